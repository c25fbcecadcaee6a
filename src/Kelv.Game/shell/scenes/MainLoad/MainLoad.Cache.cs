namespace KelvApp;

public sealed partial class MainLoad
{
    static readonly string[] StoryMediaPrefixes = ["story_voice_", "story_movie_"];

    static DirectoryInfo[] StoryMediaBundles() =>
        [
            .. CachedBundles()
                .Where(bundle =>
                    StoryMediaPrefixes.Any(prefix => bundle.Name.LastIndexOf(prefix, StringComparison.Ordinal) == 0)
                ),
        ];

    /// <summary>Whether a story voice or movie is cached.</summary>
    static bool SetCacheList() => StoryMediaBundles().Length > 0;

    IEnumerator LocalClean(bool removeAllFiles) =>
        CleanLocalCache(removeAllFiles ? CachedBundles() : StoryMediaBundles(), Root.Get().FadeOut());
}
