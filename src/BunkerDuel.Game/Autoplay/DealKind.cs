/*
 * Tells deals apart by kind; AutoplayReport has counters for upgrades and purchases, none for
 * SwitchOn.
 */
namespace BunkerDuel.Game.Autoplay;

internal enum DealKind
{
    Upgrade,
    Purchase,
    SwitchOn,
}
