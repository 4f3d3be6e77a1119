using System.Numerics;
using BunkerDuel.Desktop.Audio;
using BunkerDuel.Desktop.Controls;
using BunkerDuel.Desktop.Replay;
using BunkerDuel.Desktop.Settings;
using BunkerDuel.Desktop.Tour;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Settings;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// The game in a Raylib window: 60 frames a second, resizable, never laid out below its minimum size. Input is read
/// before each frame, against the layout the player saw; the frame is drawn after it, the controls overlay and the
/// frame-rate counter over everything.
/// </summary>
internal sealed class DesktopHost : IPicturePainter, IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The smallest window: below it the readable minimum font size would no longer fit the UI's boxes.</summary>
    public const int MinimumWidth = 1024;
    public const int MinimumHeight = 576;

    // Title bars and task bars scale it down themselves.
    private const int IconSize = 64;

    private readonly Engine.Game game;
    private readonly Log log;
    private readonly SettingsApplier settings;
    private readonly WorldPainter world = new();
    private readonly FramePicture picture = new();
    private readonly FieldEffects effects;
    private readonly MusicDirector music = new();
    private readonly UiTree ui = new();
    private readonly WindowControls controls = new();
    private readonly OverlayPause overlayPause = new();
    private readonly FrameReading reading = new();
    private readonly Func<Button, string?> hintOf;
    private readonly Func<float, float, bool> covered, onSkip;
    private Canvas canvas;
    private int drawWidth, drawHeight;
    private Button? hovered;
    private RenderTexture2D shrunk;

    // While it plays, or a replay does, the keyboard and the mouse only watch.
    private readonly IInputSource? player;
    private readonly ReplayRecorder? recorder;
    private readonly ReplayPlayer? replay;

    private DesktopHost(Engine.Game game, Log log, SettingsApplier settings, IInputSource? player, ReplayRecorder? recorder, ReplayPlayer? replay)
    {
        this.game = game;
        this.log = log;
        this.settings = settings;
        this.player = player;
        this.recorder = recorder;
        this.replay = replay;
        effects = new FieldEffects(game);
        hintOf = HintOf;
        covered = Covered;
        onSkip = OnSkip;
    }

    /// <param name="recorder">Hears the run for a replay, after the player has acted.</param>
    /// <param name="replay">Plays a recorded run at the display's pace, each frame as long as the recorded one; the window closes at its end.</param>
    /// <param name="antialiasing">The setting as the window opens; changed later, it holds from the next start.</param>
    public static int Run(IWindowSystem windows, Func<IAudioDevice, GameServices> services, string scene, LaunchOptions options, Log log,
        ReplayRecorder? recorder = null, ReplayPlayer? replay = null, AutoplaySettings? autoplay = null, Antialiasing antialiasing = Antialiasing.Auto)
    {
        // Before the window opens, in case opening it moves the working folder.
        string? screenshot = options.Screenshot is null ? null : OutputPath.Target(options.Screenshot);
        using (var display = windows.HoldDisplay(out string reason))
        {
            if (display is null) return CannotOpen(log, reason);
            if (!windows.OpenWindow(DefaultWidth, DefaultHeight, "BunkerDuel", antialiasing, log, out reason)) return CannotOpen(log, reason);
        }
        var audio = RaylibAudio.Open(log);
        DesktopHost? host = null;
        try
        {
            Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
            SetIcon();
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            MouseButtonEvents.Hook(log);
            Fonts.Load(log);
            var game = new Engine.Game(services(audio));
            // The settings of the game's data folder, in effect before its first picture; the menu's panel changes the same ones.
            var applier = new SettingsApplier(SettingsStore.Of(game), audio as IVolumes, new Fullscreen());
            game.LoadSceneNow(scene);
            IInputSource? player = options.Tour is { } tour ? new ScreenTour(Path.GetFullPath(tour), game.Input)
                : autoplay is not null ? new Autoplayer(autoplay, game.Input)
                : null;
            recorder?.Attach(game);
            replay?.Attach(game);
            host = new DesktopHost(game, log, applier, player, recorder, replay);
            DisplayLoss.Watch(() =>
            {
                game.Shutdown();
                log.Error("The display " + Environment.GetEnvironmentVariable("DISPLAY") + " went away (its X server closed the connection); "
                          + "the progress was saved first, and the game exits.");
            });
            return host.Loop(options.Seconds, screenshot);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
            host?.Dispose();
            Fonts.Unload();
            MouseButtonEvents.Unhook();
            Raylib.CloseWindow();
        }
    }

    // The window system keeps its own copy of the pixels.
    private static void SetIcon()
    {
        var icon = IconImage.Of(IconSize);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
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
                effects.ReduceMotion = settings.ReduceMotion;
                effects.Update();
                music.Update(game, game.Time.UnscaledDeltaTime);
                (game.Audio as RaylibAudio)?.Follow(music);
            }

            KeepMinimumSize();
            canvas = Canvas.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), MinimumWidth, MinimumHeight);
            MapMouse();
            ui.Layout(game.Scene, canvas.Width, canvas.Height);
            var tour = player as ScreenTour;
            bool last = closing || (seconds is { } s && game.Time.UnscaledTime >= s) || replay is { IsOver: true } || tour is { Finished: true };

            if (canvas.Shrunk) DrawShrunk();
            Raylib.BeginDrawing();
            if (canvas.Shrunk) ShowShrunk();
            else Draw(canvas.Width, canvas.Height);
            bool saved = !last || screenshot is null || Capture(screenshot);
            if (tour?.ShotDue is { } shot && !Capture(shot)) (last, saved) = (true, false);
            Raylib.EndDrawing();
            if (last)
            {
                game.Shutdown();
                if (tour is { TimedOut: true }) log.Error("The tour gave up waiting for " + tour.Waiting + ".");
                return saved && tour is not { TimedOut: true } ? Launcher.Ok : Launcher.Failed;
            }
        }
    }

    private void ReadInput()
    {
        RaylibHands.Read(reading);
        bool advert = game.Adverts is HouseAdverts { Showing: not null };
        controls.Apply(reading, game.Input, ui.Placed, canvas.Width, canvas.Height, covered, onSkip, advert);
        overlayPause.Follow(controls.ControlsShown, game);
        if (controls.FullscreenAsked) settings.ToggleFullscreen();
    }

    private void Draw(int width, int height)
    {
        (drawWidth, drawHeight) = (width, height);
        var mouse = Raylib.GetMousePosition();
        // The pointer is the player's only while nobody else plays.
        bool pointing = player is null && replay is null && controls.Device == InputDevice.KeyboardAndMouse && !controls.ControlsShown;
        var under = pointing && !Covered(mouse.X, mouse.Y) ? UiTree.ButtonAt(ui.Placed, mouse.X, mouse.Y) : null;
        hovered = under is { IsClickable: true } ? under : null;
        picture.Sort(game.Scene, ui);
        picture.Draw(this);
        AdvertOverlay.Draw(game.Adverts, width, height, mouse);
        if (controls.ControlsShown) ControlsOverlay.Draw(width, height);
        if (settings.ShowFrameRate) FrameRateCounter.Draw(width, height);
    }

    void IPicturePainter.Field(IReadOnlyList<Look> looks, int effectsAt)
    {
        world.Sky(game.Scene, drawWidth, drawHeight, effects.Shake.Offset);
        if (world.Camera is not { } camera || world.View is not { } view) return;
        Raylib.BeginMode2D(camera);
        EffectsPainter.Clouds(effects.Clouds, view, new Vector2(drawWidth, drawHeight) / camera.Zoom, effects.Shake.Offset);
        WorldPainter.Looks(looks, 0, effectsAt);
        EffectsPainter.Particles(effects.Particles);
        WorldPainter.Looks(looks, effectsAt, looks.Count);
        Raylib.EndMode2D();
    }

    void IPicturePainter.Over(IReadOnlyList<Look> looks) => InWorld(looks);

    void IPicturePainter.Widgets(int from, int to) =>
        UiPainter.Draw(ui.Placed, from, to, UiLayout.Scale(drawWidth, drawHeight), hovered, game.Input.Pressed, hintOf, controls.Highlight.Current);

    private void InWorld(IReadOnlyList<Look> looks)
    {
        if (world.Camera is not { } camera || looks.Count == 0) return;
        Raylib.BeginMode2D(camera);
        WorldPainter.Looks(looks, 0, looks.Count);
        Raylib.EndMode2D();
    }

    /// <summary>Asks the window back to the minimum when it was made smaller; a window manager may refuse.</summary>
    private static void KeepMinimumSize()
    {
        if (!Raylib.IsWindowResized() || Raylib.IsWindowFullscreen()) return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width < MinimumWidth || height < MinimumHeight)
            Raylib.SetWindowSize(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
    }

    /// <summary>The pointer in the canvas's pixels, so that what it points at is what is drawn under it.</summary>
    private void MapMouse()
    {
        if (canvas.Shrunk && canvas.Scale > 0)
        {
            Raylib.SetMouseOffset(-(int)canvas.X, -(int)canvas.Y);
            Raylib.SetMouseScale(1 / canvas.Scale, 1 / canvas.Scale);
        }
        else
        {
            Raylib.SetMouseOffset(0, 0);
            Raylib.SetMouseScale(1, 1);
        }
    }

    private void DrawShrunk()
    {
        if (shrunk.Texture.Width != canvas.Width || shrunk.Texture.Height != canvas.Height)
        {
            UnloadCanvas();
            shrunk = Raylib.LoadRenderTexture(canvas.Width, canvas.Height);
            Raylib.SetTextureFilter(shrunk.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(shrunk);
        Draw(canvas.Width, canvas.Height);
        Raylib.EndTextureMode();
    }

    private void ShowShrunk()
    {
        Raylib.ClearBackground(Paint.Of(Palette.PanelSolid));
        // A render texture is stored upside down.
        var source = new Rectangle(0, 0, canvas.Width, -canvas.Height);
        var target = new Rectangle(canvas.X, canvas.Y, canvas.Width * canvas.Scale, canvas.Height * canvas.Scale);
        Raylib.DrawTexturePro(shrunk.Texture, source, target, Vector2.Zero, 0, Color.White);
    }

    // What it holds of the window's: the effects and the canvas it shrinks a small window's picture on.
    public void Dispose()
    {
        effects.Dispose();
        UnloadCanvas();
    }

    private void UnloadCanvas()
    {
        if (shrunk.Id != 0) Raylib.UnloadRenderTexture(shrunk);
        shrunk = default;
    }

    private string? HintOf(Button button) => ButtonHints.For(button, controls.Device, controls.Highlight.Current);

    private bool Covered(float x, float y) => AdvertOverlay.Covers(game.Adverts, canvas.Width, canvas.Height, x, y);

    private bool OnSkip(float x, float y) => AdvertOverlay.OnSkip(game.Adverts, canvas.Width, canvas.Height, x, y);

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
