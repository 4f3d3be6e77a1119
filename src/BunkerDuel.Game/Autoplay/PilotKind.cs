namespace BunkerDuel.Game.Autoplay;

/// <summary>How the built-in player flies in battle; everything else it does the same way.</summary>
public enum PilotKind
{
    /// <summary>Reads the field: meets threats with the guns, dodges what they cannot stop, launches and bombs.</summary>
    Auto,

    /// <summary>Touches nothing in battle but the end panels: the measure a pilot is compared with.</summary>
    Idle,

    /// <summary>An idle pilot that keys the strike console's code whenever the console will take it.</summary>
    Strike,
}
