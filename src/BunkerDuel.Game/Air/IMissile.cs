namespace BunkerDuel.Game.Air;

/// <summary>
/// A missile of either side, damageable or not. The player's radar sees missiles as it sees aircraft, and fires only at
/// those it can bring down.
/// </summary>
public interface IMissile;
