using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Menu;

/// <summary>Shows a stat slider's value as text beside its bar, as a player reads it: two decimals at most.</summary>
public sealed class StatReadout : Behaviour
{
    public Slider? Source;
    public Text? Target;

    private float shown = float.NaN;

    protected override void OnFrame()
    {
        if (Source is null || Target is null || Source.Value.Equals(shown)) return;
        shown = Source.Value;
        Target.Value = ReadableNumber.Of(shown);
    }
}
