/*
 * Holds the controller's parameter values in one array, in the plan's order, behind setters and
 * getters by name. These go through Find, which checks name and type and returns -1 on failure; a
 * setter then does nothing and a getter returns 0 or false. Transition conditions and state speeds
 * read the same array by index during the step. Each mistake is logged once per name and kind.
 */
using Quillon.Engine.Core;

namespace Quillon.Engine.Animation;

public sealed partial class Animator
{
    double[] values = [];        // bools and triggers as 0/1; ints are exact in a double
    /// <summary>
    /// Same indices as values; carries the smoothing speed from one damped call to the next.
    /// </summary>
    float[] velocities = [];     // of damped floats
    HashSet<(string, WarningKind)>? warned;

    public bool HasParameter(string name) => plan is not null && plan.ParameterIndex.ContainsKey(name);

    public void SetFloat(string name, float value)
    {
        int i = Find(name, AnimatorParameterType.Float);
        if (i >= 0) values[i] = value;
    }

    /// <summary>Eases the parameter towards <paramref name="value"/> over about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        int i = Find(name, AnimatorParameterType.Float);
        if (i < 0) return;
        // One call moves the value only part of the way, so the easing goes on only while calls
        // are repeated. A dampTime of 0 or less sets the value at once.
        values[i] = dampTime <= 0f ? value : MathX.SmoothDamp((float)values[i], value, ref velocities[i], dampTime, deltaTime);
    }

    public float GetFloat(string name)
    {
        int i = Find(name, AnimatorParameterType.Float);
        return i < 0 ? 0f : (float)values[i];
    }

    public void SetInteger(string name, int value)
    {
        int i = Find(name, AnimatorParameterType.Int);
        if (i >= 0) values[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Find(name, AnimatorParameterType.Int);
        return i < 0 ? 0 : (int)values[i];
    }

    public void SetBool(string name, bool value)
    {
        int i = Find(name, AnimatorParameterType.Bool);
        if (i >= 0) values[i] = value ? 1 : 0;
    }

    public bool GetBool(string name)
    {
        int i = Find(name, AnimatorParameterType.Bool);
        return i >= 0 && values[i] != 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition testing it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        // Stored like a bool, but the type check in Find keeps SetBool and SetTrigger from
        // reaching each other's parameters.
        int i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0) values[i] = 1;
    }

    public void ResetTrigger(string name)
    {
        int i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0) values[i] = 0;
    }

    public bool IsTriggerSet(string name)
    {
        int i = Find(name, AnimatorParameterType.Trigger);
        return i >= 0 && values[i] != 0;
    }

    /// <summary>
    /// Checks neither name nor type, so the index must come from the current plan. A bool used as a
    /// speed gives 0 or 1.
    /// </summary>
    internal float ParameterValue(int index) => (float)values[index];

    /// <summary>
    /// Returns the index into values and velocities. Having no controller gives -1 without a
    /// warning.
    /// </summary>
    int Find(string name, AnimatorParameterType type)
    {
        if (plan is null) return -1;
        if (!plan.ParameterIndex.TryGetValue(name, out int i))
        {
            if (FirstWarning(name, WarningKind.Parameter))
                Runtime.Log.Warning($"Animator on \"{GameObject.Name}\": controller \"{plan.Name}\" has no parameter \"{name}\".");
            return -1;
        }
        var actual = plan.Parameters[i].Type;
        // Nothing is converted: SetFloat on an Int parameter leaves it unchanged.
        if (actual != type)
        {
            if (FirstWarning(name, WarningKind.ParameterType))
                Runtime.Log.Warning($"Animator on \"{GameObject.Name}\": \"{name}\" is a {actual} parameter, not a {type}.");
            return -1;
        }
        return i;
    }

    /// <summary>True the first time a name is reported, so a mistake repeated every frame warns once
    /// (and builds no message string after that).</summary>
    bool FirstWarning(string name, WarningKind kind)
    {
        // Created on the first mistake, so an animator without any allocates no set.
        warned ??= [];
        return warned.Add((name, kind));
    }

    /// <summary>
    /// Part of the key, so one name can be reported both as a missing parameter and as a missing
    /// state.
    /// </summary>
    enum WarningKind { Parameter, ParameterType, State, Layer }
}
