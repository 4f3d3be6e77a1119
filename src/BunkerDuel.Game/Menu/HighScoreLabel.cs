using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Menu;

/// <summary>The best battle score on the main menu, in the game's own words: grouped in thousands.</summary>
public sealed class HighScoreLabel : Behaviour
{
    public Text? Target;
    public TanksDataSaving? Store;

    private float shown = float.NaN;

    protected override void OnFrame()
    {
        if (Target is null || Store is not { } store || store.HighScore.Equals(shown)) return;
        shown = store.HighScore;
        Target.Value = ReadableNumber.Of(shown);
    }
}
