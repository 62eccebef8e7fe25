/*
 * Checks that FontLocator.BoldBeside finds a regular font's bold companion in the same folder
 * across several naming styles, and returns null when there is none. xUnit creates the class anew
 * for every case, so each pair sits alone in a fresh temporary folder.
 */
using Desktop.Os;

namespace Desktop.Tests.Os;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fonts").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Two rows differ only in the case of the regular name, yet expect different companions:
    /// arialbd.ttf and "Arial Bold.ttf".
    /// </summary>
    [Theory]
    [InlineData("DejaVuSans.ttf", "DejaVuSans-Bold.ttf")]
    [InlineData("NotoSans-Regular.ttf", "NotoSans-Bold.ttf")]
    [InlineData("FreeSans.ttf", "FreeSansBold.ttf")]
    [InlineData("arial.ttf", "arialbd.ttf")]
    [InlineData("Nirmala.ttf", "NirmalaB.ttf")]
    [InlineData("Arial.ttf", "Arial Bold.ttf")]
    public void FindsTheBoldFaceBesideTheRegularOne(string regular, string bold)
    {
        File.WriteAllText(Path.Combine(folder, regular), "");
        File.WriteAllText(Path.Combine(folder, bold), "");
        Assert.Equal(Path.Combine(folder, bold), FontLocator.BoldBeside(Path.Combine(folder, regular)));
    }

    [Fact]
    public void NoBoldFaceBesideItMeansNone()
    {
        File.WriteAllText(Path.Combine(folder, "Lonely.ttf"), "");
        Assert.Null(FontLocator.BoldBeside(Path.Combine(folder, "Lonely.ttf")));
    }
}
