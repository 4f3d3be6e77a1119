using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Settings;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// Moves between the main menu's screens (the menu, the armory with its family tabs) and keeps its dialogs to one at a
/// time. Esc ends the advert on screen, else closes the dialog on top as its own dismiss button would, else goes back
/// from the armory to the menu.
/// </summary>
public sealed class MenuScreens : Behaviour
{
    /// <summary>The game's identifier with the adverts service.</summary>
    public const string AdvertsGameId = "4817263";

    public SceneObject? MainScreen;
    public SceneObject? ArmoryScreen;
    public SceneObject? ResetPanel;
    public SceneObject? LoadingPanel;
    public SceneObject[] FamilyPages = [];
    public Button[] Tabs = [];

    /// <summary>Every dialog, from the one drawn lowest to the one drawn on top.</summary>
    public MenuDialog[] Dialogs = [];

    public Ad_Manager? Adverts;
    public TanksDataSaving? Store;

    private bool dialogWasUp;

    protected override void OnStart()
    {
        if (!Game.Adverts.IsInitialized) Game.Adverts.Initialize(AdvertsGameId, testMode: true);
        ShowMain();
        ShowFamily(0);
    }

    protected override void OnFrame()
    {
        foreach (var dialog in Dialogs)
            dialog.Replaces?.SetActive(!dialog.Box.ActiveSelf);
        if (Game.Buttons.GetButtonDown(VirtualButtonNames.Back)) Back();
        // The banner is drawn over the screen: it goes while a dialog dims everything else.
        bool up = TopDialog() is not null;
        if (up == dialogWasUp) return;
        dialogWasUp = up;
        if (up) Game.Adverts.HideBanner();
        else if (MainScreen is { ActiveSelf: true }) Adverts?.Show_Banner_Ad();
    }

    public void ShowMain()
    {
        MainScreen?.SetActive(true);
        ArmoryScreen?.SetActive(false);
        Adverts?.Show_Banner_Ad();
    }

    // The banner would cover the armory's lower edge.
    public void ShowArmory()
    {
        MainScreen?.SetActive(false);
        ArmoryScreen?.SetActive(true);
        Game.Adverts.HideBanner();
    }

    public void ShowFamily(int index)
    {
        for (int i = 0; i < FamilyPages.Length; i++) FamilyPages[i].SetActive(i == index);
        for (int i = 0; i < Tabs.Length; i++) Tabs[i].Colour = i == index ? Palette.Accent : Palette.Disabled;
    }

    public void AskReset() => ResetPanel?.SetActive(true);

    public void CancelReset() => ResetPanel?.SetActive(false);

    /// <summary>
    /// Resets the progress, then enters the menu again so that every screen starts from the new profile; the new game's
    /// first battle brings the guide and the tips again.
    /// </summary>
    public void ConfirmReset()
    {
        ResetPanel?.SetActive(false);
        Store?.Reset();
        var settings = SettingsStore.Of(Game);
        settings.Change(settings.Current with { GuideDone = GuideSteps.None, GuideNextBattle = false, TipsSeen = FlightTip.None });
        Game.LoadScene(Scene.BuildIndex);
    }

    /// <summary>Saves first: the battle's store reads the file, so whatever was bought or earned here goes with it.</summary>
    public void Play(MainMenuUIManager menu, int buildIndex)
    {
        if (menu.IsLoading) return;
        Store?.ForCashSaving();
        menu.LoadLevel(buildIndex);
        if (!menu.IsLoading) return;
        LoadingPanel?.SetActive(true);
        FindObjectOfType<AudioManager>()?.Start_Game();
    }

    private void Back()
    {
        if (Adverts is { AwaitingResult: true })
        {
            Game.Input.SkipAdvert();
            return;
        }
        if (TopDialog() is { } top)
        {
            top.Dismiss?.Click();
            return;
        }
        if (ArmoryScreen is { ActiveSelf: true }) ShowMain();
    }

    private MenuDialog? TopDialog()
    {
        for (int i = Dialogs.Length - 1; i >= 0; i--)
            if (Dialogs[i].Box.ActiveInHierarchy) return Dialogs[i];
        return null;
    }
}
