using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Menu;

/// <summary>A dialog of the main menu: the box on screen, the button Esc presses, and the dialog whose place it takes.</summary>
/// <param name="Dismiss">Null where Esc cannot end the dialog (the loading bar).</param>
/// <param name="Replaces">Hidden for as long as this one is up, so that one dialog shows at a time.</param>
public sealed record MenuDialog(SceneObject Box, Button? Dismiss, SceneObject? Replaces = null);
