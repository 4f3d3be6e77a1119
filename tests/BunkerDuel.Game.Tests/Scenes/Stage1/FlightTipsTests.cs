using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Scenes.Stage1.Tuning;
using BunkerDuel.Game.Settings;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

public sealed class FlightTipsTests
{
    private const FlightTip Both = FlightTip.Steer | FlightTip.Escape;

    private static int Tips(BattleGame battle) => battle.Count("SteerTip") + battle.Count("EscapeTip");

    private static PlayerRootFighterAircrafts Fighter(BattleGame battle)
    {
        // The first one comes after one deployment interval.
        for (int i = 0; i < 600 && battle.Scene.FindObjectOfType<PlayerRootFighterAircrafts>() is null; i++) battle.Frames(1);
        return battle.Scene.FindObjectOfType<PlayerRootFighterAircrafts>()!;
    }

    public static TheoryData<float, FlightTip, GuideSteps, int> Pilots => new()
    {
        // Play time, the tips seen before, the guide's steps done; then how many of each tip the battle shows.
        { 0f, FlightTip.None, GuideSteps.All, 1 },
        { 0f, Both, GuideSteps.All, 1 },
        // However long the player has played, a tip never shown comes the first time its moment does.
        { FlightTips.NewPilotSeconds * 2, FlightTip.None, GuideSteps.All, 1 },
        { FlightTips.NewPilotSeconds, Both, GuideSteps.All, 0 },
        // The guide teaches the same lessons: no tip speaks over it.
        { 0f, FlightTip.None, GuideSteps.None, 0 },
    };

    // Each tip once a battle, at its moment: the first time it comes, and again while the profile is new.
    [Theory]
    [MemberData(nameof(Pilots))]
    public void A_tip_comes_at_its_moment_the_first_time_and_once_a_battle_while_the_pilot_is_new(float playTime, FlightTip seen,
        GuideSteps guide, int shown)
    {
        using var battle = new BattleGame(store => store._UTC = playTime, settings: s => s with { TipsSeen = seen, GuideDone = guide });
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
        Assert.Equal(shown > 0 ? Both : seen, battle.Settings.Current.TipsSeen);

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
