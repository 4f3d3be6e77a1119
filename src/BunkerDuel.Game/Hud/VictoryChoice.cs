using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Hud;

/// <summary>
/// The enemy bunker's fall as the player's victory. The first fall of a battle, and one after a quiet spell, gets the
/// card: the reward and the score counting up with the HUD's, the level the enemy's ground forces fight at in the next
/// battle, and for a few seconds a choice: fight on, which the seconds running out take, or go back to the main menu
/// with what was won. A fall soon after another gets a short banner with the reward instead: where the bunker falls
/// every few seconds, a card would stand over the lower field a third of the time. From the first fall on, a small
/// control on the HUD (and Q) goes back to the main menu with the spoils. The battle runs on under it all the while:
/// the fall's own rules (the reward, the fresh bunker) have been carried out before the card opens.
/// </summary>
public sealed class VictoryChoice : Behaviour
{
    /// <summary>Battle seconds the choice stays open; a pause holds them.</summary>
    public const float ChoiceSeconds = 6f;

    public const string FightOnLabel = "Fight on";

    /// <summary>The next battle's level of the enemy's ground forces, from the ZAzuz ever earned; and the top one.</summary>
    public const string NextLevelWords = "Next battle: enemy ground forces at level ", TopLevelWords = "Enemy ground forces at their strongest: level ";

    public SceneObject? Card;
    public Text? Reward;
    public Text? Score;
    public Text? NextLevel;
    public Button? FightOnButton;
    public UIManager? Hud;
    public TanksDataSaving? Store;

    /// <summary>The short banner of a fall that follows another within <see cref="QuietSeconds"/>, and its words before the level.</summary>
    public SceneObject? Banner;
    public string BannerWords = "";

    /// <summary>Battle seconds without a fall after which the next one is celebrated with the card again.</summary>
    public float QuietSeconds = 120f;

    /// <summary>The HUD's way back to the main menu with the spoils, shown from the first fall on while the card is not.</summary>
    public SceneObject? LeaveControl;

    /// <summary>The end panels: a battle that stops under the card has no choice left to make.</summary>
    public SceneObject?[] GivesWayTo = [];

    /// <summary>What covers the leave control while it is open (the strike console over the stocks).</summary>
    public PanelToggle? CoveredBy;

    private float left, reward, scoreFrom;
    private int shownSeconds = -1;
    private double lastFall = double.NegativeInfinity;

    public bool IsOpen => Card is { ActiveSelf: true };

    /// <summary>The enemy bunker has fallen in this battle: the way out with the spoils is on the HUD.</summary>
    public bool HasWon => !double.IsNegativeInfinity(lastFall);

    /// <summary>Seconds until the battle goes on by itself.</summary>
    public float SecondsLeft => IsOpen ? left : 0;

    /// <summary>The victory display tells it of the fall, the reward already paid: the card, a second fall added to an open card, or the banner.</summary>
    public void Open()
    {
        bool quiet = Time.Time - lastFall >= QuietSeconds;
        lastFall = Time.Time;
        AudioManager.instance?.Play(SoundNames.Victory);
        if (!IsOpen && !quiet)
        {
            if (Banner is not null && Instantiate(Banner, default, 0f).GetComponent<MomentBanner>()?.Title is { } words && Store is not null)
                words.Value = BannerWords + NextLevelText(Store);
            return;
        }
        if (Card is null) return;
        if (!IsOpen)
        {
            reward = 0;
            // The score before the fall, which the HUD counts up from.
            scoreFrom = (Hud?.CurrentScore ?? 0) - PlayerRewardManager.BunkerReward;
        }
        reward += PlayerRewardManager.BunkerReward;
        left = ChoiceSeconds;
        shownSeconds = -1;
        if (NextLevel is not null && Store is not null) NextLevel.Value = NextLevelText(Store);
        Card.SetActive(true);
        Show();
    }

    /// <summary>The card's Fight on control, the back key and the seconds running out: the card goes, the battle goes on.</summary>
    public void FightOn() => Card?.SetActive(false);

    /// <summary>The card's and the HUD's Main menu controls: the battle is left as any way out leaves it, saved with its score.</summary>
    public void LeaveWithSpoils() => Hud?.MainMEnu();

    protected override void OnFrame()
    {
        LeaveControl?.SetActive(HasWon && !IsOpen && CoveredBy is not { IsOpen: true });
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

    // The score is the HUD's own, counting up: the card and the top bar never show two numbers.
    private void Show()
    {
        float score = Hud?.ScoreShown ?? scoreFrom + reward;
        Reward?.Value = "+" + ReadableNumber.Of(Math.Clamp(score - scoreFrom, 0, reward)) + " ZAzuz";
        Score?.Value = "Score " + ReadableNumber.Of(score);
        int seconds = (int)MathF.Ceiling(left);
        if (seconds == shownSeconds || FightOnButton is null) return;
        shownSeconds = seconds;
        FightOnButton.Label = FightOnLabel + " (" + ReadableNumber.Of(seconds) + ")";
    }

    // Each fall adds one level's worth of universal ZAzuz, which the next battle's enemy ground forces take on.
    private static string NextLevelText(TanksDataSaving store)
    {
        int next = UniversalVariables_Script.Level(store._UZazuz / UniversalVariables_Script.ZAzuzPerEnemyLevel);
        int now = UniversalVariables_Script.current?.Universal_EnemyBunkerLevel ?? store._UEBL;
        return next > now ? NextLevelWords + ReadableNumber.Of(next) : TopLevelWords + ReadableNumber.Of(now);
    }
}
