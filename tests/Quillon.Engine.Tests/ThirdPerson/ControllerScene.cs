/*
 * Adds a landed player and a view direction to the scene stepping inherited from MotorScene.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Tests.Physics;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Engine.Tests.ThirdPerson;

/// <summary>A floor, a player standing on it and a camera looking along +Z.</summary>
public abstract class ControllerScene : MotorScene
{
    /// <summary>
    /// Needs ground below feet before the call, because it steps the scene until the motor is
    /// grounded; five more frames let the player settle.
    /// </summary>
    protected ThirdPersonController Player(Vector3 feet)
    {
        var obj = new GameObject("player");
        obj.Transform.Position = feet;
        var player = obj.AddComponent(new ThirdPersonController());
        Until("player lands", () => player.Motor.IsGrounded);
        Frames(5);
        return player;
    }

    protected static Transform ViewFrom(float yawDegrees)
    {
        var cam = new GameObject("view");
        cam.Transform.Rotation = MathX.Euler(0f, yawDegrees, 0f);
        return cam.Transform;
    }
}
