using BunkerDuel.Desktop.Window;
using BunkerDuel.Game;

namespace BunkerDuel.Desktop.Tests.Window;

public sealed class KeyMapTests
{
    // A button the game watches but no key holds could only be reached with the mouse, or not at all.
    [Fact]
    public void Every_virtual_button_of_the_game_has_a_key_and_no_key_holds_two()
    {
        Assert.Equal(VirtualButtonNames.All.Order(StringComparer.Ordinal),
            KeyMap.Bindings.Select(b => b.Button).Distinct().Order(StringComparer.Ordinal));
        Assert.Equal(KeyMap.Bindings.Count, KeyMap.Bindings.Select(b => b.Key).Distinct().Count());
        Assert.DoesNotContain(KeyMap.Bindings, b => b.Key == KeyMap.Fullscreen);
    }
}
