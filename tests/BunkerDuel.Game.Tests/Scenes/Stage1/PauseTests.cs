using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class PauseTests
{
    // Pausing stops everything that runs on battle time where it stands (countdowns, motion, the castle mending itself);
    // resuming goes on from there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_freezes_every_timer_and_resume_goes_on_where_they_stood(bool byKey)
    {
        using var battle = new BattleGame();
        battle.Seconds(2);
        battle.Castle.Damage(100);
        var deployment = WeaponActivationCheckingManagement.current!;
        if (byKey) battle.Tap(VirtualButtonNames.Pause);
        else battle.Click("PauseButton");
        Assert.True(battle.Shown("PausePanel"));
        Assert.Equal(0f, battle.TimeScale);
        float tankDue = deployment.Player_Tank_SpawnTime;
        var state = SceneState.Of(battle.Scene);

        battle.Seconds(30);
        // A hit's flash ends on real time, so that a unit hit as the game paused does not stay white.
        var moved = SceneState.Changed(state, SceneState.Of(battle.Scene));
        moved.Remove("HitFlash.flashLeft");
        Assert.Empty(moved);

        if (byKey) battle.Tap(VirtualButtonNames.Pause);
        else battle.Click("ResumeButton");
        Assert.False(battle.Shown("PausePanel"));
        Assert.Equal(1f, battle.TimeScale);
        battle.Seconds(1);
        Assert.InRange(deployment.Player_Tank_SpawnTime, tankDue - 1.05f, tankDue - 0.95f);
    }
}
