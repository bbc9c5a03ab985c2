using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Content.Course;

// What the builder remembers of the walkable tops it lays: each jump between them (so the course
// can be checked against the controller's reach), the bots' links across the gaps, and how far
// and how low each stage runs (so the void and the scenery follow the course).
internal sealed partial class CourseBuilder
{
    const float LinkInset = 0.8f;        // m inside each edge a bot's jump link starts and ends
    const float EdgeInset = 0.3f;        // m a link end is kept away from a deck's rim
    const float MinLinkedGap = 0.5f;     // m: narrower gaps are stepped over, not jumped

    Deck exit;
    Deck lastOnMesh;

    /// <summary>The bots' ways across: gaps to jump, walls to climb, pads' launches and portals.</summary>
    public List<BotLink> Gaps { get; } = [];
    public List<Leap> Leaps { get; } = [];
    public List<StageSpan> Spans { get; } = [];

    /// <summary>Jumped onto from where the course is: a leap, and a link for the bots.</summary>
    void Step(in Deck to)
    {
        Leaps.Add(new Leap(stage, Deck.Gap(exit, to), to.Top.Y - exit.Top.Y, exit.Moving || to.Moving, to.Front - exit.Front));
        // Moving, narrow and tiny tops are not on the bots' mesh: one link spans the whole stretch of them.
        if (to.OnMesh) Link(exit.OnMesh ? exit : lastOnMesh, to);
        Reached(to);
    }

    /// <summary>Walked onto, or arrived at without a jump.</summary>
    void Reached(in Deck to)
    {
        exit = to;
        if (to.OnMesh) lastOnMesh = to;
        if (Spans.Count > 0) Spans[^1] = Spans[^1].Include(to);
    }

    void Link(in Deck from, in Deck to)
    {
        if (Deck.Gap(from, to) <= MinLinkedGap) return;
        var d = to.Top - from.Top;
        var dir = Vector3.Normalize(new Vector3(d.X, 0f, d.Z));
        var start = from.Nearest(from.Nearest(to.Top, EdgeInset) - dir * LinkInset, EdgeInset);
        var end = to.Nearest(to.Nearest(from.Top, EdgeInset) + dir * LinkInset, EdgeInset);
        Gaps.Add(new BotLink(start, end));
    }

    void OpenSpan(Vector3 top) => Spans.Add(new StageSpan(top.Z, top.Z, top.Y, top.X, top.X));

    /// <summary>Also counts a non-walkable part (a wall, a lift's travel) in the stage's extent.</summary>
    void Cover(Vector3 point)
    {
        if (Spans.Count > 0) Spans[^1] = Spans[^1].Include(new Deck(point, 0f, 0f));
    }
}

/// <summary>The ground a stage covers: along Z, across X, and its lowest walkable height.</summary>
internal readonly record struct StageSpan(float StartZ, float EndZ, float LowY, float MinX, float MaxX)
{
    public StageSpan Include(in Deck d) => new(
        MathF.Min(StartZ, d.Top.Z - d.HalfZ), MathF.Max(EndZ, d.Top.Z + d.HalfZ), MathF.Min(LowY, d.Top.Y),
        MathF.Min(MinX, d.Top.X - d.HalfX), MathF.Max(MaxX, d.Top.X + d.HalfX));
}

/// <summary>A way for the bots between two points of the course that walking does not join.</summary>
internal readonly record struct BotLink(Vector3 From, Vector3 To, OffMeshLinkKind Kind = OffMeshLinkKind.Jump);
