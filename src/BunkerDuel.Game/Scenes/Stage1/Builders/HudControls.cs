using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The strike console's display and keys, which its launcher is bound to.</summary>
public sealed record HudControls(SceneObject ConsoleDisplay, Button[] Digits, Button[] SstChoices, Button Fire);
