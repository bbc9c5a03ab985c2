using Quillon.Engine.Core;

namespace Quillon.Engine.Animation;

/// <summary>
/// Runs a controller's state machine on a character and writes the blended pose onto its bones
/// (descendants of <see cref="Skeleton"/> named as <see cref="Bone"/>). It steps in LateUpdate, after
/// game code has set this frame's parameters. A disabled animator holds the last pose it wrote.
/// </summary>
public sealed partial class Animator : Component
{
    AnimatorController? controller;
    ControllerPlan? plan;
    LayerPlayback[] layers = [];
    Transform? skeleton;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            plan = value?.Plan;
            ResetPlayback();
        }
    }

    /// <summary>Where bones are looked for; the animator's own object when null. Setting it rebinds, so
    /// one animator can move over to another character model.</summary>
    public Transform? Skeleton
    {
        get => skeleton;
        set
        {
            if (skeleton == value) return;
            skeleton = value;
            if (bound) Rebind();
        }
    }

    /// <summary>Multiplies every state's speed and the cross-fades; 0 (or less) holds the pose still.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Run on real time instead of game time (menus shown while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    public int LayerCount => layers.Length;

    public string GetLayerName(int layer) => plan is not null && (uint)layer < (uint)layers.Length ? plan.Layers[layer].Name : "";

    public int GetLayerIndex(string layerName)
    {
        if (plan is null) return -1;
        for (int i = 0; i < plan.Layers.Length; i++)
            if (plan.Layers[i].Name == layerName) return i;
        return -1;
    }

    public float GetLayerWeight(int layer) => (uint)layer < (uint)layers.Length ? layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if ((uint)layer >= (uint)layers.Length || layer == 0) return;
        layers[layer].Weight = MathX.Clamp01(weight);
    }

    public bool HasState(int layer, string stateName) =>
        plan is not null && (uint)layer < (uint)layers.Length && plan.Layers[layer].StateIndex.ContainsKey(stateName);

    protected override void LateUpdate() => Evaluate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Steps every layer by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>) and
    /// writes the pose. LateUpdate calls it; call it directly to step by hand.</summary>
    public void Evaluate(float deltaTime)
    {
        if (plan is null) return;
        if (!bound) Rebind();
        float dt = MathF.Max(0f, deltaTime * Speed);
        for (int i = 0; i < layers.Length; i++) StepLayer(i, dt);
        ComposePose();
        WritePose();
    }

    void ResetPlayback()
    {
        if (plan is null)
        {
            layers = [];
            values = [];
            velocities = [];
            return;
        }
        layers = new LayerPlayback[plan.Layers.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            var l = new LayerPlayback { Weight = i == 0 ? 1f : MathX.Clamp01(plan.Layers[i].DefaultWeight) };
            l.Enter(plan.Layers[i].DefaultState, 0f);
            layers[i] = l;
        }
        values = new double[plan.Parameters.Length];
        velocities = new float[plan.Parameters.Length];
        for (int i = 0; i < values.Length; i++) values[i] = plan.Parameters[i].Default;
    }

    /// <summary>A stable hash of a state or parameter name (FNV-1a over its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h ^= c;
            h *= 16777619;
        }
        return unchecked((int)h);
    }
}
