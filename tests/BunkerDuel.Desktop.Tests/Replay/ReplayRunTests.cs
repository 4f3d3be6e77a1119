/*
 * Records runs, replays them and compares battle reports and save files, mostly through
 * Launcher.Run as the command line would. Run swaps in new writers for stdout and stderr, so the
 * assertions after it see that run's output alone. Recorded and replayed runs keep their data in
 * separate folders under root, because a replay refuses a data folder that holds a save file.
 * Further tests rewrite or damage a replay file and look at the exit code, the message and what
 * was left on disk. One test drives the game and a ReplayRecorder directly, to choose the length
 * of each frame.
 */
using System.Text.Json;
using BunkerDuel.Desktop.Replay;
using BunkerDuel.Desktop.Tests.Window;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Desktop.Tests.Replay;

public sealed class ReplayRunTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "bunkerduel-replay-" + Guid.NewGuid().ToString("N"));
    private StringWriter stdout = new();
    private StringWriter stderr = new();

    public ReplayRunTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string In(string name) => Path.Combine(root, name);

    /// <summary>
    /// Returns the exit code, which in these tests is 0 for a run that went well, 1 for a replay
    /// that is refused or does not match, and 2 for arguments that are refused. Output needed later
    /// must be taken before the next call, as it replaces both writers.
    /// </summary>
    private int Run(params string[] args)
    {
        stdout = new StringWriter();
        stderr = new StringWriter();
        return Launcher.Run(args, stdout, stderr, stderrIsTerminal: false, new ScriptedWindows());
    }


    private byte[] SaveIn(string folder) => File.ReadAllBytes(Path.Combine(In(folder), SaveSystem.FileNames[0]));

    /// <summary>
    /// Takes the report as the text it was written in, so two reports are equal only if their
    /// numbers are also printed alike. The string stays valid after the document is disposed.
    /// </summary>
    private string BattleOf(string summary)
    {
        using var json = JsonDocument.Parse(summary);
        return json.RootElement.GetProperty("battle").GetRawText();
    }

    [Fact]
    public void A_recorded_autoplay_battle_replays_to_the_same_report_and_save_bytes()
    {
        // Progress to start from: the save file, its backup and the temporary file are all there.
        Assert.Equal(0, Run("--headless", "--autoplay", "--seconds", "20", "--seed", "4", "--data-dir", In("played")));
        Assert.All(SaveSystem.FileNames, name => Assert.True(File.Exists(Path.Combine(In("played"), name)), name));

        // Goes on from the progress in "played", so the recording has to carry those files with
        // it: the replay below starts in a folder that does not exist yet and must still end with
        // the same save file. 120 seconds at 60 frames a second make its 7200 frames.
        Assert.Equal(0, Run("--headless", "--autoplay", "--scene", "Stage1", "--seconds", "120", "--seed", "11", "--data-dir", In("played"),
            "--record", In("battle.replay")));
        string recorded = BattleOf(stdout.ToString());
        Assert.Contains("Replay written to " + In("battle.replay"), stderr.ToString());
        Assert.InRange(new FileInfo(In("battle.replay")).Length, 1, 64 * 1024);

        Assert.Equal(0, Run("--headless", "--replay", In("battle.replay"), "--data-dir", In("again")));
        Assert.Contains("BunkerDuel: the replay matched the recording: the same battle report and save file after 7200 frames.", stderr.ToString());
        Assert.Equal(recorded, BattleOf(stdout.ToString()));
        Assert.Equal(SaveIn("played"), SaveIn("again"));

        // In a folder of its own, which goes when it is done.
        Assert.Equal(0, Run("--headless", "--replay", In("battle.replay")));
        Assert.Contains("the replay matched the recording", stderr.ToString());
        // Read from the run's own log, since other tests may have such folders in the same place
        // at the same time.
        var folder = TemporaryFolder.NamedIn(stderr.ToString());
        Assert.StartsWith(Path.GetTempPath(), folder);
        Assert.False(Directory.Exists(folder));
    }

    // Whether a continue or the menu's advert is on offer depends on the wait the run started with.
    [Fact]
    public void A_replay_starts_from_the_advert_wait_the_recorded_run_started_from()
    {
        Directory.CreateDirectory(In("played"));
        File.WriteAllText(Path.Combine(In("played"), AdvertWaitFile.FileName), """{"secondsToNextAdvert":77}""");
        Assert.Equal(0, Run("--headless", "--seconds", "1", "--data-dir", In("played"), "--record", In("menu.replay")));

        Assert.Equal(0, Run("--headless", "--replay", In("menu.replay"), "--data-dir", In("again")));

        Assert.Contains("the replay matched the recording", stderr.ToString());
        var wait = new AdvertWaitFile(In("again"), new Log()).Read(longest: 120);
        // 77 seconds less the one second played is 76, with 0.1 either way for rounding. The
        // folder "again" had no wait file of its own, so the 77 can only have come with the
        // replay.
        Assert.InRange(wait, 75.9f, 76.1f);
    }

    // Window frames: every one of its own length, some beyond what the clock takes; clicks into a battle and keys held.
    [Fact]
    public void Frames_of_every_length_replay_as_they_were_recorded()
    {
        // The clock takes 0 to GameClock.MaxFrameSeconds, so 0.9 counts as that maximum and -1 as
        // 0. The 400 frames below go round these seven lengths.
        float[] lengths = [1 / 60f, 0.05f, 1 / 30f, 0.0123f, 0.2f, 0.9f, -1f];
        var data = new DataFolder(In("window"));
        // The seed and scene given here must be the ones the game gets below, since the replay
        // starts from what the recorder was told.
        var recorder = ReplayRecorder.Start(In("window.replay"), data, seed: 5, MainMenuScene.Name, out var problem);
        Assert.Null(problem);
        var game = new Engine.Game(new GameServices
        {
            Scenes = GameScenes.Create(), Data = data, Log = new Log(), Seed = 5, WaitForSceneLoads = true,
        });
        game.LoadSceneNow(MainMenuScene.Name);
        var host = new HeadlessHost(game);
        host.Sources.Add(new Hands(game =>
        {
            switch (game.Time.FrameCount)
            {
                // Frame 5 leaves the menu for the battle, so the key held from frame 200 to 260
                // and the press on no button at 300 fall into play.
                case 5: ClickOn(game, "PlayButton"); break;
                case 200: game.Input.KeyDown("A_Up"); break;
                case 260: game.Input.KeyUp("A_Up"); break;
                case 300: game.Input.PointerDown(null); break;
            }
        }));
        recorder!.Attach(game);
        host.Sources.Add(recorder);
        for (int i = 0; i < 400; i++) host.RunFrame(lengths[i % lengths.Length]);
        // The recorded outcome covers the save file, so the game is shut down first and cannot
        // write to that file after Save has looked at it.
        game.Shutdown();
        Assert.True(recorder.Save(game.Log));
        // Shows that the click at frame 5 took effect; otherwise the test would compare nothing
        // but 400 frames of menu.
        Assert.Equal("Stage1", game.Scene!.Name);
        // Each frame as long as it was asked to be, within what the clock takes.
        double asked = Enumerable.Range(0, 400).Sum(i => (double)Math.Clamp(lengths[i % lengths.Length], 0, GameClock.MaxFrameSeconds));
        Assert.Equal(asked, game.Time.UnscaledTime, 6);

        Assert.Equal(0, Run("--headless", "--replay", In("window.replay"), "--data-dir", In("again")));

        Assert.Contains("the replay matched the recording: the same battle report and save file after 400 frames.", stderr.ToString());
        using var json = JsonDocument.Parse(stdout.ToString());
        // The summary gives its seconds to three places, so the game's own time is rounded the
        // same way before they are compared.
        Assert.Equal(Math.Round(game.Time.Time, 3), json.RootElement.GetProperty("gameSeconds").GetDouble());
        Assert.Equal(SaveIn("window"), SaveIn("again"));
    }

    private static void ClickOn(Engine.Game game, string name)
    {
        // Single throws when no object or more than one has the name, so a renamed button fails
        // here and not as a click that does nothing.
        var button = game.Scene!.Objects.Single(o => o.Name == name).GetComponent<Button>();
        game.Input.PointerDown(button);
        game.Input.PointerUp(button);
    }

    [Fact]
    public void A_replay_that_comes_out_otherwise_says_so_and_fails()
    {
        Assert.Equal(0, Run("--headless", "--seconds", "1", "--seed", "2", "--data-dir", In("menu"), "--record", In("menu.replay")));
        var run = ReplayReader.TryRead(In("menu.replay"), ReplayFormat.Build, out _)!;

        // Written anew with a fitting check, so the file is accepted and played to its end; only
        // the hash it expects is false.
        File.WriteAllBytes(In("other.replay"), ReplayWriter.Write(run with { Outcome = run.Outcome with { SaveSha256 = new string('0', 64) } }, ReplayFormat.Build));
        Assert.Equal(1, Run("--headless", "--replay", In("other.replay")));
        Assert.Contains("BunkerDuel: the replay did not match the recording: the save file differs (recorded SHA-256 " + new string('0', 64), stderr.ToString());

        // Ten recorded frames and then one that presses a button that does not exist, hence
        // "before frame 11" in the message.
        ReplayFrame[] astray = [.. run.Frames.Take(10), new ReplayFrame(1 / 60f, [new ReplayAct(InputActKind.PointerDown, Target: "Canvas/Nowhere")])];
        File.WriteAllBytes(In("astray.replay"), ReplayWriter.Write(run with { Frames = astray }, ReplayFormat.Build));
        Assert.Equal(1, Run("--headless", "--replay", In("astray.replay")));
        Assert.Contains("the replay did not match the recording: before frame 11 there is no button at 'Canvas/Nowhere'.", stderr.ToString());

        // Stopped early, there is nothing to compare; that is said, and it is no failure.
        Assert.Equal(0, Run("--headless", "--replay", In("other.replay"), "--seconds", "0.5"));
        Assert.Contains("the replay stopped after 30 of its 60 frames, so its outcome was not compared.", stderr.ToString());
    }

    public static TheoryData<string, string> RefusedFiles => new()
    {
        { "changed", "is damaged or cut short: its check does not match what it holds; nothing was played." },
        { "truncated", "is damaged or cut short: its check does not match what it holds; nothing was played." },
        { "other build", "was recorded by another build of the game (engine 0 game 0; this is " + ReplayFormat.Build + ")" },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_file_that_is_not_this_builds_replay_plays_nothing_and_writes_nothing(string kind, string message)
    {
        var run = new RecordedRun(1, MainMenuScene.Name, [], [new ReplayFrame(1 / 60f, [])], new ReplayOutcome(null, null));
        var file = ReplayWriter.Write(run, kind == "other build" ? "engine 0 game 0" : ReplayFormat.Build);
        // The 40th byte from the end lies before the 32-byte check, among the bytes that it
        // covers.
        if (kind == "changed") file[^40] ^= 1;
        // Without its last byte the file no longer ends in its own check, so it gets the same
        // message as the changed one.
        if (kind == "truncated") file = file[..^1];
        File.WriteAllBytes(In("x.replay"), file);

        Assert.Equal(1, Run("--headless", "--replay", In("x.replay"), "--data-dir", In("data")));

        Assert.Contains("BunkerDuel: the replay file '" + In("x.replay") + "' " + message, stderr.ToString());
        Assert.Equal("", stdout.ToString());
        // Neither the folder asked for nor a temporary one was made: the replay is judged before
        // there is a place to play it in.
        Assert.False(Directory.Exists(In("data")));
        Assert.Null(TemporaryFolder.NamedIn(stderr.ToString()));
    }

    [Fact]
    public void A_data_folder_with_a_save_file_is_refused_for_a_replay()
    {
        // One byte is no replay, which by itself would give exit code 1. The 2 expected below
        // shows that the data folder is refused first.
        File.WriteAllBytes(In("x.replay"), [1]);
        Directory.CreateDirectory(In("data"));
        // A backup alone is enough for the refusal, because progress can be loaded from it too.
        File.WriteAllBytes(Path.Combine(In("data"), "TanksData.sst.bak"), [7]);

        Assert.Equal(2, Run("--headless", "--replay", In("x.replay"), "--data-dir", In("data")));

        Assert.Contains("--data-dir: '" + In("data") + "' holds a save file (TanksData.sst.bak)", stderr.ToString());
        Assert.Equal([Path.Combine(In("data"), "TanksData.sst.bak")], Directory.GetFileSystemEntries(In("data")));
    }

    private sealed class Hands(Action<Engine.Game> act) : IInputSource
    {
        public void BeforeFrame(Engine.Game game) => act(game);
    }
}
