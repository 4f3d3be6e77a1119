using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The warnings at the fighter: what threatens it, read from the field every frame, and their marks on the field.</summary>
public static class WarningsBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var o = ctx.Scene.CreateObject("FighterWarnings");
        var warnings = o.AddComponent<FighterWarnings>();
        warnings.MissileSeconds = WarningTuning.MissileSeconds;
        warnings.RamSeconds = WarningTuning.RamSeconds;
        warnings.GunfireSeconds = WarningTuning.GunfireSeconds;
        warnings.SpacecraftSeconds = WarningTuning.SpacecraftSeconds;
        warnings.HurtShare = FlightTips.HurtShare;
        warnings.CeilingY = FieldTuning.AircraftCeilingY;
        // The guide's next step waits for a moment they tell of nothing.
        ctx.Hud.Guide.Warnings = warnings;

        // Drawn after they are read, in the same frame.
        var marks = o.CreateChild("WarningMarks");
        UnitParts.Look(marks, DrawOrder.Warning, []);
        var under = o.CreateChild("WarningMarksUnder");
        var look = marks.AddComponent<WarningMarks>();
        look.Under = UnitParts.Look(under, DrawOrder.Placeholder + 1, []);
        look.Warnings = warnings;
        look.CeilingY = FieldTuning.AircraftCeilingY;

        // Over where the next fighter comes out, clear of its marker and of the castle's bar.
        var spawn = ctx.Spawns.PlayerAircraft.Transform.Position;
        var notice = Card(ctx, "FighterDownNotice", spawn, WarningTuning.FighterDownOffset, WarningTuning.FighterDownSize,
            Shape.Label(0.1f, 0, 0.46f, FighterDownNotice.Text(0), Palette.Text));
        notice.AddComponent<FighterDownNotice>().HoldSeconds = WarningTuning.FighterDownSeconds;

        var held = Card(ctx, "SpawnHeldNotice", spawn, WarningTuning.SpawnHeldOffset, WarningTuning.SpawnHeldSize,
            Shape.Label(0.1f, 0.2f, 0.38f, SpawnHeldNotice.Title, Palette.Danger.Mix(Palette.Text, 0.35f)),
            Shape.Label(0.1f, -0.22f, 0.38f, SpawnHeldNotice.Detail, Palette.Text));
        held.AddComponent<SpawnHeldNotice>().Deployment = ctx.Scene.FindObjectOfType<WeaponActivationCheckingManagement>();
    }

    // A notice of the game's on the field: a dark card with a stripe of danger on its left.
    private static SceneObject Card(Stage1Context ctx, string name, Vector3 spawn, Vector2 offset, Vector2 size, params Shape[] words)
    {
        var o = ctx.Scene.CreateObject(name);
        o.Transform.Position = spawn + new Vector3(offset, 0);
        UnitParts.Look(o, DrawOrder.Notice,
        [
            Shape.Rect(0, 0, size.X, size.Y, Palette.PanelSolid.WithAlpha(0.92f)),
            Shape.Rect(0.05f - size.X / 2, 0, 0.1f, size.Y, Palette.Danger),
            .. words,
        ]);
        return o;
    }
}
