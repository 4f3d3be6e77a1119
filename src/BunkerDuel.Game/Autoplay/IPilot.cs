using BunkerDuel.Engine;

namespace BunkerDuel.Game.Autoplay;

/// <summary>Flies one frame of a running battle through the hands.</summary>
internal interface IPilot
{
    void Fly(Engine.Game game, Scene battle);
}
