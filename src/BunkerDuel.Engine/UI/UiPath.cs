using System.Text;

namespace BunkerDuel.Engine.UI;

/// <summary>
/// Names an on-screen button by where it stands in its scene, so that a recorded click finds the same control when
/// the run is played again, whatever the window's size: the names from the top object down, joined by '/', a name
/// that a sibling shares before it followed by '#' and how many come before it.
/// </summary>
public static class UiPath
{
    public const char Separator = '/';
    public const char Repeat = '#';

    public static string Of(SceneObject target)
    {
        var steps = new List<string>();
        for (var o = target; o is not null; o = o.Parent) steps.Add(Step(o));
        steps.Reverse();
        return string.Join(Separator, steps);
    }

    /// <summary>The button at this path in the scene, or null when there is none.</summary>
    public static Button? Find(Scene scene, string path)
    {
        SceneObject? at = null;
        foreach (var step in path.Split(Separator))
        {
            var (name, skip) = Parse(step);
            at = Nth(at is null ? Roots(scene) : at.Transform.Children.Select(t => t.Object), name, skip);
            if (at is null) return null;
        }
        return at?.GetComponent<Button>();
    }

    private static string Step(SceneObject o)
    {
        var siblings = o.Parent is { } parent ? parent.Transform.Children.Select(t => t.Object) : Roots(o.Scene!);
        int before = 0;
        foreach (var s in siblings)
        {
            if (s == o) break;
            if (s.Name == o.Name) before++;
        }
        return before == 0 ? o.Name : new StringBuilder(o.Name).Append(Repeat).Append(before).ToString();
    }

    private static IEnumerable<SceneObject> Roots(Scene scene) => scene.Objects.Where(o => o.Parent is null);

    private static (string Name, int Skip) Parse(string step)
    {
        int mark = step.LastIndexOf(Repeat);
        return mark > 0 && int.TryParse(step.AsSpan(mark + 1), out int skip) && skip > 0 ? (step[..mark], skip) : (step, 0);
    }

    private static SceneObject? Nth(IEnumerable<SceneObject> candidates, string name, int skip)
    {
        foreach (var c in candidates)
        {
            if (c.Name != name) continue;
            if (skip-- == 0) return c;
        }
        return null;
    }
}
