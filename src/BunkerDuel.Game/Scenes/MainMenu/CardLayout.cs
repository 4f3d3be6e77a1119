using System.Numerics;

namespace BunkerDuel.Game.Scenes.MainMenu;

/// <summary>
/// An armory card's geometry in design pixels: its size, its place on the page and its rows from top to bottom,
/// each spanning the card's width inside its margins. Every text row is tall enough for the window's smallest text
/// (14 pixels) at the narrowest window, where a design pixel is 0.625 of a window pixel.
/// </summary>
internal static class CardLayout
{
    public const float Gap = 12, Height = 442;

    /// <summary>Four cards side by side; a family of fewer gets wider cards, for the longer names of its numbers.</summary>
    public const float RowWidth = 4 * 290 + 3 * Gap, WidestCard = 390;

    /// <summary>How far below the screen's centre the cards' centres sit, clear of the tabs.</summary>
    public const float CentreY = 22;

    public const float Margin = 10;

    public const float TitleTop = 8, TitleHeight = 34;
    public const float DescriptionTop = 42, DescriptionHeight = 24;
    public const float LevelTop = 68, LevelHeight = 24;

    /// <summary>
    /// The numbers start here, each a caption and its value on one line: a stat of the sheet with its bar under the
    /// text, a number of the battle with none; then, under the words that say they have no effect in battle, the stats
    /// no battle reads, each with a thin dim bar beside it. The most a card holds is the air-defense station's: four
    /// numbers and five stats without effect.
    /// </summary>
    public const float StatTop = 96, StatTextHeight = 22, ValueWidth = 148;
    public const float BarRow = 34, BarOffset = 23, BarHeight = 7;
    public const float TextRow = 24;
    public const float DimRow = 23, DimBarHeight = 3, DimBarShare = 0.4f;

    /// <summary>The battle switch or badge, then the footer with the upgrade or purchase button or the max-level note.</summary>
    public const float StatusTop = 332, StatusHeight = 44, FooterTop = 384, FooterHeight = 50;

    /// <summary>A control or badge in the status area, and the max-level note.</summary>
    public const float ControlHeight = 44;

    public static float WidthFor(int cards) => MathF.Min(WidestCard, (RowWidth - (cards - 1) * Gap) / cards);

    public static float InnerOf(float width) => width - 2 * Margin;

    public static Vector2 At(float y) => new(Margin, y);

    public static Vector2 Row(float inner, float height) => new(inner, height);
}
