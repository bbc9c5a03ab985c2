using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Abilities;

namespace Quillon.Obby.Course;

/// <summary>The player of a course: the controller, its motor and animator, found on creation.</summary>
public class ObbyPlayerControl : Component
{
    ThirdPersonController? controller;

    /// <summary>Double jump, skills and safe spots; none on a player without abilities.</summary>
    public ObbyAbility? abilityControl;

    /// <summary>The model that wears the equipped items; none on a plain test body.</summary>
    public Quillon.Obby.Skins.ModelSkinChange? skinChange;

    public ThirdPersonController Controller =>
        controller ??= GetComponent<ThirdPersonController>() ?? throw new InvalidOperationException("The course player needs a ThirdPersonController.");

    public CharacterMotor Motor => Controller.Motor;
    public Animator? Animator => Controller.Animator;

    protected override void Awake()
    {
        controller = GetComponent<ThirdPersonController>();
        abilityControl ??= GetComponent<ObbyAbility>();
    }

    /// <summary>Dresses the model again from the equipment (after the shop or the profile changed it).</summary>
    public void UpdatePlayerInfo() => skinChange?.UpdateModel();

    public void Place(Vector3 position, Quaternion rotation) => Controller.Teleport(position, rotation);

    public void Place(Vector3 position) => Controller.Teleport(position, Transform.Rotation);

    public void StopMoving() => Motor.Launch(Vector3.Zero);
}
