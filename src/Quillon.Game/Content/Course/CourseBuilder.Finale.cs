using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float PlazaWidth = 20f;          // m
    const float PlazaDepth = 18f;          // m
    const int PlazaTilesAcross = 5;
    const int PlazaTilesAlong = 4;
    const float ArchHeight = 7f;           // m to the underside of the lintel
    const float ArchSpan = 6.4f;           // m between the pillars' inner faces
    const float PillarSize = 1.2f;         // m
    const float LintelHeight = 2.4f;         // m: the FINISH sign is written on it
    const int ConfettiCount = 48;
    const float ConfettiHeight = 9f;       // m: the confetti drifts between 2 m and this over the plaza

    static readonly Color[] _confetti =
    [
        Color.FromHex("#FF5C8A"), Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"),
        Color.FromHex("#5C7CFF"), Color.FromHex("#FF9F1C"), Color.FromHex("#B15CFF"),
    ];

    /// <summary>The exit gate of the finale: past the last checkpoint, so entering it loads the next scene.</summary>
    public TeleportGate? ExitGate { get; private set; }

    /// <summary>
    /// The grand end, straight on from the last checkpoint: a chequered plaza, an arch holding the
    /// exit gate, confetti over it all and a big FINISH.
    /// </summary>
    public CourseBuilder Finale()
    {
        var plaza = Ahead(PlazaDepth / 2f);
        var size = new Vector3(PlazaWidth, PlatformThickness, PlazaDepth);
        Platform("Finale plaza", plaza, size, CandyPalette.Cream, walkable);
        Reached(Deck.Of(plaza, size));
        float tileX = PlazaWidth / PlazaTilesAcross, tileZ = PlazaDepth / PlazaTilesAlong;
        for (int i = 0; i < PlazaTilesAcross; i++)
            for (int j = 0; j < PlazaTilesAlong; j++)
            {
                if ((i + j) % 2 == 1) continue;
                var at = new Vector3(cx - PlazaWidth / 2f + tileX * (i + 0.5f), y + 0.01f, z + tileZ * (j + 0.5f));
                Shape("Finale tile", PrimitiveMesh.Box, at, new Vector3(tileX - 0.1f, 0.02f, tileZ - 0.1f), _confetti[(i + 2 * j) % _confetti.Length], null);
            }

        float archZ = z + PlazaDepth - 3f;
        float pillarX = ArchSpan / 2f + PillarSize / 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            var pillar = Shape("Finale pillar", PrimitiveMesh.Box, new Vector3(cx + side * pillarX, y + ArchHeight / 2f, archZ),
                new Vector3(PillarSize, ArchHeight, PillarSize), CandyPalette.Lilac, null);
            pillar.GameObject.AddComponent<BoxCollider>();
            // Candy stripes up the pillars.
            for (float h = 0.8f; h < ArchHeight; h += 1.6f)
                Shape("Finale pillar band", PrimitiveMesh.Box, new Vector3(cx + side * pillarX, y + h, archZ),
                    new Vector3(PillarSize + 0.08f, 0.4f, PillarSize + 0.08f), CandyPalette.Cream, null);
            Shape("Finale balloon", PrimitiveMesh.Sphere, new Vector3(cx + side * (pillarX + 1.6f), y + ArchHeight + 0.6f, archZ),
                new Vector3(1.3f, 1.6f, 1.3f), _confetti[side < 0 ? 0 : 3], null);
        }
        var lintelTop = new Vector3(cx, y + ArchHeight + LintelHeight, archZ);
        Shape("Finale lintel", PrimitiveMesh.Box, lintelTop - new Vector3(0, LintelHeight / 2f, 0),
            new Vector3(ArchSpan + 2f * PillarSize + 0.8f, LintelHeight, 1.5f), CandyPalette.Lilac, null);
        // A chequered flag band under the lintel, the finish-line pattern.
        const int Checks = 12;
        float check = (ArchSpan + 2f * PillarSize) / Checks;
        for (int i = 0; i < Checks; i++)
            for (int row = 0; row < 2; row++)
                Shape("Finale check", PrimitiveMesh.Box,
                    new Vector3(cx - (ArchSpan + 2f * PillarSize) / 2f + check * (i + 0.5f), y + ArchHeight - 0.05f - check * (row + 0.5f) * 0.5f, archZ - 0.8f),
                    new Vector3(check, check * 0.5f, 0.05f), (i + row) % 2 == 0 ? Color.FromHex("#23263A") : Color.White, null);

        var gate = new GameObject("Finale exit gate");
        gate.Transform.Position = new Vector3(cx, y + ArchHeight / 2f - 0.5f, archZ);
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(ArchSpan, ArchHeight - 1f, 0.8f) });
        // Any index past the last checkpoint is the exit; the count is just past it.
        ExitGate = gate.AddComponent(new TeleportGate { targetStageIndex = Checkpoints.Count });
        var curtain = Shape("Finale portal", PrimitiveMesh.Box, gate.Transform.Position, new Vector3(ArchSpan, ArchHeight - 1f, 0.05f),
            _portalA.WithAlpha(0.6f), gate.Transform, still: false);
        curtain.CastShadow = false;
        curtain.GameObject.AddComponent(new ColorPulse { From = _portalA.WithAlpha(0.5f), To = _portalB.WithAlpha(0.75f), Period = 1.4f });

        var finish = DemoBuild.Label("FINISH", lintelTop - new Vector3(0, LintelHeight / 2f, 0.8f), 2f, CandyPalette.Lemon);
        finish.OutlineColor = Color.FromHex("#23263A");
        Confetti(new Vector3(cx, y, z + PlazaDepth / 2f));
        Cover(lintelTop);
        z += PlazaDepth;
        return this;
    }

    static void Confetti(Vector3 middle)
    {
        for (int i = 0; i < ConfettiCount; i++)
        {
            // A fixed scatter (golden-angle spiral), so the finale looks the same every run.
            float a = i * 2.39996f;
            float r = 2f + (i * 7 % 9);
            var at = middle + new Vector3(MathF.Cos(a) * r, 2f + (i * 5 % 13) / 13f * (ConfettiHeight - 2f), MathF.Sin(a) * r * 0.8f);
            var piece = Shape("Confetti", PrimitiveMesh.Box, at, new Vector3(0.5f, 0.05f, 0.34f), _confetti[i % _confetti.Length], null, still: false);
            piece.CastShadow = false;
            piece.GameObject.AddComponent(new Mover
            {
                Swing = new Vector3(0.5f, 0.9f, 0.4f),
                Period = 3f + i % 5 * 0.7f,
                Phase = i * 0.17f,
                Spin = 90f + i % 7 * 30f,
                SpinAxis = Vector3.Normalize(new Vector3(1f, i % 3, 0.5f + i % 2)),
            });
        }
    }
}
