namespace BunkerDuel.Game.Autoplay;

internal enum ThreatKind
{
    /// <summary>An enemy fighter: it rams what it meets, and its guns and missiles follow it.</summary>
    Aircraft,
    /// <summary>Gun bullets and surface missiles: they keep their line.</summary>
    Straight,
    /// <summary>A missile that hunts the fighter and that the guns can stop.</summary>
    Homing,
    /// <summary>A missile that hunts the fighter and that nothing stops.</summary>
    Unstoppable,
}
