/*
 * Checks that OpenCloseAnim plays the panel's tween forwards on Open and backwards on Close, and
 * that it does nothing without a tween.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Testing;

namespace Quillon.Game.Tests.App;

public class OpenCloseAnimTests : SceneTest
{
    [Fact]
    public void Open_PlaysFromTheStart_AndClose_PlaysBack_WithTheAnimationKeptForReplay()
    {
        var panel = new GameObject("panel");
        panel.AddComponent(new TweenAnimation
        {
            Kind = TweenKind.Scale, UseFrom = true, FromVector = new Vector3(0.9f), ToVector = Vector3.One,
            Duration = 0.25f, Ease = Ease.OutBack,
        });
        var oc = panel.AddComponent<OpenCloseAnim>();
        Frames(1);
        // After its first frame the component has turned AutoPlay off, so the panel waits for
        // Open.
        Assert.False(oc.anim!.AutoPlay);

        oc.Open();
        // 0.4 s is well past the 0.25 s tween. OutBack overshoots its target on the way, so the
        // scale is compared only once it has come to rest.
        Seconds(0.4f);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        oc.Close();
        Seconds(0.4f);
        Assert.Equal(0.9f, panel.Transform.LocalScale.X, 3);
        oc.Open(); // still there after completing: not disposed
        Seconds(0.4f);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void WithoutATweenAnimation_NothingHappens()
    {
        var oc = new GameObject("bare").AddComponent<OpenCloseAnim>();
        Frames(1);
        oc.Open();
        oc.Close();
        Assert.Null(oc.anim);
    }
}
