using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Battle;
using static BunkerDuel.Game.Autoplay.PilotWeights;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// The battlefield as a person sees it on the screen: what is drawn in view, where, how full its health bar is, and
/// how it has moved since the last look, which is all a person knows of its motion. A person also knows what each kind
/// of thing is (what it hits for and takes, and how close it can pass, as the armory and a few battles teach), but not
/// what the screen does not show: no body's velocity, nothing of whether a missile can be damaged but what the
/// warnings say.
/// </summary>
internal sealed class EyeView
{
    // The screen a person looks at: the design size, as the hands click on.
    private const float ScreenWidth = 1280, ScreenHeight = 720;

    // A bullet's streak shows which way it flies, and every bullet flies as fast.
    private static readonly Vector2 BulletFlight = new(-Bullet_EnemyAircraft1.StartSpeed, 0);

    private readonly FieldObjects objects = new();
    private readonly Dictionary<SceneObject, Track> tracks = new();
    private readonly List<SceneObject> lost = new();
    private CameraView? camera;
    private long look;

    public PilotField Field { get; } = new();

    /// <summary>One look at the screen at game time <paramref name="now"/>.</summary>
    /// <param name="stoppable">
    /// For a missile the warnings point at, whether they say the guns can stop it; null for one they do not, which will
    /// not reach the fighter and is left out.
    /// </param>
    /// <param name="hurt">Whether the warnings at the fighter say it is badly hurt.</param>
    public PilotField Look(Scene scene, double now, Func<SceneObject, bool?> stoppable, bool hurt = false)
    {
        look++;
        var field = Field;
        field.Clear();
        objects.Take(scene);
        camera ??= scene.FindObjectOfType<CameraView>();
        if (objects.Fighters.Count > 0 && See(objects.Fighters[0].Object, now) is { } me)
        {
            var fighter = objects.Fighters[0];
            // Its climb and its health are the armory card's; how much is left, the bar's.
            field.Fighter = new FighterSight(me.Position, me.Half, MathF.Max(0.1f, fighter.Speed),
                Filled(fighter.PlayerWeaponHealthBar) * fighter.FullHealth, Math.Max(1, fighter.spawner.Length),
                fighter.timeForFire - Countdown.Threshold);
        }
        field.Hurt = hurt && field.Fighter is not null;
        double firstSeen = double.MaxValue;
        foreach (var aircraft in objects.Aircraft)
        {
            if (See(aircraft.Object, now) is not { } seen) continue;
            field.Threats.Add(Threat(seen, ThreatKind.Aircraft, aircraft.FullHealth, Filled(aircraft.HealthBar) * aircraft.FullHealth,
                aircraft.EA_Number == 3 ? UnstoppableLauncherValue : FighterValue));
            // The missiles hunt the oldest aircraft: the one in view longest.
            if (seen.FirstSeen < firstSeen) (firstSeen, field.Hunted) = (seen.FirstSeen, seen.Position);
        }
        foreach (var craft in objects.Spacecraft)
            if (See(craft.Object, now) is { } seen)
                field.Threats.Add(Threat(seen, ThreatKind.Aircraft, craft.FullHealth, Filled(craft.HealthBar) * craft.FullHealth, SpacecraftValue));
        foreach (var bullet in objects.Bullets)
            if (See(bullet.Object, now, BulletFlight) is { } seen)
                field.Threats.Add(Threat(seen, ThreatKind.Straight, Bullet_EnemyAircraft1.StartDamage, 0, 0));
        foreach (var surface in objects.SurfaceMissiles)
            if (See(surface.Object, now) is { } seen)
                field.Threats.Add(Threat(seen, ThreatKind.Straight, surface.E_ATS_Missile_Damage, surface.E_ATS_Missile_Health, surface.E_ATS_Missile_Damage));
        foreach (var hunter in objects.Hunters)
            if (See(hunter.Object, now) is { } seen && stoppable(hunter.Object) is { } stops)
                field.Threats.Add(Homing(seen, stops, hunter.E_ATA_Missile_Damage, hunter.E_ATA_Missile_Health));
        foreach (var interceptor in objects.Interceptors)
            if (See(interceptor.Object, now) is { } seen && stoppable(interceptor.Object) is { } stops)
                field.Threats.Add(Homing(seen, stops, interceptor.EADMissileDamageValue, interceptor.EADMissileHealth));
        foreach (var tank in objects.Tanks)
            if (See(tank.Object, now) is { } seen) field.GroundUnits.Add(seen.Position);
        foreach (var cannon in objects.Cannons)
            if (See(cannon.Object, now) is { } seen) field.GroundUnits.Add(seen.Position);
        field.AirToAirLeft = Player_ATA_MissilesInventoryManager.current is { ATA_Missiles_Available: true } airToAir ? airToAir.Live_ATA_Missiles : 0;
        field.CruiseLeft = Player_ATS_MissilesInventoryManager.current is { ATS_Missiles_Available: true } cruise ? cruise.Live_ATS_Missiles : 0;
        Forget();
        return field;
    }

    /// <summary>
    /// Where an object is drawn now, and its motion since it was last seen; the first time, the motion its look shows
    /// (<paramref name="drawnMotion"/>), or none. Null when it is out of view.
    /// </summary>
    private Track? See(SceneObject o, double now, Vector2 drawnMotion = default)
    {
        var p = o.Transform.Position;
        var at = new Vector2(p.X, p.Y);
        if (!tracks.TryGetValue(o, out var track))
        {
            var half = StrikeBox.Half(o);
            if (!InView(at, half)) return null;
            tracks[o] = track = new Track(at, half, now) { Velocity = drawnMotion };
        }
        else if (!InView(at, track.Half)) return null;
        else track.Moved(at, now);
        track.Look = look;
        return track;
    }

    private bool InView(Vector2 at, Vector2 half)
    {
        if (camera is null) return true;
        var low = camera.ToScreen(at - half, ScreenWidth, ScreenHeight);
        var high = camera.ToScreen(at + half, ScreenWidth, ScreenHeight);
        return high.X >= 0 && low.X <= ScreenWidth && high.Y <= ScreenHeight && low.Y >= 0;
    }

    // What was not seen in this look is gone from the memory, so that a pooled object drawn again starts afresh.
    private void Forget()
    {
        foreach (var (o, track) in tracks)
            if (track.Look != look) lost.Add(o);
        foreach (var o in lost) tracks.Remove(o);
        lost.Clear();
    }

    private static Threat Threat(Track seen, ThreatKind kind, float damage, float health, float value) =>
        new(kind, seen.Position, seen.Velocity, seen.Half, damage, health, value);

    // One the warnings say the guns cannot stop (from behind, or one that takes no damage) is fled as nothing could stop it.
    private static Threat Homing(Track seen, bool stoppable, float damage, float health) => stoppable
        ? Threat(seen, ThreatKind.Homing, damage, health, 0)
        : Threat(seen, ThreatKind.Unstoppable, damage, float.PositiveInfinity, 0);

    /// <summary>How full a health bar is drawn: its length against a full one.</summary>
    private static float Filled(SceneObject? bar) => bar is null ? 1 : Math.Clamp(MathF.Abs(bar.Transform.LocalScale.X), 0, 1);

    /// <summary>One object followed from look to look.</summary>
    private sealed class Track(Vector2 position, Vector2 half, double now)
    {
        public Vector2 Position { get; private set; } = position;
        public Vector2 Velocity { get; set; }
        public Vector2 Half { get; } = half;
        public double FirstSeen { get; } = now;
        public long Look { get; set; }
        private double seenAt = now;

        public void Moved(Vector2 to, double now)
        {
            if (now > seenAt) Velocity = (to - Position) / (float)(now - seenAt);
            Position = to;
            seenAt = now;
        }
    }
}
