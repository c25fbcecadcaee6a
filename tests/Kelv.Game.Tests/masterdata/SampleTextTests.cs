/*
 * Builds the text table from its local resource and lists by name each MUtility property whose
 * text is empty.
 */
namespace KelvApp.Tests;

public class SampleTextTests : ScreenTest
{
    [Fact]
    public void EveryTextThatTheGameReadsHasWording()
    {
        var table = MUtility.Create(Resources.Load<byte[]>("csv_local/utility"));

        var unworded = typeof(MUtility).GetProperties().Where(property => property.GetValue(table) is "");

        Assert.Empty(unworded.Select(property => property.Name));
    }
}
