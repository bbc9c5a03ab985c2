namespace Quillon.Engine.Core;

/// <summary>
/// The scene list and single-mode loading: a load destroys every object that was not marked to
/// persist, then builds the new scene. A load asked for during a frame happens at the end of that
/// frame; a background load activates at the end of a later frame.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    readonly Runtime runtime;
    readonly List<SceneDefinition> definitions = [];
    readonly List<SceneLoadOperation> backgroundLoads = [];
    SceneDefinition? pendingLoad;
    Scene? building;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Untitled", -1);
        PersistentScene = new Scene(PersistentSceneName, -1);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public IReadOnlyList<SceneDefinition> Definitions => definitions;

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>Adds a scene to the list at the next build index and returns that index.</summary>
    public int Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Find(name) is not null) throw new ArgumentException($"Scene \"{name}\" is already registered.", nameof(name));
        var def = new SceneDefinition(definitions.Count, name, build);
        definitions.Add(def);
        return def.BuildIndex;
    }

    public SceneDefinition? Find(string name)
    {
        foreach (var d in definitions)
            if (string.Equals(d.Name, name, StringComparison.Ordinal)) return d;
        return null;
    }

    public SceneDefinition? Find(int buildIndex) =>
        (uint)buildIndex < (uint)definitions.Count ? definitions[buildIndex] : null;

    /// <summary>Finds a scene by name, or by build index when the text is a number.</summary>
    public SceneDefinition? Resolve(string nameOrIndex) =>
        Find(nameOrIndex) ?? (int.TryParse(nameOrIndex, out int i) ? Find(i) : null);

    public bool LoadScene(string name) => Load(Find(name), name);
    public bool LoadScene(int buildIndex) => Load(Find(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public SceneLoadOperation? LoadSceneAsync(string name) => LoadAsync(Find(name), name);
    public SceneLoadOperation? LoadSceneAsync(int buildIndex) =>
        LoadAsync(Find(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    bool Load(SceneDefinition? def, string asked)
    {
        if (def is null)
        {
            runtime.Log.Error($"Scene \"{asked}\" is not in the scene list.");
            return false;
        }
        if (runtime.InFrame) pendingLoad = def;
        else Activate(def);
        return true;
    }

    SceneLoadOperation? LoadAsync(SceneDefinition? def, string asked)
    {
        if (def is null)
        {
            runtime.Log.Error($"Scene \"{asked}\" is not in the scene list.");
            return null;
        }
        var op = new SceneLoadOperation(def, runtime.Time.FrameCount);
        backgroundLoads.Add(op);
        return op;
    }

    /// <summary>Marks the root of this object to survive single-mode loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == PersistentScene || !root.IsAlive) return;
        root.Scene.RemoveRoot(root);
        root.SetSceneRecursive(PersistentScene);
        PersistentScene.AddRoot(root);
    }

    internal void ProcessPendingLoads()
    {
        int frame = runtime.Time.FrameCount;
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            var op = backgroundLoads[i];
            if (frame > op.RequestedFrame) op.Progress = 0.9f;
        }
        // A synchronous load wins over background loads asked for in the same frame.
        if (pendingLoad is { } def)
        {
            pendingLoad = null;
            Activate(def);
            return;
        }
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            var op = backgroundLoads[i];
            if (op.Progress < 0.9f) continue;
            backgroundLoads.RemoveAt(i);
            Activate(op.Definition);
            op.Complete();
            return; // one activation per frame
        }
    }

    void Activate(SceneDefinition def)
    {
        var old = ActiveScene;
        var roots = old.GetRootGameObjects();
        for (int i = roots.Count - 1; i >= 0; i--) runtime.Objects.DestroyImmediate(roots[i]);
        old.IsLoaded = false;

        var scene = new Scene(def.Name, def.BuildIndex);
        ActiveScene = scene;
        building = scene;
        try
        {
            using (runtime.BeginConstruction()) def.Build(scene);
        }
        catch (Exception e) when (runtime.Report(e, null, $"building scene \"{def.Name}\""))
        {
        }
        finally
        {
            building = null;
        }
        SceneLoaded?.Invoke(scene);
    }
}
