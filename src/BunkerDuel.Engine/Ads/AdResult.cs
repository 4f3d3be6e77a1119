/*
 * Tells an advert's callback whether it played out, was skipped or failed.
 */
namespace BunkerDuel.Engine.Ads;

public enum AdResult
{
    Finished,
    Skipped,
    Failed,
}
