using System.Diagnostics;

using Service.Domain;

namespace Service.Delivery;

/// <summary>
/// Hands each one-time password to an operator's program, such as an SMS gateway's client: the program is run
/// directly, never through a shell, with the mobile number and the code as its two arguments (and the purpose in the
/// environment variable MATKA_OTP_PURPOSE). The reply to the player does not wait for it. The code never reaches a
/// log: what the program prints is only logged when it fails, with the code taken out.
/// </summary>
internal sealed class CommandOtpSink : IOtpSink
{
    public const string PurposeVariable = "MATKA_OTP_PURPOSE";

    private readonly string program;
    private readonly ILogger log;
    private readonly TimeSpan patience;

    public CommandOtpSink(string program, ILogger log, TimeSpan? patience = null)
    {
        this.program = program;
        this.log = log;
        this.patience = patience ?? TimeSpan.FromSeconds(30);
    }

    /// <summary>The program's full path, or null when there is no such program to run (a path, or a name on PATH).</summary>
    public static string? Resolve(string program)
    {
        if (program.Contains(Path.DirectorySeparatorChar) || program.Contains(Path.AltDirectorySeparatorChar))
        {
            return IsRunnable(program) ? Path.GetFullPath(program) : null;
        }
        return (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(IsRunnable);
    }

    public void Deliver(OtpMessage message) => _ = RunAsync(message);

    /// <summary>Runs the program for one code; ends when it has exited or was stopped for taking too long.</summary>
    public async Task RunAsync(OtpMessage message)
    {
        var to = ConsoleOtpSink.Mask(message.Mobile);
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { message.Mobile, message.Code },
            Environment = { [PurposeVariable] = message.Purpose == OtpPurpose.Registration ? "registration" : "password-reset" },
        };
        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(patience);
            try
            {
                await process.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                log.LogWarning("The code for {Mobile} was not sent: {Program} took longer than {Seconds} s and was stopped",
                    to, program, patience.TotalSeconds);
                return;
            }
            if (process.ExitCode != 0)
            {
                var said = FirstLine(await errors) ?? FirstLine(await output) ?? "nothing";
                log.LogWarning("The code for {Mobile} was not sent: {Program} exited with {Code} and said: {Said}",
                    to, program, process.ExitCode, said.Replace(message.Code, "***", StringComparison.Ordinal));
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.LogError("The code for {Mobile} was not sent: {Program} could not be run ({Reason})", to, program, e.Message);
        }
    }

    private static string? FirstLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();

    private static bool IsRunnable(string path) =>
        File.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0);
}
