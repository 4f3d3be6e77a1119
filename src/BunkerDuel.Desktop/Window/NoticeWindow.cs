using System.Diagnostics;
using System.Numerics;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Scenes;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// A small window of its own for what must be said before the game can start (someone who started it from a desktop
/// icon reads no terminal): the message, wrapped, and a button for each choice. Enter presses the first, Esc or
/// closing the window answers nothing.
/// </summary>
internal static class NoticeWindow
{
    private const int Width = 720, Height = 260, Margin = 24, TextSize = 20, ButtonHeight = 44, ButtonGap = 16;

    /// <summary>The choice pressed, or null when the window was closed, the time ran out or no window could be opened.</summary>
    public static int? Ask(IWindowSystem windows, string message, IReadOnlyList<string> choices, TimeSpan? timeout, Log log)
    {
        using (var display = windows.HoldDisplay(out string reason))
        {
            if (display is null || !windows.OpenWindow(Width, Height, "BunkerDuel", log, out reason))
            {
                log.Warning("The message could not be shown in a window: " + reason + ".");
                return null;
            }
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Escape);
            Raylib.SetTargetFPS(30);
            Fonts.Load(log);
            var lines = Wrap(message, Width - 2 * Margin);
            var buttons = Buttons(choices);
            for (var clock = Stopwatch.StartNew(); !Raylib.WindowShouldClose() && (timeout is null || clock.Elapsed < timeout);)
            {
                var mouse = Raylib.GetMousePosition();
                int? chosen = null;
                // From the queue: a tap whose press and release fall between two frames leaves no key down to see.
                for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
                    if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) chosen = 0;
                for (int i = 0; i < buttons.Length; i++)
                    if (Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.CheckCollisionPointRec(mouse, buttons[i])) chosen = i;
                Draw(lines, choices, buttons, mouse);
                if (chosen is not null) return chosen;
            }
            return null;
        }
        finally
        {
            Fonts.Unload();
            Raylib.CloseWindow();
        }
    }

    private static void Draw(List<string> lines, IReadOnlyList<string> choices, Rectangle[] buttons, Vector2 mouse)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Paint.Of(Palette.PanelSolid));
        Raylib.DrawRectangle(0, 0, 6, Height, Paint.Of(Palette.Danger));
        for (int i = 0; i < lines.Count; i++) Fonts.Draw(lines[i], new Vector2(Margin, Margin + i * TextSize * 1.35f), TextSize, Paint.Of(Palette.Text));
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            bool hovered = Raylib.CheckCollisionPointRec(mouse, b);
            Raylib.DrawRectangleRec(b, Paint.Of(i == 0 ? Palette.Accent : Palette.Card));
            if (hovered) Raylib.DrawRectangleLinesEx(b, 2, Paint.Of(Palette.Gold));
            float w = Fonts.Width(choices[i], TextSize);
            Fonts.Draw(choices[i], new Vector2(b.X + (b.Width - w) / 2, b.Y + (ButtonHeight - TextSize) / 2f), TextSize, Paint.Of(Palette.Text));
        }
        Raylib.EndDrawing();
    }

    // Right-aligned at the bottom, the first choice rightmost, as a dialog's confirming button stands.
    private static Rectangle[] Buttons(IReadOnlyList<string> choices)
    {
        var buttons = new Rectangle[choices.Count];
        float right = Width - Margin;
        for (int i = 0; i < choices.Count; i++)
        {
            float w = Math.Max(120, Fonts.Width(choices[i], TextSize) + 32);
            buttons[i] = new Rectangle(right - w, Height - Margin - ButtonHeight, w, ButtonHeight);
            right -= w + ButtonGap;
        }
        return buttons;
    }

    private static List<string> Wrap(string message, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Fonts.Width(longer, TextSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
