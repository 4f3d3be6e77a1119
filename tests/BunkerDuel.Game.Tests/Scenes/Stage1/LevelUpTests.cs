/*
 * Moves the battle's play time up and then down, and watches for the LevelUp banner and for the
 * level the reward manager remembers as previousLevel.
 */
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class LevelUpTests
{
    [Fact]
    public void A_rise_of_the_universal_level_is_announced_once_at_the_next_check_and_earlier_levels_never()
    {
        using var battle = new BattleGame(store => (store._UPBL, store._UTC) = (3, BattleGame.PlayTimeOf(3)));
        var rewards = PlayerRewardManager.current!;
        battle.Seconds(5.2);
        Assert.Equal(0, battle.Count("LevelUp"));

        // The clock turns the play time into the level at its next update; the check after that shows the banner.
        battle.SetPlayTime(BattleGame.PlayTimeOf(5));
        // The banner must still stand after these 9.7 seconds and be gone after 5 more.
        battle.Seconds(9.7);
        Assert.Equal(1, battle.Count("LevelUp"));
        Assert.Equal("Enemy air level 5" + MomentBanners.LevelUpSuffix, battle.Label("LevelUpTitle"));
        Assert.Equal(5, rewards.previousLevel);
        battle.Seconds(5);
        Assert.Equal(0, battle.Count("LevelUp"));

        // A fall to level 4 leaves previousLevel at 5, so nothing below a level already announced
        // is announced again.
        battle.SetPlayTime(BattleGame.PlayTimeOf(4));
        battle.Seconds(5);
        Assert.Equal(0, battle.Count("LevelUp"));
        Assert.Equal(5, rewards.previousLevel);
    }
}
