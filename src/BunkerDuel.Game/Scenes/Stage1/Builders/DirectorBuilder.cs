/*
 * Puts the battle's bookkeeping components on one BattleDirector object and joins them to what
 * other builders left in the context. The store, effects, spawn points and HUD must already be in
 * ctx, so Build has to run after CoreBuilder and HudBuilder. It hands the report and the tips back
 * through ctx.
 */
using System.Numerics;
using BunkerDuel.Game.Adverts;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Looks;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The battle's bookkeeping: its report, the rewards and level-up banners, a new pilot's tips, the continues by advert and the back key, which skips them.</summary>
public static class DirectorBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var director = ctx.Scene.CreateObject("BattleDirector");
        // Stored before the guide is wired below, since the guide takes its report from ctx.
        ctx.Report = director.AddComponent<BattleReport>();
        var rewards = director.AddComponent<PlayerRewardManager>();
        rewards.LevelUp = ctx.Effects.Banners.LevelUp;
        // The level-up banner must carry a LevelBanner, or building the scene throws here.
        rewards.LevelUp.GetComponent<LevelBanner>()!.Store = ctx.Store;
        rewards.EnemyBunkerDestroyed_Object = ctx.Effects.Banners.Victory;
        rewards.PlayerBunkerDestroyed_Object = ctx.Effects.Banners.Loss;
        rewards.LevelUpGenerator = ctx.Spawns.Banners;

        var tips = director.AddComponent<FlightTips>();
        tips.SteerTip = ctx.Effects.SteerTip;
        tips.EscapeTip = ctx.Effects.EscapeTip;
        tips.At = new Vector3(Tuning.FieldTuning.FlightTipAt, 0);
        tips.Store = ctx.Store;
        ctx.Tips = tips;
        // HudCardsBuilder made the guide before these tips existed, so the two are linked to each
        // other only now.
        var guide = ctx.Hud.Guide;
        tips.Guide = guide;
        (guide.Tips, guide.Store, guide.Report) = (tips, ctx.Store, ctx.Report);
        ctx.Hud.Victory.Store = ctx.Store;

        var adverts = director.AddComponent<Stage1AdsManager>();
        adverts.OopsPanel = ctx.Hud.OopsPanel;
        adverts.GameOverPanel_Bunker = ctx.Hud.GameOverPanel;
        adverts.PauseButton = ctx.Hud.PauseButton;
        ctx.Hud.OopsContinue.AddListener(adverts.Show_Rewarded_Video_Ad_Stage1);
        ctx.Hud.GameOverContinue.AddListener(adverts.Show_Rewarded_Video_Ad_Stage1_Bunker);
        AdvertButton.Follow(ctx.Hud.OopsContinue, director);
        AdvertButton.Follow(ctx.Hud.GameOverContinue, director);

        // Lives on the HUD's root, not the director.
        var back = ctx.Hud.Root.AddComponent<BackKey>();
        back.Adverts = adverts;
        back.StrikeConsole = ctx.Hud.StrikeConsole;
        back.Pause = ctx.Hud.Pause;
        back.Victory = ctx.Hud.Victory;
    }
}
