/*
 * Flattens the ids in m_RewardList into rewardInfo and shows the result in one scrolling window.
 * SetRewardInfo looks each id up in the master table that m_RewardType selects, turns the row into
 * a RewardInfo and hands it to AddRewardInfo, which sums like kinds. EventRewardListStep sizes the
 * scroll view from rewardInfo.Count, so SetRewardInfo has to run before it. The scroll view then
 * calls OnRowUpdate, which copies an entry of rewardInfo into one of the row wrappers held in
 * resultList.
 */
namespace KelvApp;

// The list window: every reward of the use in one scrolling list, like rewards merged into one row.
public sealed partial class EventRewardDialog
{
    const int PooledRows = 10;

    /// <summary>Builds the list's rows from the reward ids; a gain of a kind already listed adds to its row.</summary>
    public void SetRewardInfo()
    {
        // Emptied first, so that a second call rebuilds the rows instead of adding the same
        // amounts again.
        rewardInfo.Clear();
        foreach (int id in m_RewardList)
        {
            // An id with no master row gives null and is left out, while a row that exists but
            // grants none of the kinds tested gives a blank row, which does take a place in the
            // list. One id yields one row at most: an area reward with both an item and money
            // lists the item alone.
            var candidate = m_RewardType switch
            {
                RewardType.EVENT_REWARD => m_MasterData.mEventPointReward?.Get(id) is { } row
                    ? EventRewardInfo(row)
                    : null,
                RewardType.HIGHSCORE_AREA_REWARD => m_MasterData.mMainQuestFirstReward.GetOne(id) is { } row
                    ? row.item_id >= 1
                        ? ItemInfo(row.item_id, row.item_num)
                        : row.money >= 1
                            ? CreateRewardInfo(ItemType.MONEY, "コイン", row.money)
                            : row.dia >= 1
                                ? CreateRewardInfo(ItemType.DIA, "ジュエル", row.dia)
                                : Blank()
                    : null,
                RewardType.HIGHSCORE_DAILY_REWARD => m_MasterData.mEventDailyReward?.Get(id) is { } row
                    ? row.item_id >= 1
                        ? ItemInfo(row.item_id, row.item_num)
                        : row.dia >= 1
                            ? CreateRewardInfo(ItemType.DIA, "ジュエル", row.dia)
                            : Blank()
                    : null,
                _ => null,
            };
            if (candidate is not null)
                AddRewardInfo(rewardInfo, candidate);
        }
    }

    /// <summary>
    /// Money, jewels and friend points add to the first row of their kind; other kinds to the first row of the same
    /// name. A blank row is always a row of its own.
    /// </summary>
    public static void AddRewardInfo(List<RewardInfo> rows, RewardInfo candidate)
    {
        // These three kinds match whatever their name, so money 100 followed by money 50 becomes
        // one row of 150. Two items match only when their names are equal.
        bool byTypeOnly = candidate.Type is ItemType.MONEY or ItemType.DIA or ItemType.FRIEND_POINT;
        var same =
            candidate.Type == 0
                ? null
                : rows.FirstOrDefault(info =>
                    info.Type == candidate.Type && (byTypeOnly || info.name == candidate.name)
                );
        // The first candidate of a kind goes into the list itself and later ones only raise its
        // number, so rows keep the order in which their kinds first appeared.
        if (same is null)
            rows.Add(candidate);
        else
            same.number += candidate.number;
    }

    static RewardInfo Blank() => CreateRewardInfo(0, "", 0);

    RewardInfo ItemInfo(int itemId, int count) =>
        m_MasterData.mItem.Get(itemId) is { } item ? CreateRewardInfo(ItemType.ITEM, item.name, count) : Blank();

    /// <summary>The list names an item before money, unlike the single windows.</summary>
    RewardInfo EventRewardInfo(MEventPointReward.One row)
    {
        // The first id or amount of 1 or more decides the row and the rest are ignored, so the
        // order of these tests matters.
        if (row.item_id >= 1)
            return ItemInfo(row.item_id, row.item_num);
        if (row.card_id >= 1)
            return Named(ItemType.CARD, m_MasterData.mCard.Get(row.card_id)?.name, 1);
        if (row.money >= 1)
            return CreateRewardInfo(ItemType.MONEY, "コイン", row.money);
        if (row.dia >= 1)
            return CreateRewardInfo(ItemType.DIA, "ジュエル", row.dia);
        if (row.fp >= 1)
            return CreateRewardInfo(ItemType.FRIEND_POINT, "フレンドポイント", row.fp);
        if (row.avatar_id >= 1)
            return Named(ItemType.AVATAR, m_MasterData.mPlayerAvatar.Get(row.avatar_id)?.name, 1);
        if (row.achievement_id >= 1)
            return Named(ItemType.ACHIEVEMENT, m_MasterData.mAchievement.Get(row.achievement_id)?.name, 1);
        if (row.story_id >= 1)
        {
            var story = m_MasterData.mStorySubEventData.GetEventTypeAndID(row.story_id);
            // The null has to be kept for a missing story: formatting it anyway would give a
            // non-null text, and Named would no longer fall back to a blank row.
            return Named(
                ItemType.STORY,
                story is null ? null : string.Format("{0} {1}", story.storyMainTitle_, story.storySubTitle_),
                0
            );
        }
        if (row.gallerybgm_id >= 1)
            return Named(ItemType.MUSIC, m_MasterData.mGalleryMusic.Get(row.gallerybgm_id)?.Name1Line, 0);
        if (row.poster_id >= 1)
            return Named(ItemType.POSTER, m_MasterData.mPoster?.Get(row.poster_id)?.name, 0);
        if (row.selected_reward_id >= 1)
            return Named(ItemType.CARD, m_MasterData.mCard.Get(ChoiceCardId(row))?.name, 1);
        return Blank();
    }

    /// <summary>A row of the kind, or a blank row when the thing it names has no master row.</summary>
    static RewardInfo Named(int type, string? name, int count) =>
        name is null ? Blank() : CreateRewardInfo(type, name, count);

    IEnumerator EventRewardListStep()
    {
        var texts = m_MasterData.mUtility;
        string name = PointItemName;
        (string title, string info) = m_RewardType switch
        {
            RewardType.HIGHSCORE_AREA_REWARD => (
                texts.get_area_reward_title,
                texts.get_area_reward_ + "\n" + texts.EVENT_REWARED_PRESENT_BOX
            ),
            RewardType.HIGHSCORE_DAILY_REWARD => (
                texts.get_daily_reward_title,
                texts.get_daily_reward_.Replace("|", "\n")
            ),
            _ => (
                string.Format(STR_TABLE.EVENT_TOTAL_REWARD_TITLE, name),
                string.Format(STR_TABLE.EVENT_TOTAL_REWARD_LIST_INFO, name)
            ),
        };
        SetRewardTexts(m_List, title, info);
        var scroll = m_List.Get("ScrollV/ScrollV");
        m_ListWrapper.mQRWScrollView = scroll.Get<QRWScrollView>("Scroll");
        // OnRowUpdate finds a wrapper by its position in resultList, so the list is cleared when
        // the view initializes and then filled in the order the nodes arrive. Wrappers left from
        // an earlier opening would shift those positions.
        m_ListWrapper.Initialize(
            scroll,
            rewardInfo.Count,
            OnRowUpdate,
            onInitialize: _ => resultList.Clear(),
            onNodeInitialize: (_, node) => resultList.Add(new(node)),
            NodeCnt: PooledRows,
            nodeID: 0,
            copyOption: false
        );
        yield return WindowStep(m_List, Sound.Se.DECISION);
    }

    void OnRowUpdate(int baseID, int nodeID, Node node)
    {
        // nodeID picks the reward and baseID the wrapper that displays it: baseID 2 with nodeID 12
        // writes the thirteenth reward into the third wrapper. An index outside either list
        // changes nothing.
        if (nodeID < 0 || nodeID >= rewardInfo.Count || baseID < 0 || baseID >= resultList.Count)
            return;
        var info = rewardInfo[nodeID];
        resultList[baseID].SetItemText(info.name, info.number);
    }
}
