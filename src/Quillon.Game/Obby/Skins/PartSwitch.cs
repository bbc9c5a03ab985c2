using Quillon.Engine.Core;

namespace Quillon.Obby.Skins;

/// <summary>Wears one object of a list: that one active, every other inactive; an index outside the list wears none.</summary>
internal static class PartSwitch
{
    public static void Show(IReadOnlyList<GameObject> parts, int index)
    {
        // Off first, so a piece never shows beside the one it replaces for even one call.
        for (int i = 0; i < parts.Count; i++)
            if (i != index) parts[i].SetActive(false);
        if ((uint)index < (uint)parts.Count) parts[index].SetActive(true);
    }
}
