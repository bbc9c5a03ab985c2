using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.App;

/// <summary>Plays the shared button click through the audio manager whenever the object's button is clicked.</summary>
public sealed class ClickSound : Component
{
    Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(PlayClick);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(PlayClick);

    static void PlayClick()
    {
        var audio = GlobalAudioManager.Instance;
        audio?.PlaySound(audio.buttonClickAudio);
    }
}
