/*
 * Lends out shared pictures by number and unloads each one when its last user gives it back. A
 * getter builds the file name, cuts it to a resource path and asks the cache of that kind, which
 * loads on the first request and adds one use on each successful call. The matching release takes
 * uses off, and at zero or below the cache drops the entry and unloads the picture. Callers must
 * therefore balance each non-null get with one release under the same key. LoadModel and GetModel
 * do the same for object templates, in a cache the caller supplies, but there the load is a
 * coroutine that must finish before a get succeeds.
 */
namespace KelvApp;

/// <summary>The packaged pictures that several screens share, counted by use. A get is null when there is no such picture.</summary>
public sealed class MaterialData : Component
{
    /// <summary>
    /// Folder prefix for the kinds read through GetSprite, GetTexture2D and GetVideoClip. The
    /// variants ending in Res leave it out, so moving a picture in or out of this folder means
    /// switching its getter to the other helper.
    /// </summary>
    const string Variable = "var/";

    /// <summary>
    /// The position in this list is the type number callers pass, so type 3 is scout_detail_dummy.
    /// Inserting or reordering names changes what existing numbers show; add new ones at the end.
    /// </summary>
    static readonly string[] WebDummyNames =
    [
        "notice_dummy_1",
        "notice_dummy_2",
        "notice_dummy_3",
        "scout_detail_dummy",
        "scout_detail_dummy_jewel",
        "scout_detail_dummy_normal",
        "scout_provide_dummy",
        "premiumpass_detail_dummy",
    ];

    /// <summary>
    /// Set when the component is created and not cleared here. If a second component is created, it
    /// replaces the first for later callers, and its caches start empty.
    /// </summary>
    static MaterialData? instance_;

    /// <summary>
    /// There is one cache per kind because the keys are bare numbers that repeat between kinds:
    /// rarity 3 has both an icon and a base. In a shared cache the second request would get the
    /// first one's picture, since a hit ignores the path.
    /// </summary>
    readonly PictureCache<Sprite> GachaRarityBg_ = new();
    readonly PictureCache<Sprite> GachaRarityIcon_ = new();
    readonly PictureCache<Sprite> GachaRarityBase_ = new();
    readonly PictureCache<Sprite> GachaN_SR_BG_ = new();
    readonly PictureCache<Sprite> GachaCardName_ = new();
    readonly PictureCache<Sprite> GachaAttr_ = new();
    readonly PictureCache<Sprite> GachaStar_ = new();
    readonly PictureCache<Sprite> nexusItemIcon_ = new();
    readonly PictureCache<Texture> skillRoadIcon_ = new();
    readonly PictureCache<Texture> skillRoadStampIcon_ = new();
    readonly PictureCache<Texture> StoryListBackImage_ = new();
    readonly PictureCache<Texture> m_StoryThumbnail = new();
    readonly PictureCache<Texture> m_WebDummy = new();
    readonly PictureCache<Texture> m_LoadingBackImage = new();
    readonly PictureCache<Texture> m_LoadingBackSkyImage = new();
    readonly PictureCache<Texture> m_LoadingBackCloudImage = new();

    /// <summary>
    /// The null-forgiving mark only quiets the compiler. Before OnCreate has run this returns null,
    /// so don't call it from code that may start earlier.
    /// </summary>
    public static MaterialData Get() => instance_!;

    public Sprite? GetGachaRarityBg(int type) => GetSpriteRes(GachaRarityBg_, type, FileName.RarityBg(type));

    /// <summary>
    /// Pass uses to return several gets at once: after three gets, a release with 2 leaves one use
    /// and the picture stays, and one more release unloads it. Releasing a number that is not
    /// cached does nothing.
    /// </summary>
    public void ReleaseGachaRarityBg(int type, int uses = 1) => ReleaseAssetSprite(GachaRarityBg_, type, uses);

    public Sprite? GetGachaRarityIcon(int rarity) =>
        GetSpriteRes(GachaRarityIcon_, rarity, FileName.RarityIcon(rarity));

    public void ReleaseGachaRarityIcon(int rarity, int uses = 1) => ReleaseAssetSprite(GachaRarityIcon_, rarity, uses);

    public Sprite? GetGachaRarityBase(int rarity) =>
        GetSpriteRes(GachaRarityBase_, rarity, FileName.RarityBase(rarity));

    public void ReleaseGachaRarityBase(int rarity, int uses = 1) => ReleaseAssetSprite(GachaRarityBase_, rarity, uses);

    public Sprite? GetGachaN_SR_BG(int type) => GetSpriteRes(GachaN_SR_BG_, type, FileName.RarityN_SR_BG(type));

    public void ReleaseGachaN_SR_BG(int type, int uses = 1) => ReleaseAssetSprite(GachaN_SR_BG_, type, uses);

    public Sprite? GetGachaCardName(int charaId) =>
        GetSpriteRes(GachaCardName_, charaId, FileName.RarityCardName(charaId));

    public void ReleaseGachaCardName(int charaId, int uses = 1) => ReleaseAssetSprite(GachaCardName_, charaId, uses);

    public Sprite? GetGachaAttr(int attribute) =>
        GetSpriteRes(GachaAttr_, attribute, FileName.RarityAttrName(attribute));

    public void ReleaseGachaAttr(int attribute, int uses = 1) => ReleaseAssetSprite(GachaAttr_, attribute, uses);

    public Sprite? GetGachaStar(int value) => GetSpriteRes(GachaStar_, value, FileName.GachaKakuseiStarName(value));

    public void ReleaseGachaStar(int value, int uses = 1) => ReleaseAssetSprite(GachaStar_, value, uses);

    public Sprite? GetNexusItemIcon(int iconId) => GetSprite(nexusItemIcon_, iconId, FileName.NexusItemIcon(iconId));

    public void ReleaseNexusItemIcon(int iconId, int uses = 1) => ReleaseAssetSprite(nexusItemIcon_, iconId, uses);

    public Texture? GetSkillRoadIcon(int iconId) =>
        GetTexture2D(skillRoadIcon_, iconId, FileName.SkillRoadPanelIcon(iconId));

    public void ReleaseSkillRoadIcon(int iconId, int uses = 1) => ReleaseAssetTexture(skillRoadIcon_, iconId, uses);

    public Texture? GetSkillRoadStampIcon(int iconId) =>
        GetTexture2D(skillRoadStampIcon_, iconId, FileName.SkillRoadPanelStampIcon(iconId));

    public void ReleaseSkillRoadStampIcon(int iconId, int uses = 1) =>
        ReleaseAssetTexture(skillRoadStampIcon_, iconId, uses);

    public Texture? GetStoryListBack(int bgId) => GetTexture2D(StoryListBackImage_, bgId, FileName.StoryListBack(bgId));

    public void ReleaseStoryListBack(int bgId, int uses = 1) => ReleaseAssetTexture(StoryListBackImage_, bgId, uses);

    public Texture? GetStoryThumbnail(int thumbnailId) =>
        GetTexture2D(m_StoryThumbnail, thumbnailId, FileName.StoryThumbnail(thumbnailId));

    public void ReleaseStoryThumbnail(int thumbnailId, int uses = 1) =>
        ReleaseAssetTexture(m_StoryThumbnail, thumbnailId, uses);

    /// <summary>
    /// The name is looked up before the cache is asked, so a type outside the list throws
    /// IndexOutOfRangeException instead of giving null.
    /// </summary>
    public Texture? GetWebDummy(int type) => GetTexture2D(m_WebDummy, type, FileName.WebDummy(WebDummyNames[type]));

    public void ReleaseWebDummy(int type, int uses = 1) => ReleaseAssetTexture(m_WebDummy, type, uses);

    public Texture? GetLoadingBackImage(int bgId) =>
        GetTexture2DRes(m_LoadingBackImage, bgId, FileName.LoadingResource(bgId));

    public void ReleaseLoadingBackImage(int bgId, int uses = 1) => ReleaseAssetTexture(m_LoadingBackImage, bgId, uses);

    public Texture? GetLoadingBackSkyImage(int bgId) =>
        GetTexture2DRes(m_LoadingBackSkyImage, bgId, FileName.LoadingSkyResource(bgId));

    /// <summary>
    /// Pairs with GetLoadingBackSkyImage, though the names differ slightly. Releasing the same bgId
    /// through ReleaseLoadingBackImage would take a use off the background instead.
    /// </summary>
    public void ReleaseLoadingSkyImage(int bgId, int uses = 1) =>
        ReleaseAssetTexture(m_LoadingBackSkyImage, bgId, uses);

    /// <summary>
    /// Takes the three parts, but the release takes the combined key, so the caller has to build
    /// that key with CloudKey when it gives the picture back.
    /// </summary>
    public Texture? GetLoadingBackCloudImage(int timeOfDay, int season, int cloudId) =>
        GetTexture2DRes(
            m_LoadingBackCloudImage,
            CloudKey(timeOfDay, season, cloudId),
            FileName.LoadingCloudResource(timeOfDay, season, cloudId)
        );

    /// <param name="key">A <see cref="CloudKey"/>.</param>
    public void ReleaseLoadingCloudImage(int key, int uses = 1) =>
        ReleaseAssetTexture(m_LoadingBackCloudImage, key, uses);

    /// <summary>
    /// Packs the three numbers into one: time 2, season 3 and cloud 4 give 20304. Keys stay
    /// distinct only while season and cloudId are each between 0 and 99; season 0 with cloud 100
    /// would collide with season 1 and cloud 0.
    /// </summary>
    public static int CloudKey(int timeOfDay, int season, int cloudId) => timeOfDay * 10000 + season * 100 + cloudId;

    /// <summary>Only the story thumbnails are dropped as a whole.</summary>
    public void AllRelease() => ReleaseAllAssetTexture(m_StoryThumbnail);

    // The generic members behind the caches: the resource's path is the file name up to its first dot, after "var/"
    // for the kinds kept in that folder.
    static string Stem(string fileName) => fileName.Split('.')[0];

    static Sprite? GetSprite(PictureCache<Sprite> cache, int key, string fileName) =>
        cache.Get(key, Variable + Stem(fileName));

    static Sprite? GetSpriteRes(PictureCache<Sprite> cache, int key, string fileName) => cache.Get(key, Stem(fileName));

    static Texture? GetTexture2D(PictureCache<Texture> cache, int key, string fileName) =>
        cache.Get(key, Variable + Stem(fileName));

    static Texture? GetTexture2DRes(PictureCache<Texture> cache, int key, string fileName) =>
        cache.Get(key, Stem(fileName));

    static MovieClip? GetVideoClip(PictureCache<MovieClip> cache, int key, string fileName) =>
        cache.Get(key, Variable + Stem(fileName));

    /// <summary>
    /// The last release also unloads the sprite's texture, so a texture taken from the sprite must
    /// not be used beyond the sprite's own release.
    /// </summary>
    static void ReleaseAssetSprite(PictureCache<Sprite> cache, int key, int uses) => cache.Release(key, uses);

    static void ReleaseAssetTexture(PictureCache<Texture> cache, int key, int uses) => cache.Release(key, uses);

    static void ReleaseAssetVideoClip(PictureCache<MovieClip> cache, int key, int uses) => cache.Release(key, uses);

    static void ReleaseAssetData(ModelCache cache, int id, int uses) => cache.Release(id, uses);

    static void ReleaseAllAssetSprite(PictureCache<Sprite> cache) => cache.ReleaseAll();

    /// <summary>
    /// Ignores the use counts: pictures still on show are destroyed too. Releases that arrive
    /// afterwards find no entry and do nothing, unless the same key has been loaded again.
    /// </summary>
    static void ReleaseAllAssetTexture(PictureCache<Texture> cache) => cache.ReleaseAll();

    static void ReleaseAllAssetVideoClip(PictureCache<MovieClip> cache) => cache.ReleaseAll();

    static void ReleaseAllAssetData(ModelCache cache) => cache.ReleaseAll();

    /// <summary>
    /// Loads the object template of a downloaded bundle under the id, unless it is there or on its way. The bundle is
    /// found from the content's address, so the file name only names it.
    /// </summary>
    // The engine reaches a bundle through the address of what it holds, not through its file, and keeps no object
    // templates in bundles: a template the code publishes at that address stands for one, or one made round its
    // skeleton.
    internal static IEnumerator LoadModel(ModelCache cache, int id, string fileName, string contentName)
    {
        if (cache.Holds(id))
        {
            // Another coroutine began this load, so wait for its entry to be filled or removed. A
            // failed load also ends the wait, so the caller must still check GetModel for null.
            while (cache.IsLoading(id))
                yield return null;
            yield break;
        }
        // The empty entry goes in before the first yield, so that a second request for this id
        // waits above instead of loading the bundle again.
        cache.Begin(id);
        if (Templates.Find(contentName) is { } published)
        {
            // No bundle was loaded, so the entry has no hold to let go of, and its release only
            // forgets the template.
            cache.Fill(id, new(null, published));
            yield break;
        }
        var load = App.Assets.Load<SkeletonData>(contentName);
        while (!load.IsDone)
            yield return null;
        // The entry takes over the load and releases it when the template's uses run out, so it
        // must not be released here. Filling counts no use; only GetModel does.
        if (load.Succeeded && load.Result is { } skeleton)
            cache.Fill(id, new(load, TemplateAsset.Figure(contentName, skeleton)));
        else
        {
            // No entry will own the failed load, so it is released here. Forgetting the id then
            // ends the wait of other coroutines, which would otherwise poll an empty entry
            // forever, and lets a later call try again.
            load.Release();
            cache.Forget(id);
        }
    }

    /// <summary>The template of a loaded entry, counted as one use; null while it loads or when there is none.</summary>
    internal static Template? GetModel(ModelCache cache, int id) => cache.Get(id);

    protected override void OnCreate() => instance_ = this;
}
