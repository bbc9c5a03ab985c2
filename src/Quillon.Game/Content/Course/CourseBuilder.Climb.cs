using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float WallThickness = 1.2f;      // m: thicker than the reach the climber tops out with
    const float ApproachDepth = 3f;        // m of floor in front of the wall
    const float LedgeDepth = 4f;           // m of floor on top, behind the wall
    const float HoldSpacing = 0.9f;        // m between the holds on the face
    const float HoldSize = 0.28f;          // m
    const float ClimbStandoff = 0.5f;      // m from the face where a bot starts up the wall
    static readonly Color _wallColor = Color.FromHex("#D9A066");
    static readonly Color _holdColor = Color.FromHex("#6B4A9E");

    /// <summary>
    /// A wall to climb (tagged for free climbing) rising straight from a floor, with a ledge on
    /// top. Holds dot its face so it reads as climbable from afar.
    /// </summary>
    public CourseBuilder ClimbWall(float height, float width = 5f)
    {
        var approach = Ahead(1.5f + ApproachDepth / 2f);
        var approachSize = new Vector3(width, PlatformThickness, ApproachDepth);
        Platform($"Stage {stage + 1} wall foot", approach, approachSize, StageColor, walkable);
        Step(Deck.Of(approach, approachSize));
        z += 1.5f + ApproachDepth;
        var foot = new Vector3(cx, y, z - ClimbStandoff);

        var wallTop = Ahead(WallThickness / 2f) + new Vector3(0, height, 0);
        var wallSize = new Vector3(width, height + PlatformThickness, WallThickness);
        var wall = Platform($"Stage {stage + 1} climbing wall", wallTop, wallSize, _wallColor, walkable);
        wall.GameObject.Tag = FreeClimb.ClimbableTag;
        int rows = (int)(height / HoldSpacing), cols = (int)(width / HoldSpacing);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                // Every other row shifted half a step, like a climbing wall's bolt pattern.
                float x = cx - width / 2f + HoldSpacing * (c + (r % 2 == 0 ? 0.5f : 0.9f));
                if (x > cx + width / 2f - HoldSize) continue;
                var at = new Vector3(x, y + 0.5f + r * HoldSpacing, z - HoldSize / 4f);
                Shape($"Stage {stage + 1} hold", PrimitiveMesh.Box, at, new Vector3(HoldSize, HoldSize * 0.7f, HoldSize / 2f),
                    (r + c) % 3 == 0 ? CandyPalette.Lemon : _holdColor, null);
            }
        y += height;
        Reached(Deck.Of(wallTop, wallSize));
        z += WallThickness;
        Gaps.Add(new BotLink(foot, Ahead(LinkInset), OffMeshLinkKind.Climb));

        var ledge = Ahead(LedgeDepth / 2f);
        var ledgeSize = new Vector3(width, PlatformThickness, LedgeDepth);
        Platform($"Stage {stage + 1} wall ledge", ledge, ledgeSize, StageColor, walkable);
        Reached(Deck.Of(ledge, ledgeSize));
        z += LedgeDepth;
        return this;
    }
}
