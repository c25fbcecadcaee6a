namespace Kelv.Content.Tests;

public class RoadStoryTests
{
    /// <summary>The main stories that a new player reads on the tutorial's road, in its order.</summary>
    static readonly long[] Road =
    [
        0,
        1000,
        2000,
        3000,
        3001,
        3002,
        4001,
        4000,
        5000,
        6000,
        7000,
        8000,
        9000,
        10000,
        11000,
        12000,
        13000,
        100000,
        101000,
    ];

    [Fact]
    public void TheRoadIntroducesEveryMemberAndTheScoutListNamesThoseNotYetMet()
    {
        var book = StoryBook.Of(TempContent.Real);
        var stories = Road.Select(number => book.Stories.Single(story => story.Id == 1_000_000_000 + number)).ToList();
        var introduced = stories
            .SelectMany(book.PartsOf)
            .SelectMany(part => part.Script.Walk())
            .Where(node => node.Tag == "初登場演出")
            .Select(node => node.Text)
            .ToHashSet();
        Assert.Empty(book.Cast.Members.Select(member => member.FirstName).Where(name => !introduced.Contains(name)));

        // The tutorial's scout comes after the plan to find players: whoever it may draw has been named by then.
        var beforeTheScout = stories
            .Take(Array.IndexOf(Road, 5000) + 1)
            .SelectMany(book.PartsOf)
            .SelectMany(part => part.Script.Walk())
            .Select(node => node.Text)
            .ToList();
        var unnamed = book.Cast.Members.Where(member =>
            !beforeTheScout.Any(text => text.Contains(member.FamilyName))
            || !beforeTheScout.Any(text => text.Contains(member.FirstName))
        );
        Assert.Empty(unnamed.Select(member => member.FirstName));
    }
}
