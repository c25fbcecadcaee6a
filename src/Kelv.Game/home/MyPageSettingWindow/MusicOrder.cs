/*
 * Filters and sorts the music table for the home settings. Arrange puts the chosen piece first,
 * then adds the others that are visible and pass the filter, sorted by title or composer.
 */
using static KelvApp.MusicFilterDialog;

namespace KelvApp;

/// <summary>Which pieces the home settings offer, and in what order.</summary>
public sealed record MusicOrder(SORT Sort = SORT.SONG_NAME, FILTER Filter = FILTER.INIT, bool bAscendingOrder = true)
{
    static UserData User => UserData.Get();

    public static bool IsObtained(MGalleryMusic.One music) =>
        Tutorial.SealMusicPurchase
            ? User.IsReadStory(music.story_id)
            : User.m_OpenGalleryMusicDict.ContainsKey(music.id);

    /// <summary>
    /// A piece not yet obtained is still listed once its frame_id story has been read.
    /// </summary>
    public static bool IsVisible(MGalleryMusic.One music) => IsObtained(music) || User.IsReadStory(music.frame_id);

    /// <summary>The chosen piece comes first, whatever the filter and the order.</summary>
    public List<MGalleryMusic.One> Arrange(MGalleryMusic table, int chosenId)
    {
        var others = table
            .Get()
            .Where(music => music.id != chosenId && IsVisible(music) && Passes(music))
            .OrderBy(
                music => Sort == SORT.SONG_NAME ? music.sort_name : music.sort_composer,
                StringComparer.CurrentCulture
            );
        // An id that is not in the table simply adds no first piece. Reversing also turns round
        // the order of equal names.
        return [.. table.Get().Where(music => music.id == chosenId), .. bAscendingOrder ? others : others.Reverse()];
    }

    bool Passes(MGalleryMusic.One music)
    {
        // Integer division strips the lower digits of the story id and leaves its type. HasFlag
        // needs both bits: an obtained main story piece passes only if Filter has STORY_MAIN and
        // STATE_GOTTEN.
        var story = (music.story_id / MStorySubEventData.One.DIGITS) switch
        {
            StoryType.MAIN => FILTER.STORY_MAIN,
            StoryType.CHARA => FILTER.STORY_CHARA,
            _ => FILTER.STORY_OTHER,
        };
        return Filter.HasFlag(story | (IsObtained(music) ? FILTER.STATE_GOTTEN : FILTER.STATE_NOTGOTTEN));
    }
}
