using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;

namespace Quillon.World.Humans;

/// <summary>
/// Whether the main camera could see a person standing at a point: near enough, inside the view,
/// and not hidden behind a building or a wall. People are made and put away only where this is
/// false, so nobody pops in or out before the player's eyes.
/// </summary>
public static class CameraSight
{
    public const float DefaultRange = 100f;   // m: farther, a person is a speck in the fog
    const float BodyHeight = 1f;             // m above the feet: the middle of a standing person
    const float BodyRadius = 1.2f;           // m round it that still shows on screen

    /// <summary>The camera sees a person standing at <paramref name="feet"/>; with no camera, nobody is seen.</summary>
    public static bool Sees(Vector3 feet, float range = DefaultRange)
    {
        if (Camera.Main is not { } camera) return false;
        var eye = camera.Transform.Position;
        var body = feet + new Vector3(0f, BodyHeight, 0f);
        var line = body - eye;
        float distance = line.Length();
        if (distance > range) return false;
        if (distance < BodyRadius) return true;
        if (!camera.View.Frustum.IntersectsSphere(body, BodyRadius)) return false;
        return !PhysicsWorld.Of(Runtime.Current).Raycast(eye, line, distance - BodyRadius, HumanLayers.SightBlockers, QueryTriggerInteraction.Ignore);
    }
}
