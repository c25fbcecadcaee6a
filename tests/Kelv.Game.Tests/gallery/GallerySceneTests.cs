/*
 * Checks the rules by which the gallery turns master tables into its lists of movies, stills,
 * music and cards, and how it names the event that gives a missing card. The functions are called
 * directly on small tables, without creating a scene. Story progress and ownership come in as
 * predicates, so a test decides them itself, while event and member data are read from the shared
 * Master, which must be filled before the call.
 */
using static KelvApp.GalleryScene;
using static KelvApp.MusicFilterDialog;

namespace KelvApp.Tests;

public sealed class GallerySceneTests : GameTest
{
    /// <summary>
    /// The event id is above the largest int, 2147483647, so story ids have to stay long all the
    /// way through.
    /// </summary>
    const long MainRead = 1000000005,
        MainUnread = 1000000006,
        CharaRead = 2000010001,
        EventRead = 4000000001;

    /// <summary>
    /// MainUnread is left out on purpose: a row that depends on it shows what an unread story
    /// hides.
    /// </summary>
    static readonly long[] Read = [MainRead, CharaRead, EventRead];

    public GallerySceneTests()
    {
        SetUtility("main_chara_id_limit,2");
        // Members 1 and 2 have rows; member 3 in the card test has none, so its sort id falls back
        // to 3.
        Master.mChara = MChara.Create(Csv("id,sort_id", "1,1", "2,2"));
    }

    /// <summary>
    /// A suffix after the ten digits is ignored, but nine digits, a letter among the ten or another
    /// prefix give null. A name without any prefix still parses.
    /// </summary>
    [Theory]
    [InlineData("mv_ev_0000000001", 1L)]
    [InlineData("mv_ev_4000000001_a", 4000000001L)]
    [InlineData("mv_ev_000000001", null)]
    [InlineData("mv_ev_00000x0001", null)]
    [InlineData("op_0000000001", null)]
    [InlineData("0000000005", 5L)]
    public void A_movie_id_is_the_first_ten_digits_once_its_prefix_is_taken_out(string fileName, long? id) =>
        Assert.Equal(id, ParseMovieId(fileName));

    [Fact]
    public void Movies_keep_full_story_ids_and_list_main_ones_only_after_their_frame_story()
    {
        // Only rows 1 and 3 pass. Row 2 has an unread frame story, row 4 has gallery 0, and row 5
        // has a file name that gives no movie id. A frame_id of 0 asks for no frame story.
        var table = MGalleryMovie.Create(
            Csv(
                "id,chara_id,file_name,gallery,story_id,frame_id",
                $"1,0,mv_ev_0000000001,1,{MainRead},{MainRead}",
                $"2,0,mv_ev_0000000002,1,{MainRead},{MainUnread}",
                $"3,1,mv_ev_0000000003,1,{EventRead},0",
                $"4,1,mv_ev_0000000004,0,{CharaRead},0",
                $"5,1,mv_ev_short,1,{CharaRead},0"
            )
        );
        var movies = GatherMovies(table, Read.Contains);
        Assert.Equal([new(0, 1, MainRead), new(1, 3, EventRead)], movies);
    }

    [Fact]
    public void Stills_gather_their_differences_in_order_later_ones_first_among_equals()
    {
        // Image 12 drops out because its frame story is unread, although its own story is read.
        // Image 13 shows that a story in the third column is enough, and that the category follows
        // that story, not the main one in frame_id. The last three rows name image 11 in org_id,
        // so they become its differences instead of stills of their own.
        var table = MStoryStillConstData.Create(
            Csv(
                "id,image_id,chara_id,gallery,story_id1,story_id2,story_id3,org_id,order,frame_id",
                $"1,11,1,1,{CharaRead},0,0,0,0,0",
                $"2,12,0,1,{MainRead},0,0,0,0,{MainUnread}",
                $"3,13,0,1,0,0,{EventRead},0,0,{MainRead}",
                $"4,21,1,1,{CharaRead},0,0,11,2,0",
                $"5,22,1,1,{CharaRead},0,0,11,1,0",
                $"6,23,1,1,{MainUnread},0,0,11,1,0"
            )
        );
        var stills = GatherStills(table, Read.Contains);
        Assert.Equal([11, 13], stills.Select(still => still.image_id));
        Assert.Equal([StillCategory.CHARA, StillCategory.EVENT], stills.Select(still => still.category));
        // Images 22 and 23 share order 1, so the later row leads, and 21 with order 2 comes last.
        // Image 23 is kept although its story is unread.
        Assert.Equal([23, 22, 21], stills[0].diffList.Select(diff => diff.image_id));
    }

    [Fact]
    public void Music_passes_the_filter_by_ownership_and_story_and_keeps_table_order_on_equal_keys()
    {
        var table = MGalleryMusic.Create(
            Csv(
                "id,name,composer,story_id,sort_name,sort_composer",
                $"1,い,甲,{MainRead},い,か",
                $"2,あ,乙,{CharaRead},あ,か",
                "3,う,丙,0,う,あ",
                $"4,え,丁,{EventRead},え,さ"
            )
        );
        // Piece 3 is the one not owned, and it has no story either.
        bool Owned(MGalleryMusic.One music) => music.id != 3;
        List<int> Ids(SORT sort, FILTER filter) => [.. Arrange(table.Get(), sort, filter, Owned).Select(m => m.id)];

        Assert.Equal([2, 1, 3, 4], Ids(SORT.SONG_NAME, FILTER.INIT));
        // Pieces 1 and 2 share the composer key か, so they stay in table order between あ and さ.
        Assert.Equal([3, 1, 2, 4], Ids(SORT.COMPOSER_NAME, FILTER.INIT));
        Assert.Equal([3], Ids(SORT.SONG_NAME, FILTER.STATE_NOTGOTTEN | FILTER.STORY_ALL));
        // An event story's full id needs more than 32 bits; its piece is among the others.
        Assert.Equal([3, 4], Ids(SORT.SONG_NAME, FILTER.STATE_ALL | FILTER.STORY_OTHER));
        // State and story must both match: the main story's piece 1 is owned, and the unowned
        // piece 3 is not from a main story.
        Assert.Empty(Ids(SORT.SONG_NAME, FILTER.STATE_NOTGOTTEN | FILTER.STORY_MAIN));

        // Keys compare as words, not as character codes: "apple" comes before "Banana".
        var latin = MGalleryMusic.Create(Csv("id,name,sort_name", "1,B,Banana", "2,a,apple"));
        Assert.Equal([2, 1], Arrange(latin.Get(), SORT.SONG_NAME, FILTER.INIT, Owned).Select(m => m.id));
    }

    [Theory]
    // Event 2 revives event 1: either order names the first run. A later unrelated event wins.
    [InlineData("1,2", 1)]
    [InlineData("2,1", 1)]
    [InlineData("1,3", 3)]
    public void A_missing_card_is_credited_to_the_event_that_a_revival_revives(string events, int credited)
    {
        Master.mEventSchedule = MEventSchedule.Create(
            Csv("id,event_id,revival_id,name", "1,1,0,春", "2,2,1,春（復刻）", "3,3,0,夏")
        );
        // The rows follow the order of the case, so "2,1" puts the revival first and shows that
        // row order does not decide between a revival and its first run.
        Master.mEventPointReward = MEventPointReward.Create(
            Csv(["id,event_id,card_id", .. events.Split(',').Select((id, row) => $"{row + 1},{id},10000")])
        );
        Assert.Equal(credited, EventOf(10000));
    }

    [Theory]
    // Ties fall to rarity, the member's sort id (the member id when the member has no row), release, card id.
    [InlineData(CardFilterDialog.GalleryCardSortFilter.SortType.RARITY, new[] { 12, 15, 11, 14, 10 })]
    [InlineData(CardFilterDialog.GalleryCardSortFilter.SortType.ATTR, new[] { 12, 15, 11, 14, 10 })]
    [InlineData(CardFilterDialog.GalleryCardSortFilter.SortType.ADD_CARD, new[] { 15, 10, 11, 14, 12 })]
    // A card never had sorts last by acquisition.
    [InlineData(CardFilterDialog.GalleryCardSortFilter.SortType.GET_INDEX, new[] { 12, 14, 15, 10, 11 })]
    [InlineData(CardFilterDialog.GalleryCardSortFilter.SortType.CHARA_ID, new[] { 12, 11, 14, 10, 15 })]
    public void The_card_tab_lists_member_cards_by_the_chosen_key_then_its_fixed_ties(
        CardFilterDialog.GalleryCardSortFilter.SortType sort,
        int[] expected
    )
    {
        // No attribute is set, so every card ties under ATTR and the fixed ties alone give the
        // order, the same as under RARITY.
        static GCard Card(int id, int chara, int rarity, long released, int slot) =>
            new()
            {
                card_id = id,
                chara_id = chara,
                rarity = rarity,
                implementation = released,
                get_index = slot,
            };
        var cards = new OrderedDictionary<int, GCard>();
        foreach (
            var card in (GCard[])
                [
                    Card(10, 2, 2, 100, 5),
                    Card(11, 1, 2, 200, NOT_GET),
                    Card(12, 1, 1, 300, 1),
                    Card(13, 0, 1, 0, 2),
                    Card(14, 1, 2, 200, 3),
                    Card(15, 3, 1, 0, 4),
                ]
        )
            cards[card.card_id] = card;
        // Under RARITY, 12 and 15 lead with rarity 1, and 12 goes first because its member sorts
        // at 1 against 3. Cards 11 and 14 match in rarity, member and release, so the card id
        // settles them.
        var filter = new CardFilterDialog.GalleryCardSortFilter { sortState_ = sort };

        // The card without a member (13) is never listed.
        Assert.Equal(expected, GetSortAllCard(filter, cards, []));
        // Ids in the last argument are left out, and the rest keep their order.
        Assert.Equal(expected.Where(id => id != 14), GetSortAllCard(filter, cards, [14]));
    }
}
