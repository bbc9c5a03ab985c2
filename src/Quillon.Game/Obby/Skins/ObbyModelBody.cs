using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Obby.Abilities;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Skins;

/// <summary>One whole body model of a character: its alternative tops and bottoms, and its voice.</summary>
public sealed class ObbyModelBody : Component
{
    public List<GameObject> topModels = [];
    public List<GameObject> bottomModels = [];

    public AudioClip? jumpSound;
    public AudioClip? damageSound;
    public AudioClip? fallSound;

    /// <summary>All the body's sounds, for the player's abilities; the three above come from it.</summary>
    public BodySounds? voice;

    public int TopIndex { get; private set; } = -1;
    public int BottomIndex { get; private set; } = -1;

    public void UpdateBody(SkinBaseData data)
    {
        Wear(data.topIndex, data.bottomIndex);
    }

    public void RandomizeBody(RandomSource random)
    {
        Wear(random.Range(0, topModels.Count), random.Range(0, bottomModels.Count));
    }

    void Wear(int top, int bottom)
    {
        PartSwitch.Show(topModels, top);
        PartSwitch.Show(bottomModels, bottom);
        TopIndex = (uint)top < (uint)topModels.Count ? top : -1;
        BottomIndex = (uint)bottom < (uint)bottomModels.Count ? bottom : -1;
    }
}
