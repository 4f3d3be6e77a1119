using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground;

/// <summary>A marker that effect templates carry; it does nothing itself.</summary>
public sealed class DestroyEffect3 : Behaviour
{
}
