using System.Numerics;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Scenes.Stage1.Tuning;

/// <summary>
/// Free choices of the battle scene, which the rules leave open, for the fifteen pools' projectiles, in the pools'
/// field order, and how many of each are made before the battle. A shot's reach on level ground is v² sin 2θ ÷ (g ×
/// gravity scale) with v = power ÷ mass. Every shell falls with 0.6 of gravity, so arcs are slow enough to follow
/// (about 1.2 s for a tank shot, 2 to 2.5 s for a cannon shell). Masses are set so that the weakest power of each kind
/// (level 1, or the first universal enemy level) reaches where the two sides meet: tank shots, tilted 0 to 25 degrees,
/// land 3 to 8 units ahead; cannon shells, lobbed at 45 to 75 degrees, 4 to 10 units ahead, so cannons hit from behind
/// their own tanks. Upgrades raise the power and the reach with its square: a level-3 Tank1 reaches twice as far as a
/// new one.
/// </summary>
public static class ProjectileTuning
{
    public const float TankShotGravity = 0.6f;
    public const float CannonShellGravity = 0.6f;
    public const float TankShotRadius = 0.1f;
    public const float CannonShellRadius = 0.14f;
    public const float TankShotTrail = 0.5f;
    public const float CannonShellTrail = 0.65f;

    // Tank1 and EnemyTank1, power 7.5: 7 units at 25 degrees. Tank4, power 7.5: 6.5, so its spread of three lands close.
    private const float Tank1Mass = 1.02f;
    private const float Tank4Mass = 1.06f;
    // Tank2 and EnemyTank2, power 9: 6.5 units; their power rises most with level (15 at the top), so they start short.
    private const float Tank2Mass = 1.27f;
    // Tank3 and EnemyTank3, power 8.25: 8.5 units, the long barrel's reach.
    private const float Tank3Mass = 1.02f;
    // Cannon1, power 6: 9 units at 45 degrees; Cannon2, power 9: 10; Cannon3, power 9.75: 11.
    private const float Cannon1Mass = 0.82f;
    private const float Cannon2Mass = 1.17f;
    private const float Cannon3Mass = 1.21f;
    // EnemyCannon1, power 6: 7.5 units; EnemyCannon2, power 9: 8.3. A tenth heavier than the player's, so the enemy's
    // guns have to close in before their shells fall on the castle and on the player's units as they arrive; with the
    // player's reach they won the first battle of a new profile in about three minutes.
    private const float EnemyCannon1Mass = 0.9f;
    private const float EnemyCannon2Mass = 1.29f;

    public static readonly ProjectileRow[] Pools =
    [
        Tank("T1", BattleSide.Enemy, Tank1Mass),
        Tank("T2", BattleSide.Enemy, Tank2Mass),
        Cannon("C1", BattleSide.Enemy, EnemyCannon1Mass),
        Tank("T3", BattleSide.Enemy, Tank3Mass),
        Cannon("C2", BattleSide.Enemy, EnemyCannon2Mass),
        // No enemy barrel fires "T4" or "C3"; they are kept like their nearest kinds.
        Tank("T4", BattleSide.Enemy, Tank1Mass),
        Cannon("C3", BattleSide.Enemy, EnemyCannon2Mass),
        Tank("PT1", BattleSide.Player, Tank1Mass),
        Tank("PT2", BattleSide.Player, Tank2Mass),
        Tank("PT3", BattleSide.Player, Tank3Mass),
        Tank("PT4", BattleSide.Player, Tank4Mass),
        Cannon("PC1", BattleSide.Player, Cannon1Mass),
        Cannon("PC2", BattleSide.Player, Cannon2Mass),
        Cannon("PC3", BattleSide.Player, Cannon3Mass),
        // No barrel fires "PA1": an aircraft gun's round would fly straight, so it has no gravity.
        new("PA1", BattleSide.Player, 0.07f, 0.1f, 0f, 0.35f),
    ];

    /// <summary>
    /// Copies made of each template before the battle; a pool whose copies are all in flight grows by one. The most
    /// seen in flight at once in ten-minute battles: 25 from a level-3 Tank4's three tubes, at most 16 of any other code.
    /// </summary>
    public const int PooledAmount = 28;
    public const bool WillGrow = true;

    /// <summary>Where the templates stand, far from the field: copies are made there and wait there until fired.</summary>
    public static readonly Vector2 Parking = new(0f, -60f);

    private static ProjectileRow Tank(string code, BattleSide side, float mass) =>
        new(code, side, TankShotRadius, mass, TankShotGravity, TankShotTrail);

    private static ProjectileRow Cannon(string code, BattleSide side, float mass) =>
        new(code, side, CannonShellRadius, mass, CannonShellGravity, CannonShellTrail);
}
