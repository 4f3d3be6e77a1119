using System.Numerics;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// The on-screen button a gamepad would press: one of the buttons a pointer could press now (shown, enabled and not
/// covered at its centre). It moves to the nearest such button in the direction asked, or to the next one in reading
/// order; when its button goes (a dialog covers it, a screen closes) it goes to the button nearest the screen's centre.
/// </summary>
internal sealed class Highlight
{
    private readonly List<(Button Button, Vector2 Centre)> candidates = new();
    private Vector2 screenCentre;

    public Button? Current { get; private set; }

    /// <summary>Reads the buttons a pointer could press in this layout, none where <paramref name="covered"/> says so.</summary>
    public void Read(IReadOnlyList<PlacedWidget> placed, float width, float height, Func<float, float, bool> covered)
    {
        candidates.Clear();
        screenCentre = new Vector2(width / 2, height / 2);
        for (int i = 0; i < placed.Count; i++)
        {
            if (placed[i].Widget is not Button { IsClickable: true } button) continue;
            var r = placed[i].Rect;
            var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            if (!covered(centre.X, centre.Y) && UiTree.ButtonAt(placed, centre.X, centre.Y) == button) candidates.Add((button, centre));
        }
    }

    /// <summary>Whether a button that holds this virtual button could be pressed now.</summary>
    public bool Reaches(string virtualButton)
    {
        foreach (var (button, _) in candidates)
            if (button.VirtualButton == virtualButton) return true;
        return false;
    }

    /// <summary>Keeps the highlight on a button that can still be pressed, or on the one nearest the centre; or drops it.</summary>
    public void Settle(bool keep)
    {
        if (!keep) Current = null;
        else if (IndexOf(Current) < 0) Current = Nearest(screenCentre);
    }

    /// <summary>To the nearest button that way (x and y each -1, 0 or 1; y grows downwards).</summary>
    public void Move(int x, int y)
    {
        int at = IndexOf(Current);
        if (at < 0)
        {
            Current = Nearest(screenCentre);
            return;
        }
        var from = candidates[at].Centre;
        var way = Vector2.Normalize(new Vector2(x, y));
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var (button, centre) in candidates)
        {
            var d = centre - from;
            float along = Vector2.Dot(d, way);
            if (along < 1) continue;
            // Straight ahead beats nearer but off to the side.
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            float score = along + 2 * across;
            if (score < bestScore) (best, bestScore) = (button, score);
        }
        if (best is not null) Current = best;
    }

    /// <summary>To the next (or previous) button in reading order, top row first, round at the ends.</summary>
    public void Step(int direction)
    {
        if (candidates.Count == 0) return;
        candidates.Sort(static (a, b) => a.Centre.Y != b.Centre.Y ? a.Centre.Y.CompareTo(b.Centre.Y) : a.Centre.X.CompareTo(b.Centre.X));
        int at = IndexOf(Current);
        int next = at < 0 ? 0 : ((at + direction) % candidates.Count + candidates.Count) % candidates.Count;
        Current = candidates[next].Button;
    }

    /// <summary>Presses the highlighted button as the pointer would: down and up on it.</summary>
    public void Press(IPlayerInput input)
    {
        if (IndexOf(Current) < 0) return;
        input.PointerDown(Current);
        input.PointerUp(Current);
    }

    private int IndexOf(Button? button)
    {
        if (button is null) return -1;
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].Button == button) return i;
        return -1;
    }

    private Button? Nearest(Vector2 point)
    {
        Button? best = null;
        float bestDistance = float.MaxValue;
        foreach (var (button, centre) in candidates)
        {
            float d = Vector2.DistanceSquared(centre, point);
            if (d < bestDistance) (best, bestDistance) = (button, d);
        }
        return best;
    }
}
