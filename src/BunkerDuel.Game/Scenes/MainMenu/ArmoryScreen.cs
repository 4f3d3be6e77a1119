using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Menu;
using BunkerDuel.Game.Progress;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.MainMenu;

/// <summary>
/// Builds the armory: a tab per family, a card per weapon with its level, stat bars, battle switch and purchase or
/// upgrade button, and per family one dialog that asks to confirm and, when ZAzuz falls short, says so in the same
/// place. Everything the cards show and every field they are bound to comes from the families' own tables.
/// </summary>
internal static class ArmoryScreen
{
    // Six tabs as wide together as four cards.
    private const float TabGap = CardLayout.Gap, TabWidth = (CardLayout.RowWidth - 5 * TabGap) / 6, TabTop = 104;
    private static readonly Vector2 DialogSize = new(560, 260);

    /// <summary>What a card says beside a stat that no battle reads.</summary>
    public const string NoEffect = "no effect in battle";

    /// <summary>A wait's bar runs this far past the longest wait, so the longest keeps about a tenth of its bar.</summary>
    private const float LongestWaitShare = 1.1f;

    /// <summary>The screen's widgets, bound to the managers, the inventory and the activation switch.</summary>
    public sealed record Built(SceneObject Root, SceneObject[] FamilyPages, Button[] Tabs, Button Back, MenuDialog[] Dialogs);

    public static Built Build(Scene scene, SceneObject parent, TanksDataSaving progress, IArmoryManager[] managers, InventoryDataDisplayManager inventory,
        WeaponActivationManagement activation, FighterSwitch fighters)
    {
        var root = UiKit.Object(scene, parent, "ArmoryScreen");
        var pages = new SceneObject[managers.Length];
        var tabs = new Button[managers.Length];
        var dialogs = new List<MenuDialog>();
        float tabsWidth = managers.Length * TabWidth + (managers.Length - 1) * TabGap;
        for (int f = 0; f < managers.Length; f++)
        {
            float x = -tabsWidth / 2 + TabWidth / 2 + f * (TabWidth + TabGap);
            tabs[f] = Button(scene, root, "Tab" + managers[f].Title, managers[f].Title, Anchor.Top, new Vector2(x, TabTop),
                new Vector2(TabWidth, 44), Palette.Disabled);
        }
        var page = new FamilyPage(scene, root, progress, inventory, activation, fighters, dialogs);
        for (int f = 0; f < managers.Length; f++) pages[f] = managers[f].Accept(page);
        var back = Button(scene, root, "ArmoryBack", "Back", Anchor.BottomLeft, new Vector2(64, -48), new Vector2(160, ButtonHeight),
            Palette.Disabled, EscKey);
        return new Built(root, pages, tabs, back, dialogs.ToArray());
    }

    /// <summary>One family's page, its cards and its dialog, bound through the family's typed table.</summary>
    private sealed class FamilyPage(Scene scene, SceneObject root, TanksDataSaving progress, InventoryDataDisplayManager inventory,
        WeaponActivationManagement activation, FighterSwitch fighters, List<MenuDialog> dialogs) : IArmoryFamilyVisitor<SceneObject>
    {
        public SceneObject Visit<TManager>(TManager manager, ArmoryFamily<TManager> family) where TManager : ArmoryManager<TManager>
        {
            var page = UiKit.Object(scene, root, "Page" + family.Title);
            var shelf = InventoryDataDisplayManager.FamilyOf(family.Weapons[0].Store);
            var dialog = Dialog(manager, family, shelf);

            // Computed, not kept by hand: a bar that clamped a stat would change what battle units read.
            var ranges = Enumerable.Range(0, family.Stats.Length).Select(c => family.StatRange(manager, c)).ToArray();
            int n = family.Weapons.Length;
            float width = CardLayout.WidthFor(n);
            float total = n * width + (n - 1) * CardLayout.Gap;
            var cards = new (string Title, StoreWeapon Weapon, CardLine[] Lines, CardStatus Status)[n];
            for (int i = 0; i < n; i++)
            {
                float x = -total / 2 + width / 2 + i * (width + CardLayout.Gap);
                var (lines, status) = Card(page, manager, family, i, ranges, shelf.RowOf(family.Weapons[i].Store),
                    new Vector2(x, CardLayout.CentreY), width, dialog);
                cards[i] = (family.Weapons[i].Title, family.Weapons[i].Store, lines, status);
            }
            foreach (var card in cards.Where(c => !c.Weapon.OwnedFromStart))
                card.Status.Verdict = new PurchaseVerdict(card.Weapon, card.Lines, cards.Select(c => (c.Title, c.Weapon, c.Lines))).Of;
            // In the shop's warning colour: the dearest tab must not be bought from before this is read.
            if (!family.FightsInBattle)
                Label(scene, page, family.Title + "Note", family.Title + " stay in the armory: battles do not use them.", Anchor.Bottom,
                    new Vector2(0, -48), new Vector2(700, ButtonHeight), Body, TextAlign.Centre, Palette.Gold);
            // Every owned tank and cannon fights, but one deployment brings one of them: a new kind comes instead of the others.
            else if (n > 1 && !WeaponActivationManagement.Knows(family.Weapons[0].Store.Name + "NotActive"))
                Label(scene, page, family.Title + "Note", "Owned " + family.Title.ToLowerInvariant()
                    + " take turns: a new kind comes out in place of the others.",
                    Anchor.Bottom, new Vector2(70, -48), new Vector2(840, ButtonHeight), Small, TextAlign.Centre, Palette.SecondaryText);
            return page;
        }

        private (CardLine[] Lines, CardStatus Status) Card<TManager>(SceneObject page, TManager manager, ArmoryFamily<TManager> family,
            int index, (float Min, float Max)[] ranges, InventoryRow row, Vector2 offset, float width, FamilyDialog dialog)
            where TManager : ArmoryManager<TManager>
        {
            var weapon = family.Weapons[index];
            var store = weapon.Store;
            string name = store.Name;
            float inner = CardLayout.InnerOf(width);
            var panel = Panel(scene, page, name + "Card", Anchor.Centre, offset, new Vector2(width, CardLayout.Height), Palette.Card);
            var card = panel.Object;
            Label(scene, card, name + "Title", weapon.Title, Anchor.TopLeft, CardLayout.At(CardLayout.TitleTop),
                CardLayout.Row(inner, CardLayout.TitleHeight), Heading);
            var description = Label(scene, card, name + "Description", weapon.Description, Anchor.TopLeft,
                CardLayout.At(CardLayout.DescriptionTop), CardLayout.Row(inner, CardLayout.DescriptionHeight), Small, colour: Palette.SecondaryText);

            var levelRow = UiKit.Object(scene, card, name + "LevelRow");
            var half = new Vector2(inner / 2, CardLayout.LevelHeight);
            Label(scene, levelRow, name + "LevelCaption", "Level", Anchor.TopLeft, CardLayout.At(CardLayout.LevelTop), half, Body,
                colour: Palette.SecondaryText);
            row.LevelLabel(inventory) = Label(scene, levelRow, name + "Level", "1", Anchor.TopLeft,
                CardLayout.At(CardLayout.LevelTop) + new Vector2(half.X, 0), half, Body, TextAlign.Right, Palette.Gold);

            // The sliders first, in the sheet's order; the rows then put what the battle reads first and the rest together under one word.
            var sheet = new List<CardLine>();
            for (int s = 0; s < family.Stats.Length; s++)
            {
                var stat = family.Stats[s];
                int column = s;
                // The longest wait gets a sliver of bar too: an empty track read as a value missing.
                float max = stat.Sense == StatSense.LessIsBetter ? ranges[s].Max * LongestWaitShare : ranges[s].Max;
                var bar = Bar(scene, card, name + stat.Name, ranges[s].Min, max, Anchor.TopLeft, Vector2.Zero, Vector2.Zero);
                weapon.Sliders[s](manager) = bar;
                sheet.Add(new CardLine(stat.Name, stat.Label, stat.Unit, stat.Sense, stat.InBattle,
                    p => weapon.RowFor(p.Level) is { } cells ? family.ValueOf(manager, column, cells[column]) : null, bar));
            }
            var lines = sheet.Concat(BattleLines.Of(store, sheet)).ToArray();
            float y = CardLayout.StatTop;
            foreach (var line in lines.Where(l => l.InBattle)) y = StatRow(card, name, line, store, inner, y);
            if (lines.Any(l => !l.InBattle))
            {
                Label(scene, card, name + "NoEffect", NoEffect, Anchor.TopLeft, CardLayout.At(y), CardLayout.Row(inner, CardLayout.StatTextHeight),
                    Small, colour: Palette.SecondaryText);
                y += CardLayout.TextRow;
                foreach (var line in lines.Where(l => !l.InBattle)) y = DimRow(card, name, line, inner, y);
            }

            var status = card.AddComponent<CardStatus>();
            status.LevelRow = levelRow;
            status.Description = description;
            status.DescriptionText = weapon.Description;
            status.Owned = store.IsOwned;
            status.Store = progress;
            if (FighterSwitch.Fighters.Contains(store)) status.FliesInstead = s => FighterSwitch.FliesInstead(name, s);
            Switch(card, row, status, family.FightsInBattle, inner);
            Footer(card, manager, family, index, row, dialog, inner);

            var flash = card.AddComponent<CardFlash>();
            flash.Card = panel;
            flash.Rest = Palette.Card;
            flash.Glow = Palette.Card.Mix(Palette.Gold, 0.6f);
            flash.Level = s => store.Level(s);
            flash.Owned = store.IsOwned;
            flash.Store = progress;
            return (lines, status);
        }

        /// <summary>
        /// One number the battle reads, from <paramref name="y"/>: its caption and what it is now and after the card's button;
        /// a stat of the sheet has its bar (the slider the battle reads) under the text, the gain in the gain's colour.
        /// Returns where the next row starts.
        /// </summary>
        private float StatRow(SceneObject card, string name, CardLine line, StoreWeapon store, float inner, float y)
        {
            name += line.Key;
            float valueWidth = CardLayout.ValueWidth;
            Label(scene, card, name + "Caption", line.Label, Anchor.TopLeft, CardLayout.At(y),
                new Vector2(inner - valueWidth, CardLayout.StatTextHeight), Small, colour: Palette.SecondaryText);
            var value = Label(scene, card, name + "Value", "", Anchor.TopLeft, CardLayout.At(y) + new Vector2(inner - valueWidth, 0),
                new Vector2(valueWidth, CardLayout.StatTextHeight), Small, TextAlign.Right);
            var readout = value.Object.AddComponent<StatReadout>();
            readout.Target = value;
            readout.Line = line;
            readout.Weapon = store;
            readout.Store = progress;
            if (line.Stat is not { } bar) return y + CardLayout.TextRow;

            bar.Offset = CardLayout.At(y + CardLayout.BarOffset);
            bar.Size = CardLayout.Row(inner, CardLayout.BarHeight);
            // The stat itself stays the slider's value; a shorter wait shows a fuller bar by drawing what it leaves over.
            if (line.Sense == StatSense.LessIsBetter) (bar.FillColour, bar.BackColour) = (bar.BackColour, bar.FillColour);
            var gain = UiKit.Object(scene, card, name + "Gain").AddComponent<Image>();
            gain.Anchor = Anchor.TopLeft;
            gain.Colour = Palette.Confirm;
            readout.Bar = bar;
            readout.Gain = gain;
            return y + CardLayout.BarRow;
        }

        /// <summary>A stat that no battle reads: its caption and a thin dim bar beside it, under the words that say so.</summary>
        private float DimRow(SceneObject card, string name, CardLine line, float inner, float y)
        {
            name += line.Key;
            float barWidth = inner * CardLayout.DimBarShare;
            Label(scene, card, name + "Caption", line.Label, Anchor.TopLeft, CardLayout.At(y),
                new Vector2(inner - barWidth, CardLayout.DimRow), Small, colour: Palette.Disabled);
            if (line.Stat is { } bar)
            {
                bar.Offset = CardLayout.At(y + (CardLayout.DimRow - CardLayout.DimBarHeight) / 2) + new Vector2(inner - barWidth, 0);
                bar.Size = new Vector2(barWidth, CardLayout.DimBarHeight);
                bar.FillColour = Palette.Disabled;
            }
            return y + CardLayout.DimRow;
        }

        private void Switch(SceneObject card, InventoryRow row, CardStatus status, bool fights, float inner)
        {
            string name = row.Store.Name;
            var area = Panel(scene, card, name + "Status", Anchor.TopLeft, CardLayout.At(CardLayout.StatusTop),
                CardLayout.Row(inner, CardLayout.StatusHeight), Colour.Transparent).Object;
            var size = CardLayout.Row(inner, CardLayout.ControlHeight);
            // Tanks, cannons and the castle fight whenever they are owned: nothing switches them off.
            if (!WeaponActivationManagement.Knows(name + "NotActive"))
            {
                row.ActiveButton(inventory) = Badge(area, name + "ActiveButton", "In battle", size, Palette.Confirm).Object;
                var outOfBattle = Badge(area, name + "NotActiveButton", CardStatus.NotInBattle, size, Palette.Disabled);
                row.NotActiveButton(inventory) = outOfBattle.Object;
                status.NotActiveWords = outOfBattle.Words;
                if (row.ActivationPanel is { } panel) panel(inventory) = area;
                return;
            }

            var holder = area;
            if (row.Store.ActivationPanelStatus is not null)
            {
                // Shown until the weapon is bought; then the activation panel, which the store shows, takes its place.
                status.NotOwnedNote = Label(scene, area, name + "Locked", CardStatus.NotOwned, Anchor.Centre, Vector2.Zero, size, Body,
                    TextAlign.Centre, Palette.SecondaryText).Object;
                holder = Panel(scene, area, name + "ActivationPanel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.Card).Object;
                row.ActivationPanel!(inventory) = holder;
            }
            var active = Button(scene, holder, name + "ActiveButton", fights ? "In battle: switch off" : "Selected: switch off", Anchor.Centre,
                Vector2.Zero, size, Palette.InBattle);
            var notActive = Button(scene, holder, name + "NotActiveButton", "Switch on", Anchor.Centre, Vector2.Zero, size, Palette.SwitchOn);
            notActive.LabelColour = Palette.PlayerHighlight;
            if (FighterSwitch.Fighters.Contains(row.Store))
            {
                active.AddListener(() => fighters.SwitchOff(name));
                notActive.AddListener(() => fighters.SwitchOn(name));
            }
            else
            {
                active.AddListener(() => activation.ActivateFunction(name + "NotActive"));
                notActive.AddListener(() => activation.ActivateFunction(name + "Active"));
            }
            row.ActiveButton(inventory) = active.Object;
            row.NotActiveButton(inventory) = notActive.Object;
        }

        // A status that only the store changes: no button look, so it does not invite a click.
        private (SceneObject Object, Text Words) Badge(SceneObject parent, string name, string text, Vector2 size, Colour colour)
        {
            var badge = Panel(scene, parent, name, Anchor.Centre, Vector2.Zero, size, colour.WithAlpha(0.35f)).Object;
            var words = Label(scene, badge, name + "Text", text, Anchor.Centre, Vector2.Zero, size, Body, TextAlign.Centre,
                colour.Mix(Colour.White, 0.55f));
            return (badge, words);
        }

        private void Footer<TManager>(SceneObject card, TManager manager, ArmoryFamily<TManager> family, int index, InventoryRow row,
            FamilyDialog dialog, float inner) where TManager : ArmoryManager<TManager>
        {
            var weapon = family.Weapons[index];
            var offer = family.OfferFor(index);
            string name = weapon.Store.Name;
            var footer = Panel(scene, card, name + "Footer", Anchor.TopLeft, CardLayout.At(CardLayout.FooterTop),
                CardLayout.Row(inner, CardLayout.FooterHeight), Colour.Transparent).Object;
            var maxed = Label(scene, footer, name + "Max", "", Anchor.Centre, Vector2.Zero, CardLayout.Row(inner, CardLayout.ControlHeight), Body,
                TextAlign.Centre, Palette.Gold);
            var note = maxed.Object.AddComponent<CardFooter>();
            note.Target = maxed;
            var store = weapon.Store;
            note.Level = s => store.Level(s);
            note.Store = progress;

            string price = ReadableNumber.Of(offer.Price);
            var upgrade = TransactionButton(footer, manager, family, name + "UpgradeButton", "Upgrade: " + price, Palette.Accent, Palette.Text,
                offer.UpgradeCode, dialog, "Upgrade " + weapon.Title + "?", offer.Price, inner);
            weapon.UpgradeButton(manager) = upgrade.Object;
            row.UpgradeButton(inventory) = upgrade.Object;
            if (offer.PurchaseCode is not { } code) return;
            var buy = TransactionButton(footer, manager, family, name + "PurchaseButton", "Buy: " + price, Palette.Gold, Palette.PanelSolid,
                code, dialog, "Buy " + weapon.Title + "?", offer.Price, inner);
            weapon.PurchaseButton!(manager) = buy.Object;
            row.PurchaseButton!(inventory) = buy.Object;
        }

        /// <summary>
        /// The card's button that opens the family's dialog on its transaction, pressable only while the price can be paid,
        /// and its stand-in while the dialog is up.
        /// </summary>
        private Button TransactionButton<TManager>(SceneObject footer, TManager manager, ArmoryFamily<TManager> family, string name, string label,
            Colour face, Colour words, int code, FamilyDialog dialog, string question, int price, float inner)
            where TManager : ArmoryManager<TManager>
        {
            var size = CardLayout.Row(inner, ButtonHeight);
            var standIn = Button(scene, footer, name + "Held", label, Anchor.Centre, Vector2.Zero, size, face);
            standIn.LabelColour = words;
            standIn.Object.SetActive(false);
            var button = Button(scene, footer, name, label, Anchor.Centre, Vector2.Zero, size, face);
            button.LabelColour = words;
            button.AddListener(() =>
            {
                family.Open(manager, code);
                dialog.Question.Value = question;
                dialog.Shade.SetActive(true);
                button.Object.SetActive(false);
            });
            var held = footer.AddComponent<HeldButton>();
            held.Pressed = button.Object;
            held.StandIn = standIn.Object;
            held.Dialog = dialog.Shade;
            held.IsOpen = () => family.TransactionCode(manager) == code;
            var priced = footer.AddComponent<PriceButton>();
            priced.Target = button;
            priced.Offer = label;
            priced.Price = price;
            priced.PriceText = ReadableNumber.Of(price);
            priced.Store = progress;
            return button;
        }

        /// <summary>
        /// The confirmation panel and the not-enough-money panel share one shade and one place: the second takes the
        /// first's place, so one box and one dimming show at a time, while the rules keep the confirmation panel open.
        /// </summary>
        private FamilyDialog Dialog<TManager>(TManager manager, ArmoryFamily<TManager> family, InventoryFamily shelf)
            where TManager : ArmoryManager<TManager>
        {
            string name = family.FinalTransactionPanelName;
            var shade = Shade(scene, root, name, DialogOrder).Object;
            var box = Panel(scene, shade, name + "Box", Anchor.Centre, Vector2.Zero, DialogSize, Palette.PanelSolid).Object;
            var question = Label(scene, box, name + "Title", "", Anchor.Top, new Vector2(0, 24), new Vector2(500, 40), Heading, TextAlign.Centre);
            Label(scene, box, name + "PriceCaption", "Price", Anchor.Top, new Vector2(-125, 88), new Vector2(240, 32), Body,
                colour: Palette.SecondaryText);
            family.RequiredKC(manager) = Label(scene, box, "RequiredKC", "", Anchor.Top, new Vector2(125, 88), new Vector2(240, 32), Body,
                TextAlign.Right, Palette.Gold);
            Label(scene, box, name + "AvailableCaption", "Your ZAzuz", Anchor.Top, new Vector2(-125, 126), new Vector2(240, 32), Body,
                colour: Palette.SecondaryText);
            shelf.AvailableLabel(inventory) = Label(scene, box, name + "Available", "", Anchor.Top, new Vector2(125, 126), new Vector2(240, 32),
                Body, TextAlign.Right, Palette.Gold);
            Button(scene, box, name + "Confirm", "Confirm", Anchor.Bottom, new Vector2(-125, -28), new Vector2(220, ButtonHeight),
                Palette.Confirm).AddListener(() => family.Settle(manager, 1));
            var cancel = Button(scene, box, name + "Cancel", "Cancel", Anchor.Bottom, new Vector2(125, -28), new Vector2(220, ButtonHeight),
                Palette.Danger, EscKey);
            cancel.AddListener(() => family.Settle(manager, 0));

            string alertName = family.NotEnoughMoneyPanelName;
            var alert = Panel(scene, shade, alertName, Anchor.Centre, Vector2.Zero, DialogSize, Palette.PanelSolid).Object;
            Label(scene, alert, alertName + "Title", "Not enough ZAzuz", Anchor.Top, new Vector2(0, 28), new Vector2(500, 40),
                Heading, TextAlign.Centre, Palette.Gold);
            Label(scene, alert, alertName + "Hint", "Win battles or watch an advert.", Anchor.Top, new Vector2(0, 96), new Vector2(500, 32),
                Body, TextAlign.Centre, Palette.SecondaryText);
            var close = Button(scene, alert, alertName + "Close", "Close", Anchor.Bottom, new Vector2(0, -28), new Vector2(220, ButtonHeight),
                Palette.Disabled, EscKey);
            close.AddListener(manager.CloseNotEnoughMoneyPanel);

            family.FinalTransactionPanel(manager) = shade;
            family.NotEnoughMoneyPanel(manager) = alert;
            alert.SetActive(false);
            shade.SetActive(false);
            dialogs.Add(new MenuDialog(box, cancel));
            dialogs.Add(new MenuDialog(alert, close, Replaces: box));
            return new FamilyDialog(shade, question);
        }
    }

    /// <summary>A family's dialog as its cards open it: the shade to show and the question to ask.</summary>
    private sealed record FamilyDialog(SceneObject Shade, Text Question);
}
