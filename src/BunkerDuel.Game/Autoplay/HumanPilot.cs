using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using static BunkerDuel.Game.Autoplay.PilotWeights;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// A person at the controls, as the measure of what the battle asks of one: it flies by the built-in pilot's rules, but
/// on what the screen shows (<see cref="EyeView"/>), five looks a second, each acted on a reaction time later; it holds
/// a key for at least a short press and misjudges the height it aims for by a little. Its misjudgement comes from a
/// random source of its own, so the game's draws are the same whoever flies.
/// </summary>
internal sealed class HumanPilot : IPilot
{
    /// <summary>A look and a decision every this many seconds of battle.</summary>
    public const double LookSeconds = 0.2;

    /// <summary>From a look to the hands acting on it.</summary>
    public const double ReactionSeconds = 0.25;

    /// <summary>The shortest a person holds a key.</summary>
    public const double ShortestHoldSeconds = 0.15;

    /// <summary>A height is misjudged by up to this much, and this share of the way to it more.</summary>
    public const float MisjudgedHeight = 0.05f, MisjudgedShare = 0.1f;

    // Steps of the reckoning of where its own hands will have taken the fighter.
    private const double ReckonStep = 1.0 / 60;

    private readonly EyeView eyes = new();
    private readonly PilotRules rules = new();
    private readonly FlightControls controls;
    private readonly GameRandom judgement;
    private readonly Queue<Intent> intents = new();
    private readonly Func<SceneObject, bool?> warned;
    private FighterWarnings? warnings;
    private bool lookedForWarnings;
    private double nextLook = double.NaN, pressedAt;
    private Intent wanted = Intent.Hold;

    public HumanPilot(Hands hands, int seed)
    {
        controls = new FlightControls(hands);
        judgement = new GameRandom(seed);
        warned = Warned;
    }

    public void Fly(Engine.Game game, Scene battle)
    {
        double now = game.Time.Time;
        // The first look comes at once; a battle that stood still does not owe the looks it missed.
        if (double.IsNaN(nextLook) || now - nextLook > LookSeconds) nextLook = now;
        if (now >= nextLook - 1e-9)
        {
            Look(battle, now);
            nextLook += LookSeconds;
        }
        while (intents.TryPeek(out var due) && due.At <= now + 1e-9)
        {
            intents.Dequeue();
            wanted = due;
            controls.Launch(due.Launch);
        }
        Steer(now);
    }

    private void Look(Scene battle, double now)
    {
        if (!lookedForWarnings)
        {
            warnings = FighterWarnings.Of(battle);
            lookedForWarnings = true;
        }
        var field = eyes.Look(battle, now, warned, warnings?.Current.Any(static w => w.Kind == WarningKind.Hurt) == true);
        double at = now + ReactionSeconds;
        if (field.Fighter is not { } seen)
        {
            intents.Enqueue(Intent.Hold with { At = at });
            return;
        }
        // Where the fighter will be when the hands act: a person knows what its hands are doing.
        var me = seen with { Position = seen.Position with { Y = Reckon(seen, now, at) } };
        float target = PilotRules.TargetHeight(field, me);
        float way = target - me.Position.Y;
        way += judgement.Range(-1f, 1f) * (MisjudgedHeight + MisjudgedShare * MathF.Abs(way));
        // The shortest press moves the fighter this far: a smaller way would be overshot by more than it is short.
        float shortestMove = me.Speed * (float)ShortestHoldSeconds;
        int direction = MathF.Abs(way) <= MathF.Max(Tolerance, shortestMove / 2) ? 0 : MathF.Sign(way);
        intents.Enqueue(new Intent(at, direction, at + MathF.Abs(way) / me.Speed, rules.Launches(field, me, now)));
    }

    // Whether the guns can stop a missile, as the warning at the fighter says; nothing when none points at it.
    private bool? Warned(SceneObject missile)
    {
        if (warnings is null) return null;
        foreach (var warning in warnings.Current)
            if (warning.Kind == WarningKind.Missile && warning.Source == missile) return warning.GunsCanStop;
        return null;
    }

    // A key goes down for at least the shortest hold, and comes up a frame before the other one goes down.
    private void Steer(double now)
    {
        int heading = controls.Heading;
        if (heading != 0)
        {
            bool done = wanted.Direction != heading || now >= wanted.Until;
            if (done && now >= pressedAt + ShortestHoldSeconds - 1e-9) controls.Steer(0);
            return;
        }
        if (wanted.Direction == 0 || now >= wanted.Until) return;
        controls.Steer(wanted.Direction);
        pressedAt = now;
        wanted = wanted with { Until = Math.Max(wanted.Until, now + ShortestHoldSeconds) };
    }

    // The fighter's height at a later moment, from what is held now and what is already on its way to the hands.
    private float Reckon(FighterSight seen, double now, double at)
    {
        float y = seen.Position.Y;
        int heading = controls.Heading;
        var plan = wanted;
        var queued = intents.GetEnumerator();
        bool more = queued.MoveNext();
        for (double t = now; t < at; t += ReckonStep)
        {
            while (more && queued.Current.At <= t)
            {
                plan = queued.Current;
                more = queued.MoveNext();
            }
            if (heading == 0 && plan.Direction != 0 && t < plan.Until) heading = plan.Direction;
            else if (heading != 0 && (plan.Direction != heading || t >= plan.Until)) heading = 0;
            y = MathF.Max(FieldTuning.AircraftFloorY, y + heading * seen.Speed * (float)ReckonStep);
        }
        return y;
    }

    /// <summary>What one look decided, for the hands at <see cref="At"/>: a direction to hold until a moment, and the launches.</summary>
    private readonly record struct Intent(double At, int Direction, double Until, PilotLaunch Launch)
    {
        public static readonly Intent Hold = new(0, 0, 0, PilotLaunch.None);
    }
}
