/*
 * Checks how a 1280 by 720 screen is fitted into a window and how points and areas are converted
 * between the two.
 */
using Kelvador.Desktop.Rendering;

namespace Kelvador.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>
    /// In the wide window 1440 * 16 / 9 gives a width of 2560, and half of the 880 left over is the
    /// 440 offset. A window without size still gets a box of 1 by 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(3440, 1440, 440, 0, 2560, 1440)]
    [InlineData(640, 1000, 0, 320, 640, 360)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_screen_is_as_large_as_fits_and_centred(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));

    [Fact]
    public void Clicks_and_clips_allow_for_the_bars_and_turn_y_over()
    {
        // The box is 640 by 360 at y 320, so the scale is one half. The area's top edge at 200
        // lies 520 below the screen's top, which gives 320 + 260 = 580.
        var box = Letterbox.Fit(640, 1000);

        Assert.True(Vector2.Distance(new Vector2(1, 719), box.ToScreen(0, 320)) < 0.01f);
        Assert.True(box.ToScreen(10, 700).Y < 0);
        Assert.Equal((50, 580, 100, 50), box.ToWindow(new Area(new Vector2(100, 100), new Vector2(300, 200))));
        Assert.Equal((0, 320, 640, 360), box.ToWindow(new Area(new Vector2(-5000), new Vector2(5000))));
    }
}
