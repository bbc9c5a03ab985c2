using Quillon.Content.Characters;
using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Obby.Bots;

namespace Quillon.Content.Bots;

/// <summary>
/// A bot as the pool hands it out: the dressable character on an AI character over the navigation
/// mesh, dressed at random each time it comes into play (its model re-dresses whenever enabled),
/// with its name tag and a voice of its own body.
/// </summary>
public static class BotTemplate
{
    public const string Address = "Obby/Bot";
    const float AgentAcceleration = 24f;       // m/s^2: up to running speed in a quarter second
    const float AgentTurnSpeed = 720f;         // degrees per second
    const float VoiceVolume = 0.7f;
    const float VoiceNear = 3f;                // m: full volume within
    const float VoiceFar = 28f;                // m: silent beyond
    const float SpotScatter = 1.1f;            // m off a checkpoint's centre, inside its trigger

    public static Template Create() => new(Address, Build);

    static GameObject Build()
    {
        var root = new GameObject("Bot") { Layer = BotLayers.Bot };
        root.AddComponent(new CharacterMotor());
        root.AddComponent(new NavMeshAgent { Acceleration = AgentAcceleration, AngularSpeed = AgentTurnSpeed });
        var ai = root.AddComponent(new AIController());
        var model = DressableCharacter.Build("Model", root.Transform, randomize: true);
        var rig = model.GetComponent<CharacterRig>()!;
        var voice = root.AddComponent(new AudioSource { Volume = VoiceVolume, SpatialBlend = 1f, MinDistance = VoiceNear, MaxDistance = VoiceFar });
        var (name, status, _) = BotTagBuilder.Build(rig.NameTagAnchor);
        root.AddComponent(new ObbyAIControl
        {
            aiControl = ai,
            actionTable = BotTables.Actions(),
            throwActionTable = BotTables.Throw(),
            nameDisplay = name,
            statusDisplay = status,
            audioSource = voice,
            currentModel = model,
            spotScatter = SpotScatter,
        });
        return root;
    }
}
