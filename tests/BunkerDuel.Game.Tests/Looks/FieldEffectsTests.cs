/*
 * Checks that the visual and audible feedback of a battle stays an observer: it must not change
 * the outcome, must keep its particles bounded and must shake the picture only when it should.
 * Battle plays one seeded, autoplayed game without a window, with or without listeners, and
 * returns an Outcome to compare. The smaller tests raise cues by hand on a game with an empty
 * scene, then alternate game frames with effects updates.
 */
using System.Numerics;
using System.Text.Json;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Looks;

public sealed class FieldEffectsTests
{
    /// <summary>
    /// Measured in unscaled time, so both runs stop at the same point whatever the game does to its
    /// time scale.
    /// </summary>
    private const double BattleSeconds = 150;

    /// <summary>
    /// Report and Save are what must match between runs; Cues and MostParticles stay empty and zero
    /// when nothing follows the battle.
    /// </summary>
    private sealed record Outcome(string Report, byte[] Save, Dictionary<FieldCueKind, int> Cues, int MostParticles);

    // The feedback is drawn and heard only: a replay or a seed must come out the same whether a window shows it or not.
    [Fact]
    public void A_seeded_battle_ends_the_same_report_and_save_with_the_effects_and_the_music_following_it_or_not()
    {
        var alone = Battle(followed: false);
        var followed = Battle(followed: true);

        Assert.Equal(alone.Report, followed.Report);
        Assert.Equal(alone.Save, followed.Save);
        // Equal results would prove little if the effects had nothing to react to, so each kind of
        // cue must have been heard at least once in the followed run.
        Assert.All(Enum.GetValues<FieldCueKind>(), kind => Assert.True(followed.Cues.GetValueOrDefault(kind) > 0, kind + " was never told"));
        Assert.InRange(followed.MostParticles, 1, FieldEffects.Capacity);
    }

    private static Outcome Battle(bool followed)
    {
        // A fresh folder for each run keeps one battle's save from becoming the other's starting
        // point.
        string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-effects-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The profile has to be on disk before the game is created on this folder, so both
            // runs start from the same progress.
            Assert.True(BalanceProfiles.Write(folder, BalanceProfile.Late, new Log()));
            // A scene built in the background is entered when its thread is done: waiting for it keeps two runs frame for frame.
            var game = new Engine.Game(new GameServices { Scenes = GameScenes.Create(), Data = new DataFolder(folder), Seed = 11, WaitForSceneLoads = true });
            game.LoadSceneNow(Stage1Scene.Name);
            var host = new HeadlessHost(game);
            host.Sources.Add(new Autoplayer(new AutoplaySettings(1), game.Input));
            var cues = new Dictionary<FieldCueKind, int>();
            using var effects = followed ? new FieldEffects(game) : null;
            var music = new MusicDirector();
            if (followed) FieldCues.Of(game).Heard += cue => cues[cue.Kind] = cues.GetValueOrDefault(cue.Kind) + 1;
            int most = 0;
            while (game.Time.UnscaledTime < BattleSeconds)
            {
                // One frame at a time, so the effects and the music get their update after each
                // frame, as they would beside a running window.
                host.RunFrames(1);
                if (effects is null) continue;
                effects.Update();
                music.Update(game, game.Time.UnscaledDeltaTime);
                most = Math.Max(most, effects.Particles.Length);
            }
            // The report is read while the scene is still loaded, the save file only after
            // Shutdown; keep this order.
            string report = JsonSerializer.Serialize(BattleReportReader.Read(game.Scene!));
            game.Shutdown();
            return new Outcome(report, File.ReadAllBytes(Path.Combine(folder, SaveFile.FileName)), cues, most);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Cue kind, size, and whether it should shake. Blasts depend on size, since 1 does nothing
    /// while BigBlast shakes; a base hit shakes even at 0.05, and a shot does not even at 1.5.
    /// </summary>
    public static TheoryData<FieldCueKind, float, bool> Shocks => new()
    {
        { FieldCueKind.Blast, FieldCues.BigBlast, true },
        { FieldCueKind.Blast, 1f, false },
        { FieldCueKind.BaseHit, 0.05f, true },
        { FieldCueKind.Shot, 1.5f, false },
    };

    // A big blast or a base's hit shakes the picture a little; with Reduce motion nothing ever does.
    [Theory]
    [MemberData(nameof(Shocks))]
    public void Big_blasts_and_hits_on_a_base_shake_the_picture_unless_motion_is_reduced(FieldCueKind kind, float size, bool shakes)
    {
        foreach (bool reduced in new[] { false, true })
        {
            var game = EmptyGame();
            using var effects = new FieldEffects(game) { ReduceMotion = reduced };
            FieldCues.Of(game).Raise(new FieldCue(kind, Vector2.Zero, Vector2.UnitX, size, BattleSide.Player));
            float farthest = 0;
            for (int frame = 0; frame < 60; frame++)
            {
                game.Frame(1 / 60f);
                effects.Update();
                farthest = Math.Max(farthest, effects.Shake.Offset.Length());
            }
            Assert.Equal(shakes && !reduced, farthest > 0);
            // The limit holds for each axis, so an offset at its largest on both x and y has a
            // length of Largest times the root of 2.
            Assert.True(farthest <= CameraShake.Largest * MathF.Sqrt(2));
            // After 60 frames, one second, the picture must be back exactly at rest.
            Assert.Equal(Vector2.Zero, effects.Shake.Offset);
        }
    }

    // The stress battle's thousands of shots must not grow the effects without end.
    [Fact]
    public void However_many_moments_come_at_once_the_particles_stay_within_their_array()
    {
        var game = EmptyGame();
        using var effects = new FieldEffects(game);
        var cues = FieldCues.Of(game);
        for (int i = 0; i < 3000; i++)
            cues.Raise(new FieldCue(FieldCueKind.Blast, new Vector2(i % 20, 5), Vector2.Zero, FieldCues.BigBlast, BattleSide.Enemy));
        // All 3000 blasts arrive without a frame between them, so nothing has had time to fade.
        // The count of live particles stops exactly at Capacity: the array fills up and does not
        // grow.
        Assert.Equal(FieldEffects.Capacity, effects.Particles.Length);

        for (int frame = 0; frame < 180; frame++)
        {
            game.Frame(1 / 60f);
            effects.Update();
        }
        // Three seconds without new cues let every particle run out, so a full array is not stuck
        // full.
        Assert.Equal(0, effects.Particles.Length);
    }

    private static Engine.Game EmptyGame()
    {
        // The scene's builder adds nothing, so the only cues are those a test raises itself.
        var scenes = new SceneRegistry();
        scenes.Add("Field", _ => { });
        var game = new Engine.Game(new GameServices { Scenes = scenes, Data = new DataFolder(Path.Combine(Path.GetTempPath(), "bunkerduel-unused")) });
        game.LoadSceneNow("Field");
        return game;
    }
}
