using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Obby.Course;

/// <summary>Reveals a hidden visual the first time the player enters; it stays shown.</summary>
public class VisualOnCollision : Component
{
    public GameObject? effect;

    protected override void Start() => effect?.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameTags.Player)) effect?.SetActive(true);
    }
}
