namespace BunkerDuel.Game.Air;

/// <summary>
/// The fighter's stream of gun bullets: from its nose to the right along one height, as wide as a bullet and what it
/// meets, each bullet <see cref="Spacing"/> behind the one before.
/// </summary>
public readonly record struct GunStream(float NoseX, float Y, float HalfWidth, float BulletSpeed, float Spacing)
{
    public bool Holds(float x, float y) => x > NoseX && MathF.Abs(y - Y) < HalfWidth;
}
