namespace Quillon.Game.Tests.Soak;

/// <summary>
/// A long run kept out of the everyday test command: it runs only when QUILLON_SOAK is set, as the
/// CI script does.
/// </summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public const string Variable = "QUILLON_SOAK";

    public SoakFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"A long run: set {Variable}=1 to run it.";
    }
}
