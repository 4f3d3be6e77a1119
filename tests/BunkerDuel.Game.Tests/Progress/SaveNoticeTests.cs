/*
 * Checks what the player is told when progress cannot be saved or a save file is damaged.
 * SaveWatch takes the outcome of each save, counts the failures and chooses the text; SaveNotice
 * shows that text, then fades it. The tests make real saves fail by putting a folder in the
 * temporary file's place, run frames for a set time and read the notice through Shown. One test
 * feeds SaveWatch outcomes directly, and the last checks where the notice is drawn in each scene
 * and window size.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Progress;

public sealed class SaveNoticeTests : IDisposable
{
    // The root of the tests runs them, so file modes may not bind: a folder where the temporary file goes blocks
    // every save in a way no one can write through.
    private const string Blocked = "TanksData.sst.tmp is a folder";

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, and Dispose removes it
    /// once the test's games are closed.
    /// </summary>
    private readonly string folder = ProgressGame.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Temporary => Path.Combine(folder, "TanksData.sst.tmp");

    /// <summary>
    /// Creates the folder with another inside it; as it is not empty, a plain delete cannot clear
    /// it out of the way.
    /// </summary>
    private void BlockSaves() => Directory.CreateDirectory(Path.Combine(Temporary, "blocked"));

    private void UnblockSaves() => Directory.Delete(Temporary, recursive: true);

    /// <summary>
    /// Single also fails the test if a scene ends up with two watches or none.
    /// </summary>
    private static SaveWatch Watch(MenuGame game) => game.Scene.FindObjectsOfType<SaveWatch>().Single();

    /// <summary>The notice on screen in the running scene, or null while none shows.</summary>
    private static string? Shown(MenuGame game)
    {
        var notice = game.Scene.FindObjectsOfType<SaveNotice>().Single();
        // Text left in a hidden notice counts as nothing shown.
        return notice.Box!.Object.ActiveInHierarchy ? notice.Message!.Value : null;
    }

    /// <summary>
    /// The extra half second keeps the check off the very frame on which the fade ends.
    /// </summary>
    private static void RunPastTheNotice(MenuGame game) => game.Host.RunSeconds(SaveNotice.ShownSeconds + SaveNotice.FadeSeconds + 0.5);

    [Fact]
    public void A_failing_save_is_told_once_per_run_across_scenes_and_saving_again_is_told_too()
    {
        BlockSaves();
        using var game = new MenuGame(folder);

        // The new profile's first save fails: the player hears of it at once, in the menu.
        Assert.Equal(SaveWatch.FailurePrefix + Blocked, Shown(game));
        // The sentence is also spelled out in full, so that a change to the prefix's wording is
        // noticed.
        Assert.Equal("Progress cannot be saved: " + Blocked, Shown(game));
        Assert.Equal(1, Watch(game).Failures);
        RunPastTheNotice(game);
        Assert.Null(Shown(game));

        // Into the battle, still failing: its saves fail as well, and nothing new is said.
        var watch = Watch(game);
        game.Click("PlayButton");
        game.Host.RunFrames(2);
        Assert.Equal(Stage1Scene.Name, game.Scene.Name);
        game.Host.RunSeconds(6);
        // The same watch goes along into the battle. A new one would not know that this failure
        // was already told and would tell it again.
        Assert.Same(watch, Watch(game));
        int failures = watch.Failures;
        // More than one failure proves that the battle did try to save; otherwise the missing
        // notice would prove nothing.
        Assert.True(failures > 1, failures + " failures");
        Assert.Null(Shown(game));

        // The next save that works says so, once.
        UnblockSaves();
        game.Store.ZAzuz = 7900;
        // Runs one update interval, so that the timed save picks up the new amount and finds its
        // way clear.
        game.Host.RunSeconds(UniversalVariables_Script.current!.SecondsToUpdate);
        Assert.Equal(SaveWatch.WorkingAgainText, Shown(game));
        // The amount is read back from disk, so the good news is checked against a file that
        // really holds it.
        Assert.Equal(7900f, SaveSystem.TryReadFile(Path.Combine(folder, "TanksData.sst"), out _)!.ZAzuzInPlayerData);
        // A save that works does not reset the count.
        Assert.Equal(failures, watch.Failures);
        RunPastTheNotice(game);
        Assert.Null(Shown(game));
        // More saves work in this time, and none of them may repeat the notice.
        game.Host.RunSeconds(6);
        Assert.Null(Shown(game));
    }

    // Damage is in the log already; the player, who does not read it, sees the menu say what became of the progress.
    [Theory]
    [InlineData(true, SaveWatch.EarlierCopyText)]
    [InlineData(false, SaveWatch.NewGameText)]
    public void A_damaged_save_file_is_told_on_screen_with_what_was_loaded_instead(bool backupReads, string told)
    {
        using (new MenuGame(folder)) { }
        // The backup needs an earlier save to copy, so a second run saves over the file of the
        // first.
        using (var second = new MenuGame(folder)) second.Store.SaveData();
        var paths = SaveFile.For(folder);
        Assert.True(File.Exists(paths.Backup));
        // Cut to its first 100 bytes, the file is still there but can no longer be read whole.
        File.WriteAllBytes(paths.File, File.ReadAllBytes(paths.File)[..100]);
        // The temporary file is spoiled along with the backup, so that no readable copy is left
        // and a new game must start.
        if (!backupReads)
            foreach (var copy in new[] { paths.Backup, paths.Temporary })
                File.WriteAllBytes(copy, [1, 2, 3]);

        using var game = new MenuGame(folder);

        Assert.Equal(told, Shown(game));
        // Damage found on loading is not a save that failed, so it does not count.
        Assert.Equal(0, Watch(game).Failures);
        RunPastTheNotice(game);
        Assert.Null(Shown(game));
    }

    [Fact]
    public void A_notice_fades_while_the_battle_is_paused()
    {
        BlockSaves();
        using var game = new MenuGame(folder, Stage1Scene.Name);
        var message = game.Scene.FindObjectsOfType<SaveNotice>().Single().Message!;
        game.Click("PauseButton");
        // With the time scale at 0, a fade that ran on game time would stand still and the notice
        // would stay up.
        Assert.Equal(0f, game.Game.Time.TimeScale);

        game.Host.RunSeconds(SaveNotice.ShownSeconds + SaveNotice.FadeSeconds / 2);
        // Halfway through the fade the text must be partly transparent: neither still solid (255)
        // nor already gone (0).
        Assert.InRange(message.Colour.A, 1, 254);
        RunPastTheNotice(game);
        Assert.Null(Shown(game));
    }

    [Fact]
    public void Saving_that_fails_for_another_reason_or_again_after_working_is_told_again()
    {
        using var game = new ProgressGame();
        SaveWatch? watch = null;
        game.Load(scene => watch = scene.CreateObject("Watch").AddComponent<SaveWatch>());
        var notices = new List<string?>();
        // Each entry is the outcome of one save, null meaning that it worked. A repeated outcome
        // leaves the notice as it was; a new reason, a first success, or a failure after a success
        // replaces it.
        foreach (var failure in new[] { "full", "full", "read-only", null, null, "full" })
        {
            watch!.Saved(failure);
            notices.Add(watch.Notice);
        }

        Assert.Equal(
        [
            SaveWatch.FailurePrefix + "full", SaveWatch.FailurePrefix + "full", SaveWatch.FailurePrefix + "read-only", SaveWatch.WorkingAgainText,
            SaveWatch.WorkingAgainText, SaveWatch.FailurePrefix + "full",
        ], notices);
        // Four of the six outcomes are failures; the repeated "full" counts although it changes no
        // text.
        Assert.Equal(4, watch!.Failures);
    }

    /// <summary>
    /// Two scenes in three window sizes give six cases; 1024 by 768 is narrower in shape than the
    /// other two, which leaves less room at the sides.
    /// </summary>
    public static TheoryData<string, int, int> ScenesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { MainMenuScene.Name, Stage1Scene.Name })
            foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1024, 768) })
                data.Add(scene, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndWindows))]
    public void The_notice_is_drawn_over_everything_in_a_place_the_scene_keeps_clear(string sceneName, int width, int height)
    {
        BlockSaves();
        using var game = new MenuGame(folder, sceneName);
        var notice = game.Scene.FindObjectsOfType<SaveNotice>().Single();
        Assert.NotNull(Shown(game));

        var box = notice.Box!;
        // Takes the widgets without a parent, leaving out the notice's own box, which would
        // otherwise be compared with itself.
        var tops = game.Scene.FindObjectsOfType<Widget>().Where(w => w.ParentWidget is null && w != box).ToList();
        Assert.All(tops, w => Assert.True(w.SortOrder < box.SortOrder, w.Object.Name));
        var rect = UiLayout.RectOf(box, width, height);
        // Stretched widgets are left out, since one that fills the window overlaps the notice
        // wherever it stands.
        foreach (var other in tops.Where(w => w.Anchor != Anchor.Stretch))
            Assert.False(rect.Overlaps(UiLayout.RectOf(other, width, height)), $"{sceneName}: the notice covers {other.Object.Name}");
        LayoutCheck.Check(game.Scene, width, height, sceneName + " with the save notice");

        Assert.Equal(Palette.Text, notice.Message!.Colour);
        Assert.Equal(Palette.PanelSolid, box.Colour);
        Assert.Equal(Palette.Danger, notice.Stripe!.Colour);
    }
}
