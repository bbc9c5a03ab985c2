using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.UI;
using Quillon.Obby.Abilities;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Course;

/// <summary>The player of a course: the controller, its motor and animator, found on creation.</summary>
public class ObbyPlayerControl : Component
{
    ThirdPersonController? controller;

    /// <summary>Double jump, skills and safe spots; none on a player without abilities.</summary>
    public ObbyAbility? abilityControl;

    /// <summary>The model that wears the equipped items; none on a plain test body.</summary>
    public Quillon.Obby.Skins.ModelSkinChange? skinChange;

    /// <summary>The name tag above the player; none on a plain test body.</summary>
    public Label? nameDisplay;

    public ThirdPersonController Controller =>
        controller ??= GetComponent<ThirdPersonController>() ?? throw new InvalidOperationException("The course player needs a ThirdPersonController.");

    public CharacterMotor Motor => Controller.Motor;
    public Animator? Animator => Controller.Animator;

    protected override void Awake()
    {
        controller = GetComponent<ThirdPersonController>();
        abilityControl ??= GetComponent<ObbyAbility>();
    }

    /// <summary>Shows the stored name on the tag and dresses the model again from the equipment.</summary>
    public void UpdatePlayerInfo()
    {
        // The name is the player's own typing: shown as typed, never read as markup.
        nameDisplay?.SetPlainText(ObbyDataManager.Instance?.Name ?? ObbyDataManager.DefaultName);
        skinChange?.UpdateModel();
    }

    public void Place(Vector3 position, Quaternion rotation) => Controller.Teleport(position, rotation);

    public void Place(Vector3 position) => Controller.Teleport(position, Transform.Rotation);

    public void StopMoving() => Motor.Launch(Vector3.Zero);
}
