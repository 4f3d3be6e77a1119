using System.Numerics;

namespace BunkerDuel.Game.Scenes.MainMenu;

/// <summary>
/// An armory card's geometry in design pixels: its size, its place on the page and its rows from top to bottom,
/// each spanning the card's width inside its margins.
/// </summary>
internal static class CardLayout
{
    public const float Width = 272, Height = 432, Gap = 16;

    /// <summary>How far below the screen's centre the cards' centres sit, clear of the tabs.</summary>
    public const float CentreY = 22;

    public const float Margin = 16;
    public const float Inner = Width - 2 * Margin;

    public const float TitleTop = 10, TitleHeight = 34;
    public const float LevelTop = 46, LevelHeight = 24;

    /// <summary>A stat's caption and number on one line, its bar under them.</summary>
    public const float StatTop = 80, StatRow = 44, StatTextHeight = 20, StatValueWidth = 60, BarOffset = 22, BarHeight = 12;

    /// <summary>The battle switch or badge, then the footer with the upgrade or purchase button or the max-level note.</summary>
    public const float StatusTop = 306, StatusHeight = 48, FooterTop = 374, FooterHeight = 50;

    /// <summary>A control or badge in the status area, and the max-level note.</summary>
    public const float ControlHeight = 44;

    public static Vector2 At(float y) => new(Margin, y);

    public static Vector2 Row(float height) => new(Inner, height);
}
