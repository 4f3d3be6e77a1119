namespace BunkerDuel.Game.Scenes;

/// <summary>
/// The picture, bottom to top: the field (sky, ground, bases, units, shots, effects, the game's notices and tips), the
/// banners of the battle's moments, the warnings at the fighter, the units' health bars, then the HUD and its panels.
/// A bar is never hidden by what it belongs to the field of, nor by a banner; the warnings, the most urgent thing on
/// screen, are hidden by no banner and no notice; the HUD covers everything of the field.
/// </summary>
public static class PictureLayers
{
    /// <summary>Looks of this order and above are the units' bars; below it, the field.</summary>
    public const int BarsFrom = 100;

    /// <summary>Looks of this order and above, below the bars, are the warnings at the fighter, over the banners.</summary>
    public const int WarningsFrom = 48;

    /// <summary>
    /// The drawn-only effects come after the field's looks below this order (over units and explosions) and before the
    /// rest (a reward's token, a tip), which must stay readable through them.
    /// </summary>
    public const int OverEffects = 45;

    /// <summary>Screen widgets whose top widget sorts below this are the moments' banners; the rest is the HUD.</summary>
    public const int HudFrom = 0;

    /// <summary>The moments' banners' own sort order, under every other screen widget.</summary>
    public const int Banners = HudFrom - 10;
}
