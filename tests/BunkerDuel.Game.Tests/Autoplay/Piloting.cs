using BunkerDuel.Engine;
using BunkerDuel.Engine.Input;
using BunkerDuel.Game.Autoplay;

namespace BunkerDuel.Game.Tests.Autoplay;

/// <summary>A pilot at the controls of a small battle, flying before every frame as the built-in player lets it.</summary>
internal sealed class Piloting(IPilot pilot) : IInputSource
{
    public void BeforeFrame(Engine.Game game) => pilot.Fly(game, game.Scene!);
}
