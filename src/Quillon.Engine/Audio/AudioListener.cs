using Quillon.Engine.Core;

namespace Quillon.Engine.Audio;

/// <summary>The ears for sources placed in the world; the one enabled last is used.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioSystem.Of(Runtime).AddListener(this);
    protected override void OnDisable() => AudioSystem.Of(Runtime).RemoveListener(this);
}
