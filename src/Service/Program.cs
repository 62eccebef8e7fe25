/*
 * Starts the betting service from the command line and keeps it running until a stop signal. Main
 * hands an admin command to AdminCli; otherwise it checks the arguments rule by rule, gathers them
 * into ServiceOptions and awaits RunAsync, which owns the running service. Exit code 0 means help
 * or an orderly stop, 2 a refused command line or a ServiceStartException; other exceptions are
 * not caught here. The argument checks come before the start, so a mistyped option opens no port.
 */
using System.Runtime.InteropServices;
using Service.Admin;
using Service.Delivery;
using Service.Domain;
using Service.Hosting;
using Service.Logging;

namespace Service;

internal static class Program
{
    private const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>
    /// An option found neither here nor in FlagOptions is refused as unknown, so a new one must be
    /// listed as well as read in Main. The store's own options are spread in from StoreChoice.
    /// </summary>
    private static readonly string[] ValueOptions = ["urls", "data", "demo-password", "log", "otp-command", .. StoreChoice.Options];
    private static readonly string[] FlagOptions = ["demo-draw", "verbose", "no-rate-limits", "help"];

    private static readonly string Usage = $"""
        usage: Service [--urls URLS] [--data DIR] [--store sqlite|postgres] [--connection CONNECTION-STRING] [--log FILE]
                       [--demo-draw] [--verbose] [--demo-password PASSWORD] [--otp-command PROGRAM]
               Service admin COMMAND ... [--data DIR | --store postgres ...]   (Service admin --help lists the commands)
          --urls   listening address, default {DefaultUrls}
          --data   data folder (the SQLite database and the log), default {DefaultDataDirectory.Path}
          --store  sqlite (default) or postgres, a database that several services can share
          --connection   PostgreSQL connection string, such as "Host=db;Database=matka;Username=matka"; better kept in
                   the environment variable {StoreChoice.ConnectionVariable} (or leave the password to PGPASSWORD or ~/.pgpass)
          --log    service log (warnings, errors and their details), default service.log in the data folder
          --no-rate-limits   lifts the per-address and per-number request limits, for load tests only
          --otp-command   program run for every one-time password as "PROGRAM MOBILE CODE" (an SMS gateway's
                   client), instead of printing the code on the console
        """;

    public static async Task<int> Main(string[] args)
    {
        // Decided on the raw arguments, before the service's option rules could refuse an admin
        // option. The word counts only in first place, and AdminCli gets the arguments after it.
        if (args.Length > 0 && args[0] == "admin")
        {
            return await AdminCli.RunAsync(args[1..]);
        }
        var line = new CommandLine(args, FlagOptions.ToHashSet());
        // Answered ahead of the checks, so --help works even beside an unknown option.
        if (line.Flag("help"))
        {
            Console.Error.WriteLine(Usage);
            return 0;
        }
        if (line.Names.Except(ValueOptions).Except(FlagOptions).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"unknown option --{unknown} (Service --help lists the options)");
            return 2;
        }
        if (line.Positional.FirstOrDefault() is { } stray)
        {
            Console.Error.WriteLine($"unexpected argument '{stray}' (Service --help lists the options)");
            return 2;
        }
        // An option that is present but blank is refused rather than passed on: a bare --urls ends
        // here, with the default address shown as an example.
        if (ValueOptions.FirstOrDefault(o => line.Flag(o) && string.IsNullOrWhiteSpace(line.Value(o))) is { } bare)
        {
            Console.Error.WriteLine($"--{bare} needs a value{(bare == "urls" ? ", such as --urls " + DefaultUrls : "")}.");
            return 2;
        }
        var (connection, storeProblem) = StoreChoice.Read(line);
        if (storeProblem is not null)
        {
            Console.Error.WriteLine(storeProblem);
            return 2;
        }
        string? otpCommand = null;
        // Resolve runs only when the option was given. Its null means no runnable program and
        // refuses the start, while an absent option leaves otpCommand null and lets the start go
        // on.
        if (line.Value("otp-command") is { } program && (otpCommand = CommandOtpSink.Resolve(program)) is null)
        {
            Console.Error.WriteLine($"--otp-command: there is no program '{program}' that can be run (give its path, or a name on PATH).");
            return 2;
        }
        var urls = line.Value("urls") ?? DefaultUrls;
        // Absent options fall back here; the demo password's default is read from a fresh
        // ServiceOptions, so it is kept in one place.
        var options = new ServiceOptions
        {
            Urls = urls,
            LoopbackOnly = false,
            DataDirectory = line.Value("data") ?? DefaultDataDirectory.Path,
            PostgresConnection = connection,
            LogFile = line.Value("log"),
            DemoAutoDraw = line.Flag("demo-draw"),
            VerboseLogging = line.Flag("verbose"),
            DemoPlayerPassword = line.Value("demo-password") ?? new ServiceOptions().DemoPlayerPassword,
            Limits = line.Flag("no-rate-limits") ? AbuseLimits.LoadTest : new AbuseLimits(),
            OtpCommand = otpCommand,
        };
        try
        {
            // Inside the try, so that a ServiceStartException from the address check is reported
            // like one from the start itself. An address beyond loopback only brings a warning.
            ListenAddresses.Check(urls, loopbackOnly: false);
            if (!ListenAddresses.IsLoopback(urls))
            {
                Console.Error.WriteLine($"Warning: {urls} is reachable from other machines.");
            }
            return await RunAsync(options);
        }
        catch (ServiceStartException e)
        {
            // This line goes to the file without passing LineLoggerProvider, so it has to do its
            // own scrubbing and time stamp.
            var log = FileLog.For(options);
            log.Write($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} Service cannot start: {LogScrubber.Scrub(e.ToString())}");
            Console.Error.WriteLine($"Service cannot start: {e.Message} (details in {log.Path})");
            return 2;
        }
    }

    private static async Task<int> RunAsync(ServiceOptions options)
    {
        // Disposal runs in reverse order: the service first, then the signal registrations, then
        // the token source. Signals are therefore still handled while the service closes, and
        // OnSignal does not meet a disposed source. Registering before StartAsync lets a signal
        // during the start reach its token.
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        await using var service = await BettingService.StartAsync(options, stop.Token);
        // Shows the parsed target's description, not the connection string, which can carry a
        // password.
        var data = options.PostgresConnection is { } connection
            ? PostgresStorage.Target.Parse(connection).Description
            : Path.GetFullPath(options.DataDirectory);
        Console.WriteLine($"Betting service at {service.SiteRoot} (data in {data}). Ctrl+C stops it.");
        try
        {
            // The endless delay can end only by cancellation, so the exception caught below is the
            // normal way to exit code 0.
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        return 0;

        // A stop signal ends the wait above; disposing the service then closes the port and the database cleanly.
        void OnSignal(PosixSignalContext context)
        {
            // Suppresses the signal's default action, which would end the process before the
            // disposals in RunAsync could run.
            context.Cancel = true;
            stop.Cancel();
        }
    }
}
