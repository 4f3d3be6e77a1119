using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Menu;

namespace BunkerDuel.Game.Adverts;

/// <summary>
/// The battle's rewarded continues: a finished advert gives three more aircraft from the Oops panel, or a castle
/// at full health from the game over panel, and the battle resumes.
/// </summary>
public sealed class Stage1AdsManager : Behaviour, IBattleReporter
{
    public const string SkippedMessage = "The ad did not finish due to Skipped error";
    public const string FailedMessage = "The ad did not finish due to Failed error";
    public const string DefaultMessage = "Default Called in Stage1 Ads";
    public const int AircraftPerContinue = 3;

    public SceneObject? OopsPanel;
    public SceneObject? PauseButton;
    public SceneObject? GameOverPanel_Bunker;

    /// <summary>A continue's advert is on screen: asked for and its outcome not yet in.</summary>
    public bool AdvertShowing { get; private set; }

    public BattleReport? Report { get; set; }

    // A battle entered without the main menu (a scene given on the command line) still offers its continues.
    protected override void OnStart()
    {
        if (!Game.Adverts.IsInitialized) Game.Adverts.Initialize(MenuScreens.AdvertsGameId, testMode: true);
    }

    public void Show_Rewarded_Video_Ad_Stage1() => ShowRewarded(HandleShowResult);

    public void Show_Rewarded_Video_Ad_Stage1_Bunker() => ShowRewarded(HandleShowResult_Bunker);

    public void HandleShowResult(AdResult result)
    {
        AdvertShowing = false;
        if (!Finished(result)) return;
        if (PlayerAircraftInventoryManager.current is { } aircraft)
        {
            aircraft.LiveAircrafts += AircraftPerContinue;
            aircraft.DisplayLiveAircrafts();
            aircraft.Aircrafts_Available = true;
        }
        OopsPanel?.SetActive(false);
        Resume();
    }

    public void HandleShowResult_Bunker(AdResult result)
    {
        AdvertShowing = false;
        if (!Finished(result)) return;
        GameOverPanel_Bunker?.SetActive(false);
        if (Warrior.current is { } castle && BunkerUpgradeManager.current?.Bunker1Health is { } health)
            castle.Restore(health.Value);
        Resume();
    }

    private void ShowRewarded(Action<AdResult> onResult)
    {
        if (!Game.Adverts.IsReady(Ad_Manager.RewardedPlacement)) return;
        AdvertShowing = true;
        Game.Adverts.Show(Ad_Manager.RewardedPlacement, onResult);
    }

    private bool Finished(AdResult result)
    {
        switch (result)
        {
            case AdResult.Finished:
                return true;
            case AdResult.Skipped:
                Log.Error(SkippedMessage);
                return false;
            case AdResult.Failed:
                Log.Error(FailedMessage);
                return false;
            default:
                Log.Error(DefaultMessage);
                return false;
        }
    }

    private void Resume()
    {
        PauseButton?.SetActive(true);
        Time.TimeScale = 1f;
        Report?.CountContinue();
    }
}
