using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Menu;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Sound;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.MainMenu;

/// <summary>The main menu: title, ZAzuz, play, the armory, the rewarded advert, reset and exit.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const int BattleBuildIndex = 1;

    public static void Build(Scene scene)
    {
        // Between the top bar and the menu box.
        SaveNoticeBox.Build(scene, Anchor.Top, new Vector2(0, 104), 760);
        // Creation order is start order: the store loads first, the managers compute their sheets before any reader.
        var audio = scene.CreateObject("AudioManager").AddComponent<AudioManager>();
        audio.sounds = GameSounds.Entries();
        scene.CreateObject("Progress").AddComponent<TanksDataSaving>();
        T Add<T>() where T : Component, new() => scene.CreateObject(typeof(T).Name).AddComponent<T>();
        IArmoryManager[] managers =
        [
            Add<TanksUpdater>(), Add<CannonUpgradeManager>(), Add<FighterAircraftsUpgradeManager>(),
            Add<AirDefenseUpgradeManager>(), Add<MissilesUpgradeManager>(), Add<BunkerUpgradeManager>(),
        ];
        var inventoryObject = scene.CreateObject("Inventory");
        var inventory = inventoryObject.AddComponent<InventoryDataDisplayManager>();
        var activation = inventoryObject.AddComponent<WeaponActivationManagement>();
        var menuObject = scene.CreateObject("Menu");
        var menu = menuObject.AddComponent<MainMenuUIManager>();
        var adverts = menuObject.AddComponent<Ad_Manager>();
        var clicks = menuObject.AddComponent<ButtonsSoundManager>();
        var screens = menuObject.AddComponent<MenuScreens>();

        Backdrop.Build(scene);

        var ui = UiKit.Object(scene, null, "UI");
        var zazuz = TopBar(scene, ui);
        menu.text = zazuz;
        inventory.MainDispay_AvailableKC = zazuz;

        var main = MainScreen(scene, ui, menu, adverts, screens);
        var armory = ArmoryScreen.Build(scene, ui, managers, inventory, activation);
        for (int i = 0; i < armory.Tabs.Length; i++)
        {
            int page = i;
            armory.Tabs[i].AddListener(() => screens.ShowFamily(page));
        }
        armory.Back.AddListener(screens.ShowMain);

        screens.MainScreen = main;
        screens.ArmoryScreen = armory.Root;
        screens.FamilyPages = armory.FamilyPages;
        screens.Tabs = armory.Tabs;
        screens.Modals = armory.Modals;
        screens.Adverts = adverts;
        screens.Inventory = inventory;
        screens.ResetPanel = ResetPanel(scene, ui, screens);
        screens.LoadingPanel = LoadingPanel(scene, ui, menu);

        foreach (var button in scene.Objects.Select(o => o.GetComponent<Button>()).OfType<Button>())
            button.AddListener(clicks.PlayCS2);
    }

    private static Text TopBar(Scene scene, SceneObject ui)
    {
        var bar = Panel(scene, ui, "TopBar", Anchor.Top, new Vector2(0, 30), new Vector2(1240, 60)).Object;
        Label(scene, bar, "Title", "BUNKERDUEL", Anchor.Left, new Vector2(44, 0), new Vector2(420, 50), Title, colour: Palette.PlayerHighlight);
        var coin = Object(scene, bar, "Coin").AddComponent<Image>();
        coin.Anchor = Anchor.Right;
        coin.Offset = new Vector2(-346, 0);
        coin.Size = new Vector2(30, 30);
        coin.Colour = Colour.Transparent;
        coin.Shapes.Add(Shape.Circle(0, 0, 1, Palette.Gold));
        coin.Shapes.Add(Shape.Circle(0, 0, 0.62f, Palette.Gold.Mix(Colour.Black, 0.25f)));
        Label(scene, bar, "ZAzuzCaption", "ZAzuz", Anchor.Right, new Vector2(-250, 0), new Vector2(80, 30), Body, TextAlign.Right,
            Palette.SecondaryText);
        return Label(scene, bar, "ZAzuzValue", "0", Anchor.Right, new Vector2(-44, 0), new Vector2(200, 40), Heading, TextAlign.Right,
            Palette.Gold);
    }

    private static SceneObject MainScreen(Scene scene, SceneObject ui, MainMenuUIManager menu, Ad_Manager adverts, MenuScreens screens)
    {
        var root = Object(scene, ui, "MainScreen");
        var box = Panel(scene, root, "MenuBox", Anchor.Centre, new Vector2(0, 50), new Vector2(420, 400)).Object;
        var size = new Vector2(360, 52);
        float y = 28;
        Button(scene, box, "PlayButton", "Play battle", Anchor.Top, new Vector2(0, y), size, Palette.Confirm)
            .AddListener(() => screens.Play(menu, BattleBuildIndex));
        Button(scene, box, "ArmoryButton", "Armory", Anchor.Top, new Vector2(0, y += 72), size).AddListener(screens.ShowArmory);
        Button(scene, box, "AdvertButton", "Watch advert: +10000 ZAzuz", Anchor.Top, new Vector2(0, y += 72), size,
            Palette.Gold.Mix(Colour.Black, 0.45f)).AddListener(adverts.Show_Rewarded_Video_Ad);
        Button(scene, box, "ResetButton", "Reset progress", Anchor.Top, new Vector2(0, y += 72), size, Palette.Danger)
            .AddListener(screens.AskReset);
        Button(scene, box, "ExitButton", "Exit", Anchor.Top, new Vector2(0, y += 72), size, Palette.Disabled).AddListener(menu.ExitGame);
        return root;
    }

    private static SceneObject ResetPanel(Scene scene, SceneObject ui, MenuScreens screens)
    {
        var dim = Shade(scene, ui, "ResetPanel", DialogOrder).Object;
        var box = Panel(scene, dim, "ResetBox", Anchor.Centre, Vector2.Zero, new Vector2(560, 270), Palette.PanelSolid).Object;
        Label(scene, box, "ResetTitle", "Reset all progress?", Anchor.Top, new Vector2(0, 24), new Vector2(500, 40), Heading, TextAlign.Centre);
        Label(scene, box, "ResetLine1", "Levels, weapons, ZAzuz and the high score", Anchor.Top, new Vector2(0, 84), new Vector2(500, 28),
            Body, TextAlign.Centre, Palette.SecondaryText);
        Label(scene, box, "ResetLine2", "go back to those of a new game.", Anchor.Top, new Vector2(0, 114), new Vector2(500, 28),
            Body, TextAlign.Centre, Palette.SecondaryText);
        Button(scene, box, "ResetConfirm", "Reset", Anchor.Bottom, new Vector2(-130, -28), new Vector2(220, ButtonHeight), Palette.Danger)
            .AddListener(screens.ConfirmReset);
        Button(scene, box, "ResetCancel", "Keep progress", Anchor.Bottom, new Vector2(130, -28), new Vector2(220, ButtonHeight), Palette.Disabled)
            .AddListener(screens.CancelReset);
        dim.SetActive(false);
        return dim;
    }

    private static SceneObject LoadingPanel(Scene scene, SceneObject ui, MainMenuUIManager menu)
    {
        var dim = Shade(scene, ui, "LoadingPanel", LoadingOrder, Palette.DimDeep).Object;
        var box = Panel(scene, dim, "LoadingBox", Anchor.Centre, Vector2.Zero, new Vector2(520, 150), Palette.PanelSolid).Object;
        Label(scene, box, "LoadingTitle", "Loading battle...", Anchor.Top, new Vector2(0, 24), new Vector2(460, 40), Heading, TextAlign.Centre);
        menu.LoadingBar = Bar(scene, box, "LoadingBar", 0, 1, Anchor.Bottom, new Vector2(0, -34), new Vector2(440, 22), Palette.Gold);
        dim.SetActive(false);
        return dim;
    }
}
