using System.Reflection;
using System.Text.RegularExpressions;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Tests.Armory;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.MainMenu;

public sealed class ArmoryScreenTests
{
    // The ZAzuz label of each family's confirmation panel, by the panel's field.
    private static readonly Dictionary<string, string> AvailableLabels = new()
    {
        ["FinalTransactionDisplay_AvailableKC"] = "FinalTransactionPanel",
        ["Cannons_FinalTransactionDisplay_AvailableKC"] = "FinalTransactionPanelOfCannons",
        ["Aircrafts_FinalTransactionDisplay_AvailableKC"] = "FinalTransactionPanelOfAircrafts",
        ["AirDefense_FinalTransactionDisplay_AvailableKC"] = "FinalTransactionPanelOfAirDefense",
        ["Missiles_FinalTransactionDisplay_AvailableKC"] = "FinalTransactionPanelOfMissiles",
        ["Bunkers_FinalTransactionDisplay_AvailableKC"] = "FinalTransactionPanelOfBunkers",
    };

    // A table that pointed a field at the wrong element would show one weapon's stat on another's bar, or hide the
    // wrong button; the elements are named after what they show, so every binding can be read back by name.
    [Fact]
    public void Every_reference_of_the_managers_and_the_inventory_is_bound_to_the_element_made_for_it()
    {
        using var menu = new MenuGame();
        var buttons = ArmoryFacts.Codes.ToDictionary(c => c.Button, c => c.Weapon + (c.Purchase ? "PurchaseButton" : "UpgradeButton"));
        var components = menu.Scene.Objects.SelectMany(o => o.Components)
            .Where(c => c is InventoryDataDisplayManager || ArmoryFacts.Families.Values.Any(f => f.Manager == c.GetType())).ToList();
        Assert.Equal(7, components.Count);

        int bound = 0;
        foreach (var component in components)
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                         .Where(f => f.FieldType == typeof(Slider) || f.FieldType == typeof(SceneObject) || f.FieldType == typeof(Text)))
            {
                string where = component.GetType().Name + "." + field.Name;
                var element = field.GetValue(component) switch
                {
                    SceneObject o => o,
                    Component c => c.Object,
                    _ => null,
                };
                Assert.True(element is not null, where + " is not bound");
                Assert.Equal((where, Expected(field.Name, buttons)), (where, element.Name));
                if (field.Name == "RequiredKC")
                    Assert.Same(Reference(component, ArmoryFacts.Families.Values.Single(f => f.Manager == component.GetType()).FinalPanel),
                        element.Parent!.Parent);
                if (AvailableLabels.TryGetValue(field.Name, out var panel))
                    Assert.Equal(panel, element.Parent!.Parent!.Name);
                bound++;
            }
        Assert.Equal(136 + 104, bound); // the six managers' references, the inventory's
    }

    private static string Expected(string field, Dictionary<string, string> buttons)
    {
        if (buttons.TryGetValue(field, out var button)) return button;
        if (field == "MainDispay_AvailableKC") return "ZAzuzValue";
        if (AvailableLabels.TryGetValue(field, out var panel)) return panel + "Available";
        if (Regex.Match(field, @"^(\w+?)(Dispay|Display)_\1Level$") is { Success: true } level) return level.Groups[1].Value + "Level";
        // The store keeps no flag for these: they only frame the cannons' and the castle's status.
        if (Regex.Match(field, @"^(Cannon\d|Bunker1)ActivationPanel$") is { Success: true } status) return status.Groups[1].Value + "Status";
        return field;
    }

    private static SceneObject? Reference(object component, string field) =>
        (SceneObject?)component.GetType().GetField(field)!.GetValue(component);
}
