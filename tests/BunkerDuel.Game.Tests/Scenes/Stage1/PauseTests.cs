using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class PauseTests
{
    // Pausing stops every countdown where it stands; resuming goes on from there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_freezes_every_timer_and_resume_goes_on_where_they_stood(bool byKey)
    {
        using var battle = new BattleGame();
        battle.Seconds(2);
        var deployment = WeaponActivationCheckingManagement.current!;
        var enemy = battle.Scene.FindObjectOfType<Enemy>()!;
        var rewards = PlayerRewardManager.current!;
        if (byKey) battle.Tap(VirtualButtonNames.Pause);
        else battle.Click("PauseButton");
        Assert.True(battle.Shown("PausePanel"));
        Assert.Equal(0f, battle.TimeScale);
        var before = (deployment.Player_Tank_SpawnTime, enemy.Weapon_SpawnTime, rewards.counter, battle.Store.SecondsToAutosave);

        battle.Seconds(30);
        Assert.Equal(before, (deployment.Player_Tank_SpawnTime, enemy.Weapon_SpawnTime, rewards.counter, battle.Store.SecondsToAutosave));

        if (byKey) battle.Tap(VirtualButtonNames.Pause);
        else battle.Click("ResumeButton");
        Assert.False(battle.Shown("PausePanel"));
        Assert.Equal(1f, battle.TimeScale);
        battle.Seconds(1);
        Assert.InRange(deployment.Player_Tank_SpawnTime, before.Item1 - 1.05f, before.Item1 - 0.95f);
    }
}
