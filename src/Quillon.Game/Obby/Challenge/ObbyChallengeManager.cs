using System.Collections;
using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Storage;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Course;
using Quillon.Obby.UI;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Challenge;

/// <summary>
/// The course played for a score: every run starts on the first checkpoint, a death sends the
/// player back there, the best checkpoint ever reached is the high score. Keys picked up on the
/// way open chests; the time reversal after a death also brings back the stage that was reached.
/// Reaching the last checkpoint holds the player, unhurt, through a countdown and sends it back.
/// </summary>
public sealed partial class ObbyChallengeManager : ObbyManager
{
    public const string ScorePref = "ChallengeScore";
    public const string DeadStagePref = "challenge_dead_stage";
    public const string DeathPref = "challenge_death";
    public const string EnterEvent = "Challenge_mode_enter";
    public const string ChallengeWinFormat = "challenge_level_win_{0:000}";
    public const string ChallengeLoseFormat = "challenge_level_lose_{0:000}";
    const float CoverSeconds = 1f;

    public int highScore;
    int keyCount;
    public ChallengeUI? challengeUI;
    public ResourceGainUIElement? moneyElement;
    public readonly Dictionary<SkillType, ResourceGainUIElement> skillElement = [];

    /// <summary>Chance (0..1) that a chest pays a skill instead of coins on the first stages.</summary>
    public float baseItemChance = 0.2f;

    /// <summary>The coin roll on the first stages, upper bound excluded, before it is multiplied.</summary>
    public (int x, int y) baseCoinRange = (4, 8);

    public int KeyCount
    {
        get => keyCount;
        set
        {
            keyCount = value;
            challengeUI?.SetKeyCount(value);
        }
    }

    public ChallengeHooks ChallengeHooks { get; set; } = new();

    readonly WaitRealSeconds coverWait = new(CoverSeconds);

    /// <summary>The end countdown is running; the player cannot be hurt until it is over.</summary>
    public bool IsReturning { get; private set; }

    ThirdPersonCamera? FollowCamera => PlayerCamera.Exists() ? PlayerCamera : PlayerCamera = FindObjectOfType<ThirdPersonCamera>();

    public static new ObbyChallengeManager? Instance => ObbyManager.Instance as ObbyChallengeManager;

    protected override void FirstFrameSetUp()
    {
        highScore = Math.Max(0, Prefs.GetInt(ScorePref, 0));
        challengeUI?.UpdateHighScore(highScore + 1);
        // A run always starts at the first checkpoint, whatever the main course stored.
        CurrentCPIndex = 0;
        base.FirstFrameSetUp();
        lastCPIndex = 0;
        KeyCount = 0;
        if (player.Exists() && player!.abilityControl is { } ability) ability.ShieldChanged += KeepReturnGuard;
        // The course may have changed since the stage was stored. A stage on the start is no
        // way back: the run starts there anyway, so nothing is offered.
        int stored = Prefs.HasKey(DeadStagePref) && checkpointList.Count > 0
            ? Math.Clamp(Prefs.GetInt(DeadStagePref, 0), 0, checkpointList.Count - 1) : 0;
        if (stored > 0)
        {
            challengeUI?.reviveUI?.Open();
            lastCPIndex = stored;
            deathPos = checkpointList[lastCPIndex].Transform.Position;
            deathPending = true;
        }
        Hooks.LogEvent(EnterEvent);
    }

    protected override void OnDestroy()
    {
        if (player.Exists() && player!.abilityControl is { } ability) ability.ShieldChanged -= KeepReturnGuard;
        base.OnDestroy();
    }

    protected override IEnumerator WaitLoadingVisual()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        UIControl?.lobbyUI?.StartGame();
        yield return Wait.Frame;
        GC.Collect();
        // Real time: the return offer may already be holding game time still under the cover.
        yield return coverWait;
        UIControl?.LoadingVisual(false);
    }

    static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
