using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Menu;
using BunkerDuel.Game.Progress;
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

    public static void Build(Scene scene)
    {
        var audio = scene.CreateObject("AudioManager").AddComponent<AudioManager>();
        audio.sounds = GameSounds.Entries();
        scene.CreateObject("Progress").AddComponent<TanksDataSaving>();
        scene.CreateObject("CampaignClock").AddComponent<UniversalVariables_Script>();

        // The sheets live in sliders nobody sees here; they only have to exist before any unit starts.
        var hidden = scene.CreateObject("StatSheets");
        hidden.SetActive(false);
        T Add<T>() where T : Component, new() => scene.CreateObject(typeof(T).Name).AddComponent<T>();
        IArmoryManager[] battleFamilies =
            [Add<TanksUpdater>(), Add<CannonUpgradeManager>(), Add<FighterAircraftsUpgradeManager>(), Add<BunkerUpgradeManager>()];
        var sheets = new HiddenSheets(scene, hidden);
        foreach (var manager in battleFamilies) manager.Accept(sheets);

        Backdrop.Build(scene);

        var exit = scene.CreateObject("BattleExit").AddComponent<ReturnToMenu>();
        var ui = Object(scene, null, "UI");
        Button(scene, ui, "MainMenuButton", "Main menu", Anchor.TopLeft, new Vector2(64, 36), new Vector2(180, ButtonHeight),
            Palette.Disabled, "Esc").AddListener(exit.Leave);
    }

    /// <summary>A slider for every stat of a family, its range wide enough for every value the sheet can write.</summary>
    private sealed class HiddenSheets(Scene scene, SceneObject hidden) : IArmoryFamilyVisitor<Slider[]>
    {
        public Slider[] Visit<TManager>(TManager manager, ArmoryFamily<TManager> family) where TManager : ArmoryManager<TManager>
        {
            var sliders = new List<Slider>();
            foreach (var weapon in family.Weapons)
                for (int s = 0; s < family.Stats.Length; s++)
                {
                    var slider = Object(scene, hidden, weapon.Store.Name + family.Stats[s].Name).AddComponent<Slider>();
                    (slider.MinValue, slider.MaxValue) = family.StatRange(manager, s);
                    weapon.Sliders[s](manager) = slider;
                    sliders.Add(slider);
                }
            return sliders.ToArray();
        }
    }
}
