using System.Numerics;
using Quillon.Content.Course.Elements;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float TileThickness = 0.5f;      // m
    const float TileSensorHeight = 0.3f;   // m of trigger over the top
    const float TileTint = 0.55f;          // towards cream: fragile tiles are paler than the stage
    static readonly Color _tileMark = Color.FromHex("#8A6F5A");

    /// <summary>
    /// Tiles that give way a moment after they are stood on and come back a few seconds later;
    /// <paramref name="sideStep"/> lets them zigzag. They are not on the bots' mesh: a link spans them.
    /// </summary>
    public CourseBuilder Tiles(int count, float gap = 0.8f, float size = 2.2f, float sideStep = 0f)
    {
        var color = Color.Lerp(StageColor, CandyPalette.Cream, TileTint);
        var s = new Vector3(size, TileThickness, size);
        for (int i = 0; i < count; i++)
        {
            float x = cx + (i % 2 == 0 ? 1 : -1) * sideStep;
            var top = new Vector3(x, y, z + gap + size / 2f);
            var tile = new GameObject($"Stage {stage + 1} tile {i}");
            tile.Transform.Position = top;
            var solid = tile.AddComponent(new BoxCollider { Size = s, Center = new Vector3(0, -TileThickness / 2f, 0) });
            tile.AddComponent(new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(size - 0.1f, TileSensorHeight, size - 0.1f),
                Center = new Vector3(0, TileSensorHeight / 2f, 0),
            });
            var look = new GameObject($"Stage {stage + 1} tile {i} look", tile.Transform);
            look.Transform.Position = top;
            Shape($"Stage {stage + 1} tile {i} body", PrimitiveMesh.Box, top - new Vector3(0, TileThickness / 2f, 0), s, color,
                look.Transform, still: false).CastShadow = false;
            // Cracks across the top tell these tiles from solid ground.
            for (int c = -1; c <= 1; c += 2)
            {
                var crack = Shape($"Stage {stage + 1} tile {i} crack", PrimitiveMesh.Box, top + new Vector3(c * size * 0.15f, 0.01f, c * size * 0.1f),
                    new Vector3(size * 0.55f, 0.02f, 0.07f), _tileMark, look.Transform, still: false);
                crack.Transform.Rotation = MathX.Euler(0f, c * 25f, 0f);
                crack.CastShadow = false;
            }
            tile.AddComponent(new FadingTile { solid = solid, look = look.Transform, crackSound = CourseSounds.TileCrack });
            Step(Deck.Of(top, s, moving: true));
            z += gap + size;
        }
        return this;
    }
}
