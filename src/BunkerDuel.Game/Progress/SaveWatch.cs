using BunkerDuel.Engine;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// How the saves of one run of the game go: how many failed, and the notice that is due when saving stops
/// working, when it fails for another reason and when it works again, or when the save file could not be read. Every scene makes one; the first is
/// kept across scene changes and the later ones remove themselves, so a failure goes on being known in the next
/// scene and is not announced again there.
/// </summary>
public sealed class SaveWatch : Behaviour
{
    public const string FailurePrefix = "Progress cannot be saved: ";
    public const string WorkingAgainText = "Progress is being saved again.";
    public const string EarlierCopyText = "The save file was damaged: an earlier copy was loaded (the damaged one is kept).";
    public const string NewGameText = "The save files were damaged: a new game begins (the damaged ones are kept).";

    // Why saves fail now, in the player's words; null while they work.
    private string? failingBecause;

    /// <summary>Saves that failed in this run.</summary>
    public int Failures { get; private set; }

    /// <summary>The last notice that came due; null before any.</summary>
    public string? Notice { get; private set; }

    /// <summary>True when <see cref="Notice"/> says saving fails, false when it says saving works again.</summary>
    public bool NoticeWarns { get; private set; }

    /// <summary>The game's unscaled time when <see cref="Notice"/> came due.</summary>
    public double NoticeSince { get; private set; }

    protected override void OnCreate()
    {
        if (FindObjectOfType<SaveWatch>() != this)
        {
            Destroy(Object);
            return;
        }
        Game.KeepAcrossScenes(Object);
    }

    /// <param name="failure">Why the save failed, in words for the player; null for a save that worked.</param>
    internal void Saved(string? failure)
    {
        if (failure is not null) Failures++;
        // Only a change is news: saves come every few seconds, and a failure goes on until one works or fails for
        // another reason (a full disk that turns read-only).
        if (failingBecause == failure) return;
        failingBecause = failure;
        Tell(failure is null ? WorkingAgainText : FailurePrefix + failure, warns: failure is not null);
    }

    /// <summary>A damaged save file is news to the player even when nothing was lost: the log alone is not read.</summary>
    internal void LoadedDamaged(bool earlierCopy) => Tell(earlierCopy ? EarlierCopyText : NewGameText, warns: true);

    private void Tell(string notice, bool warns)
    {
        Notice = notice;
        NoticeWarns = warns;
        NoticeSince = Time.UnscaledTime;
    }
}
