namespace KelvApp;

/// <summary>How a list of music is ordered, and which pieces it shows.</summary>
public static class MusicFilterDialog
{
    public enum SORT
    {
        SONG_NAME,
        COMPOSER_NAME,
    }

    [Flags]
    public enum FILTER
    {
        NONE = 0,
        STATE_GOTTEN = 1,
        STATE_NOTGOTTEN = 2,
        STATE_ALL = STATE_GOTTEN | STATE_NOTGOTTEN,
        STORY_MAIN = 4,
        STORY_CHARA = 8,
        STORY_OTHER = 16,
        STORY_ALL = STORY_MAIN | STORY_CHARA | STORY_OTHER,
        INIT = STATE_ALL | STORY_ALL,
    }

    public static string SortName(SORT sort) => sort == SORT.SONG_NAME ? "楽曲名" : "作曲者名";
}
