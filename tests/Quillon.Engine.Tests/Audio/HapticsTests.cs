/*
 * Plays a medium and a heavy impact on a headless host and checks that both the shake event and
 * the rumble device receive them, the heavy one more strongly.
 */
using Quillon.Engine.Audio;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Audio;

public class HapticsTests
{
    sealed class Pad : IRumbleDevice
    {
        public List<float> Strengths { get; } = [];
        /// <summary>
        /// Keeps the stronger motor, so the comparison holds whichever motor an impact uses.
        /// </summary>
        public void Rumble(float lowMotor, float highMotor, float seconds) => Strengths.Add(Math.Max(lowMotor, highMotor));
    }

    [Fact]
    public void Haptic_AsksForAShake_AndRumblesAPad_HeavierForHeavyImpacts()
    {
        using var host = new HeadlessHost();
        var haptics = Haptics.Of(host.Runtime);
        var shakes = new List<CameraShake>();
        var pad = new Pad();
        haptics.ShakeRequested += shakes.Add;
        haptics.Rumble = pad;

        // The order fixes the indices below: 0 is medium, 1 is heavy.
        haptics.Play(HapticType.MediumImpact);
        haptics.Play(HapticType.HeavyImpact);

        Assert.Equal(2, shakes.Count);
        Assert.True(shakes[1].Amplitude > shakes[0].Amplitude);
        Assert.True(pad.Strengths[1] > pad.Strengths[0]);
    }
}
