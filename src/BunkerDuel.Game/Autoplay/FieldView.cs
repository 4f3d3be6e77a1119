using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Air.SpaceCraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Enemy;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// The battlefield as a pilot reads it from the screen, once a frame in one pass: the fighter, what of the enemy's flies
/// at it, and the enemy's ground units below.
/// </summary>
internal sealed class FieldView
{
    // Worth of a kill, in damage units: what it would have fired at the fighter. The unstoppable missiles make an EA3 dear.
    private const float FighterValue = 25, UnstoppableLauncherValue = 60, SpacecraftValue = 80;

    public List<Threat> Threats { get; } = new();
    public List<Vector2> GroundUnits { get; } = new();
    public PlayerRootFighterAircrafts? Fighter { get; private set; }
    public Vector2 FighterHalf { get; private set; }

    /// <summary>The gun bullets' trigger and flight, which the fighter's kind cannot change.</summary>
    public int Muzzles { get; private set; }

    public void Read(Scene scene)
    {
        Threats.Clear();
        GroundUnits.Clear();
        Fighter = null;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent is not null || o.IsDestroyed || !o.ActiveSelf) continue;
            var components = o.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (Take(o, components[c])) break;
            }
        }
    }

    private bool Take(SceneObject o, Component component)
    {
        // Most of what the field holds are looks, colliders and bodies: one test passes them over.
        if (component is not Behaviour) return false;
        switch (component)
        {
            case PlayerRootFighterAircrafts fighter:
                Fighter = fighter;
                FighterHalf = Half(o);
                Muzzles = Math.Max(1, fighter.spawner.Length);
                return true;
            case EnemyRootAircrafts aircraft:
                Threats.Add(new Threat(ThreatKind.Aircraft, Position(o), Velocity(o), Half(o), aircraft.FullHealth, aircraft.EA_Health,
                    aircraft.EA_Number == 3 ? UnstoppableLauncherValue : FighterValue));
                return true;
            case SpaceCraft craft:
                Threats.Add(new Threat(ThreatKind.Aircraft, Position(o), Velocity(o), Half(o), craft.FullHealth, craft.SpaceCraft_Health, SpacecraftValue));
                return true;
            case Bullet_EnemyAircraft1 bullet:
                Threats.Add(new Threat(ThreatKind.Straight, Position(o), new Vector2(-bullet.Speed, 0), Half(o), bullet.damageValue, 0, 0));
                return true;
            case EnemyRootAircraft_AirToSurfaceMissiles surface:
                // Bound for the castle: worth what it would take off it.
                Threats.Add(new Threat(ThreatKind.Straight, Position(o), Velocity(o), Half(o), surface.E_ATS_Missile_Damage, surface.E_ATS_Missile_Health,
                    surface.E_ATS_Missile_Damage));
                return true;
            case EnemyRootAircraft_AirToAirMissiles hunter:
                Threats.Add(Homing(o, Position(o), hunter.E_ATA_Missile_Damage, hunter.E_ATA_Missile_Health));
                return true;
            case EnemyRootAirDefenseMissiles interceptor:
                Threats.Add(Homing(o, Position(o), interceptor.EADMissileDamageValue, interceptor.EADMissileHealth));
                return true;
            case EnemyRoot or EnemyRootCannons:
                GroundUnits.Add(Position(o));
                return true;
        }
        return false;
    }

    private static Threat Homing(SceneObject o, Vector2 at, float damage, float health)
    {
        bool stoppable = o.GetComponent<IDamageable>() is not null;
        return new Threat(stoppable ? ThreatKind.Homing : ThreatKind.Unstoppable, at, Velocity(o), Half(o), damage,
            stoppable ? health : float.PositiveInfinity, 0);
    }

    private static Vector2 Position(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Velocity(SceneObject o) => o.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;

    private static Vector2 Half(SceneObject o) => StrikeBox.Half(o);
}
