using Quillon.App;
using Quillon.Engine.Core;

namespace Quillon.Content.Demo;

/// <summary>Brings up the audio service, which starts the default music when music is switched on.</summary>
public sealed class DemoMusic : Component
{
    protected override void Start() => _ = GlobalAudioManager.Instance;
}
