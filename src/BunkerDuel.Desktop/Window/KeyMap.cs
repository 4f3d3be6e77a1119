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
        foreach (var (k, button) in Bindings)
            if (k == key) return button;
        return null;
    }

    public static IEnumerable<KeyboardKey> KeysOf(string button)
    {
        foreach (var (k, b) in Bindings)
            if (b == button) yield return k;
    }
}
