using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>An object of the inventory screen and the store flag value with which the redraw shows it.</summary>
internal readonly record struct InventoryRule(ManagerField<InventoryDataDisplayManager, SceneObject> Object, StoreFlag Flag, bool ShownWhen);
