/*
 * Runs the real Stage1 battle without a window and checks how the controls overlay and the
 * player's own pause share the one paused state. Each key goes through WindowControls, whose
 * ControlsShown is then handed to OverlayPause, and the game runs on before the state is read. The
 * battle is played from a temporary folder that is deleted afterwards.
 */
using BunkerDuel.Desktop.Controls;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;
using Raylib_cs;

namespace BunkerDuel.Desktop.Tests.Controls;

public sealed class OverlayPauseTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-overlay-" + Guid.NewGuid().ToString("N"));
    private readonly Engine.Game game;
    private readonly HeadlessHost host;
    private readonly WindowControls controls = new();
    private readonly OverlayPause pause = new();
    private readonly FrameReading reading = new();

    public OverlayPauseTests()
    {
        // Dispose deletes this folder without looking whether it exists, so it has to be made
        // here.
        Directory.CreateDirectory(folder);
        game = new Engine.Game(new GameServices { Scenes = GameScenes.Create(), Data = new DataFolder(folder), Seed = 2 });
        game.LoadSceneNow("Stage1");
        host = new HeadlessHost(game);
        host.RunSeconds(1);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The two arrays of a row run in step: the second holds the paused state expected after each
    /// key of the first. In the second row F1 opens the overlay and pauses, then Escape closes it
    /// and the battle runs again.
    /// </summary>
    public static TheoryData<KeyboardKey[], bool[]> Steps => new()
    {
        { [KeyboardKey.F1, KeyboardKey.F1], [true, false] },
        { [KeyboardKey.F1, KeyboardKey.Escape], [true, false] },
        // The player's own pause outlives the overlay.
        { [KeyboardKey.P, KeyboardKey.F1, KeyboardKey.F1], [true, true, true] },
        // Resumed by the player under the overlay: closing it must not pause again.
        { [KeyboardKey.F1, KeyboardKey.P, KeyboardKey.F1], [true, false, false] },
    };

    // The fighter was lost under the overlay: it read as a pause and was none.
    [Theory]
    [MemberData(nameof(Steps))]
    public void The_controls_overlay_pauses_a_running_battle_and_resumes_only_its_own_pause(KeyboardKey[] keys, bool[] paused)
    {
        var battle = game.Scene!.FindObjectOfType<PauseControl>()!;
        var seen = new List<bool>();
        foreach (var key in keys)
        {
            Press(key);
            // Both must agree: a pause flag over a running clock would leave the battle going on
            // unseen.
            seen.Add(battle.IsPaused && game.Time.IsStopped);
        }

        Assert.Equal(paused, seen);
    }

    private void Press(KeyboardKey key)
    {
        // The reading is reused, so without this the previous key would count as pressed again.
        reading.Clear();
        reading.KeysPressed.Add(key);
        controls.Apply(reading, game.Input, Array.Empty<PlacedWidget>(), 1280, 720, static (_, _) => false, static (_, _) => false, false);
        // The overlay's state is known only after Apply has handled the key, so Follow has to come
        // second.
        pause.Follow(controls.ControlsShown, game);
        host.RunFrames(2);
    }
}
