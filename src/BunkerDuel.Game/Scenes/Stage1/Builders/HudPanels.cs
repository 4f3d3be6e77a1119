using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Hud;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The two end panels with their labels and continue buttons, and the pause control, as the HUD's builders hand them on.</summary>
public sealed record HudPanels(
    SceneObject Oops,
    SceneObject GameOver,
    Text OopsScore,
    Text OopsHighScore,
    Text GameOverScore,
    Text GameOverHighScore,
    Button OopsContinue,
    Button GameOverContinue,
    PauseControl Pause);
