namespace BunkerDuel.Engine.Input;

/// <summary>Acts for the player, through <see cref="Game.Input"/>, once before every frame: the built-in player.</summary>
public interface IInputSource
{
    void BeforeFrame(Game game);
}
