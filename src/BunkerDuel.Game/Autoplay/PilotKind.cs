namespace BunkerDuel.Game.Autoplay;

/// <summary>How the built-in player flies in battle; everything else it does the same way.</summary>
public enum PilotKind
{
    /// <summary>Reads the field: meets threats with the guns, dodges what they cannot stop, launches and bombs.</summary>
    Auto,

    /// <summary>Touches nothing in battle but the end panels: the measure a pilot is compared with.</summary>
    Idle,

    /// <summary>The auto pilot, keying the strike console's code whenever the console will take it.</summary>
    Strike,

    /// <summary>A person: the auto pilot's rules on what the screen shows, at a person's pace and reaction.</summary>
    Human,

    /// <summary>No fighter flies: the battle is fought with every fighter switched off (the balance lab's alone).</summary>
    None,
}
