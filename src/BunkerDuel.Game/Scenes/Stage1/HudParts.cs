using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>The HUD's pieces that the bases, the stocks and the continues are bound to.</summary>
public sealed record HudParts(
    SceneObject Root,
    UIManager Manager,
    SceneObject PauseButton,
    SceneObject OopsPanel,
    SceneObject GameOverPanel,
    SceneObject?[] AircraftIcons,
    SceneObject?[] CruiseMissileIcons,
    SceneObject?[] AirToAirMissileIcons,
    SceneObject?[] AirDefenseMissileIcons,
    Button OopsContinue,
    Button GameOverContinue,
    SceneObject StrikeConsole,
    SceneObject StrikeConsoleDisplay,
    Button[] Digits,
    Button[] SstChoices,
    Button StrikeFire);
