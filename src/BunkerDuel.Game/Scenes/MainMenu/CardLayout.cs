using System.Numerics;

namespace BunkerDuel.Game.Scenes.MainMenu;

/// <summary>
/// An armory card's geometry in design pixels: its size, its place on the page and its rows from top to bottom,
/// each spanning the card's width inside its margins. Every text row is tall enough for the window's smallest text
/// (14 pixels) at the narrowest window, where a design pixel is 0.625 of a window pixel.
/// </summary>
internal static class CardLayout
{
    public const float Width = 290, Height = 416, Gap = 12;

    /// <summary>How far below the screen's centre the cards' centres sit, clear of the tabs.</summary>
    public const float CentreY = 22;

    public const float Margin = 10;
    public const float Inner = Width - 2 * Margin;

    public const float TitleTop = 8, TitleHeight = 34;
    public const float DescriptionTop = 42, DescriptionHeight = 24;
    public const float LevelTop = 68, LevelHeight = 24;

    /// <summary>A stat's caption and number on one line, its bar under them.</summary>
    public const float StatTop = 98, StatRow = 40, StatTextHeight = 24, StatValueWidth = 64, BarOffset = 26, BarHeight = 10;

    /// <summary>The battle switch or badge, then the footer with the upgrade or purchase button or the max-level note.</summary>
    public const float StatusTop = 304, StatusHeight = 44, FooterTop = 358, FooterHeight = 50;

    /// <summary>A control or badge in the status area, and the max-level note.</summary>
    public const float ControlHeight = 44;

    public static Vector2 At(float y) => new(Margin, y);

    public static Vector2 Row(float height) => new(Inner, height);
}
