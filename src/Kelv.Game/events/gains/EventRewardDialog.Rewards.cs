/*
 * Plays the reward windows for the ids in m_RewardList, with separate steps for event, area and
 * daily rewards. Each of these compares the number of ids with a limit: at or above it,
 * SetRewardInfo fills rewardInfo and EventRewardListStep shows it; below it, a loop looks up each
 * id, fills m_Coin, m_Item or m_Card and yields WindowStep. Those windows are reused from one
 * reward to the next, so a step has to finish before the following one starts filling.
 */
namespace KelvApp;

// The reward windows: one window per reward, or one list of them all when there are many.
public sealed partial class EventRewardDialog
{
    IEnumerator EventRewardStep()
    {
        // The limit itself already counts as many: a use with exactly NUM_REWARD_LIST ids gets the
        // list. SetRewardInfo chooses its table by m_RewardType, so that must be set by now.
        if (m_RewardList.Count >= NUM_REWARD_LIST)
        {
            SetRewardInfo();
            yield return EventRewardListStep();
            yield break;
        }
        foreach (int id in m_RewardList)
        {
            if (m_MasterData.mEventPointReward?.Get(id) is not { } row)
                continue;
            // The first matching group picks the window, and a row gets one window at most. A row
            // with both money and an item opens the coin window and shows the money. Calling a
            // step method here only creates its iterator; the window is filled once the step is
            // yielded and run. A row that grants nothing leaves step null and is passed over.
            IEnumerator? step =
                row.money > 0
                || row.dia > 0
                || row.fp > 0
                || row.story_id > 0
                || row.gallerybgm_id > 0
                || row.poster_id > 0
                    ? EventRewardCoinGetStep(row)
                : row.item_id > 0 || row.achievement_id > 0 ? EventRewardItemGetStep(row)
                : row.card_id > 0 ? EventRewardCardGetStep(row, isSelectable: false)
                : row.avatar_id > 0 ? EventRewardAvatarGetStep(row)
                : row.selected_reward_id > 0 ? EventRewardCardGetStep(row, isSelectable: true)
                : null;
            if (step is not null)
                yield return step;
        }
    }

    void SetTotalRewardTexts(Window window, MEventPointReward.One row)
    {
        string name = PointItemName;
        window.Title.Value = string.Format(STR_TABLE.EVENT_TOTAL_REWARD_TITLE, name);
        // A window may have no info text; the null-conditional assignment then skips both the
        // formatting and the write.
        window.Info?.Value = string.Format(STR_TABLE.EVENT_TOTAL_REWARD_INFO, name, Util.CammaText(row.point));
    }

    /// <summary>Shows the amount set with the present-box notice, or the story set with the story notice.</summary>
    void ShowCoinSet(bool story)
    {
        // All four objects are switched on every call because m_Coin is shared: a story shown
        // after money must hide the amount as well as show its own set.
        m_Coin.Get("GetItem").SetActive(!story);
        m_Coin.Get("txt_Info_attentionn").SetActive(!story);
        m_Coin.Get("GetStory").SetActive(story);
        m_Coin.Get("txt_Info_attentionn_story").SetActive(story);
    }

    /// <summary>
    /// The text is an amount for money, jewels and friend points, but a name for music and posters.
    /// The amount set is switched on first, in case the previous reward was a story.
    /// </summary>
    void SetCoinAmount(Action<RawImage> load, string text)
    {
        ShowCoinSet(story: false);
        LoadIcon(m_Coin.Get<RawImage>("GetItem/icon_000_coin"), load);
        m_Coin.Get<Text>("GetItem/txt_itemNum").SetScaledText(text);
    }

    IEnumerator EventRewardCoinGetStep(MEventPointReward.One row)
    {
        SetTotalRewardTexts(m_Coin, row);
        m_Coin.Get("GetItem/icon_000_coin").Sized(CoinIconSize, CoinIconSize);
        // These tests keep the order in which EventRewardStep groups the kinds. The last branch
        // takes the row to be a poster without testing it, which holds because EventRewardStep
        // sends a row here only when one of the six kinds is present. A new kind added to that
        // condition needs its own branch before the last one.
        if (row.money >= 1)
            SetCoinAmount(icon => LoadAddressableMoneyIcon(m_AssetMgr, icon), Util.CammaText(row.money));
        else if (row.dia >= 1)
            SetCoinAmount(icon => LoadAddressableDiaIcon(m_AssetMgr, icon), Util.CammaText(row.dia));
        else if (row.fp >= 1)
            SetCoinAmount(icon => LoadAddressableFpIcon(m_AssetMgr, icon), Util.CammaText(row.fp));
        else if (row.story_id >= 1)
        {
            ShowCoinSet(story: true);
            // The two titles are joined without a space here, while the list puts one between
            // them.
            if (m_MasterData.mStorySubEventData.GetEventTypeAndID(row.story_id) is { } story)
                m_Coin.Get<Text>("GetStory/txt_itemNum").Value = string.Format(
                    "{0}{1}",
                    story.storyMainTitle_,
                    story.storySubTitle_
                );
        }
        else if (row.gallerybgm_id > 0)
            SetCoinAmount(
                icon => LoadAddressableMusicIcon(m_AssetMgr, icon),
                m_MasterData.mGalleryMusic.Get(row.gallerybgm_id)?.Name1Line ?? ""
            );
        else
            SetCoinAmount(
                icon => LoadAddressablePosterIcon(m_AssetMgr, icon),
                m_MasterData.mPoster?.Get(row.poster_id)?.name ?? ""
            );
        yield return WindowStep(m_Coin, Sound.Se.DECISION);
    }

    IEnumerator EventRewardItemGetStep(MEventPointReward.One row)
    {
        SetTotalRewardTexts(m_Item, row);
        var icon = m_Item.Get<RawImage>("icon_004_present");
        var count = m_Item.Get<Text>("txt_itemNum");
        // An achievement wins over an item when a row has both, and it always counts as one piece;
        // only the item branch reads item_num.
        if (row.achievement_id >= 1)
        {
            count.Value = string.Format(STR_TABLE.SYS_FMT_PIECEL, 1);
            LoadIcon(icon, target => LoadAddressableAchievementIcon(m_AssetMgr, target, row.achievement_id));
        }
        else
        {
            count.Value = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CammaText(row.item_num));
            LoadIcon(icon, target => LoadAddressableItemIcon(m_AssetMgr, target, row.item_id));
        }
        yield return WindowStep(m_Item, Sound.Se.DECISION);
    }

    IEnumerator EventRewardAvatarGetStep(MEventPointReward.One row)
    {
        // Avatars borrow the item window, so the count and icon nodes are the same ones
        // EventRewardItemGetStep writes.
        SetTotalRewardTexts(m_Item, row);
        m_Item.Get<Text>("txt_itemNum").Value = string.Format("×{0}", 1);
        LoadIcon(m_Item.Get<RawImage>("icon_004_present"), target =>
            LoadAddressableAvatar(m_AssetMgr, target, row.avatar_id)
        );
        yield return WindowStep(m_Item, Sound.Se.DECISION);
    }

    /// <summary>
    /// Takes the player's stored choice for this event and lets the selected-reward table turn it
    /// into a card id. Without that table the result is 0. The list and the card window both call
    /// this, so they name the same card for the same choice.
    /// </summary>
    public int ChoiceCardId(MEventPointReward.One row) =>
        m_MasterData.mEventSelectedReward?.ShownCardId(
            m_EventID,
            row,
            UserData.Get().GetSelectedEventRewardChoice(m_EventID)
        )
        ?? 0;

    IEnumerator EventRewardCardGetStep(MEventPointReward.One row, bool isSelectable)
    {
        SetTotalRewardTexts(m_Card, row);
        // A selectable reward has its card resolved from the player's choice, while a plain card
        // reward carries the id in its own row.
        int cardId = isSelectable ? ChoiceCardId(row) : row.card_id;
        LoadIcon(m_Card.Get<RawImage>("card_icon/card_icon"), target =>
            LoadAddressableCardIcon(m_AssetMgr, target, cardId, 1)
        );
        if (m_MasterData.mCard.Get(cardId) is { } card)
        {
            // Rarity and attribute are passed one lower than the master values, so a card of
            // rarity 4 selects image 3.
            m_Card.Get<ImageControl>("card_icon/rarity").Change(card.rarity - 1);
            m_Card.Get<ImageControl>("card_icon/gacha_000_charazoku_sei").Change(card.attr - 1);
        }
        yield return WindowStep(m_Card, Sound.Se.DECISION);
    }

    IEnumerator HighScoreAreaRewardStep()
    {
        // High score rewards have a limit of their own, shared by the area and daily steps and
        // separate from the one for event rewards.
        if (m_RewardList.Count >= NUM_REWARD_LIST_HIGHSCORE)
        {
            SetRewardInfo();
            yield return EventRewardListStep();
            yield break;
        }
        var texts = m_MasterData.mUtility;
        foreach (int id in m_RewardList)
        {
            if (m_MasterData.mMainQuestFirstReward.GetOne(id) is not { } row)
                continue;
            // Money comes first, then jewels, then the item, whereas SetRewardInfo tests the item
            // first; a row holding several kinds therefore shows a different one here than in the
            // list. A row with none of them opens no window.
            if (row.money > 0 || row.dia > 0)
            {
                SetRewardTexts(m_Coin, texts.get_area_reward_title, texts.get_area_reward_);
                if (row.money > 0)
                    SetCoinAmount(icon => LoadAddressableMoneyIcon(m_AssetMgr, icon), Util.CammaText(row.money));
                else
                    SetCoinAmount(icon => LoadAddressableDiaIcon(m_AssetMgr, icon), Util.CammaText(row.dia));
                yield return WindowStep(m_Coin, Sound.Se.DECISION);
            }
            else if (row.item_id > 0)
            {
                SetRewardTexts(m_Item, texts.get_area_reward_title, texts.get_area_reward_);
                // Title and info must be set before this call, since ItemWindowStep writes only
                // the count and the icon.
                yield return ItemWindowStep(row.item_id, row.item_num);
            }
        }
    }

    IEnumerator HighScoreDailyRewardStep()
    {
        if (m_RewardList.Count >= NUM_REWARD_LIST_HIGHSCORE)
        {
            SetRewardInfo();
            yield return EventRewardListStep();
            yield break;
        }
        var texts = m_MasterData.mUtility;
        foreach (int id in m_RewardList)
        {
            if (m_MasterData.mEventDailyReward?.Get(id) is not { } row)
                continue;
            // Built anew for each row, because the task, character and count differ between daily
            // rewards; the list window uses one general text instead.
            string info = DailyRewardInfo(row);
            if (row.dia > 0)
            {
                SetRewardTexts(m_Coin, texts.get_daily_reward_title, info);
                SetCoinAmount(icon => LoadAddressableDiaIcon(m_AssetMgr, icon), Util.CammaText(row.dia));
                yield return WindowStep(m_Coin, Sound.Se.DECISION);
            }
            else if (row.item_id > 0)
            {
                SetRewardTexts(m_Item, texts.get_daily_reward_title, info);
                yield return ItemWindowStep(row.item_id, row.item_num);
            }
        }
    }

    /// <summary>What the daily task was, in the words of its kind; a task of no known kind says nothing.</summary>
    public string DailyRewardInfo(MEventDailyReward.One row)
    {
        var texts = m_MasterData.mUtility;
        string chara = m_MasterData.mChara.Get(row.chara_id)?.name ?? "";
        string count = Util.CommaString(row.count);
        // The two bd texts take the character as {0} and the count as {1}, while the other two
        // take the count as {0}, so a master text must number its placeholders to suit its task.
        // The character name is empty when chara_id has no row.
        string info = row.task switch
        {
            MEventDailyReward.HighScoreTask.Highscore_bd_concert => string.Format(
                texts.get_bdconcert_reward,
                chara,
                count
            ),
            MEventDailyReward.HighScoreTask.Highscore_concert => string.Format(texts.get_concert_reward, count),
            MEventDailyReward.HighScoreTask.Highscore_bd_road_live => string.Format(
                texts.get_bdlive_reward,
                chara,
                count
            ),
            MEventDailyReward.HighScoreTask.Highscore_road_live => string.Format(texts.get_live_reward, count),
            _ => "",
        };
        // A bar in the master text marks a line break, so "a|b" is shown on two lines. The swap
        // runs after formatting and so covers the inserted values too.
        return info.Replace("|", "\n");
    }

    static void SetRewardTexts(Window window, string title, string info)
    {
        window.Title.Value = title;
        window.Info?.Value = info;
    }

    IEnumerator ItemWindowStep(int itemId, int count)
    {
        m_Item.Get<Text>("txt_itemNum").Value = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CammaText(count));
        LoadIcon(m_Item.Get<RawImage>("icon_004_present"), target =>
            LoadAddressableItemIcon(m_AssetMgr, target, itemId)
        );
        yield return WindowStep(m_Item, Sound.Se.DECISION);
    }
}
