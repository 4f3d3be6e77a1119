namespace BunkerDuel.Game.Armory;

/// <summary>One integer field of a manager (a level or the open transaction's code).</summary>
internal delegate ref int ManagerNumber<TManager>(TManager manager);
