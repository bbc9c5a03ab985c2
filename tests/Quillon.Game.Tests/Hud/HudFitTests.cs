using System.Numerics;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.UI;
using Quillon.Testing;

namespace Quillon.Game.Tests.Hud;

/// <summary>
/// The real course HUD laid out on windows from small 4:3 to 4K and in portrait shapes, at the
/// smallest, the usual and the largest UI scale: no piece is cut by the window's edge and no two
/// pieces lie on each other, in the lobby, in play, and in flight with everything showing.
/// </summary>
public sealed class HudFitTests : RealLobby
{
    static readonly (int W, int H)[] _windows =
    [
        (800, 600), (1024, 768), (1280, 720), (1366, 768), (1920, 1080), (2560, 1440), (3840, 2160), (2560, 1080), (1280, 1024),
        (600, 700), (720, 1280), (1080, 1920), (900, 1000),
    ];

    static readonly float[] _uiScales = [0.75f, 1f, 1.5f];

    public enum Layout { Lobby, Play, Flight }

    [Theory]
    [InlineData(Layout.Lobby)]
    [InlineData(Layout.Play)]
    [InlineData(Layout.Flight)]
    public void NoPieceIsCutOrCovered_AtAnyWindowSize_OrUIScale(Layout layout)
    {
        LoadTheLobby();
        Show(layout);
        var faults = new List<string>();
        foreach (var scale in _uiScales)
        {
            foreach (var (w, h) in _windows)
            {
                var screen = new Vector2(w, h);
                Step($"a {w}x{h} window at {scale:P0}", () =>
                {
                    RenderWorld.Of(Runtime).SetScreenSize(w, h);
                    Host.Input.ScreenSize = screen;
                    UISystem.Of(Runtime).Scale = scale;
                });
                Frames(1);
                UISystem.Of(Runtime).UpdateLayout();
                var pieces = HudPieces.Of(Ui);
                Check($"the {layout} layout's pieces at {w}x{h} ({string.Join(", ", pieces.Select(p => p.Name))})", () => pieces.Count, Is.AtLeast(Expected(layout)));
                foreach (var fault in HudPieces.Faults(pieces, screen)) faults.Add($"{w}x{h} at {scale:P0}: {fault}");
            }
        }
        Assert.True(faults.Count == 0, $"{layout}:\n" + string.Join("\n", faults));
    }

    static int Expected(Layout layout) => layout switch
    {
        Layout.Lobby => 8,     // play, city mode, challenge, badge, settings, shop, coins, progress bar
        Layout.Play => 10,     // coins, bar, pause, skip, ranking, stick, jump, three skills
        _ => 13,               // and the banner, the gauge and the two fly buttons, the jump gone
    };

    void Show(Layout layout)
    {
        if (layout == Layout.Lobby)
        {
            Step("offer the city mode", () => Lobby.switchModeBtn!.GameObject.SetActive(true));
            return;
        }
        Tap(Engine.Input.Key.Enter, "play");
        Step("the pad in use, so its caps show too", () => LastInputDevice.PadInUse = true);
        if (layout == Layout.Play) return;
        Step("fly, with the stage-clear banner up", () =>
        {
            Ui.movementControl!.SetActive(false);
            Ui.flightControl!.SetActive(true);
            Ui.jetpackEnergyDisplay!.Enable();
            Ui.infoUI!.stageClearNoti!.SetActive(true);
        });
        Frames(20);
    }
}
