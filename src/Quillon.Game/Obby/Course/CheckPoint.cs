using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Obby.Course;

/// <summary>
/// A stage's respawn pose and its progress trigger; its index in the course's list is its stage.
/// Trigger and solid contact do the same.
/// </summary>
public class CheckPoint : Component
{
    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.Collider.GameObject);

    public void Touch(GameObject other)
    {
        if (other.GetComponent<IObbyBot>() is { } bot)
        {
            bot.SetLevel(this);
            return;
        }
        if (other.GetComponent<ThirdPersonController>() is null) return;
        RunningCourse.Course?.Reach(this);
    }
}
