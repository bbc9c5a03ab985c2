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
    const float BeltThickness = 0.6f;      // m
    const float BeltSensorHeight = 0.3f;   // m of trigger over the top
    const float ChevronPitch = 1.5f;       // m between chevrons along the belt
    const float ChevronColumnPitch = 2.5f; // m between chevron columns across a wide belt
    static readonly Color _beltColor = Color.FromHex("#3E4358");

    /// <summary>A belt along the course; a negative speed runs it back against the runner.</summary>
    public CourseBuilder Conveyor(float length, float speed, float width = 3f)
    {
        var top = Ahead(1.5f + length / 2f);
        Belt($"Stage {stage + 1} conveyor", top, width, length, 0f, speed);
        Step(Deck.Of(top, new Vector3(width, BeltThickness, length)));
        z += 1.5f + length;
        return this;
    }

    /// <summary>
    /// A wide belt crossed along the course while it pushes sideways (to +X for a positive speed):
    /// a runner who does not lean against it is carried over the edge.
    /// </summary>
    public CourseBuilder SideConveyor(float length, float speed, float width = 5f)
    {
        var top = Ahead(1.5f + length / 2f);
        Belt($"Stage {stage + 1} side conveyor", top, length, width, 90f, speed);
        Step(Deck.Of(top, new Vector3(width, BeltThickness, length)));
        z += 1.5f + length;
        return this;
    }

    // The belt's own frame: it runs along its local +Z, `across` wide on local X, `run` long on local Z.
    ConveyorBelt Belt(string name, Vector3 top, float across, float run, float yaw, float speed)
    {
        var root = new GameObject(name, walkable);
        root.Transform.Position = top;
        root.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        var solid = root.AddComponent(new BoxCollider { Size = new Vector3(across, BeltThickness, run), Center = new Vector3(0, -BeltThickness / 2f, 0) });
        root.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(across - 0.1f, BeltSensorHeight, run - 0.1f),
            Center = new Vector3(0, BeltSensorHeight / 2f, 0),
        });
        var forward = root.Transform.Forward;
        var right = root.Transform.Right;
        var body = Shape($"{name} belt", PrimitiveMesh.Box, top - new Vector3(0, BeltThickness / 2f, 0), Vector3.One, _beltColor, root.Transform);
        body.Transform.LocalScale = new Vector3(across, BeltThickness, run);
        for (int side = -1; side <= 1; side += 2)
        {
            var roller = Shape($"{name} roller", PrimitiveMesh.Cylinder, top + forward * (side * run / 2f) - new Vector3(0, BeltThickness / 2f, 0),
                Vector3.One, CandyPalette.Stone, root.Transform);
            roller.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
            roller.Transform.LocalScale = new Vector3(BeltThickness + 0.1f, across / 2f + 0.1f, BeltThickness + 0.1f);
            var rail = Shape($"{name} rail", PrimitiveMesh.Box, top + right * (side * (across / 2f + 0.1f)) + new Vector3(0, 0.05f, 0),
                Vector3.One, CandyPalette.Cream, root.Transform);
            rail.Transform.LocalScale = new Vector3(0.2f, 0.3f, run);
        }

        var pointing = speed >= 0f ? forward : -forward;
        int rows = Math.Max(2, (int)(run / ChevronPitch));
        int columns = Math.Max(1, (int)(across / ChevronColumnPitch));
        float arm = MathF.Min(across / columns * 0.45f, 1.1f);
        // The chevrons wrap round within the belt's length, never hanging over its ends.
        float scroll = run - 2f * arm * ChevronReach - 0.2f;
        var belt = root.AddComponent(new ConveyorBelt { speed = speed, surface = solid, chevronRun = scroll });
        for (int c = 0; c < columns; c++)
        {
            float x = (c + 0.5f) * across / columns - across / 2f;
            for (int r = 0; r < rows; r++)
            {
                float along = (r + 0.5f) * scroll / rows - scroll / 2f;
                var middle = top + right * x + forward * along + new Vector3(0, 0.02f, 0);
                belt.chevrons.Add(Chevron($"{name} chevron", middle, pointing, Vector3.UnitY, arm, 0.22f, CandyPalette.Lemon, root.Transform, still: false));
            }
        }
        return belt;
    }
}
