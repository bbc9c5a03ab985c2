using System.Numerics;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;

namespace Quillon.App;

/// <summary>How the main camera frames the player; each mode has its own.</summary>
public sealed record PlayerCameraLook(
    float FieldOfView,       // degrees
    float FarClip,           // m
    Color SkyBelow,
    float Distance,          // m behind the pivot
    float PivotHeight,       // m above the feet
    float Pitch);            // degrees down

/// <summary>
/// The player as every mode builds it, in two steps so a mode can fit its own parts to the body
/// (its model, its player component, a name tag) before the camera comes: first the body, tagged
/// and layered as the player, with the third-person controller and free climbing; then the main
/// camera following it, the on-screen sticks that feed the movement and camera axes, and the
/// controller's input reading them.
/// </summary>
public static class PlayerRig
{
    public const string BodyName = "Player";
    public const string CameraName = "Main Camera";
    public const string ControlsName = "Controls";

    public static ThirdPersonController Body(Vector3 at)
    {
        var root = new GameObject(BodyName) { Tag = GameTags.Player, Layer = GameLayers.Player };
        root.Transform.Position = at;
        var controller = root.AddComponent(new ThirdPersonController());
        root.AddComponent(new FreeClimb());
        return controller;
    }

    /// <summary>The camera, the sticks and the input; a fighting body passes its own input (the shooter's).</summary>
    public static ThirdPersonCamera Follow(ThirdPersonController body, PlayerCameraLook look, ThirdPersonInput? input = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(look);
        var camera = MainCamera(body.Transform, look);
        body.CameraTransform = camera.Transform;
        // The on-screen stick (WASD and the left stick drive it too) and the camera swipe feed the axes.
        var controls = new GameObject(ControlsName);
        controls.AddComponent(new VirtualJoystick());
        controls.AddComponent(new RotationJoystick());
        input = body.GameObject.AddComponent(input ?? new ThirdPersonInput());
        input.Controller = body;
        input.Camera = camera;
        return camera;
    }

    static ThirdPersonCamera MainCamera(Transform target, PlayerCameraLook look)
    {
        var go = new GameObject(CameraName) { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = look.FieldOfView;
        camera.FarClipPlane = look.FarClip;
        camera.SkyBelow = look.SkyBelow;
        go.AddComponent<AudioListener>();
        return go.AddComponent(new ThirdPersonCamera
        {
            Target = target, Distance = look.Distance, PivotHeight = look.PivotHeight, RestPitch = look.Pitch, Pitch = look.Pitch,
        });
    }
}
