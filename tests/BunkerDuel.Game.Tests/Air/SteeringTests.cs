using System.Numerics;
using BunkerDuel.Game.Air;

namespace BunkerDuel.Game.Tests.Air;

public sealed class SteeringTests
{
    [Theory]
    [InlineData(0f, 5f, 1f)] // left of the axis: counter-clockwise
    [InlineData(0f, -5f, -1f)] // right: clockwise
    [InlineData(5f, 0f, 0f)] // ahead
    [InlineData(-5f, 0f, 0f)] // straight behind: no turn either
    [InlineData(3f, 3f, 0.70710677f)]
    [InlineData(0f, 0f, 0f)] // on the spot: no bearing
    public void Turn_is_the_sine_from_the_axis_to_the_bearing(float x, float y, float expected)
    {
        var from = new Vector2(2, -1);
        Assert.Equal(expected, Steering.Turn(from, from + new Vector2(x, y), Vector2.UnitX), 5);
        // The same case with everything turned by 90 degrees.
        Assert.Equal(expected, Steering.Turn(from, from + new Vector2(-y, x), Vector2.UnitY), 5);
    }

    // A missile flies along +r with a positive factor (the player's) or along minus r with a negative one (the
    // enemy's); either way one step of the turn brings its flight closer to the bearing.
    [Theory]
    [InlineData(1f, 500f, 0f, 1f)]
    [InlineData(1f, 500f, 1f, -1f)]
    [InlineData(1f, 500f, -1f, 0.2f)]
    [InlineData(-1f, -200f, -1f, 1f)]
    [InlineData(-1f, -200f, -1f, -1f)]
    [InlineData(-1f, -300f, 1f, 0.3f)]
    [InlineData(-1f, -200f, 0f, -1f)]
    public void Both_sides_turn_towards_their_target(float along, float factor, float x, float y)
    {
        const float step = 0.02f;
        var axis = Vector2.Normalize(new Vector2(1, 0.25f));
        var bearing = Vector2.Normalize(new Vector2(x, y));
        float before = Vector2.Dot(along * axis, bearing);

        float degrees = Steering.Turn(Vector2.Zero, bearing * 4, axis) * factor * step;
        var turned = Vector2.Transform(axis, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
        float after = Vector2.Dot(along * turned, bearing);

        Assert.True(after > before, $"flight closed on the bearing from {before} to {after}");
    }
}
