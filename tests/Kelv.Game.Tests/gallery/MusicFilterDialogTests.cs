/*
 * Checks the bit arithmetic behind the music filter, without opening the dialog. Tap turns a
 * filter, a group and the tapped bit into the next filter, and Looks turns a filter into the lit
 * state of the group's switches, the all switch first and then the bits in the order given. Both
 * treat an empty group like a full one, so no filter ever hides the whole list.
 */
using static KelvApp.MusicFilterDialog;

namespace KelvApp.Tests;

public sealed class MusicFilterDialogTests
{
    static readonly FILTER[] State = [FILTER.STATE_GOTTEN, FILTER.STATE_NOTGOTTEN];
    static readonly FILTER[] Story = [FILTER.STORY_MAIN, FILTER.STORY_CHARA, FILTER.STORY_OTHER];

    [Theory]
    // From every bit, a switch chooses its bit alone; again, the empty group becomes the whole group.
    [InlineData(FILTER.INIT, FILTER.STATE_NOTGOTTEN, FILTER.STATE_NOTGOTTEN | FILTER.STORY_ALL)]
    [InlineData(FILTER.STATE_NOTGOTTEN | FILTER.STORY_ALL, FILTER.STATE_NOTGOTTEN, FILTER.INIT)]
    [InlineData(
        FILTER.STATE_ALL | FILTER.STORY_MAIN | FILTER.STORY_CHARA,
        FILTER.STORY_MAIN,
        FILTER.STATE_ALL | FILTER.STORY_CHARA
    )]
    [InlineData(FILTER.STATE_ALL | FILTER.STORY_CHARA, FILTER.STORY_CHARA, FILTER.INIT)]
    [InlineData(
        FILTER.STATE_GOTTEN | FILTER.STORY_OTHER,
        FILTER.STORY_MAIN,
        FILTER.STATE_GOTTEN | FILTER.STORY_OTHER | FILTER.STORY_MAIN
    )]
    // The all switch sets its group and leaves the other alone.
    [InlineData(FILTER.STATE_GOTTEN | FILTER.STORY_OTHER, FILTER.STORY_ALL, FILTER.STATE_GOTTEN | FILTER.STORY_ALL)]
    public void A_tap_edits_only_its_group(FILTER before, FILTER bit, FILTER after)
    {
        // The group follows from the bit: STATE_NOTGOTTEN meets STATE_ALL and picks the state
        // group, while STORY_MAIN or STORY_ALL itself falls through to the story group.
        var group = (bit & FILTER.STATE_ALL) != 0 ? FILTER.STATE_ALL : FILTER.STORY_ALL;
        Assert.Equal(after, Tap(before, group, bit));
    }

    [Fact]
    public void The_all_switch_is_on_for_a_full_or_empty_group_and_alone()
    {
        Assert.Equal([true, false, false], Looks(FILTER.INIT, FILTER.STATE_ALL, State));
        // No story bit is set here, yet the all switch is lit, just as it is for the full state
        // group above.
        Assert.Equal([true, false, false, false], Looks(FILTER.STATE_ALL, FILTER.STORY_ALL, Story));
        Assert.Equal([false, true, false], Looks(FILTER.STATE_GOTTEN, FILTER.STATE_ALL, State));
        Assert.Equal(
            [false, true, false, true],
            Looks(FILTER.STORY_MAIN | FILTER.STORY_OTHER, FILTER.STORY_ALL, Story)
        );
    }
}
