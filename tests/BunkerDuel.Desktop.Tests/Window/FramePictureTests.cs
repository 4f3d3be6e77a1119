/*
 * Runs Stage1 without a window for 25 seconds, adds a level banner and a lost fighter, and checks
 * the order in which the picture reaches its painter. A UiTree lays out the scene, a FramePicture
 * sorts the scene and tree into looks and widget ranges, and Recorder notes the draw calls so they
 * can be compared as names. Layout has to come before the sort, and the sort before the draw.
 */
using BunkerDuel.Desktop.Window;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Desktop.Tests.Window;

public sealed class FramePictureTests : IDisposable
{
    private static readonly string[] BarParts = ["HealthBar", "HealthBarBack", "LevelBadge"];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-picture-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws when the folder is missing, so a test added here has to create it
    /// first, as the one below does.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    // An enemy plane was drawn over the castle's bar, and the level banner over the spacecraft's; the level banner and
    // the notice of a lost fighter were drawn over the fighter's warnings.
    [Fact]
    public void No_unit_or_banner_is_drawn_after_a_bar_no_banner_or_notice_after_a_warning_and_the_hud_after_them_all()
    {
        Directory.CreateDirectory(folder);
        var game = new Engine.Game(new GameServices { Scenes = GameScenes.Create(), Data = new DataFolder(folder), Seed = 4 });
        var scene = game.LoadSceneNow("Stage1");
        var host = new HeadlessHost(game);
        host.RunSeconds(25);
        var banner = scene.Instantiate(PlayerRewardManager.current!.LevelUp!, default, 0f);
        // A fighter lost: its notice shows at the spawn.
        PlayerAircraftInventoryManager.current!.LiveAircrafts--;
        host.RunFrames(1);
        var ui = new UiTree();
        ui.Layout(scene, 1280, 720);
        var picture = new FramePicture();
        picture.Sort(scene, ui);
        var painter = new Recorder();
        picture.Draw(painter);

        Assert.Contains(picture.Field, l => l.Object.Name == "Castle");
        Assert.Contains(picture.Bars, l => l.Object.Parent?.Name == "Castle");
        Assert.DoesNotContain(picture.Field, IsBar);
        // The drawn-only effects go over the units.
        Assert.Contains(picture.Field.Take(picture.UnderEffects), l => l.Object.Name == "Castle");
        Assert.All(picture.Bars, l => Assert.True(IsBar(l), l.Object.Name + " is drawn with the bars"));
        Assert.Equal(["WarningMarks"], picture.Warnings.Select(l => l.Object.Name));
        Assert.Contains(picture.Field, l => l.Object.Name == "FighterDownNotice");

        var banners = banner.SelfAndDescendants().SelectMany(o => o.Components).OfType<Widget>().ToHashSet();
        Assert.NotEmpty(banners);
        // Banner widgets must form one unbroken run at the front of the placed list. With Banners
        // at 3, indexes 0 to 2 belong to the banner and index 3 onwards to other widgets.
        for (int i = 0; i < ui.Placed.Count; i++)
            Assert.Equal(banners.Contains(ui.Placed[i].Widget), i < picture.Banners);
        // The upper end of a widget range is exclusive: 3 banner widgets out of 10 placed give
        // "widgets 0-3" and then "widgets 3-10".
        Assert.Equal(["field", "widgets 0-" + picture.Banners, "warnings", "bars", "widgets " + picture.Banners + "-" + ui.Placed.Count],
            painter.Calls(picture));
    }

    private static bool IsBar(Look look) => BarParts.Contains(look.Object.Name);

    private sealed class Recorder : IPicturePainter
    {
        private readonly List<object> calls = new();

        /// <summary>
        /// The look lists are recognised by reference, so Draw has to pass the very lists the
        /// picture exposes. A copy would match neither and fail the cast to string.
        /// </summary>
        public IEnumerable<string> Calls(FramePicture picture) => calls.Select(c => c == picture.Warnings ? "warnings" : c == picture.Bars ? "bars" : (string)c);

        public void Field(IReadOnlyList<Look> looks, int effectsAt) => calls.Add("field");

        public void Over(IReadOnlyList<Look> looks) => calls.Add(looks);

        public void Widgets(int from, int to) => calls.Add("widgets " + from + "-" + to);
    }
}
