using Kelv.Playtest;

PlaytestOptions options;
try
{
    options = PlaytestOptions.Parse(args);
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"playtest: {mistake.Message} (see ./playtest --help)");
    return UsageException.ExitCode;
}

if (options.Help)
{
    Console.WriteLine(PlaytestOptions.Usage);
    return 0;
}
return options.Files is [string only] ? Runner.PlayHere(only, options) : await Runner.PlaySideBySide(options);
