/*
 * Turns the engine's callbacks into "Label.Callback" text, so that tests can compare call order as
 * a plain list, and offers hooks for running test code inside some of them.
 */
using System.Collections;
using Quillon.Engine.Core;

namespace Quillon.Engine.Tests.Core;

/// <summary>Writes every lifecycle call it receives into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "r";
    public Action<Recorder>? OnUpdate { get; set; }
    public Action<Recorder>? OnAwake { get; set; }
    public Action<Recorder>? OnDisabled { get; set; }

    void Note(string what) => Journal.Add($"{Label}.{what}");

    /// <summary>
    /// The entry is written before the hook runs, so whatever the hook causes is listed after it.
    /// </summary>
    protected override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() { Note("OnDisable"); OnDisabled?.Invoke(this); }
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// An endless routine that notes before it yields: starting it writes one entry at once, so n
    /// frames give n + 1.
    /// </summary>
    public IEnumerator Ticker(string name)
    {
        while (true)
        {
            Note(name);
            yield return null;
        }
    }
}
