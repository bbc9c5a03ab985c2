using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Obby;

/// <summary>
/// Signs hung in the course's world, against the HUD the player plays with: the label list the
/// desktop draws (under the HUD) leaves out a sign over a button, fades one beside a bar, and shows
/// one in the open or behind a name tag (tags are part of the world).
/// </summary>
public class WorldLabelHudTests : SceneTest
{
    const float SignDistance = 12f;     // m out from the camera

    public WorldLabelHudTests() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true }) { }

    [Fact]
    public void ASignOverTheJumpButton_IsLeftOut_BesideTheProgressBarItFades_AndInTheOpenOrBehindTheNameTagItShows()
    {
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        var manager = ObbyManager.Instance!;
        Step("press Play", () => manager.UIControl!.lobbyUI!.StartGame());
        Until("the jump button shows", () => manager.UIControl!.jumpBtn!.button!.IsActiveAndEnabled, 120);
        Seconds(2f);     // the loading cover has faded
        // The notices' pill under the bar comes and goes with the bots' arrivals: out of the way.
        Step("no notice up", () =>
        {
            foreach (var a in Component.FindObjectsOfType<Quillon.Obby.Bots.AnnouncerUI>()) a.GameObject.SetActive(false);
        });

        var camera = Camera.Main!;
        var jump = ScreenRectOf(manager.UIControl!.jumpBtn!.button!.RectTransform);
        var bar = ScreenRectOf(manager.UIControl.infoUI!.progressDisplay!.RectTransform);
        float margin = WorldLabelList.HudFadeShare * camera.View.Height;
        var over = Sign("over", camera, jump.Center);
        // Its letters' middle half a margin and half a letter below the progress bar.
        var beside = Sign("beside", camera, new Vector2(bar.Center.X, bar.Y + bar.Height + margin / 2f + 8f));
        var open = Sign("open", camera, new Vector2(camera.View.Width / 2f, camera.View.Height * 0.6f));
        var tag = Sign("tag", camera, manager.player!.nameDisplay!.RectTransform.ScreenPosition);
        Frames(1);

        var list = Build(camera);
        float Alpha(WorldLabel l) => list.Entries.ToArray().FirstOrDefault(e => e.Label == l).Alpha;
        Assert.Equal(0f, Alpha(over));
        Assert.InRange(Alpha(beside), 0.05f, 0.95f);
        Assert.Equal(1f, Alpha(open));
        Assert.Equal(1f, Alpha(tag));
    }

    WorldLabelList Build(Camera camera)
    {
        var areas = new List<ScreenRect>();
        UISystem.Of(Runtime).CollectScreenAreas(areas);
        var view = camera.View;
        var culler = new ViewCuller();
        culler.Set(camera, view);
        var list = new WorldLabelList();
        var world = RenderWorld.Of(Runtime);
        list.Build(world, view, culler, world.Text, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(areas));
        return list;
    }

    // A four-letter sign, its letters as tall as the checkpoints', where the pixel looks out.
    static WorldLabel Sign(string name, Camera camera, Vector2 pixel)
    {
        var ray = camera.ScreenPointToRay(pixel);
        var go = new GameObject($"Sign {name}");
        go.Transform.Position = ray.Origin + ray.Direction * SignDistance;
        return go.AddComponent(new WorldLabel { Text = "SIGN", Size = 0.3f });
    }

    static ScreenRect ScreenRectOf(RectTransform rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetScreenCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
