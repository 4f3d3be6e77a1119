/*
 * Checks the canvas that Canvas.For works out from a window size and a minimum layout size. A side
 * shorter than its minimum is raised to it, and the result is then scaled down and centred to fit
 * the window.
 */
using BunkerDuel.Desktop.Window;

namespace BunkerDuel.Desktop.Tests.Window;

public sealed class CanvasTests
{
    // A window manager need not keep the window at its minimum: the layout still never goes below it.
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1f)]
    [InlineData(1024, 576, 1024, 576, 1f)]
    [InlineData(3840, 2160, 3840, 2160, 1f)]
    [InlineData(1280, 500, 1280, 576, 500f / 576)]
    [InlineData(800, 900, 1024, 900, 800f / 1024)]
    [InlineData(800, 450, 1024, 576, 800f / 1024)]
    public void The_canvas_is_the_window_or_the_minimum_shrunk_into_it(int width, int height, int canvasWidth, int canvasHeight, float scale)
    {
        var canvas = Canvas.For(width, height, DesktopHost.MinimumWidth, DesktopHost.MinimumHeight);

        Assert.Equal((canvasWidth, canvasHeight), (canvas.Width, canvas.Height));
        Assert.Equal(scale, canvas.Scale, 4);
        Assert.Equal(scale < 1, canvas.Shrunk);
        // Centred, and inside the window.
        Assert.Equal(width - canvas.Width * scale, 2 * canvas.X, 2);
        // For an 800 by 900 window the 1024 by 900 canvas is scaled by 0.78125 to 703.125 high, so
        // Y is about 98.44 and X is 0.
        Assert.Equal(height - canvas.Height * scale, 2 * canvas.Y, 2);
        Assert.True(canvas.X >= 0 && canvas.Y >= 0);
    }

    [Fact]
    public void A_minimised_window_draws_nothing_rather_than_dividing_by_zero()
    {
        var canvas = Canvas.For(0, 0, DesktopHost.MinimumWidth, DesktopHost.MinimumHeight);

        Assert.Equal(0, canvas.Scale);
        // Float division by zero does not throw but gives NaN or infinity, so the offsets are
        // checked too.
        Assert.True(float.IsFinite(canvas.X) && float.IsFinite(canvas.Y));
    }
}
