/*
 * Checks the TweenAnimation component, which builds a tween from its own settings and plays it on
 * its object. Tests add the component to a fresh GameObject, step frames and read the transform or
 * the fade value. Because the tween is made on the first frame, n frames after adding an
 * auto-playing component give n - 1 steps of movement. The cases cover automatic play, control
 * from code, replay after an automatic kill, and destruction.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;

namespace Quillon.Engine.Tests.Tweening;

public class TweenAnimationTests : TweenFixture
{
    /// <summary>
    /// A minimal fade target, found by the animation because it sits on the same object.
    /// </summary>
    sealed class Panel : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    // Frame 1 runs Start and makes the tween; it moves from frame 2.
    [Fact]
    public void AutoPlay_PlaysOnTheFirstFrames_AndCompletes()
    {
        var obj = new GameObject("mover");
        var anim = obj.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, ToVector = new Vector3(0, 2, 0), Duration = 0.5f, Ease = Ease.Linear });
        int completed = 0;
        anim.Completed.Subscribe(() => completed++);
        Frames(3);
        // Two steps of movement: 0.2 / 0.5 of the way to 2 is 0.8.
        Assert.Equal(0.8f, obj.Transform.LocalPosition.Y, Tolerance);
        Frames(4);
        Assert.Equal(2f, obj.Transform.LocalPosition.Y);
        Assert.Equal(1, completed);
        Assert.Null(anim.Tween);
    }

    [Fact]
    public void KeptAnimation_OpensAndCloses_OnCommand()
    {
        var obj = new GameObject("panel");
        var anim = obj.AddComponent(new TweenAnimation
        {
            Kind = TweenKind.Scale, UseFrom = true, FromVector = new Vector3(0.9f), ToVector = Vector3.One,
            Duration = 0.25f, Ease = Ease.OutBack, AutoPlay = false, AutoKill = false,
        });
        int rewound = 0;
        anim.Rewound.Subscribe(() => rewound++);
        Frames(5);
        // Even without playing, the from value is already shown, so a closed panel does not flash
        // at full size.
        Assert.Equal(0.9f, obj.Transform.LocalScale.X);
        Assert.False(anim.IsPlaying);

        anim.PlayForward();
        // 0.25 s needs three 0.1 s frames; the last step is cut at the end, so the scale is
        // exactly 1 despite OutBack overshooting on the way.
        Frames(3);
        Assert.Equal(1f, obj.Transform.LocalScale.X);
        anim.PlayBackwards();
        Frames(3);
        Assert.Equal(0.9f, obj.Transform.LocalScale.X);
        Assert.Equal(1, rewound);

        anim.PlayFromStart();
        Frames(1);
        Assert.True(obj.Transform.LocalScale.X > 0.9f);
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void ControlCall_BeforeTheFirstFrame_IsKept()
    {
        var obj = new GameObject("late");
        var anim = obj.AddComponent(new TweenAnimation { Kind = TweenKind.LocalMove, ToVector = Vector3.UnitX, Duration = 0.2f, AutoPlay = false });
        // No tween exists yet at this point, so the request has to be remembered until the first
        // frame makes one.
        anim.Play();
        Frames(4);
        Assert.Equal(1f, obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void FadeAnimation_DrivesTheFadeableOnItsObject_AndAutoKilledOnesReplayAfresh()
    {
        var obj = new GameObject("fader");
        var panel = obj.AddComponent<Panel>();
        var anim = obj.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, UseFrom = true, FromValue = 1f, ToValue = 0f, Duration = 0.2f, Ease = Ease.Linear });
        Frames(4);
        Assert.Equal(0f, panel.Alpha);
        // The first tween was killed on completing, yet Restart works and shows the from value at
        // once, before another frame runs.
        anim.Restart();
        Assert.Equal(1f, panel.Alpha);
        Frames(1);
        Assert.Equal(0.5f, panel.Alpha, Tolerance);
    }

    [Fact]
    public void DestroyingTheObject_EndsItsAnimation()
    {
        var obj = new GameObject("gone");
        var anim = obj.AddComponent(new TweenAnimation { ToVector = Vector3.UnitX, Duration = 1f, AutoKill = false });
        Frames(2);
        // Keep the tween itself, so its state can still be read after the object is destroyed.
        var tween = anim.Tween!;
        Component.Destroy(obj);
        Frames(2);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
