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
    public const float Height = 48;
    private const float StripeWidth = 8, TextInset = 16;

    /// <param name="anchor">With <paramref name="offset"/> and <paramref name="width"/>, a place the scene keeps clear.</param>
    public static void Build(Scene scene, Anchor anchor, Vector2 offset, float width)
    {
        scene.CreateObject(nameof(SaveWatch)).AddComponent<SaveWatch>();
        var root = UiKit.Object(scene, null, nameof(SaveNotice));
        var notice = root.AddComponent<SaveNotice>();

        var box = UiKit.Object(scene, root, "SaveNoticeBox").AddComponent<Image>();
        box.Anchor = anchor;
        box.Offset = offset;
        box.Size = new Vector2(width, Height);
        box.Colour = Palette.PanelSolid;
        box.SortOrder = UiKit.NoticeOrder;
        var stripe = UiKit.Object(scene, box.Object, "SaveNoticeStripe").AddComponent<Image>();
        stripe.Anchor = Anchor.Left;
        stripe.Size = new Vector2(StripeWidth, Height);
        stripe.Colour = Palette.Danger;
        var message = UiKit.Label(scene, box.Object, "SaveNoticeText", "", Anchor.Centre, new Vector2(StripeWidth / 2, 0),
            new Vector2(width - StripeWidth - 2 * TextInset, 36), UiKit.Body, TextAlign.Centre);

        notice.Box = box;
        notice.Stripe = stripe;
        notice.Message = message;
        box.Object.SetActive(false);
    }
}
