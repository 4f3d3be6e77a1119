using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground;

/// <summary>The outer edge of the field: a projectile that enters goes back to its pool, anything else is destroyed.</summary>
public sealed class Boundaries : Behaviour
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.Tank1Bullet) other.SetActive(false);
        else Destroy(other);
    }
}
