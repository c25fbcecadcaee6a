namespace KelvApp;

/// <summary>The packaged pictures that several screens share, counted by use. A get is null when there is no such picture.</summary>
public sealed class MaterialData : Component
{
    const string Variable = "var/";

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

    static MaterialData? instance_;

    readonly PictureCache<Sprite> GachaRarityBg_ = new();
    readonly PictureCache<Sprite> GachaRarityIcon_ = new();
    readonly PictureCache<Sprite> GachaRarityBase_ = new();
    readonly PictureCache<Sprite> GachaN_SR_BG_ = new();
    readonly PictureCache<Sprite> GachaCardName_ = new();
    readonly PictureCache<Sprite> GachaAttr_ = new();
    readonly PictureCache<Sprite> GachaStar_ = new();
    readonly PictureCache<Sprite> nexusItemIcon_ = new(Variable);
    readonly PictureCache<Texture> skillRoadIcon_ = new(Variable);
    readonly PictureCache<Texture> skillRoadStampIcon_ = new(Variable);
    readonly PictureCache<Texture> StoryListBackImage_ = new(Variable);
    readonly PictureCache<Texture> m_StoryThumbnail = new(Variable);
    readonly PictureCache<Texture> m_WebDummy = new(Variable);
    readonly PictureCache<Texture> m_LoadingBackImage = new();
    readonly PictureCache<Texture> m_LoadingBackSkyImage = new();
    readonly PictureCache<Texture> m_LoadingBackCloudImage = new();

    public static MaterialData Get() => instance_!;

    public Sprite? GetGachaRarityBg(int type) => GachaRarityBg_.Get(type, FileName.RarityBg(type));

    public void ReleaseGachaRarityBg(int type, int uses = 1) => GachaRarityBg_.Release(type, uses);

    public Sprite? GetGachaRarityIcon(int rarity) => GachaRarityIcon_.Get(rarity, FileName.RarityIcon(rarity));

    public void ReleaseGachaRarityIcon(int rarity, int uses = 1) => GachaRarityIcon_.Release(rarity, uses);

    public Sprite? GetGachaRarityBase(int rarity) => GachaRarityBase_.Get(rarity, FileName.RarityBase(rarity));

    public void ReleaseGachaRarityBase(int rarity, int uses = 1) => GachaRarityBase_.Release(rarity, uses);

    public Sprite? GetGachaN_SR_BG(int type) => GachaN_SR_BG_.Get(type, FileName.RarityN_SR_BG(type));

    public void ReleaseGachaN_SR_BG(int type, int uses = 1) => GachaN_SR_BG_.Release(type, uses);

    public Sprite? GetGachaCardName(int charaId) => GachaCardName_.Get(charaId, FileName.RarityCardName(charaId));

    public void ReleaseGachaCardName(int charaId, int uses = 1) => GachaCardName_.Release(charaId, uses);

    public Sprite? GetGachaAttr(int attribute) => GachaAttr_.Get(attribute, FileName.RarityAttrName(attribute));

    public void ReleaseGachaAttr(int attribute, int uses = 1) => GachaAttr_.Release(attribute, uses);

    public Sprite? GetGachaStar(int value) => GachaStar_.Get(value, FileName.GachaKakuseiStarName(value));

    public void ReleaseGachaStar(int value, int uses = 1) => GachaStar_.Release(value, uses);

    public Sprite? GetNexusItemIcon(int iconId) => nexusItemIcon_.Get(iconId, FileName.NexusItemIcon(iconId));

    public void ReleaseNexusItemIcon(int iconId, int uses = 1) => nexusItemIcon_.Release(iconId, uses);

    public Texture? GetSkillRoadIcon(int iconId) => skillRoadIcon_.Get(iconId, FileName.SkillRoadPanelIcon(iconId));

    public void ReleaseSkillRoadIcon(int iconId, int uses = 1) => skillRoadIcon_.Release(iconId, uses);

    public Texture? GetSkillRoadStampIcon(int iconId) =>
        skillRoadStampIcon_.Get(iconId, FileName.SkillRoadPanelStampIcon(iconId));

    public void ReleaseSkillRoadStampIcon(int iconId, int uses = 1) => skillRoadStampIcon_.Release(iconId, uses);

    public Texture? GetStoryListBack(int bgId) => StoryListBackImage_.Get(bgId, FileName.StoryListBack(bgId));

    public void ReleaseStoryListBack(int bgId, int uses = 1) => StoryListBackImage_.Release(bgId, uses);

    public Texture? GetStoryThumbnail(int thumbnailId) =>
        m_StoryThumbnail.Get(thumbnailId, FileName.StoryThumbnail(thumbnailId));

    public void ReleaseStoryThumbnail(int thumbnailId, int uses = 1) => m_StoryThumbnail.Release(thumbnailId, uses);

    public Texture? GetWebDummy(int type) => m_WebDummy.Get(type, FileName.WebDummy(WebDummyNames[type]));

    public void ReleaseWebDummy(int type, int uses = 1) => m_WebDummy.Release(type, uses);

    public Texture? GetLoadingBackImage(int bgId) => m_LoadingBackImage.Get(bgId, FileName.LoadingResource(bgId));

    public void ReleaseLoadingBackImage(int bgId, int uses = 1) => m_LoadingBackImage.Release(bgId, uses);

    public Texture? GetLoadingBackSkyImage(int bgId) =>
        m_LoadingBackSkyImage.Get(bgId, FileName.LoadingSkyResource(bgId));

    public void ReleaseLoadingSkyImage(int bgId, int uses = 1) => m_LoadingBackSkyImage.Release(bgId, uses);

    public Texture? GetLoadingBackCloudImage(int timeOfDay, int season, int cloudId) =>
        m_LoadingBackCloudImage.Get(
            CloudKey(timeOfDay, season, cloudId),
            FileName.LoadingCloudResource(timeOfDay, season, cloudId)
        );

    /// <param name="key">A <see cref="CloudKey"/>.</param>
    public void ReleaseLoadingCloudImage(int key, int uses = 1) => m_LoadingBackCloudImage.Release(key, uses);

    public static int CloudKey(int timeOfDay, int season, int cloudId) => timeOfDay * 10000 + season * 100 + cloudId;

    /// <summary>The loading screen's pictures go when it does.</summary>
    // Each is larger than the screen and never released by a use: held for the run, every background shown would stay.
    public void ReleaseLoadingImages()
    {
        m_LoadingBackImage.ReleaseAll();
        m_LoadingBackSkyImage.ReleaseAll();
        m_LoadingBackCloudImage.ReleaseAll();
    }

    /// <summary>Only the story thumbnails are dropped as a whole.</summary>
    public void AllRelease() => m_StoryThumbnail.ReleaseAll();

    protected override void OnCreate() => instance_ = this;
}
