/*
 * Holds the state of one routine, which RoutineRunner starts, advances and finishes; nested
 * enumerators sit on a stack with the innermost on top.
 */
using System.Collections;

namespace Quillon.Engine.Core;

/// <summary>A running timed routine; the handle stops it and tells whether it is still running.</summary>
public sealed class Routine : IWaitable
{
    internal enum WaitKind { None, Frame, Seconds, RealSeconds, EndOfFrame, Until, While, Waitable }

    internal Component? owner;
    internal IEnumerator[] stack = new IEnumerator[4];
    internal int depth;
    internal WaitKind wait;
    /// <summary>
    /// On the game clock for Seconds, on the real clock for RealSeconds.
    /// </summary>
    internal double resumeAt;
    internal int waitFrame;
    internal Func<bool>? condition;
    internal IWaitable? waitable;
    internal RoutineRunner? runner;
    /// <summary>
    /// Slot in the runner's list, or -1 when not listed.
    /// </summary>
    internal int index = -1;

    public bool IsRunning { get; internal set; }
    public bool IsDone => !IsRunning;

    public Component? Owner => owner;

    public void Stop()
    {
        if (!IsRunning) return;
        runner?.Finish(this);
    }

    internal void Push(IEnumerator e)
    {
        // The fifth nested level grows the array from 4 slots to 8.
        if (depth == stack.Length) Array.Resize(ref stack, depth * 2);
        stack[depth++] = e;
    }
}
