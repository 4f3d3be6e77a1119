using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes.Stage1.Builders;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The displays of the battle's big moments: banners on the screen rather than in the field, for a level reached, a
/// bunker's fall that the victory's card does not celebrate in full, and the loss of ZAzuz that nothing calls; and the
/// enemy bunker's fall, whose display opens the HUD's victory card or that banner (the HUD's builder ties it to the
/// card). A banner is one line in the band between the HUD's top bar and the fighter's ceiling, where nothing flies:
/// set over the top of the sky, it hid the fighter, the aircraft it met and their warnings for seconds. Only the bars
/// and the warnings are drawn over it. The castle's fall is told by the game over panel's title: a banner under that
/// panel's shade would read dimmed.
/// </summary>
/// <param name="BunkerFall">Its line names the enemy's next level, written by the victory's card as it makes one.</param>
public sealed record MomentBanners(SceneObject LevelUp, SceneObject Victory, SceneObject BunkerFall, SceneObject Loss)
{
    /// <summary>
    /// The level-up banner names the universal level of play time: the enemy's aircraft (and its air defense) take
    /// their levels from it, and all its units come faster. The victory's card names the other, of ZAzuz earned, which
    /// the enemy's ground forces take theirs from.
    /// </summary>
    public const string LevelUpPrefix = "Enemy air level ", LevelUpSuffix = "! Stronger aircraft, and all its forces come faster";

    /// <summary>The fall's banner, before the next level of the enemy's ground forces.</summary>
    public static readonly string BunkerFallWords = "Bunker down! +" + ReadableNumber.Of(PlayerRewardManager.BunkerReward) + " ZAzuz. ";

    /// <summary>Under the bars and every other screen widget: a banner never hides a unit's health.</summary>
    public const int Order = PictureLayers.Banners;

    /// <summary>From the top bar's lower edge down, and no lower than the fighter's ceiling at any window shape.</summary>
    public static readonly Vector2 Offset = new(0, HudBuilder.TopBarY + HudBuilder.TopBarSize.Y + 1), Size = new(900, 32);
    private const float Edge = 2;

    public static MomentBanners Build()
    {
        // One line for all, so that each waits for every banner before it.
        var line = new BannerLine();
        var levelUp = Banner(line, "LevelUp", "Level up!", Palette.PanelSolid, Palette.PlayerHighlight, Palette.PlayerHighlight);
        var level = levelUp.AddComponent<LevelBanner>();
        (level.Title, level.Prefix, level.Suffix) = (levelUp.GetComponent<MomentBanner>()!.Title, LevelUpPrefix, LevelUpSuffix);
        return new(
            levelUp,
            VictoryDisplayTemplate(),
            Banner(line, "FallBanner", BunkerFallWords, Palette.PanelSolid, Palette.Gold, Palette.Gold),
            Banner(line, "Loss", "-" + ReadableNumber.Of(PlayerRewardManager.BunkerReward) + " ZAzuz", Palette.Danger, Palette.Text, Palette.Text));
    }

    private static SceneObject VictoryDisplayTemplate()
    {
        var o = UnitParts.Template("Victory");
        o.AddComponent<VictoryDisplay>();
        return o;
    }

    private static SceneObject Banner(BannerLine line, string name, string words, Colour fill, Colour edge, Colour colour)
    {
        var o = UnitParts.Template(name);
        var box = Widget<Image>(o, name + "Box", Anchor.Top, Offset, Size);
        box.Colour = edge;
        box.SortOrder = Order;
        Widget<Image>(box.Object, name + "Fill", Anchor.Stretch, new Vector2(Edge, Edge), Vector2.Zero).Colour = fill;
        var banner = o.AddComponent<MomentBanner>();
        banner.Title = Label(box.Object, name + "Title", words, Anchor.Centre, Vector2.Zero, new Vector2(Size.X - 30, Size.Y - 2 * Edge),
            UiKit.Body, colour);
        banner.Box = box.Object;
        banner.Line = line;
        return o;
    }

    private static T Widget<T>(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size) where T : Widget, new()
    {
        var w = parent.CreateChild(name).AddComponent<T>();
        w.Anchor = anchor;
        w.Offset = offset;
        w.Size = size;
        return w;
    }

    private static Text Label(SceneObject parent, string name, string value, Anchor anchor, Vector2 offset, Vector2 size, float fontSize,
        Colour colour)
    {
        var t = Widget<Text>(parent, name, anchor, offset, size);
        t.Value = value;
        t.FontSize = fontSize;
        t.Align = TextAlign.Centre;
        t.Colour = colour;
        return t;
    }
}
