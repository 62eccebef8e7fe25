namespace Service.Hosting;

/// <summary>
/// The store a command line chooses: "--store sqlite" (the default, the file in --data) or "--store postgres" with
/// "--connection CONNECTION-STRING", or with the connection string in <see cref="ConnectionVariable"/> so that no
/// password stands in a command line that other users of the machine can list.
/// </summary>
internal static class StoreChoice
{
    public const string ConnectionVariable = "MATKA_POSTGRES_CONNECTION";

    public static readonly string[] Options = ["store", "connection"];

    /// <summary>The PostgreSQL connection string, or null for SQLite; or, instead, why the command line is wrong.</summary>
    public static (string? Connection, string? Problem) Read(CommandLine line)
    {
        var connection = line.Value("connection");
        switch (line.Value("store") ?? "sqlite")
        {
            case "sqlite":
                return connection is null ? (null, null) : (null, "--connection is for --store postgres.");
            case "postgres":
                connection ??= Environment.GetEnvironmentVariable(ConnectionVariable);
                return string.IsNullOrWhiteSpace(connection)
                    ? (null, $"--store postgres needs --connection \"Host=...;Database=...;Username=...\" or the environment variable {ConnectionVariable}.")
                    : (connection, null);
            default:
                return (null, "--store is sqlite or postgres.");
        }
    }
}
