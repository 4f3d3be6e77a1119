using System.Numerics;
using BunkerDuel.Game.Air;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using static BunkerDuel.Game.Autoplay.PilotWeights;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// How the built-in pilot flies, decided on the field as it has it in mind: it weighs every height the fighter could
/// fly at against what is coming (rams, bullets, missiles), lines the guns up with what they can bring down first,
/// climbs out through the ceiling when a missile the guns cannot stop is about to strike (the ceiling costs no
/// aircraft), launches its air-to-air missiles at the dangerous aircraft, its cruise missiles at the bunker when
/// nothing presses, and bombs the enemy's ground units below. It keeps only the pace of its launches.
/// </summary>
internal sealed class PilotRules
{
    private static readonly float BulletSpeed = Bullet_PlayerAircraft1.StartSpeed, BulletDamage = Bullet_PlayerAircraft1.StartDamage;

    private double nextAirToAir, nextCruise, nextBomb;

    /// <summary>The height it wants the fighter at now; over the ceiling when it leaves.</summary>
    public static float TargetHeight(PilotField field, FighterSight me) =>
        Escaping(field, me) ? FieldTuning.AircraftCeilingY + EscapeOvershoot : BestHeight(field, me);

    /// <summary>
    /// Badly hurt, or a missile nothing stops about to strike: the ceiling is the way out, and it costs no aircraft,
    /// unless an aircraft bars the way up.
    /// </summary>
    public static bool Escaping(PilotField field, FighterSight me)
    {
        float climb = (FieldTuning.AircraftCeilingY + me.Half.Y + ClearOfCeiling - me.Position.Y) / me.Speed;
        bool pressed = field.Hurt;
        foreach (var t in field.Threats)
            if (t.Kind == ThreatKind.Unstoppable && !FromAbove(t, me) && TimeToStrike(t, me.Position) < climb + EscapeMargin) pressed = true;
        if (!pressed) return false;
        // The spacecraft over the fighter, above all: climbing into it is certain death, the missile only likely.
        float exit = FieldTuning.AircraftCeilingY + EscapeOvershoot;
        foreach (var t in field.Threats)
            if (t.Kind == ThreatKind.Aircraft && t.Position.Y > me.Position.Y && Meets(t, me, exit, out float when) && when < climb) return false;
        return true;
    }

    // A missile coming down on the fighter from above: the way up leads into it.
    private static bool FromAbove(in Threat t, FighterSight me) => t.Position.Y > me.Position.Y + me.Half.Y && t.Velocity.Y < 0;

    public static float TimeToStrike(in Threat t, Vector2 me)
    {
        var gap = me - t.Position;
        float distance = MathF.Max(0, gap.Length() - StrikeReach);
        float closing = Vector2.Dot(t.Velocity, Vector2.Normalize(gap + new Vector2(1e-4f)));
        return distance / MathF.Max(SlowestClosing, closing);
    }

    /// <summary>The height of least cost between the fighter's floor and the sky under the ceiling.</summary>
    public static float BestHeight(PilotField field, FighterSight me)
    {
        float low = FieldTuning.AircraftFloorY;
        float high = FieldTuning.AircraftCeilingY - me.Half.Y - CeilingClearance;
        float best = me.Position.Y, bestCost = float.MaxValue;
        for (float y = low; y <= high + 1e-3f; y += HeightStep)
        {
            float cost = Cost(field, me, y);
            if (cost < bestCost - 1e-3f)
            {
                best = y;
                bestCost = cost;
            }
        }
        return best;
    }

    /// <summary>What flying at <paramref name="y"/> costs: the move, the harm on the way and there, less what the guns bring down.</summary>
    public static float Cost(PilotField field, FighterSight me, float y)
    {
        float cost = MoveCost * MathF.Abs(y - me.Position.Y);
        foreach (var t in field.Threats)
        {
            switch (t.Kind)
            {
                case ThreatKind.Aircraft:
                    cost += AircraftCost(t, me, y);
                    break;
                case ThreatKind.Straight:
                    if (Meets(t, me, y, out float when)) cost += Harm(t.Damage, me.Health) * Urgency(when);
                    else if (t.Value > 0 && InSights(t, me, y, out float hit)) cost -= t.Value * Urgency(hit);
                    break;
                case ThreatKind.Homing:
                    // Met head-on it runs into the guns; from behind, or passing, they cannot turn on it.
                    bool ahead = t.Position.X > me.Position.X + me.Half.X && t.Velocity.X < 0;
                    float urgency = Urgency(TimeToStrike(t, me.Position));
                    cost += ahead ? HeadOnMissileCost * t.Damage * MathF.Min(1, MathF.Abs(y - t.Position.Y) / HeadOnMissileWidth) * urgency
                        : ChasingMissileCost * t.Damage * urgency;
                    break;
                case ThreatKind.Unstoppable when !FromAbove(t, me):
                    cost += UnstoppableDepthCost * t.Damage * (FieldTuning.AircraftCeilingY - y);
                    break;
            }
        }
        return cost;
    }

    // An aircraft in the way rams the fighter unless the guns bring it down first; one in the sights is worth its value.
    private static float AircraftCost(in Threat t, FighterSight me, float y)
    {
        float approach = -t.Velocity.X;
        float front = t.Position.X - t.Half.X - (me.Position.X + me.Half.X);
        bool inSights = MathF.Abs(y - t.Position.Y) < t.Half.Y && front > 0 && approach > 0.01f;
        float kill = float.PositiveInfinity;
        if (inSights)
        {
            float arrive = MathF.Abs(y - me.Position.Y) / me.Speed;
            float closing = BulletSpeed + approach;
            float firstHit = arrive + MathF.Max(0, front - approach * arrive) / closing;
            float hits = MathF.Ceiling(MathF.Max(1, t.Health) / BulletDamage);
            float bulletGap = BulletSpeed * me.VolleySeconds;
            kill = firstHit + (hits - 1) * bulletGap / (closing * me.Muzzles);
        }
        if (Meets(t, me, y, out float ram) && kill > ram - RamMargin) return Harm(t.Damage, me.Health) * Urgency(ram);
        return inSights && kill < Horizon * 2 ? -t.Value * Urgency(kill) : 0;
    }

    // Whether the guns at this height meet something that keeps its line before it passes the fighter, and when.
    private static bool InSights(in Threat t, FighterSight me, float y, out float when)
    {
        when = 0;
        float approach = -t.Velocity.X;
        float gap = t.Position.X - t.Half.X - me.Position.X;
        if (approach <= 0.01f || gap <= 0) return false;
        float arrive = MathF.Abs(y - me.Position.Y) / me.Speed;
        when = arrive + MathF.Max(0, gap - approach * arrive) / (BulletSpeed + approach);
        float theirs = t.Position.Y + t.Velocity.Y * when;
        return when < Horizon && gap - approach * when > 0 && MathF.Abs(theirs - y) < t.Half.Y + LineSlack;
    }

    /// <summary>Whether something that keeps its line crosses the fighter's box within the horizon, on its way to this height or there.</summary>
    public static bool Meets(in Threat t, FighterSight me, float y, out float when) =>
        Crossing.Meets(t.Position, t.Half, t.Velocity, me.Position, me.Half, me.Speed, y, LineSlack, Horizon, out when);

    /// <summary>What a hit costs the fighter: dearer the less health it has left; one that would bring it down is the worst.</summary>
    public static float Harm(float damage, float health) =>
        damage >= health ? LethalHarm : damage * (HarmPerDamage + HarmPerShareOfHealth * damage / MathF.Max(1, health));

    public static float Urgency(float seconds) =>
        seconds <= UrgentSeconds ? 1f : MathF.Max(UrgencyFloor, 1f - (seconds - UrgentSeconds) / Horizon);

    /// <summary>What it launches now, at its pace: air-to-air at a hunted aircraft worth it, cruise when nothing presses, bombs on what is below.</summary>
    public PilotLaunch Launches(PilotField field, FighterSight me, double now)
    {
        var launch = PilotLaunch.None;
        var at = me.Position;
        bool busy = field.Threats.Any(t => t.Kind != ThreatKind.Aircraft && TimeToStrike(t, at) < BusySeconds);
        // The missile hunts the first enemy aircraft there is: launched when that one is worth it.
        if (now >= nextAirToAir && field.AirToAirLeft > 0 && field.Hunted is { } hunted && hunted.X > at.X + AirToAirLead)
        {
            var prey = field.Threats.FirstOrDefault(t => t.Kind == ThreatKind.Aircraft && Vector2.Distance(t.Position, hunted) < 0.01f);
            if (prey.Value >= AirToAirWorth || field.AirToAirLeft >= AirToAirPlenty)
            {
                launch |= PilotLaunch.AirToAir;
                nextAirToAir = now + AirToAirPause;
            }
        }
        if (now >= nextCruise && !busy && field.CruiseLeft > 0)
        {
            launch |= PilotLaunch.Cruise;
            nextCruise = now + CruisePause;
        }
        if (now >= nextBomb && field.GroundUnits.Any(unit => unit.X - at.X is >= BombLeadFrom and <= BombLeadTo))
        {
            launch |= PilotLaunch.Bomb;
            nextBomb = now + BombPause;
        }
        return launch;
    }
}
