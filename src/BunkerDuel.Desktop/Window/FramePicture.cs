using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// One frame's picture in its layers, bottom to top: the field, the moments' banners, the warnings at the fighter, the
/// units' bars, then the HUD and its panels (<see cref="PictureLayers"/>). The layers come from the looks' orders and
/// the widgets' sort orders, so no unit, effect or banner is ever drawn over a bar, no banner or notice over a
/// warning, and the HUD is over them all. The lists are filled again every
/// frame, never made anew: a steady frame allocates nothing.
/// </summary>
internal sealed class FramePicture
{
    private readonly List<Look> found = new();
    private readonly List<(Look Look, int Index)> sorted = new();
    private int widgets;

    public List<Look> Field { get; } = new();
    public List<Look> Warnings { get; } = new();
    public List<Look> Bars { get; } = new();

    /// <summary>How many of the field's looks, from the first, the drawn-only effects go over.</summary>
    public int UnderEffects { get; private set; }

    /// <summary>How many of the laid-out widgets, from the first, are banners.</summary>
    public int Banners { get; private set; }

    /// <summary>The shown looks of the scene into the field, the warnings and the bars; the layout's widgets into banners and the HUD.</summary>
    public void Sort(Scene? scene, UiTree ui)
    {
        Field.Clear();
        Warnings.Clear();
        Bars.Clear();
        UnderEffects = 0;
        widgets = ui.Placed.Count;
        Banners = ui.CountBelow(PictureLayers.HudFrom);
        if (scene is null) return;
        scene.FindObjectsOfType(found);
        for (int i = 0; i < found.Count; i++)
            if (found[i] is { Visible: true, Opacity: > 0 } look) sorted.Add((look, sorted.Count));
        found.Clear();
        sorted.Sort(static (a, b) => a.Look.Order != b.Look.Order ? a.Look.Order.CompareTo(b.Look.Order) : a.Index.CompareTo(b.Index));
        foreach (var (look, _) in sorted)
            (look.Order >= PictureLayers.BarsFrom ? Bars : look.Order >= PictureLayers.WarningsFrom ? Warnings : Field).Add(look);
        sorted.Clear();
        UnderEffects = 0;
        while (UnderEffects < Field.Count && Field[UnderEffects].Order < PictureLayers.OverEffects) UnderEffects++;
    }

    public void Draw(IPicturePainter painter)
    {
        painter.Field(Field, UnderEffects);
        painter.Widgets(0, Banners);
        painter.Over(Warnings);
        painter.Over(Bars);
        painter.Widgets(Banners, widgets);
    }
}
