/*
 * Sets up the city's menu scene entirely from code. Register enters Build under the scene's name;
 * Build then sets the light and fog, makes the stage and camera, and lays the menu panel and
 * currencies on a canvas. The MainMenu component ties these together: it receives the spot for the
 * character, the two buttons, the scene to go back to and the loading cover. Its buttons are wired
 * before the canvas is built, the cover only afterwards.
 */
using System.Numerics;
using Quillon.Content.Boot;
using Quillon.Content.Course;
using Quillon.Content.Hud;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>
/// The open world's menu, reached from the Obby's lobby: the chosen character posing on a round
/// stage before a few city blocks, the money and gems, Play (into the map last saved in) and the
/// way back to the Obby.
/// </summary>
public static class CityMenuScene
{
    public const string Name = "city-menu";
    public const string Title = "City";
    public const string Subtitle = "Walk the streets, take on quests, earn money and gems.";
    public const string PlayText = "Play";
    public const string BackText = "Back to the Obby";

    const float PanelWidth = 640f;
    const float PanelHeight = 560f;
    const float Inset = 48f;
    /// <summary>
    /// The panel less an inset on both sides: 640 - 96 = 544. Title and subtitle use this width
    /// too.
    /// </summary>
    const float ButtonWidth = PanelWidth - 2 * Inset;
    /// <summary>
    /// Shares its X with _lookAt, so the view runs straight along Z and the stage, at X 0, stands
    /// to one side of the picture instead of in the middle.
    /// </summary>
    static readonly Vector3 _cameraAt = new(-1.9f, 1.9f, 7.4f);
    static readonly Vector3 _lookAt = new(-1.9f, 1.2f, 0f);
    static readonly Color _stage = Color.FromHex("#FFD64F");
    static readonly Color _stageRim = Color.FromHex("#E8A23B");
    static readonly Color _street = Color.FromHex("#5B6478");
    static readonly Color[] _blocks = [Color.FromHex("#FF7B6E"), Color.FromHex("#5CC4FF"), Color.FromHex("#B79AF7"), Color.FromHex("#5EDCB0"), Color.FromHex("#FFB86B")];

    /// <summary>
    /// May be called again: once the name is registered it returns without doing anything.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, _ => Build());
    }

    static void Build()
    {
        // These belong to the current runtime's render world, so a runtime must be current when
        // the scene is built.
        var settings = RenderWorld.Of(Runtime.Current).Settings;
        settings.SunDirection = Vector3.Normalize(new Vector3(0.5f, -1f, -0.7f));
        settings.FogColor = Color.FromBytes(200, 228, 250);
        settings.FogDensity = 0.012f;
        var preview = Stage();
        Camera();

        var menu = new MainMenu { previewPos = preview, backScene = CourseScene.Name };
        var currency = new CurrencyUI();
        var canvas = ObbyHud.Canvas("City menu", CityHud.SortOrder);
        canvas.Components.Add(menu);
        // Panel also fills in menu's play and back buttons, so it has to run before canvas.Build
        // brings the component to life.
        canvas.Children.AddRange([Panel(menu), CityHudParts.Currencies(currency)]);
        canvas.Build(null);
        // loadingCanvas is still unset while canvas.Build runs, so MainMenu must not count on it
        // that early.
        var cover = CityCover.Build();
        menu.loadingCanvas = cover.GameObject;
    }

    static UINode Panel(MainMenu menu)
    {
        var play = UIWidgets.Button(PlayText, ButtonStyle.Primary, out var playButton, width: ButtonWidth).Keys(playButton, Key.Enter, GamepadButton.South);
        var back = UIWidgets.Button(BackText, ButtonStyle.Secondary, out var backButton, width: ButtonWidth).Keys(backButton, Key.Escape, GamepadButton.East);
        menu.playButton = playButton;
        menu.backButton = backButton;
        // The buttons stack up from the bottom and the texts down from the top, in a fixed height.
        // The subtitle ends 560 - 288 = 272 above the bottom and Play's top is at 76 + 2.2 ×
        // ButtonHeight, so they meet once ButtonHeight passes about 89.
        return new UINode("Menu panel")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                HudArt.IconNode("Icon", Icons.IconId.Car, 150f, new Vector2(0.5f, 1f), new Vector2(0f, 60f)),
                new UINode("Title") { Components = { new Label { Text = Title, FontSize = UIStyle.SizeTitle * 1.4f, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(ButtonWidth, 110f), new Vector2(0f, -Inset - 20f)),
                new UINode("Subtitle") { Components = { new Label { Text = Subtitle, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Top } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(ButtonWidth, 100f), new Vector2(0f, -Inset - 140f)),
                back.At(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(0f, Inset)),
                play.At(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight * 1.2f), new Vector2(0f, Inset + UIStyle.ButtonHeight + 28f)),
            },
        }.At(new Vector2(1f, 0.5f), new Vector2(PanelWidth, PanelHeight), new Vector2(-HudLayout.Margin * 2f, -40f));
    }

    // A round stage on a street corner, with blocks of the city behind it.
    static Transform Stage()
    {
        var root = new GameObject("Menu stage").Transform;
        Box("Street", PrimitiveMesh.Box, root, new Vector3(0f, -0.25f, -8f), new Vector3(60f, 0.5f, 40f), _street);
        Box("Stage rim", PrimitiveMesh.Cylinder, root, new Vector3(0f, 0.1f, 0f), new Vector3(2.6f, 0.1f, 2.6f), _stageRim);
        Box("Stage", PrimitiveMesh.Cylinder, root, new Vector3(0f, 0.16f, 0f), new Vector3(2.3f, 0.08f, 2.3f), _stage);
        for (int i = 0; i < 9; i++)
        {
            // Varied but the same on every load: i * 7 % 5 runs 0, 2, 4, 1, 3 and repeats, giving
            // heights of 6, 11, 16, 8.5 and 13.5. Steps of 4.2 leave 0.6 between blocks 3.6 wide,
            // and half the height as Y stands each on the street.
            float x = -16f + i * 4.2f, height = 6f + (i * 7 % 5) * 2.5f;
            Box($"Block {i}", PrimitiveMesh.Box, root, new Vector3(x, height / 2f, -12f - (i % 3) * 3f), new Vector3(3.6f, height, 3.6f), _blocks[i % _blocks.Length]);
        }
        var preview = new GameObject("Preview", root).Transform;
        // 0.2 is the stage's centre, 0.16, plus half its 0.08 height scale; raise the two together
        // or the character floats or sinks.
        preview.LocalPosition = new Vector3(0f, 0.2f, 0f);
        preview.LocalRotation = MathX.Euler(0f, 20f, 0f);
        return preview;
    }

    static void Camera()
    {
        // In an expression here the bare name Camera means this method, hence the qualified type.
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        var camera = go.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 34f;
        camera.FarClipPlane = 200f;
        go.AddComponent<AudioListener>();
        go.Transform.Position = _cameraAt;
        // The direction is target minus position, (0, -0.7, -7.4): a slight look down.
        go.Transform.Rotation = MathX.LookRotation(_lookAt - _cameraAt);
    }

    /// <summary>
    /// at is the shape's centre in the parent's space and size becomes its scale, so callers offset
    /// by half the height: the street, 0.5 thick at -0.25, has its top at 0.
    /// </summary>
    static void Box(string name, PrimitiveMesh shape, Transform parent, Vector3 at, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = shape;
        mr.Color = color;
        mr.IsStatic = true;
    }
}
