using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// The battle's HUD: ZAzuz and score, the end panels' score and high score, pause and resume, and the ways
/// out of the battle, which save before the scene changes.
/// </summary>
public sealed class UIManager : Behaviour
{
    public const string NullMessage = "Null";

    public SceneObject? PseudoWarriorAircraft;
    public SceneObject? PseudoEnemyAircraft;
    public Text? ScoreText;
    public Text? ScoreInOopsPanel;
    public Text? HighscoreInOopsPanel;
    public Text? ScoreInGameOverPanel;
    public Text? HighscoreInGameOverPanel;
    public float CurrentScore;
    public SceneObject? InfoHeader;
    public Text? InfoHeaderText;
    public Text? ZazuzValue;
    public float ZazuzToDisplay;

    private static UIManager? _instance;

    // Labels are written only when their number changes, so a steady frame makes no strings.
    private float shownScore = float.NaN;
    private float shownZazuz = float.NaN;

    /// <summary>The HUD of the running scene; null when there is none.</summary>
    public static UIManager? Instance => _instance;

    /// <summary><see cref="Instance"/> for a caller, which logs "Null" when there is no HUD.</summary>
    public static UIManager? InstanceFor(Component caller)
    {
        if (_instance is null) caller.Log.Error(NullMessage);
        return _instance;
    }

    protected override void OnCreate() => _instance = this;

    protected override void OnStart()
    {
        InfoHeaderText = InfoHeader?.GetComponentInChildren<Text>();
        CurrentScore = 0f;
        Show(ScoreText, CurrentScore, ref shownScore);
    }

    protected override void OnFrame()
    {
        if (TanksDataSaving.current is { } store) ZazuzToDisplay = store.ZAzuz;
        Show(ZazuzValue, ZazuzToDisplay, ref shownZazuz);
        Show(ScoreText, CurrentScore, ref shownScore);
        if (Game.Buttons.GetButtonDown(VirtualButtonNames.MainMenu)) MainMEnu();
    }

    public void Pause()
    {
        Time.TimeScale = 0f;
        AudioManager.instance?.Stop(SoundNames.AF1);
    }

    public void Play() => Time.TimeScale = 1f;

    public void MainMEnu() => Leave(MainMenuScene.Name);

    public void Replay() => Leave(Stage1Scene.Name);

    public void DisplayOopsPanelDataValues() => FillEndPanel(ScoreInOopsPanel, HighscoreInOopsPanel);

    public void DisplayGameOverPanelDataValues() => FillEndPanel(ScoreInGameOverPanel, HighscoreInGameOverPanel);

    // The save comes before the switch: the next scene's store reads the file.
    private void Leave(string scene)
    {
        Game.LoadScene(scene);
        Time.TimeScale = 1f;
        if (TanksDataSaving.current is { } store) SaveSystem.SavePlayer(store);
    }

    private void FillEndPanel(Text? score, Text? highScore)
    {
        if (score is not null) score.Value = NumberText.Of(CurrentScore);
        var store = TanksDataSaving.current;
        if (store is null) return;
        if (CurrentScore > store.HighScore) store.HighScore = CurrentScore;
        if (highScore is not null) highScore.Value = NumberText.Of(store.HighScore);
    }

    private static void Show(Text? label, float value, ref float shown)
    {
        if (label is null || value.Equals(shown)) return;
        shown = value;
        label.Value = NumberText.Of(value);
    }
}
