/*
 * Deletes cached asset bundles behind a progress screen, either all of them or only the story
 * voices and movies. MainStep calls LocalClean before it checks for downloads, and the asset
 * manager is reset at the end.
 */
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

    IEnumerator LocalClean(bool removeAllFiles)
    {
        Root.Get().SetConnectingEffect(false);
        var progress = CreateSubScene<LocalClean>();
        yield return progress.InitSmallLoading();
        yield return ProcessCacheRemove(progress, removeAllFiles);
        yield return Wait.Seconds(FinishPauseSeconds);
        // The fade covers the progress screen before it is released.
        yield return FadeOut();
        ReleaseSubScene(progress);
        ServerAssetManager.Get().Reset();
    }

    /// <param name="removeAllFiles">Every cached bundle, else only the story voices and movies.</param>
    IEnumerator ProcessCacheRemove(LocalClean progress, bool removeAllFiles) =>
        ClearBundles(progress, removeAllFiles ? CachedBundles() : StoryMediaBundles());
}
