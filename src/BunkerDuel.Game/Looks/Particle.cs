using System.Numerics;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Looks;

/// <summary>One drawn-only speck of an effect, in world units and seconds; it moves, grows and fades over its life.</summary>
public struct Particle
{
    public ParticleShape Shape;
    public Vector2 At;
    public Vector2 Velocity;

    /// <summary>Which way a streak or a flash points, a unit vector.</summary>
    public Vector2 Direction;

    public float Age;
    public float Life;
    public float Size;
    public float EndSize;

    /// <summary>Downward pull, units per second squared; negative rises.</summary>
    public float Gravity;

    /// <summary>The share of its speed it loses each second.</summary>
    public float Drag;

    public Colour Colour;

    /// <summary>How far through its life, 0 to 1.</summary>
    public readonly float Progress => Life > 0 ? Math.Clamp(Age / Life, 0, 1) : 1;

    public readonly float SizeNow => Size + (EndSize - Size) * Progress;

    /// <summary>Full for the first third of its life, then fading to nothing.</summary>
    public readonly float Opacity => Math.Clamp((1 - Progress) * 1.5f, 0, 1);
}
