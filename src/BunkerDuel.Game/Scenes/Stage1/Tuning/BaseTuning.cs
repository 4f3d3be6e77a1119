using System.Numerics;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the two bases: their colliders and the castle's bar, in the
/// units of their silhouettes (before the bases' scale). Their health and the rules of their fall are the bases' own
/// (<c>Battle/Warrior</c>, <c>Battle/BunkerLevel1</c>).
/// </summary>
public static class BaseTuning
{
    /// <summary>Where the castle strikes intruders and takes hits, and its solid walls that stop shells.</summary>
    public static readonly Vector2 CastleHitbox = new(6.2f, 7f);
    public static readonly Vector2 CastleWalls = new(5.8f, 6f);
    public static readonly Vector2 CastleBarAt = new(0, 9.2f);
    public const float CastleBarWidth = 4.4f;

    public static readonly Vector2 BunkerHitbox = new(6.8f, 5.2f);
    public static readonly Vector2 BunkerWalls = new(6.4f, 4.2f);
}
