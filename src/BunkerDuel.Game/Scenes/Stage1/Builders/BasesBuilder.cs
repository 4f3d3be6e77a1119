using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using static BunkerDuel.Game.Scenes.Stage1.Tuning.BaseTuning;
using static BunkerDuel.Game.Scenes.Stage1.Tuning.FieldTuning;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The player's castle on the left, with its bar above it, and the enemy bunker on the right, made from a template
/// that also makes each replacement, with its own bar in the HUD.
/// </summary>
public static class BasesBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var scene = ctx.Scene;
        var castle = scene.CreateObject("Castle");
        castle.Tag = Tags.Player;
        castle.Transform.Position = new Vector3(CastleX, GroundY, 0);
        castle.Transform.LocalScale = new Vector3(BaseScale, BaseScale, 1);
        UnitParts.Look(castle, DrawOrder.Base, BaseSilhouettes.Castle());
        var warrior = castle.AddComponent<Warrior>();
        castle.AddComponent<FallenRuin>().Ruin = BaseSilhouettes.CastleRuin();
        UnitParts.Box(castle, CollisionRole.PlayerBase, CastleHitbox, new Vector2(0, CastleHitbox.Y / 2));
        UnitParts.Box(castle, CollisionRole.PlayerBaseSolid, CastleWalls, new Vector2(0, CastleWalls.Y / 2));
        warrior.HealthBar = UnitParts.HealthBar(castle, CastleBarAt, CastleBarWidth, Palette.PlayerHighlight, flash: Looks.HitFlash.Soft);
        warrior.GameOverPanel_PlayerBunker = ctx.Hud.GameOverPanel;
        warrior.PauseButton = ctx.Hud.PauseButton;
        warrior.OndestroyEffect = ctx.Effects.BigExplosion;

        scene.Instantiate(BunkerTemplate(ctx), new Vector3(BunkerX, GroundY, 0), 0f).Name = "EnemyBunker";
    }

    private static SceneObject BunkerTemplate(Stage1Context ctx)
    {
        var bunker = UnitParts.Template("EnemyBunker", Tags.EnemyBunker);
        bunker.Transform.LocalScale = new Vector3(BaseScale, BaseScale, 1);
        UnitParts.Look(bunker, DrawOrder.Base, BaseSilhouettes.Bunker());
        var component = bunker.AddComponent<BunkerLevel1>();
        UnitParts.Box(bunker, CollisionRole.EnemyBase, BunkerHitbox, new Vector2(0, BunkerHitbox.Y / 2));
        UnitParts.Box(bunker, CollisionRole.EnemyBaseSolid, BunkerWalls, new Vector2(0, BunkerWalls.Y / 2));

        // The bar is the bunker's own, so a replacement brings a full one in its first colour.
        var bar = bunker.CreateChild("BunkerHealthBar").AddComponent<Slider>();
        // In the top bar's slot for it, and drawn with the bar, over the panels' shade.
        bar.Anchor = Anchor.Top;
        bar.Offset = HudBuilder.BunkerBarOffset;
        bar.Size = HudBuilder.BunkerBarSize;
        bar.SortOrder = HudBuilder.TopBarOrder;
        bar.MinValue = 0;
        bar.MaxValue = BunkerLevel1.StartHealth;
        bar.Value = BunkerLevel1.StartHealth;
        bar.BackColour = Palette.BarBack;
        bar.FillColour = Palette.EnemyHighlight;
        var fill = bar.Object.CreateChild("Fill").AddComponent<Image>();
        fill.Colour = Palette.EnemyHighlight;
        fill.Object.SetActive(false);
        bar.Object.AddComponent<SliderFill>().Fill = fill;
        component.Health_UI = bar;
        component.Fill = fill;
        component.LowHealthColor = Palette.Danger;
        component.Bunker_OnDestroyEffect = ctx.Effects.BunkerFall;
        component.EnemyBunker = bunker;
        var flash = bunker.AddComponent<Looks.HitFlash>();
        flash.Bar = bar;
        flash.Flash = Looks.HitFlash.Soft;
        return bunker;
    }
}
