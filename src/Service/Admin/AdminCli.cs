/*
 * Runs one operator command and turns its outcome into a printed message and an exit code.
 * RunAsync checks the line before it opens a store, so a mistyped command or a call for help never
 * touches the database. Run then finds the command, cuts its name off the words and hands the rest
 * to the command's own delegate. Both go through Check and Print, so a line is judged and reported
 * the same way whichever is called.
 */
using System.Data.Common;
using Service.Data;
using Service.Domain;
using Service.Hosting;
using Service.Logging;

namespace Service.Admin;

/// <summary>The operator's commands: "admin COMMAND [ARGS] [--data DIR]".</summary>
internal static class AdminCli
{
    public static async Task<int> RunAsync(IReadOnlyList<string> args)
    {
        var line = new CommandLine(args, AdminCommands.Flags);
        if (Check(line) is { } wrong)
        {
            return Print(wrong, Console.Out, Console.Error);
        }
        // Stays open until the command has returned, then is disposed, also when the command
        // throws.
        await using var store = AdminStore.Open(line, out var problem);
        if (store is null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        try
        {
            return Run(new AdminOperations(store, new ServiceClock(TimeProvider.System)), line, Console.Out, Console.Error);
        }
        catch (DbException e)
        {
            // Nothing was changed: a unit of work that fails is rolled back whole.
            Console.Error.WriteLine($"The database failed, nothing was changed: {LogScrubber.Scrub(e.Message.ReplaceLineEndings(" "))}");
            // A database failure during the command gives 1, while a store that would not open
            // gives 2.
            return 1;
        }
    }

    /// <summary>Runs one command line on an open store, printing what it did; returns the exit code.</summary>
    public static int Run(AdminOperations admin, CommandLine line, TextWriter output, TextWriter errors)
    {
        // Checked again because a caller may come here directly with an open store; the non-null
        // Find below relies on it.
        if (Check(line) is { } wrong)
        {
            return Print(wrong, output, errors);
        }
        var command = AdminCommands.Find(line.Positional)!;
        // A name may be two words, so its length is counted: "approve-deposit 12" skips one word
        // and leaves "12" as word 0.
        var words = line.Positional.Skip(command.Name.Split(' ').Length).ToList();
        return Print(command.Run(new AdminRequest(admin, words, line)), output, errors);
    }

    /// <summary>Why the command line cannot run, before any store is opened; null when it can.</summary>
    private static AdminOutcome? Check(CommandLine line)
    {
        if (line.Flag("help") || line.Positional is ["help"] or [])
        {
            // An empty line gets the usage as a bad line; asking for help gets the same text as a
            // success.
            return line.Positional.Count == 0 && !line.Flag("help") ? AdminOutcome.BadLine(AdminCommands.Usage()) : AdminOutcome.Done(AdminCommands.Usage());
        }
        if (AdminCommands.Find(line.Positional) is not { } command)
        {
            // Positional[0] exists here, since a line without words has returned above.
            return AdminOutcome.BadLine($"There is no command \"{line.Positional[0]}\".\n{AdminCommands.Usage()}");
        }
        var words = line.Positional.Count - command.Name.Split(' ').Length;
        if (words < command.MinWords || words > command.MaxWords)
        {
            return AdminOutcome.BadLine($"usage: {command.Usage}");
        }
        // An option the command does not take stops it, so a misspelt --dry-run cannot slip by and
        // let a void run for real.
        if (line.Names.FirstOrDefault(n => !command.Options.Contains(n) && !AdminCommands.StoreOptions.Contains(n)) is { } unknown)
        {
            return AdminOutcome.BadLine($"{command.Name} takes no option --{unknown}. usage: {command.Usage}");
        }
        // Options other than flags must carry text, so a bare or blank --reason is refused here.
        if (line.Names.FirstOrDefault(n => !AdminCommands.Flags.Contains(n) && string.IsNullOrWhiteSpace(line.Value(n))) is { } bare)
        {
            return AdminOutcome.BadLine($"--{bare} needs a value. usage: {command.Usage}");
        }
        return null;
    }

    private static int Print(AdminOutcome outcome, TextWriter output, TextWriter errors)
    {
        (outcome.Ok ? output : errors).WriteLine(outcome.Message);
        return outcome.ExitCode;
    }
}
