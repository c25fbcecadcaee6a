/*
 * Parses the arguments and picks how to play; InTurn is tested first, or a child given several
 * scripts would start children of its own.
 */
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
return options switch
{
    { InTurn: true } => Runner.PlayInTurn(options),
    { Files: [string only] } => Runner.PlayHere(only, options),
    _ => await Runner.PlaySideBySide(options),
};
