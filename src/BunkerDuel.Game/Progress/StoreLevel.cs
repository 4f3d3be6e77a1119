namespace BunkerDuel.Game.Progress;

/// <summary>One level field of the progress store, reached without reflection.</summary>
internal delegate ref int StoreLevel(TanksDataSaving store);
