/*
 * Runs App and turns an escaped exception into an error message and the crash exit code.
 */
using Quillon.Desktop;

try
{
    return App.Run(args);
}
catch (Exception e)
{
    Console.Error.WriteLine($"Unhandled exception: {e.GetType().Name}: {e.Message}");
    return App.ExitCrash;
}
