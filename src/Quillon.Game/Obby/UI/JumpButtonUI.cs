using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.Abilities;

namespace Quillon.Obby.UI;

/// <summary>
/// The jump button: a cover that sweeps over it while the next jump is not ready (0 ready, 1
/// spent) and its picture, jump or fly. Bound to the abilities' jump button state, it redraws on
/// every change of it; the press is the "Jump" action, held by its button.
/// </summary>
public sealed class JumpButtonUI : Component
{
    public enum State
    {
        JUMP = 0,
        FLY = 1,
    }

    public Image? cover;
    public Image? icon;
    public Sprite? jumpSprite;
    public Sprite? flySprite;
    public State state;
    public float busyTime;
    public Button? button;

    JumpButtonState? model;

    /// <summary>Shows the jump or the fly picture; only a change of state touches the icon.</summary>
    public void SwitchIcon(bool jump)
    {
        var next = jump ? State.JUMP : State.FLY;
        if (next == state) return;
        state = next;
        if (icon is not null) icon.Sprite = jump ? jumpSprite : flySprite;
    }

    public void Bind(JumpButtonState jumpState)
    {
        if (model is not null) model.Changed -= Refresh;
        model = jumpState;
        model.Changed += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (model is not null) model.Changed -= Refresh;
        model = null;
    }

    void Refresh()
    {
        if (model is null) return;
        if (cover is not null) cover.FillAmount = model.Cover;
        SwitchIcon(model.ShowsJump);
    }
}
