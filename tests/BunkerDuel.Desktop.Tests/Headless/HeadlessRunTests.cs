using System.Text.Json;
using BunkerDuel.Desktop.Headless;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Scenes;

namespace BunkerDuel.Desktop.Tests.Headless;

public sealed class HeadlessRunTests
{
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
}
