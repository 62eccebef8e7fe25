/*
 * Checks how the settings folder is resolved from values passed in as arguments, so the real
 * environment variables and home folder play no part.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class UserConfigFolderTests
{
    [Theory]
    [InlineData("/xdg/config", "/home/ravi", "/xdg/config/matka")]
    [InlineData("", "/home/ravi", "/home/ravi/.config/matka")]
    [InlineData(null, "/home/ravi", "/home/ravi/.config/matka")]
    [InlineData("relative/config", "/home/ravi", "/home/ravi/.config/matka")]
    [InlineData(null, "", null)]
    public void On_linux_xdg_config_home_wins_when_absolute(string? xdg, string home, string? expected)
    {
        // Answers for XDG_CONFIG_HOME alone; a lookup of any other variable gets null.
        string? Environment(string name) => name == "XDG_CONFIG_HOME" ? xdg : null;

        Assert.Equal(expected, UserConfigFolder.Resolve("matka", Environment, home, "/appdata", useXdg: true));
    }

    [Fact]
    public void Elsewhere_the_application_data_folder_is_used()
    {
        Assert.Equal(Path.Combine("/appdata", "matka"), UserConfigFolder.Resolve("matka", _ => "/xdg", "/home", "/appdata", useXdg: false));
        // An empty application data path must give null, not the relative path "matka".
        Assert.Null(UserConfigFolder.Resolve("matka", _ => null, "/home", "", useXdg: false));
    }
}
