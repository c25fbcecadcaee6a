namespace KelvApp;

public sealed partial class DebugStoryPlay
{
    /// <summary>Fills the row object at a place of the pool with the entry at a place of the list.</summary>
    void UpdateUseItemScrollButton(int templateIndex, int dataIndex)
    {
        if (templateIndex >= editScrollObjList_.Count || dataIndex >= editScrollItemList_.Count)
            return;
        var row = editScrollObjList_[templateIndex];
        int id = editScrollItemList_[dataIndex];
        var button = editScrollObjList_[templateIndex].Get<QRWCommonButton>();
        var icon = row.Get<RawImage>("Image");
        var wide = row.Get<RawImage>("ImageForLong");
        icon.Texture = defalultTexture;
        var key = new ReserveKey($"{templateIndex + 1}");
        void Picture(RawImage target, string address)
        {
            if (target == wide)
                wide.Texture = defalultTexture;
            LoadAddressableTexture(m_SvrAssetMgr, target, address, key);
        }

        string id_ = "",
            name = "",
            expire = "",
            num = "";
        var story = IsStorySelected ? m_MasterData.mStorySubEventData.Get(m_StoryType, id) : null;
        if (story is not null)
        {
            (id_, name, num) = (story.id_, story.subEventName_, $"{story.idLong_}");
            expire = m_StoryType is StoryType.EVENT or StoryType.CANPAIGN
                ? $"{story.storyMainTitle_}\n{story.storySubTitle_}"
                : $"{story.storyMainTitle_} {story.storySubTitle_}";
        }
        switch (m_MainExec)
        {
            case MainExec.MAIN when !IsStorySelected:
                Picture(wide, Address.StoryListThumbnail(id + 1));
                var chapter = m_MasterData.mChapterTitle.Get(id);
                (name, expire) = (chapter?.chapter_name1 ?? "", chapter?.chapter_name2 ?? "");
                CreateChapterButton(button, id);
                break;
            case MainExec.CHARA or MainExec.WALKDATE when !IsStorySelected:
                Picture(icon, Address.MiniCharaIcon(id));
                name = Chara(id)?.name ?? "";
                CreateCharaButton(button, id);
                break;
            case MainExec.CHARA or MainExec.WALKDATE:
                if (story is not null)
                    Picture(icon, Address.MiniCharaIcon(story.charaID_));
                CreateStoryButton(button, id);
                break;
            case MainExec.CARD when !IsStorySelected:
                if (OfType(StoryType.CARD).FirstOrDefault(one => one.cardID_ / 10000 == id) is { cardID_: not 0 } first)
                    Picture(icon, Address.CardIcon(first.cardID_, 1));
                name = Chara(id)?.name ?? "";
                CreateCharaCardButton(button, id);
                break;
            case MainExec.CARD:
                if (story is { cardID_: not 0 })
                    Picture(icon, Address.CardIcon(story.cardID_, 1));
                CreateStoryButton(button, id);
                break;
            case MainExec.EVENT when !IsStorySelected:
                if (m_MasterData.mStorySubEventData.GetThumbnailID(id) is not 0 and var thumbnail)
                    Picture(wide, Address.StoryEventListThumbnail(thumbnail));
                var schedule = m_MasterData.mEventSchedule?.Get(id);
                (name, expire) = (schedule?.name ?? "", schedule?.event_start.ToDayString() ?? "");
                CreateEventButton(button, id);
                break;
            case MainExec.CAMPAIGN when !IsStorySelected:
                var campaign = m_MasterData.mCampaign?.GetCampaign(id);
                if (
                    campaign is not null
                    && m_MasterData.mStorySubEventData.GetThumbnailCampaignID(id) is not 0 and var t
                )
                    Picture(wide, Address.StoryEventListThumbnail(t));
                id_ = campaign is null ? "" : $"{campaign.id}";
                name = campaign?.name is { Length: > 0 } named ? named : "PV";
                expire = campaign?.loginMinDate?.ToString() ?? "";
                CreateEx_CampaignButton(button, id);
                break;
            case MainExec.MAIN or MainExec.EVENT or MainExec.CAMPAIGN:
                CreateStoryButton(button, id);
                break;
        }
        row.Get<Text>("ID").Value = id_;
        row.Get<Text>("Name").Value = name;
        row.Get<Text>("Expire").Value = expire;
        row.Get<Text>("Num").Value = num;
    }
}
