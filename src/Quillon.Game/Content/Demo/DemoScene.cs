using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Demo.DemoBuild;

namespace Quillon.Content.Demo;

/// <summary>
/// A showcase of the drawing stack, not a level: a floating candy course with merged still
/// geometry, instanced moving things, blob shadows, labels (one in Japanese for the fallback
/// font) and a camera slowly circling it all.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";
    public const int DetailLayer = 8;
    const string DetailLayerName = "Detail";
    const string Welcome = "ようこそ!";

    /// <summary>Adds the demo to the scene list unless it is already there.</summary>
    public static void Register(Runtime runtime)
    {
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, Build);
        RenderWorld.Of(runtime).Glyphs.Add(Welcome);
    }

    static void Gem(Vector3 at)
    {
        var go = new GameObject("Finish gem");
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(1.6f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = DemoMeshes.Gem(CandyPalette.Lilac, CandyPalette.Sky);
        r.CastShadow = true;
        var spin = go.AddComponent<Mover>();
        spin.Swing = new Vector3(0, 0.3f, 0);
        spin.Period = 2.5f;
        spin.Spin = 60f;
    }

    /// <summary>A striped danger strip lying on a platform: pattern, not only colour, says "danger".</summary>
    static void DangerStrip(DemoCourse.Platform p)
    {
        var go = new GameObject("Danger strip");
        go.Transform.Position = p.Top + new Vector3(0, 0.02f, 0);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = DemoMeshes.StripedStrip(p.Size.X * 0.4f, p.Size.Y * 0.9f, 7, CandyPalette.Danger, CandyPalette.DangerGlow);
        r.IsStatic = true;
    }

    /// <summary>The still boxes become one navigation surface, so the F4 view shows a mesh on them.</summary>
    static void WalkableCourse()
    {
        var root = new GameObject("Walkable course");
        foreach (var box in Component.FindObjectsOfType<Quillon.Engine.Physics.BoxCollider>())
            if (box.GetComponent<MeshRenderer>() is { IsStatic: true }) box.Transform.SetParent(root.Transform);
        root.AddComponent(new Quillon.Engine.Navigation.NavMeshSurface { AutoUpdate = false }).BuildNavMesh();
    }

    static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        if (runtime.Layers.LayerToName(DetailLayer).Length == 0) runtime.Layers.Define(DetailLayer, DetailLayerName);
        var settings = RenderWorld.Of(runtime).Settings;
        settings.SunDirection = new Vector3(0.45f, -1f, 0.6f);
        settings.FogColor = Color.FromBytes(196, 226, 250);
        settings.FogDensity = 0.0065f;

        var course = DemoCourse.Build();
        DemoProps.Build(course, DetailLayer);
        Label(Welcome, course[0].Top + new Vector3(-1.5f, 4.2f, 1.5f), 0.8f, CandyPalette.Lemon);
        Label("FINISH", course[^1].Top + new Vector3(0, 3.5f, 0), 0.9f, CandyPalette.Coral);
        Label("Quillon", new Vector3(0, 28f, 0), 2.2f, Color.White);
        Gem(course[^1].Top + new Vector3(0, 2f, 0));
        DangerStrip(course[^2]);
        WalkableCourse();

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 420f;
        camera.SkyBelow = Color.FromBytes(44, 40, 92);
        camera.LayerCullDistances[DetailLayer] = DemoProps.DetailCullDistance;
        var orbit = cam.AddComponent<OrbitCamera>();
        orbit.Target = new Vector3(0, 9f, 0);
        orbit.Radius = 44f;
        orbit.Height = 17f;
        orbit.Speed = 5f;
        orbit.StartAngle = -30f;
        cam.AddComponent<Quillon.Engine.Audio.AudioListener>();
        cam.AddComponent<DemoMusic>();
        _ = scene;
    }
}
