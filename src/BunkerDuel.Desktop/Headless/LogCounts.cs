/*
 * Carries the info, warning and error totals that a run summary prints under "log".
 */
namespace BunkerDuel.Desktop.Headless;

internal sealed record LogCounts(int Info, int Warning, int Error);
