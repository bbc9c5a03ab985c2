using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.World.UI;

/// <summary>The attack button: a fist's or a gun's picture for what is in hand, and a short pop at each blow or shot.</summary>
public sealed class AttackButtonUI : Component
{
    public const float PopSeconds = 0.18f;
    public const float PopScale = 0.15f;               // added to the size at the start of the pop

    public Image? display;
    public Sprite? rangedIcon;
    public Sprite? meleeIcon;
    /// <summary>What pops; the button's own object when not set.</summary>
    public Transform? anim;

    float popLeft;

    public bool IsMelee { get; private set; }

    public void Switch(bool isMelee)
    {
        IsMelee = isMelee;
        if (display is not null) display.Sprite = isMelee ? meleeIcon : rangedIcon;
    }

    /// <summary>Restarts the pop.</summary>
    public void Active() => popLeft = PopSeconds;

    protected override void LateUpdate()
    {
        var target = anim ?? Transform;
        if (popLeft <= 0f && target.LocalScale == Vector3.One) return;
        popLeft = MathF.Max(0f, popLeft - Time.UnscaledDeltaTime);
        target.LocalScale = new Vector3(1f + PopScale * (popLeft / PopSeconds));
    }
}
