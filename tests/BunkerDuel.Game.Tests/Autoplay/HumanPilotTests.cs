using System.Numerics;
using BunkerDuel.Engine.Input;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Tests.Air;
using BunkerDuel.Game.Tests.Battle;
using BunkerDuel.Game.Tests.Scenes.Stage1;

namespace BunkerDuel.Game.Tests.Autoplay;

public sealed class HumanPilotTests
{
    private static readonly Vector3 Home = new(0, 6, 0);

    public static TheoryData<string, float, bool> Bullets => new()
    {
        // Fired a fifth of a second out: the built-in pilot, which sees the game itself, is out of the way in time...
        { "auto", 0.2f, false },
        // ... a person, who acts a quarter second after seeing, cannot be.
        { "human", 0.2f, true },
        // The same bullet seen half a second out: there is time to act on what it saw.
        { "human", 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Bullets))]
    public void A_person_cannot_dodge_a_bullet_fired_closer_than_its_reaction_time_but_dodges_one_seen_in_time(string pilot, float seconds, bool hit)
    {
        using var rig = new BattleRig();
        rig.Start();
        var fighter = rig.Spawn(AirKit.PlayerAircraft<WariorAircraft1>(), Home).GetComponent<PlayerRootFighterAircrafts>()!;
        rig.Frames(1);
        var hands = new Hands(rig.Game.Input);
        rig.Host.Sources.Add(new Piloting(pilot == "human" ? new HumanPilot(hands, seed: 1) : new FighterPilot(hands)));
        // Its front meets the fighter's box after the given seconds.
        float front = Home.X + 0.5f + 0.1f + Bullet_EnemyAircraft1.StartSpeed * seconds;
        rig.Spawn(AirKit.Bullet<Bullet_EnemyAircraft1>("EnemyBullet"), new Vector3(front, Home.Y, 0));

        rig.Seconds(seconds + 0.5);

        Assert.Equal(hit, fighter.Health < fighter.FullHealth);
        Assert.DoesNotContain(rig.Named("EnemyBullet"), b => b.Transform.Position.X > Home.X);
    }

    // A minute of a real battle: every climb and dive key it presses stays down for the shortest hold at least.
    [Fact]
    public void In_battle_it_holds_every_key_it_presses_for_a_short_hold_at_least()
    {
        using var battle = new BattleGame();
        var input = new RecordingInput(battle.Game);
        battle.Host.Sources.Add(new Autoplayer(new AutoplaySettings(Pilot: PilotKind.Human, PilotSeed: 3), input));

        battle.Seconds(60);

        var flying = input.Acts.Where(a => a.Act.Button is VirtualButtonNames.A_Up or VirtualButtonNames.A_Down).ToList();
        var downs = flying.Where(a => a.Act.Kind == InputActKind.KeyDown).ToList();
        Assert.True(downs.Select(a => a.Act.Button).Distinct().Count() == 2, "it climbed and dived: " + downs.Count + " presses");
        foreach (var down in downs)
        {
            int up = flying.FindIndex(a => a.Frame > down.Frame && a.Act.Kind == InputActKind.KeyUp && a.Act.Button == down.Act.Button);
            if (up < 0) continue;
            long held = flying[up].Frame - down.Frame;
            Assert.True(held / 60.0 >= HumanPilot.ShortestHoldSeconds - 1e-6, $"held {held} frames from frame {down.Frame}");
        }
    }
}
