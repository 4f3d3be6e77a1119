/*
 * Runs HeadlessRun to its end inside the test process and checks the JSON summary it writes to the
 * given writer. One test uses a scene made here that stops game time, the other the game's own
 * main menu with a save folder that may be blocked. Both read the summary only after the run has
 * returned.
 */
using System.Text.Json;
using BunkerDuel.Desktop.Headless;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Scenes;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Desktop.Tests.Headless;

public sealed class HeadlessRunTests
{
    /// <summary>
    /// Logs one warning and stops game time as soon as it is created, so the summary has a known
    /// warning count and no game seconds.
    /// </summary>
    private sealed class Freezer : Behaviour
    {
        protected override void OnCreate()
        {
            Log.Warning("frozen");
            Time.TimeScale = 0;
        }
    }

    [Fact]
    public void A_frozen_game_still_ends_after_its_seconds_of_frames()
    {
        var scenes = new SceneRegistry();
        scenes.Add("Frozen", scene => scene.CreateObject("Freezer").AddComponent<Freezer>());
        var services = new GameServices { Scenes = scenes, Data = new DataFolder(Path.GetTempPath()), Seed = 3 };
        var stdout = new StringWriter();

        // The length is counted in frames of a sixtieth of a second, 1.5 x 60 = 90, because a run
        // that waited for game time to reach 1.5 would never end here.
        int code = HeadlessRun.Run(services, "Frozen", 1.5, autoplay: null, stdout, terminal: null);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(stdout.ToString());
        var s = json.RootElement;
        Assert.Equal("Frozen", s.GetProperty("scene").GetString());
        Assert.Equal(90, s.GetProperty("frames").GetInt64());
        Assert.Equal(0, s.GetProperty("gameSeconds").GetDouble());
        Assert.Equal(1, s.GetProperty("objectsAlive").GetInt32());
        Assert.Equal(1, s.GetProperty("log").GetProperty("warning").GetInt32());
        Assert.Equal(3, s.GetProperty("seed").GetInt32());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void The_summary_counts_the_saves_that_failed(bool blocked, int failures)
    {
        // When blocked, a folder that is not empty takes the temporary save file's name. Otherwise
        // the middle part drops out of the path and only a harmless folder named "blocked" is made
        // beside the save.
        string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-headless-" + Guid.NewGuid().ToString("N"));
        // A folder where the temporary file goes: no save can be written, not even by root.
        Directory.CreateDirectory(Path.Combine(folder, blocked ? "TanksData.sst.tmp" : "", "blocked"));
        var services = new GameServices { Scenes = GameScenes.Create(), Data = new DataFolder(folder), Seed = 3, WaitForSceneLoads = true };
        var stdout = new StringWriter();
        try
        {
            // The new profile's first save and the save at the end of the run.
            Assert.Equal(0, HeadlessRun.Run(services, MainMenuScene.Name, 1, autoplay: null, stdout, terminal: null));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        using var json = JsonDocument.Parse(stdout.ToString());
        // The run has exited with 0 in both cases, so this count is what tells a caller that
        // progress was not written.
        Assert.Equal(failures, json.RootElement.GetProperty("saveFailures").GetInt32());
    }
}
