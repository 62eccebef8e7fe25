/*
 * Restarts the PostgreSQL server of a given folder by running the repository's script through
 * bash. A nonzero exit code becomes an exception carrying the script's error output, which fails
 * the calling run.
 */
using System.Diagnostics;

namespace Service.Load;

/// <summary>The throwaway PostgreSQL cluster that .ci/pg-cluster started in a folder, crashed and restarted on demand.</summary>
internal static class PostgresCluster
{
    public static async Task RestartAsync(string folder)
    {
        var start = new ProcessStartInfo("bash", [Script(), "restart", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("pg-cluster did not start");
        // Reading starts before the wait, so long error output cannot fill the pipe and stall the
        // script.
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"pg-cluster restart {folder} failed: {await errors}");
        }
    }

    // The script of the repository this command was built in.
    private static string Script()
    {
        // Climbs from the build output folder towards the root, where Parent is null; the nearest
        // match wins.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var script = Path.Combine(folder.FullName, ".ci", "pg-cluster");
            if (File.Exists(script))
            {
                return script;
            }
        }
        throw new FileNotFoundException("no .ci/pg-cluster above " + AppContext.BaseDirectory);
    }
}
