namespace KelvApp;

// Opening a locked story with key items: the offer, the inquiry with the counts, the exchange and the reading.
public sealed partial class StorySelect
{
    /// <summary>A story's item route: the row with its terms and the key item that opens it.</summary>
    sealed record ReleaseRoute(MStorySubEventData.One Story, MItem.One? Item)
    {
        public string ItemName => Item?.name ?? "";

        public int Held => User.HaveItemNum(Story.ReleaseItemId);
    }

    /// <summary>The item route of a locked story, when it is open now.</summary>
    static ReleaseRoute? ItemRoute(int kind, int id)
    {
        if (kind == StoryType.MAIN && Tutorial.SealUseItemOpenStory)
            return null;
        if (Master.mStorySubEventData.Get(kind, id) is not { } story || !story.IsItemOpen(Util.JapaneseDate()))
            return null;
        // A main story is offered only with its key item's row; a member's story names no item without one.
        var item = Master.mItem.Get(story.ReleaseItemId);
        return item is null && kind == StoryType.MAIN ? null : new(story, item);
    }

    IEnumerator MainReleaseDialog(MMainStory.One story, string title, MMainQuestArea.One area, ReleaseRoute route)
    {
        var (had, need) = (route.Held, route.Story.item_need_num);
        string hard = EpisodeNumber(story).hard;
        bool bItem = false;
        yield return ReleaseDialogStep(
            new(
                title,
                string.Format(Master.mUtility.STORY_FMT_MAIN_QUEST_RELEASE2, hard + area.map_name, route.ItemName, need)
            ),
            false,
            JumpToQuest,
            Master.mUtility.to_main_story,
            commonDisable: had < need,
            onCommon: () => bItem = true,
            commonText: Master.mUtility.item_use
        );
        if (bItem)
            yield return UseItems(route, StoryType.MAIN, story.story_id, titleFormat: "", storyName: title);
    }

    IEnumerator CharaReleaseDialog(MCharaStory.One story, string title, bool hasGift, ReleaseRoute route)
    {
        var (had, need) = (route.Held, route.Story.item_need_num);
        string name = Master.mChara.Get(story.chara_id)?.name ?? "";
        bool bItem = false;
        yield return ReleaseDialogStep(
            new(title, string.Format(Master.mUtility.MMBRPRF_FMT_UNLOCK2, story.lv, route.ItemName, need)),
            !hasGift,
            () => ToCharaLove(hasGift),
            Master.mUtility.to_chara_love,
            commonDisable: had < need,
            onCommon: () => bItem = true,
            commonText: Master.mUtility.item_use
        );
        if (bItem)
            yield return UseItems(
                route,
                StoryType.CHARA,
                story.story_id,
                titleFormat: name + " {0}",
                storyName: $"{name} {story.storyMainTitle} {story.storySubTitle}"
            );
    }

    /// <summary>Spends the items once the player has confirmed, and reads the story at once.</summary>
    IEnumerator UseItems(ReleaseRoute route, int kind, int id, string titleFormat, string storyName)
    {
        // Without the key item's row there is nothing to show in the inquiry or to spend, whatever the count.
        if (route.Item is not { } item || route.Held < route.Story.item_need_num)
        {
            yield return SimpleDialogStep(
                new(
                    STR_TABLE.SYS_HEADING_CHECK,
                    string.Format(Master.mUtility.impossible_story_release2, route.ItemName)
                )
            );
            yield break;
        }
        bool bCheckOk = false;
        yield return StoryReleaseInquiryDialog(item, route.Story, () => bCheckOk = true, titleFormat);
        if (bCheckOk)
            yield return ReleaseExchange(
                route.Story.ReleaseItemId,
                route.Story.item_need_num,
                kind,
                id,
                storyName,
                false
            );
    }

    internal IEnumerator ReleaseExchange(int itemId, int count, int kind, int id, string storyName, bool isFavoriteMode)
    {
        var db = DBConnect.Get();
        yield return db.SendsOpenStory(itemId, count, kind, id);
        if (!db.IsCompleted || !DBConnect.GetOpenStory(db.m_ResponseJson, out var opened))
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        foreach (var item in opened.Items)
            User.SetItem(item.id, item.qty);
        User.AddStory(kind, id);
        StoryEpisode.Repaint();
        yield return SimpleDialogStep(
            new(
                Master.mUtility.topic_complete_story_release,
                string.Format(Master.mUtility.complete_story_release, storyName)
            )
        );
        (selectStory_, selectTempTypeStory_) = (id, kind);
        yield return StoryStep(false, isFavoriteMode);
    }
}
