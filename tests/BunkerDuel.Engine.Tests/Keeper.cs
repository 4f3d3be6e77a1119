/*
 * Claims a per-game slot in its creation hook and has its object kept across scenes, while a copy
 * created when the slot is already filled destroys its own object instead.
 */
namespace BunkerDuel.Engine.Tests;

/// <summary>The audio manager's pattern: the first one lives on across scenes, later ones remove themselves.</summary>
internal sealed class Keeper : Behaviour
{
    private static readonly PerGame<Keeper> Latest = new();
    public static Keeper? Instance => Latest.Value;
    public Action<string>? Journal;

    protected internal override void OnCreate()
    {
        if (Instance is not null)
        {
            Journal?.Invoke("copy.create");
            Destroy(Object);
            // Returning here leaves the slot pointing at the first one.
            return;
        }
        Latest.Value = this;
        Game.KeepAcrossScenes(Object);
        Journal?.Invoke("keeper.create");
    }

    protected internal override void OnStart() => Journal?.Invoke("keeper.start");

    protected internal override void OnFrame() => Journal?.Invoke("keeper.frame");
}
