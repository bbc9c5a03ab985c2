using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Core;

public class TimeScaleClaimTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameTime = 0.1f };

    GameTime Clock => host.Runtime.Time;

    public void Dispose() => host.Dispose();

    // A script of claims: "+owner=scale" holds (or changes) the owner's claim, "-owner" releases it.
    // After each step the scale in force is the next number of the expected list.
    [Theory]
    [InlineData("+ad=0 -ad", "0 1")]
    [InlineData("+ad=0 +pause=0 -ad -pause", "0 0 0 1")]                  // a video closed under the pause menu
    [InlineData("+pause=0 +ad=0 -pause -ad", "0 0 0 1")]                  // the pause menu resumed under an ad
    [InlineData("+modal=0.001 +ad=0 -ad -modal", "0.001 0 0.001 1")]      // an ad over an open-world modal screen
    [InlineData("+ad=0 +modal=0.001 -ad -modal", "0 0 0.001 1")]
    [InlineData("+slow=0.5 +pause=0 -pause -slow", "0.5 0 0.5 1")]
    [InlineData("+modal=0.001 +modal=0 +modal=0.001 -modal", "0.001 0 0.001 1")]   // a held claim changes its scale
    [InlineData("+ad=0 -ad -ad +pause=0 -pause", "0 1 1 0 1")]            // releasing twice takes nothing from anyone
    [InlineData("+fast=2 +slow=0.5 -slow", "2 0.5 2")]
    public void TheScaleInForce_IsTheLowestClaimHeld_OneWhenNone(string script, string expected)
    {
        var claims = new Dictionary<string, TimeScaleClaim>();
        var seen = new List<float>();
        foreach (string op in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = op[1..].Split('=');
            if (!claims.TryGetValue(parts[0], out var claim)) claims[parts[0]] = claim = Clock.CreateClaim(parts[0]);
            if (op[0] == '+') claim.Hold(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
            else claim.Release();
            seen.Add(Clock.TimeScale);
        }
        Assert.Equal(expected, string.Join(' ', seen.Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        Assert.Equal(claims.Values.Where(c => c.IsHeld), Clock.HeldClaims);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ANegativeOrMissingScale_IsHeldAsAFreeze(float scale)
    {
        var claim = Clock.Claim("broken", scale);
        Assert.Equal((true, 0f, 0f), (claim.IsHeld, claim.Scale, Clock.TimeScale));
    }

    // frame (0.1 s): 1      2      3 | claim released | 4
    // game time:     0.0001 0.0002 0.0003               0.1003
    [Fact]
    public void GameTime_RunsAtTheClaimedScale_FromTheNextFrame_AndAtFullSpeedOnceReleased()
    {
        var modal = Clock.Claim("modal", 0.001f);
        host.Step(3);
        Assert.Equal(0.0003, Clock.Time, 6);
        Assert.Equal(0.3, Clock.RealTime, 6);
        modal.Release();
        host.Step();
        Assert.Equal(0.1003, Clock.Time, 6);
    }
}
