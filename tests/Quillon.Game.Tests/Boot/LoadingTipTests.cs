/*
 * Checks that loading tips match the input device, first on the tip table alone and then on the
 * live loading screen. The table test draws through BootTips.Pick with a fixed seed and compares
 * the result with what BootTips.Fits allows. The screen test loads build index 0, flips the host's
 * gamepad flag and reads the LoadingTip one frame later. Both judge the wording through Mentions.
 */
using Quillon.Content;
using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Testing;

namespace Quillon.Game.Tests.Boot;

public sealed class LoadingTipTests : SceneTest
{
    // Words that only make sense on the other device.
    static readonly string[] _padWords = ["stick", " X ", "pad"];
    static readonly string[] _keyboardWords = ["mouse", "Space", "key"];

    /// <summary>
    /// Case is ignored, so " X " needs its spaces: a bare X would match the x inside ordinary
    /// words.
    /// </summary>
    static bool Mentions(string tip, string[] words) => words.Any(w => tip.Contains(w, StringComparison.OrdinalIgnoreCase));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTipDrawnForADevice_SpeaksOfThatDeviceOnly_AndEachFittingTipComesUp(bool pad)
    {
        var random = new RandomSource(3);
        var seen = new HashSet<string>();
        for (int i = 0; i < 400; i++) seen.Add(BootTips.All[BootTips.Pick(random, pad)].Text);
        Assert.DoesNotContain(seen, tip => Mentions(tip, pad ? _keyboardWords : _padWords));
        var fitting = BootTips.All.Where(t => BootTips.Fits(t.For, pad)).Select(t => t.Text);
        // Both sides are sorted because a set has no useful order. A fitting tip that was never
        // drawn fails here, and so does an unfit one that was.
        Assert.Equal(fitting.Order(), seen.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLoadingScreen_ShowsATipForTheDeviceInUse_AndSwapsItWhenAPadComesOrGoes(bool padAtStart)
    {
        GameContent.Register(Runtime);
        Host.Input.GamepadConnected = padAtStart;
        Step("load build index 0", () => Runtime.Scenes.LoadScene(0));
        Frames(2);
        var tip = Component.FindObjectOfType<LoadingTip>()!;
        Check("the label shows it", () => tip.label!.Text == tip.Text && tip.Text.Length > 0);
        Check($"\"{tip.Text}\" suits the {(padAtStart ? "pad" : "keyboard")}", () => !Mentions(tip.Text, padAtStart ? _keyboardWords : _padWords));
        // A tip for everyone never needs swapping: draw again until one for this device shows.
        for (int i = 0; i < 50 && tip.For == BootTips.Device.Any; i++)
        {
            // Taken before the destroy, because the new tip goes on the label's own object.
            var label = tip.label;
            Component.DestroyImmediate(tip);
            tip = label!.GameObject.AddComponent(new LoadingTip { label = label });
            Frames(1);
        }
        var shown = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            // With padAtStart true this gives true, false, true and so on: pass 0 changes nothing,
            // and the device flips on the 11 passes after it.
            bool pad = (i % 2 == 0) == padAtStart;
            Step(pad ? "with a pad" : "with no pad", () => Host.Input.GamepadConnected = pad);
            Frames(1);
            shown.Add(tip.Text);
            Check($"\"{tip.Text}\" suits the {(pad ? "pad" : "keyboard")}", () => !Mentions(tip.Text, pad ? _keyboardWords : _padWords));
        }
        Check("a tip that stopped fitting was swapped", () => shown.Count > 1);
    }
}
