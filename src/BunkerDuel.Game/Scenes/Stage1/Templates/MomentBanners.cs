using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Looks;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The displays of the battle's big moments: banners on the screen rather than in the field, under the units' bars and
/// the HUD, for a level reached, a bunker's fall that the victory's card does not celebrate in full, and the loss of
/// ZAzuz that nothing calls, in solid colours and large text so that they read over any explosion; and the enemy
/// bunker's fall, whose display opens the HUD's victory card or that banner (the HUD's builder ties it to the card).
/// The castle's fall is told by the game over panel's title: a banner under that panel's shade would read dimmed.
/// </summary>
/// <param name="BunkerFall">Its detail names the enemy's next level, written by the victory's card as it makes one.</param>
public sealed record MomentBanners(SceneObject LevelUp, SceneObject Victory, SceneObject BunkerFall, SceneObject Loss)
{
    /// <summary>
    /// The level-up banner names the universal level of play time: the enemy's aircraft (and its air defense) take
    /// their levels from it, and all its units come faster. The victory's card names the other, of ZAzuz earned, which
    /// the enemy's ground forces take theirs from.
    /// </summary>
    public const string LevelUpPrefix = "Enemy air level ", LevelUpDetail = "Stronger aircraft, and all its forces come faster";

    /// <summary>Under the bars and every other screen widget: a banner never hides a unit's health.</summary>
    public const int Order = PictureLayers.Banners;

    public static readonly Vector2 Offset = new(0, 104), Size = new(600, 76);
    private const float Edge = 3, TitleSize = 32;

    public static MomentBanners Build()
    {
        // One line for both, so that each waits for every banner before it.
        var line = new BannerLine();
        var levelUp = Banner(line, "LevelUp", "Level up!", LevelUpDetail, Palette.PanelSolid, Palette.PlayerHighlight,
            Palette.PlayerHighlight, out var levelTitle);
        var level = levelUp.AddComponent<LevelBanner>();
        (level.Title, level.Prefix) = (levelTitle, LevelUpPrefix);
        return new(
            levelUp,
            VictoryDisplayTemplate(),
            Banner(line, "FallBanner", "Bunker down! +" + ReadableNumber.Of(PlayerRewardManager.BunkerReward) + " ZAzuz", "",
                Palette.PanelSolid, Palette.Gold, Palette.Gold, out _),
            Banner(line, "Loss", "-" + ReadableNumber.Of(PlayerRewardManager.BunkerReward) + " ZAzuz", null, Palette.Danger, Palette.Text,
                Palette.Text, out _));
    }

    private static SceneObject VictoryDisplayTemplate()
    {
        var o = UnitParts.Template("Victory");
        o.AddComponent<VictoryDisplay>();
        return o;
    }

    private static SceneObject Banner(BannerLine line, string name, string title, string? detail, Colour fill, Colour edge, Colour titleColour,
        out Text titleText)
    {
        var o = UnitParts.Template(name);
        var box = Widget<Image>(o, name + "Box", Anchor.Top, Offset, Size);
        box.Colour = edge;
        box.SortOrder = Order;
        Widget<Image>(box.Object, name + "Fill", Anchor.Stretch, new Vector2(Edge, Edge), Vector2.Zero).Colour = fill;
        titleText = Label(box.Object, name + "Title", title, detail is null ? Anchor.Centre : Anchor.Top,
            detail is null ? Vector2.Zero : new Vector2(0, 8), new Vector2(Size.X - 30, detail is null ? 48 : 36), TitleSize, titleColour);
        var banner = o.AddComponent<MomentBanner>();
        if (detail is not null)
            banner.Detail = Label(box.Object, name + "Detail", detail, Anchor.Top, new Vector2(0, 46), new Vector2(Size.X - 30, 24), UiKit.Body,
                Palette.Text);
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
