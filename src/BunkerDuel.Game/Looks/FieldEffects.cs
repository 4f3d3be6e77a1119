using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// The feedback that is only drawn and heard, never part of the battle: muzzle flashes, sparks and rings at hits,
/// debris, embers and smoke at blasts, a gold burst where a bounty is paid, a hurt fighter's smoke and alarm, a little
/// shake at big blasts and hits on a base, and the drifting clouds. It hears the battle's <see cref="FieldCues"/> and
/// reads the fighter's health; it writes nothing the battle reads and draws on a random source of its own, so a battle
/// goes the same with it or without it. Its particles live in one fixed array: past it, new ones take the place of
/// the oldest, so a long or crowded battle never grows it.
/// </summary>
public sealed class FieldEffects : IDisposable
{
    public const int Capacity = 1024;

    /// <summary>The shock a big blast gives the picture; a unit's blast gives none.</summary>
    public const float BigBlastShock = 0.6f;

    /// <summary>A base's hit shakes by this many times the share of its health it cost.</summary>
    public const float BaseHitShock = 5f;

    private const float SmokeEvery = 0.12f, HeavySmokeEvery = 0.05f, AlarmEvery = 1.6f, UrgentAlarmEvery = 0.8f;

    private readonly Engine.Game game;
    private readonly FieldCues cues;
    private readonly Action<FieldCue> hear;
    private readonly Particle[] particles = new Particle[Capacity];
    private int count, oldest;
    private uint noise = 0x5EED1;
    private Scene? scene;
    private float smokeDue, alarmDue;
    private int blastsHeard;

    public FieldEffects(Engine.Game game)
    {
        this.game = game;
        cues = FieldCues.Of(game);
        hear = Hear;
        cues.Heard += hear;
    }

    public CameraShake Shake { get; } = new();
    public DriftingClouds Clouds { get; } = new();

    /// <summary>The player's choice to keep the picture still: no shake.</summary>
    public bool ReduceMotion
    {
        get => Shake.Off;
        set => Shake.Off = value;
    }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Once a frame, after the game's: ages what is shown and follows the fighter. A new scene starts clear.</summary>
    public void Update()
    {
        game.EnterThisThread();
        SceneNow();
        float dt = game.Time.DeltaTime;
        Shake.Update(game.Time.UnscaledDeltaTime);
        Clouds.Update(dt);
        Age(dt);
        if (dt > 0) Fighter(dt);
        blastsHeard = AudioManager.instance?.PlaysOf(SoundNames.Blast) ?? 0;
    }

    public void Dispose() => cues.Heard -= hear;

    private void Age(float dt)
    {
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity *= MathF.Max(0, 1 - p.Drag * dt);
            p.Velocity.Y -= p.Gravity * dt;
            p.At += p.Velocity * dt;
            i++;
        }
        if (oldest >= count) oldest = 0;
    }

    // What was shown of the scene before goes with it.
    private void SceneNow()
    {
        if (game.Scene == scene) return;
        scene = game.Scene;
        count = oldest = 0;
        Shake.Reset();
    }

    private void Hear(FieldCue cue)
    {
        SceneNow();
        switch (cue.Kind)
        {
            case FieldCueKind.Shot: MuzzleFlash(cue); break;
            case FieldCueKind.Hit: Sparks(cue.At); break;
            case FieldCueKind.BaseHit: Shake.Add(cue.Size * BaseHitShock); break;
            case FieldCueKind.Blast: Blast(cue.At, cue.Size); break;
            case FieldCueKind.Reward: Reward(cue.At); break;
        }
    }

    private void MuzzleFlash(FieldCue cue)
    {
        var d = cue.Direction == Vector2.Zero ? Vector2.UnitX : cue.Direction;
        Add(new Particle { Shape = ParticleShape.Flash, At = cue.At, Direction = d, Life = 0.07f, Size = 0.32f * cue.Size,
            EndSize = 0.2f * cue.Size, Colour = Palette.FireLight });
        // A barrel's shot leaves a puff of smoke drifting on along its way; a gun's is too small to.
        if (cue.Size < 1) return;
        for (int i = 0; i < (cue.Size > 1 ? 3 : 1); i++)
            Add(new Particle { Shape = ParticleShape.Dot, At = cue.At + d * 0.15f, Velocity = d * Range(0.6f, 1.4f) + Spread(0.3f),
                Life = Range(0.5f, 0.8f), Size = 0.18f * cue.Size, EndSize = 0.5f * cue.Size, Drag = 2f, Gravity = -0.3f,
                Colour = Palette.SmokeLight.WithAlpha(0.7f) });
    }

    private void Sparks(Vector2 at)
    {
        Add(new Particle { Shape = ParticleShape.Ring, At = at, Life = 0.18f, Size = 0.15f, EndSize = 0.85f, Colour = Colour.White });
        for (int i = 0; i < 5; i++)
        {
            var v = Spread(1f);
            if (v == Vector2.Zero) v = Vector2.UnitY;
            Add(new Particle { Shape = ParticleShape.Streak, At = at, Velocity = Vector2.Normalize(v) * Range(3.5f, 7f), Life = Range(0.15f, 0.3f),
                Size = 0.05f, EndSize = 0.03f, Gravity = 9f, Drag = 3f, Colour = i % 2 == 0 ? Palette.FireLight : Colour.White });
        }
    }

    private void Blast(Vector2 at, float size)
    {
        // An aircraft's fall is heard as its blast already; the two together would be too loud.
        if (AudioManager.instance is { } sounds && sounds.PlaysOf(SoundNames.Blast) == blastsHeard) sounds.Play(SoundNames.Wreck);
        if (size >= FieldCues.BigBlast) Shake.Add(BigBlastShock);
        Add(new Particle { Shape = ParticleShape.Ring, At = at, Life = 0.35f, Size = 0.3f * size, EndSize = 2.4f * size,
            Colour = Colour.White.WithAlpha(0.8f) });
        int pieces = (int)(6 * size);
        for (int i = 0; i < pieces; i++)
        {
            var up = new Vector2(Range(-1f, 1f), Range(0.3f, 1.2f));
            Add(new Particle { Shape = ParticleShape.Dot, At = at, Velocity = up * Range(3f, 7f), Life = Range(0.6f, 1.1f),
                Size = Range(0.08f, 0.16f), EndSize = 0.06f, Gravity = 12f, Drag = 0.4f, Colour = Palette.Smoke.Mix(Colour.Black, 0.4f) });
            Add(new Particle { Shape = ParticleShape.Dot, At = at, Velocity = Spread(3f), Life = Range(0.3f, 0.6f), Size = 0.1f, EndSize = 0.02f,
                Gravity = -1f, Drag = 2f, Colour = i % 2 == 0 ? Palette.FireLight : Palette.FireDeep });
        }
        for (int i = 0; i < 2 + pieces / 3; i++)
            Add(new Particle { Shape = ParticleShape.Dot, At = at + Spread(0.4f * size), Velocity = new Vector2(Range(-0.4f, 0.4f), Range(0.5f, 1.1f)),
                Life = Range(1.2f, 1.9f), Size = 0.25f * size, EndSize = 0.65f * size, Drag = 0.8f, Colour = Palette.Smoke.WithAlpha(0.45f) });
    }

    private void Reward(Vector2 at)
    {
        AudioManager.instance?.Play(SoundNames.Coin);
        Add(new Particle { Shape = ParticleShape.Ring, At = at, Life = 0.4f, Size = 0.4f, EndSize = 1.8f, Colour = Palette.Gold });
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8;
            Add(new Particle { Shape = ParticleShape.Dot, At = at, Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 3f, Life = 0.5f,
                Size = 0.12f, EndSize = 0.03f, Drag = 3f, Colour = Palette.Gold });
        }
    }

    // Below half its health the fighter trails smoke and its alarm sounds; below a quarter, thicker and faster.
    private void Fighter(float dt)
    {
        var fighter = scene?.FindWithTag(Tags.WarriorAircraft)?.GetComponent<PlayerRootFighterAircrafts>();
        float share = fighter is { FullHealth: > 0 } f ? f.Health / f.FullHealth : 1;
        if (fighter is null || share <= 0 || share >= FlightTips.HurtShare)
        {
            alarmDue = smokeDue = 0;
            return;
        }
        bool urgent = share < FlightTips.HurtShare / 2;
        var at = fighter.Transform.Position;
        var tail = new Vector2(at.X - 0.6f, at.Y + 0.05f);
        for (smokeDue -= dt; smokeDue <= 0; smokeDue += urgent ? HeavySmokeEvery : SmokeEvery)
        {
            Add(new Particle { Shape = ParticleShape.Dot, At = tail, Velocity = new Vector2(Range(-2f, -1.2f), Range(0.2f, 0.6f)), Life = Range(0.8f, 1.2f),
                Size = 0.15f, EndSize = urgent ? 0.7f : 0.5f, Drag = 0.6f, Colour = (urgent ? Palette.Smoke.Mix(Colour.Black, 0.35f) : Palette.Smoke).WithAlpha(0.6f) });
            if (urgent)
                Add(new Particle { Shape = ParticleShape.Dot, At = tail, Velocity = new Vector2(Range(-1.6f, -0.8f), Range(-0.2f, 0.4f)), Life = 0.3f,
                    Size = 0.09f, EndSize = 0.02f, Colour = Palette.FireLight });
        }
        alarmDue -= dt;
        if (alarmDue > 0) return;
        AudioManager.instance?.Play(SoundNames.Alarm);
        alarmDue = urgent ? UrgentAlarmEvery : AlarmEvery;
    }

    private void Add(in Particle p)
    {
        if (count < Capacity)
        {
            particles[count++] = p;
            return;
        }
        particles[oldest] = p;
        oldest = (oldest + 1) % Capacity;
    }

    private Vector2 Spread(float radius) => new(Range(-radius, radius), Range(-radius, radius));

    // Xorshift: the effects' own dice, so the battle's random source draws the same numbers with them or without.
    private float Range(float min, float max)
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return min + (max - min) * (noise >> 8) * (1f / (1 << 24));
    }
}
