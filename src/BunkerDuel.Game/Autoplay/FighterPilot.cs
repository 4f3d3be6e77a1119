using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// A pilot that reads the field: it weighs every height the fighter could fly at against what is coming (rams,
/// bullets, missiles), lines the guns up with what they can bring down first, climbs out through the ceiling when a
/// missile the guns cannot stop is about to strike, launches its air-to-air missiles at the dangerous aircraft, its
/// cruise missiles at the bunker when nothing threatens, and bombs the enemy's ground units below.
/// </summary>
internal sealed class FighterPilot(Hands hands) : IPilot
{
    // How far ahead it weighs, in seconds; how finely it weighs heights.
    private const float Horizon = 2.5f, Step = 0.15f;
    // The gun bullets' speed and gap; the fighter keeps a little sky under the ceiling.
    private const float BulletSpeed = 10f, BulletGap = 1f, BulletDamage = 10f;
    private const float CeilingClearance = 0.2f;
    private const float Tolerance = 0.07f;

    private readonly FieldView view = new();
    private double nextAirToAir, nextCruise, nextBomb;
    private int heading; // +1 climbing, -1 diving, 0 holding

    public void Fly(Engine.Game game, Scene battle)
    {
        view.Read(battle);
        if (view.Fighter is not { } fighter)
        {
            Steer(0);
            return;
        }
        var at = fighter.Transform.Position;
        var me = new Vector2(at.X, at.Y);
        float speed = MathF.Max(0.1f, fighter.Speed);
        float target = Escaping(me, speed) ? FieldTuning.AircraftCeilingY + 2 : BestHeight(me, speed, fighter.Health);
        Steer(MathF.Abs(target - me.Y) <= Tolerance ? 0 : MathF.Sign(target - me.Y));
        Launch(game, battle, me);
    }

    // A missile nothing stops, about to strike: the ceiling is the one way out, and it costs no aircraft.
    private bool Escaping(Vector2 me, float speed)
    {
        float climb = (FieldTuning.AircraftCeilingY + view.FighterHalf.Y + 0.2f - me.Y) / speed;
        foreach (var t in view.Threats)
        {
            if (t.Kind != ThreatKind.Unstoppable) continue;
            float reach = TimeToStrike(t, me);
            if (reach < climb + 0.35f) return true;
        }
        return false;
    }

    private static float TimeToStrike(in Threat t, Vector2 me)
    {
        var gap = me - t.Position;
        float distance = MathF.Max(0, gap.Length() - 0.6f);
        float closing = Vector2.Dot(t.Velocity, Vector2.Normalize(gap + new Vector2(1e-4f)));
        return distance / MathF.Max(0.5f, closing);
    }

    private float BestHeight(Vector2 me, float speed, float health)
    {
        float low = FieldTuning.AircraftFloorY;
        float high = FieldTuning.AircraftCeilingY - view.FighterHalf.Y - CeilingClearance;
        float best = me.Y, bestCost = float.MaxValue;
        for (float y = low; y <= high + 1e-3f; y += Step)
        {
            float cost = Cost(me, y, speed, health);
            if (cost < bestCost - 1e-3f)
            {
                best = y;
                bestCost = cost;
            }
        }
        return best;
    }

    private float Cost(Vector2 me, float y, float speed, float health)
    {
        var half = view.FighterHalf;
        float cost = 0.4f * MathF.Abs(y - me.Y);
        foreach (var t in view.Threats)
        {
            switch (t.Kind)
            {
                case ThreatKind.Aircraft:
                    cost += AircraftCost(t, me, y, speed, health);
                    break;
                case ThreatKind.Straight:
                    if (Meets(t, me, y, speed, out float when)) cost += Harm(t.Damage, health) * Urgency(when);
                    else if (t.Value > 0 && InSights(t, me, y, speed, out float hit)) cost -= t.Value * Urgency(hit);
                    break;
                case ThreatKind.Homing:
                    // Met head-on it runs into the guns; from behind, or passing, they cannot turn on it.
                    bool ahead = t.Position.X > me.X + half.X && t.Velocity.X < 0;
                    cost += ahead ? 0.5f * t.Damage * MathF.Min(1, MathF.Abs(y - t.Position.Y) / 2) * Urgency(TimeToStrike(t, me))
                        : 0.3f * t.Damage * Urgency(TimeToStrike(t, me));
                    break;
                case ThreatKind.Unstoppable:
                    // Waiting high keeps the way out short.
                    cost += 0.03f * t.Damage * (FieldTuning.AircraftCeilingY - y);
                    break;
            }
        }
        return cost;
    }

    // An aircraft in the way rams the fighter unless the guns bring it down first; one in the sights is worth its value.
    private float AircraftCost(in Threat t, Vector2 me, float y, float speed, float health)
    {
        float approach = -t.Velocity.X;
        float front = t.Position.X - t.Half.X - (me.X + view.FighterHalf.X);
        bool inSights = MathF.Abs(y - t.Position.Y) < t.Half.Y && front > 0 && approach > 0.01f;
        float kill = float.PositiveInfinity;
        if (inSights)
        {
            float arrive = MathF.Abs(y - me.Y) / speed;
            float closing = BulletSpeed + approach;
            float firstHit = arrive + MathF.Max(0, front - approach * arrive) / closing;
            float hits = MathF.Ceiling(MathF.Max(1, t.Health) / BulletDamage);
            kill = firstHit + (hits - 1) * BulletGap / (closing * view.Muzzles);
        }
        if (Meets(t, me, y, speed, out float ram) && kill > ram - 0.25f) return Harm(t.Damage, health) * Urgency(ram);
        return inSights && kill < Horizon * 2 ? -t.Value * Urgency(kill) : 0;
    }

    // Whether the guns at this height meet something that keeps its line before it passes the fighter, and when.
    private static bool InSights(in Threat t, Vector2 me, float y, float speed, out float when)
    {
        when = 0;
        float approach = -t.Velocity.X;
        float gap = t.Position.X - t.Half.X - me.X;
        if (approach <= 0.01f || gap <= 0) return false;
        float arrive = MathF.Abs(y - me.Y) / speed;
        when = arrive + MathF.Max(0, gap - approach * arrive) / (BulletSpeed + approach);
        float theirs = t.Position.Y + t.Velocity.Y * when;
        return when < Horizon && gap - approach * when > 0 && MathF.Abs(theirs - y) < t.Half.Y + 0.08f;
    }

    // Whether something that keeps its line crosses the fighter's box within the horizon, on the fighter's way to this
    // height or once there, and when first. Both move in straight lines, the fighter's bent once where it arrives.
    private bool Meets(in Threat t, Vector2 me, float y, float speed, out float when)
    {
        var half = view.FighterHalf;
        when = 0;
        float approach = -t.Velocity.X;
        float enter, leave;
        if (MathF.Abs(t.Position.X - me.X) < t.Half.X + half.X)
        {
            enter = 0;
            leave = approach > 0.01f ? (t.Position.X + t.Half.X - (me.X - half.X)) / approach
                : approach < -0.01f ? (me.X + half.X - (t.Position.X - t.Half.X)) / -approach : Horizon;
        }
        else if (approach > 0.01f && t.Position.X > me.X)
        {
            enter = (t.Position.X - t.Half.X - (me.X + half.X)) / approach;
            leave = (t.Position.X + t.Half.X - (me.X - half.X)) / approach;
        }
        else return false;
        leave = MathF.Min(leave, Horizon);
        if (enter > leave) return false;
        float reach = half.Y + t.Half.Y + 0.08f;
        float arrive = MathF.Abs(y - me.Y) / speed;
        float climb = MathF.Sign(y - me.Y) * speed;
        // The gap between the two heights is straight on [0, arrive] and on [arrive, horizon].
        float d0 = me.Y - t.Position.Y, theirY = t.Position.Y, theirClimb = t.Velocity.Y;
        float Gap(float at) => at <= arrive ? d0 + (climb - theirClimb) * at : y - (theirY + theirClimb * at);
        return Close(enter, MathF.Min(leave, arrive), out when) || Close(MathF.Max(enter, arrive), leave, out when);

        bool Close(float from, float to, out float at)
        {
            at = from;
            if (from > to) return false;
            float a = Gap(from), b = Gap(to);
            if (MathF.Abs(a) < reach) return true;
            if (MathF.Sign(a) == MathF.Sign(b) && MathF.Abs(b) >= reach) return false;
            // It closes in over the piece: the first moment the gap falls within reach.
            float target = a > 0 ? reach : -reach;
            at = from + (to - from) * (a - target) / (a - b);
            return true;
        }
    }

    // What a hit costs the fighter: dearer the less health it has left; one that would bring it down is the worst.
    private static float Harm(float damage, float health) => damage >= health ? 400 : damage * (2 + 4 * damage / MathF.Max(1, health));

    private static float Urgency(float seconds) => seconds <= 0.5f ? 1f : MathF.Max(0.25f, 1f - (seconds - 0.5f) / Horizon);

    // Changing direction goes through a frame of letting go: a press of the other key in the same frame would be undone.
    private void Steer(int direction)
    {
        if (direction == heading) return;
        if (heading != 0 && direction != 0)
        {
            Steer(0);
            return;
        }
        hands.Hold(VirtualButtonNames.A_Up, direction > 0);
        hands.Hold(VirtualButtonNames.A_Down, direction < 0);
        heading = direction;
    }

    private void Launch(Engine.Game game, Scene battle, Vector2 me)
    {
        double now = game.Time.Time;
        bool threatened = view.Threats.Any(t => t.Kind != ThreatKind.Aircraft && TimeToStrike(t, me) < 1.5f);
        // The missile hunts the first enemy aircraft there is: launched when that one is worth it.
        if (now >= nextAirToAir && Player_ATA_MissilesInventoryManager.current is { ATA_Missiles_Available: true } airToAir
            && battle.FindWithTag(Tags.EnemyAircraft) is { } first && first.Transform.Position.X > me.X + 3)
        {
            var hunted = view.Threats.FirstOrDefault(t => t.Kind == ThreatKind.Aircraft && Vector2.Distance(t.Position,
                new Vector2(first.Transform.Position.X, first.Transform.Position.Y)) < 0.01f);
            if (hunted.Value >= 60 || airToAir.Live_ATA_Missiles >= 3)
            {
                hands.Tap(VirtualButtonNames.AirToAirMissile);
                nextAirToAir = now + 1.5;
            }
        }
        if (now >= nextCruise && !threatened && Player_ATS_MissilesInventoryManager.current is { ATS_Missiles_Available: true })
        {
            hands.Tap(VirtualButtonNames.CruiseMissile);
            nextCruise = now + 2;
        }
        if (now >= nextBomb)
            foreach (var unit in view.GroundUnits)
            {
                float lead = unit.X - me.X;
                if (lead < 0.3f || lead > 1.8f) continue;
                hands.Tap(VirtualButtonNames.DropBomb);
                nextBomb = now + 0.7;
                break;
            }
    }
}
