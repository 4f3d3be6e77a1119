using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The two end panels with their labels and continue buttons, as the HUD's builders hand them on.</summary>
public sealed record HudPanels(
    SceneObject Oops,
    SceneObject GameOver,
    Text OopsScore,
    Text OopsHighScore,
    Text GameOverScore,
    Text GameOverHighScore,
    Button OopsContinue,
    Button GameOverContinue);
