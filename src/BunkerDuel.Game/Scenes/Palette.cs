using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Scenes;

/// <summary>The game's colours: cool for the player, warm for the enemy, slate and gold for the UI.</summary>
public static class Palette
{
    public static readonly Colour PlayerBody = Colour.FromHex("#3B6EA8");
    public static readonly Colour PlayerHighlight = Colour.FromHex("#8EC5FF");
    public static readonly Colour EnemyBody = Colour.FromHex("#B5482F");
    public static readonly Colour EnemyHighlight = Colour.FromHex("#F2A541");

    public static readonly Colour SkyTop = Colour.FromHex("#9FD3F5");
    public static readonly Colour SkyBottom = Colour.FromHex("#E8F4FB");
    public static readonly Colour Hills = Colour.FromHex("#A9C6A0");
    public static readonly Colour Ground = Colour.FromHex("#6B8F4E");
    public static readonly Colour GroundEdge = Colour.FromHex("#4E6B38");

    public static readonly Colour Cloud = Colour.FromHex("#FFFFFF");

    /// <summary>Effects: fire from its light edge to its deep heart, and smoke.</summary>
    public static readonly Colour FireLight = Colour.FromHex("#FFB347");
    public static readonly Colour FireDeep = Colour.FromHex("#FF5E3A");
    public static readonly Colour Smoke = Colour.FromHex("#6E7277");
    public static readonly Colour SmokeLight = Colour.FromHex("#A3A7AC");

    public static readonly Colour Panel = Colour.FromHex("#1F2A36E6");
    public static readonly Colour PanelSolid = Colour.FromHex("#1F2A36");
    public static readonly Colour Card = Colour.FromHex("#273545");
    public static readonly Colour Text = Colour.FromHex("#F3F5F7");
    public static readonly Colour SecondaryText = Colour.FromHex("#A9B4C0");
    public static readonly Colour Gold = Colour.FromHex("#F5C542");
    public static readonly Colour Confirm = Colour.FromHex("#3FA36B");
    public static readonly Colour Danger = Colour.FromHex("#C8493A");

    /// <summary>A number that a choice makes worse, on the armory's cards: the danger colour, light enough to read as text.</summary>
    public static readonly Colour Worse = Danger.Mix(Colour.White, 0.35f);
    public static readonly Colour Disabled = Colour.FromHex("#5A6672");
    public static readonly Colour Accent = Colour.FromHex("#3B6EA8");
    public static readonly Colour BarBack = Colour.FromHex("#2C3A48");

    /// <summary>Over the screen behind a dialog, which keeps it in view but out of reach.</summary>
    public static readonly Colour Dim = Colour.FromHex("#0B111899");

    /// <summary>Deeper, behind the loading bar: the screen beneath is about to go.</summary>
    public static readonly Colour DimDeep = Colour.FromHex("#0B1118B3");

    /// <summary>The armory's battle switches: a quiet face with light-blue words to switch on, dark green while in battle.</summary>
    public static readonly Colour SwitchOn = Colour.FromHex("#2E3D4E");
    public static readonly Colour InBattle = Colour.FromHex("#2D7A50");
}
