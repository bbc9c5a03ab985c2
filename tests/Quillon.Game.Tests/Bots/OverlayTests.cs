/*
 * Checks how world positions become marker positions on the overlay canvas, and how a marker's
 * life is tied to its owner. The constructor builds the HUD and runs a frame before any position
 * is asked for. The first tests call GetRelativePosition directly, with and without forcing the
 * marker to show; the last one drives a WorldSpaceOverlayElement through activation, pooling and
 * destruction of its owner.
 */
using System.Numerics;
using Quillon.Content.Bots;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.UI.Ranking;
using Quillon.Testing;

namespace Quillon.Game.Tests.Bots;

/// <summary>
/// A camera at the origin looking along +Z over a 1280x720 screen; the overlay container covers
/// the whole 1920x1080 reference canvas, centred, y up. Markers are 100 x 60 with their pivot at
/// the bottom middle.
/// </summary>
public class OverlayTests : SceneTest
{
    const float HalfWidth = 960f, HalfHeight = 540f;   // canvas units
    static readonly Vector2 _marker = new(100f, 60f);

    readonly WorldOverlayManager overlays;

    public OverlayTests()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var canvas = UINode.Canvas("hud");
        canvas.Children.Add(WorldOverlayHud.Build(out overlays));
        canvas.Build(null);
        Frames(1);
    }

    RectTransform Marker(Transform? parent = null)
    {
        var node = new UINode("marker") { Rect = { SizeDelta = _marker, Pivot = new Vector2(0.5f, 0f) } };
        // Without a parent the marker goes straight under the container, the space in which the
        // returned positions are measured.
        return node.Build(parent ?? overlays.container!.Transform);
    }

    [Fact]
    public void APointAheadOfTheCamera_IsMarkedWhereItIsSeen()
    {
        var at = overlays.GetRelativePosition(new Vector3(0f, 0f, 10f), Marker(), alwayShow: true);
        Assert.Equal(0f, at.X, 0.5f);
        Assert.Equal(0f, at.Y, 0.5f);
        var right = overlays.GetRelativePosition(new Vector3(2f, 1f, 10f), Marker(), alwayShow: false);
        // The exact place depends on the camera's projection, so only the direction and a rough
        // size are checked.
        Assert.True(right.X > 100f && right.Y > 50f, $"{right}");
    }

    [Theory]
    [InlineData(5f, 1f)]     // behind and to the right: the right edge
    [InlineData(-5f, -1f)]   // behind and to the left: the left edge
    public void AMarkerOfAnObjectBehindTheCamera_ThatMustShow_StaysOnScreenAtASideEdge(float x, float side)
    {
        var at = overlays.GetRelativePosition(new Vector3(x, 0.5f, -10f), Marker(), alwayShow: true);
        // Half the marker's width is kept free at the edge: 960 - 50 gives x = 910 on the right
        // and -910 on the left.
        Assert.Equal(side * (HalfWidth - _marker.X / 2f), at.X, 0.01f);
        Assert.InRange(at.Y, -HalfHeight, HalfHeight - _marker.Y);
    }

    [Fact]
    public void AMarkerThatMustShow_IsClampedInsideTheContainer_ItsPivotAtTheBottom()
    {
        var far = overlays.GetRelativePosition(new Vector3(100f, 100f, 10f), Marker(), alwayShow: true);
        Assert.Equal(HalfWidth - _marker.X / 2f, far.X, 0.01f);
        // The pivot is at the bottom, so the full height must fit above it: 540 - 60 = 480. At the
        // lower edge no allowance is needed and y may reach -540.
        Assert.Equal(HalfHeight - _marker.Y, far.Y, 0.01f);
        var low = overlays.GetRelativePosition(new Vector3(-100f, -100f, 10f), Marker(), alwayShow: true);
        Assert.Equal(-(HalfWidth - _marker.X / 2f), low.X, 0.01f);
        Assert.Equal(-HalfHeight, low.Y, 0.01f);
        // The same far point without alwayShow is not clamped, so its marker lies off the canvas.
        var free = overlays.GetRelativePosition(new Vector3(100f, 100f, 10f), Marker(), alwayShow: false);
        Assert.True(free.X > HalfWidth && free.Y > HalfHeight);
    }

    [Fact]
    public void AMarker_FollowsItsObject_AndGoesBackWithItWhenItIsPooled_OrDiesWithIt()
    {
        var owner = new GameObject("owner");
        owner.Transform.Position = new Vector3(0f, 0f, 10f);
        owner.SetActive(false);
        // The marker starts as a child of the inactive owner; activating the owner is what moves
        // it to the container.
        var marker = Marker(owner.Transform);
        owner.AddComponent(new WorldSpaceOverlayElement { element = marker, worldOverlayManager = overlays });
        owner.SetActive(true);
        Assert.Same(overlays.container!.Transform, marker.Transform.Parent);
        Step("move the owner right", () => owner.Transform.Position = new Vector3(3f, 0f, 10f));
        Frames(1);
        Assert.True(marker.Transform.LocalPosition.X > 100f);

        Step("pool the owner", () => owner.SetActive(false));
        // Directly after the owner is switched off the marker is still in the container. It goes
        // back within the next two frames, so code that pools an owner must not expect it at once.
        Assert.Same(overlays.container.Transform, marker.Transform.Parent);
        Frames(2);
        Assert.Same(owner.Transform, marker.Transform.Parent);

        owner.SetActive(true);
        // The active owner's marker lives in the container, not below the owner, so destroying the
        // owner does not remove it through the hierarchy alone.
        Step("destroy the owner", () => Component.Destroy(owner));
        Frames(3);
        Assert.False(marker.Exists());
    }
}
