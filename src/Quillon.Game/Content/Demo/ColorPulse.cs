using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Demo;

/// <summary>Breathes a renderer's colour between two colours: the slow glow of danger.</summary>
public sealed class ColorPulse : Component
{
    MeshRenderer? target;

    public Color From { get; set; } = CandyPalette.Danger;
    public Color To { get; set; } = CandyPalette.DangerGlow;
    public float Period { get; set; } = 1.6f;
    public float Phase { get; set; }

    protected override void Awake()
    {
        target = GetComponent<MeshRenderer>();
        // A colour that changes every frame would re-merge the static geometry every frame.
        if (target is not null) target.IsStatic = false;
    }

    protected override void Update()
    {
        if (target is null) return;
        float s = 0.5f + 0.5f * MathF.Sin(((float)Time.Time / Period + Phase) * 2f * MathF.PI);
        target.Color = Color.Lerp(From, To, s);
    }
}
