/*
 * Checks the exact lines two sample classes log, one after being added to a page and stepped, the
 * other on dispose; line endings are normalised because they differ by platform.
 */
using System.Text.RegularExpressions;

namespace KelvApp.Tests;

public class HeavyMethodSampleTests : WidgetTest
{
    [Fact]
    public void TheSamplesWritePlainLinesInAReleaseBuildToo()
    {
        var page = Show();
        using var log = new CapturedLog();
        page.Add<UtillThread3>();
        Step();
        new UtillThread7().dispose();

        Assert.Matches(
            new Regex(@"^\[Before\] [\d.]+\nComplete3\n\[After\] [\d.]+\n\[UtillThread7_dispose\] \n$"),
            log.Text.ReplaceLineEndings("\n")
        );
    }
}
