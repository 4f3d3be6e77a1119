using BunkerDuel.Engine;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// The main menu: into the armory to shop, back, and into battle; told to, it watches the rewarded advert whenever one
/// is ready, then shops again. It never resets progress.
/// </summary>
internal sealed class MenuPlay(Hands hands, Scene scene, AutoplaySettings settings, AutoplayReport report)
{
    private static readonly (string Dialog, string Answer)[] Dismissals =
        [("ResetPanel", "ResetCancel"), ("LastFighterPanel", "LastFighterKeepOn"), ("SettingsPanel", "SettingsClose")];

    private readonly ScreenObjects screen = new(scene);
    private ArmoryShopper? shopper;
    private bool shopped;

    public void Act(Engine.Game game)
    {
        if (screen.Shown("LoadingPanel")) return;
        // A dialog it did not mean to open is answered the careful way: keep progress, keep the fighter, close.
        foreach (var (dialog, answer) in Dismissals)
        {
            if (!screen.Shown(dialog)) continue;
            hands.Click(game, screen.Button(answer));
            return;
        }
        if (screen.Shown("ArmoryScreen"))
        {
            if (shopper is null)
            {
                shopper = new ArmoryShopper(hands, screen, report);
                report.ArmoryVisits++;
            }
            if (!shopped && !shopper.Act(game)) return;
            shopped = true;
            hands.Click(game, screen.Button("ArmoryBack"));
            return;
        }
        if (settings.WatchAdverts && screen.Button("AdvertButton") is { Interactable: true } advert && hands.CanClick(game, advert))
        {
            if (!hands.Click(game, advert)) return;
            report.MenuAdverts++;
            (shopper, shopped) = (null, false);
            return;
        }
        if (!shopped)
        {
            hands.Click(game, screen.Button("ArmoryButton"));
            return;
        }
        hands.Click(game, screen.Button("PlayButton"));
    }
}
