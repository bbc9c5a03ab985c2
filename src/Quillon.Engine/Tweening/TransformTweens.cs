using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Tweening;

/// <summary>
/// Moves, scales and rotations of a transform. Each tween targets the transform (so
/// <see cref="KillTweens"/> finds it) and ends when the object is destroyed.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 position, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, position, duration).On(t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 localPosition, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, localPosition, duration).On(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 localScale, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, localScale, duration).On(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, float uniformScale, float duration) =>
        t.ScaleTo(new Vector3(uniformScale), duration);

    public static Tweener<Quaternion> RotateTo(this Transform t, Quaternion rotation, float duration) =>
        Tween.To(() => t.Rotation, v => t.Rotation = v, rotation, duration).On(t);

    public static Tweener<Quaternion> LocalRotateTo(this Transform t, Quaternion localRotation, float duration) =>
        Tween.To(() => t.LocalRotation, v => t.LocalRotation = v, localRotation, duration).On(t);

    /// <summary>To local Euler angles in degrees, the shorter way round.</summary>
    public static Tweener<Quaternion> LocalRotateTo(this Transform t, Vector3 localEulerDegrees, float duration) =>
        t.LocalRotateTo(MathX.Euler(localEulerDegrees), duration);

    public static int KillTweens(this Transform t, bool complete = false) =>
        TweenSystem.Of(t.GameObject.Runtime).Kill(t, complete);

    static Tweener<T> On<T>(this Tweener<T> tween, Transform t) => tween.SetTarget(t).BindTo(t.GameObject);
}
