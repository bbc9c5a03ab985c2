/*
 * Sets up the gallery's 3D objects and the two labels tied to them. Build must run first, since it
 * returns the transforms that CrateTag and BallSign take. The labels differ in kind: the crate's
 * tag is a node for the screen canvas that tracks its target through WorldOverlay, while the
 * ball's sign is a canvas of its own, placed in the world once.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Content.UiGallery;

/// <summary>
/// The 3D part: a camera, a spinning crate with a screen label that follows it, and a ball with
/// a world-space canvas (a sign that faces the camera and shrinks with distance).
/// </summary>
internal static class GalleryWorld
{
    /// <summary>
    /// Screen size that the two pixel positions below are measured on; both fall within the scene's
    /// right-hand column, x 1200 to 1880.
    /// </summary>
    static readonly Vector2 _reference = new(1920f, 1080f);
    static readonly Vector2 _crateOnScreen = new(1520f, 120f);
    static readonly Vector2 _ballOnScreen = new(1790f, 138f);
    const float CrateDistance = 14f;
    const float BallDistance = 18f;

    public static (Transform Crate, Transform Ball) Build()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        cam.Transform.Position = new Vector3(0f, 3f, -12f);
        cam.Transform.LookAt(new Vector3(0f, 2f, 0f));
        // Taken after the camera is placed and turned, because the view is given its position and
        // rotation as they are now. Using the reference size instead of the window's keeps the
        // object positions the same whatever the window size.
        var view = new CameraView(cam.Transform.Position, cam.Transform.Rotation, camera.FieldOfView, camera.NearClipPlane,
            camera.FarClipPlane, (int)_reference.X, (int)_reference.Y);

        var crate = new GameObject("Crate");
        crate.Transform.Position = Along(view, _crateOnScreen, CrateDistance);
        crate.Transform.LocalScale = new Vector3(0.8f);
        var r = crate.AddComponent<MeshRenderer>();
        r.Primitive = PrimitiveMesh.Box;
        r.Color = Color.FromBytes(214, 150, 80);
        crate.AddComponent(new Spin { DegreesPerSecond = 40f });

        var ball = new GameObject("Ball");
        ball.Transform.Position = Along(view, _ballOnScreen, BallDistance);
        ball.Transform.LocalScale = new Vector3(1.2f);
        var b = ball.AddComponent<MeshRenderer>();
        b.Primitive = PrimitiveMesh.Sphere;
        b.Color = Color.FromBytes(120, 200, 255);
        return (crate.Transform, ball.Transform);
    }

    /// <summary>
    /// Turns a pixel into a world point by walking along its ray. The distance counts from the
    /// ray's origin, so it is not depth along the camera's forward axis.
    /// </summary>
    static Vector3 Along(in CameraView view, Vector2 pixel, float distance)
    {
        var ray = view.ScreenPointToRay(pixel);
        return ray.Origin + ray.Direction * distance;
    }

    /// <summary>A screen-canvas tag kept above the crate.</summary>
    public static UINode CrateTag(Transform crate, SpriteAtlas icons) => new("Crate tag")
    {
        Rect = { SizeDelta = new Vector2(190f, 52f), Pivot = new Vector2(0.5f, 0f) },
        Components =
        {
            new Image().Panelled(UIStyle.PanelDark, UIStyle.PanelDarkRim, 26f),
            new WorldOverlay { Target = crate, Offset = new Vector3(0f, 0.6f, 0f) },
        },
        Children =
        {
            new UINode("Text") { Components = { new Label { Text = "Crate <sprite index=9>", SpriteAtlas = icons, FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false } } }.Fill(),
        },
    };

    /// <summary>A world-space canvas a little above the ball: 100 canvas units per metre.</summary>
    public static void BallSign(Transform ball, SpriteAtlas icons)
    {
        // Built on its own, not as a child of the ball, so the ball's 1.2 scale does not enlarge
        // it.
        var sign = new UINode("Ball sign")
        {
            Rect = { SizeDelta = new Vector2(220f, 64f), Pivot = new Vector2(0.5f, 0f) },
            Components = { new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortOrder = -1 }, new Image().Panelled(UIStyle.White, UIStyle.WhiteRim, 32f) },
            Children =
            {
                new UINode("Text") { Components = { new Label { Text = "<sprite index=1> World", SpriteAtlas = icons, FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }.Fill(),
            },
        }.Build(null).Transform;
        // Copied once: a ball that moved later would leave its sign behind. The pivot is the
        // bottom middle, so the sign rises from this point.
        sign.Position = ball.Position + new Vector3(0f, 0.75f, 0f);
        // Brings canvas units down to world size: 220 × 64 becomes 2.2 × 0.64.
        sign.LocalScale = new Vector3(0.01f);
    }
}

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    /// <summary>
    /// Scaling by frame time keeps the speed independent of frame rate; the crate's 40 degrees a
    /// second gives a full turn in 9 seconds.
    /// </summary>
    protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
