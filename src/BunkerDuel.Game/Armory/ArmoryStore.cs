using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>The running scene's progress store, as the armory reaches it.</summary>
internal static class ArmoryStore
{
    // A scene-configuration fault, not a player's: say so rather than fail silently.
    private const string Missing = "No progress store in the scene: the armory cannot read or change progress";

    public static TanksDataSaving? Find(Log log)
    {
        var store = TanksDataSaving.current;
        if (store is null) log.Error(Missing);
        return store;
    }
}
