using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Battle;

/// <summary>
/// The battle's HUD: ZAzuz and score, the end panels' score and high score, pause and resume, and the ways
/// out of the battle, which save before the scene changes. The score a battle reaches is its score however the battle
/// ends: it becomes the high score as soon as it passes it, and so is saved with the ZAzuz by the next save, by every
/// way out and by the window closing. ZAzuz and the score count up to a rise instead of jumping (the victory's card
/// counts with the score), and then show the numbers as the rules write them; the engine's hum ends on every way out.
/// </summary>
public sealed class UIManager : Behaviour
{
    public const string NullMessage = "Null";

    /// <summary>Real seconds the ZAzuz and score labels take to count up to a rise; they start at once.</summary>
    public const float CountUpSeconds = 0.6f;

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

    private static readonly PerGame<UIManager> Latest = new();

    // Labels are written only when their number changes, so a steady frame makes no strings.
    private float shownScore = float.NaN;
    private float shownZazuz = float.NaN;

    // Once the battle is being left, a second way out in the same moment (the pause panel's control is pressed, then
    // clicked) changes nothing.
    private bool leaving;

    private RisingNumber zazuz, score;

    /// <summary>The score as the HUD shows it now, on its way up to <see cref="CurrentScore"/>.</summary>
    public float ScoreShown => score.Shown;

    /// <summary>The HUD of the running scene; null when there is none.</summary>
    public static UIManager? Instance => Latest.Value;

    /// <summary><see cref="Instance"/> for a caller, which logs "Null" when there is no HUD.</summary>
    public static UIManager? InstanceFor(Component caller)
    {
        var instance = Latest.Value;
        if (instance is null) caller.Log.Error(NullMessage);
        return instance;
    }

    protected override void OnCreate() => Latest.Value = this;

    protected override void OnStart()
    {
        InfoHeaderText = InfoHeader?.GetComponentInChildren<Text>();
        CurrentScore = 0f;
        score.Set(CurrentScore);
        Show(ScoreText, CurrentScore, ref shownScore);
        // The battle opens on what the player has, not counting up from nothing.
        zazuz.Set(ZazuzToDisplay = TanksDataSaving.current?.ZAzuz ?? 0f);
    }

    protected override void OnFrame()
    {
        if (TanksDataSaving.current is { } store) ZazuzToDisplay = zazuz.Follow(store.ZAzuz, Time.UnscaledTime, CountUpSeconds);
        Show(ZazuzValue, ZazuzToDisplay, ref shownZazuz);
        Show(ScoreText, score.Follow(CurrentScore, Time.UnscaledTime, CountUpSeconds), ref shownScore);
        KeepScore();
        if (Game.Buttons.GetButtonDown(VirtualButtonNames.MainMenu)) MainMEnu();
    }

    // The store saved itself a moment ago, before this: a score raised in the last frame is saved again.
    protected override void OnQuit()
    {
        AudioManager.instance?.Stop(SoundNames.AF1);
        if (KeepScore() && TanksDataSaving.current is { } store) SaveSystem.SavePlayer(store);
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

    // The save comes before the switch: the next scene's store reads the file. The audio manager outlives the
    // battle, so the hum of a fighter still flying would go on in the next scene.
    private void Leave(string scene)
    {
        if (leaving) return;
        leaving = true;
        AudioManager.instance?.Stop(SoundNames.AF1);
        Game.LoadScene(scene);
        Time.TimeScale = 1f;
        KeepScore();
        if (TanksDataSaving.current is { } store) SaveSystem.SavePlayer(store);
    }

    private void FillEndPanel(Text? score, Text? highScore)
    {
        if (score is not null) score.Value = NumberText.Of(CurrentScore);
        KeepScore();
        if (highScore is not null && TanksDataSaving.current is { } store) highScore.Value = NumberText.Of(store.HighScore);
    }

    // Only a higher score replaces the high score; true when it did.
    private bool KeepScore()
    {
        if (TanksDataSaving.current is not { } store || !(CurrentScore > store.HighScore)) return false;
        store.HighScore = CurrentScore;
        return true;
    }

    private static void Show(Text? label, float value, ref float shown)
    {
        if (label is null || value.Equals(shown)) return;
        shown = value;
        label.Value = NumberText.Of(value);
    }
}
