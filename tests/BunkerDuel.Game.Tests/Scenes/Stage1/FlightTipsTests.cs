using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class FlightTipsTests
{
    private static int Tips(BattleGame battle) => battle.Count("SteerTip") + battle.Count("EscapeTip");

    private static PlayerRootFighterAircrafts Fighter(BattleGame battle)
    {
        // The first one comes after one deployment interval.
        for (int i = 0; i < 600 && battle.Scene.FindObjectOfType<PlayerRootFighterAircrafts>() is null; i++) battle.Frames(1);
        return battle.Scene.FindObjectOfType<PlayerRootFighterAircrafts>()!;
    }

    // Each tip once a battle, at its moment, and only for a pilot in the first minutes of the game.
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(FlightTips.NewPilotSeconds, 0)]
    public void A_new_pilot_is_told_how_to_steer_and_how_to_save_a_hurt_fighter_once_a_battle(float playTime, int shown)
    {
        using var battle = new BattleGame(store => store._UTC = playTime);
        battle.StopEnemyAir();
        var fighter = Fighter(battle);
        battle.Frames(1);
        Assert.Equal((shown, 0), (battle.Count("SteerTip"), battle.Count("EscapeTip")));
        // Under the fighter's lowest flight, so that a tip never covers its line of fire.
        Assert.True(FieldTuning.FlightTipAt.Y + EffectTemplates.TipSize.Y / 2 < FieldTuning.AircraftFloorY - fighter.GetComponent<BoxCollider2D>()!.Size.Y / 2);

        fighter.Damage(fighter.FullHealth * 0.4f);
        battle.Frames(1);
        Assert.Equal(0, battle.Count("EscapeTip"));
        fighter.Damage(fighter.FullHealth * 0.2f);
        fighter.Damage(fighter.FullHealth * 0.1f);
        battle.Frames(1);
        Assert.Equal(shown, battle.Count("EscapeTip"));

        battle.Seconds(EffectTemplates.TipSeconds + 0.5);
        Assert.Equal(0, Tips(battle));

        fighter.Damage(fighter.Health);
        battle.Frames(1);
        var next = Fighter(battle);
        Assert.NotSame(fighter, next);
        next.Damage(next.FullHealth * 0.7f);
        battle.Frames(1);
        Assert.Equal(0, Tips(battle));
    }
}
