using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The strike console's button, display and keys, which its launcher is bound to.</summary>
public sealed record HudControls(Button ConsoleButton, SceneObject ConsoleDisplay, Button[] Digits, Button[] SstChoices, Button Fire);
