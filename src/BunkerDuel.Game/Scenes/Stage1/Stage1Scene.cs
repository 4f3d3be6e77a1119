using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Builders;
using BunkerDuel.Game.Scenes.Stage1.Templates;

namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>
/// The battle. Creation order is start order, so what is read is made before its readers: the store and the stat
/// sheets before the bases and the deployment, a unit's templates before whoever creates the unit.
/// </summary>
public static class Stage1Scene
{
    public const string Name = "Stage1";

    public static void Build(Scene scene)
    {
        var ctx = new Stage1Context(scene) { Effects = EffectTemplates.Build() };
        // Under the top bar, where the moments' banners show for their two seconds: the field's ground carries the stocks.
        SaveNoticeBox.Build(scene, Anchor.Top, MomentBanners.Offset, MomentBanners.Size.X);
        CoreBuilder.Build(ctx);
        StatSheetsBuilder.Build(ctx);
        FieldBuilder.Build(ctx);
        HudBuilder.Build(ctx);
        BasesBuilder.Build(ctx);
        DirectorBuilder.Build(ctx);
        GroundForcesBuilder.Build(ctx);
        AirForcesBuilder.Build(ctx);
        DeploymentBuilder.Build(ctx);
        SpawnersBuilder.Build(ctx);
        WarningsBuilder.Build(ctx);
        Tell(ctx.Report, ctx);
    }

    // Everything in the scene and every unit that will come into it tells the one report.
    private static void Tell(BattleReport report, Stage1Context ctx)
    {
        foreach (var o in ctx.Scene.Objects.Where(o => o.Parent is null).ToList()) report.HandTo(o);
        SceneObject?[] templates = [.. ctx.PlayerTanks, .. ctx.PlayerCannons, .. ctx.PlayerAircraft, .. ctx.EnemyGround,
            .. ctx.EnemyAircraft, ctx.Spacecraft, ctx.Effects.Token];
        foreach (var template in templates)
            if (template is not null) report.HandTo(template);
    }
}
