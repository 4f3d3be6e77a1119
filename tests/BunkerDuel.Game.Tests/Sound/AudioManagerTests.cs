/*
 * Checks AudioManager in a real scene run by the engine, with silent clips, so the tests look at
 * play counts and player state instead of sound. Run builds the game, loads a scene holding two
 * managers and returns the one that AudioManager.instance names. The tests keep their own Sound
 * entries and read each entry's source, which is filled in by the time Run returns.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Sound;

public sealed class AudioManagerTests
{
    /// <summary>
    /// 441 samples at 44100 a second last 10 ms.
    /// </summary>
    private static readonly AudioClip Short = new("short", new float[441], 44100);
    private static readonly AudioClip Other = new("other", new float[441], 44100);

    private static (Engine.Game Game, AudioManager Manager) Run(params Game.Sound.Sound[] sounds)
    {
        var scenes = new SceneRegistry();
        scenes.Add("S", scene =>
        {
            scene.CreateObject("Audio").AddComponent<AudioManager>().sounds = sounds;
            // A second manager in the same scene gives way to the first.
            scene.CreateObject("Audio2").AddComponent<AudioManager>().sounds = [new() { Name = "x", clip = Short }];
        });
        var game = new Engine.Game(new GameServices { Scenes = scenes, Data = new DataFolder(Path.GetTempPath()), Seed = 1 });
        game.LoadSceneNow("S");
        game.Frame(1 / 60f);
        // Taken from the static instance, so a test can check by its object's name which of the
        // two managers stayed.
        return (game, AudioManager.instance!);
    }

    [Fact]
    public void The_first_entry_of_a_name_plays_and_stops_and_unknown_names_do_nothing()
    {
        var first = new Game.Sound.Sound { Name = SoundNames.CS2, clip = Short, volume = 0.5f, pitch = 1.5f };
        var second = new Game.Sound.Sound { Name = SoundNames.CS2, clip = Other };
        var (game, manager) = Run(first, second);
        Assert.Equal("Audio", manager.Object.Name);
        Assert.Single(game.Scene!.FindObjectsOfType<AudioManager>());

        manager.Play(SoundNames.CS2);
        // Names match by exact case, so this must not raise the count checked below.
        manager.Play("cs2");
        manager.Play("Nothing");
        manager.Stop("Nothing");
        Assert.Equal(1, first.source!.PlayCount);
        // The second entry has a player of its own, but its name is already taken by the first, so
        // it must stay unused.
        Assert.Equal(0, second.source!.PlayCount);
        Assert.Equal((0.5f, 1.5f, Short), (first.source.Volume, first.source.Pitch, first.source.Clip));

        manager.Play(SoundNames.CS2);
        Assert.Equal(2, first.source.PlayCount);
        manager.Stop(SoundNames.CS2);
        Assert.False(first.source.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_restarts_on_its_own_player_and_keeps_playing_until_stopped()
    {
        var hum = new Game.Sound.Sound { Name = SoundNames.AF1, clip = Short, loop = true };
        var (_, manager) = Run(hum);
        var player = hum.source;
        manager.Play(SoundNames.AF1);
        manager.Play(SoundNames.AF1);
        Assert.Same(player, hum.source);
        // Both plays count on the one player: a second play restarts the hum and does not lay
        // another over it.
        Assert.Equal(2, player!.PlayCount);
        Assert.True(player.IsPlaying);
        manager.Stop(SoundNames.AF1);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Buttons_click_through_whichever_manager_is_alive()
    {
        var click = new Game.Sound.Sound { Name = SoundNames.CS2, clip = Short };
        var (game, _) = Run(click);
        // The button is handed no manager, so the click's count can rise only if it finds the
        // living one by itself.
        var clicks = game.Scene!.CreateObject("Button").AddComponent<ButtonsSoundManager>();
        clicks.PlayCS2();
        Assert.Equal(1, click.source!.PlayCount);
    }
}
