using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;

namespace Quillon.Content.Course;

/// <summary>Grey until the player has reached this checkpoint, then the pad and flag turn green.</summary>
public sealed class CheckpointLight : Component
{
    public static readonly Color Unreached = Color.FromHex("#9AA3B5");
    public static readonly Color Reached = Color.FromHex("#7ED36F");

    public CheckPoint? checkpoint;
    public MeshRenderer? pad;
    public MeshRenderer? flag;

    // Found once: a course has dozens of checkpoints, each looking itself up every frame.
    int index = -1;

    public bool IsLit { get; private set; }

    protected override void Start() => Paint(false);

    protected override void Update()
    {
        if (checkpoint is null || RunningCourse.Course is not { } course) return;
        var list = course.Checkpoints;
        if (index < 0 || index >= list.Count || list[index] != checkpoint) index = IndexOf(list, checkpoint);
        bool lit = index >= 0 && index <= course.CurrentCPIndex;
        if (lit != IsLit) Paint(lit);
    }

    static int IndexOf(IReadOnlyList<CheckPoint> list, CheckPoint checkpoint)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == checkpoint) return i;
        return -1;
    }

    void Paint(bool lit)
    {
        IsLit = lit;
        var c = lit ? Reached : Unreached;
        if (pad is not null) pad.Color = c;
        if (flag is not null) flag.Color = c;
    }
}
