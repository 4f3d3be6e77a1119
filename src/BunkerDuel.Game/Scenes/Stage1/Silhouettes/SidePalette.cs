using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>The colours a side's units are drawn in: cool for the player, warm for the enemy.</summary>
public sealed record SidePalette(Colour Body, Colour Highlight, Colour Dark, Colour Track, Colour Glass)
{
    public static readonly SidePalette Player = new(Palette.PlayerBody, Palette.PlayerHighlight,
        Palette.PlayerBody.Mix(Colour.Black, 0.4f), Colour.FromHex("#2B3440"), Colour.FromHex("#CFE8FF"));

    public static readonly SidePalette Enemy = new(Palette.EnemyBody, Palette.EnemyHighlight,
        Palette.EnemyBody.Mix(Colour.Black, 0.4f), Colour.FromHex("#3A2F2A"), Colour.FromHex("#FFE2B8"));
}
