namespace BunkerDuel.Desktop.Tests.Headless;

public sealed class TwoGamesTests
{
    // Into the first battle and a minute of it: the menu, the armory, a save, the whole battle scene.
    private const int Frames = 60 * 75;
    private static readonly int[] Seeds = [3, 4];

    private static (string Summary, string Save) Alone(int seed)
    {
        using var game = new SteppedGame(seed);
        for (int i = 0; i < Frames; i++) game.Step();
        return game.End();
    }

    [Fact]
    public void Two_games_in_one_process_end_each_as_it_would_alone_on_two_threads_and_stepped_in_turn()
    {
        var alone = Seeds.Select(Alone).ToArray();

        var onTwoThreads = new (string, string)[Seeds.Length];
        var failures = new Exception?[Seeds.Length];
        var threads = Seeds.Select((seed, i) => new Thread(() =>
        {
            try { onTwoThreads[i] = Alone(seed); }
            catch (Exception e) { failures[i] = e; }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.All(failures, Assert.Null);

        var games = Seeds.Select(seed => new SteppedGame(seed)).ToArray();
        try
        {
            for (int i = 0; i < Frames; i++)
                foreach (var game in games) game.Step();
            var inTurn = games.Select(g => g.End()).ToArray();

            Assert.Equal(alone, onTwoThreads);
            Assert.Equal(alone, inTurn);
            Assert.Contains("\"battle\"", alone[0].Summary);
            Assert.NotEqual(alone[0], alone[1]);
        }
        finally
        {
            foreach (var game in games) game.Dispose();
        }
    }
}
