using Desktop.Startup;

try
{
    var options = CommandLine.Parse(args);
    return await AppRunner.RunAsync(options);
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
catch (FormatException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}
