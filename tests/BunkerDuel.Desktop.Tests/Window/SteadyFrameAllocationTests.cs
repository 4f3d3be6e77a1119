/*
 * Counts the bytes allocated on the current thread around per-frame work and expects none. One
 * test measures the menu's layout and button lookup but leaves the game's own frame out; the other
 * measures key changes together with the game's frame. Both run the work before the first reading,
 * so that one-time allocations are not counted.
 */
using BunkerDuel.Desktop.Window;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Desktop.Tests.Window;

/// <summary>The window's per-frame work that needs no window allocates nothing once it has warmed up.</summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-desktop-alloc-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The key test never calls StartGame, so the folder may not exist here.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private Engine.Game StartGame()
    {
        Directory.CreateDirectory(folder);
        var game = new Engine.Game(new GameServices
        {
            Scenes = GameScenes.Create(), Data = new DataFolder(folder), Adverts = new ScriptedAdverts(), Seed = 1, WaitForSceneLoads = true,
        });
        game.LoadSceneNow(MainMenuScene.Name);
        game.Frame(1 / 60f);
        return game;
    }

    [Fact]
    public void Laying_out_the_main_menu_again_every_frame_allocates_nothing()
    {
        var game = StartGame();
        var tree = new UiTree();
        tree.Layout(game.Scene, 1280, 720);
        tree.Layout(game.Scene, 1280, 720);

        long allocated = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            // The game's frame runs before the reading, so what it allocates is not charged to the
            // layout.
            game.Frame(1 / 60f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            tree.Layout(game.Scene, 1280, 720);
            UiTree.ButtonAt(tree.Placed, 640, 360);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Without a button in the tree, an empty layout would pass the allocation check and prove
        // nothing.
        Assert.Contains(tree.Placed, p => p.Widget is Button);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Keys_going_down_and_up_every_frame_allocate_nothing()
    {
        var game = DesktopTestGame.Start(_ => { });
        var input = game.Input;
        string[] keys = [VirtualButtonNames.A_Up, VirtualButtonNames.A_Down];
        void Frame(bool press)
        {
            foreach (var name in keys)
                if (press) input.KeyDown(name);
                else input.KeyUp(name);
            game.Frame(1 / 60f);
        }
        // Both the press and the release are warmed up, since each takes its own branch.
        Frame(press: true);
        Frame(press: false);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Even frames press and odd ones release, so frame 9 leaves the keys up, as the button
        // check below expects.
        for (int frame = 0; frame < 10; frame++) Frame(press: frame % 2 == 0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(game.Buttons.GetButton(VirtualButtonNames.A_Up));
        Assert.Equal(0, allocated);
    }
}
