/*
 * Checks two pieces of home-menu logic without opening a screen: the slots of the favourite cards
 * and the order of the gallery's pieces. The ordering tests build a small music table, mark pieces
 * as opened in the Player dictionary, then compare the ids that MusicOrder.Arrange returns.
 */
namespace KelvApp.Tests;

public sealed class HomeSettingsTests : GameTest
{
    [Fact]
    public void CardsSwapPlacesAndTheLastOneStays()
    {
        var cards = new FavoriteCards([7, 8]);
        cards.Put(1, 7);
        Assert.Equal([8, 7], cards.Filled());
        // Card 8 moves from slot 0 to slot 3 and slot 0 becomes empty, leaving empty, 7, empty, 8.
        // Slot 2 has nothing to empty, and once slot 1 is emptied, slot 3 holds the last card.
        cards.Put(3, 8);
        Assert.Equal((FavoriteCards.INVALID_SLOT, 8), (cards[0], cards[3]));
        Assert.Equal((true, false), (cards.CanEmpty(1), cards.CanEmpty(2)));
        cards.Empty(1);
        Assert.False(cards.CanEmpty(3));
        Assert.Equal([8], cards.Filled());
    }

    /// <summary>
    /// Descending by name gives 1, 3, 2, then the chosen 3 moves to the front: 3, 1, 2. By
    /// composer, 1 and 2 tie, and descending order puts 2 first. A chosen id without a row, 99,
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, MusicFilterDialog.SORT.SONG_NAME, MusicFilterDialog.FILTER.INIT, true, new[] { 2, 3, 1 })]
    [InlineData(3, MusicFilterDialog.SORT.SONG_NAME, MusicFilterDialog.FILTER.INIT, false, new[] { 3, 1, 2 })]
    [InlineData(0, MusicFilterDialog.SORT.COMPOSER_NAME, MusicFilterDialog.FILTER.INIT, false, new[] { 3, 2, 1 })]
    [InlineData(
        1,
        MusicFilterDialog.SORT.SONG_NAME,
        MusicFilterDialog.FILTER.STATE_GOTTEN | MusicFilterDialog.FILTER.STORY_CHARA,
        true,
        new[] { 1, 2 }
    )]
    [InlineData(
        99,
        MusicFilterDialog.SORT.SONG_NAME,
        MusicFilterDialog.FILTER.STATE_NOTGOTTEN | MusicFilterDialog.FILTER.STORY_ALL,
        true,
        new int[0]
    )]
    public void TheChosenPieceHeadsTheVisibleOnes(
        int chosen,
        MusicFilterDialog.SORT sort,
        MusicFilterDialog.FILTER filter,
        bool ascending,
        int[] expected
    )
    {
        var table = MGalleryMusic.Create(
            Csv(
                "id,story_id,frame_id,sort_name,sort_composer",
                "1,1000000001,0,う,か",
                "2,2000000001,0,あ,か",
                "3,0,0,い,き",
                "4,1000000009,1000000009,え,く"
            )
        );
        // Piece 4 stays unopened and is expected in no case, not even under STATE_NOTGOTTEN.
        foreach (var music in table.Get().Take(3))
            Player.m_OpenGalleryMusicDict[music.id] = music;

        Assert.Equal(
            expected,
            new MusicOrder(sort, filter, ascending).Arrange(table, chosen).Select(music => music.id)
        );
    }

    [Fact]
    public void ReadingsSortAsADictionaryDoesWithVoicedSoundsBesideTheirPlainOnes()
    {
        var table = MGalleryMusic.Create(
            Csv("id,story_id,frame_id,sort_name,sort_composer", "1,0,0,かく,か", "2,0,0,がか,か", "3,0,0,きあ,か")
        );
        foreach (var music in table.Get())
            Player.m_OpenGalleryMusicDict[music.id] = music;

        // By character code が follows か, which would give 1, 2, 3. Here が first counts as か, so
        // the second sound decides and がか precedes かく.
        Assert.Equal([2, 1, 3], new MusicOrder().Arrange(table, chosenId: 0).Select(music => music.id));
    }
}
