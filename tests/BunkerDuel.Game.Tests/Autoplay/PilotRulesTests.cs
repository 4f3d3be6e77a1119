/*
 * Feeds hand-built fields to the pilot's rules and checks three decisions: the height to fly at,
 * whether to leave through the ceiling, and what to launch. Small factories make the fighter and
 * its threats, and named case tables pair each field with the expected answer. Height and escape
 * are static questions about one field, while launching goes through a PilotRules instance that
 * remembers its earlier launches, so the tests take care over when they create a new one.
 */
using System.Numerics;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Tests.Autoplay;

/// <summary>The pilot's decisions, each on a small field built for it: no game runs.</summary>
public sealed class PilotRulesTests
{
    /// <summary>
    /// Most cases are laid out around this spot, so moving it changes their meaning: an aircraft at
    /// x = 2 is 7.8 units ahead only because the fighter is at -5.8.
    /// </summary>
    private const float MyX = -5.8f, MyY = 7f;
    private static readonly Vector2 MyHalf = new(0.85f, 0.21f);

    private static FighterSight Me(float y = MyY, float health = 60) => new(new Vector2(MyX, y), MyHalf, Speed: 3, health, Muzzles: 1, VolleySeconds: 0.1f);

    /// <summary>
    /// The rules also take the fighter as an argument of its own; the tests pass the same Me()
    /// there, so both describe one aircraft.
    /// </summary>
    private static PilotField Field(params Threat[] threats)
    {
        var field = new PilotField { Fighter = Me() };
        field.Threats.AddRange(threats);
        return field;
    }

    // An enemy fighter flying left in a lane: it rams with its full health, and that is also what the guns must take off.
    private static Threat Aircraft(float x, float y, float health = 30, float value = PilotWeights.FighterValue) =>
        new(ThreatKind.Aircraft, new Vector2(x, y), new Vector2(-5.25f, 0), new Vector2(0.8f, 0.3f), health, health, value);

    /// <summary>
    /// It does 7 damage and gives the guns nothing to shoot down, so stepping aside is the only
    /// answer to it.
    /// </summary>
    private static Threat Bullet(float x, float y) => new(ThreatKind.Straight, new Vector2(x, y), new Vector2(-15, 0), new Vector2(0.08f), 7, 0, 0);

    /// <summary>
    /// Infinite toughness means no amount of fire brings an unstoppable missile down; the other
    /// kinds fall after 4.
    /// </summary>
    private static Threat Missile(ThreatKind kind, float x, float y, Vector2 velocity) =>
        new(kind, new Vector2(x, y), velocity, new Vector2(0.3f, 0.1f), 30, kind == ThreatKind.Unstoppable ? float.PositiveInfinity : 4, 0);

    // Where it flies, given what comes: in the line of what the guns should meet, or clear of it.
    private static readonly Dictionary<string, (Threat[] Threats, float? Meets, float? Avoids)> HeightCases = new()
    {
        ["an empty sky: it stays"] = ([], MyY, null),
        ["a weak fighter in a lane above: it climbs to meet it with the guns"] = ([Aircraft(6, 8.5f)], 8.5f, null),
        ["a fighter too tough to bring down before it rams: it leaves its line"] = ([Aircraft(0, MyY, health: 700)], null, MyY),
        ["a bullet on its line: it steps out of it"] = ([Bullet(0, MyY)], null, MyY),
        ["a missile the guns can stop, head-on: it meets it"] = ([Missile(ThreatKind.Homing, 0, 8f, new Vector2(-6, 0))], 8f, null),
    };

    /// <summary>
    /// Only the names go through the theory, and the test looks the case up again. Names must
    /// differ, because a repeated key in the table would silently replace the earlier case.
    /// </summary>
    public static TheoryData<string> Heights => new(HeightCases.Keys);

    [Theory]
    [MemberData(nameof(Heights))]
    public void It_chooses_the_height_the_field_asks_for(string field)
    {
        var (threats, meets, avoids) = HeightCases[field];

        float target = PilotRules.TargetHeight(Field(threats), Me());

        // Each case sets one of the two expectations and leaves the other null. Meeting a line
        // allows 0.3 either way; avoiding the bullet takes more than 0.21 + 0.08 = 0.29.
        if (meets is { } line) Assert.True(MathF.Abs(target - line) <= 0.3f, $"flies at {target}, not in the line at {line}");
        // Clear of its line: the two boxes do not touch.
        if (avoids is { } clear) Assert.True(MathF.Abs(target - clear) > MyHalf.Y + threats[0].Half.Y, $"flies at {target}, in the line at {clear}");
    }

    /// <summary>
    /// Its box reaches from 1.3 behind the fighter to 3.3 ahead, with its underside at 9.1, so it
    /// covers the climb from height 7.
    /// </summary>
    private static readonly Threat Spacecraft = new(ThreatKind.Aircraft, new Vector2(MyX + 1, 9.7f), new Vector2(-0.5f, 0), new Vector2(2.3f, 0.6f),
        1000, 1000, PilotWeights.SpacecraftValue);

    // A missile closing in at 7.5 units a second from behind, this far away; the climb out from its height takes 1.6 s.
    private static Threat Behind(ThreatKind kind, float distance) => Missile(kind, MyX - distance, MyY, new Vector2(7.5f, 0));

    /// <summary>
    /// At 7.5 units a second, a distance of 3 leaves 0.4 s and 20 leaves about 2.7 s, on either
    /// side of the 1.6 s climb.
    /// </summary>
    private static readonly Dictionary<string, (Action<PilotField> Shape, bool Leaves)> EscapeCases = new()
    {
        ["nothing stops it, and it strikes before a climb out"] = (f => f.Threats.Add(Behind(ThreatKind.Unstoppable, 3)), true),
        ["nothing stops it, but it is far: time to wait"] = (f => f.Threats.Add(Behind(ThreatKind.Unstoppable, 20)), false),
        ["the guns stop it: no need to leave"] = (f => f.Threats.Add(Behind(ThreatKind.Homing, 3)), false),
        ["nothing stops it, but it comes down from above: the way up leads into it"] =
            (f => f.Threats.Add(Missile(ThreatKind.Unstoppable, MyX, MyY + 2, new Vector2(0, -7.5f))), false),
        ["nothing stops it, but the spacecraft is overhead: the way up is shut"] =
            (f => f.Threats.AddRange([Behind(ThreatKind.Unstoppable, 3), Spacecraft]), false),
        ["badly hurt, and nothing near"] = (f => f.Hurt = true, true),
        ["badly hurt, under the spacecraft"] = (f => { f.Hurt = true; f.Threats.Add(Spacecraft); }, false),
    };

    public static TheoryData<string> Escapes => new(EscapeCases.Keys);

    [Theory]
    [MemberData(nameof(Escapes))]
    public void It_leaves_through_the_ceiling_when_badly_hurt_or_a_missile_nothing_stops_would_strike_first_and_the_way_is_open(string field)
    {
        var (shape, leaves) = EscapeCases[field];
        var f = Field();
        shape(f);

        Assert.Equal(leaves, PilotRules.Escaping(f, Me()));
        // The chosen height must agree with the decision: leaving means aiming above the ceiling,
        // staying means a target at or below it.
        Assert.Equal(leaves, PilotRules.TargetHeight(f, Me()) > FieldTuning.AircraftCeilingY);
    }

    /// <summary>
    /// Neighbouring cases differ in one thing, such as value, stock or distance, so a failure
    /// points at the condition that decides. The tanks at 1 ahead, 1 behind and 4 ahead bracket the
    /// bomb's reach.
    /// </summary>
    private static readonly Dictionary<string, (Action<PilotField> Shape, PilotLaunch Launches)> LaunchCases = new()
    {
        ["an aircraft worth a missile ahead"] = (f => Hunt(f, Aircraft(2, 8, value: PilotWeights.UnstoppableLauncherValue), left: 1), PilotLaunch.AirToAir),
        ["an ordinary one, with a missile to spare"] = (f => Hunt(f, Aircraft(2, 8), left: 1), PilotLaunch.None),
        ["an ordinary one, with a full stock"] = (f => Hunt(f, Aircraft(2, 8), left: PilotWeights.AirToAirPlenty), PilotLaunch.AirToAir),
        ["one too close to catch"] = (f => Hunt(f, Aircraft(MyX + 2, 8, value: PilotWeights.UnstoppableLauncherValue), left: 3), PilotLaunch.None),
        ["one worth it, but no missile"] = (f => Hunt(f, Aircraft(2, 8, value: PilotWeights.UnstoppableLauncherValue), left: 0), PilotLaunch.None),
        ["a cruise missile and nothing near"] = (f => f.CruiseLeft = 1, PilotLaunch.Cruise),
        ["a cruise missile and a bullet coming"] = (f => { f.CruiseLeft = 1; f.Threats.Add(Bullet(MyX + 8, MyY)); }, PilotLaunch.None),
        ["a tank just ahead below"] = (f => f.GroundUnits.Add(new Vector2(MyX + 1, 1)), PilotLaunch.Bomb),
        ["a tank behind"] = (f => f.GroundUnits.Add(new Vector2(MyX - 1, 1)), PilotLaunch.None),
        ["a tank far ahead"] = (f => f.GroundUnits.Add(new Vector2(MyX + 4, 1)), PilotLaunch.None),
    };

    public static TheoryData<string> Launches => new(LaunchCases.Keys);

    /// <summary>
    /// Hunted holds a position alone, so the aircraft joins the threats as well, which is where its
    /// value can be found.
    /// </summary>
    private static void Hunt(PilotField field, Threat aircraft, int left)
    {
        field.Threats.Add(aircraft);
        field.Hunted = aircraft.Position;
        field.AirToAirLeft = left;
    }

    [Theory]
    [MemberData(nameof(Launches))]
    public void It_launches_what_the_field_is_worth(string field)
    {
        var (shape, expected) = LaunchCases[field];
        var f = Field();
        shape(f);

        // A new instance has no launch behind it, so no pause can hide the answer.
        Assert.Equal(expected, new PilotRules().Launches(f, Me(), now: 10));
    }

    /// <summary>
    /// One instance serves all the calls, because each answer depends on the launches before it.
    /// The expected values also lean on the pauses' sizes: the air-to-air pause must be at least
    /// twice the bomb's, and the cruise pause must end less than one bomb pause after the
    /// air-to-air one, or the last call would return a bomb too.
    /// </summary>
    [Fact]
    public void Each_kind_of_launch_waits_its_own_pause_after_the_last()
    {
        var f = Field();
        Hunt(f, Aircraft(2, 8, value: PilotWeights.UnstoppableLauncherValue), left: 3);
        f.CruiseLeft = 3;
        f.GroundUnits.Add(new Vector2(MyX + 1, 1));
        var rules = new PilotRules();
        var all = PilotLaunch.AirToAir | PilotLaunch.Cruise | PilotLaunch.Bomb;

        Assert.Equal(all, rules.Launches(f, Me(), now: 10));
        // A hundredth of a second early nothing is ready; at exactly the pause the bomb is, so the
        // limit is inclusive.
        Assert.Equal(PilotLaunch.None, rules.Launches(f, Me(), now: 10 + PilotWeights.BombPause - 0.01));
        Assert.Equal(PilotLaunch.Bomb, rules.Launches(f, Me(), now: 10 + PilotWeights.BombPause));
        Assert.Equal(PilotLaunch.AirToAir | PilotLaunch.Bomb, rules.Launches(f, Me(), now: 10 + PilotWeights.AirToAirPause));
        Assert.Equal(PilotLaunch.Cruise, rules.Launches(f, Me(), now: 10 + PilotWeights.CruisePause));
    }
}
