using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;

namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>The HUD's pieces that the bases, the continues, the strike console, the bomb key, the back key, the victory's display and the guide are bound to.</summary>
public sealed record HudParts(
    SceneObject Root,
    SceneObject PauseButton,
    SceneObject OopsPanel,
    SceneObject GameOverPanel,
    Button OopsContinue,
    Button GameOverContinue,
    Button StrikeConsoleButton,
    SceneObject StrikeConsoleDisplay,
    Button[] Digits,
    Button[] SstChoices,
    Button StrikeFire,
    PauseControl Pause,
    PanelToggle StrikeConsole,
    VictoryChoice Victory,
    FlightGuide Guide);
