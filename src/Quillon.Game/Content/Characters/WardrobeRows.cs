using System.Numerics;
using Quillon.Content.Catalogue;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Content.Characters;

/// <summary>
/// Dressable characters for looking at their clothes: a row of boys and girls stepping through
/// the catalogue's items of their gender, and behind them bots taking a new random dress every
/// few seconds, all facing +Z.
/// </summary>
internal static class WardrobeRows
{
    const int PerGender = 4;
    const int Bots = 6;
    const float Spacing = 1.7f;
    const float BotRow = -3f;
    const float LabelSize = 0.16f;

    /// <summary>Builds the rows around <paramref name="centre"/>; returns where a camera should look.</summary>
    public static Vector3 Build(Vector3 centre)
    {
        var ground = DemoBuild.Box("Wardrobe floor", centre + new Vector3(0, -0.25f, -1.5f), new Vector3(16f, 0.5f, 9f), CandyPalette.Lilac);
        ground.IsStatic = true;
        var catalogue = ObbyCatalogue.Create();
        var male = SlotsOf(catalogue, Gender.Male);
        var female = SlotsOf(catalogue, Gender.Female);

        float x0 = (2 * PerGender - 1) * Spacing / 2f;
        for (int i = 0; i < 2 * PerGender; i++)
        {
            var model = DressableCharacter.Build($"Wearer {i}");
            model.Transform.Position = centre + new Vector3(x0 - i * Spacing, 0, 0);
            var cycler = model.GameObject.AddComponent<OutfitCycler>();
            cycler.Slots = i < PerGender ? male : female;
            cycler.Offset = i % PerGender * 2;
            cycler.Label = Label(model.GetComponent<CharacterRig>()!);
        }
        float b0 = (Bots - 1) * Spacing / 2f;
        for (int i = 0; i < Bots; i++)
        {
            var bot = DressableCharacter.Build($"Bot {i}", randomize: true);
            bot.Transform.Position = centre + new Vector3(b0 - i * Spacing, 0, BotRow);
            bot.GameObject.AddComponent(new OutfitCycler { Period = 2f });
        }
        return centre + new Vector3(0, 1.1f, -1f);
    }

    static IReadOnlyList<IReadOnlyList<SkinData>> SlotsOf(ObbyCatalogue catalogue, Gender gender) =>
        [.. Enum.GetValues<ItemType>().Select(slot => (IReadOnlyList<SkinData>)
            [.. catalogue.Items.Where(i => i.type == slot && (i.gender == gender || i.gender == Gender.Both))])];

    static WorldLabel Label(CharacterRig rig)
    {
        var label = rig.NameTagAnchor.GameObject.AddComponent<WorldLabel>();
        label.Size = LabelSize;
        label.Color = Color.White;
        label.OutlineColor = new Color(0.1f, 0.12f, 0.2f, 0.85f);
        return label;
    }
}
