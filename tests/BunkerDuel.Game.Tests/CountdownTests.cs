namespace BunkerDuel.Game.Tests;

public sealed class CountdownTests
{
    // Time left, the frame's seconds, the interval to start again from (null: the owner sets it), then due and what is left.
    public static TheoryData<float, float, float?, bool, float> Frames => new()
    {
        { 5f, 1f, null, false, 4f },
        { 0.3f, 0.2f, null, false, 0.1f },
        { 0.3f, 0.25f, null, true, 0.05f },
        { 0.05f, 0f, null, true, 0.05f },
        { 2f, 0f, null, false, 2f },
        { 0.5f, 0.45f, 3f, true, 3f },
        { 0.5f, 2f, 3f, true, 3f },
        { 0.5f, 0.1f, 3f, false, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_countdown_is_due_once_below_a_tenth_of_a_second_and_starts_again_from_its_interval(float left, float elapsed,
        float? interval, bool due, float after)
    {
        // Asking ahead gives the answer the frame will give.
        Assert.Equal(due, Countdown.DueAfter(left, elapsed));
        bool fired = interval is { } again ? Countdown.Run(ref left, elapsed, again) : Countdown.Run(ref left, elapsed);
        Assert.Equal((due, after), (fired, MathF.Round(left, 4)));
    }

    [Fact]
    public void A_repeating_countdown_fires_every_interval_less_the_threshold()
    {
        float left = 1f;
        var firedAt = new List<int>();
        // Frames of 1/64 s, exact in binary: 1 s less 0.1 s is 57.6 frames.
        for (int frame = 1; frame <= 120; frame++)
            if (Countdown.Run(ref left, 1f / 64f, 1f)) firedAt.Add(frame);
        Assert.Equal([58, 116], firedAt);
    }
}
