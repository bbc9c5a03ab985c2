using System.Numerics;
using Quillon.App;
using Quillon.Content.Characters;
using Quillon.Engine.Animation;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Content.CityStage;
using Quillon.Content.Weapons;
using Quillon.World.Core;
using Quillon.World.Humans;
using Quillon.World.Progress;

namespace Quillon.Content.CityPlayer;

/// <summary>
/// The open-world player as a city map gets it: the shared body with its controller and free
/// climbing (walls on the grapple layer climb too), armed (the inventory starting with the default
/// items, the guns, the fists and grenades), the player's animator and voice, the city layer over
/// them with the hook on the grapple layer, and the main camera following it, with the glide's
/// follow camera beside the orbit. The model is worn at the end of the first frame.
/// </summary>
public static class CityPlayerRig
{
    public const string ModelHoldName = "Model Hold";
    public const string CameraPivotName = "Camera Pivot";

    const float CameraFov = 60f;                // degrees
    const float CameraFar = 600f;               // m: a street's length, under the fog
    public const float CameraDistance = 6f;     // m behind the pivot
    // A little over the head, so the crosshair in the middle of the view (where the hook flies)
    // shows above the figure rather than on it.
    public const float CameraPivotHeight = 2.3f; // m above the feet
    public const float CameraPitch = 12f;       // degrees down
    const float VoiceVolume = 0.9f;

    public const string DetectorName = "Target Detector";
    public const float DetectorRadius = 25f;    // m round the player where the lock-on mark looks for people

    static readonly PlayerCameraLook _look = new(CameraFov, CameraFar, Color.FromBytes(96, 108, 150), CameraDistance, CameraPivotHeight, CameraPitch);

    public static ExtraPlayerControl Build(Vector3 at)
    {
        var body = PlayerRig.Body(at);
        var root = body.GameObject;
        var grapple = LayerMask.Of(GameLayers.Grapple);
        body.GroundLayers = new LayerMask(LayerMask.Of(LayerTable.Default) | LayerMask.Of(GameLayers.Obstacle) | grapple);
        root.GetComponent<FreeClimb>()!.ClimbableLayers = grapple;

        var hold = new GameObject(ModelHoldName, body.Transform).Transform;
        var pivot = new GameObject(CameraPivotName, body.Transform).Transform;
        pivot.LocalPosition = new Vector3(0f, CameraPivotHeight, 0f);
        // The hands come with the worn model; the player hands them to the inventory then.
        var input = FighterKit.Fit(body, leftHand: null, rightHand: null);
        var camera = PlayerRig.Follow(body, _look, input);
        camera.ZoomWithWheel = false;
        // People walking behind the player would otherwise pull the camera into the back of its head.
        camera.CollisionLayers = new LayerMask(camera.CollisionLayers.Value & ~(LayerMask.Of(HumanLayers.Enemy) | LayerMask.Of(HumanLayers.Corpse)));
        var glide = camera.GameObject.AddComponent(new CameraController
        {
            camera = camera.GetComponent<Camera>(),
            target = pivot,
            // As far back as the orbit, so neither hand-over moves the view.
            cameraOffset = CameraDistance,
        });
        glide.Enabled = false;
        root.AddComponent(new Animator { Controller = CharacterAnimations.Controller });
        root.AddComponent(new SimpleShadow());
        Detector(body.Transform);
        root.AddComponent(new AudioSource { Volume = VoiceVolume });
        // Last, so that it wakes with everything it takes from the body there.
        return root.AddComponent(new ExtraPlayerControl
        {
            ModelHold = hold,
            grappleLayer = grapple,
            runSound = [.. CityVoices.Footsteps],
            startModel = CharacterModelTemplates.Find(ExtraDataManager.Instance?.CurrentModelID ?? ExtraDataManager.DefaultModelID),
            glideCam = glide,
        });
    }

    // A trigger of its own, moved with the player, on the layer that meets only the living.
    static void Detector(Transform body)
    {
        TargetDetector.DefineLayer(Runtime.Current);
        var go = new GameObject(DetectorName, body) { Layer = TargetDetector.DetectorLayer };
        go.Transform.LocalPosition = Vector3.Zero;
        go.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        go.AddComponent(new SphereCollider { Radius = DetectorRadius, IsTrigger = true });
        go.AddComponent(new TargetDetector
        {
            obstacleLayerMask = TargetDetector.SightObstacles,
        });
    }
}
