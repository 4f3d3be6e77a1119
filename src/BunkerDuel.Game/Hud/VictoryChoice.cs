using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Hud;

/// <summary>
/// The enemy bunker's fall as the player's victory: a card with the reward and the score counting up, the level the
/// enemy fights at in the next battle, and for a few seconds a choice: fight on, which the seconds running out take,
/// or go back to the main menu with what was won. The battle runs on under it all the while: the fall's own rules
/// (the reward, the fresh bunker) have been carried out before the card opens.
/// </summary>
public sealed class VictoryChoice : Behaviour
{
    /// <summary>Battle seconds the choice stays open; a pause holds them.</summary>
    public const float ChoiceSeconds = 6f;

    /// <summary>Real seconds the reward and the score take to count up.</summary>
    public const float CountUpSeconds = 1.2f;

    public const string FightOnLabel = "Fight on";

    public SceneObject? Card;
    public Text? Reward;
    public Text? Score;
    public Text? NextLevel;
    public Button? FightOnButton;
    public UIManager? Hud;
    public TanksDataSaving? Store;

    /// <summary>The end panels: a battle that stops under the card has no choice left to make.</summary>
    public SceneObject?[] GivesWayTo = [];

    private float left, reward, scoreFrom, scoreTo;
    private double since;
    private int shownSeconds = -1;

    public bool IsOpen => Card is { ActiveSelf: true };

    /// <summary>Seconds until the battle goes on by itself.</summary>
    public float SecondsLeft => IsOpen ? left : 0;

    /// <summary>The victory display opens it as the bunker falls, the reward already paid; a second fall adds to it.</summary>
    public void Open()
    {
        if (Card is null) return;
        float score = Hud?.CurrentScore ?? 0;
        if (!IsOpen)
        {
            reward = 0;
            scoreFrom = score - PlayerRewardManager.BunkerReward;
        }
        reward += PlayerRewardManager.BunkerReward;
        scoreTo = score;
        since = Time.UnscaledTime;
        left = ChoiceSeconds;
        shownSeconds = -1;
        if (NextLevel is not null && Store is not null) NextLevel.Value = NextLevelText(Store);
        Card.SetActive(true);
        AudioManager.instance?.Play(SoundNames.Victory);
        Show();
    }

    /// <summary>The card's Fight on control, the back key and the seconds running out: the card goes, the battle goes on.</summary>
    public void FightOn() => Card?.SetActive(false);

    /// <summary>The card's Main menu control: the battle is left as any way out leaves it, saved with its score.</summary>
    public void LeaveWithSpoils() => Hud?.MainMEnu();

    protected override void OnFrame()
    {
        if (!IsOpen) return;
        foreach (var panel in GivesWayTo)
            if (panel is { ActiveSelf: true })
            {
                FightOn();
                return;
            }
        if (Countdown.Run(ref left, Time.DeltaTime))
        {
            FightOn();
            return;
        }
        Show();
    }

    private void Show()
    {
        float t = (float)Math.Clamp((Time.UnscaledTime - since) / CountUpSeconds, 0, 1);
        float eased = 1 - (1 - t) * (1 - t) * (1 - t);
        Reward?.Value = "+" + ReadableNumber.Of(MathF.Round(reward * eased)) + " ZAzuz";
        Score?.Value = "Score " + ReadableNumber.Of(MathF.Round(scoreFrom + (scoreTo - scoreFrom) * eased));
        int seconds = (int)MathF.Ceiling(left);
        if (seconds == shownSeconds || FightOnButton is null) return;
        shownSeconds = seconds;
        FightOnButton.Label = FightOnLabel + " (" + ReadableNumber.Of(seconds) + ")";
    }

    // Each fall adds one level's worth of universal ZAzuz, which the next battle's enemy takes on.
    private static string NextLevelText(TanksDataSaving store)
    {
        int next = UniversalVariables_Script.Level(store._UZazuz / UniversalVariables_Script.ZAzuzPerEnemyLevel);
        int now = UniversalVariables_Script.current?.Universal_EnemyBunkerLevel ?? store._UEBL;
        return next > now
            ? "Next battle the enemy is stronger: level " + ReadableNumber.Of(next)
            : "The enemy is at its strongest: level " + ReadableNumber.Of(now);
    }
}
