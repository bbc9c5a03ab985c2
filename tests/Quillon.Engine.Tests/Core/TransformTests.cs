/*
 * Checks the axis conventions of transforms and how parents, sibling order and rotations affect
 * placement. Expected positions are worked out by hand and compared through Near, because rotation
 * maths leaves small rounding errors. World values are read back after a parent changes, to show
 * that children follow without being touched themselves.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by distance, so the tolerance limits the error of the whole vector, not of each
    /// component.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Axes_FollowTheConvention_PlusZForwardPlusXRight()
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        t.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.Forward); // positive pitch looks down
    }

    [Fact]
    public void ChildWorldPlacement_ComposesParentPositionRotationAndScale()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then rotation, then position: the local (0, 0, 1) doubles to (0, 0, 2), the 90
        // degree yaw turns it to (2, 0, 0), and the parent's position moves it to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        // TransformDirection only rotates, so the length stays 1. TransformVector also applies the
        // scale of 2. Neither adds the parent's position.
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ));

        parent.Position = new Vector3(0, 5, 0); // children follow a moved parent
        Near(new Vector3(2, 5, 0), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsWorldOrLocalPlacement(bool worldStays)
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 180, 0);
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);

        t.SetParent(parent, worldStays);
        if (worldStays)
        {
            Near(new Vector3(1, 2, 3), t.Position);
            // The parent faces the other way, so the local rotation must have been changed to keep
            // the world direction.
            Near(Vector3.UnitZ, t.Forward);
        }
        else
        {
            Near(new Vector3(1, 2, 3), t.LocalPosition);
            // The 180 degree yaw turns (1, 2, 3) into (-1, 2, -3), and adding the parent's (5, 0,
            // 0) gives (4, 2, -3).
            Near(new Vector3(4, 2, -3), t.Position);
        }
        Assert.Same(parent, t.Parent);
        Assert.Equal(0, t.GetSiblingIndex());
    }

    [Fact]
    public void SiblingIndex_OrdersChildren()
    {
        var p = new GameObject("p").Transform;
        var a = new GameObject("a", p).Transform;
        var b = new GameObject("b", p).Transform;
        var c = new GameObject("c", p).Transform;
        c.SetAsFirstSibling();
        // An index past the end means last place. The order goes from a, b, c to c, a, b after the
        // line above, and then to c, b, a.
        a.SetSiblingIndex(99);
        Assert.Equal(["c", "b", "a"], p.Children.Select(x => x.GameObject.Name));
        Assert.Same(b, p.Find("b"));
        Assert.Null(p.Find("missing"));
    }

    [Fact]
    public void ParentingUnderOwnChild_IsRefused()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        // Accepting this would close a loop, with a under b and b under a, and leave no root from
        // which to work out a world position.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget_WithUpKeptUp()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(0, 0, 0);
        t.LookAt(new Vector3(3, 0, 3));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), t.Forward);
        // The target is at the same height, so turning towards it takes only yaw and up stays
        // exactly +Y.
        Near(Vector3.UnitY, t.Up);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 170, 0)]
    [InlineData(0, 359, 5)]
    [InlineData(80, 0, -90)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        // Compares rotations, not angles, because different angle triples can describe the same
        // rotation. The input -45, for example, can't come back unchanged, since the range check
        // below wants X within 0 to 360.
        var back = MathX.Euler(MathX.ToEuler(q));
        Assert.True(MathX.Angle(q, back) < 0.01f);
        var e = MathX.ToEuler(q);
        Assert.InRange(e.X, 0f, 360f);
        Assert.InRange(e.Y, 0f, 360f);
    }

    [Fact]
    public void Version_ChangesWhenAnAncestorMoves()
    {
        var p = new GameObject("p").Transform;
        var c = new GameObject("c", p).Transform;
        int before = c.Version;
        // Reading the version twice shows that the read itself doesn't change it; otherwise the
        // last assertion would prove nothing.
        Assert.Equal(before, c.Version);
        p.LocalPosition = Vector3.One;
        Assert.NotEqual(before, c.Version);
    }
}
