/*
 * Splits command lines at spaces to test which ones RunOptions refuses, and that differing ones
 * keep their saves in separate folders.
 */
namespace Kelv.Desktop.Tests;

public class RunOptionsTests
{
    [Theory]
    [InlineData("--colour")]
    [InlineData("--data")]
    [InlineData("--data --debug")]
    [InlineData("--server ftp://example.com")]
    [InlineData("--server http://example.com --veteran")]
    public void MistakesAreRefused(string line) =>
        Assert.Throws<UsageException>(() => RunOptions.Parse(line.Split(' ')));

    [Fact]
    public void TheVeteranAndOtherServersNeverShareThePlayersFolder()
    {
        // The last two differ only in the port, so the port must count too.
        string[] lines = ["--debug", "--veteran", "--server http://example.com", "--server http://example.com:5080"];
        Assert.Distinct(lines.Select(line => RunOptions.Parse(line.Split(' ')).SaveFolder));
    }
}
