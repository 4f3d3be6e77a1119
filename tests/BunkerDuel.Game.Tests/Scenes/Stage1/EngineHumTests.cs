using BunkerDuel.Engine;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>
/// The fighter's hum ("AF1") loops, and the audio manager that plays it outlives the battle: it must end whenever the
/// fighter is gone or the battle is left, whichever way.
/// </summary>
public sealed class EngineHumTests
{
    public static TheoryData<string> WaysOut => new()
    {
        "pause button", "pause key", "Esc", "main menu from the pause panel", "Q from the pause panel", "replay from the pause panel",
        "last fighter shot down", "Oops panel opens", "castle falls", "main menu from the game over panel", "replay from the Oops panel",
        "fighter shot down", "fighter crashes", "fighter climbs out", "game closes",
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void The_hum_stops_on_every_way_out(string way)
    {
        using var battle = new BattleGame();
        var fighter = Flying(battle);
        Assert.True(Hum().IsPlaying);

        switch (way)
        {
            case "pause button": battle.Click("PauseButton"); break;
            case "pause key": battle.Tap(VirtualButtonNames.Pause); break;
            case "Esc": battle.Tap(VirtualButtonNames.Back); break;
            case "main menu from the pause panel": Paused(battle).Click("PauseMainMenuButton"); break;
            case "Q from the pause panel": Paused(battle).Tap(VirtualButtonNames.Leave); break;
            case "replay from the pause panel": Paused(battle).Click("PauseReplayButton"); break;
            case "last fighter shot down":
                PlayerAircraftInventoryManager.current!.LiveAircrafts = 1;
                fighter.Damage(fighter.Health);
                break;
            case "Oops panel opens": Empty(battle); break;
            case "castle falls": battle.Castle.Damage(battle.Castle.Health); break;
            // The panels stop the hum as they open; here it hums again, so that leaving has to stop it by itself.
            case "main menu from the game over panel":
                battle.Castle.Damage(battle.Castle.Health);
                battle.Frames(1);
                Hum().Play();
                battle.Click("GameOverPanelMainMenu");
                break;
            case "replay from the Oops panel":
                Empty(battle);
                Hum().Play();
                battle.Click("OopsPanelReplay");
                break;
            case "fighter shot down": fighter.Damage(fighter.Health); break;
            case "fighter crashes":
                // Its range of travel keeps it off the ground in play; the crash is still a way out.
                fighter.LowestY = float.NegativeInfinity;
                Fly(battle, fighter, VirtualButtonNames.A_Down);
                break;
            case "fighter climbs out": Fly(battle, fighter, VirtualButtonNames.A_Up); break;
            case "game closes": battle.Game.Shutdown(); break;
        }
        battle.Frames(3);

        Assert.False(Hum().IsPlaying, "the hum goes on after: " + way);
        // Nothing of the battle starts it again, in the next scene or in a battle that stands still.
        battle.Seconds(10);
        if (battle.Scene.Name == MainMenuScene.Name || battle.TimeScale == 0) Assert.False(Hum().IsPlaying, "the hum came back after: " + way);
    }

    private static Engine.Audio.AudioSource Hum() =>
        AudioManager.instance!.sounds.First(s => s.Name == SoundNames.AF1).source!;

    private static PlayerRootFighterAircrafts Flying(BattleGame battle)
    {
        for (int frames = 0; frames < 600 && battle.Scene.FindObjectOfType<PlayerRootFighterAircrafts>() is null; frames++) battle.Frames(1);
        battle.Frames(1);
        return battle.Scene.FindObjectOfType<PlayerRootFighterAircrafts>() ?? throw new InvalidOperationException("no fighter took off");
    }

    private static void Empty(BattleGame battle)
    {
        var stock = PlayerAircraftInventoryManager.current!;
        stock.LiveAircrafts = 0;
        stock.DisplayLiveAircrafts();
        battle.Frames(1);
    }

    private static BattleGame Paused(BattleGame battle)
    {
        battle.Click("PauseButton");
        return battle;
    }

    private static void Fly(BattleGame battle, PlayerRootFighterAircrafts fighter, string button)
    {
        battle.Game.Buttons.Press(button);
        for (int frames = 0; frames < 600 && !fighter.Object.IsDestroyed; frames++) battle.Frames(1);
        battle.Game.Buttons.Release(button);
        Assert.True(fighter.Object.IsDestroyed, "the fighter is still up");
    }
}
