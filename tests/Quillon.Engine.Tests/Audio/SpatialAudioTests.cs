/*
 * Checks how the place of a source relative to the listener becomes the volume and pan of its
 * voice. Each test puts the source along one of the listener's axes, plays a clip and runs a frame
 * so that the mix is brought up to date, then reads voice 1 from the recording backend.
 */
using System.Numerics;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;

namespace Quillon.Engine.Tests.Audio;

public class SpatialAudioTests : AudioFixture
{
    // Listener at the origin; the source fades linearly from 1 m (full) to 41 m (silent).
    [Theory]
    [InlineData(0f, 0.5f, 1f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(21f, 1f, 0.5f)]
    [InlineData(21f, 0.5f, 0.75f)]   // half placed, half flat
    [InlineData(60f, 1f, 0f)]
    [InlineData(60f, 0f, 1f)]        // flat sources ignore distance
    public void PlacedSource_FadesWithDistance(float distance, float blend, float volume)
    {
        var listener = new GameObject("ears").AddComponent<AudioListener>();
        source.Transform.Position = listener.Transform.Forward * distance;
        source.SpatialBlend = blend;
        source.MinDistance = 1f;
        source.MaxDistance = 41f;
        source.Clip = Clip("tune", 5f);
        source.Play();
        Frames(1);
        // At 21 m the fade is (41 - 21) / 40 = 0.5. The blend mixes that with the flat volume of
        // 1, so a blend of 0.5 gives 0.75. Distances outside 1 to 41 m are held at full or silent.
        Assert.Equal(volume, backend.Mixes[1].Volume, 1e-3f);
    }

    [Fact]
    public void PlacedSource_PansToItsSide_AndFollowsTheListener()
    {
        var listener = new GameObject("ears").AddComponent<AudioListener>();
        source.Transform.Position = listener.Transform.Right * 5f;
        source.SpatialBlend = 1f;
        source.Clip = Clip("tune", 5f);
        source.Play();
        Frames(1);
        Assert.Equal(1f, backend.Mixes[1].Pan, 1e-3f);

        // Half a turn about the vertical swaps the listener's left and right. The source has not
        // moved and is not played again, so the pan must follow while the voice sounds.
        listener.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Frames(1);
        Assert.Equal(-1f, backend.Mixes[1].Pan, 1e-3f);
    }
}
