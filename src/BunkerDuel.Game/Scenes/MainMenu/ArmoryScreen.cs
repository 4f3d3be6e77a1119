using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Menu;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.MainMenu;

/// <summary>
/// Builds the armory: a tab per family, a card per weapon with its level, stat bars, battle switch and
/// purchase or upgrade button, and per family a confirmation panel and a not-enough-money panel.
/// </summary>
internal static class ArmoryScreen
{
    public const float CardWidth = 272, CardHeight = 432, CardGap = 16, CardCentreY = 22;
    private const float TabWidth = 180, TabGap = 12, TabTop = 104;
    private const float StatTop = 80, StatRow = 44;
    private const int ModalOrder = 10, AlertOrder = 20;

    /// <summary>The screen's widgets, bound to the managers, the inventory and the activation switch.</summary>
    public sealed record Built(SceneObject Root, SceneObject[] FamilyPages, Button[] Tabs, Button Back, SceneObject[] Modals);

    public static Built Build(Scene scene, SceneObject parent, Behaviour[] managers, InventoryDataDisplayManager inventory,
        WeaponActivationManagement activation)
    {
        var root = UiKit.Object(scene, parent, "ArmoryScreen");
        var families = ArmoryCatalogue.Families;
        var pages = new SceneObject[families.Length];
        var tabs = new Button[families.Length];
        var modals = new List<SceneObject>();
        float tabsWidth = families.Length * TabWidth + (families.Length - 1) * TabGap;
        for (int f = 0; f < families.Length; f++)
        {
            float x = -tabsWidth / 2 + TabWidth / 2 + f * (TabWidth + TabGap);
            tabs[f] = Button(scene, root, "Tab" + families[f].Tab, families[f].Tab, Anchor.Top, new Vector2(x, TabTop),
                new Vector2(TabWidth, 44), Palette.Disabled);
        }
        for (int f = 0; f < families.Length; f++)
            pages[f] = BuildFamily(scene, root, families[f], managers[f], inventory, activation, modals);
        var back = Button(scene, root, "ArmoryBack", "Back", Anchor.BottomLeft, new Vector2(64, -48), new Vector2(160, ButtonHeight),
            Palette.Disabled, "Esc");
        return new Built(root, pages, tabs, back, modals.ToArray());
    }

    private static SceneObject BuildFamily(Scene scene, SceneObject root, ArmoryCatalogue.Family family, Behaviour manager,
        InventoryDataDisplayManager inventory, WeaponActivationManagement activation, List<SceneObject> modals)
    {
        var page = UiKit.Object(scene, root, "Page" + family.Tab);
        var confirm = BuildConfirmPanel(scene, root, family, manager, inventory, out var confirmTitle);
        var offers = (IArmoryOffers)manager;
        var notEnough = BuildNotEnoughPanel(scene, root, family, offers);
        SceneBinder.Bind(manager, family.ConfirmPanelField, confirm);
        SceneBinder.Bind(manager, family.NotEnoughPanelField, notEnough);
        modals.Add(confirm);
        modals.Add(notEnough);

        int n = family.Weapons.Length;
        float total = n * CardWidth + (n - 1) * CardGap;
        for (int i = 0; i < n; i++)
        {
            float x = -total / 2 + CardWidth / 2 + i * (CardWidth + CardGap);
            BuildCard(scene, page, family, family.Weapons[i], new Vector2(x, CardCentreY), manager, offers, inventory, activation,
                confirm, confirmTitle);
        }
        return page;
    }

    private static void BuildCard(Scene scene, SceneObject page, ArmoryCatalogue.Family family, ArmoryCatalogue.Weapon weapon,
        Vector2 offset, Behaviour manager, IArmoryOffers offers, InventoryDataDisplayManager inventory,
        WeaponActivationManagement activation, SceneObject confirm, Text confirmTitle)
    {
        var card = Panel(scene, page, weapon.Name + "Card", Anchor.Centre, offset, new Vector2(CardWidth, CardHeight), Palette.Card).Object;
        Label(scene, card, weapon.Name + "Title", weapon.Title, Anchor.TopLeft, new Vector2(16, 10), new Vector2(240, 34), Heading);
        Label(scene, card, weapon.Name + "LevelCaption", "Level", Anchor.TopLeft, new Vector2(16, 46), new Vector2(120, 24), Body,
            colour: Palette.SecondaryText);
        var level = Label(scene, card, weapon.Name + "Level", "1", Anchor.TopLeft, new Vector2(136, 46), new Vector2(120, 24), Body,
            TextAlign.Right, Palette.Gold);
        SceneBinder.Bind(inventory, weapon.LevelLabelField, level);

        for (int s = 0; s < family.Stats.Length; s++)
        {
            var stat = family.Stats[s];
            float y = StatTop + s * StatRow;
            Label(scene, card, weapon.Name + stat.Suffix + "Caption", stat.Label, Anchor.TopLeft, new Vector2(16, y), new Vector2(180, 20),
                Small, colour: Palette.SecondaryText);
            var value = Label(scene, card, weapon.Name + stat.Suffix + "Value", "", Anchor.TopLeft, new Vector2(196, y), new Vector2(60, 20),
                Small, TextAlign.Right);
            var bar = Bar(scene, card, weapon.Name + stat.Suffix, 0, stat.Max, Anchor.TopLeft, new Vector2(16, y + 22), new Vector2(240, 12));
            SceneBinder.Bind(manager, weapon.Name + stat.Suffix, bar);
            var readout = bar.Object.AddComponent<StatReadout>();
            readout.Source = bar;
            readout.Target = value;
        }

        BuildSwitch(scene, card, weapon, inventory, activation);
        BuildFooter(scene, card, family, weapon, manager, offers.OfferFor(weapon.Name), inventory, confirm, confirmTitle);
    }

    private static void BuildSwitch(Scene scene, SceneObject card, ArmoryCatalogue.Weapon weapon,
        InventoryDataDisplayManager inventory, WeaponActivationManagement activation)
    {
        var area = Panel(scene, card, weapon.Name + "Status", Anchor.TopLeft, new Vector2(16, 306), new Vector2(240, 48),
            Colour.Transparent).Object;
        var size = new Vector2(240, 44);
        if (weapon.Switching == ArmoryCatalogue.Switching.Badge)
        {
            var on = Badge(scene, area, weapon.Name + "ActiveButton", "In battle", size, Palette.Confirm);
            var off = Badge(scene, area, weapon.Name + "NotActiveButton", "Not in battle", size, Palette.Disabled);
            SceneBinder.Bind(inventory, weapon.Name + "ActiveButton", on);
            SceneBinder.Bind(inventory, weapon.Name + "NotActiveButton", off);
            if (HasField(inventory, weapon.Name + "ActivationPanel")) SceneBinder.Bind(inventory, weapon.Name + "ActivationPanel", area);
            return;
        }

        var holder = area;
        if (weapon.Switching == ArmoryCatalogue.Switching.Panel)
        {
            // Shown under the activation panel, which the store hides until the weapon is bought.
            Label(scene, area, weapon.Name + "Locked", "Not owned", Anchor.Centre, Vector2.Zero, size, Body, TextAlign.Centre,
                Palette.SecondaryText);
            holder = Panel(scene, area, weapon.Name + "ActivationPanel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.Card).Object;
            SceneBinder.Bind(inventory, weapon.Name + "ActivationPanel", holder);
        }
        var active = Button(scene, holder, weapon.Name + "ActiveButton", "In battle: switch off", Anchor.Centre, Vector2.Zero, size,
            Palette.Confirm);
        active.AddListener(() => activation.ActivateFunction(weapon.Name + "NotActive"));
        var notActive = Button(scene, holder, weapon.Name + "NotActiveButton", "Switch on", Anchor.Centre, Vector2.Zero, size);
        notActive.AddListener(() => activation.ActivateFunction(weapon.Name + "Active"));
        SceneBinder.Bind(inventory, weapon.Name + "ActiveButton", active.Object);
        SceneBinder.Bind(inventory, weapon.Name + "NotActiveButton", notActive.Object);
    }

    // A status that only the store changes: no button look, so it does not invite a click.
    private static SceneObject Badge(Scene scene, SceneObject parent, string name, string text, Vector2 size, Colour colour)
    {
        var badge = Panel(scene, parent, name, Anchor.Centre, Vector2.Zero, size, colour.WithAlpha(0.35f)).Object;
        Label(scene, badge, name + "Text", text, Anchor.Centre, Vector2.Zero, size, Body, TextAlign.Centre, colour.Mix(Colour.White, 0.55f));
        return badge;
    }

    private static void BuildFooter(Scene scene, SceneObject card, ArmoryCatalogue.Family family, ArmoryCatalogue.Weapon weapon,
        Behaviour manager, ArmoryOffer offer, InventoryDataDisplayManager inventory, SceneObject confirm, Text confirmTitle)
    {
        var footer = Panel(scene, card, weapon.Name + "Footer", Anchor.TopLeft, new Vector2(16, 374), new Vector2(240, 50),
            Colour.Transparent).Object;
        var maxed = Label(scene, footer, weapon.Name + "Max", "", Anchor.Centre, Vector2.Zero, new Vector2(240, 44), Body,
            TextAlign.Centre, Palette.Gold);
        var note = maxed.Object.AddComponent<CardFooter>();
        note.Target = maxed;
        var store = weapon.Store;
        note.Level = s => store.Level(s);

        var open = family.Open(manager);
        var size = new Vector2(240, ButtonHeight);
        var price = NumberText.Of(offer.Price);
        var upgrade = Button(scene, footer, weapon.Name + "UpgradeButton", "Upgrade: " + price, Anchor.Centre, Vector2.Zero, size);
        Wire(upgrade, offer.UpgradeCode, open, confirm, confirmTitle, "Upgrade " + weapon.Title + "?");
        SceneBinder.Bind(manager, weapon.UpgradeButtonField, upgrade.Object);
        SceneBinder.Bind(inventory, weapon.Name + "UpgradeButton", upgrade.Object);
        if (offer.PurchaseCode is not { } code) return;
        var buy = Button(scene, footer, weapon.Name + "PurchaseButton", "Buy: " + price, Anchor.Centre, Vector2.Zero, size,
            Palette.Confirm);
        Wire(buy, code, open, confirm, confirmTitle, "Buy " + weapon.Title + "?");
        SceneBinder.Bind(manager, weapon.PurchaseButtonField!, buy.Object);
        SceneBinder.Bind(inventory, weapon.Name + "PurchaseButton", buy.Object);
    }

    private static void Wire(Button button, int code, Action<int> open, SceneObject confirm, Text confirmTitle, string title)
    {
        button.AddListener(() =>
        {
            open(code);
            confirmTitle.Value = title;
            confirm.SetActive(true);
            button.Object.SetActive(false);
        });
    }

    private static SceneObject BuildConfirmPanel(Scene scene, SceneObject root, ArmoryCatalogue.Family family, Behaviour manager,
        InventoryDataDisplayManager inventory, out Text title)
    {
        var dim = Panel(scene, root, family.ConfirmPanelField, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Colour.FromHex("#0B111899"),
            ModalOrder).Object;
        var box = Panel(scene, dim, family.ConfirmPanelField + "Box", Anchor.Centre, Vector2.Zero, new Vector2(520, 300), Palette.PanelSolid).Object;
        title = Label(scene, box, family.ConfirmPanelField + "Title", "", Anchor.Top, new Vector2(0, 24), new Vector2(470, 40), Heading,
            TextAlign.Centre);
        Label(scene, box, family.ConfirmPanelField + "PriceCaption", "Price", Anchor.Top, new Vector2(-110, 90), new Vector2(220, 30), Body,
            colour: Palette.SecondaryText);
        var price = Label(scene, box, "RequiredKC", "", Anchor.Top, new Vector2(110, 90), new Vector2(220, 30), Body, TextAlign.Right, Palette.Gold);
        SceneBinder.Bind(manager, "RequiredKC", price);
        Label(scene, box, family.ConfirmPanelField + "AvailableCaption", "Your ZAzuz", Anchor.Top, new Vector2(-110, 130),
            new Vector2(220, 30), Body, colour: Palette.SecondaryText);
        var available = Label(scene, box, family.AvailableLabelField, "", Anchor.Top, new Vector2(110, 130), new Vector2(220, 30), Body,
            TextAlign.Right, Palette.Gold);
        SceneBinder.Bind(inventory, family.AvailableLabelField, available);
        var settle = family.Settle(manager);
        Button(scene, box, family.ConfirmPanelField + "Confirm", "Confirm", Anchor.Bottom, new Vector2(-120, -28), new Vector2(200, ButtonHeight),
            Palette.Confirm).AddListener(() => settle(1));
        Button(scene, box, family.ConfirmPanelField + "Cancel", "Cancel", Anchor.Bottom, new Vector2(120, -28), new Vector2(200, ButtonHeight),
            Palette.Danger).AddListener(() => settle(0));
        dim.SetActive(false);
        return dim;
    }

    private static SceneObject BuildNotEnoughPanel(Scene scene, SceneObject root, ArmoryCatalogue.Family family, IArmoryOffers offers)
    {
        var dim = Panel(scene, root, family.NotEnoughPanelField, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Colour.FromHex("#0B111899"),
            AlertOrder).Object;
        var box = Panel(scene, dim, family.NotEnoughPanelField + "Box", Anchor.Centre, Vector2.Zero, new Vector2(480, 240), Palette.PanelSolid).Object;
        Label(scene, box, family.NotEnoughPanelField + "Title", "Not enough ZAzuz", Anchor.Top, new Vector2(0, 28), new Vector2(430, 40),
            Heading, TextAlign.Centre, Palette.Gold);
        Label(scene, box, family.NotEnoughPanelField + "Hint", "Win battles or watch an advert to earn more.", Anchor.Top,
            new Vector2(0, 86), new Vector2(430, 30), Body, TextAlign.Centre, Palette.SecondaryText);
        Button(scene, box, family.NotEnoughPanelField + "Close", "Close", Anchor.Bottom, new Vector2(0, -28), new Vector2(200, ButtonHeight),
            Palette.Disabled).AddListener(offers.CloseNotEnoughMoneyPanel);
        dim.SetActive(false);
        return dim;
    }

    private static bool HasField(object o, string name) => o.GetType().GetField(name) is not null;
}
