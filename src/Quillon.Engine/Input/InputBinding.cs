using System.Numerics;

namespace Quillon.Engine.Input;

/// <summary>
/// One binding of an action: a control path, or a 2D composite of four button paths (up, down,
/// left, right) that reads as a direction. A path may stand for several controls ("ctrl": either).
/// </summary>
public sealed class InputBinding
{
    readonly InputControl[] controls;
    readonly InputControl[][]? parts; // up, down, left, right

    InputBinding(string path, InputControl[] controls, InputControl[][]? parts)
    {
        Path = path;
        this.controls = controls;
        this.parts = parts;
    }

    /// <summary>The path as written, or "2DVector(up,down,left,right)" for a composite.</summary>
    public string Path { get; }

    public bool IsComposite => parts is not null;

    internal bool ReadsStick => parts is null && controls[0].Kind == ControlKind.Stick;

    internal static InputBinding? TryCreate(string path) =>
        ControlPath.TryParse(path, out var controls) ? new InputBinding(path, controls, null) : null;

    internal static InputBinding Composite(string up, string down, string left, string right, InputControl[][] parts) =>
        new($"2DVector({up},{down},{left},{right})", [], parts);

    internal bool IsDown(InputDevices devices)
    {
        if (parts is not null) return ReadValue(devices) != Vector2.Zero;
        foreach (var c in controls)
            if (c.IsDown(devices)) return true;
        return false;
    }

    /// <summary>A direction with Y up, at most 1 long (a composite's diagonal is normalised).</summary>
    internal Vector2 ReadValue(InputDevices devices)
    {
        if (parts is null) return controls[0].ReadStick(devices);
        var v = new Vector2(Any(parts[3], devices) - Any(parts[2], devices), Any(parts[0], devices) - Any(parts[1], devices));
        return v.X != 0f && v.Y != 0f ? Vector2.Normalize(v) : v;
    }

    static float Any(InputControl[] part, InputDevices devices)
    {
        foreach (var c in part)
            if (c.IsDown(devices)) return 1f;
        return 0f;
    }

    public override string ToString() => Path;
}
