/*
 * Checks a bot's name tag in a scene with one main camera and a bare anchor object that the tag
 * follows. Each test moves the anchor or changes the name, runs frames so that the tag can react,
 * then reads its canvas, letter size or plate. The camera keeps its default pose, so the anchor's
 * Z is its distance ahead.
 */
using System.Numerics;
using Quillon.Content.Bots;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.UI.Ranking;
using Quillon.Testing;

namespace Quillon.Game.Tests.Bots;

public class BotTagTests : SceneTest
{
    readonly Transform anchor;
    readonly BotTag tag;

    public BotTagTests()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        anchor = new GameObject("head").Transform;
        (_, _, tag) = BotTagBuilder.Build(anchor);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(6f)]
    [InlineData(20f)]
    [InlineData(40f)]
    public void ANameTag_StaysBetweenItsSmallestAndLargestSize_AtAnyDistance(float distance)
    {
        anchor.Position = new Vector3(0f, 0f, distance);
        Frames(1);
        Assert.True(tag.canvas!.Enabled);
        Assert.InRange(tag.LetterPixels, BotTag.MinLetterPixels, BotTag.MaxLetterPixels);
    }

    [Theory]
    [InlineData(0f, 0f, 60f)]    // too far to matter
    [InlineData(0f, 0f, -5f)]    // behind the camera
    public void ANameTag_IsHidden_FarAwayOrBehindTheCamera(float x, float y, float z)
    {
        anchor.Position = new Vector3(x, y, z);
        Frames(1);
        Assert.False(tag.canvas!.Enabled);
        // Coming back to 10 m shows that hiding is not final: the same tag must switch its canvas
        // on again.
        anchor.Position = new Vector3(0f, 0f, 10f);
        Frames(1);
        Assert.True(tag.canvas.Enabled);
    }

    [Fact]
    public void ANameTag_IsHidden_WhileTheCourseStandsBetweenItAndTheCamera()
    {
        anchor.Position = new Vector3(0f, 0f, 12f);
        var wall = new GameObject("platform");
        wall.Transform.Position = new Vector3(0f, 0f, 6f);
        // The box spans z 5.75 to 6.25, across the line of sight to the anchor at 12.
        wall.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(4f, 4f, 0.5f) });
        // The tag gets seven frames to notice the wall; an answer on the very next frame is not
        // demanded.
        Frames(7);
        Assert.False(tag.canvas!.Enabled);
        Component.DestroyImmediate(wall);
        Frames(7);
        Assert.True(tag.canvas.Enabled);
    }

    [Fact]
    public void ThePlate_FitsTheName()
    {
        tag.nameLabel!.Text = "Ty";
        Frames(1);
        float narrow = tag.plate!.SizeDelta.X;
        tag.nameLabel.Text = "Lila432 the Great";
        Frames(1);
        // The second name has 17 characters against 2, so doubling is a loose bound that leaves
        // room for padding.
        Assert.True(tag.plate.SizeDelta.X > narrow * 2f);
    }
}
