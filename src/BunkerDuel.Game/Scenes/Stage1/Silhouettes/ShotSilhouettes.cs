using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Scenes.Stage1.Silhouettes;

/// <summary>
/// Shells and bullets: a bright head ringed in the side's body colour (it must show against the pale sky and the
/// ground alike), and a short tapering trail that points back along the flight.
/// </summary>
public static class ShotSilhouettes
{
    private static readonly Colour PlayerHead = Colour.FromHex("#F4FAFF");
    private static readonly Colour EnemyHead = Colour.FromHex("#FFE08A");

    public static Shape[] Head(BattleSide side, float radius)
    {
        var (head, ring) = side == BattleSide.Player ? (PlayerHead, Palette.PlayerBody) : (EnemyHead, Palette.EnemyBody);
        return [Shape.Circle(0, 0, radius * 2, head) with { Outline = ring, Thickness = radius * 0.45f }];
    }

    /// <summary>Drawn along −x from the head's centre; the trail's own behaviour turns it against the velocity.</summary>
    public static Shape[] Trail(BattleSide side, float radius, float length)
    {
        var (outer, inner) = side == BattleSide.Player
            ? (Palette.PlayerBody.WithAlpha(0.6f), Palette.PlayerHighlight.WithAlpha(0.85f))
            : (Palette.EnemyBody.WithAlpha(0.55f), Palette.EnemyHighlight.WithAlpha(0.9f));
        return
        [
            Shape.Polygon(outer, new Vector2(0, radius * 0.95f), new Vector2(-length, 0), new Vector2(0, -radius * 0.95f)),
            Shape.Polygon(inner, new Vector2(0, radius * 0.5f), new Vector2(-length * 0.6f, 0), new Vector2(0, -radius * 0.5f)),
        ];
    }
}
