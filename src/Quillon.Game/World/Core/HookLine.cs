using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.World.Core;

/// <summary>
/// The grappling hook's line of a character model: a thin cord from the hand to the hook, drawn
/// as a box stretched between two world points. Hidden until it is shot.
/// </summary>
public sealed class HookLine : Component
{
    public const float Thickness = 0.04f;   // m

    public bool IsShown => GameObject.ActiveSelf;

    public void Stretch(Vector3 from, Vector3 to)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-4f)
        {
            Hide();
            return;
        }
        Transform.Position = (from + to) / 2f;
        Transform.Rotation = MathX.LookRotation(along / length, MathF.Abs(along.Y) > 0.99f * length ? Vector3.UnitX : Vector3.UnitY);
        Transform.LocalScale = new Vector3(Thickness, Thickness, length);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
