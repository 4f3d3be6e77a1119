using BunkerDuel.Engine;

namespace BunkerDuel.Game.Tests.Air;

/// <summary>Counts the physics ticks its object took part in; put it before the component under test.</summary>
internal sealed class TickCounter : Behaviour
{
    public int PhysicsTicks;

    protected override void OnPhysicsTick() => PhysicsTicks++;
}
