using System.Collections;
using Quillon.Engine.Core;
using Quillon.Obby.Course;
using Quillon.Obby.UI;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Challenge;

/// <summary>
/// The course played for a score: every run starts on the first checkpoint, a death sends the
/// player back there, the best checkpoint ever reached is the high score. Keys picked up on the
/// way open chests; the time reversal after a death also brings back the stage that was reached.
/// Reaching the last checkpoint holds the player, unhurt, through a countdown and sends it back.
/// It is the course put together with the challenge's own progress and rewards and a death cycle
/// that does not count deaths (so no help is ever offered).
/// </summary>
public sealed partial class ObbyChallengeManager : ObbyManager
{
    public const string ScorePref = "ChallengeScore";
    public const string DeadStagePref = "challenge_dead_stage";
    public const string DeathPref = "challenge_death";
    public const string EnterEvent = "Challenge_mode_enter";
    public const string ChallengeWinFormat = "challenge_level_win_{0:000}";
    public const string ChallengeLoseFormat = "challenge_level_lose_{0:000}";
    public const int FocusReviveSeconds = 5;

    public int highScore;
    int keyCount;
    public ChallengeUI? challengeUI;
    public ResourceGainUIElement? moneyElement;
    public readonly Dictionary<SkillType, ResourceGainUIElement> skillElement = [];

    /// <summary>Chance (0..1) that a chest pays a skill instead of coins on the first stages.</summary>
    public float baseItemChance = 0.2f;

    /// <summary>The coin roll on the first stages, upper bound excluded, before it is multiplied.</summary>
    public (int x, int y) baseCoinRange = (4, 8);

    public ObbyChallengeManager()
    {
        ProgressPolicy = new ChallengeProgress(this);
        Rewards = new ChallengeRewards(this);
        Deaths = new DeathCycle(this) { CountsDeaths = false };
    }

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

    /// <summary>The end countdown is running; the player cannot be hurt until it is over.</summary>
    public bool IsReturning { get; private set; }

    public static new ObbyChallengeManager? Instance => ObbyManager.Instance as ObbyChallengeManager;

    /// <summary>Points the player at the way back: the time reversal button's ring for a few seconds.</summary>
    public IEnumerator ShowFocusRevive()
    {
        var button = UIControl?.timeReversalBtn;
        button?.SwitchFocus(true);
        for (int i = 0; i < FocusReviveSeconds; i++) yield return WaitOneSec;
        button?.SwitchFocus(false);
    }
}
