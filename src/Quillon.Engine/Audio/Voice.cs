namespace Quillon.Engine.Audio;

/// <summary>One clip sounding from one source; reused once it ends.</summary>
internal sealed class Voice
{
    internal int id;
    internal AudioSource source = null!;
    internal AudioClip clip = null!;
    internal double position;   // seconds into the clip
    internal float volumeScale;
    internal bool loop;
    internal bool oneShot;
    internal bool pausedOnBackend;
    internal VoiceMix sent;
}
