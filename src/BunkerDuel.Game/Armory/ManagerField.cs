namespace BunkerDuel.Game.Armory;

/// <summary>One scene reference of a manager (a slider, a panel, a label or a button), read and set without reflection.</summary>
internal delegate ref T? ManagerField<TManager, T>(TManager manager) where T : class;
