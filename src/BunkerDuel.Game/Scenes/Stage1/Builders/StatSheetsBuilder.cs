using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using static BunkerDuel.Game.Scenes.UiKit;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The four armory managers whose stat sheets the battle's units read, each stat in a slider nobody sees here.
/// They come before every reader, so the sheets are written before the castle and the deployment start.
/// </summary>
public static class StatSheetsBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var scene = ctx.Scene;
        var hidden = scene.CreateObject("StatSheets");
        hidden.SetActive(false);
        T Add<T>() where T : Component, new() => scene.CreateObject(typeof(T).Name).AddComponent<T>();
        IArmoryManager[] battleFamilies =
            [Add<TanksUpdater>(), Add<CannonUpgradeManager>(), Add<FighterAircraftsUpgradeManager>(), Add<BunkerUpgradeManager>()];
        var sheets = new HiddenSheets(scene, hidden);
        foreach (var manager in battleFamilies) manager.Accept(sheets);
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
