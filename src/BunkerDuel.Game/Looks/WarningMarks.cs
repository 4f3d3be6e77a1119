using System.Globalization;
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Air.SpaceCraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// Draws the warnings where the pilot's eye is, redrawn every frame: around the fighter an arrowhead towards each
/// threat with a card saying what to do and the seconds left (gold "GUNS" when the guns stop it, red words of its own
/// when they do not), a frame around the threat itself, the fighter's health beside its bar and, when it is hurt, an
/// arrow up to the way out. Cards go where they cover no health bar, no aircraft, no other card and not the guns'
/// line; the frames and the way out lie beneath the units. The cards never ask for opposite moves at once: while the
/// way up is shut no card says climb, and while one asks the fighter to move, none asks it to keep its line or to keep
/// low (see <see cref="Told"/>).
/// </summary>
public sealed class WarningMarks : Behaviour
{
    public const string GunsWord = "GUNS";
    public const string ClimbOutWord = "CLIMB OUT";
    public const string DodgeWord = "DODGE";
    public const string KeepLowWord = "KEEP LOW";
    public const string WayOutText = "Hurt: climb off the top";
    public const string WayBlockedText = "Hurt: wait, aircraft above";
    public const string WayOutDetail = "no aircraft is lost";

    // Arrowheads sit on a ring around the fighter, outside its bar, and keep this many degrees off the guns' line.
    private const float Ring = 1.75f, ClearOfGuns = 40f, RingStep = 0.75f;
    // Arrowheads closer than this (the cosine of the angle between them) go one behind the other.
    private const float Crowded = 0.97f;
    private const float Glyph = 0.55f, ActionHeight = 0.42f, DetailHeight = 0.38f, CharWidth = 0.56f, CardHeight = 0.95f;
    // What shows of the field between the HUD's top bar and the strip under the fighter's floor, for the cards' centres:
    // the guide's and the victory's cards hold that strip and are drawn over the field.
    private const float HighestCard = 10.75f - CardHeight / 2, LowestCard = 3.7f + CardHeight / 2, Widest = 13.4f;
    // Gunfire from where a ram already points is the same threat told twice.
    private const float SameDirection = 0.96f;

    private static readonly Colour Stoppable = Palette.Gold;
    private static readonly Colour Unstoppable = Palette.Danger;
    private static readonly Colour Edge = Colour.FromHex("#1B2026");
    private static readonly Colour Card = Palette.PanelSolid.WithAlpha(0.88f);

    // Texts made once: the seconds in tenths, the health in whole percent.
    private static readonly string[] Tenths =
        Enumerable.Range(0, 200).Select(t => (t / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " s").ToArray();
    private static readonly string[] Percent = Enumerable.Range(0, 101).Select(p => p + "%").ToArray();
    private static readonly string[] KindNames = ["Missile", "Ram", "Fire", "Spacecraft", "Hurt"];
    private const string Overhead = "Overhead for ";

    public FighterWarnings? Warnings;

    /// <summary>Drawn beneath the units: the frames round the threats and the way out, which cross what flies there.</summary>
    public Look? Under;

    /// <summary>The top of the sky, where the way out is.</summary>
    public float CeilingY = 10.4f;

    private readonly List<HealthBarTint> bars = new();
    private readonly List<EnemyRootAircrafts> aircraft = new();
    private readonly List<SpaceCraft> crafts = new();
    private readonly List<(Vector2 Centre, Vector2 Half)> taken = new();
    private readonly List<(FighterWarning Warning, Vector2 At, Vector2 Aim)> pointed = new();
    private Look? look;

    protected override void OnStart() => look = GetComponent<Look>();

    protected override void OnFrame()
    {
        if (look is null || Under is null) return;
        look.Shapes.Clear();
        Under.Shapes.Clear();
        taken.Clear();
        pointed.Clear();
        if (Warnings?.Fighter is not { Object.IsDestroyed: false } fighter) return;
        var me = StrikeBox.Centre(fighter.Object);
        var half = StrikeBox.Half(fighter.Object);
        KeepClear(me, half);
        Health(fighter);
        bool shut = Warnings.WayUpShut;
        foreach (var w in Warnings.Current)
            // A card never hides what it warns of.
            if (w.Kind != WarningKind.Hurt) taken.Add((StrikeBox.Centre(w.Source), StrikeBox.Half(w.Source) + new Vector2(0.2f)));
        // Every arrowhead first, so that no card covers one.
        foreach (var w in Warnings.Current)
            if (w.Kind != WarningKind.Hurt && (w.Kind != WarningKind.Gunfire || !ToldAlready(w))) pointed.Add(Point(me, w));
        var plan = Plan(shut);
        foreach (var w in Warnings.Current)
        {
            if (w.Kind == WarningKind.Hurt) WayOut(me, half, shut);
            foreach (var (told, at, aim) in pointed)
                if (told == w) Threat(me, w, at, aim, Told(w, Warnings.ClimbEscapes(w.Source), shut, plan));
        }
    }

    // What the cards ask of the fighter together: to climb off the top, or to leave its height some other way.
    private readonly record struct Moves(bool Climb, bool Move);

    // The moves the pointed warnings ask for, with a climb for a hurt fighter whose way up is open.
    private Moves Plan(bool wayUpShut)
    {
        bool climb = false, move = false;
        foreach (var w in Warnings!.Current)
            if (w.Kind == WarningKind.Hurt && !wayUpShut) climb = move = true;
        foreach (var (w, _, _) in pointed)
        {
            string action = Words(w, Warnings.ClimbEscapes(w.Source), wayUpShut).Action;
            climb |= action == ClimbOutWord;
            move |= action is ClimbOutWord or DodgeWord;
        }
        return new Moves(climb, move);
    }

    /// <summary>
    /// Whether a warning gets its card, or only its arrowhead: a move beats keeping the line, since the fighter leaves the
    /// line anyway and meets the threat again, told afresh, if it comes after it; a climb off the top beats keeping
    /// low, since the way up is open (the spacecraft is not over it before the fighter is out).
    /// </summary>
    private static bool Told(in FighterWarning w, bool climbEscapes, bool wayUpShut, Moves plan) => Words(w, climbEscapes, wayUpShut).Action switch
    {
        GunsWord => !plan.Move,
        KeepLowWord => !plan.Climb,
        _ => true,
    };

    /// <summary>The words a warning is drawn with: what to do, then what it is and when it comes.</summary>
    /// <param name="climbEscapes">For a missile: it hunts the fighter from below or level, so the way out is the one escape while
    /// the way up is open.</param>
    /// <param name="wayUpShut">The spacecraft stands over the fighter's way out: a missile nothing stops is dodged, since
    /// the climb would end in the craft's hull.</param>
    public static (string Action, string Detail) Words(in FighterWarning w, bool climbEscapes, bool wayUpShut) =>
        (w.Kind switch
        {
            WarningKind.Missile => w.GunsCanStop ? GunsWord : climbEscapes && !wayUpShut ? ClimbOutWord : DodgeWord,
            WarningKind.Ram => w.GunsCanStop ? GunsWord : DodgeWord,
            WarningKind.Spacecraft => KeepLowWord,
            WarningKind.Gunfire => DodgeWord,
            _ => ClimbOutWord,
        }, w.Kind == WarningKind.Spacecraft && w.SecondsLeft <= 0 ? Overhead + Seconds(w.PassesIn) : KindNames[(int)w.Kind] + " " + Seconds(w.SecondsLeft));

    private static string Seconds(float seconds) => Tenths[Math.Clamp((int)MathF.Round(seconds * 10), 0, Tenths.Length - 1)];

    // Every health bar in the field, the fighter with its bar and badge, and the guns' line ahead.
    private void KeepClear(Vector2 me, Vector2 half)
    {
        Scene.FindObjectsOfType(bars);
        foreach (var bar in bars)
        {
            if (!bar.Object.ActiveInHierarchy || bar.GetComponent<Look>() is not { Shapes.Count: > 0 } fill) continue;
            // The fill hangs from one end of its bar, either way: the bar lies within its width of that end.
            float width = fill.Shapes[0].Size.X * MathF.Abs(bar.Transform.Parent?.LossyScale.X ?? 1);
            var at = bar.Transform.Position;
            taken.Add((new Vector2(at.X, at.Y), new Vector2(width + 0.05f, 0.18f)));
        }
        bars.Clear();
        // Nor an aircraft of the enemy's, warned of or not yet.
        Scene.FindObjectsOfType(aircraft);
        foreach (var a in aircraft)
            if (!a.Object.IsDestroyed) taken.Add((StrikeBox.Centre(a.Object), StrikeBox.Half(a.Object) + new Vector2(0.15f)));
        aircraft.Clear();
        Scene.FindObjectsOfType(crafts);
        foreach (var c in crafts)
            if (!c.Object.IsDestroyed) taken.Add((StrikeBox.Centre(c.Object), StrikeBox.Half(c.Object) + new Vector2(0.15f)));
        crafts.Clear();
        taken.Add((me + new Vector2(0, 0.35f), new Vector2(half.X + 0.85f, half.Y + 0.55f)));
        taken.Add((new Vector2(me.X + half.X + 20, me.Y), new Vector2(20, 0.32f)));
    }

    // The arrowhead on the ring, one behind the other where they crowd; it returns where it stands and where it points.
    private (FighterWarning, Vector2, Vector2) Point(Vector2 me, in FighterWarning w)
    {
        var d = OffTheGuns(w.From);
        float ring = Ring;
        foreach (var (other, _, _) in pointed)
            if (Vector2.Dot(OffTheGuns(other.From), d) > Crowded) ring += RingStep;
        var at = me + d * ring;
        var aim = Aim(at, w);
        Arrow(at, aim, 1, w.GunsCanStop ? Stoppable : Unstoppable);
        taken.Add((at, new Vector2(0.36f)));
        return (w, at, aim);
    }

    private void Threat(Vector2 me, in FighterWarning w, Vector2 at, Vector2 aim, bool told)
    {
        var colour = w.GunsCanStop ? Stoppable : Unstoppable;
        var d = OffTheGuns(w.From);

        // The card carries the arrowhead too: where the field leaves no room beside it, the card still says which it is.
        var (action, detail) = Words(w, Warnings!.ClimbEscapes(w.Source), Warnings.WayUpShut);
        float text = MathF.Max(action.Length * ActionHeight, detail.Length * DetailHeight) * CharWidth + 0.3f;
        float width = text + Glyph;
        float toward = d.X >= -0.2f ? 1 : -1;
        if (told && Place(at, toward, width, d.Y >= 0 ? 1 : -1) is { } card)
        {
            look!.Add(Shape.Rect(card.X, card.Y, width, CardHeight, Card));
            Arrow(new Vector2(card.X - width / 2 + Glyph / 2 + 0.05f, card.Y), aim, 0.75f, colour);
            float middle = card.X + Glyph / 2;
            look.Add(Shape.Label(middle, card.Y + 0.2f, ActionHeight, action, colour));
            look.Add(Shape.Label(middle, card.Y - 0.22f, DetailHeight, detail, Palette.Text));
        }

        // The threat itself, framed from beneath, unless it is already on the guns' line, where the frame would hide the shots.
        var source = StrikeBox.Centre(w.Source);
        var own = StrikeBox.Half(w.Source);
        if (source.X > me.X && MathF.Abs(source.Y - me.Y) < 0.5f) return;
        if (w.Kind is WarningKind.Missile or WarningKind.Gunfire)
            Under!.Add(Shape.Circle(source.X, source.Y, 2 * MathF.Max(own.X, own.Y) + 0.45f, Colour.Transparent) with { Outline = colour, Thickness = 0.07f });
        else
            Under!.Add(Shape.Rect(source.X, source.Y, 2 * own.X + 0.3f, 2 * own.Y + 0.24f, Colour.Transparent) with { Outline = colour, Thickness = 0.07f });
    }

    // An arrowhead stands off the guns' line but points at the threat itself: one beside the line pointing away from
    // it read as a threat above or below.
    private static Vector2 Aim(Vector2 at, in FighterWarning w)
    {
        var to = StrikeBox.Centre(w.Source) - at;
        return w.Kind == WarningKind.Hurt || to.LengthSquared() < 0.25f ? OffTheGuns(w.From) : Vector2.Normalize(to);
    }

    private void Arrow(Vector2 at, Vector2 d, float scale, Colour colour)
    {
        var side = new Vector2(-d.Y, d.X) * scale;
        look!.Add(Shape.Polygon(colour, at + d * (0.34f * scale), at - d * (0.22f * scale) + side * 0.19f, at - d * (0.22f * scale) - side * 0.19f)
            with { Outline = Edge, Thickness = 0.04f });
    }

    private bool ToldAlready(in FighterWarning gunfire)
    {
        foreach (var w in Warnings!.Current)
            if (w.Kind is WarningKind.Ram or WarningKind.Spacecraft && Vector2.Dot(w.From, gunfire.From) > SameDirection) return true;
        return false;
    }

    // Straight ahead is the guns' line: a mark that would lie on it is turned just above or below it.
    private static Vector2 OffTheGuns(Vector2 from)
    {
        float degrees = MathF.Atan2(from.Y, from.X) * 180f / MathF.PI;
        if (MathF.Abs(degrees) >= ClearOfGuns) return from;
        float turned = (degrees < 0 ? -ClearOfGuns : ClearOfGuns) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(turned), MathF.Sin(turned));
    }

    /// <summary>
    /// Where a card of this width goes beside <paramref name="at"/>: on the <paramref name="toward"/> side, else the other,
    /// else one to three cards' heights further <paramref name="away"/> from the fighter's line, then the other way; none if
    /// every place is taken.
    /// </summary>
    private Vector2? Place(Vector2 at, float toward, float width, float away)
    {
        var size = new Vector2(width / 2, CardHeight / 2);
        foreach (float shift in (ReadOnlySpan<float>)[0f, 1.05f, -1.05f, 2.1f, -2.1f, 3.15f, -3.15f])
            foreach (float sideways in (ReadOnlySpan<float>)[toward, -toward])
            {
                var centre = new Vector2(at.X + sideways * (0.45f + size.X), at.Y + away * shift);
                centre.X = Math.Clamp(centre.X, -Widest + size.X, Widest - size.X);
                if (centre.Y > HighestCard || centre.Y < LowestCard || Covers(centre, size)) continue;
                taken.Add((centre, size));
                return centre;
            }
        return null;
    }

    private bool Covers(Vector2 centre, Vector2 size)
    {
        foreach (var (c, h) in taken)
            if (MathF.Abs(c.X - centre.X) < h.X + size.X && MathF.Abs(c.Y - centre.Y) < h.Y + size.Y) return true;
        return false;
    }

    // From over the bar straight up to the top of the sky, with the words beside it; while the way is shut, the words alone.
    private void WayOut(Vector2 me, Vector2 half, bool blocked)
    {
        var colour = blocked ? Unstoppable : Palette.Text;
        float from = me.Y + half.Y + 0.75f, to = CeilingY;
        if (!blocked)
        {
            if (to - from > 0.4f)
            {
                Under!.Add(Shape.Rect(me.X, (from + to - 0.3f) / 2, 0.14f, to - from - 0.3f, colour) with { Outline = Edge, Thickness = 0.03f });
                Under.Add(Shape.Polygon(colour, new Vector2(me.X, to + 0.05f), new Vector2(me.X - 0.3f, to - 0.35f), new Vector2(me.X + 0.3f, to - 0.35f))
                    with { Outline = Edge, Thickness = 0.04f });
            }
            Under!.Add(Shape.Line(new Vector2(me.X - 1.6f, to), new Vector2(me.X + 1.6f, to), 0.05f, colour.WithAlpha(0.8f)));
        }
        string title = blocked ? WayBlockedText : WayOutText;
        float width = title.Length * DetailHeight * CharWidth + 0.3f;
        // Beside the way up, or under the fighter while the spacecraft fills the sky above it.
        var near = blocked ? new Vector2(me.X, me.Y - 1.3f) : new Vector2(me.X, MathF.Max(from + 0.5f, me.Y + 1.3f));
        if (Place(near, -1, width, blocked ? -1 : 1) is not { } card) return;
        look!.Add(Shape.Rect(card.X, card.Y, width, CardHeight, Card));
        look.Add(Shape.Label(card.X, card.Y + 0.2f, DetailHeight, title, colour));
        look.Add(Shape.Label(card.X, card.Y - 0.22f, DetailHeight, WayOutDetail, Palette.SecondaryText));
    }

    // The health left in words, right of the fighter's bar, in the bar's own colour on a dark ground.
    private void Health(PlayerRootFighterAircrafts fighter)
    {
        if (fighter.PlayerWeaponHealthBar?.GetComponent<Look>() is not { Shapes.Count: > 0 } bar || fighter.FullHealth <= 0) return;
        var fill = bar.Shapes[0];
        var left = fighter.PlayerWeaponHealthBar.Transform.Position;
        int percent = Math.Clamp((int)MathF.Ceiling(fighter.Health / fighter.FullHealth * 100), 0, 100);
        var at = new Vector2(left.X + fill.Size.X + 0.55f, left.Y);
        look!.Add(Shape.Rect(at.X, at.Y, 0.95f, 0.42f, Card));
        look.Add(Shape.Label(at.X, at.Y, 0.34f, Percent[percent], fill.Fill));
    }
}
