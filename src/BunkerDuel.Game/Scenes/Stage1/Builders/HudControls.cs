using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Hud;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The strike console's button, display, keys and panel toggle, which its launcher and the back key are bound to; and
/// the aircraft's controls (up, down, the two launches and the bomb), which stand idle in a battle without a fighter.
/// </summary>
public sealed record HudControls(Button ConsoleButton, SceneObject ConsoleDisplay, Button[] Digits, Button[] SstChoices, Button Fire,
    PanelToggle Console, Button[] AircraftControls);
