namespace BunkerDuel.Game.Settings;

/// <summary>
/// The first battles' guide, step by step: each is set once the player has done it, so a guide cut short by the end of
/// a battle goes on from where it stood. <see cref="All"/> is a guide finished or skipped.
/// </summary>
[Flags]
public enum GuideSteps
{
    None = 0,
    Climb = 1,
    Guns = 2,
    Missile = 4,
    Bomb = 8,
    Ceiling = 16,
    Strike = 32,
    All = Climb | Guns | Missile | Bomb | Ceiling | Strike,
}
