using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>The keyboard: which keys hold which virtual buttons. The README's controls table mirrors this.</summary>
internal static class KeyMap
{
    public const KeyboardKey Fullscreen = KeyboardKey.F11;

    public static readonly IReadOnlyList<(KeyboardKey Key, string Button)> Bindings =
    [
        (KeyboardKey.Up, "A_Up"),
        (KeyboardKey.W, "A_Up"),
        (KeyboardKey.Down, "A_Down"),
        (KeyboardKey.S, "A_Down"),
        (KeyboardKey.Space, "AirToAirMissile"),
        (KeyboardKey.M, "CruiseMissile"),
        (KeyboardKey.Enter, "CruiseMissile"),
        (KeyboardKey.KpEnter, "CruiseMissile"),
        (KeyboardKey.Escape, "MainMenu"),
    ];

    public static string? ButtonOf(KeyboardKey key)
    {
        for (int i = 0; i < Bindings.Count; i++)
            if (Bindings[i].Key == key) return Bindings[i].Button;
        return null;
    }

    /// <summary>Whether any key of this virtual button is down, as <paramref name="isDown"/> tells.</summary>
    public static bool AnyKeyDown(string button, Func<KeyboardKey, bool> isDown)
    {
        for (int i = 0; i < Bindings.Count; i++)
            if (Bindings[i].Button == button && isDown(Bindings[i].Key)) return true;
        return false;
    }
}
