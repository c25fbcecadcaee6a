namespace Kelv.Desktop.Tests;

public class RunOptionsTests
{
    [Theory]
    [InlineData("--colour")]
    [InlineData("--data")]
    [InlineData("--data --debug")]
    [InlineData("--server ftp://example.com")]
    [InlineData("--server http://example.com --veteran")]
    public void MistakesAreRefused(string line) => Assert.Throws<UsageException>(() => RunOptions.Parse(line.Split(' ')));

    [Fact]
    public void TheVeteranNeverSharesThePlayersFolder() =>
        Assert.NotEqual(RunOptions.Parse(["--data", "x"]).SaveFolder, RunOptions.Parse(["--data", "x", "--veteran"]).SaveFolder);
}
