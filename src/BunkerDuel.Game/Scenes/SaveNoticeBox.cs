using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Scenes;

/// <summary>
/// A scene's part in the save notices: the game's save watch (the one made first is kept) and the box where the
/// notices show, above everything else. An image, not a panel: a notice must not take clicks from what it covers.
/// </summary>
public static class SaveNoticeBox
{
    public static readonly Vector2 Size = new(760, 48);
    private const float StripeWidth = 8, TextInset = 20;

    /// <param name="offset">Where the box hangs from the top edge of the screen, in a place the scene keeps clear.</param>
    public static void Build(Scene scene, Vector2 offset)
    {
        scene.CreateObject(nameof(SaveWatch)).AddComponent<SaveWatch>();
        var root = UiKit.Object(scene, null, nameof(SaveNotice));
        var notice = root.AddComponent<SaveNotice>();

        var box = UiKit.Object(scene, root, "SaveNoticeBox").AddComponent<Image>();
        box.Anchor = Anchor.Top;
        box.Offset = offset;
        box.Size = Size;
        box.Colour = Palette.PanelSolid;
        box.SortOrder = UiKit.NoticeOrder;
        var stripe = UiKit.Object(scene, box.Object, "SaveNoticeStripe").AddComponent<Image>();
        stripe.Anchor = Anchor.Left;
        stripe.Size = new Vector2(StripeWidth, Size.Y);
        stripe.Colour = Palette.Danger;
        var message = UiKit.Label(scene, box.Object, "SaveNoticeText", "", Anchor.Centre, new Vector2(StripeWidth / 2, 0),
            new Vector2(Size.X - StripeWidth - 2 * TextInset, 36), UiKit.Body, TextAlign.Centre);

        notice.Box = box;
        notice.Stripe = stripe;
        notice.Message = message;
        box.Object.SetActive(false);
    }
}
