/*
 * Ties physical keys to named virtual buttons through one flat list of pairs, which both lookups
 * scan from the start. One lookup goes from a key to its button, the other from a button to
 * whichever of its keys is held. The key state comes in as a delegate, so nothing here reads the
 * keyboard itself.
 */
using BunkerDuel.Game;
using Raylib_cs;

namespace BunkerDuel.Desktop.Window;

/// <summary>The keyboard: which keys hold which virtual buttons. The README's controls table mirrors this.</summary>
internal static class KeyMap
{
    public const KeyboardKey Fullscreen = KeyboardKey.F11;

    /// <summary>
    /// Several keys may share a button. The range at the end adds two keys per digit: d = 3 binds
    /// Zero + 3 and Kp0 + 3 to Digits[3], which relies on the digit keys having consecutive values.
    /// </summary>
    public static readonly IReadOnlyList<(KeyboardKey Key, string Button)> Bindings =
    [
        (KeyboardKey.Up, VirtualButtonNames.A_Up),
        (KeyboardKey.W, VirtualButtonNames.A_Up),
        (KeyboardKey.Down, VirtualButtonNames.A_Down),
        (KeyboardKey.S, VirtualButtonNames.A_Down),
        (KeyboardKey.Space, VirtualButtonNames.AirToAirMissile),
        (KeyboardKey.M, VirtualButtonNames.CruiseMissile),
        (KeyboardKey.Enter, VirtualButtonNames.CruiseMissile),
        (KeyboardKey.KpEnter, VirtualButtonNames.CruiseMissile),
        (KeyboardKey.Escape, VirtualButtonNames.Back),
        (KeyboardKey.Q, VirtualButtonNames.Leave),
        (KeyboardKey.B, VirtualButtonNames.DropBomb),
        (KeyboardKey.P, VirtualButtonNames.Pause),
        (KeyboardKey.K, VirtualButtonNames.StrikeConsole),
        .. Enumerable.Range(0, 10).SelectMany(d => new[]
        {
            (KeyboardKey.Zero + d, VirtualButtonNames.Digits[d]),
            (KeyboardKey.Kp0 + d, VirtualButtonNames.Digits[d]),
        }),
    ];

    /// <summary>
    /// Returns the first match, so a key listed twice would report only its earlier button; an
    /// unbound key, such as Fullscreen, gives null.
    /// </summary>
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
