using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.App;

/// <summary>Replays the object's tween animation from the start on every click of its button.</summary>
public sealed class ButtonAnimOnClick : Component
{
    public TweenAnimation? anim;

    Button? button;

    protected override void Start()
    {
        anim = GetComponent<TweenAnimation>();
        button = GetComponent<Button>();
        button?.OnClick.AddListener(PlayAnim);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(PlayAnim);

    void PlayAnim() => anim?.PlayFromStart();
}
