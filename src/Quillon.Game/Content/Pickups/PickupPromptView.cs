using Quillon.App.Prompts;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Pickups;

namespace Quillon.Content.Pickups;

/// <summary>Shows, each time the collect prompt comes up, the skill the pickup offers.</summary>
public sealed class PickupPromptView : Component
{
    public ObbyItem? item;
    public Image? icon;
    public Label? title;

    protected override void OnEnable()
    {
        if (item is null) return;
        var skill = item.currentSkill;
        if (icon is { } i) i.Sprite = PromptIcons.Get(PickupModels.IconOf(skill));
        if (title is { } t) t.Text = PickupPrompt.NameOf(skill);
    }
}
