using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Obby.Tutorial;

/// <summary>A volume on the course that starts one tutorial step when the player walks in.</summary>
public sealed class TutorialTrigger : Component
{

    public TutorialControl? tutorialControl;
    public int tutorialIndex;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != GameTags.Player) return;
        tutorialControl?.ActivateTutorial(tutorialIndex);
    }
}
