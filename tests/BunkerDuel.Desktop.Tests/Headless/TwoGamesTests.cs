using BunkerDuel.Game.Balance;

namespace BunkerDuel.Desktop.Tests.Headless;

public sealed class TwoGamesTests
{
    // The menu, the armory and half a minute of the first battle: every manager, unit family and save of a game.
    private const int Frames = 60 * 30;

    // Games apart, so that one that read the other's managers or latest units would not end as it does alone.
    private static readonly (int Seed, BalanceProfile Profile, int Levels)[] Games = [(3, BalanceProfile.New, 1), (4, BalanceProfile.Mid, 3)];

    private static (string Summary, string Save) Alone((int Seed, BalanceProfile Profile, int Levels) run)
    {
        using var game = new SteppedGame(run.Seed, run.Profile, run.Levels);
        for (int i = 0; i < Frames; i++) game.Step();
        return game.End();
    }

    [Fact]
    public void Two_games_in_one_process_end_each_as_it_would_alone_on_two_threads_and_stepped_in_turn()
    {
        var alone = Games.Select(Alone).ToArray();

        var onTwoThreads = new (string, string)[Games.Length];
        var failures = new Exception?[Games.Length];
        var threads = Games.Select((run, i) => new Thread(() =>
        {
            try { onTwoThreads[i] = Alone(run); }
            catch (Exception e) { failures[i] = e; }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.All(failures, Assert.Null);

        var games = Games.Select(run => new SteppedGame(run.Seed, run.Profile, run.Levels)).ToArray();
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
