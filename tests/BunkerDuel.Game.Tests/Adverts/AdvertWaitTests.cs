/*
 * Tests the waiting time between rewarded adverts through the menu, the battle and the file that
 * carries it from one run to the next. Each test has its own folder, and Menu starts a game on it
 * with a new advert service, so calling it twice stands for two runs that share only what is on
 * disk. Time passes through the host in seconds or frames, and the tests read the wait from the
 * buttons' labels and from whether they can be pressed.
 */
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Adverts;

// The wait after an advert belongs to the service: the menu's reward and the battle's continues share it, it holds
// across scenes, and it holds across runs through its own file in the data folder.
public sealed class AdvertWaitTests : IDisposable
{
    private const float AdvertSeconds = 2f, WaitSeconds = 120f;

    /// <summary>
    /// A fresh name for each test case keeps one test's wait from being found by another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-advert-wait-" + Guid.NewGuid().ToString("N"));

    public AdvertWaitTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private MenuGame Menu(out HouseAdverts adverts)
    {
        adverts = new HouseAdverts(new AdvertPacing(AdvertSeconds, WaitSeconds), new AdvertWaitFile(folder, new Log()),
            Ad_Manager.BannerPlacement);
        return new MenuGame(folder, adverts: adverts);
    }

    private static void WatchFromTheMenu(MenuGame menu)
    {
        menu.Click("AdvertButton");
        // The extra 0.1 seconds makes sure the advert has ended and the wait has begun.
        menu.Host.RunSeconds(AdvertSeconds + 0.1);
    }

    [Fact]
    public void After_the_menu_s_advert_its_control_and_the_battle_s_continue_wait_and_the_press_does_nothing()
    {
        using var menu = Menu(out var adverts);
        WatchFromTheMenu(menu);
        Assert.Equal(10000f, menu.Store.ZAzuz);
        var control = menu.Get<Button>("AdvertButton");
        Assert.False(control.Interactable);
        // Slightly less than 120 seconds are left by now, yet the label reads 2:00 and not 1:59.
        Assert.Equal("Next advert in 2:00", control.Label);

        menu.Store.ForCashSaving();
        menu.Game.LoadSceneNow(Stage1Scene.Name);
        menu.Host.RunSeconds(30);
        // Damage equal to the health left ends the battle, which opens the panel within the next
        // two frames.
        Warrior.current!.Damage(Warrior.current.Health);
        menu.Host.RunFrames(2);
        var resume = menu.Get<Button>("GameOverPanelContinue");
        Assert.True(menu.Find("GameOverPanel").ActiveInHierarchy);
        Assert.False(resume.Interactable);
        Assert.Equal("Next advert in 1:30", resume.Label);

        Assert.False(resume.Click());
        // Goes past the disabled button and asks for the advert directly, so the refusal has to
        // come from further down than the button.
        menu.Scene.FindObjectOfType<Stage1AdsManager>()!.Show_Rewarded_Video_Ad_Stage1_Bunker();
        menu.Host.RunFrames(2);
        Assert.Null(adverts.Showing);
        Assert.True(menu.Find("GameOverPanel").ActiveInHierarchy);
        Assert.Equal(0f, menu.Game.Time.TimeScale);

        // The panel stops the battle, not the wait.
        menu.Host.RunSeconds(90);
        Assert.True(resume.Interactable);
        Assert.Equal("Continue: watch an advert to rebuild", resume.Label);
        menu.Click("GameOverPanelContinue");
        menu.Host.RunSeconds(AdvertSeconds + 0.1);
        Assert.False(menu.Find("GameOverPanel").ActiveInHierarchy);
        Assert.Equal(1f, menu.Game.Time.TimeScale);
        // The advert just watched has started a new wait.
        Assert.False(resume.Interactable);
    }

    [Fact]
    public void A_skipped_advert_pays_nothing_and_the_next_still_waits()
    {
        using var menu = Menu(out var adverts);
        menu.Click("AdvertButton");
        menu.Esc();
        menu.Host.RunFrames(1);

        Assert.Equal(0f, menu.Store.ZAzuz);
        Assert.Contains("Ad not finished", menu.Sink.Messages(LogLevel.Error));
        Assert.False(adverts.IsReady(Ad_Manager.RewardedPlacement));
        // A frame has passed since the skip, so the last digit of the seconds is left open.
        Assert.StartsWith("Next advert in 2:0", menu.Get<Button>("AdvertButton").Label);
    }

    [Fact]
    public void Quitting_keeps_the_wait_and_the_next_run_s_menu_shows_what_is_left()
    {
        using (var first = Menu(out _))
        {
            WatchFromTheMenu(first);
            first.Host.RunSeconds(50);
            // The first game is shut down and disposed before the second one opens the same
            // folder.
            first.Game.Shutdown();
        }

        using var second = Menu(out _);
        second.Host.RunFrames(1);

        var control = second.Get<Button>("AdvertButton");
        Assert.False(control.Interactable);
        // 50 of the 120 seconds ran in the first game, which leaves 70.
        Assert.Equal("Next advert in 1:10", control.Label);
    }

    public static TheoryData<string> Kinds() => new(BunkerDuel.Tests.HostileEntry.Kinds());

    // What stands at the file's name is never read through nor written through: the wait is the longest, and the
    // file that comes after is the game's own.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_stands_at_the_wait_files_name_gives_the_longest_wait_and_is_never_written_through(string how)
    {
        var file = new AdvertWaitFile(folder, new Log());
        var entry = BunkerDuel.Tests.HostileEntry.Make(how, file.Path, Path.GetTempPath());

        // The argument is the longest wait, and it is what comes back when the file cannot be
        // trusted to hold a number.
        Assert.Equal(WaitSeconds, file.Read(WaitSeconds));
        // A folder cannot be replaced, so the write reports false; the other kinds give way and it
        // reports true.
        Assert.Equal(how != BunkerDuel.Tests.HostileEntry.Folder, file.Write(30));

        Assert.Null(entry.Harm());
        // 30 differs from the longest wait, so reading it back proves that it came from the file
        // just written.
        if (how != BunkerDuel.Tests.HostileEntry.Folder) Assert.Equal(30f, file.Read(WaitSeconds));
        entry.Remove();
    }
}
