/*
 * Checks the rules by which a life ends, through Life.Hit and Life.End. Both work on a flag held
 * by the caller and return true only for the call that ends the life.
 */
namespace BunkerDuel.Game.Tests;

public sealed class LifeTests
{
    // Health at the start, the hits in order, then the index of the hit that ends the life (-1: none) and the health left.
    public static TheoryData<float, float[], int, float> Hits => new()
    {
        { 100f, [30f, 30f], -1, 40f },
        { 100f, [100f], 0, 0f },
        { 100f, [99.5f, 0.5f], 1, 0f },
        { 100f, [40f, 70f, 5f, 500f], 1, -10f },
        { 10f, [0f], -1, 10f },
        { 0f, [0f], 0, 0f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void The_hit_that_brings_health_to_zero_or_below_ends_the_life_once_and_later_hits_change_nothing(float health,
        float[] hits, int endingHit, float left)
    {
        bool over = false;
        var ended = new List<int>();
        // For 100 health and hits of 40, 70, 5 and 500 the health goes 60, then -10; index 1 is
        // recorded, and the last two hits leave -10 as it is.
        for (int i = 0; i < hits.Length; i++)
            if (Life.Hit(ref health, hits[i], ref over)) ended.Add(i);

        Assert.Equal(endingHit < 0 ? [] : [endingHit], ended);
        Assert.Equal(endingHit >= 0, over);
        Assert.Equal(left, health, 4);
    }

    [Fact]
    public void A_life_ended_another_way_ends_once_and_takes_no_more_hits()
    {
        bool over = false;
        float health = 50f;
        Assert.True(Life.End(ref over));
        Assert.False(Life.End(ref over));
        Assert.False(Life.Hit(ref health, 80f, ref over));
        Assert.Equal(50f, health);

        // Clearing the flag starts a new life with the untouched 50 health, so a hit of 80 ends it
        // and End has nothing left to do.
        over = false;
        Assert.True(Life.Hit(ref health, 80f, ref over));
        Assert.False(Life.End(ref over));
    }
}
