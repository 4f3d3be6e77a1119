using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// One number of a weapon's card as a player reads it: what it is now and, where the card's button would change it,
/// what it becomes ("10 → 20"), in the warning colour when that is worse; on a stat's bar the stretch between the two
/// shows in the gain's colour.
/// </summary>
public sealed class StatReadout : Behaviour
{
    public Text? Target;

    /// <summary>The stat's slider, whose range and place the gain follows; null for a number with no bar.</summary>
    public Slider? Bar;

    /// <summary>Laid over the bar from the number now to the number after the card's button.</summary>
    public Image? Gain;

    public TanksDataSaving? Store;

    internal CardLine? Line;
    internal StoreWeapon? Weapon;

    private float? shownNow, shownNext;
    private bool shown;

    protected override void OnFrame()
    {
        if (Line is null || Weapon is null || Target is null || Store is not { } store) return;
        float? now = Line.Now(WeaponProspect.Now(store, Weapon));
        float? next = WeaponProspect.Next(store, Weapon) is { } prospect ? Line.At(prospect) : null;
        if (shown && now == shownNow && next == shownNext) return;
        (shown, shownNow, shownNext) = (true, now, next);
        Target.Value = Line.Text(now, next);
        Target.Colour = Line.Worse(now, next) ? Palette.Worse : Palette.Text;
        if (Bar is null || Gain is null) return;
        float from = Fraction(Bar, now ?? 0), to = Fraction(Bar, next ?? now ?? 0);
        Gain.Object.SetActive(from != to);
        Gain.Offset = Bar.Offset + new System.Numerics.Vector2(Bar.Size.X * MathF.Min(from, to), 0);
        Gain.Size = new System.Numerics.Vector2(Bar.Size.X * MathF.Abs(to - from), Bar.Size.Y);
    }

    private static float Fraction(Slider bar, float value) =>
        bar.MaxValue > bar.MinValue ? Math.Clamp((value - bar.MinValue) / (bar.MaxValue - bar.MinValue), 0, 1) : 0;
}
