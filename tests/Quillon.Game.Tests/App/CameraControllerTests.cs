/*
 * Checks where the camera ends up behind its target, with and without a wall in between. Rig
 * builds the scene along the Z axis, and the tests run frames and read the camera's Z. The target
 * stands at z = 10, so a smaller Z means a camera further back.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Testing;

namespace Quillon.Game.Tests.App;

public class CameraControllerTests : SceneTest
{
    //   camera <--- (wall?) <-- 2 m -- target        the camera looks along +Z at the target
    CameraController Rig(float cameraDistance, bool wall)
    {
        GameLayers.Define(Runtime.Layers);
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(0, 1, 10);
        if (wall)
        {
            var w = new GameObject("wall") { Layer = GameLayers.Obstacle };
            // The box is 1 m deep, so it spans z = 7 to 8. A camera distance of 3 starts the
            // camera at z = 7, on the wall's far face, and 5 starts it at z = 5, wholly behind the
            // wall.
            w.Transform.Position = new Vector3(0, 1, 7.5f); // its near face is 2 m behind the target
            w.AddComponent(new BoxCollider { Size = new Vector3(6, 6, 1) });
        }
        var cam = new GameObject("camera");
        // The object stays inactive until its position and target are set, because the controller
        // takes its starting offset from them when it is enabled.
        cam.SetActive(false);
        cam.Transform.Position = target.Position - new Vector3(0, 0, cameraDistance);
        var controller = cam.AddComponent(new CameraController { target = target, isFollowing = true, LockRotation = true });
        cam.SetActive(true);
        return controller;
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(5f)]
    public void ObstacleBehindTheTarget_PullsTheCameraInFrontOfIt_WhereverItStarted(float cameraDistance)
    {
        var c = Rig(cameraDistance, wall: true);
        Frames(2);
        float z = c.Transform.Position.Z;
        // The wall's face is at z = 8: the camera stops just short of it, on the target's side.
        Assert.InRange(z, 8f, 8.25f);
    }

    [Fact]
    public void WithoutObstacle_TheCameraSettlesAtTheOffset_OnceTheEnableBlendHasRun()
    {
        var c = Rig(3f, wall: false);
        // The camera starts at 10 - 3 = 7 and blends towards cameraOffset. One frame in it must
        // not have jumped there; after 1.2 s more the blend is over.
        Frames(1);
        Assert.True(c.Transform.Position.Z > 4.01f, "the enable offset starts from where the camera was");
        Seconds(1.2f);
        Assert.Equal(10f - c.cameraOffset, c.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void FollowingWithoutATarget_LogsTheError_AndStillTurnsFollowingOn()
    {
        var c = new GameObject("camera").AddComponent<CameraController>();
        c.SetFollow(true);
        Assert.True(c.isFollowing);
        Assert.Contains(Runtime.Log.Recent, l => l.Text == CameraController.NoTargetError);
    }
}
