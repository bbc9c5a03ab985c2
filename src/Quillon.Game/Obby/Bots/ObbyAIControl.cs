using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Obby.Skins;
using Quillon.Obby.UI.Ranking;

namespace Quillon.Obby.Bots;

/// <summary>
/// A bot standing in for another online player: it runs from checkpoint to checkpoint on its AI
/// character, choosing what to do next from a weighted table (after repeated deaths at one
/// checkpoint a second table takes over more and more often), dies and comes back like the player,
/// and at last logs out and goes back to the pool. Every checkpoint it reaches moves its ranking row.
/// </summary>
public sealed partial class ObbyAIControl : Component, IObbyBot
{
    public enum Action
    {
        MoveToNextTarget = 0,
        StopMovement = 1,
        TurnOffBrain = 2,
        UsePowerUp = 3,
        AFK = 4,
        LogOut = 5,
    }

    public const int ThrowTendencyAtCheckpoint = -3;
    const float CheckpointLift = 0.5f;       // m above the checkpoint a bot is put back
    const float FallOutDepth = 60f;          // m below its checkpoint a bot that found no kill volume dies anyway
    const float DefaultOneSec = 1f;          // s, without a course manager to share its waits
    const float DefaultHalfSec = 0.5f;       // s

    static readonly CheckPoint[] _noCheckpoints = [];

    readonly Dictionary<string, Damage> lethalHits = new(StringComparer.Ordinal);

    public AIController? aiControl;
    public WeightedList<Action> actionTable = new();
    public WeightedList<Action> throwActionTable = new();
    public string characterName = "";
    public Label? nameDisplay;
    public Label? statusDisplay;

    /// <summary>The bot's character model; the body it wears now gives its jump, damage and fall sounds.</summary>
    public ModelSkinChange? currentModel;

    public AudioSource? audioSource;

    /// <summary>
    /// Metres off a checkpoint's centre a bot may be put back or run to, at random, so a crowd on
    /// one checkpoint does not stand inside itself. 0 keeps every bot on the centre.
    /// </summary>
    public float spotScatter;

    public int currentCheckpointIndex;
    public int throwTendency = ThrowTendencyAtCheckpoint;
    public RankingUI.RankingCandidate? rankingEntry;

    /// <summary>Where the bot's row lives, its course and its pool; the scene's own when not set.</summary>
    public RankingUI? ranking;
    public ObbyManager? manager;
    public SimpleObjectPool? pool;

    ObbyManager? Manager => manager.Exists() ? manager : manager = ObbyManager.Instance;
    RankingUI? Ranking => ranking.Exists() ? ranking : ranking = RankingUI.Instance;
    SimpleObjectPool? Pool => pool.Exists() ? pool : pool = SimpleObjectPool.Instance;
    IReadOnlyList<CheckPoint> Checkpoints => (IReadOnlyList<CheckPoint>?)Manager?.checkpointList ?? _noCheckpoints;
    float OneSec => Manager?.WaitOneSec.Seconds ?? DefaultOneSec;
    float HalfSec => Manager?.WaitHalfSec.Seconds ?? DefaultHalfSec;
    bool HasNextCheckpoint => currentCheckpointIndex + 1 < Checkpoints.Count;

    protected override void Awake() => aiControl ??= GetComponent<AIController>();

    protected override void Start()
    {
        if (aiControl is null) return;
        aiControl.OnDead += Die;
        aiControl.OnReceiveDamage += OnDamage;
        aiControl.OnJump += OnJump;
    }

    protected override void OnDestroy()
    {
        if (aiControl is null) return;
        aiControl.OnDead -= Die;
        aiControl.OnReceiveDamage -= OnDamage;
        aiControl.OnJump -= OnJump;
    }

    /// <summary>A checkpoint further on than the last one reached restarts the bot from there.</summary>
    public void SetLevel(CheckPoint level)
    {
        int index = Manager?.checkpointList.IndexOf(level) ?? -1;
        if (index <= currentCheckpointIndex) return;
        // A body falling through a checkpoint keeps its revival: the progress counts, the cycle waits.
        if (aiControl is { IsDead: true })
        {
            SetLevel(index);
            throwTendency = ThrowTendencyAtCheckpoint;
            return;
        }
        StopActions();
        SetLevel(index);
        ChooseAction(actionTable);
        throwTendency = ThrowTendencyAtCheckpoint;
    }

    public void SetLevel(int level)
    {
        currentCheckpointIndex = level;
        if (rankingEntry is not null) Ranking?.UpdateRankingTable(rankingEntry, level);
    }

    public void ReturnToCheckPoint()
    {
        var checkpoints = Checkpoints;
        if (checkpoints.Count == 0 || aiControl is null) return;
        var cp = checkpoints[Math.Clamp(currentCheckpointIndex, 0, checkpoints.Count - 1)].Transform;
        aiControl.Teleport(Scattered(cp.Position) + Vector3.UnitY * CheckpointLift, cp.Rotation);
    }

    /// <summary>Off, the bot hangs where it is and nothing collides with it.</summary>
    public void SetStatus(bool enable)
    {
        if (aiControl is not null) aiControl.IsFrozen = !enable;
    }

    public void Resume()
    {
        SetStatus(true);
        GameObject.SetActive(true);
        characterName = NameUtil.GetName(this, true);
        if (nameDisplay is not null) nameDisplay.Text = characterName;
    }

    public void SpawnAt(int stage)
    {
        currentCheckpointIndex = stage;
        rankingEntry = Ranking?.AddCandidate(characterName, stage, false);
        ReturnToCheckPoint();
    }

    public void Suspend()
    {
        GameObject.SetActive(false);
        var entry = rankingEntry;
        rankingEntry = null;
        Ranking?.RemoveCandidate(entry);
    }

    Vector3 Scattered(Vector3 spot)
    {
        if (spotScatter <= 0f) return spot;
        var off = Rng.InsideUnitCircle() * spotScatter;
        return spot + new Vector3(off.X, 0f, off.Y);
    }

    void IObbyBot.LogOut() => ExecuteAction(Action.LogOut);

    protected override void OnTriggerEnter(Collider other) => HitBy(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => HitBy(collision.Collider.GameObject);

    // Hazards deal their hit to the player's controller only; a bot takes the same hit itself.
    // A frozen bot is out of play and ignores them.
    void HitBy(GameObject other)
    {
        if (aiControl is null || aiControl.IsFrozen || other.GetComponent<DeathBlock>() is not { } block) return;
        aiControl.TakeDamage(LethalHit(block.damageType));
    }

    void CheckFallOut()
    {
        if (aiControl is not { IsDead: false, IsFrozen: false } || Checkpoints.Count == 0) return;
        var cp = Checkpoints[Math.Clamp(currentCheckpointIndex, 0, Checkpoints.Count - 1)];
        if (Transform.Position.Y < cp.Transform.Position.Y - FallOutDepth) aiControl.TakeDamage(LethalHit(DeathBlock.FallDamage));
    }

    // A bot dies of the same few hazards over and over, in turn: one hit of each kind is kept.
    Damage LethalHit(string type)
    {
        if (!lethalHits.TryGetValue(type, out var hit)) lethalHits[type] = hit = new Damage(DeathBlock.LethalDamage, ActiveRagdoll: true, DamageType: type);
        return hit;
    }

    void OnDamage(Damage damage) =>
        Play(damage.DamageType == DeathBlock.FallDamage ? Body?.fallSound : Body?.damageSound, forced: true);

    void OnJump() => Play(Body?.jumpSound, forced: false);

    ObbyModelBody? Body => currentModel?.currentBody;

    void Play(AudioClip? clip, bool forced)
    {
        if (clip is null || audioSource is null) return;
        GlobalAudioManager.Instance?.PlaySound(clip, audioSource, forced);
    }
}
