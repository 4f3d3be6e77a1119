using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground;

/// <summary>A marker that templates carry; it does nothing itself.</summary>
public sealed class Rough : Behaviour
{
}
