/*
 * Builds the menu scene in one call: Build creates the components that hold state, then the
 * widgets, and joins the two through fields and button listeners. The private methods make the
 * parts of the page, and several hand back what Build still has to wire: a root object, a label
 * or, through an out parameter, the button that leaves a dialog. MenuScreens is the hub, taking
 * the screens, tabs and dialogs made along the way. Listeners wait for a press, so they can be
 * attached before the fields of MenuScreens are filled in, as long as Build fills them before it
 * returns.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Menu;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Settings;
using BunkerDuel.Game.Sound;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.MainMenu;

/// <summary>The main menu: title, high score, ZAzuz, play, the armory, the settings, the rewarded advert, reset and exit.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    /// <summary>
    /// The play button hands this to MenuScreens.Play together with the menu, so it must keep
    /// matching the battle's place among the game's scenes.
    /// </summary>
    public const int BattleBuildIndex = 1;

    public static void Build(Scene scene)
    {
        // Between the top bar and the menu box.
        SaveNoticeBox.Build(scene, Anchor.Top, new Vector2(0, 104), 760);
        // Creation order is start order: the store loads first, the managers compute their sheets before any reader.
        var audio = scene.CreateObject("AudioManager").AddComponent<AudioManager>();
        audio.sounds = GameSounds.Entries();
        var store = scene.CreateObject("Progress").AddComponent<TanksDataSaving>();
        // Gives each manager an object of its own, named after its type. The list below calls it
        // in written order, so reordering the list also reorders the managers' start.
        T Add<T>() where T : Component, new() => scene.CreateObject(typeof(T).Name).AddComponent<T>();
        IArmoryManager[] managers =
        [
            Add<TanksUpdater>(), Add<CannonUpgradeManager>(), Add<FighterAircraftsUpgradeManager>(),
            Add<AirDefenseUpgradeManager>(), Add<MissilesUpgradeManager>(), Add<BunkerUpgradeManager>(),
        ];
        // One object carries the three inventory components. The activation made here is shared:
        // the fighter switch and the armory screen both receive this same instance.
        var inventoryObject = scene.CreateObject("Inventory");
        var inventory = inventoryObject.AddComponent<InventoryDataDisplayManager>();
        var activation = inventoryObject.AddComponent<WeaponActivationManagement>();
        var follower = inventoryObject.AddComponent<InventoryFollower>();
        follower.Inventory = inventory;
        follower.Store = store;
        var menuObject = scene.CreateObject("Menu");
        var menu = menuObject.AddComponent<MainMenuUIManager>();
        var adverts = menuObject.AddComponent<Ad_Manager>();
        var clicks = menuObject.AddComponent<ButtonsSoundManager>();
        var screens = menuObject.AddComponent<MenuScreens>();
        var fighters = menuObject.AddComponent<FighterSwitch>();
        fighters.Activation = activation;
        fighters.Store = store;
        var settings = menuObject.AddComponent<SettingsPanel>();
        settings.Store = store;

        Backdrop.Build(scene);

        var ui = UiKit.Object(scene, null, "UI");
        // The label's component sits on the menu object and gets its store here, while TopBar
        // makes the text it writes to and sets it as Target.
        var highScore = menuObject.AddComponent<HighScoreLabel>();
        highScore.Store = store;
        var zazuz = TopBar(scene, ui, highScore);
        // The top bar's single ZAzuz label serves both the menu and the inventory, so the balance
        // has one place on the page.
        menu.text = zazuz;
        inventory.MainDispay_AvailableKC = zazuz;

        var settingsPanel = SettingsDialog(scene, ui, settings, out var closeSettings);
        var main = MainScreen(scene, ui, menu, adverts, screens, settingsPanel);
        var armory = ArmoryScreen.Build(scene, ui, store, managers, inventory, activation, fighters);
        for (int i = 0; i < armory.Tabs.Length; i++)
        {
            // The copy gives each listener its own number. A for loop has one variable for the
            // whole loop, so capturing i itself would, with three tabs, make each of them call
            // ShowFamily(3) once the loop was over.
            int page = i;
            armory.Tabs[i].AddListener(() => screens.ShowFamily(page));
        }
        armory.Back.AddListener(screens.ShowMain);
        // The dialog can be made only now that the switch component exists, because its two
        // buttons call that component, which in turn needs the panel. The keep-on button is held
        // for the dialog list below.
        fighters.LastFighterDialog = LastFighterPanel(scene, ui, fighters, out var keepOn);

        // From here on MenuScreens receives what the listeners above count on: ShowMain and
        // ShowFamily are already attached to buttons, so a field left out here would show up only
        // when somebody presses one.
        screens.MainScreen = main;
        screens.ArmoryScreen = armory.Root;
        screens.FamilyPages = armory.FamilyPages;
        screens.Tabs = armory.Tabs;
        screens.Adverts = adverts;
        screens.Store = store;
        screens.ResetPanel = ResetPanel(scene, ui, screens, out var keepProgress);
        screens.LoadingPanel = LoadingPanel(scene, ui, menu);
        // Each entry made here pairs a panel with the button that leaves it without going ahead.
        // The loading panel has no such button, hence its null. A new dialog needs an entry here
        // as well as its own builder.
        screens.Dialogs =
        [
            new(screens.ResetPanel, keepProgress),
            new(settingsPanel, closeSettings),
            new(fighters.LastFighterDialog, keepOn),
            .. armory.Dialogs,
            new(screens.LoadingPanel, null),
        ];

        // This has to stay last: it goes through the objects present now, so a button made later
        // would get no click sound. Objects without a button yield null, which OfType drops.
        foreach (var button in scene.Objects.Select(o => o.GetComponent<Button>()).OfType<Button>())
            button.AddListener(clicks.PlayCS2);
    }

    /// <summary>
    /// Returns the ZAzuz value label for Build to share, and sets the high score's target on the
    /// way. The parts on the right are placed from the bar's right edge inwards: the value takes 44
    /// to 254, its caption 260 to 340 and the coin 348 to 378, so widening one means moving those
    /// to its left.
    /// </summary>
    private static Text TopBar(Scene scene, SceneObject ui, HighScoreLabel highScore)
    {
        var bar = Panel(scene, ui, "TopBar", Anchor.Top, new Vector2(0, 30), new Vector2(1240, 60)).Object;
        Label(scene, bar, "Title", "BUNKERDUEL", Anchor.Left, new Vector2(44, 0), new Vector2(300, 50), Title, colour: Palette.PlayerHighlight);
        Label(scene, bar, "HighScoreCaption", "High score", Anchor.Centre, new Vector2(-80, 0), new Vector2(140, 30), Body, TextAlign.Right,
            Palette.SecondaryText);
        highScore.Target = Label(scene, bar, "HighScoreValue", "0", Anchor.Centre, new Vector2(100, 0), new Vector2(200, 40), Heading,
            colour: Palette.Text);
        var coin = Object(scene, bar, "Coin").AddComponent<Image>();
        coin.Anchor = Anchor.Right;
        coin.Offset = new Vector2(-348, 0);
        coin.Size = new Vector2(30, 30);
        // The image's own face is transparent so that only the circles show: a gold disc, then a
        // darker one of 0.62 of its radius over it, which leaves a gold rim.
        coin.Colour = Colour.Transparent;
        coin.Shapes.Add(Shape.Circle(0, 0, 1, Palette.Gold));
        coin.Shapes.Add(Shape.Circle(0, 0, 0.62f, Palette.Gold.Mix(Colour.Black, 0.25f)));
        Label(scene, bar, "ZAzuzCaption", "ZAzuz", Anchor.Right, new Vector2(-260, 0), new Vector2(80, 30), Body, TextAlign.Right,
            Palette.SecondaryText);
        return Label(scene, bar, "ZAzuzValue", "0", Anchor.Right, new Vector2(-44, 0), new Vector2(210, 40), Heading, TextAlign.Right,
            Palette.Gold);
    }

    private static SceneObject MainScreen(Scene scene, SceneObject ui, MainMenuUIManager menu, Ad_Manager adverts, MenuScreens screens,
        SceneObject settings)
    {
        var root = Object(scene, ui, "MainScreen");
        var box = Panel(scene, root, "MenuBox", Anchor.Centre, new Vector2(0, 50), new Vector2(440, 460)).Object;
        var size = new Vector2(380, 52);
        // The top of the current row. Each later button adds 72, its 52 of height and a gap of 20,
        // inside its own argument, so the order of the statements is the order on screen: 24, 96,
        // 168, 240, 312 and 384. The last ends at 436, leaving the same 24 below it in the box of
        // 460; a seventh row would not fit.
        float y = 24;
        Button(scene, box, "PlayButton", "Play battle", Anchor.Top, new Vector2(0, y), size, Palette.Confirm)
            .AddListener(() => screens.Play(menu, BattleBuildIndex));
        Button(scene, box, "ArmoryButton", "Armory", Anchor.Top, new Vector2(0, y += 72), size).AddListener(screens.ShowArmory);
        Button(scene, box, "SettingsButton", "Settings", Anchor.Top, new Vector2(0, y += 72), size, Palette.SwitchOn)
            .AddListener(() => settings.SetActive(true));
        var advert = Button(scene, box, "AdvertButton", "Watch advert: +" + ReadableNumber.Of(Ad_Manager.Reward) + " ZAzuz", Anchor.Top,
            new Vector2(0, y += 72), size, Palette.Gold.Mix(Colour.Black, 0.45f));
        advert.AddListener(adverts.Show_Rewarded_Video_Ad);
        AdvertButton.Follow(advert, adverts.Object);
        Button(scene, box, "ResetButton", "Reset progress", Anchor.Top, new Vector2(0, y += 72), size, Palette.Danger)
            .AddListener(screens.AskReset);
        Button(scene, box, "ExitButton", "Exit", Anchor.Top, new Vector2(0, y += 72), size, Palette.Disabled).AddListener(menu.ExitGame);
        return root;
    }

    /// <summary>
    /// The box is a child of the shade, so switching the shade on or off takes the whole dialog
    /// with it. The menu's settings button switches on the object returned here.
    /// </summary>
    private static SceneObject SettingsDialog(Scene scene, SceneObject ui, SettingsPanel settings, out Button close)
    {
        var dim = Shade(scene, ui, "SettingsPanel", DialogOrder).Object;
        var box = Panel(scene, dim, "SettingsBox", Anchor.Centre, Vector2.Zero, new Vector2(760, 480), Palette.PanelSolid).Object;
        Label(scene, box, "SettingsTitle", "Settings", Anchor.Top, new Vector2(0, 24), new Vector2(500, 40), Heading, TextAlign.Centre);
        // The enum's number sets the row: 0, 1 and 2 give tops of 76, 126 and 176. The last of
        // these ends at 220, just above the sound switch at 232, so a value of 3 would land on
        // that switch.
        foreach (var which in Enum.GetValues<Volume>()) VolumeRow(scene, box, settings, which, 76 + (int)which * 50);
        var toggle = new Vector2(340, ButtonHeight);
        // The sound's switch across, the others in two columns, so that every setting fits under the menu's top bar.
        settings.MuteButton = Toggle(scene, box, "MuteButton", "Sound: on", new Vector2(0, 232), new Vector2(700, ButtonHeight), settings.ToggleMute);
        // Two switches of 340, centred 180 to either side, span 700 with a gap of 20, which lines
        // them up with the sound switch above.
        settings.FullscreenButton = Toggle(scene, box, "FullscreenButton", "Fullscreen: off", new Vector2(-180, 288), toggle, settings.ToggleFullscreen);
        settings.FrameRateButton = Toggle(scene, box, "FrameRateButton", "Frame rate: hidden", new Vector2(180, 288), toggle, settings.ToggleFrameRate);
        settings.MotionButton = Toggle(scene, box, "MotionButton", "Reduce motion: off", new Vector2(-180, 344), toggle, settings.ToggleMotion);
        settings.GuideButton = Toggle(scene, box, "GuideButton", "Guide: off", new Vector2(180, 344), toggle, settings.ToggleGuide);
        close = Button(scene, box, "SettingsClose", "Close", Anchor.Bottom, new Vector2(0, -20), new Vector2(220, ButtonHeight), Palette.Disabled,
            EscKey);
        // Closing only hides the dialog. The volume buttons and switches call SettingsPanel at
        // each press, so nothing waits here to be applied.
        close.AddListener(() => dim.SetActive(false));
        dim.SetActive(false);
        return dim;
    }

    // A volume's caption, its - and + and the bar between them, and its percentage; the master volume's parts keep the
    // plain "Volume" names.
    private static void VolumeRow(Scene scene, SceneObject box, SettingsPanel settings, Volume which, float y)
    {
        // The prefix of the row's object names: the music row has MusicDown and MusicUp, the
        // master row VolumeDown and VolumeUp.
        string name = which == Volume.Master ? "Volume" : which.ToString();
        // The last arm takes whatever is not named before it, so a new volume needs its own arm or
        // it will be captioned as the master.
        string caption = which switch { Volume.Music => "Music", Volume.Effects => "Sound effects", _ => "Master volume" };
        const float x = 130;
        Label(scene, box, name + "Caption", caption, Anchor.TopLeft, new Vector2(x, y), new Vector2(180, 44), Body, colour: Palette.SecondaryText);
        Button(scene, box, name + "Down", "-", Anchor.TopLeft, new Vector2(x + 188, y), new Vector2(52, 44), Palette.SwitchOn)
            .AddListener(() => settings.Quieter(which));
        // The enum's number is also the index into VolumeBars and VolumeValues, so both need a
        // slot for each volume. The offset of 16 centres the bar, 12 high, in the row's 44.
        settings.VolumeBars[(int)which] = Bar(scene, box, name + "Bar", 0, 1, Anchor.TopLeft, new Vector2(x + 250, y + 16), new Vector2(120, 12));
        Button(scene, box, name + "Up", "+", Anchor.TopLeft, new Vector2(x + 380, y), new Vector2(52, 44), Palette.SwitchOn)
            .AddListener(() => settings.Louder(which));
        settings.VolumeValues[(int)which] = Label(scene, box, name + "Value", "100%", Anchor.TopLeft, new Vector2(x + 438, y), new Vector2(66, 44),
            Body, TextAlign.Right);
    }

    /// <summary>
    /// The label is only the starting text; the caller keeps the returned button in SettingsPanel,
    /// beside the state it stands for.
    /// </summary>
    private static Button Toggle(Scene scene, SceneObject box, string name, string label, Vector2 at, Vector2 size, Action toggle)
    {
        var button = Button(scene, box, name, label, Anchor.Top, at, size, Palette.SwitchOn);
        button.LabelColour = Palette.PlayerHighlight;
        button.AddListener(toggle);
        return button;
    }

    /// <summary>
    /// Asks before the last fighter is switched off. Both answers go to FighterSwitch, which holds
    /// the panel as LastFighterDialog; no listener added here hides it.
    /// </summary>
    private static SceneObject LastFighterPanel(Scene scene, SceneObject ui, FighterSwitch fighters, out Button keepOn)
    {
        var dim = Shade(scene, ui, "LastFighterPanel", DialogOrder).Object;
        var box = Panel(scene, dim, "LastFighterBox", Anchor.Centre, Vector2.Zero, new Vector2(560, 270), Palette.PanelSolid).Object;
        Label(scene, box, "LastFighterTitle", "No aircraft will fly in battle", Anchor.Top, new Vector2(0, 24), new Vector2(500, 40), Heading,
            TextAlign.Centre, Palette.Gold);
        Label(scene, box, "LastFighterLine1", "With every fighter switched off,", Anchor.Top, new Vector2(0, 84), new Vector2(500, 28),
            Body, TextAlign.Centre, Palette.SecondaryText);
        Label(scene, box, "LastFighterLine2", "the castle fights with no aircraft.", Anchor.Top, new Vector2(0, 114), new Vector2(500, 28),
            Body, TextAlign.Centre, Palette.SecondaryText);
        Button(scene, box, "LastFighterSwitchOff", "Switch off", Anchor.Bottom, new Vector2(-125, -28), new Vector2(220, ButtonHeight),
            Palette.Danger).AddListener(fighters.SwitchOffAnyway);
        keepOn = Button(scene, box, "LastFighterKeepOn", "Keep it on", Anchor.Bottom, new Vector2(125, -28), new Vector2(220, ButtonHeight),
            Palette.Confirm, EscKey);
        keepOn.AddListener(fighters.KeepOn);
        dim.SetActive(false);
        return dim;
    }

    private static SceneObject ResetPanel(Scene scene, SceneObject ui, MenuScreens screens, out Button keepProgress)
    {
        var dim = Shade(scene, ui, "ResetPanel", DialogOrder).Object;
        var box = Panel(scene, dim, "ResetBox", Anchor.Centre, Vector2.Zero, new Vector2(600, 270), Palette.PanelSolid).Object;
        Label(scene, box, "ResetTitle", "Reset all progress?", Anchor.Top, new Vector2(0, 24), new Vector2(540, 40), Heading, TextAlign.Centre);
        Label(scene, box, "ResetLine1", "Levels, weapons, ZAzuz and the high score", Anchor.Top, new Vector2(0, 84), new Vector2(540, 28),
            Body, TextAlign.Centre, Palette.SecondaryText);
        Label(scene, box, "ResetLine2", "go back to those of a new game.", Anchor.Top, new Vector2(0, 114), new Vector2(540, 28),
            Body, TextAlign.Centre, Palette.SecondaryText);
        // Neither button hides the panel itself, unlike the settings' Close: both call
        // MenuScreens, which receives the panel from Build.
        Button(scene, box, "ResetConfirm", "Reset", Anchor.Bottom, new Vector2(-135, -28), new Vector2(250, ButtonHeight), Palette.Danger)
            .AddListener(screens.ConfirmReset);
        keepProgress = Button(scene, box, "ResetCancel", "Keep progress", Anchor.Bottom, new Vector2(135, -28), new Vector2(250, ButtonHeight),
            Palette.Disabled, EscKey);
        keepProgress.AddListener(screens.CancelReset);
        dim.SetActive(false);
        return dim;
    }

    /// <summary>
    /// Has no button, so the player cannot dismiss it. Its bar runs from 0 to 1 and is handed to
    /// the menu component as LoadingBar.
    /// </summary>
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
