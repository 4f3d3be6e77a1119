using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Settings;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class FlightGuideTests
{
    private static FlightGuide Guide(BattleGame battle) => battle.Scene.FindObjectOfType<FlightGuide>()!;

    // One that has started: its stats are taken at its start hook.
    private static PlayerRootFighterAircrafts Fighter(BattleGame battle)
    {
        for (int i = 0; i < 600 && battle.Scene.FindObjectOfType<PlayerRootFighterAircrafts>() is not { FullHealth: > 0 }; i++) battle.Frames(1);
        return battle.Scene.FindObjectOfType<PlayerRootFighterAircrafts>()!;
    }

    // One act per step, as a player does it.
    private static void Do(BattleGame battle, GuideSteps step)
    {
        var fighter = Fighter(battle);
        switch (step)
        {
            case GuideSteps.Climb:
                battle.Game.Buttons.Press(VirtualButtonNames.A_Up);
                battle.Seconds(FlightGuide.ClimbSeconds + 0.1);
                battle.Game.Buttons.Release(VirtualButtonNames.A_Up);
                battle.Frames(1);
                break;
            case GuideSteps.Guns:
                var spawner = battle.Scene.FindObjectOfType<EnemyAircraftSpawnerScript>()!;
                var enemy = battle.Scene.Instantiate(spawner.EnemyAircrafts[0]!, fighter.Transform.Position + new Vector3(6, 0, 0), 0f);
                battle.Frames(1);
                var aircraft = enemy.GetComponent<EnemyRootAircrafts>()!;
                ((IDamageable)aircraft).Damage(aircraft.EA_Health);
                battle.Frames(1);
                break;
            case GuideSteps.Missile:
                battle.Tap(VirtualButtonNames.AirToAirMissile);
                break;
            case GuideSteps.Bomb:
                battle.Tap(VirtualButtonNames.DropBomb);
                break;
            case GuideSteps.Strike:
                KeyTheCode(battle);
                break;
            case GuideSteps.Ceiling:
                fighter.Damage(fighter.FullHealth * 0.3f);
                battle.Game.Buttons.Press(VirtualButtonNames.A_Up);
                for (int i = 0; i < 600 && !fighter.Object.IsDestroyed; i++) battle.Frames(1);
                battle.Game.Buttons.Release(VirtualButtonNames.A_Up);
                battle.Frames(1);
                break;
        }
    }

    private static void KeyTheCode(BattleGame battle)
    {
        battle.Tap(VirtualButtonNames.StrikeConsole);
        foreach (int digit in StrikeTuning.LaunchCode) battle.Tap(VirtualButtonNames.Digits[digit]);
        battle.Click("Sst" + (StrikeTuning.LaunchSst - 1));
        battle.Click("StrikeFire");
    }

    public static TheoryData<GuideSteps, string> Steps => new()
    {
        { GuideSteps.Climb, "Hold W (or Up) to climb" },
        { GuideSteps.Guns, "Meet an enemy plane at its height" },
        { GuideSteps.Missile, "Press Space: air-to-air missile" },
        { GuideSteps.Bomb, "Press B to drop a bomb" },
        { GuideSteps.Strike, "Press K: the strike console" },
        { GuideSteps.Ceiling, "Last: save a hurt fighter" },
    };

    // The step stays on the card, the battle running, until the player has done it; then the guide says it is done.
    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_waits_for_its_act_and_the_battle_never_stops_for_it(GuideSteps step, string title)
    {
        using var battle = new BattleGame(settings: s => s with { GuideDone = GuideSteps.All & ~step });
        battle.StopEnemyAir();
        var guide = Guide(battle);
        Fighter(battle);
        battle.Seconds(5);

        Assert.True(guide.Running);
        Assert.Equal(step, guide.Showing);
        Assert.True(battle.Shown("GuideCard"));
        Assert.Equal(title, battle.Label("GuideTitle"));
        Assert.Equal(1f, battle.TimeScale);

        Do(battle, step);
        battle.Frames(1);

        Assert.Equal(GuideSteps.All, battle.Settings.Current.GuideDone);
        Assert.Equal("Guide done: bring the bunker down!", battle.Label("GuideTitle"));
        battle.Seconds(FlightGuide.FarewellSeconds + 0.5);
        Assert.False(guide.Running);
        Assert.False(battle.Shown("GuideCard"));
        Assert.Equal(1f, battle.TimeScale);
    }

    // The card gives the code the console takes, and the way to key it once the console is open.
    [Fact]
    public void The_strike_step_gives_the_launch_code_on_screen()
    {
        using var battle = new BattleGame(settings: s => s with { GuideDone = GuideSteps.All & ~GuideSteps.Strike });
        battle.StopEnemyAir();
        battle.Frames(2);
        Assert.Equal("Its code: 7 4 2, then SST2, Fire.", battle.Label("GuideLine1"));
        battle.Tap(VirtualButtonNames.StrikeConsole);
        Assert.Equal("Key 7 4 2, press SST2, then Fire", battle.Label("GuideTitle"));
        battle.Tap(VirtualButtonNames.Digits[1]);
        battle.Click("StrikeFire");
        Assert.Equal(GuideSteps.Strike, Guide(battle).Showing);
    }

    // The air defense brings aircraft down too: only one the fighter's guns have met counts for their step.
    [Fact]
    public void Only_an_aircraft_met_at_the_fighters_height_teaches_the_guns()
    {
        using var battle = new BattleGame(settings: s => s with { GuideDone = GuideSteps.All & ~GuideSteps.Guns });
        battle.StopEnemyAir();
        var fighter = Fighter(battle);
        var spawner = battle.Scene.FindObjectOfType<EnemyAircraftSpawnerScript>()!;
        var above = battle.Scene.Instantiate(spawner.EnemyAircrafts[0]!, fighter.Transform.Position + new Vector3(6, 3, 0), 0f);
        battle.Frames(1);
        var aircraft = above.GetComponent<EnemyRootAircrafts>()!;
        ((IDamageable)aircraft).Damage(aircraft.EA_Health);
        battle.Frames(2);
        Assert.Equal(GuideSteps.Guns, Guide(battle).Showing);

        Do(battle, GuideSteps.Guns);
        Assert.Equal(GuideSteps.All, battle.Settings.Current.GuideDone);
    }

    // Leaving through the top counts only for a hurt fighter, and only if it got away: shot down is not saved.
    [Fact]
    public void Only_a_hurt_fighter_that_leaves_through_the_top_teaches_the_ceiling()
    {
        using var battle = new BattleGame(settings: s => s with { GuideDone = GuideSteps.All & ~GuideSteps.Ceiling });
        battle.StopEnemyAir();
        var fighter = Fighter(battle);
        battle.Game.Buttons.Press(VirtualButtonNames.A_Up);
        for (int i = 0; i < 600 && !fighter.Object.IsDestroyed; i++) battle.Frames(1);
        battle.Game.Buttons.Release(VirtualButtonNames.A_Up);
        battle.Frames(1);
        Assert.Equal(GuideSteps.Ceiling, Guide(battle).Showing);

        fighter = Fighter(battle);
        fighter.Damage(fighter.FullHealth * 0.3f);
        battle.Frames(1);
        Assert.Equal("Last: save a hurt fighter", battle.Label("GuideTitle"));
        fighter.Damage(fighter.FullHealth * 0.3f);
        battle.Frames(1);
        // A badly hurt fighter's step comes at once, in its own words.
        Assert.Equal("Hurt? Climb off the top of the sky", battle.Label("GuideTitle"));
        fighter.Damage(fighter.Health);
        battle.Frames(2);
        Assert.True(Guide(battle).Running);

        Do(battle, GuideSteps.Ceiling);
        Assert.Equal(GuideSteps.All, battle.Settings.Current.GuideDone);
    }

    // While the warnings tell of something coming at the fighter the next step waits, though never for long; the
    // battle runs on.
    [Fact]
    public void The_next_step_waits_for_a_calm_moment()
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        var guide = Guide(battle);
        var fighter = Fighter(battle);
        var spawner = battle.Scene.FindObjectOfType<EnemyAircraftSpawnerScript>()!;
        var enemy = battle.Scene.Instantiate(spawner.EnemyAircrafts[0]!, fighter.Transform.Position + new Vector3(5, 0, 0), 0f);
        battle.Frames(1);
        // Flying at the fighter on its line, kept a little way off, firing nothing and not to be shot down.
        var aircraft = enemy.GetComponent<EnemyRootAircrafts>()!;
        aircraft.Enabled = false;
        aircraft.EA_Health = 1e9f;
        foreach (var station in battle.Scene.FindObjectsOfType<AirDefenseStation>()) station.Enabled = false;
        Do(battle, GuideSteps.Climb);

        for (int i = 0; i < 60 * (FlightGuide.GapSeconds + 3); i++)
        {
            enemy.Transform.Position = fighter.Transform.Position + new Vector3(5, 0, 0);
            battle.Frames(1);
        }
        Assert.Contains(FighterWarnings.Of(battle.Scene)!.Current, w => w.Kind == WarningKind.Ram);
        Assert.Equal(GuideSteps.None, guide.Showing);
        Assert.False(battle.Shown("GuideCard"));

        battle.Scene.Destroy(enemy);
        battle.Frames(3);
        Assert.Equal(GuideSteps.Guns, guide.Showing);
        Assert.Equal(1f, battle.TimeScale);
    }

    public static TheoryData<bool> ByKey => new() { false, true };

    // Skipped, by its button or its key, the guide ends for good; the settings' control brings it back in the next
    // battle, from its first step, however long the player has played.
    [Theory]
    [MemberData(nameof(ByKey))]
    public void Skipped_it_does_not_come_back_until_the_settings_ask_for_it(bool byKey)
    {
        using var battle = new BattleGame(settings: s => s with { GuideDone = GuideSteps.Climb });
        battle.Frames(2);
        Assert.True(Guide(battle).Running);
        Assert.Equal(GuideSteps.Guns, Guide(battle).Showing);

        if (byKey) battle.Tap(VirtualButtonNames.SkipGuide);
        else battle.Click("SkipGuide");
        Assert.False(Guide(battle).Running);
        Assert.False(battle.Shown("GuideCard"));
        Assert.Equal(GuideSteps.All, battle.Settings.Current.GuideDone);

        battle.Click("PauseButton");
        battle.Click("PauseReplayButton");
        battle.Frames(2);
        Assert.False(Guide(battle).Running);

        battle.Click("PauseButton");
        battle.Click("PauseMainMenuButton");
        battle.Frames(2);
        // Long past a new profile: only the settings bring it.
        battle.Store._UTC = FlightTips.NewPilotSeconds * 3;
        battle.Click("SettingsButton");
        Assert.Equal("Guide: off", battle.Find("GuideButton").GetComponent<Button>()!.Label);
        battle.Click("GuideButton");
        Assert.Equal("Guide: in the next battle", battle.Find("GuideButton").GetComponent<Button>()!.Label);
        battle.Click("SettingsClose");
        battle.Click("PlayButton");
        battle.Frames(2);

        Assert.True(Guide(battle).Running);
        Assert.Equal(GuideSteps.Climb, Guide(battle).Showing);
        Assert.True(battle.Shown("GuideCard"));
    }

    // Without a fighter switched on only the strike can be taught; the rest waits for a battle with one.
    [Fact]
    public void A_battle_without_a_fighter_teaches_the_strike_and_leaves_the_rest()
    {
        using var battle = new BattleGame(store => store.FA1ActiveInGame = false);
        battle.Frames(2);
        Assert.Equal(GuideSteps.Strike, Guide(battle).Showing);

        KeyTheCode(battle);
        battle.Frames(1);

        Assert.False(Guide(battle).Running);
        Assert.Equal(GuideSteps.Strike, battle.Settings.Current.GuideDone);
    }

    // A first battle that ends early leaves the rest of the guide to the next; a late profile that never asked sees none.
    [Fact]
    public void What_was_done_is_kept_for_the_next_battle_and_only_a_new_profile_starts_it_unasked()
    {
        using var battle = new BattleGame();
        battle.StopEnemyAir();
        Do(battle, GuideSteps.Climb);
        battle.Click("PauseButton");
        battle.Click("PauseReplayButton");
        battle.Frames(2);
        Assert.Equal(GuideSteps.Guns, Guide(battle).Showing);

        using var late = new BattleGame(store => store._UTC = FlightTips.NewPilotSeconds);
        late.Frames(2);
        Assert.False(Guide(late).Running);
        Assert.False(late.Shown("GuideCard"));
    }
}
