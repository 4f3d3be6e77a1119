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
/// purchase or upgrade button, and per family a confirmation panel and a not-enough-money panel. Everything the
/// cards show and every field they are bound to comes from the families' own tables.
/// </summary>
internal static class ArmoryScreen
{
    private const float TabWidth = 180, TabGap = 12, TabTop = 104;

    /// <summary>The screen's widgets, bound to the managers, the inventory and the activation switch.</summary>
    public sealed record Built(SceneObject Root, SceneObject[] FamilyPages, Button[] Tabs, Button Back, SceneObject[] Modals);

    public static Built Build(Scene scene, SceneObject parent, IArmoryManager[] managers, InventoryDataDisplayManager inventory,
        WeaponActivationManagement activation)
    {
        var root = UiKit.Object(scene, parent, "ArmoryScreen");
        var pages = new SceneObject[managers.Length];
        var tabs = new Button[managers.Length];
        var modals = new List<SceneObject>();
        float tabsWidth = managers.Length * TabWidth + (managers.Length - 1) * TabGap;
        for (int f = 0; f < managers.Length; f++)
        {
            float x = -tabsWidth / 2 + TabWidth / 2 + f * (TabWidth + TabGap);
            tabs[f] = Button(scene, root, "Tab" + managers[f].Title, managers[f].Title, Anchor.Top, new Vector2(x, TabTop),
                new Vector2(TabWidth, 44), Palette.Disabled);
        }
        var page = new FamilyPage(scene, root, inventory, activation, modals);
        for (int f = 0; f < managers.Length; f++) pages[f] = managers[f].Accept(page);
        var back = Button(scene, root, "ArmoryBack", "Back", Anchor.BottomLeft, new Vector2(64, -48), new Vector2(160, ButtonHeight),
            Palette.Disabled, "Esc");
        return new Built(root, pages, tabs, back, modals.ToArray());
    }

    /// <summary>One family's page, its cards and its two dialogs, bound through the family's typed table.</summary>
    private sealed class FamilyPage(Scene scene, SceneObject root, InventoryDataDisplayManager inventory,
        WeaponActivationManagement activation, List<SceneObject> modals) : IArmoryFamilyVisitor<SceneObject>
    {
        public SceneObject Visit<TManager>(TManager manager, ArmoryFamily<TManager> family) where TManager : ArmoryManager<TManager>
        {
            var page = UiKit.Object(scene, root, "Page" + family.Title);
            var shelf = InventoryDataDisplayManager.FamilyOf(family.Weapons[0].Store);
            var confirm = ConfirmPanel(manager, family, shelf, out var confirmTitle);
            var notEnough = NotEnoughPanel(manager, family);
            family.FinalTransactionPanel(manager) = confirm;
            family.NotEnoughMoneyPanel(manager) = notEnough;
            modals.Add(confirm);
            modals.Add(notEnough);

            // Computed, not kept by hand: a bar that clamped a stat would change what battle units read.
            var ranges = Enumerable.Range(0, family.Stats.Length).Select(c => family.StatRange(manager, c)).ToArray();
            int n = family.Weapons.Length;
            float total = n * CardLayout.Width + (n - 1) * CardLayout.Gap;
            for (int i = 0; i < n; i++)
            {
                float x = -total / 2 + CardLayout.Width / 2 + i * (CardLayout.Width + CardLayout.Gap);
                Card(page, manager, family, i, ranges, shelf.RowOf(family.Weapons[i].Store), new Vector2(x, CardLayout.CentreY), confirm,
                    confirmTitle);
            }
            return page;
        }

        private void Card<TManager>(SceneObject page, TManager manager, ArmoryFamily<TManager> family, int index,
            (float Min, float Max)[] ranges, InventoryRow row, Vector2 offset, SceneObject confirm, Text confirmTitle)
        {
            var weapon = family.Weapons[index];
            string name = weapon.Store.Name;
            var card = Panel(scene, page, name + "Card", Anchor.Centre, offset, new Vector2(CardLayout.Width, CardLayout.Height),
                Palette.Card).Object;
            Label(scene, card, name + "Title", weapon.Title, Anchor.TopLeft, CardLayout.At(CardLayout.TitleTop),
                CardLayout.Row(CardLayout.TitleHeight), Heading);
            var half = new Vector2(CardLayout.Inner / 2, CardLayout.LevelHeight);
            Label(scene, card, name + "LevelCaption", "Level", Anchor.TopLeft, CardLayout.At(CardLayout.LevelTop), half, Body,
                colour: Palette.SecondaryText);
            row.LevelLabel(inventory) = Label(scene, card, name + "Level", "1", Anchor.TopLeft,
                CardLayout.At(CardLayout.LevelTop) + new Vector2(half.X, 0), half, Body, TextAlign.Right, Palette.Gold);

            for (int s = 0; s < family.Stats.Length; s++)
            {
                var stat = family.Stats[s];
                float y = CardLayout.StatTop + s * CardLayout.StatRow;
                float captionWidth = CardLayout.Inner - CardLayout.StatValueWidth;
                Label(scene, card, name + stat.Name + "Caption", stat.Label, Anchor.TopLeft, CardLayout.At(y),
                    new Vector2(captionWidth, CardLayout.StatTextHeight), Small, colour: Palette.SecondaryText);
                var value = Label(scene, card, name + stat.Name + "Value", "", Anchor.TopLeft, CardLayout.At(y) + new Vector2(captionWidth, 0),
                    new Vector2(CardLayout.StatValueWidth, CardLayout.StatTextHeight), Small, TextAlign.Right);
                var bar = Bar(scene, card, name + stat.Name, ranges[s].Min, ranges[s].Max, Anchor.TopLeft,
                    CardLayout.At(y + CardLayout.BarOffset), CardLayout.Row(CardLayout.BarHeight));
                weapon.Sliders[s](manager) = bar;
                var readout = bar.Object.AddComponent<StatReadout>();
                readout.Source = bar;
                readout.Target = value;
            }

            Switch(card, row);
            Footer(card, manager, family, index, row, confirm, confirmTitle);
        }

        private void Switch(SceneObject card, InventoryRow row)
        {
            string name = row.Store.Name;
            var area = Panel(scene, card, name + "Status", Anchor.TopLeft, CardLayout.At(CardLayout.StatusTop),
                CardLayout.Row(CardLayout.StatusHeight), Colour.Transparent).Object;
            var size = CardLayout.Row(CardLayout.ControlHeight);
            // Tanks, cannons and the castle fight whenever they are owned: nothing switches them off.
            if (!WeaponActivationManagement.Knows(name + "NotActive"))
            {
                row.ActiveButton(inventory) = Badge(area, name + "ActiveButton", "In battle", size, Palette.Confirm);
                row.NotActiveButton(inventory) = Badge(area, name + "NotActiveButton", "Not in battle", size, Palette.Disabled);
                if (row.ActivationPanel is { } panel) panel(inventory) = area;
                return;
            }

            var holder = area;
            if (row.Store.ActivationPanelStatus is not null)
            {
                // Shown under the activation panel, which the store hides until the weapon is bought.
                Label(scene, area, name + "Locked", "Not owned", Anchor.Centre, Vector2.Zero, size, Body, TextAlign.Centre,
                    Palette.SecondaryText);
                holder = Panel(scene, area, name + "ActivationPanel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.Card).Object;
                row.ActivationPanel!(inventory) = holder;
            }
            var active = Button(scene, holder, name + "ActiveButton", "In battle: switch off", Anchor.Centre, Vector2.Zero, size,
                Palette.Confirm);
            active.AddListener(() => activation.ActivateFunction(name + "NotActive"));
            var notActive = Button(scene, holder, name + "NotActiveButton", "Switch on", Anchor.Centre, Vector2.Zero, size);
            notActive.AddListener(() => activation.ActivateFunction(name + "Active"));
            row.ActiveButton(inventory) = active.Object;
            row.NotActiveButton(inventory) = notActive.Object;
        }

        // A status that only the store changes: no button look, so it does not invite a click.
        private SceneObject Badge(SceneObject parent, string name, string text, Vector2 size, Colour colour)
        {
            var badge = Panel(scene, parent, name, Anchor.Centre, Vector2.Zero, size, colour.WithAlpha(0.35f)).Object;
            Label(scene, badge, name + "Text", text, Anchor.Centre, Vector2.Zero, size, Body, TextAlign.Centre, colour.Mix(Colour.White, 0.55f));
            return badge;
        }

        private void Footer<TManager>(SceneObject card, TManager manager, ArmoryFamily<TManager> family, int index, InventoryRow row,
            SceneObject confirm, Text confirmTitle)
        {
            var weapon = family.Weapons[index];
            var offer = family.OfferFor(index);
            string name = weapon.Store.Name;
            var footer = Panel(scene, card, name + "Footer", Anchor.TopLeft, CardLayout.At(CardLayout.FooterTop),
                CardLayout.Row(CardLayout.FooterHeight), Colour.Transparent).Object;
            var maxed = Label(scene, footer, name + "Max", "", Anchor.Centre, Vector2.Zero, CardLayout.Row(CardLayout.ControlHeight), Body,
                TextAlign.Centre, Palette.Gold);
            var note = maxed.Object.AddComponent<CardFooter>();
            note.Target = maxed;
            var store = weapon.Store;
            note.Level = s => store.Level(s);

            void Open(int code) => family.Open(manager, code);
            var size = CardLayout.Row(ButtonHeight);
            var price = NumberText.Of(offer.Price);
            var upgrade = Button(scene, footer, name + "UpgradeButton", "Upgrade: " + price, Anchor.Centre, Vector2.Zero, size);
            Wire(upgrade, offer.UpgradeCode, Open, confirm, confirmTitle, "Upgrade " + weapon.Title + "?");
            weapon.UpgradeButton(manager) = upgrade.Object;
            row.UpgradeButton(inventory) = upgrade.Object;
            if (offer.PurchaseCode is not { } code) return;
            var buy = Button(scene, footer, name + "PurchaseButton", "Buy: " + price, Anchor.Centre, Vector2.Zero, size,
                Palette.Confirm);
            Wire(buy, code, Open, confirm, confirmTitle, "Buy " + weapon.Title + "?");
            weapon.PurchaseButton!(manager) = buy.Object;
            row.PurchaseButton!(inventory) = buy.Object;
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

        private SceneObject ConfirmPanel<TManager>(TManager manager, ArmoryFamily<TManager> family, InventoryFamily shelf, out Text title)
        {
            string name = family.FinalTransactionPanelName;
            var dim = Shade(scene, root, name, DialogOrder).Object;
            var box = Panel(scene, dim, name + "Box", Anchor.Centre, Vector2.Zero, new Vector2(520, 300), Palette.PanelSolid).Object;
            title = Label(scene, box, name + "Title", "", Anchor.Top, new Vector2(0, 24), new Vector2(470, 40), Heading, TextAlign.Centre);
            Label(scene, box, name + "PriceCaption", "Price", Anchor.Top, new Vector2(-110, 90), new Vector2(220, 30), Body,
                colour: Palette.SecondaryText);
            family.RequiredKC(manager) = Label(scene, box, "RequiredKC", "", Anchor.Top, new Vector2(110, 90), new Vector2(220, 30), Body,
                TextAlign.Right, Palette.Gold);
            Label(scene, box, name + "AvailableCaption", "Your ZAzuz", Anchor.Top, new Vector2(-110, 130), new Vector2(220, 30), Body,
                colour: Palette.SecondaryText);
            shelf.AvailableLabel(inventory) = Label(scene, box, name + "Available", "", Anchor.Top, new Vector2(110, 130), new Vector2(220, 30),
                Body, TextAlign.Right, Palette.Gold);
            Button(scene, box, name + "Confirm", "Confirm", Anchor.Bottom, new Vector2(-120, -28), new Vector2(200, ButtonHeight),
                Palette.Confirm).AddListener(() => family.Settle(manager, 1));
            Button(scene, box, name + "Cancel", "Cancel", Anchor.Bottom, new Vector2(120, -28), new Vector2(200, ButtonHeight),
                Palette.Danger).AddListener(() => family.Settle(manager, 0));
            dim.SetActive(false);
            return dim;
        }

        private SceneObject NotEnoughPanel<TManager>(TManager manager, ArmoryFamily<TManager> family) where TManager : ArmoryManager<TManager>
        {
            string name = family.NotEnoughMoneyPanelName;
            var dim = Shade(scene, root, name, AlertOrder).Object;
            var box = Panel(scene, dim, name + "Box", Anchor.Centre, Vector2.Zero, new Vector2(480, 240), Palette.PanelSolid).Object;
            Label(scene, box, name + "Title", "Not enough ZAzuz", Anchor.Top, new Vector2(0, 28), new Vector2(430, 40),
                Heading, TextAlign.Centre, Palette.Gold);
            Label(scene, box, name + "Hint", "Win battles or watch an advert to earn more.", Anchor.Top,
                new Vector2(0, 86), new Vector2(430, 30), Body, TextAlign.Centre, Palette.SecondaryText);
            Button(scene, box, name + "Close", "Close", Anchor.Bottom, new Vector2(0, -28), new Vector2(200, ButtonHeight),
                Palette.Disabled).AddListener(manager.CloseNotEnoughMoneyPanel);
            dim.SetActive(false);
            return dim;
        }
    }
}
