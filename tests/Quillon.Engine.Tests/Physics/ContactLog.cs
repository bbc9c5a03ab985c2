/*
 * Records contact callbacks as text so that tests can compare whole sequences in order. The engine
 * calls the overrides during stepping; they append to Lines, and the enter callbacks then run the
 * optional OnEnter hook.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

/// <summary>Writes every contact callback it receives as "Event:OtherName" lines.</summary>
public sealed class ContactLog : Component
{
    public List<string> Lines { get; } = [];
    /// <summary>
    /// Gathers the normals of every contact point over all collision enters and is never cleared,
    /// while LastRelativeVelocity keeps only the latest enter.
    /// </summary>
    public List<Vector3> EnterNormals { get; } = [];
    public Vector3 LastRelativeVelocity { get; private set; }
    /// <summary>
    /// Off by default, since stays repeat with the number of awake steps and would break exact list
    /// comparisons.
    /// </summary>
    public bool RecordStays { get; set; }
    public Action<ContactLog, Collider>? OnEnter { get; set; }

    public int Count(string line) => Lines.Count(l => l == line);

    protected override void OnTriggerEnter(Collider other)
    {
        Lines.Add($"TriggerEnter:{other.Name}");
        // Called after the line is stored, so a hook that disables the other object cannot lose
        // the enter.
        OnEnter?.Invoke(this, other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (RecordStays) Lines.Add($"TriggerStay:{other.Name}");
    }

    protected override void OnTriggerExit(Collider other) => Lines.Add($"TriggerExit:{other.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Lines.Add($"CollisionEnter:{collision.Collider.Name}");
        LastRelativeVelocity = collision.RelativeVelocity;
        for (int i = 0; i < collision.ContactCount; i++) EnterNormals.Add(collision.GetContact(i).Normal);
        OnEnter?.Invoke(this, collision.Collider);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (RecordStays) Lines.Add($"CollisionStay:{collision.Collider.Name}");
    }

    protected override void OnCollisionExit(Collision collision) => Lines.Add($"CollisionExit:{collision.Collider.Name}");
}
