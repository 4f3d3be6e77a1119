using System.Globalization;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Adverts;

/// <summary>
/// A control that shows a rewarded advert: while the service has none ready it cannot be pressed and says when the
/// next one is ("Next advert in 1:42"); once one is ready it makes its offer again.
/// </summary>
public sealed class AdvertButton : Behaviour
{
    public const string NotReadyText = "No advert ready yet";

    public Button? Target;

    /// <summary>The words of the ready control ("Watch advert: +10,000 ZAzuz").</summary>
    public string Offer = "";

    public string Placement = Ad_Manager.RewardedPlacement;

    // The text changes once a second at most, so that a waiting control costs nothing in between.
    private int shownSeconds = int.MinValue;

    /// <summary>
    /// Makes <paramref name="button"/> an advert's control: it offers its own label while an advert is ready. The follower
    /// lives on <paramref name="keeper"/>, an object that stays active, so a panel that opens shows the truth at once.
    /// </summary>
    public static AdvertButton Follow(Button button, SceneObject keeper)
    {
        var follower = keeper.AddComponent<AdvertButton>();
        follower.Target = button;
        follower.Offer = button.Label;
        return follower;
    }

    protected override void OnFrame()
    {
        if (Target is null) return;
        bool ready = Game.Adverts.IsReady(Placement);
        Target.Interactable = ready;
        int seconds = ready ? -1 : WholeSeconds(Game.Adverts.SecondsUntilReady(Placement));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        Target.Label = seconds < 0 ? Offer : WaitText(seconds);
    }

    /// <summary>What a waiting control says, for a wait of <paramref name="seconds"/> whole seconds (int.MaxValue: not known).</summary>
    public static string WaitText(int seconds) => seconds == int.MaxValue ? NotReadyText
        : "Next advert in " + (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":"
          + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    // Rounded up: a wait of 0.2 s still says 0:01, and the control opens as it would read 0:00.
    private static int WholeSeconds(float seconds) =>
        float.IsFinite(seconds) ? (int)Math.Ceiling(Math.Max(0, seconds)) : int.MaxValue;
}
