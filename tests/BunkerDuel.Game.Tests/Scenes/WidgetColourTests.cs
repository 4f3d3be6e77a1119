/*
 * Checks that the widgets and camera views of a scene have left the engine's default colours
 * behind. The test opens the scene, makes a fresh instance of each kind as the reference and
 * compares the scene's components with it, gathering matches by name in a list that must end
 * empty. Objects under the stat sheets are left out through UnderStatSheets.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Scenes;
using BunkerDuel.Game.Scenes.MainMenu;
using BunkerDuel.Game.Scenes.Stage1;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes;

public sealed class WidgetColourTests
{
    // The engine's widgets come in plain greys; whatever the scenes show, shown now or later, takes the game's palette.
    [Theory]
    [InlineData(MainMenuScene.Name)]
    [InlineData(Stage1Scene.Name)]
    public void Every_widget_and_the_camera_take_the_games_colours_not_the_engines_plain_defaults(string sceneName)
    {
        using var menu = new MenuGame();
        // MenuGame already stands in the main menu, so only another scene needs loading.
        if (sceneName != MainMenuScene.Name) menu.Game.LoadSceneNow(sceneName);
        // Gathered rather than asserted one by one, so a failure names all the leftovers at once.
        var left = new List<string>();
        void Check(SceneObject o, string what, Colour actual, Colour plain)
        {
            if (actual == plain) left.Add($"{o.Name}.{what}");
        }
        // The plain colours are read from new instances, so the comparison follows the engine if
        // its defaults change.
        var button = new Button();
        var text = new Text();
        var panel = new Panel();
        var slider = new Slider();
        var view = new CameraView();

        // The battle's stat sheets are sliders that only hold numbers; nothing ever shows them.
        foreach (var o in menu.Scene.Objects.Where(o => !UnderStatSheets(o)))
            foreach (var c in o.Components)
                switch (c)
                {
                    case Button b:
                        Check(o, "Colour", b.Colour, button.Colour);
                        Check(o, "LabelColour", b.LabelColour, button.LabelColour);
                        break;
                    case Text t: Check(o, "Colour", t.Colour, text.Colour); break;
                    case Panel p: Check(o, "Colour", p.Colour, panel.Colour); break;
                    case Slider s:
                        Check(o, "FillColour", s.FillColour, slider.FillColour);
                        Check(o, "BackColour", s.BackColour, slider.BackColour);
                        break;
                    case CameraView v:
                        Check(o, "SkyTop", v.SkyTop, view.SkyTop);
                        Check(o, "SkyBottom", v.SkyBottom, view.SkyBottom);
                        break;
                }

        Assert.Empty(left);
        // A scene without widgets would leave the list empty too; finding a button shows there was
        // something to compare.
        Assert.Contains(menu.Scene.Objects, o => o.GetComponent<Button>() is not null);
    }

    /// <summary>
    /// The walk starts at the object itself, so the StatSheets root is left out along with what it
    /// holds.
    /// </summary>
    private static bool UnderStatSheets(SceneObject o)
    {
        for (SceneObject? p = o; p is not null; p = p.Parent)
            if (p.Name == "StatSheets") return true;
        return false;
    }
}
