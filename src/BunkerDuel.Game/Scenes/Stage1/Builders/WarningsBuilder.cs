using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The warnings at the fighter: what threatens it, read from the field every frame.</summary>
public static class WarningsBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var warnings = ctx.Scene.CreateObject("FighterWarnings").AddComponent<FighterWarnings>();
        warnings.MissileSeconds = WarningTuning.MissileSeconds;
        warnings.RamSeconds = WarningTuning.RamSeconds;
        warnings.GunfireSeconds = WarningTuning.GunfireSeconds;
        warnings.SpacecraftSeconds = WarningTuning.SpacecraftSeconds;
        warnings.HurtShare = FlightTips.HurtShare;
        warnings.CeilingY = FieldTuning.AircraftCeilingY;
    }
}
