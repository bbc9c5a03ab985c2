using System.Numerics;
using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.World.Core;

namespace Quillon.World.Humans;

/// <summary>
/// Keeps a few passers-by on the walkways round the player as it goes about the map: each is put
/// on a walkway spot out of the camera's sight, between <see cref="SpawnNear"/> and
/// <see cref="SpawnFar"/> from the player, strolls the pavements about it, and is put away once it
/// is beyond <see cref="PutAwayBeyond"/> and unseen, to come back later at another spot with full
/// health. A body is left to its own clean-up and replaced. It also keeps the map's head count of
/// its people (whoever they are), so the fights' people count too. A small stand-in for the
/// traffic's pedestrian spawner.
/// </summary>
public sealed class PasserbyCrowd : Component, IHumanPopulation
{
    public const int DefaultCount = 10;
    public const float SpawnNear = 25f;        // m from the player
    public const float SpawnFar = 70f;         // m
    public const float PutAwayBeyond = 95f;    // m
    public const float StrollRadius = 30f;     // m about the spot it was put on
    const float CheckInterval = 0.5f;          // s between looks at the crowd
    const int DrawsPerPerson = 12;             // spots tried before giving up until the next look

    readonly List<ExtraEnemyControl> walking = [];
    readonly Stack<ExtraEnemyControl> parked = new();
    readonly List<int> near = [];
    int humans;
    float checkLeft;

    /// <summary>How many passers-by it keeps about the player.</summary>
    public int count = DefaultCount;

    /// <summary>The kinds of passer-by, by weight.</summary>
    public WeightedList<Template> templates = new();

    /// <summary>Points on the walkways where a passer-by may be put.</summary>
    public List<Vector3> spots = [];

    public int CurrentHumans { get => humans; set => humans = Math.Max(0, value); }

    /// <summary>The passers-by out on the walkways now.</summary>
    public IReadOnlyList<ExtraEnemyControl> Walking => walking;

    public int ParkedCount => parked.Count;

    protected override void Awake() => HumanSeams.Offer((IHumanPopulation)this);

    protected override void OnDestroy() => HumanSeams.Withdraw((IHumanPopulation)this);

    protected override void Update()
    {
        checkLeft -= Time.DeltaTime;
        if (checkLeft > 0f) return;
        checkLeft = CheckInterval;
        if (PlayerLocator.Player is not { } player) return;
        var at = player.Position;
        PutAwayTheFar(at);
        // On the map's first look the whole crowd comes at once; later one at a time.
        int wanted = walking.Count == 0 && parked.Count == 0 ? count : 1;
        for (int i = 0; i < wanted && walking.Count < count; i++)
            if (!TryBring(at)) break;
    }

    void PutAwayTheFar(Vector3 player)
    {
        float far = PutAwayBeyond * PutAwayBeyond;
        for (int i = walking.Count - 1; i >= 0; i--)
        {
            var person = walking[i];
            if (!person.Exists() || person.IsDying)
            {
                walking.RemoveAt(i);
                continue;
            }
            var feet = person.Transform.Position;
            if (Vector3.DistanceSquared(feet, player) <= far || CameraSight.Sees(feet)) continue;
            walking.RemoveAt(i);
            Park(person);
        }
    }

    void Park(ExtraEnemyControl person)
    {
        person.aiControl?.ResetHealth();
        person.GameObject.SetActive(false);
        parked.Push(person);
        CurrentHumans--;
    }

    bool TryBring(Vector3 player)
    {
        if (templates.Count == 0 || !TryFindSpot(player, out var spot)) return false;
        var facing = MathX.Euler(0f, Runtime.Random.Range(0f, 360f), 0f);
        ExtraEnemyControl? person;
        if (parked.TryPop(out var reused))
        {
            person = reused;
            person.GameObject.SetActive(true);
            person.aiControl?.Teleport(spot, facing);
            CurrentHumans++;
        }
        else person = EnemyPlacement.Place(templates.GetRandom(), spot, facing);
        if (person is null) return false;
        if (person.GetComponent<AIBehaviourRunner>() is { } runner)
        {
            runner.Home = spot;
            runner.WanderRadius = StrollRadius;
        }
        walking.Add(person);
        return true;
    }

    // A spot in the ring round the player that the camera cannot see, taken to the walkway mesh.
    bool TryFindSpot(Vector3 player, out Vector3 spot)
    {
        spot = default;
        near.Clear();
        float min = SpawnNear * SpawnNear, max = SpawnFar * SpawnFar;
        for (int i = 0; i < spots.Count; i++)
        {
            float d = Vector3.DistanceSquared(spots[i], player);
            if (d >= min && d <= max) near.Add(i);
        }
        var navigation = NavigationWorld.Of(Runtime);
        int walkways = NavAreas.MaskOf(NavAreas.Walkable);
        for (int draw = 0; draw < DrawsPerPerson && near.Count > 0; draw++)
        {
            int pick = Runtime.Random.Range(0, near.Count);
            var candidate = spots[near[pick]];
            near[pick] = near[^1];
            near.RemoveAt(near.Count - 1);
            if (CameraSight.Sees(candidate)) continue;
            if (!navigation.SamplePosition(candidate, EnemyPlacement.MeshReach, walkways, out var hit)) continue;
            spot = hit.Position + new Vector3(0f, EnemyPlacement.Lift, 0f);
            return true;
        }
        return false;
    }
}
