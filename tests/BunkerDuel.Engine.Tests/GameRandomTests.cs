/*
 * Checks that GameRandom draws inclusive ranges for whole numbers and floats, survives the limits
 * of int, and repeats its draws for a given seed. Seeded sources cover the ordinary cases, while
 * EdgeSource forces the lowest and highest raw draw.
 */
namespace BunkerDuel.Engine.Tests;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 5)]
    [InlineData(4, 1)]
    public void Whole_number_ranges_reach_both_ends_and_nothing_outside(int min, int max)
    {
        var random = new GameRandom(11);
        var drawn = new HashSet<int>();
        for (int i = 0; i < 2000; i++) drawn.Add(random.Range(min, max));
        Assert.Equal(Enumerable.Range(Math.Min(min, max), Math.Abs(max - min) + 1).ToHashSet(), drawn);
    }

    [Fact]
    public void Whole_number_ranges_at_the_limits_of_the_type_do_not_overflow()
    {
        var random = new GameRandom(3);
        // The inclusive span holds 2^32 values, and one past its upper end does not fit in an int.
        for (int i = 0; i < 100; i++) random.Range(int.MinValue, int.MaxValue);
        Assert.Equal(int.MaxValue, random.Range(int.MaxValue, int.MaxValue));
    }

    [Theory]
    [InlineData(-45f, 45f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(2f, 2f)]
    public void Float_ranges_can_give_both_ends_exactly(float min, float max)
    {
        Assert.Equal(min, new GameRandom(new EdgeSource(top: false)).Range(min, max));
        Assert.Equal(max, new GameRandom(new EdgeSource(top: true)).Range(min, max));
        var random = new GameRandom(5);
        for (int i = 0; i < 1000; i++) Assert.InRange(random.Range(min, max), min, max);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(1);
        // Starting from another seed shows that Reseed discards the old state completely.
        b.Reseed(42);
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Range(0f, 1f), b.Range(0f, 1f));
        }
    }

    private sealed class EdgeSource(bool top) : Random
    {
        /// <summary>
        /// The upper bound of NextInt64 is exclusive, so maxValue - 1 is the largest draw a real
        /// source can give. Only this overload is forced, so the float range must draw through it.
        /// </summary>
        public override long NextInt64(long minValue, long maxValue) => top ? maxValue - 1 : minValue;
    }
}
