using Quillon.Engine.Assets;
using Quillon.Engine.Input;
using Quillon.Engine.Storage;

namespace Quillon.Engine.Core;

public sealed class RuntimeOptions
{
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Rethrow exceptions from components instead of logging them (tests want this).</summary>
    public bool RethrowExceptions { get; init; }

    public TextWriter? LogOutput { get; init; }

    /// <summary>The data folder for preferences and saves; null keeps them in memory only.</summary>
    public string? DataDirectory { get; init; }
}

/// <summary>
/// Everything one running game owns: clocks, objects, scenes, routines, assets, systems and the
/// registry behind its statics. A host creates one, steps it frame by frame, and disposes it.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? _current;

    readonly List<EngineSystem> systems = [];
    readonly bool rethrow;
    bool disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        rethrow = options.RethrowExceptions;
        Log = new GameLog();
        if (options.LogOutput is not null) Log.Output = options.LogOutput;
        Random = new RandomSource(options.Seed);
        Time = new GameTime();
        Layers = new LayerTable();
        Statics = new StaticRegistry();
        Devices = new InputDevices();
        Assets = new AssetCatalog();
        Data = options.DataDirectory is null ? null : new DataFolder(options.DataDirectory);
        Prefs = new PreferenceStore(Data, Log.Warning);
        Objects = new ObjectRegistry(this);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        _current = this;
    }

    /// <summary>The runtime of this thread. Game code reaches its statics and services through it.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is active on this thread.");

    public static Runtime? CurrentOrNull => _current;

    public GameLog Log { get; }
    public RandomSource Random { get; }
    public GameTime Time { get; }
    public LayerTable Layers { get; }
    public StaticRegistry Statics { get; }
    public InputDevices Devices { get; }
    public AssetCatalog Assets { get; }
    public DataFolder? Data { get; }
    public PreferenceStore Prefs { get; }
    public ObjectRegistry Objects { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    internal Scheduler Scheduler { get; }

    public IReadOnlyList<EngineSystem> Systems => systems;
    public int FrameCount => Time.FrameCount;
    public int ObjectCount => Objects.ObjectCount;
    public bool InFrame { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Runtime = this;
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    public T GetOrAddSystem<T>() where T : EngineSystem, new() => GetSystem<T>() ?? AddSystem(new T());

    /// <summary>Creates objects without awakening them until the batch is disposed.</summary>
    public ConstructionBatch BeginConstruction() => Scheduler.BeginBatch();

    /// <summary>
    /// One frame: systems' begin -> Start of new components -> fixed steps -> Update -> routines ->
    /// LateUpdate -> draw -> end-of-frame routines -> systems' end -> destruction and scene loads.
    /// </summary>
    public void Frame(float realDeltaSeconds, Action? draw = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        _current = this;
        InFrame = true;
        try
        {
            Time.BeginFrame(realDeltaSeconds);
            Devices.BeginFrame();
            for (int i = 0; i < systems.Count; i++) systems[i].BeginFrame();
            Scheduler.RunStarts();
            while (Time.TryBeginFixedStep())
            {
                Scheduler.RunFixed();
                float dt = Time.FixedDeltaTime;
                for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(dt);
                Time.EndFixedStep();
            }
            Scheduler.RunUpdate();
            Routines.Run();
            Scheduler.RunLate();
            draw?.Invoke();
            Routines.RunEndOfFrame();
            for (int i = 0; i < systems.Count; i++) systems[i].EndFrame();
            Objects.ProcessDestroyQueues();
            Devices.EndFrame();
        }
        finally
        {
            InFrame = false;
        }
        Scenes.ProcessPendingLoads();
    }

    /// <summary>Tells every live component that the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Objects.ForEachLiveComponent(c => Scheduler.Invoke(c, x => x.CallOnApplicationPause(paused), "OnApplicationPause"));
        ApplicationPaused?.Invoke(paused);
    }

    public event Action<bool>? ApplicationPaused;

    /// <summary>Reports an exception thrown by game code; returns false when it must propagate.</summary>
    internal bool Report(Exception e, Component? source, object where)
    {
        Log.Exception(e, source is null ? where.ToString()! : $"{source}.{where}");
        return !rethrow;
    }

    public void Dispose()
    {
        if (disposed) return;
        _current = this;
        Objects.DestroyAll();
        for (int i = systems.Count - 1; i >= 0; i--) systems[i].Dispose();
        systems.Clear();
        Statics.Clear();
        disposed = true;
        if (_current == this) _current = null;
    }
}
