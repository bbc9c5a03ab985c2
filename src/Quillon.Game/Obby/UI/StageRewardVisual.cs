using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI;

/// <summary>
/// Shows the stage reward being paid: each checkpoint reached sends a handful of coins flying
/// from its flag to the coin counter, one after another, with the coin sound as the first lands.
/// The coins are already in the balance; this is only what the player sees of them.
/// </summary>
public sealed class StageRewardVisual : Component
{
    const float Spacing = 0.09f;        // s between two coins leaving the flag
    const float FlagHeight = 1.6f;      // m above the pad the coins leave from

    public ObbyManager? manager;
    public ResourceGainUIVisual? visual;
    public readonly List<ResourceGainUIElement> coins = [];
    public AudioClip? landSound;

    readonly Action landed;
    bool soundPlayed;
    ObbyManager? subscribed;

    public StageRewardVisual() => landed = OnLanded;

    protected override void Start()
    {
        subscribed = manager ?? ObbyManager.Instance;
        if (subscribed is not null) subscribed.StagePassed += OnStagePassed;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.StagePassed -= OnStagePassed;
    }

    void OnStagePassed()
    {
        if (visual is null || subscribed is not { checkpointList.Count: > 0 } m) return;
        var from = m.CurrentCheckPoint.Transform.Position + Vector3.UnitY * FlagHeight;
        soundPlayed = false;
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            var v = visual;
            if (i == 0) v.Visualize(coin, from, landed);
            else Tween.DelayedCall(i * Spacing, () => v.Visualize(coin, from, landed)).BindTo(this);
        }
    }

    void OnLanded()
    {
        if (soundPlayed) return;
        soundPlayed = true;
        var audio = GlobalAudioManager.Instance;
        audio?.PlaySound(landSound);
    }
}
