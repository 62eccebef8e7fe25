using Desktop.Startup;

// Runs on the process's main thread from start to end: the window must live there on every platform.
CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (UsageException error)
{
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine(CommandLine.Usage + "  (--help lists every option)");
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}
return AppRunner.Run(options);
