using Service.Delivery;
using Service.Domain;

namespace Service.Hosting;

/// <summary>Settings of one running betting service.</summary>
public sealed record ServiceOptions
{
    /// <summary>Folder that holds the SQLite database (and the log); created when missing.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory.Path;

    /// <summary>
    /// Connection string of a PostgreSQL database to keep the data in instead of the SQLite file, so that several
    /// services can share it; null keeps the SQLite database in <see cref="DataDirectory"/>.
    /// </summary>
    public string? PostgresConnection { get; init; }

    /// <summary>Connections that run writes on PostgreSQL, each unit of work one transaction; at most half the pool.</summary>
    public int PostgresWriters { get; init; } = 16;

    /// <summary>Listening address(es), separated by ';'; port 0 picks a free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Refuse to start on any address but loopback (the app's embedded service); the standalone service clears it.</summary>
    public bool LoopbackOnly { get; init; } = true;

    /// <summary>Most connections open at once; null takes what the process's open-file limit leaves room for.</summary>
    public int? MaxConnections { get; init; }

    /// <summary>Threads that hash passwords; sign-ins beyond them wait their turn.</summary>
    public int HashThreads { get; init; } = HashWorkers.DefaultThreads;

    /// <summary>Limits against guessing and flooding (lockouts, codes sent, request rates).</summary>
    public AbuseLimits Limits { get; init; } = new();

    /// <summary>The service's own log (warnings and errors with their details); null puts service.log in the data folder.</summary>
    public string? LogFile { get; init; }

    /// <summary>PBKDF2-HMAC-SHA256 iterations for new password hashes.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    /// <summary>Absolute lifetime of a session token from its sign-in.</summary>
    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(30);

    /// <summary>Deposit balance (rupees) each new guest account starts with.</summary>
    public decimal GuestStartBalance { get; init; } = 1000m;

    /// <summary>Password of the demo player (mobile 9876543210) created on first start; null or empty creates none.</summary>
    public string? DemoPlayerPassword { get; init; } = "demo1234";

    /// <summary>Where one-time passwords are "sent"; the console by default. <see cref="OtpCommand"/> takes its place.</summary>
    public IOtpSink OtpSink { get; init; } = new ConsoleOtpSink();

    /// <summary>
    /// A program run for every one-time password with the mobile number and the code as arguments (an SMS gateway's
    /// client), instead of <see cref="OtpSink"/>; null keeps <see cref="OtpSink"/>.
    /// </summary>
    public string? OtpCommand { get; init; }

    /// <summary>
    /// Also hands each one-time password to the app this service runs inside (the embedded service), which shows it on
    /// its own screen; the code still goes to <see cref="OtpSink"/> as well. Null for a service on its own.
    /// </summary>
    public IOtpSink? InProcessOtpSink { get; init; }

    /// <summary>How long a service keeps its copy of the operator's contacts and limits before it reads them again.</summary>
    public TimeSpan SiteSettingsLifetime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Draws and declares results by itself when a market's open or close time passes.</summary>
    public bool DemoAutoDraw { get; init; }

    /// <summary>How often the automatic draw looks at the markets.</summary>
    public TimeSpan AutoDrawInterval { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Writes the web host's request and error log to the console.</summary>
    public bool VerboseLogging { get; init; }

    /// <summary>Source of the current time; local time of this provider drives the market day.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
