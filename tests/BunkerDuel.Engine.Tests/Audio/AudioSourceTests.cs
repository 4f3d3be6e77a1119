/*
 * Checks when an AudioSource counts as playing while the game uses SilentAudio, which takes its
 * time from a function. That function reads the now field, so a test moves the clock by adding
 * seconds to it and never waits. OneSource builds a game with one scene and one source, which the
 * tests then play, stop or leave to run out.
 */
using System.Numerics;
using BunkerDuel.Engine.Audio;

namespace BunkerDuel.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private double now;

    private (Game Game, AudioSource Source) OneSource(AudioClip? clip, bool loop = false, float pitch = 1)
    {
        AudioSource? source = null;
        var registry = new Engine.Scenes.SceneRegistry();
        registry.Add("Main", scene =>
        {
            source = scene.CreateObject("speaker").AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
            source.Pitch = pitch;
        });
        var game = new Game(new GameServices
        {
            Scenes = registry,
            Data = new Engine.Files.DataFolder(Path.GetTempPath()),
            Audio = new SilentAudio(() => now),
        });
        // Loading runs the callback registered above, and only then is source filled, so it must
        // come before the return.
        game.LoadSceneNow("Main");
        return (game, source!);
    }

    /// <summary>
    /// At 1000 samples a second, Clip(1) has 1000 samples, all zero.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("Blast", new float[(int)(seconds * 1000)], 1000);

    [Theory]
    [InlineData(false, 1f, 0.9, true)]
    [InlineData(false, 1f, 1.1, false)]
    [InlineData(false, 2f, 0.6, false)]
    [InlineData(true, 1f, 30, true)]
    public void A_silent_clip_plays_for_its_length_at_its_pitch_or_for_ever_when_looping(bool loop, float pitch, double later, bool playing)
    {
        var (_, source) = OneSource(Clip(1), loop, pitch);
        source.Play();
        // At pitch 2 the one-second clip lasts 0.5 seconds, so 0.6 is past its end; at pitch 1 it
        // still plays at 0.9 but not at 1.1.
        now += later;
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_and_counts_and_stop_ends_it()
    {
        var (_, source) = OneSource(Clip(1));
        source.Play();
        now += 0.8;
        source.Play();
        now += 0.8;
        // 1.6 seconds after the first Play but 0.8 after the second, so it can be playing only if
        // the second began again from the start.
        Assert.True(source.IsPlaying);
        Assert.Equal(2, source.PlayCount);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing_and_a_copy_has_its_own_voice()
    {
        var (game, silent) = OneSource(null);
        silent.Play();
        // A Play with no clip is not counted either.
        Assert.Equal((false, 0), (silent.IsPlaying, silent.PlayCount));

        var template = new SceneObject("engine hum");
        var hum = template.AddComponent<AudioSource>();
        hum.Clip = Clip(1);
        hum.Loop = true;
        var a = game.Current().Instantiate(template, Vector3.Zero).GetComponent<AudioSource>()!;
        var b = game.Current().Instantiate(template, Vector3.Zero).GetComponent<AudioSource>()!;
        a.Play();
        Assert.True(a.IsPlaying);
        // Both copies come from one template and use the same clip, yet playing one must leave the
        // other silent.
        Assert.False(b.IsPlaying);
        game.Current().Destroy(a.Object);
        // A frame runs so the destruction can take effect. The hum loops and the clock has not
        // moved, so nothing else could have ended it.
        game.Run(1);
        Assert.False(a.IsPlaying);
    }
}
