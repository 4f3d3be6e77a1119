using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Ground;

/// <summary>What the ground units of both sides do alike.</summary>
internal static class GroundUnit
{
    public const string NoCastleWarning = " finds no castle tagged \"Player\"";

    /// <summary>The player's castle, or null with a warning: without one nothing of the enemy advances.</summary>
    public static SceneObject? FindCastle(Behaviour unit)
    {
        var castle = unit.FindWithTag(Tags.Player);
        if (castle is null) unit.Log.Warning(unit.GetType().Name + NoCastleWarning);
        return castle;
    }

    /// <summary>Moves the unit along x by its speed over this frame, writing the position itself; y and z stay.</summary>
    public static void Drive(Behaviour unit, float speedX, ref Vector3 scratch)
    {
        scratch = unit.Transform.Position;
        scratch.X += unit.Time.DeltaTime * speedX;
        unit.Transform.Position = scratch;
    }

    /// <summary>An enemy unit within range of the castle rolls along −x; farther away it holds its place.</summary>
    public static void Advance(Behaviour unit, SceneObject? castle, float speed, ref Vector3 scratch)
    {
        if (CastleRange.From(castle, unit.Transform.Position) <= CastleRange.Advance) Drive(unit, -speed, ref scratch);
    }

    /// <summary>The unit's effect, where it stands, with no rotation.</summary>
    public static void LeaveEffect(Behaviour unit, SceneObject? effect)
    {
        if (effect is not null) unit.Instantiate(effect, unit.Transform.Position, 0f);
    }

    /// <summary>
    /// A hit on an enemy tank or cannon: its health falls and its mirrored bar follows; the hit that ends its life leaves
    /// its effect and currency token, pays the kill bounty and removes it. Returns the scale the bar was given.
    /// </summary>
    public static Vector3 EnemyHit(Behaviour unit, float damage, ref float health, ref bool dead, float fullHealth, SceneObject? bar,
        SceneObject? effect, SceneObject? token, BattleReport? report)
    {
        bool dies = Life.Hit(ref health, damage, ref dead);
        var scale = HealthBarScale.Show(bar, health, fullHealth, BattleSide.Enemy);
        if (dies) EnemyFalls(unit, effect, token, fullHealth, report);
        return scale;
    }

    /// <summary>An enemy unit destroyed by damage: its effect and currency token, the kill bounty, and it is gone.</summary>
    private static void EnemyFalls(Behaviour unit, SceneObject? effect, SceneObject? token, float fullHealth, BattleReport? report)
    {
        LeaveEffect(unit, effect);
        LeaveEffect(unit, token);
        KillBounty.Pay(unit, fullHealth, report);
        CountLoss(report, BattleSide.Enemy, unit);
        unit.Destroy(unit.Object);
    }

    /// <summary>Counts a unit that died by damage or on the ground. A bare family base is not damageable and is not counted.</summary>
    public static void CountLoss(BattleReport? report, BattleSide side, Behaviour unit)
    {
        if (report is not null && unit is IDamageable damageable) report.CountDestroyed(side, damageable);
    }
}
