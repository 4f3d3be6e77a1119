/*
 * Turns the live scene into the one PilotField that PilotRules decides on. Read empties that
 * field, has FieldObjects collect the units by type, then converts each kind into threats or
 * ground positions through the small helpers at the end. The same instance is refilled and
 * returned on each call, so a result holds only until the next Read.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using static BunkerDuel.Game.Autoplay.PilotWeights;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// The battlefield as the built-in pilot reads it, every frame, straight from the game: the units' own numbers, their
/// bodies' velocities and hit boxes, and which missiles can be damaged.
/// </summary>
internal sealed class FieldView
{
    private readonly FieldObjects objects = new();

    public PilotField Field { get; } = new();

    public PilotField Read(Scene scene)
    {
        var field = Field;
        field.Clear();
        objects.Take(scene);
        if (objects.Fighters.Count > 0)
        {
            // Only the first fighter found is flown; with none, Fighter stays null and
            // FighterPilot steers to neutral. Speed and muzzle count have floors because
            // PilotRules divides by both.
            var fighter = objects.Fighters[0];
            field.Fighter = new FighterSight(Position(fighter.Object), Half(fighter.Object), MathF.Max(0.1f, fighter.Speed), fighter.Health,
                Math.Max(1, fighter.spawner.Length), fighter.timeForFire - Countdown.Threshold);
            field.Hurt = fighter.Health < fighter.FullHealth * FlightTips.HurtShare;
        }
        // Damage is the full health, not what is left: an aircraft with 30 of 100 still rams for
        // 100 but needs only 30 shot off.
        foreach (var aircraft in objects.Aircraft)
            field.Threats.Add(Seen(aircraft.Object, ThreatKind.Aircraft, aircraft.FullHealth, aircraft.EA_Health,
                aircraft.EA_Number == 3 ? UnstoppableLauncherValue : FighterValue));
        foreach (var craft in objects.Spacecraft)
            field.Threats.Add(Seen(craft.Object, ThreatKind.Aircraft, craft.FullHealth, craft.SpaceCraft_Health, SpacecraftValue));
        // Bullets move themselves, not their bodies.
        foreach (var bullet in objects.Bullets)
            field.Threats.Add(new Threat(ThreatKind.Straight, Position(bullet.Object), new Vector2(-bullet.Speed, 0), Half(bullet.Object),
                bullet.damageValue, 0, 0));
        // Bound for the castle: worth what it would take off it.
        foreach (var surface in objects.SurfaceMissiles)
            field.Threats.Add(Seen(surface.Object, ThreatKind.Straight, surface.E_ATS_Missile_Damage, surface.E_ATS_Missile_Health,
                surface.E_ATS_Missile_Damage));
        foreach (var hunter in objects.Hunters) field.Threats.Add(Homing(hunter.Object, hunter.E_ATA_Missile_Damage, hunter.E_ATA_Missile_Health));
        foreach (var interceptor in objects.Interceptors)
            field.Threats.Add(Homing(interceptor.Object, interceptor.EADMissileDamageValue, interceptor.EADMissileHealth));
        // Ground units go in as bare positions, not threats, so they prompt bombs without swaying
        // the choice of height.
        foreach (var tank in objects.Tanks) field.GroundUnits.Add(Position(tank.Object));
        foreach (var cannon in objects.Cannons) field.GroundUnits.Add(Position(cannon.Object));
        // PilotRules finds the matching threat by a distance under 0.01, so this must be measured
        // with the same Position helper as the threats.
        if (scene.FindWithTag(Tags.EnemyAircraft) is { } first) field.Hunted = Position(first);
        field.AirToAirLeft = Player_ATA_MissilesInventoryManager.current is { ATA_Missiles_Available: true } airToAir ? airToAir.Live_ATA_Missiles : 0;
        field.CruiseLeft = Player_ATS_MissilesInventoryManager.current is { ATS_Missiles_Available: true } cruise ? cruise.Live_ATS_Missiles : 0;
        return field;
    }

    private static Threat Seen(SceneObject o, ThreatKind kind, float damage, float health, float value) =>
        new(kind, Position(o), Velocity(o), Half(o), damage, health, value);

    private static Threat Homing(SceneObject o, float damage, float health)
    {
        // Without an IDamageable the guns cannot hurt it: infinite health, and the Unstoppable
        // kind that can send the fighter out through the ceiling.
        bool stoppable = o.GetComponent<IDamageable>() is not null;
        return Seen(o, stoppable ? ThreatKind.Homing : ThreatKind.Unstoppable, damage, stoppable ? health : float.PositiveInfinity, 0);
    }

    private static Vector2 Position(SceneObject o) => StrikeBox.Centre(o);

    /// <summary>
    /// An object without a body counts as standing still.
    /// </summary>
    private static Vector2 Velocity(SceneObject o) => o.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;

    private static Vector2 Half(SceneObject o) => StrikeBox.Half(o);
}
