using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Menu;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Sound;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>
/// The battle: the progress store, the campaign clock and the four armory managers whose stat sheets the
/// battle's units read, on the field between the castle and the bunker.
/// </summary>
public static class Stage1Scene
{
    public const string Name = "Stage1";

    /// <summary>The families whose sheets battle units read, in the catalogue's order.</summary>
    private static readonly string[] BattleFamilies = ["Tanks", "Cannons", "Aircraft", "Bunker"];

    public static void Build(Scene scene)
    {
        var audio = scene.CreateObject("AudioManager").AddComponent<AudioManager>();
        audio.sounds = GameSounds.Entries();
        scene.CreateObject("Progress").AddComponent<TanksDataSaving>();
        scene.CreateObject("CampaignClock").AddComponent<UniversalVariables_Script>();

        // The sheets live in sliders nobody sees here; they only have to exist before any unit starts.
        var hidden = scene.CreateObject("StatSheets");
        hidden.SetActive(false);
        foreach (var family in ArmoryCatalogue.Families.Where(f => BattleFamilies.Contains(f.Tab)))
        {
            var manager = family.AddManager(scene.CreateObject(family.Tab + "Manager"));
            foreach (var weapon in family.Weapons)
                foreach (var stat in family.Stats)
                {
                    var slider = Object(scene, hidden, weapon.Name + stat.Suffix).AddComponent<Slider>();
                    slider.MaxValue = stat.Max;
                    SceneBinder.Bind(manager, weapon.Name + stat.Suffix, slider);
                }
        }

        Backdrop.Build(scene);

        var exit = scene.CreateObject("BattleExit").AddComponent<ReturnToMenu>();
        var ui = Object(scene, null, "UI");
        Button(scene, ui, "MainMenuButton", "Main menu", Anchor.TopLeft, new Vector2(64, 36), new Vector2(180, ButtonHeight),
            Palette.Disabled, "Esc").AddListener(exit.Leave);
    }
}
