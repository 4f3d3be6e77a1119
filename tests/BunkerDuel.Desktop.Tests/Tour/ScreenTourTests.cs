/*
 * Runs the screen tour without a window and checks which pictures it asks for, in what order, and
 * the state of the game at each. The tour is a source of the HeadlessHost and works the game's
 * input itself, while the test only steps the frames and reads ShotDue after each one.
 */
using BunkerDuel.Desktop.Tour;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Files;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Balance;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Desktop.Tests.Tour;

public sealed class ScreenTourTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bunkerduel-screen-tour-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    // Without a window: what it would picture, in order, and what was on screen at each picture.
    [Fact]
    public void The_tour_meets_the_five_screens_in_order_and_stops_the_player_for_each()
    {
        Directory.CreateDirectory(folder);
        // Must be in the folder before the game is made and its first scene loaded, as that is the
        // progress the tour plays with.
        Assert.True(BalanceProfiles.Write(folder, BalanceProfile.Mid, new Log()));
        var game = new Engine.Game(new GameServices
        {
            Scenes = GameScenes.Create(), Data = new DataFolder(folder), Seed = 1, WaitForSceneLoads = true,
            Adverts = new HouseAdverts(HouseAdverts.DefaultSeconds, Ad_Manager.BannerPlacement),
        });
        game.LoadSceneNow(GameScenes.Create().NameOf(0));
        var host = new HeadlessHost(game);
        var tour = new ScreenTour("shots", game.Input);
        host.Sources.Add(tour);

        var shots = new List<(string File, string Scene, bool Paused, bool Warned)>();
        // The second condition counts MostSeconds at 60 frames a second and ends the loop even if
        // the tour never finishes.
        while (!tour.Finished && host.Frames < ScreenTour.MostSeconds * 60)
        {
            // One frame at a time, because ShotDue is looked at between frames and a longer run
            // could pass over a picture.
            host.RunFrames(1);
            if (tour.ShotDue is { } shot)
                shots.Add((Path.GetFileName(shot), game.Scene!.Name, game.Time.IsStopped,
                    FighterWarnings.Of(game.Scene) is { Fighter: not null, Current.Count: > 0 }));
        }

        Assert.False(tour.TimedOut, "the tour gave up waiting for " + tour.Waiting);
        Assert.Equal(["main-menu.png", "armory.png", "battle.png", "pause.png", "game-over.png"], shots.Select(s => s.File));
        Assert.Equal(["MainMenu", "MainMenu", "Stage1", "Stage1", "Stage1"], shots.Select(s => s.Scene));
        // Leaves out the two menu pictures: the battle must be running, while time stands still
        // for the pause and the end of the game.
        Assert.Equal([false, true, true], shots.Skip(2).Select(s => s.Paused));
        // The battle is pictured with a threat told at the fighter, as a person flies it.
        Assert.True(shots[2].Warned);
    }
}
