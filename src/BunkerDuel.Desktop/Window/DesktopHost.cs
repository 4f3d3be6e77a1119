using System.Numerics;
using BunkerDuel.Desktop.Audio;
using BunkerDuel.Desktop.Replay;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Input;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using Raylib_cs;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// The game in a Raylib window: 60 frames a second, resizable, F11 for fullscreen. Input is read before each
/// frame, against the layout the player saw; the frame is drawn after it.
/// </summary>
internal sealed class DesktopHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The smallest window: below it the readable minimum font size would no longer fit the UI's boxes.</summary>
    public const int MinimumWidth = 1024;
    public const int MinimumHeight = 576;

    private readonly Engine.Game game;
    private readonly Log log;
    private readonly WorldPainter world = new();
    private readonly Fullscreen fullscreen = new();
    private static readonly Func<string, bool> KeysHeld = static name => KeyMap.AnyKeyDown(name, static key => Raylib.IsKeyDown(key));

    private readonly KeyboardFeed keyboard = new();
    private readonly List<string> pressedKeys = new();
    private readonly UiTree ui = new();

    // While it plays, or a replay does, the keyboard and the mouse only watch.
    private readonly IInputSource? player;
    private readonly ReplayRecorder? recorder;
    private readonly ReplayPlayer? replay;

    private DesktopHost(Engine.Game game, Log log, IInputSource? player, ReplayRecorder? recorder, ReplayPlayer? replay)
    {
        this.game = game;
        this.log = log;
        this.player = player;
        this.recorder = recorder;
        this.replay = replay;
    }

    /// <param name="recorder">Hears the run for a replay, after the player has acted.</param>
    /// <param name="replay">Plays a recorded run at the display's pace, each frame as long as the recorded one; the window closes at its end.</param>
    public static int Run(IWindowSystem windows, Func<IAudioDevice, GameServices> services, string scene, LaunchOptions options, Log log,
        ReplayRecorder? recorder = null, ReplayPlayer? replay = null)
    {
        // Before the window opens, in case opening it moves the working folder.
        string? screenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot);
        using (var display = windows.HoldDisplay(out string reason))
        {
            if (display is null) return CannotOpen(log, reason);
            if (!windows.OpenWindow(DefaultWidth, DefaultHeight, "BunkerDuel", log, out reason)) return CannotOpen(log, reason);
        }
        var audio = RaylibAudio.Open(log);
        try
        {
            Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            Fonts.Load(log);
            var game = new Engine.Game(services(audio));
            game.LoadSceneNow(scene);
            var player = options.Autoplay ? new Autoplayer(new AutoplaySettings(options.Battles), game.Input) : null;
            recorder?.Attach(game);
            replay?.Attach(game);
            return new DesktopHost(game, log, player, recorder, replay).Loop(options.Seconds, screenshot);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
            Fonts.Unload();
            Raylib.CloseWindow();
        }
    }

    private static int CannotOpen(Log log, string reason)
    {
        log.Error("The window cannot be opened: " + reason + ". 'BunkerDuel --headless --seconds S' runs without one.");
        return Launcher.Failed;
    }

    private int Loop(double? seconds, string? screenshot)
    {
        while (true)
        {
            // A closing window still draws once more, so the screenshot shows the state it closed on.
            bool closing = Raylib.WindowShouldClose() || game.QuitRequested || replay is { IsOver: true };
            if (!closing)
            {
                // The engine's clock caps a long frame (a hitch, a dragged window).
                float frameSeconds = replay?.NextSeconds ?? Raylib.GetFrameTime();
                if (replay is not null) replay.BeforeFrame(game);
                else if (player is null) ReadInput();
                else player.BeforeFrame(game);
                recorder?.BeforeFrame(game);
                game.Frame(frameSeconds);
                game.Audio.Update();
            }

            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
            ui.Layout(game.Scene, width, height);
            bool last = closing || (seconds is { } s && game.Time.UnscaledTime >= s) || replay is { IsOver: true };

            Raylib.BeginDrawing();
            Draw(width, height);
            bool saved = !last || screenshot is null || Capture(screenshot);
            Raylib.EndDrawing();
            if (last)
            {
                game.Shutdown();
                return saved ? Launcher.Ok : Launcher.Failed;
            }
        }
    }

    private void ReadInput()
    {
        var input = game.Input;
        pressedKeys.Clear();
        bool toggle = false;
        // Drained rather than polled, so a key pressed and let go within one frame still counts.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((KeyboardKey)key == KeyMap.Fullscreen) toggle = true;
            else if (KeyMap.ButtonOf((KeyboardKey)key) is { } name) pressedKeys.Add(name);
        }
        if (toggle) fullscreen.Toggle();
        keyboard.Feed(input, input.KeysHeld, pressedKeys, KeysHeld);

        var mouse = Raylib.GetMousePosition();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        bool covered = AdvertOverlay.Covers(game.Adverts, width, height, mouse.X, mouse.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(covered ? null : UiTree.ButtonAt(ui.Placed, mouse.X, mouse.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(covered ? null : UiTree.ButtonAt(ui.Placed, mouse.X, mouse.Y));
            if (AdvertOverlay.OnSkip(game.Adverts, width, height, mouse.X, mouse.Y)) input.SkipAdvert();
        }
    }

    private void Draw(int width, int height)
    {
        if (game.Scene is { } scene) world.Draw(scene, width, height);
        else Raylib.ClearBackground(Paint.Of(Palette.PanelSolid));
        var mouse = Raylib.GetMousePosition();
        bool covered = AdvertOverlay.Covers(game.Adverts, width, height, mouse.X, mouse.Y);
        var hovered = covered ? null : UiTree.ButtonAt(ui.Placed, mouse.X, mouse.Y);
        UiPainter.Draw(ui.Placed, UiLayout.Scale(width, height), hovered is { IsClickable: true } ? hovered : null, game.Input.Pressed);
        AdvertOverlay.Draw(game.Adverts, width, height, mouse);
    }

    /// <summary>The finished picture of this frame as a PNG at exactly this path.</summary>
    private bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) log.Info("Screenshot written to " + path);
        else log.Error("The screenshot could not be written to " + path);
        return ok;
    }
}
