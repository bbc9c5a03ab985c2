using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Weapons;

/// <summary>
/// A bullet's streak or a laser's beam: a line from the muzzle to where the shot stopped, shown for
/// a moment and then handed back to the object pool.
/// </summary>
public sealed class ShotTracer : Component
{
    LineRenderer line = null!;
    float left;

    protected override void Awake() => line = GetComponent<LineRenderer>() ?? GameObject.AddComponent(new LineRenderer());

    /// <summary>Shows the line from <paramref name="from"/> to <paramref name="to"/> for <paramref name="seconds"/>.</summary>
    public void Show(Vector3 from, Vector3 to, float width, Color color, float seconds)
    {
        line.PositionCount = 2;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        line.Width = width;
        line.Color = color;
        left = seconds;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left > 0f) return;
        GameObject.SetActive(false);
        if (SimpleObjectPool.Instance is { } pool) pool.Return(this);
    }
}
