using Quillon.Engine.Core;
using Quillon.Engine.Tweening;

namespace Quillon.App;

/// <summary>Opens a panel by playing its tween animation from the start, and closes it by playing it backwards.</summary>
public sealed class OpenCloseAnim : Component
{
    public TweenAnimation? anim;

    protected override void Start()
    {
        anim = GetComponent<TweenAnimation>();
        if (anim is null) return;
        anim.AutoPlay = false;
        anim.AutoKill = false;
    }

    public void Open() => anim?.PlayFromStart();

    public void Close() => anim?.PlayBackwards();
}
