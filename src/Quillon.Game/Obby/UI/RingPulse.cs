using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Obby.UI;

/// <summary>A highlight ring that breathes, so an eye passing over the screen is caught by it. Real time: it also pulses in a paused tutorial.</summary>
public sealed class RingPulse : Component
{
    const float Period = 0.9f;       // s per breath
    const float Swell = 0.08f;       // of its size, at the top of a breath

    protected override void Update()
    {
        float phase = (float)(Time.RealTime % Period / Period);
        Transform.LocalScale = new Vector3(1f + Swell * 0.5f * (1f - MathF.Cos(phase * MathF.Tau)));
    }
}
