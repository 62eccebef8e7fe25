/*
 * Tests small lobby controllers: the banner slider and the two that turn input fields into number
 * fields. Some tests use the slider already on the lobby screen; others build views, attach
 * controllers and add them under HomePanel, and the effects are visible as soon as the view has
 * been added.
 */
using Platform.Diagnostics;
using Platform.Views;

namespace Client.Tests.Lobby;

public sealed class WidgetTests
{
    [Fact]
    public void TheBannerSliderCyclesThroughItsPictures()
    {
        var lobby = LobbyApp.Open();
        var slider = lobby.App.Host.Screens.Current!.Find<ImageSlider>()!;
        var banner = lobby.App.View<ImageView>("displayImage");
        var seen = new List<Picture?> { banner.Picture };
        // Runs one step beyond the last picture to catch the wrap: three pictures should be seen
        // as 0, 1, 2, 0.
        for (var i = 1; i <= slider.images.Length; i++)
        {
            lobby.App.Advance(slider.delay);
            seen.Add(banner.Picture);
        }
        Assert.Equal([.. slider.images, slider.images[0]], seen);
    }

    [Fact]
    public void TheBannersAreRealPictures()
    {
        var lobby = LobbyApp.Open();
        var pictures = lobby.App.Host.Screens.Current!.Find<ImageSlider>()!.images;
        Assert.True(pictures.Length >= 3);
        Assert.All(pictures, picture =>
        {
            var colours = new HashSet<int>();
            // Samples every 97th pixel at four bytes each. More than 200 different colours need at
            // least 201 samples, so a flat or tiny picture (under 19,401 pixels) fails.
            for (var i = 0; i < picture.Rgba!.Length; i += 4 * 97) colours.Add(BitConverter.ToInt32(picture.Rgba, i));
            Assert.True(colours.Count > 200, $"only {colours.Count} colours");
        });
        Assert.Equal(pictures.Length, pictures.Distinct().Count());
    }

    [Fact]
    public void ASliderWithOneBannerSetsItAgainAndOneWithoutBannersWarns()
    {
        var lobby = LobbyApp.Open();
        var picture = Picture.FromRgba(1, 1, [1, 2, 3, 255]);
        var single = new ImageView("Single");
        var host = new View("Sliders");
        host.AddController(new ImageSlider { displayImage = single, images = [picture], delay = 1 });
        host.AddController(new ImageSlider { displayImage = new ImageView(), images = [] });
        lobby.View("HomePanel").Add(host);

        Assert.Same(picture, single.Picture);
        // Cleared so that the next check can only pass if the slider assigns its single picture
        // again after the delay.
        single.Picture = null;
        lobby.App.Advance(1);
        Assert.Same(picture, single.Picture);
        Assert.Contains("No images assigned to the ImageSlider.", lobby.Messages(LogLevel.Warning));
    }

    [Fact]
    public void NumberFieldControllersMakeWholeNumberFields()
    {
        var lobby = LobbyApp.Open();
        var fields = Enumerable.Range(0, 3).Select(i => new InputField("Number" + i)).ToArray();
        var holder = new View("NumberFields");
        foreach (var field in fields) holder.Add(field);
        // The first two fields go through one controller that takes an array, the third through
        // one that takes a single field; all three must end up alike.
        holder.AddController(new MobileNumberPad { inputField = fields[..2] });
        holder.AddController(new LockNmber { inputField = fields[2] });
        lobby.View("HomePanel").Add(holder);

        Assert.All(fields, field =>
        {
            Assert.Equal(InputContentType.IntegerNumber, field.ContentType);
            Assert.Equal(KeyboardKind.NumberPad, field.Keyboard);
        });
        // Only a leading minus and digits survive: the letter, the point and the second minus are
        // dropped.
        lobby.App.Type("Number2", "-12a.3-4");
        Assert.Equal("-1234", lobby.Text("Number2"));
    }
}
