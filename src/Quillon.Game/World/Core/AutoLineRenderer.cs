using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;

namespace Quillon.World.Core;

/// <summary>
/// A shot's streak: <see cref="StartLine"/> takes the muzzle (where it stands), the first
/// <see cref="End(Vector3)"/> after it draws the line to where the shot stopped; later ends are
/// ignored until the next start. The line shows for <see cref="showSeconds"/> and then goes back
/// to the object pool.
/// </summary>
public sealed class AutoLineRenderer : Component
{
    public const float DefaultShowSeconds = 0.05f;

    public LineRenderer? visual;
    public Vector3 origin;
    public bool ended;
    public float showSeconds = DefaultShowSeconds;

    float left;

    protected override void Awake() => visual ??= GetComponent<LineRenderer>() ?? GameObject.AddComponent(new LineRenderer());

    /// <summary>The line's look for the next shot.</summary>
    public void Style(float width, Color color, float seconds)
    {
        visual!.Width = width;
        visual.Color = color;
        showSeconds = seconds;
    }

    public void StartLine()
    {
        origin = Transform.Position;
        ended = false;
    }

    public void End(RaycastHit hit) => End(hit.Point);

    public void End(Vector3 point)
    {
        if (ended) return;
        ended = true;
        visual!.PositionCount = 2;
        visual.SetPosition(0, origin);
        visual.SetPosition(1, point);
        left = showSeconds;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!ended) return;
        left -= Time.DeltaTime;
        if (left > 0f) return;
        GameObject.SetActive(false);
        if (SimpleObjectPool.Instance is { } pool) pool.Return(this);
    }
}
