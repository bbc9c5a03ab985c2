using System.Numerics;
using Jitter2.Dynamics;

namespace Quillon.Engine.Physics;

// What the character motor reads from the solver between steps.
public sealed partial class PhysicsWorld
{
    /// <summary>Normals (pointing at the body) and the other collider of every solid contact after the last step.</summary>
    internal void ContactNormals(Rigidbody rb, List<(Vector3 Normal, Collider? Other)> normals)
    {
        normals.Clear();
        if (rb.link is not { } link) return;
        var body = link.Body;
        foreach (var arb in body.Contacts)
        {
            ref var cd = ref arb.Handle.Data;
            uint valid = LiveContacts(cd.UsageMask);
            if (valid == 0) continue;
            var p1Base = arb.Body1.Position.ToNumerics();
            var p2Base = arb.Body2.Position.ToNumerics();
            bool second = arb.Body2 == body;
            shapesById.TryGetValue(second ? cd.Key.Key1 : cd.Key.Key2, out var otherShape);
            for (int i = 0; i < 4; i++)
            {
                if ((valid & (1u << i)) == 0) continue;
                ref var c = ref ContactAt(ref cd, i);
                var n = c.Normal.ToNumerics();
                var p1 = p1Base + c.RelativePosition1.ToNumerics();
                var p2 = p2Base + c.RelativePosition2.ToNumerics();
                if (-Vector3.Dot(p1 - p2, n) > TouchSlop) continue;
                normals.Add((second ? n : -n, otherShape?.Collider));
            }
        }
    }

    /// <summary>Where the body holding a collider is now, as the solver sees it.</summary>
    internal static bool BodyPose(Collider c, out Vector3 position, out Quaternion rotation)
    {
        if (c.shapes.Count == 0 || c.shapes[0].RigidBody is not { } body)
        {
            position = default;
            rotation = Quaternion.Identity;
            return false;
        }
        position = body.Position.ToNumerics();
        rotation = body.Orientation.ToNumerics();
        return true;
    }
}
