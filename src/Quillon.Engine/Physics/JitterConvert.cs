using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Quillon.Engine.Physics;

// The one place where engine math meets the physics backend's math. The backend is built with
// single precision, so its vector and quaternion have the same layout as System.Numerics.
internal static class JitterConvert
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector ToJ(this Vector3 v) => Unsafe.BitCast<Vector3, JVector>(v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ToNumerics(this JVector v) => Unsafe.BitCast<JVector, Vector3>(v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion ToJ(this Quaternion q) => Unsafe.BitCast<Quaternion, JQuaternion>(q);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion ToNumerics(this JQuaternion q) => Unsafe.BitCast<JQuaternion, Quaternion>(q);

    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    public static JBoundingBox ToJ(this Bounds b) => new(b.Min.ToJ(), b.Max.ToJ());

    public static Bounds ToBounds(this in JBoundingBox b) => Bounds.FromMinMax(b.Min.ToNumerics(), b.Max.ToNumerics());
}
