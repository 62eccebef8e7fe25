using Client;
using Desktop.Sdl;

namespace Desktop.Startup;

/// <summary>
/// What the environment allows this run to be, checked before anything starts: a display for a window, a readable
/// client.json, a valid service address, or else a data folder the embedded service can write.
/// </summary>
public sealed record StartPlan(ClientConfigFile Config, Uri? SiteRoot, string DataFolder)
{
    /// <exception cref="StartupProblem">A window cannot open, or a setting or folder cannot be used.</exception>
    public static StartPlan Check(CommandLine options, string settingsDir)
    {
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay) throw new StartupProblem(noDisplay);

        var config = ReadConfig(settingsDir);
        var serviceUrl = FirstSet(options.ServiceUrl, Environment.GetEnvironmentVariable(ClientOptions.ServiceUrlVariable), config.serviceUrl);
        var dataFolder = options.DataDir ?? ClientFolders.ServiceData;
        if (serviceUrl is not null) return new StartPlan(config, ParseSiteRoot(serviceUrl), dataFolder);
        DataFolderCheck.EnsureWritable(dataFolder);
        return new StartPlan(config, null, dataFolder);
    }

    private static ClientConfigFile ReadConfig(string settingsDir)
    {
        try
        {
            return ClientConfigFile.Read(settingsDir);
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            throw new StartupProblem(error is FormatException
                ? error.Message
                : $"The settings file {Path.Combine(settingsDir, ClientConfigFile.FileName)} cannot be read: {error.Message}", error);
        }
    }

    private static Uri ParseSiteRoot(string serviceUrl)
    {
        try
        {
            return ClientOptions.ParseSiteRoot(serviceUrl);
        }
        catch (FormatException error)
        {
            throw new StartupProblem(error.Message);
        }
    }

    private static string? FirstSet(params string?[] values) => values.FirstOrDefault(v => !string.IsNullOrWhiteSpace(v));
}
