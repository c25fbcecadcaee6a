/*
 * Builds and copies all registered templates, and looks up the node path of each animation track
 * in the copy.
 */
namespace KelvApp.Tests;

public class TemplateTests : ScreenTest
{
    [Fact]
    public void Every_template_builds_and_copies_and_its_animations_find_their_parts()
    {
        // Assert.All would pass on an empty list.
        Assert.Contains("Common/Common", Templates.Paths);
        Assert.All(Templates.Paths, path =>
        {
            foreach (var animator in Template.CopyOf(Templates.Get(path).Build()).Build().AllBelow<Animator>())
                Assert.All(animator.States.SelectMany(state => state.Tracks), track => animator.Get(track.Path));
        });
    }
}
