using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Air.Missiles;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// What threatens the fighter, read from the field every frame as it is drawn, most urgent first: each missile whose
/// course reaches it, each aircraft on its line, the first bullet that will strike it, the spacecraft over it, and its
/// way out when it is badly hurt. Whether the guns stop a threat is judged from the bullet stream it flies into.
/// What passes, goes away or is bound elsewhere is left out. It also judges whether the way up is shut: the spacecraft
/// crossing the fighter's climb off the top, as the pilots judge an aircraft barring it. It only reads: nothing of the
/// battle changes.
/// </summary>
public sealed class FighterWarnings : Behaviour
{
    /// <summary>How far ahead each kind of threat is followed, in seconds; the scene sets them.</summary>
    public float MissileSeconds = 3f;
    public float RamSeconds = 2.5f;
    public float GunfireSeconds = 1f;
    public float SpacecraftSeconds = 4f;

    /// <summary>Below this share of its full health the fighter is told its way out.</summary>
    public float HurtShare = 0.5f;

    /// <summary>The top of the sky: a fighter that reaches it leaves play whole.</summary>
    public float CeilingY = float.PositiveInfinity;

    private static readonly Vector2 Up = Vector2.UnitY;

    // A bullet and a missile closing fast can pass each other between two physics steps: "the guns stop it" is said
    // only with a bullet to spare. Without it, one missile in ten said to be stoppable struck.
    private const float SpareBullets = 1;

    private readonly List<FighterWarning> current = new();
    // Missiles a climb off the top escapes.
    private readonly HashSet<SceneObject> hunting = new();
    // Missiles once told beyond the guns stay so: as the fighter moved, the verdict flipped between GUNS and CLIMB OUT
    // every few tenths of a second, and a person cannot follow that.
    private readonly HashSet<SceneObject> beyondTheGuns = new();
    // Steeper than this above the fighter and falling, a missile comes down on it: the way up leads into it.
    private const float Steep = 0.5f;
    private Vector2 me, half;
    private int muzzles;
    private float muzzleSpread, bulletHalf, volleySpacing;

    public IReadOnlyList<FighterWarning> Current => current;

    /// <summary>
    /// Whether a climb off the top escapes a warned missile: it hunts the fighter (one that does not keeps its course, and
    /// moving off it is enough) and is not coming down on it from above, where the way up leads into it.
    /// </summary>
    public bool ClimbEscapes(SceneObject missile) => hunting.Contains(missile);

    /// <summary>The spacecraft would be over the fighter before a climb off the top took it out: the way out is shut.</summary>
    public bool WayUpShut { get; private set; }

    /// <summary>The fighter the warnings are about; none while no fighter is up.</summary>
    public PlayerRootFighterAircrafts? Fighter { get; private set; }

    /// <summary>The battle's warnings; look them up once, not every frame.</summary>
    public static FighterWarnings? Of(Scene scene) => scene.FindObjectOfType<FighterWarnings>();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        current.Clear();
        hunting.Clear();
        beyondTheGuns.RemoveWhere(static m => m.IsDestroyed || !m.ActiveSelf);
        WayUpShut = false;
        var o = FindWithTag(Tags.WarriorAircraft);
        Fighter = o?.GetComponent<PlayerRootFighterAircrafts>();
        if (o is null || Fighter is null) return;
        me = StrikeBox.Centre(o);
        half = StrikeBox.Half(o);
        TakeGuns(Fighter);

        FighterWarning? gunfire = null;
        var objects = Scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var threat = objects[i];
            if (threat.Parent is not null || threat.IsDestroyed || !threat.ActiveSelf) continue;
            var components = threat.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not Behaviour behaviour) continue;
                if (Read(threat, behaviour, ref gunfire)) break;
            }
        }
        if (gunfire is { } first) current.Add(first);
        if (Fighter.Health > 0 && Fighter.Health < Fighter.FullHealth * HurtShare)
            current.Add(new FighterWarning(WarningKind.Hurt, o, Up, ClimbSeconds(), false));
        current.Sort(static (a, b) => a.SecondsLeft.CompareTo(b.SecondsLeft));
    }

    // True when the object is a threat of some kind, warned or not.
    private bool Read(SceneObject o, Behaviour behaviour, ref FighterWarning? gunfire)
    {
        switch (behaviour)
        {
            case EnemyRootAircraft_AirToAirMissiles hunter:
                if (!hunter.isDestroyed)
                    Missile(o, hunter.target, FlightAxis.LocalX, hunter.rotationalSpeed, hunter.speedOfAirToAirMissile, hunter.E_ATA_Missile_Health);
                return true;
            case EnemyRootAirDefenseMissiles interceptor:
                if (!interceptor.isDestroyed)
                    Missile(o, interceptor.TargetWeapon, FlightAxis.LocalY, interceptor.rotationalSpeed, interceptor.speed, interceptor.EADMissileHealth);
                return true;
            case EnemyRootAircraft_AirToSurfaceMissiles surface:
                Missile(o, surface.target, FlightAxis.LocalX, surface.RotationalSpeed, -surface.Speed, surface.E_ATS_Missile_Health);
                return true;
            case EnemyRootAircrafts aircraft:
                Ram(o, aircraft.EA_Health, overhead: false);
                return true;
            case Air.SpaceCraft.SpaceCraft craft:
                Ram(o, craft.SpaceCraft_Health, overhead: true);
                return true;
            case Bullet_EnemyAircraft1 bullet:
                if (Gunfire(o, bullet.Speed) is { } hit && (gunfire is null || hit.SecondsLeft < gunfire.Value.SecondsLeft)) gunfire = hit;
                return true;
        }
        return false;
    }

    // The fighter's guns: how many bullets leave at each volley, how far apart they fly and how wide their stream is.
    private void TakeGuns(PlayerRootFighterAircrafts fighter)
    {
        muzzles = 0;
        muzzleSpread = 0;
        foreach (var muzzle in fighter.spawner)
        {
            if (muzzle is null) continue;
            muzzles++;
            muzzleSpread = MathF.Max(muzzleSpread, MathF.Abs(muzzle.Transform.Position.Y - me.Y));
        }
        bulletHalf = fighter.Aircraft_Bullet is { } bullet ? StrikeBox.Half(bullet).Y : 0;
        float period = MathF.Max(1 / 60f, fighter.timeForFire - Countdown.Threshold);
        volleySpacing = Bullet_PlayerAircraft1.StartSpeed * period;
    }

    private void Missile(SceneObject o, SceneObject? aim, FlightAxis axis, float factor, float speed, float health)
    {
        // Without an aim it removes itself.
        if (aim is null || aim.IsDestroyed) return;
        var at = StrikeBox.Centre(o);
        var own = StrikeBox.Half(o);
        var guns = new GunStream(me.X + half.X, me.Y, muzzleSpread + bulletHalf + own.Y, Bullet_PlayerAircraft1.StartSpeed,
            volleySpacing / Math.Max(1, muzzles));
        float seconds = MissileCourse.SecondsToStrike(at, o.Transform.Rotation, axis, factor, speed, StrikeBox.Centre(aim), me, half + own,
            MissileSeconds, guns, out float bulletsMet);
        if (float.IsNaN(seconds)) return;
        bool stoppable = muzzles > 0 && o.GetComponent<IDamageable>() is not null && bulletsMet >= Hits(health) + SpareBullets
                         && !beyondTheGuns.Contains(o);
        if (!stoppable) beyondTheGuns.Add(o);
        var from = Towards(at);
        current.Add(new FighterWarning(WarningKind.Missile, o, from, seconds, stoppable));
        bool comingDown = from.Y > Steep && at.Y - own.Y > me.Y + half.Y && (o.GetComponent<Rigidbody2D>()?.Velocity.Y ?? 0) < 0;
        if (aim == Fighter!.Object && !comingDown) hunting.Add(o);
    }

    private float ClimbSpeed => MathF.Max(0.01f, Fighter!.Speed);

    // Straight up until the fighter's top meets the ceiling.
    private float ClimbSeconds() => MathF.Max(0, CeilingY - (me.Y + half.Y)) / ClimbSpeed;

    // An aircraft flies a straight line: on the fighter's, it rams it unless the guns bring it down first. One that
    // the climb off the top would meet, the spacecraft or a plane in a higher lane, closes the way up.
    private void Ram(SceneObject o, float health, bool overhead)
    {
        var at = StrikeBox.Centre(o);
        var own = StrikeBox.Half(o);
        var velocity = o.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
        float climb = ClimbSeconds();
        if (at.Y > me.Y && float.IsFinite(climb) && Crossing.Meets(at, own, velocity, me, half, ClimbSpeed, me.Y + climb * ClimbSpeed, 0, climb, out _))
            WayUpShut = true;
        float approach = -velocity.X;
        if (approach <= 0.01f || at.X + own.X < me.X - half.X) return;
        float front = at.X - own.X - (me.X + half.X);
        float seconds = MathF.Max(0, front) / approach;
        if (MathF.Abs(at.Y - me.Y) < own.Y + half.Y)
        {
            if (seconds > RamSeconds) return;
            current.Add(new FighterWarning(WarningKind.Ram, o, Towards(at), seconds, front > 0 && KilledWithin(at, own, front, approach, health, seconds)));
        }
        else if (overhead && at.Y - own.Y >= me.Y + half.Y && seconds <= SpacecraftSeconds)
            current.Add(new FighterWarning(WarningKind.Spacecraft, o, Towards(at), seconds, false, (at.X + own.X - (me.X - half.X)) / approach));
    }

    // Whether the volleys that meet it take its health before it arrives.
    private bool KilledWithin(Vector2 at, Vector2 own, float front, float approach, float health, float seconds)
    {
        int inLine = 0;
        foreach (var muzzle in Fighter!.spawner)
            if (muzzle is not null && MathF.Abs(muzzle.Transform.Position.Y - at.Y) < own.Y + bulletHalf) inLine++;
        if (inLine == 0) return false;
        float closing = Bullet_PlayerAircraft1.StartSpeed + approach;
        float kill = front / closing + (Hits(health) - 1) * volleySpacing / (closing * inLine);
        return kill < seconds;
    }

    private FighterWarning? Gunfire(SceneObject o, float speed)
    {
        if (speed <= 0) return null;
        var at = StrikeBox.Centre(o);
        var own = StrikeBox.Half(o);
        if (MathF.Abs(at.Y - me.Y) >= own.Y + half.Y || at.X + own.X < me.X - half.X) return null;
        float seconds = MathF.Max(0, at.X - own.X - (me.X + half.X)) / speed;
        return seconds <= GunfireSeconds ? new FighterWarning(WarningKind.Gunfire, o, Towards(at), seconds, false) : null;
    }

    private static int Hits(float health) => (int)MathF.Max(1, MathF.Ceiling(health / Bullet_PlayerAircraft1.StartDamage));

    private Vector2 Towards(Vector2 at)
    {
        var d = at - me;
        float length = d.Length();
        return length > 1e-4f ? d / length : Up;
    }
}
