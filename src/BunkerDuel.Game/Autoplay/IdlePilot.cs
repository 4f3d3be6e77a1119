using BunkerDuel.Engine;

namespace BunkerDuel.Game.Autoplay;

/// <summary>Touches nothing: the fighter hovers where it came in.</summary>
internal sealed class IdlePilot : IPilot
{
    public void Fly(Engine.Game game, Scene battle) { }
}
