namespace KelvApp;

public sealed partial class MainLoad
{
    const int MarkerSize = 16;

    static readonly string[] StoryMediaPrefixes = ["story_voice_", "story_movie_"];

    static DirectoryInfo[] StoryMediaBundles() =>
        [.. CachedBundles().Where(bundle => StoryMediaPrefixes.Any(prefix => bundle.Name.LastIndexOf(prefix, StringComparison.Ordinal) == 0))];

    /// <summary>A cache without this version's marker file is an older app's, and goes.</summary>
    IEnumerator CheckOldAssetVersion()
    {
        if (Util.LoadGameFile(Util.ENGINE_CURRENT_VERSION) is not null)
            yield break;
        if (CachedBundles() is [_, ..] bundles)
        {
            yield return FadeIn();
            yield return SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CACHE_CLEAR_OLD_VERSION));
            yield return CleanLocalCache(bundles);
        }
        Util.SaveGameFile(
            Util.ENGINE_CURRENT_VERSION,
            [.. Enumerable.Range(0, MarkerSize).Select(_ => (byte)Util.RandInt(sbyte.MinValue, sbyte.MaxValue))]
        );
    }

    IEnumerator CleanLocalCache(DirectoryInfo[] bundles)
    {
        yield return CleanCache(bundles, Root.Get().FadeOut());
        ServerAssetManager.Get().Reset();
    }
}
