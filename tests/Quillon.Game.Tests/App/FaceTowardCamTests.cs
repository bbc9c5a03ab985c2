/*
 * Checks that a label turns with the main camera about the vertical axis only. The camera is found
 * by its tag, and one frame is enough for the label to turn.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Testing;

namespace Quillon.Game.Tests.App;

public class FaceTowardCamTests : SceneTest
{
    [Theory]
    [InlineData(0f, 5f, -10f)]   // camera straight behind, above
    [InlineData(10f, -3f, 0f)]   // to the right, below
    [InlineData(-4f, 20f, 4f)]   // steeply above, behind-left
    public void Label_TurnsItsBackToTheCamera_AndStaysUpright(float x, float y, float z)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(x, y, z);
        var label = new GameObject("label").AddComponent<FaceTowardCam>();
        Frames(1);

        // The label sits at the origin, so dropping Y leaves the level direction to the camera.
        // For (0, 5, -10) that is (0, 0, -1), and the label's forward must be (0, 0, 1), away from
        // the camera.
        var flat = Vector3.Normalize(new Vector3(x, 0, z));
        Assert.True(Vector3.Distance(-flat, label.Transform.Forward) < 1e-3f, $"forward {label.Transform.Forward}");
        Assert.True(Vector3.Distance(Vector3.UnitY, label.Transform.Up) < 1e-3f);
    }
}
