/*
 * Fills one reusable list row with the picture, texts and button of the entry it has to show. The
 * category in m_MainExec and its level flag choose the case: while the flag is false the entry is
 * a group id and the button opens that group, otherwise it is a story id and the button plays the
 * story. The cases only collect the texts in local variables, which are written to the row
 * together at the end.
 */
namespace KelvApp;

public sealed partial class DebugStoryPlay
{
    /// <summary>A story row's main and sub title, side by side or, for events and campaigns, one above the other.</summary>
    const string OneLine = "{0} {1}",
        TwoLines = "{0}\n{1}";

    /// <summary>Fills the row object at a place of the pool with the entry at a place of the list.</summary>
    void UpdateUseItemScrollButton(int templateIndex, int dataIndex)
    {
        // A list released by a press still updates once before it is gone, with places of the list it showed.
        if (templateIndex >= editScrollObjList_.Count || dataIndex >= editScrollItemList_.Count)
            return;
        var row = editScrollObjList_[templateIndex];
        int id = editScrollItemList_[dataIndex];
        var button = row.Get<QRWCommonButton>();
        var icon = row.Get<RawImage>("Image");
        var wide = row.Get<RawImage>("ImageForLong");
        // The row may still carry the icon of an earlier entry, and several cases below load none.
        icon.Texture = defalultTexture;
        // Made from the row's place in the pool, not from the entry: the first row uses "1"
        // whatever it shows.
        var key = new ReserveKey($"{templateIndex + 1}");
        void Picture(RawImage target, string address)
        {
            // Clears the wide picture before the load, so that the previous entry's picture does
            // not stand in for the new one.
            if (target == wide)
                wide.Texture = defalultTexture;
            LoadAddressableTexture(m_SvrAssetMgr, target, address, key);
        }

        // Starting empty, these blank out whatever an earlier entry left in the row when a case
        // sets no value.
        string id_ = "",
            name = "",
            expire = "",
            num = "";
        // Looks the entry up under m_StoryType, which Select set together with the list, and fills
        // the four texts. If the story is not found it returns null and leaves them empty; the
        // callers still bind the button.
        MStorySubEventData.One? Story(string titles)
        {
            var story = m_MasterData.mStorySubEventData.Get(m_StoryType, id);
            if (story is not null)
                (id_, name, expire, num) = (
                    story.id_,
                    story.subEventName_,
                    string.Format(titles, story.storyMainTitle_, story.storySubTitle_),
                    $"{story.idLong_}"
                );
            return story;
        }

        switch (m_MainExec)
        {
            // In each pair the guarded case for groups must stand before the plain one for
            // stories, which would otherwise take both levels.
            case MainExec.MAIN when !m_isChapterSelected:
                // Chapter ids count from 0 and thumbnails from 1, so chapter 0 shows thumbnail 1.
                Picture(wide, Address.StoryListThumbnail(id + 1));
                var chapter = m_MasterData.mChapterTitle.Get(id);
                (name, expire) = (chapter?.chapter_name1 ?? "", chapter?.chapter_name2 ?? "");
                CreateChapterButton(button, id);
                break;
            case MainExec.MAIN:
                Story(OneLine);
                CreateStoryButton(button, id);
                break;
            // The guard covers both categories of the pattern, not just WALKDATE.
            case MainExec.CHARA or MainExec.WALKDATE when !m_isCharaSelected:
                Picture(icon, Address.MiniCharaIcon(id));
                name = Chara(id)?.name ?? "";
                CreateCharaButton(button, id);
                break;
            case MainExec.CHARA or MainExec.WALKDATE:
                if (Story(OneLine) is { } member)
                    Picture(icon, Address.MiniCharaIcon(member.charaID_));
                CreateStoryButton(button, id);
                break;
            case MainExec.CARD when !m_isCardCharaSelected:
                // Takes the first card story whose card id without its last four digits is the
                // member: card 1230001 belongs to 123. A missing story and a card id of 0 both
                // fail the pattern, and the row keeps the default icon.
                if (OfType(StoryType.CARD).FirstOrDefault(one => one.cardID_ / 10000 == id) is { cardID_: not 0 } first)
                    Picture(icon, Address.CardIcon(first.cardID_, 1));
                name = Chara(id)?.name ?? "";
                CreateCharaCardButton(button, id);
                break;
            case MainExec.CARD:
                if (Story(OneLine) is { cardID_: not 0 } card)
                    Picture(icon, Address.CardIcon(card.cardID_, 1));
                CreateStoryButton(button, id);
                break;
            case MainExec.EVENT when !m_isEventSelected:
                // A thumbnail id of 0 means there is no picture to load.
                if (m_MasterData.mStorySubEventData.GetThumbnailID(id) is not 0 and var thumbnail)
                    Picture(wide, Address.StoryEventListThumbnail(thumbnail));
                var schedule = m_MasterData.mEventSchedule?.Get(id);
                (name, expire) = (
                    schedule?.name ?? "",
                    schedule is { HasStart: true } ? schedule.event_start.ToDayString() : ""
                );
                CreateEventButton(button, id);
                break;
            case MainExec.EVENT:
                Story(TwoLines);
                CreateStoryButton(button, id);
                break;
            case MainExec.CAMPAIGN when !m_isCampaignSelected:
                var campaign = m_MasterData.mCampaign?.GetCampaign(id);
                // The thumbnail is looked up only once the campaign row is found.
                if (
                    campaign is not null
                    && m_MasterData.mStorySubEventData.GetThumbnailCampaignID(id) is not 0 and var t
                )
                    Picture(wide, Address.StoryEventListThumbnail(t));
                id_ = campaign is null ? "" : $"{campaign.id}";
                // A missing campaign or an empty name shows as "PV"; group 0, which is listed even
                // without a row of its own, can end up here.
                name = campaign?.name is { Length: > 0 } named ? named : "PV";
                expire = campaign?.loginMinDate?.ToString() ?? "";
                CreateEx_CampaignButton(button, id);
                break;
            case MainExec.CAMPAIGN:
                Story(TwoLines);
                CreateStoryButton(button, id);
                break;
        }
        // All four are written on every fill, empty ones included, so no text of an earlier entry
        // remains.
        row.Get<Text>("ID").Value = id_;
        row.Get<Text>("Name").Value = name;
        row.Get<Text>("Expire").Value = expire;
        row.Get<Text>("Num").Value = num;
    }
}
