using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// The built-in player's hands on the screen: it clicks only a control that a person could click where it stands, on a
/// screen of the design size, at a person's pace, and holds keys as a person does. Everything goes through the input.
/// </summary>
internal sealed class Hands(IPlayerInput input)
{
    /// <summary>A person's pace between two clicks, in real seconds.</summary>
    public const double ClickPace = 0.3;

    private const float Width = 1280, Height = 720;

    private readonly UiTree tree = new();
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private double nextClick;

    public IPlayerInput Input { get; } = input;

    /// <summary>Clicks the button if a person could now; false when it is not there, covered, disabled, or too soon.</summary>
    public bool Click(Engine.Game game, Button? button)
    {
        if (button is null || game.Time.UnscaledTime < nextClick || !CanClick(game, button)) return false;
        Input.PointerDown(button);
        Input.PointerUp(button);
        nextClick = game.Time.UnscaledTime + ClickPace;
        return true;
    }

    /// <summary>Shown, enabled, and the first thing under the pointer at its centre: no panel or advert above it.</summary>
    public bool CanClick(Engine.Game game, Button button)
    {
        if (!button.IsClickable || game.Scene is not { } scene || button.Object.Scene != scene) return false;
        if (game.Adverts is HouseAdverts { Showing: not null }) return false;
        var placed = tree.Layout(scene, Width, Height);
        for (int i = 0; i < placed.Count; i++)
        {
            if (placed[i].Widget != button) continue;
            var rect = placed[i].Rect;
            return UiTree.ButtonAt(placed, rect.X + rect.Width / 2, rect.Y + rect.Height / 2) == button;
        }
        return false;
    }

    public bool Ready(Engine.Game game) => game.Time.UnscaledTime >= nextClick;

    /// <summary>The next click waits a person's pace from now.</summary>
    public void Wait(Engine.Game game) => nextClick = game.Time.UnscaledTime + ClickPace;

    /// <summary>Holds the key of a virtual button down, or lets it go.</summary>
    public void Hold(string button, bool down)
    {
        if (down == held.Contains(button)) return;
        if (down)
        {
            held.Add(button);
            Input.KeyDown(button);
        }
        else
        {
            held.Remove(button);
            Input.KeyUp(button);
        }
    }

    /// <summary>A key pressed and let go.</summary>
    public void Tap(string button)
    {
        Hold(button, false);
        Input.KeyDown(button);
        Input.KeyUp(button);
    }

    public void LetGoOfEverything()
    {
        foreach (var button in held.ToArray()) Hold(button, false);
    }
}
