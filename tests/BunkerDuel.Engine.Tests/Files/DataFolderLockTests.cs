/*
 * Checks that a data folder's lock has one holder at a time, names that holder to a second taker,
 * and can be taken again once disposed. Another test puts each kind of entry from HostileEntry at
 * the lock's path and expects it to be replaced or, if it is a folder, reported. Every test gets
 * two temporary folders: one to lock, and one outside it for what an entry may lead to.
 */
using BunkerDuel.Engine.Files;
using BunkerDuel.Tests;

namespace BunkerDuel.Engine.Tests.Files;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bunkerduel-lock-");
    private readonly DirectoryInfo outside = Directory.CreateTempSubdirectory("bunkerduel-outside-");

    public void Dispose()
    {
        folder.Delete(recursive: true);
        outside.Delete(recursive: true);
    }

    [Fact]
    public void The_lock_is_held_until_disposed_and_a_second_taker_learns_who_holds_it()
    {
        using (var first = DataFolderLock.TryTake(folder.FullName, out bool held, out _, out var problem))
        {
            Assert.NotNull(first);
            Assert.False(held);
            Assert.Null(problem);

            // The second try comes from the same process, so the lock must shut out takers there
            // too, and the holder reported is this process. A held lock is not a problem: held
            // turns true while problem stays null.
            Assert.Null(DataFolderLock.TryTake(folder.FullName, out held, out int? holder, out problem));
            Assert.True(held);
            Assert.Equal(Environment.ProcessId, holder);
            Assert.Null(problem);
            Assert.Equal("BunkerDuel is already running with the data folder " + folder.FullName + " (process " + Environment.ProcessId + ")",
                DataFolderLock.HeldMessage(folder.FullName, holder));
        }
        // A child that another test forks in this process holds a copy of every descriptor until it execs, the lock's
        // too: the released lock may stay taken for that moment.
        DataFolderLock? again = null;
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); again is null && clock.Elapsed < TimeSpan.FromSeconds(5); Thread.Sleep(10))
            again = DataFolderLock.TryTake(folder.FullName, out _, out _, out _);
        using (again) Assert.NotNull(again);
    }

    public static TheoryData<string> Kinds() => new(HostileEntry.Kinds());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_stands_at_the_locks_name_is_replaced_or_named_and_never_written_through(string how)
    {
        var entry = HostileEntry.Make(how, DataFolderLock.PathIn(folder.FullName), outside.FullName);

        using var taken = DataFolderLock.TryTake(folder.FullName, out bool held, out _, out var problem);

        Assert.False(held);
        // A folder is not removed to make room. The taker gets null with held false, which tells
        // an obstacle apart from a running game.
        if (how == HostileEntry.Folder)
        {
            Assert.Null(taken);
            Assert.Equal("a folder is in the way: " + entry.Path, problem);
        }
        else Assert.NotNull(taken);
        Assert.Null(entry.Harm());
    }
}
