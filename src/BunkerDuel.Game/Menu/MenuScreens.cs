using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Menu;

/// <summary>Moves between the main menu's screens: the menu, the armory with its family tabs, and the dialogs.</summary>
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
    public SceneObject[] Modals = [];
    public Ad_Manager? Adverts;
    public InventoryDataDisplayManager? Inventory;

    protected override void OnStart()
    {
        if (!Game.Adverts.IsInitialized) Game.Adverts.Initialize(AdvertsGameId, testMode: true);
        ShowMain();
        ShowFamily(0);
        // Without this the cards would show every button until the inventory's first timed redraw.
        Inventory?.DisplayManager();
    }

    protected override void OnFrame()
    {
        if (!Game.Buttons.GetButtonDown(VirtualButtonNames.Back) || AnyModalOpen()) return;
        if (ResetPanel is { ActiveSelf: true }) ResetPanel.SetActive(false);
        else if (ArmoryScreen is { ActiveSelf: true }) ShowMain();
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

    /// <summary>Resets the progress, then enters the menu again so that every screen starts from the new profile.</summary>
    public void ConfirmReset()
    {
        ResetPanel?.SetActive(false);
        TanksDataSaving.current?.Reset();
        Game.LoadScene(Scene.BuildIndex);
    }

    /// <summary>Saves first: the battle's store reads the file, so whatever was bought or earned here goes with it.</summary>
    public void Play(MainMenuUIManager menu, int buildIndex)
    {
        if (menu.IsLoading) return;
        TanksDataSaving.current?.ForCashSaving();
        menu.LoadLevel(buildIndex);
        if (!menu.IsLoading) return;
        LoadingPanel?.SetActive(true);
        FindObjectOfType<AudioManager>()?.Start_Game();
    }

    private bool AnyModalOpen()
    {
        foreach (var m in Modals)
            if (m.ActiveInHierarchy) return true;
        return LoadingPanel is { ActiveSelf: true };
    }
}
