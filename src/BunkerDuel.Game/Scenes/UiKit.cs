using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Scenes;

/// <summary>Small builders for the scenes' widgets, in design pixels of a 720-line screen.</summary>
public static class UiKit
{
    public const float Title = 40, Heading = 28, Body = 20, Small = 16;
    public const float ButtonHeight = 48;

    /// <summary>The key hint of the controls the back key presses.</summary>
    public const string EscKey = "Esc";

    /// <summary>
    /// Sort orders of the screen-wide shades: a dialog, an alert over a dialog, the loading bar over them; and the
    /// save notice over everything.
    /// </summary>
    public const int DialogOrder = 10, AlertOrder = 20, LoadingOrder = 30, NoticeOrder = 40;

    public static SceneObject Object(Scene scene, SceneObject? parent, string name)
    {
        var o = scene.CreateObject(name);
        if (parent is not null) o.Transform.SetParent(parent.Transform, keepWorld: false);
        return o;
    }

    public static Panel Panel(Scene scene, SceneObject? parent, string name, Anchor anchor, Vector2 offset, Vector2 size,
        Colour? colour = null, int sortOrder = 0)
    {
        var p = Object(scene, parent, name).AddComponent<Panel>();
        p.Anchor = anchor;
        p.Offset = offset;
        p.Size = size;
        p.Colour = colour ?? Palette.Panel;
        p.SortOrder = sortOrder;
        return p;
    }

    /// <summary>A shade over the whole screen that holds a dialog and takes the pointer from everything under it.</summary>
    public static Panel Shade(Scene scene, SceneObject parent, string name, int sortOrder, Colour? colour = null) =>
        Panel(scene, parent, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero, colour ?? Palette.Dim, sortOrder);

    public static Text Label(Scene scene, SceneObject parent, string name, string value, Anchor anchor, Vector2 offset,
        Vector2 size, float fontSize = Body, TextAlign align = TextAlign.Left, Colour? colour = null)
    {
        var t = Object(scene, parent, name).AddComponent<Text>();
        t.Value = value;
        t.Anchor = anchor;
        t.Offset = offset;
        t.Size = size;
        t.FontSize = fontSize;
        t.Align = align;
        t.Colour = colour ?? Palette.Text;
        return t;
    }

    public static Button Button(Scene scene, SceneObject parent, string name, string label, Anchor anchor, Vector2 offset,
        Vector2 size, Colour? colour = null, string? keyHint = null, float fontSize = Body)
    {
        var b = Object(scene, parent, name).AddComponent<Button>();
        b.Label = label;
        b.Anchor = anchor;
        b.Offset = offset;
        b.Size = size;
        b.Colour = colour ?? Palette.Accent;
        b.LabelColour = Palette.Text;
        b.KeyHint = keyHint;
        b.FontSize = fontSize;
        return b;
    }

    public static Slider Bar(Scene scene, SceneObject parent, string name, float min, float max, Anchor anchor,
        Vector2 offset, Vector2 size, Colour? fill = null)
    {
        var s = Object(scene, parent, name).AddComponent<Slider>();
        s.MinValue = min;
        s.MaxValue = max;
        s.Anchor = anchor;
        s.Offset = offset;
        s.Size = size;
        s.FillColour = fill ?? Palette.PlayerHighlight;
        s.BackColour = Palette.BarBack;
        return s;
    }
}
