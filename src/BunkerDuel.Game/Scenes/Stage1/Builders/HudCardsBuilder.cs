using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The two cards that speak to the player while the battle runs on: the first battles' guide and the victory's
/// choice. Both stand in the one strip of the field that nothing threatening the fighter crosses: under its floor,
/// over the ground units' bars, between the two bases. They are see-through there, and take no pointer but their
/// buttons'.
/// </summary>
public static class HudCardsBuilder
{
    /// <summary>From the screen's centre: the cards' top edge just under the fighter at its lowest, the centre between the bases.</summary>
    public const float CardsTop = 56, CardsX = -10;

    public static readonly Vector2 GuideSize = new(600, 100), VictorySize = new(600, 152);

    /// <summary>Above the field's HUD boxes, under the strike console and the dialogs.</summary>
    public const int CardOrder = 1;

    private static readonly Colour SeeThrough = Palette.PanelSolid.WithAlpha(0.78f);

    public static (FlightGuide Guide, VictoryChoice Victory) Build(Stage1Context ctx, SceneObject root, UIManager manager, HudPanels panels,
        HudControls controls)
    {
        var scene = ctx.Scene;
        var victory = Victory(scene, root, manager, panels);
        ctx.Effects.Banners.Victory.GetComponent<VictoryDisplay>()!.Choice = victory;
        (victory.Banner, victory.BannerWords) = (ctx.Effects.Banners.BunkerFall, MomentBanners.BunkerFallWords);
        victory.LeaveControl = LeaveControl(scene, root, victory);
        victory.CoveredBy = controls.Console;
        var guide = Guide(scene, root, controls);
        guide.Victory = victory;
        return (guide, victory);
    }

    private static FlightGuide Guide(Scene scene, SceneObject root, HudControls controls)
    {
        var card = Card(scene, root, "GuideCard", GuideSize, Palette.PlayerHighlight);
        var guide = root.AddComponent<FlightGuide>();
        guide.Card = card;
        guide.StrikeConsole = controls.Console;
        const float textWidth = 410;
        guide.Title = Label(scene, card, "GuideTitle", "", Anchor.TopLeft, new Vector2(18, 8), new Vector2(textWidth, 28), Body,
            colour: Palette.PlayerHighlight);
        guide.Line1 = Label(scene, card, "GuideLine1", "", Anchor.TopLeft, new Vector2(18, 40), new Vector2(textWidth, 24), Small);
        guide.Line2 = Label(scene, card, "GuideLine2", "", Anchor.TopLeft, new Vector2(18, 66), new Vector2(textWidth, 24), Small);
        guide.Count = Label(scene, card, "GuideCount", "", Anchor.TopRight, new Vector2(-14, 8), new Vector2(150, 24), Small,
            TextAlign.Right, Palette.SecondaryText);
        var skip = Button(scene, card, "SkipGuide", "Skip guide", Anchor.TopRight, new Vector2(-14, 44), new Vector2(150, 44), Palette.Disabled,
            "G", Small);
        skip.AddListener(guide.Skip);
        guide.SkipButton = skip.Object;
        skip.Object.AddComponent<ShortcutKey>().VirtualButton = VirtualButtonNames.SkipGuide;
        card.SetActive(false);
        return guide;
    }

    private static VictoryChoice Victory(Scene scene, SceneObject root, UIManager manager, HudPanels panels)
    {
        var card = Card(scene, root, "VictoryCard", VictorySize, Palette.Gold);
        var choice = root.AddComponent<VictoryChoice>();
        choice.Card = card;
        choice.Hud = manager;
        choice.GivesWayTo = [panels.Oops, panels.GameOver];
        Label(scene, card, "VictoryTitle", "Enemy bunker destroyed!", Anchor.Top, new Vector2(0, 6), new Vector2(560, 34), Heading,
            TextAlign.Centre, Palette.Gold);
        choice.Reward = Label(scene, card, "VictoryReward", "", Anchor.TopLeft, new Vector2(24, 42), new Vector2(250, 32), Heading,
            colour: Palette.Gold);
        choice.Score = Label(scene, card, "VictoryScore", "", Anchor.TopRight, new Vector2(-24, 42), new Vector2(300, 32), Heading,
            TextAlign.Right);
        choice.NextLevel = Label(scene, card, "VictoryNextLevel", "", Anchor.Top, new Vector2(0, 76), new Vector2(560, 24), Body,
            TextAlign.Centre, Palette.EnemyHighlight);
        var fightOn = Button(scene, card, "VictoryFightOn", VictoryChoice.FightOnLabel, Anchor.TopLeft, new Vector2(24, 102),
            new Vector2(272, ButtonHeight - 4), Palette.Confirm, EscKey);
        fightOn.AddListener(choice.FightOn);
        choice.FightOnButton = fightOn;
        var leave = Button(scene, card, "VictoryMainMenu", "Main menu: keep all", Anchor.TopRight, new Vector2(-24, 102),
            new Vector2(272, ButtonHeight - 4), Palette.Disabled, "Q");
        leave.AddListener(choice.LeaveWithSpoils);
        leave.Object.AddComponent<ShortcutKey>().VirtualButton = VirtualButtonNames.Leave;
        card.SetActive(false);
        return choice;
    }

    /// <summary>The way back with the spoils once the bunker has fallen: on the ground between the stocks and the launches, in the lower row.</summary>
    public static readonly Vector2 LeaveOffset = new(70, -40), LeaveSize = new(110, ButtonHeight);

    private static SceneObject LeaveControl(Scene scene, SceneObject root, VictoryChoice victory)
    {
        var leave = Button(scene, root, "LeaveWithSpoils", "Menu", Anchor.Bottom, LeaveOffset, LeaveSize, Palette.Disabled, "Q", Small);
        leave.AddListener(victory.LeaveWithSpoils);
        leave.Object.AddComponent<ShortcutKey>().VirtualButton = VirtualButtonNames.Leave;
        leave.Object.SetActive(false);
        return leave.Object;
    }

    // A see-through dark card with an edge of its own colour down its left side.
    private static SceneObject Card(Scene scene, SceneObject root, string name, Vector2 size, Colour edge)
    {
        var card = UiKit.Object(scene, root, name).AddComponent<Image>();
        card.Anchor = Anchor.Centre;
        card.Offset = new Vector2(CardsX, CardsTop + size.Y / 2);
        card.Size = size;
        card.Colour = SeeThrough;
        card.SortOrder = CardOrder;
        var stripe = UiKit.Object(scene, card.Object, name + "Edge").AddComponent<Image>();
        stripe.Anchor = Anchor.Left;
        stripe.Offset = Vector2.Zero;
        stripe.Size = new Vector2(5, size.Y);
        stripe.Colour = edge;
        return card.Object;
    }
}
