using BunkerDuel.Desktop.Headless;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.MainMenu;

namespace BunkerDuel.Desktop.Tests.Headless;

/// <summary>
/// A headless game of the built-in player from a progress profile in a folder of its own, at universal levels
/// <paramref name="levels"/> (1 to 3, where every enemy kind's numbers differ), stepped a frame at a time by
/// whoever holds it; at the end, what a headless run would print (but the wall time) and the bytes of its save file.
/// </summary>
internal sealed class SteppedGame : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-stepped-" + Guid.NewGuid().ToString("N"));
    private readonly int seed;
    private readonly Engine.Game game;
    private readonly HeadlessHost host;
    private readonly Autoplayer player;

    public SteppedGame(int seed, BalanceProfile profile, int levels)
    {
        this.seed = seed;
        Assert.True(BalanceProfiles.Write(folder, profile, new Log()));
        game = new Engine.Game(new GameServices
        {
            Scenes = GameScenes.Create(), Data = new DataFolder(folder), Seed = seed, WaitForSceneLoads = true,
        });
        player = new Autoplayer(new AutoplaySettings(), game.Input);
        game.LoadSceneNow(MainMenuScene.Name);
        // The battle's campaign clock turns play time and earnings into the levels.
        var store = TanksDataSaving.current!;
        store._UTC = (levels - 1) * UniversalVariables_Script.SecondsPerPlayerLevel;
        store._UZazuz = (levels - 1) * UniversalVariables_Script.ZAzuzPerEnemyLevel;
        host = new HeadlessHost(game);
        host.Sources.Add(player);
    }

    public void Step() => host.RunFrames(1);

    public (string Summary, string Save) End()
    {
        player.Finish(game);
        game.Shutdown();
        var summary = RunSummary.Of(game, host.Frames, wallSeconds: 0, seed, player.Report).ToJson();
        return (summary, Convert.ToHexString(File.ReadAllBytes(Path.Combine(folder, SaveSystem.FileNames[0]))));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
