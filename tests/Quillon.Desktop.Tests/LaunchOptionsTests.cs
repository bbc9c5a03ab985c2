/*
 * Checks how LaunchOptions.Parse turns command-line words into typed options, and what it says
 * when a value is refused. Each case compares both results, so a bad value must give the exact
 * message and leave the option null.
 */
namespace Quillon.Desktop.Tests;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData(new[] { "--bench", "obby", "--bots", "20" }, 20, null)]
    [InlineData(new[] { "--bots", "0" }, 0, null)]
    [InlineData(new[] { "--bench", "obby" }, null, null)]
    [InlineData(new[] { "--bots", "-1" }, null, "--bots needs a whole number, not \"-1\"")]
    [InlineData(new[] { "--bots", "many" }, null, "--bots needs a whole number, not \"many\"")]
    [InlineData(new[] { "--bots" }, null, "--bots needs a value")]
    public void Bots_TakesAWholeNumberOfZeroOrMore(string[] args, int? bots, string? error)
    {
        var options = LaunchOptions.Parse(args, out string? said);

        Assert.Equal(error, said);
        // Null bots can mean a refused value or an option that was not given; the message compared
        // above tells the two apart.
        Assert.Equal(bots, options?.Bots);
    }

    [Theory]
    [InlineData("5", 5)]
    [InlineData(" 5", null)]
    [InlineData("5 ", null)]
    [InlineData("+5", null)]
    [InlineData("0x5", null)]
    [InlineData("5.0", null)]
    [InlineData("0", null)]
    public void Frames_TakesPlainDigitsOnly(string value, int? frames)
    {
        var options = LaunchOptions.Parse(["--frames", value], out string? said);

        Assert.Equal(frames, options?.Frames);
        if (frames is null) Assert.Equal($"--frames needs a whole number of at least 1, not \"{value}\"", said);
    }
}
