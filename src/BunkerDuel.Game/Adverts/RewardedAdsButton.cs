using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Menu;

namespace BunkerDuel.Game.Adverts;

/// <summary>
/// A button that shows its advert when pressed and is clickable only if the advert was ready when it started.
/// It asks for no outcome, so it grants nothing.
/// </summary>
public sealed class RewardedAdsButton : Behaviour
{
    public SceneObject? OopsPanel;
    public string gameId = MenuScreens.AdvertsGameId;
    public Button? myButton;
    public string myPlacementId = Ad_Manager.RewardedPlacement;

    protected override void OnStart()
    {
        myButton = GetComponent<Button>();
        if (myButton is not null)
        {
            myButton.Interactable = Game.Adverts.IsReady(myPlacementId);
            myButton.AddListener(ShowRewardedVideo);
        }
        Game.Adverts.Initialize(gameId, testMode: true);
    }

    public void ShowRewardedVideo() => Game.Adverts.Show(myPlacementId);
}
