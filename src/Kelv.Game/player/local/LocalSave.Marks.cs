/*
 * Keeps small marks for the account: birthdays read, banners and campaign links skipped, trade
 * goods and gallery cards opened. Four of the five files go through MarkFile, which writes a list
 * of id and 0-or-1 pairs under the key names given for that file, and on loading fills the
 * matching list in Player again. The gallery has a format of its own in two versions. Its loader
 * checks slots against the cards the player holds, so haveCard and haveAssistCard must be filled
 * before it runs.
 */
namespace KelvApp;

public static partial class LocalSave
{
    static readonly MarkFile BirthdayFile = new(PLAYER_BIRTHDAY_READ_PATH, "isReadList", "chara_id", "isRead");
    static readonly MarkFile BigBannerFile = new(BIGBANNER_SKIPFLAG_PATH, "isSkipList", "banner_id", "isSkip");
    static readonly MarkFile CampaignLinkFile = new(CAMPAIGN_LINK_SKIPFLAG_PATH, "isSkipList", "id", "isSkip");
    /// <summary>
    /// Written without a version key, so MarkFile reads this one with Read and not with
    /// ReadVersioned.
    /// </summary>
    static readonly MarkFile LimitedTradeFile = new(
        LIMITEDTRADE_OPENFLAG_PATH,
        "isOpenList",
        "goods_id",
        "isOpen",
        hasVersion: false
    );
    static readonly LocalFile GalleryFile = LocalFile.Account(GALLERY_CARD_OPEN_PATH);

    public static void SavePlayerBirthdayInfo() => BirthdayFile.Save(Player.player_bd);

    public static void LoadPlayerBirthdayInfo() => BirthdayFile.Load(Player.player_bd);

    public static void SaveBigBannerSkipInfo() => BigBannerFile.Save(Player.bigbanner_info);

    public static void LoadBigBannerSkipInfo() => BigBannerFile.Load(Player.bigbanner_info);

    public static void SaveCampaignLinkSkipInfo() => CampaignLinkFile.Save(Player.campaignlink_info);

    public static void LoadCampaignLinkSkipInfo() => CampaignLinkFile.Load(Player.campaignlink_info);

    public static void SaveLimitedTradeGoodsOpenInfo() => LimitedTradeFile.Save(Player.tradegoodsopen_info);

    public static void LoadLimitedTradeGoodsOpenInfo() => LimitedTradeFile.Load(Player.tradegoodsopen_info);

    public static void SaveGalleryCardOpenInfo()
    {
        var gallery = Player.galley_cardopen_info;
        var json = new JSON2Object { ["version"] = 2, ["OpCdList"] = JSON2Array.of(gallery.openedCardSlots.Order()) };
        // While assist cards are sealed the key is left out altogether, not written as an empty
        // list.
        if (!Tutorial.SealAssistCard)
            json.putJSON2Array("OpAsCdList", JSON2Array.of(gallery.openedAssistSlots.Order()));
        GalleryFile.Write(json);
    }

    public static void LoadGalleryCardOpenInfo()
    {
        var gallery = Player.galley_cardopen_info;
        var json = GalleryFile.Read();
        // A version below 1 matches no case and leaves the gallery as it was.
        switch (json?.getInt("version"))
        {
            case null:
                gallery.Reset();
                break;
            case 1:
                gallery.Reset();
                // The old form held an object per slot with a flag, so {slid: 7, isOp: 0} is
                // passed over. Nothing is read for assist cards.
                foreach (var card in json.objects("isOpList").Where(card => card.getInt("isOp") > 0))
                    gallery.AddCard(card.getInt("slid"));
                break;
            case > 1:
                gallery.Reset();
                // Slots the player does not hold are dropped in memory only; the file keeps them
                // until the next save.
                json.ints("OpCdList").FindAll(Player.haveCard.ContainsKey).ForEach(gallery.AddCard);
                json.ints("OpAsCdList").FindAll(Player.haveAssistCard.ContainsKey).ForEach(gallery.AddAssistCard);
                break;
        }
    }

    sealed class MarkFile(string name, string listKey, string idKey, string markKey, bool hasVersion = true)
    {
        readonly LocalFile file = LocalFile.Account(name);

        public void Save<TOne>(MarkList<TOne> marks)
            where TOne : class, IMarkEntry<TOne>
        {
            // For the birthdays, a mark with Key 12 and Flag true becomes {"chara_id": 12,
            // "isRead": 1}.
            var json = hasVersion ? new JSON2Object { ["version"] = 1 } : new();
            json.putJSON2Array(
                listKey,
                ArrayOf(marks.list, mark => new() { [idKey] = mark.Key, [markKey] = Bit(mark.Flag) })
            );
            file.Write(json);
        }

        public void Load<TOne>(MarkList<TOne> marks)
            where TOne : class, IMarkEntry<TOne>
        {
            // When the read yields nothing the list keeps its present entries, and CreateInfo
            // still runs on them.
            if ((hasVersion ? file.ReadVersioned() : file.Read()) is { } json)
            {
                marks.list.Clear();
                foreach (var mark in json.objects(listKey))
                    marks.Add(mark.getInt(idKey), mark.getInt(markKey) > 0);
            }
            marks.CreateInfo();
        }
    }
}
