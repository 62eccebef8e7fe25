using Desktop.Window;

namespace Desktop.Tests.Window;

public sealed class OpeningSizeTests
{
    [Theory]
    [InlineData(1f, 1920, 1040, 540, 960)]   // a display at 100 %
    [InlineData(1.5f, 2560, 1500, 810, 1440)] // 150 % where the system counts in pixels
    [InlineData(1.5f, 1920, 1040, 585, 1040)] // too tall for the free area: shrunk, proportions kept
    [InlineData(1f, 1366, 728, 409, 728)]     // a small laptop screen
    [InlineData(1f, 0, 0, 540, 960)]          // the free area unknown
    [InlineData(0.5f, 1920, 1040, 540, 960)]  // never smaller than asked for, but to fit
    public void The_window_opens_at_the_displays_scale_and_within_its_free_area(float scale, int usableWidth, int usableHeight, int width, int height) =>
        Assert.Equal((width, height), OpeningSize.Fit(540, 960, scale, (usableWidth, usableHeight)));
}
