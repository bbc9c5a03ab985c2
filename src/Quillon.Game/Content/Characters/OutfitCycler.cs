using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;
using Quillon.Obby.Skins;

namespace Quillon.Content.Characters;

/// <summary>
/// For previews: every <see cref="Period"/> seconds dresses its character in the next items of
/// its gender (or, for a bot, in a new random dress) and names the body on its label.
/// </summary>
public sealed class OutfitCycler : Component
{
    ModelSkinChange changer = null!;
    float next;
    int step;

    public float Period { get; set; } = 2.5f;

    /// <summary>The items to step through, one list per slot; none re-dresses at random.</summary>
    public IReadOnlyList<IReadOnlyList<SkinData>>? Slots { get; set; }

    /// <summary>Where in the lists this character starts, so two cyclers side by side differ.</summary>
    public int Offset { get; set; }

    public WorldLabel? Label { get; set; }

    protected override void Start()
    {
        changer = GetComponent<ModelSkinChange>()!;
        Dress();
    }

    protected override void Update()
    {
        if (Time.Time < next) return;
        Dress();
    }

    void Dress()
    {
        next = (float)Time.Time + Period;
        if (Slots is null)
        {
            changer.Randomize();
        }
        else
        {
            SkinData? body = null;
            for (int s = 0; s < Slots.Count; s++)
            {
                var items = Slots[s];
                if (items.Count == 0) continue;
                var item = items[(Offset * (s + 1) + step) % items.Count];
                changer.UpdateModel(item);
                body ??= item;
            }
            if (Label is not null && body is not null) Label.Text = body.id.Replace("body_", "", StringComparison.Ordinal);
        }
        step++;
    }
}
