/*
 * Checks how the music follows the game: first the pure steps from danger to the level of each
 * battle part, then a director run beside real menu and battle games. One director is carried from
 * the menu into the battle, so the menu's theme has to give way as it would in play. Follow drives
 * both, one game frame and then one director update at a time.
 */
using BunkerDuel.Game.Sound;
using BunkerDuel.Game.Tests.Progress;
using BunkerDuel.Game.Tests.Scenes;
using BunkerDuel.Game.Tests.Scenes.Stage1;

namespace BunkerDuel.Game.Tests.Sound;

public sealed class MusicDirectorTests
{
    private const float Frame = 1 / 60f;

    public static TheoryData<int, float, bool, bool> Dangers => new()
    {
        // The enemy's level, the castle's share of its health; whether the drive and the peak play.
        { 1, 1f, false, false },
        { 12, 1f, true, false },
        { 1, 0.5f, true, true },
        { 12, 0.35f, true, true },
    };

    [Theory]
    [MemberData(nameof(Dangers))]
    public void The_battles_music_grows_with_the_enemys_level_and_the_castles_lost_health(int level, float castle, bool drive, bool peak)
    {
        var parts = MusicDirector.Parts(MusicDirector.Danger(level, castle));

        Assert.Equal(1, parts.Ground);
        // Only playing or silent is checked here, so the levels themselves can be tuned without
        // touching the table.
        Assert.Equal((drive, peak), (parts.Drive > 0, parts.Peak > 0));
    }

    [Fact]
    public void More_danger_never_makes_the_music_quieter()
    {
        var before = MusicDirector.Parts(0);
        for (float danger = 0.01f; danger <= 1; danger += 0.01f)
        {
            var now = MusicDirector.Parts(danger);
            Assert.True(now.Drive >= before.Drive && now.Peak >= before.Peak, "at " + danger);
            before = now;
        }
        // Adding 0.01 in floats need not land on 1 exactly, so the top end is checked by itself.
        Assert.Equal((1f, 1f, 1f), MusicDirector.Parts(1));
    }

    [Fact]
    public void The_menu_plays_its_theme_and_the_battle_its_own_lower_while_it_stands_still_and_ducked_under_a_blast()
    {
        var director = new MusicDirector();
        using (var menu = new MenuGame())
        {
            // 90 frames are 1.5 seconds, time enough for the levels to settle before they are
            // compared exactly.
            Follow(director, menu.Game, 90, menu.Host.RunFrames);
            Assert.Equal(1, director.Menu);
            Assert.All(director.Battle.ToArray(), level => Assert.Equal(0, level));
        }

        using var battle = new BattleGame();
        Follow(director, battle.Game, 90, battle.Frames);
        Assert.Equal((0f, 1f), (director.Menu, director.Battle[0]));

        battle.Tap(VirtualButtonNames.Pause);
        Follow(director, battle.Game, 90, battle.Frames);
        Assert.Equal(MusicDirector.Stopped, director.Battle[0]);

        AudioManager.instance!.Play(SoundNames.Blast);
        Follow(director, battle.Game, 1, battle.Frames);
        // Compared to two decimals, which leaves room for a slight recovery within the same
        // update.
        Assert.Equal(MusicDirector.BlastDuck, director.Duck, 2);
        // The cast drops a part frame and the 2 makes up for it: a duck of 0.51 seconds would give
        // 30 + 2 frames.
        Follow(director, battle.Game, (int)(MusicDirector.DuckSeconds * 60) + 2, battle.Frames);
        Assert.Equal(1, director.Duck);
    }

    /// <summary>
    /// The game's frame comes first, so the director sees the state that frame left behind.
    /// </summary>
    private static void Follow(MusicDirector director, Engine.Game game, int frames, Action<int> run)
    {
        for (int i = 0; i < frames; i++)
        {
            run(1);
            director.Update(game, Frame);
        }
    }
}
