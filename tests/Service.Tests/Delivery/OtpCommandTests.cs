/*
 * Runs shell scripts as the operator's program and checks what reaches them, what is logged and
 * which programs are accepted. Script writes an executable script into the test's own temporary
 * folder, and the scripts that succeed leave their result beside themselves, where the test reads
 * it. Three tests use CommandOtpSink directly; the last starts the whole service as a separate
 * process and registers a player over HTTP. Dispose removes the folder with the scripts, the
 * service's data and its log.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Service.Delivery;
using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Delivery;

/// <summary>
/// --otp-command hands each code to the operator's program as two arguments, without a shell, and keeps the code out
/// of every log, also when the program fails.
/// </summary>
public sealed class OtpCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so fixed names such as "got" and
    /// "code" cannot collide between tests.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("otp-command-").FullName;

    [Fact]
    public async Task The_program_gets_the_number_and_the_code_as_two_arguments_and_the_purpose_in_its_environment()
    {
        // printf repeats its format for each argument, giving four lines. The first is $#, the
        // argument count, so an extra or split argument shows up as something other than 2.
        var program = Script("printf '%s\\n' \"$#\" \"$1\" \"$2\" \"$MATKA_OTP_PURPOSE\" > \"$(dirname \"$0\")/got\"");
        var log = new RecordingLogger();

        await new CommandOtpSink(program, log).RunAsync(new OtpMessage("9876543210", "4821", OtpPurpose.Recovery));

        Assert.Equal(["2", "9876543210", "4821", "password-reset"], File.ReadAllLines(Path.Combine(folder, "got")));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The first script prints the code to stderr and fails, so the log must show *** in its place.
    /// The second prints it and then outlasts the limit; exec lets sleep take over the shell's
    /// process, so stopping that one process ends the sleep too.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "echo \"gateway refused code $2\" >&2; exit 3", "exited with 3 and said: gateway refused code ***" },
        { "echo \"sent $2\"; exec sleep 30", "took longer than 1 s and was stopped" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failing_program_is_logged_without_the_code(string body, string logged)
    {
        var log = new RecordingLogger();
        var sink = new CommandOtpSink(Script(body), log, TimeSpan.FromSeconds(1));

        var watch = Stopwatch.StartNew();
        await sink.RunAsync(new OtpMessage("9876543210", "4821", OtpPurpose.Registration));

        var (level, line) = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("The code for 98xxxxxx10 was not sent:", line);
        Assert.Contains(logged, line);
        Assert.DoesNotContain("4821", line);
        // 20 s lies between the sink's limit of 1 s and the script's sleep of 30 s, so waiting for
        // the script to end by itself would fail here even on a slow machine.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "a stopped program must not hold the sink");
    }

    [Fact]
    public void A_program_that_cannot_be_run_is_not_found()
    {
        var plain = Path.Combine(folder, "not-runnable");
        File.WriteAllText(plain, "#!/bin/sh\n");

        // The file exists but has no execute permission, which WriteAllText does not give; that
        // alone must make it unusable.
        Assert.Null(CommandOtpSink.Resolve(plain));
        Assert.Null(CommandOtpSink.Resolve(Path.Combine(folder, "missing")));
        Assert.Null(CommandOtpSink.Resolve("no-such-program-" + Guid.NewGuid().ToString("N")));
        Assert.NotNull(CommandOtpSink.Resolve("sh"));
    }

    [Fact]
    public async Task A_service_with_an_otp_command_sends_registration_codes_through_it_and_logs_none()
    {
        // The code is written under another name and then renamed. A rename within one folder is
        // atomic, so WaitForCodeAsync, which reads as soon as "code" exists, cannot see an empty
        // or partial file.
        var program = Script("printf '%s' \"$2\" > \"$(dirname \"$0\")/code.tmp\" && mv \"$(dirname \"$0\")/code.tmp\" \"$(dirname \"$0\")/code\"");
        var data = Path.Combine(folder, "data");
        var port = ServiceProgram.FreePort();
        using var service = ServiceProgram.Start($"--urls http://127.0.0.1:{port} --data {data} --verbose --otp-command \"{program}\"");
        // Reading starts at once because a full stderr pipe would block the service. The task
        // completes when the process has ended, so it is awaited after the kill.
        var errors = service.StandardError.ReadToEndAsync();
        try
        {
            Assert.StartsWith("Betting service at", await ServiceProgram.ReadLineAsync(service, TimeSpan.FromSeconds(60)));
            using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/api/") };
            var mobile = TestService.NewMobile();
            var handle = await PostAsync(http, "register.php", ("usermobile", mobile), ("UserName", "Asha"),
                ("useremail", "player@example.com"), ("password", "secret12"));
            var code = await WaitForCodeAsync();

            var confirmed = await PostAsync(http, "registerotp.php", ("tokenver", handle), ("otpver", code));

            Assert.Contains("\"status\":1", confirmed);
            service.Kill();
            await service.WaitForExitAsync();
            var everything = await service.StandardOutput.ReadToEndAsync() + await errors + File.ReadAllText(Path.Combine(data, "service.log"));
            // Proves that requests were logged at all; without it, empty logs would pass the
            // checks below.
            Assert.Contains("POST", everything);
            Assert.DoesNotContain($"OTP for", everything);
            // Four digits also turn up in dates, times and durations; the code must not stand anywhere on its own.
            var noise = System.Text.RegularExpressions.Regex.Replace(everything.Replace(mobile, ""), @"\d{4}-\d\d-\d\d|\d\d:\d\d:\d\d[.,]?\d*|\d+\.\d+ ?ms", "");
            Assert.DoesNotMatch($@"\b{code}\b", noise);
        }
        finally
        {
            if (!service.HasExited)
            {
                service.Kill();
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Waits up to about 10 s (200 times 50 ms). If no code arrives, ReadAllText throws and the
    /// test fails there.
    /// </summary>
    private async Task<string> WaitForCodeAsync()
    {
        var file = Path.Combine(folder, "code");
        for (var i = 0; i < 200 && !File.Exists(file); i++)
        {
            await Task.Delay(50);
        }
        return File.ReadAllText(file);
    }

    /// <summary>
    /// Returns the TokenOpt value if the reply has one, otherwise the whole body. The registration
    /// call thus yields the handle for the next step, and the confirmation yields text to search
    /// for its status.
    /// </summary>
    private static async Task<string> PostAsync(HttpClient http, string path, params (string Name, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        var body = await (await http.PostAsync(path, form)).Content.ReadAsStringAsync();
        var handle = System.Text.RegularExpressions.Regex.Match(body, "\"TokenOpt\":\"([^\"]+)\"");
        return handle.Success ? handle.Groups[1].Value : body;
    }

    /// <summary>
    /// The file name contains a space, so callers must keep the path quoted. A second call in the
    /// same test would overwrite the first script.
    /// </summary>
    private string Script(string body)
    {
        var path = Path.Combine(folder, "send otp");
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("the programs here are shell scripts");
        }
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
