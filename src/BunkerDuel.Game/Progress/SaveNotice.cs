using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// Shows the game's latest save notice in this scene's notice box: in full for a few seconds, then fading out. It
/// runs on unscaled time, so a notice also goes while the battle is paused or over, and it takes the notice's age
/// from the watch, so one that came due in the last scene goes on fading in this one.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const float ShownSeconds = 4f;
    public const float FadeSeconds = 1f;

    /// <summary>The box with the notice's text and its stripe; hidden while no notice shows.</summary>
    public Image? Box;
    public Image? Stripe;
    public Text? Message;

    private SaveWatch? watch;

    protected override void OnStart()
    {
        watch = FindObjectOfType<SaveWatch>();
        Show();
    }

    protected override void OnFrame() => Show();

    private void Show()
    {
        if (Box is null || Stripe is null || Message is null) return;
        float opacity = watch?.Notice is null ? 0f : HoldThenFade.Opacity(Time.UnscaledTime - watch.NoticeSince, ShownSeconds, FadeSeconds);
        Box.Object.SetActive(opacity > 0);
        if (opacity <= 0) return;
        Message.Value = watch!.Notice!;
        Box.Colour = Palette.PanelSolid.WithAlpha(opacity);
        Stripe.Colour = (watch.NoticeWarns ? Palette.Danger : Palette.Confirm).WithAlpha(opacity);
        Message.Colour = Palette.Text.WithAlpha(opacity);
    }
}
