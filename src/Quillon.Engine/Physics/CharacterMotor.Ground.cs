using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

public sealed partial class CharacterMotor
{
    float groundGap;

    /// <summary>Height (m) of the capsule's bottom above the ground found by the last probe.</summary>
    float GroundGap => groundGap;

    void ProbeGround()
    {
        var pos = Transform.Position;
        float r = capsule.Radius;
        float probeRadius = r * ProbeRadiusFactor;
        var bottomCentre = pos + new Vector3(0f, r, 0f);
        var origin = bottomCentre + new Vector3(0f, ProbeLift, 0f);
        float reach = wasGrounded ? GroundSnapDistance : LandingSkin;
        float below = ProbeLift + (r - probeRadius);
        int mask = world.GetCollisionMask(GameObject.Layer);

        bool hit = world.SphereCast(origin, probeRadius, -Vector3.UnitY, out var h, below + reach, mask,
            QueryTriggerInteraction.Ignore, body.link!.Body);
        float walkable = MathF.Cos(SlopeLimit * MathX.Deg2Rad);
        bool rising = verticalSpeed > UngroundingSpeed || ungroundTimer > 0f;
        if (hit && !rising && h.Normal.Y >= walkable)
        {
            // On a slope the thinner probe touches a little off-centre; measure the gap along the normal.
            groundGap = MathF.Max(0f, (h.Distance - below) * h.Normal.Y);
            IsGrounded = true;
            GroundNormal = h.Normal;
            GroundCollider = h.Collider;
            GroundPoint = h.Point;
        }
        else
        {
            groundGap = 0f;
            IsGrounded = false;
            GroundNormal = Vector3.UnitY;
            GroundCollider = null;
        }
    }
}
