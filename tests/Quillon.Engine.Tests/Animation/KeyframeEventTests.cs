using Quillon.Engine.Animation;
using Quillon.Engine.Core;

namespace Quillon.Engine.Tests.Animation;

public class KeyframeEventTests : AnimatorFixture
{
    /// <summary>Receives events as the game's components do: by method name.</summary>
    sealed class Door : Component
    {
        public List<string> Calls { get; } = [];
        public void ChangeDoorState(int state) => Calls.Add($"door {state}");
        public void GetIn() => Calls.Add("in");
    }

    Animator WithEvent(bool loop, float at = 0.5f)
    {
        var state = new AnimatorState { Name = "Act", Motion = Sweep(loop) };
        state.Events.Add(new KeyframeEvent(at, "Hit"));
        var a = Animate(Controller(state));
        a.AddEventHandler("Hit", e => calls.Add($"{e.State} {e.Function}"));
        return a;
    }

    // Each row is the list of frame lengths stepped (seconds of a 1 s pass, event at 0.5).
    [Theory]
    [InlineData(true, new[] { 0.4f, 0.2f }, 1)]            // 0.4 -> 0.6 passes it
    [InlineData(true, new[] { 0.4f, 0.9f }, 1)]            // one long frame jumps over it
    [InlineData(true, new[] { 0.4f, 0.9f, 0.1f, 0.2f }, 2)] // and it comes again in the next loop
    [InlineData(true, new[] { 0.2f, 2.5f }, 3)]            // a frame spanning loops raises it each loop
    [InlineData(true, new[] { 0.5f, 0.5f }, 1)]            // landing exactly on it raises it once
    [InlineData(false, new[] { 0.2f, 3f, 1f }, 1)]         // a one-shot state raises it once, ever
    public void Event_IsRaisedOncePerPass_WhateverTheFrameLengths(bool loop, float[] frames, int expected)
    {
        var a = WithEvent(loop);
        Step(a, frames);
        Assert.Equal(expected, calls.Count);
        Assert.All(calls, c => Assert.Equal("Act Hit", c));
    }

    [Fact]
    public void EventAtTimeZero_IsRaisedWhenTheStateIsEntered_AndAgainEachLoop()
    {
        var a = WithEvent(loop: true, at: 0f);
        Step(a, 0f);
        Assert.Single(calls);
        Step(a, 0.6f, 0.6f);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Events_CallMethodsOfTheObjectsComponents_WithTheirParameter()
    {
        var enter = new AnimatorState { Name = "StartDriveCar", Motion = Sweep(loop: false) }
            .On(0.2f, "ChangeDoorState", 1).On(0.5f, "GetIn").On(0.8f, "ChangeDoorState", 0);
        var a = Animate(Controller(enter));
        var door = a.GameObject.AddComponent<Door>();
        Step(a, 0.3f, 0.3f, 0.3f);
        Assert.Equal(["door 1", "in", "door 0"], door.Calls);
    }

    [Fact]
    public void EventWithNoReceiver_WarnsOnce()
    {
        var state = new AnimatorState { Name = "Jump", Motion = Sweep() }.On(0.5f, "EndJump");
        var a = Animate(Controller(state));
        Step(a, 0.6f, 1f, 1f);
        Assert.Equal(1, Warnings("EndJump"));
    }

    [Fact]
    public void HandlerThatPlaysAnotherState_EndsThePassOfTheOldOne()
    {
        // "Act" would also leave for "Third" this frame: the handler's choice must win.
        var act = new AnimatorState { Name = "Act", Motion = Sweep() }.On(0.2f, "Switch").On(0.4f, "Late")
            .To("Third", 0f, AnimatorCondition.If("Go"));
        var c = Controller(act, new AnimatorState { Name = "Other", Motion = Hold(0f) }, new AnimatorState { Name = "Third", Motion = Hold(0f) });
        c.Parameters.Add(AnimatorParameter.Bool("Go", true));
        var a = Animate(c);
        a.AddEventHandler("Switch", _ => a.Play("Other"));
        a.AddEventHandler("Late", _ => calls.Add("late"));
        Step(a, 0.5f);
        Assert.Empty(calls);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Other"));
    }
}
