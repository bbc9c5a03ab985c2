using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson.Items;

/// <summary>
/// A named place on the body where held items hang. Its handler is the bone they follow; a model
/// swap sets the new body's bone here and calls <see cref="ItemManager.ReinitializeArms"/>.
/// </summary>
public sealed class EquipPoint(string name)
{
    public string Name { get; } = name;
    public Transform? DefaultHandler { get; set; }
}

public static class EquipPoints
{
    public const string LeftArm = "LeftArm";
    public const string RightArm = "RightArm";
}
