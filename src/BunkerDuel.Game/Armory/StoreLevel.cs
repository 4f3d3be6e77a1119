using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>One level field of the progress store, reached without reflection.</summary>
internal delegate ref int StoreLevel(TanksDataSaving store);
