using System.Numerics;
using BunkerDuel.Game.Air.StrikeConsole;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using static BunkerDuel.Game.Scenes.Stage1.Tuning.FieldTuning;
using static BunkerDuel.Game.Scenes.Stage1.Tuning.StrikeTuning;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The strike console's launcher: a rail on the castle's wall, where Astra is released, bound to the console's
/// display, digit keys, SST selector and fire key in the HUD; the console's button shows its reload, the guide
/// watches it for its launch.
/// </summary>
public static class StrikeConsoleBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var rail = ctx.Scene.CreateObject("StrikeLauncher");
        rail.Transform.Position = new Vector3(CastleX + LauncherFromCastle.X, GroundY + LauncherFromCastle.Y, 0);
        UnitParts.Look(rail, DrawOrder.Station, StationSilhouettes.StrikeRail());
        var launcher = rail.AddComponent<Launcher>();
        launcher.Console = ctx.Hud.StrikeConsoleDisplay;
        launcher.Astra = ctx.Astra;
        (launcher.LaunchCode1, launcher.LaunchCode2, launcher.LaunchCode3) = (LaunchCode[0], LaunchCode[1], LaunchCode[2]);
        launcher.LaunchSST = LaunchSst;
        ctx.Hud.Guide.Launcher = launcher;

        var hud = ctx.Hud;
        for (int d = 0; d < hud.Digits.Length; d++)
        {
            int digit = d;
            hud.Digits[d].AddListener(() => launcher.CodeFetcher(digit));
        }
        for (int i = 0; i < hud.SstChoices.Length; i++)
        {
            int entry = i;
            hud.SstChoices[i].AddListener(() => launcher.SstFetcher(entry));
        }
        hud.StrikeFire.AddListener(launcher.Fire);
        var reload = hud.StrikeConsoleButton.Object.AddComponent<ReloadButtonLabel>();
        reload.Caption = hud.StrikeConsoleButton.Label;
        reload.Launcher = launcher;
    }
}
