namespace BunkerDuel.Game.Progress;

/// <summary>One boolean field of the progress store, reached without reflection.</summary>
internal delegate ref bool StoreFlag(TanksDataSaving store);
