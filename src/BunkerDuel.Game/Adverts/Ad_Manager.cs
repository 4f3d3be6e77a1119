using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Adverts;

/// <summary>The main menu's adverts: a finished rewarded video pays 10,000 ZAzuz; the banner has no reward.</summary>
public sealed class Ad_Manager : Behaviour
{
    public const string RewardedPlacement = "rewardedVideo";
    public const string BannerPlacement = "MainMenuBannerAd";
    public const float Reward = 10000f;

    /// <summary>A rewarded video was asked for and its result has not come yet: it is on the screen.</summary>
    public bool AwaitingResult { get; private set; }

    public void Show_Rewarded_Video_Ad()
    {
        if (!Game.Adverts.IsReady(RewardedPlacement)) return;
        AwaitingResult = true;
        Game.Adverts.Show(RewardedPlacement, HandleShowResult);
    }

    public void HandleShowResult(AdResult result)
    {
        AwaitingResult = false;
        if (result != AdResult.Finished) Log.Error("Ad not finished");
        else if (TanksDataSaving.current is { } store) store.ZAzuz += Reward;
        else Log.Error("No progress store in the scene: the advert's reward is lost");
    }

    public void Show_Banner_Ad()
    {
        if (Game.Adverts.IsReady(BannerPlacement)) Game.Adverts.Show(BannerPlacement);
    }
}
