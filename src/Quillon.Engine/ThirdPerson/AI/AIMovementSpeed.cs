namespace Quillon.Engine.ThirdPerson.AI;

/// <summary>The gaits an AI character moves at; each maps to one of its speeds.</summary>
public enum AIMovementSpeed
{
    Walking,
    Running,
}
