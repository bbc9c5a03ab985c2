using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Cue = Quillon.Content.Characters.StateLooper.Cue;

namespace Quillon.Content.Characters;

/// <summary>
/// A line-up of characters on a platform, each showing one state of the character controller with
/// its name above it, two pacing to and fro to show the feet keep their grip, and a camera
/// circling slowly; a wardrobe of dressable characters changing clothes, and the sheet of item
/// icons, a key press away (see <see cref="PreviewViews"/>). For looking, not a level.
/// </summary>
public static class RigPreviewScene
{
    public const string Name = "rig-preview";
    const float Spacing = 2.6f;        // metres between characters in a row
    const float RowGap = 3.6f;
    const float WalkLane = 2.2f;       // z of the pacing walker, in front of the line-up
    const float RunLane = 3.6f;
    const float LabelSize = 0.32f;
    const int BotSeed = 7;
    const float HintMargin = 30f;
    static readonly Vector3 _wardrobeCentre = new(0f, 0f, 70f);

    /// <summary>A character of the line-up: its label, the script it loops and the parameters it holds.</summary>
    sealed record Stand(string Label, Cue[] Cues, float Period = 2f, Action<Animator>? Setup = null, bool Jetpack = false);

    static readonly Stand[] _front =
    [
        new("Idle", [new(0f, "Idle")], 3f),
        new("Jump", [new(0f, "Jump")], 1.2f, a => a.SetBool(CharacterAnimations.IsGrounded, false)),
        new("JumpDouble", [new(0f, "JumpDouble")], 1.4f, a => a.SetBool(CharacterAnimations.IsGrounded, false)),
        new("Fall", [new(0f, "Fall")], 3f, a => a.SetBool(CharacterAnimations.IsGrounded, false)),
        new("Land", [new(0f, "Land")], 1.2f),
        new("LandLow", [new(0f, "LandLow")], 1.4f),
        new("Climb", [new(0f, "Climb")], 3f, a => { a.SetBool(CharacterAnimations.IsClimbing, true); a.SetFloat(CharacterAnimations.InputMagnitude, 0.8f); }),
        new("Dead", [new(0f, "Dead", CharacterAnimations.FullBodyLayer)], 3f, a => a.SetBool(CharacterAnimations.IsDead, true)),
    ];

    static readonly Stand[] _back =
    [
        new("Fly", [new(0f, "StartFly")], 4f, a => { a.SetBool(CharacterAnimations.IsFlying, true); a.SetBool(CharacterAnimations.IsGrounded, false); }, Jetpack: true),
        new("Glide", [new(0f, "Start Glide")], 4f, a => { a.SetBool(CharacterAnimations.IsGliding, true); a.SetBool(CharacterAnimations.IsGrounded, false); }),
        new("Wave", [new(0f, "Wave")], 3f),
        new("Pose", [new(0f, "Pose")], 2f),
        new("Throw Hook", [new(0f, "Prep Hook", 1, 0.2f), new(0.6f, "Throw Hook", 1, 0.2f)], 2.4f),
        new("StartDriveCar", [new(0f, "StartDriveCar"), new(2f, "Idle", 0, 0.25f)], 3f),
        new("Null", [new(0f, "Null")], 3f),
    ];

    public static void Register(Runtime runtime)
    {
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, Build);
    }

    static void Build(Scene scene)
    {
        var random = new RandomSource(BotSeed);
        // The line-up faces +Z, towards the camera: light it from the front.
        RenderWorld.Of(Runtime.Current).Settings.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.6f));
        var ground = DemoBuild.Box("Platform", new Vector3(0, -0.25f, -1f), new Vector3(24f, 0.5f, 16f), CandyPalette.Mint);
        ground.IsStatic = true;
        Row(_front, new Vector3(0, 0, 0), random);
        Row(_back, new Vector3(0, 0, -RowGap), random);
        Pacing("Walk 0.35", 0.35f, new Vector3(9f, 0, WalkLane), CharacterPresets.DefaultBoy);
        Pacing("Run 1.0", 1f, new Vector3(9f, 0, RunLane), CharacterPresets.DefaultGirl);
        var wardrobe = WardrobeRows.Build(_wardrobeCentre);
        OrbitingCamera().WardrobeTarget = wardrobe;
        HintLabel();
        _ = scene;
    }

    static void Row(Stand[] stands, Vector3 centre, RandomSource random)
    {
        // The camera looks along -Z, so +X is on the left of the screen: the first stand goes there.
        float x0 = (stands.Length - 1) * Spacing / 2f;
        for (int i = 0; i < stands.Length; i++)
        {
            var s = stands[i];
            var look = i switch { 0 => CharacterPresets.DefaultBoy, 1 => CharacterPresets.DefaultGirl, _ => CharacterPresets.RandomBot(random) };
            var controller = s.Label == "Null" ? BindPoseController() : null;
            var rig = CharacterRig.Build(look, $"Rig {s.Label}", controller: controller);
            rig.Transform.Position = centre + new Vector3(x0 - i * Spacing, 0, 0);
            if (s.Jetpack) WornPieces.Jetpack(rig.JetpackPoint);
            s.Setup?.Invoke(rig.Animator);
            if (s.Label == "Pose") rig.GameObject.AddComponent<PoseCycler>();
            var looper = rig.GameObject.AddComponent<StateLooper>();
            looper.Cues = s.Cues;
            looper.Period = s.Period;
            Label(rig, s.Label);
        }
    }

    static void Pacing(string label, float input, Vector3 start, CharacterLook look)
    {
        var rig = CharacterRig.Build(look, $"Rig {label}");
        rig.Transform.Position = start;
        var pacer = rig.GameObject.AddComponent<Pacer>();
        pacer.InputMagnitude = input;
        pacer.Direction = -Vector3.UnitX;
        pacer.Distance = 18f;
        Label(rig, label);
    }

    static void Label(CharacterRig rig, string text)
    {
        var label = rig.NameTagAnchor.GameObject.AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = LabelSize;
        label.Color = Color.White;
        label.OutlineColor = new Color(0.1f, 0.12f, 0.2f, 0.85f);
    }

    static AnimatorController BindPoseController()
    {
        var c = new AnimatorController { Name = "Bind pose" };
        c.AddLayer(new AnimatorLayer { Name = "Base" }).Add("Null", ActionClips.Null);
        return c;
    }

    static PreviewViews OrbitingCamera()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 200f;
        var orbit = cam.AddComponent<OrbitCamera>();
        orbit.Target = new Vector3(0, 1.1f, -0.5f);
        orbit.Radius = 15f;
        orbit.Height = 5.5f;
        orbit.Speed = 4f;
        orbit.StartAngle = 80f;
        return cam.AddComponent<PreviewViews>();
    }

    static void HintLabel()
    {
        var canvas = UINode.Canvas("Preview hint", sortOrder: 20);
        canvas.Children.Add(UIWidgets.Text(PreviewViews.Hint, out _, UIStyle.SizeSmall, UIStyle.LightText, bold: true)
            .At(new Vector2(0f, 1f), new Vector2(900f, 50f), new Vector2(HintMargin, -HintMargin), new Vector2(0f, 1f)));
        canvas.Build(null);
    }

    /// <summary>Steps the menu pose through 1..4, one a second.</summary>
    sealed class PoseCycler : Component
    {
        const int Poses = 4;

        protected override void Update() =>
            GetComponent<Animator>()?.SetInteger(CharacterAnimations.PoseIndex, 1 + (int)Time.Time % Poses);
    }
}
