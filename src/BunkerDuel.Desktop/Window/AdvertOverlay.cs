using System.Globalization;
using System.Numerics;
using BunkerDuel.Engine.Ads;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;
using Raylib_cs;
using BunkerDuel.Game.Scenes;

namespace BunkerDuel.Desktop.Window;

/// <summary>The house adverts on screen: a full-screen advert with a countdown and a skip control, and a banner strip.</summary>
internal static class AdvertOverlay
{
    // Opaque: the advert takes the whole screen while it plays; a panel showing through read as two texts at once.
    private static readonly Colour Shade = Palette.PanelSolid;
    private static readonly Colour SkipColour = Palette.Accent;
    private static readonly Colour BannerColour = Palette.BarBack;

    /// <summary>Bottom right, clear of the outer 5% of the window.</summary>
    public static UiRect SkipRect(float width, float height)
    {
        float s = UiLayout.Scale(width, height);
        float w = 240 * s, h = 56 * s;
        return new UiRect(width * 0.95f - w, height * 0.95f - h, w, h);
    }

    public static UiRect BannerRect(float width, float height)
    {
        float h = 56 * UiLayout.Scale(width, height);
        return new UiRect(0, height - h, width, h);
    }

    /// <summary>True when the adverts take the pointer at this point, so that nothing under them does.</summary>
    public static bool Covers(IAdverts adverts, float width, float height, float x, float y) => adverts is HouseAdverts house
        && (house.Showing is not null || (house.Banner is not null && BannerRect(width, height).Contains(x, y)));

    /// <summary>True when the point lies on the skip control of the advert on screen.</summary>
    public static bool OnSkip(IAdverts adverts, float width, float height, float x, float y) =>
        adverts is HouseAdverts { Showing: not null } && SkipRect(width, height).Contains(x, y);

    public static void Draw(IAdverts adverts, int width, int height, Vector2 mouse)
    {
        if (adverts is not HouseAdverts house) return;
        float s = UiLayout.Scale(width, height);
        if (house.Banner is not null)
        {
            var banner = BannerRect(width, height);
            Raylib.DrawRectangleRec(UiPainter.Rect(banner), Paint.Of(BannerColour));
            Raylib.DrawRectangle((int)banner.X, (int)banner.Y, width, (int)MathF.Max(1, 2 * s), Paint.Of(Palette.Gold));
            Centred("BunkerDuel - defend the castle, win the duel", banner.X + banner.Width / 2, banner.Y + banner.Height / 2, 20 * s, Palette.Text);
        }
        if (house.Showing is null) return;

        Raylib.DrawRectangle(0, 0, width, height, Paint.Of(Shade));
        Centred("BUNKERDUEL", width / 2f, height * 0.38f, 72 * s, Palette.Gold);
        Centred("A house advert for this very game", width / 2f, height * 0.5f, 28 * s, Palette.Text);
        string left = Math.Ceiling(Math.Max(0, house.SecondsLeft)).ToString(CultureInfo.InvariantCulture);
        Centred("Reward in " + left + " s", width / 2f, height * 0.6f, 20 * s, Palette.SecondaryText);
        // The advert's length as a bar that fills, so the wait reads at a glance.
        float barWidth = 480 * s, barHeight = 10 * s, played = house.Seconds > 0 ? Math.Clamp(1 - house.SecondsLeft / house.Seconds, 0, 1) : 1;
        var bar = new UiRect(width / 2f - barWidth / 2, height * 0.66f, barWidth, barHeight);
        Raylib.DrawRectangleRec(UiPainter.Rect(bar), Paint.Of(Palette.BarBack));
        Raylib.DrawRectangleRec(UiPainter.Rect(bar with { Width = barWidth * played }), Paint.Of(Palette.Gold));

        var skip = SkipRect(width, height);
        bool hover = skip.Contains(mouse.X, mouse.Y);
        var face = hover ? SkipColour.Mix(Colour.White, 0.18f) : SkipColour;
        Raylib.DrawRectangleRounded(UiPainter.Rect(skip), 0.25f, 6, Paint.Of(face));
        Centred("Skip: no reward", skip.X + skip.Width / 2, skip.Y + skip.Height / 2, 20 * s, Palette.Text);
    }

    private static void Centred(string text, float x, float y, float wantedPixels, Colour colour)
    {
        float size = TextFit.Size(wantedPixels, float.MaxValue, text, Fonts.Width);
        Fonts.DrawCentred(text, new Vector2(x, y), size, 0, Paint.Of(colour));
    }
}
