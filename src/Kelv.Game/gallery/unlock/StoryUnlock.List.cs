/*
 * Turns the player's pending release elements into the rows of the unlock dialog. SetUnlockStory
 * refills the two static lists, BuildUnlockList goes through card stories and then trust ranges,
 * and TrustEntry resolves one range against the master tables. Two results are filled side by
 * side: the entries to show, and the (kind, id) pairs of stories to read. Reading a story later
 * removes its pair but leaves its entry in place. Nothing here clears the release categories;
 * FinishKeepStatus does that when the dialog ends.
 */
using TrustType = KelvApp.UserData.CharaTrustRange.ITEM_TYPE;
using UnlockType = KelvApp.UserData.UnlockData.TYPE;

namespace KelvApp;

// The list of what was unlocked, built from the player model's release categories.
public sealed partial class StoryUnlock
{
    /// <summary>A kept story is shown from the list of the showing that kept it.</summary>
    void SetUnlockStory()
    {
        if (m_KeepStatus == KeepStatus.KEEP)
            return;
        // Both lists are static and get-only, so they are emptied and refilled in place.
        // BuildUnlockList only appends to the pairs, and a leftover pair would keep their count
        // above zero, which MainStep uses to tell that the list is read to its end.
        UnlockStoryPairs.Clear();
        UnlockDataList.Clear();
        UnlockDataList.AddRange(BuildUnlockList(User, UnlockStoryPairs));
    }

    /// <summary>The entries by priority, then by type; equal keys keep the order in which they were found.</summary>
    public static List<UserData.UnlockData> BuildUnlockList(UserData user, List<(int type, int id)> readable)
    {
        var master = Master;
        List<UserData.UnlockData> list = [];
        foreach (int storyId in user.GetReleaseElement(UserData.ReleaseCategory.CARD_STORY))
        {
            readable.Add((StoryType.CARD, storyId));
            if (
                master.mCardStory.Get(storyId) is not { } story
                || master.mCard.Get(story.card_id) is not { } card
                || master.mChara.Get(card.chara_id) is null
            )
                continue;
            // Card stories sort by their own id, trust entries by their level, on one scale. A
            // level 5 reward thus stands ahead of a card story with id 1001.
            list.Add(
                new(
                    UnlockType.CARD_STORY,
                    storyId,
                    $"{story.storySubTitle}\u3000{story.storyMainTitle}",
                    STR_TABLE.SKILOAD_TXT_REWARD,
                    priority: storyId
                )
            );
        }
        foreach (int charaId in user.GetReleaseElement(UserData.ReleaseCategory.CHARA_TRUST))
        {
            if (user.GetReleaseElementCharaTrust(charaId) is not { } ranges)
                continue;
            // A character missing from the table leaves the name empty, but its entries are still
            // built.
            string charaName = master.mChara.Get(charaId)?.name ?? "";
            // OfType drops the nulls that TrustEntry returns. The query is lazy, so the lookups
            // run as the loop below advances.
            var entries = ranges.Select(range => TrustEntry(charaId, charaName, range)).OfType<UserData.UnlockData>();
            foreach (var entry in entries)
            {
                list.Add(entry);
                // The id is the story's own, not the range's. It must equal what the row's tap
                // hands to PlayStoryStep, which removes the pair by comparing both values.
                if (entry.type == UnlockType.TRUST_STORY)
                    readable.Add((StoryType.CHARA, entry.id));
            }
        }
        return [.. list.OrderBy(entry => entry.priority).ThenBy(entry => entry.type)];
    }

    /// <summary>Null for what the tables lack or have not released yet.</summary>
    static UserData.UnlockData? TrustEntry(int charaId, string charaName, UserData.CharaTrustRange range)
    {
        var master = Master;
        string Level(int level) => string.Format(STR_TABLE.SYS_FMT_TRUST_REWARD_NAME, level, charaName);
        switch (range.Type)
        {
            // The pattern fails for a missing row as well as for one not released. param_a serves
            // twice, as the level in the text and as the sorting priority.
            case TrustType.VOICE:
                return
                    master.mCharaVoiceListCSV.GetList(charaId).FirstOrDefault(one => one.id == range.id)
                        is { IsImplementation: true } voice
                    ? new(UnlockType.TRUST_VOICE, range.id, voice.title, Level(voice.param_a), voice.param_a)
                    : null;
            case TrustType.ITEM:
                if (
                    master.mCharaTrustRewardCSV.GetList(charaId).FirstOrDefault(one => one.id == range.id)
                    is not { IsImplementation: true } reward
                )
                    return null;
                // An item that the item table lacks is listed without a name.
                return reward.dia >= 1
                    ? new(
                        UnlockType.TRUST_DIA,
                        reward.item_id,
                        master.mUtility.unit_text_dia,
                        Level(reward.trust_lv),
                        reward.trust_lv,
                        reward.dia
                    )
                    : new(
                        UnlockType.TRUST_ITEM,
                        reward.item_id,
                        master.mItem.Get(reward.item_id)?.name ?? "",
                        Level(reward.trust_lv),
                        reward.trust_lv,
                        reward.item_qty
                    );
            case TrustType.STORY:
                if (
                    master.mStorySubEventData.Get(range.cnt, range.id) is not { IsStoryImplementation: true } row
                    || master.mCharaStory.Get(row.subEventID_) is not { } story
                )
                    return null;
                // The name comes from the story's own character rather than from the charaId
                // passed in, so the Level helper is not used here.
                string owner = master.mChara.Get(story.chara_id)?.name ?? "";
                return new(
                    UnlockType.TRUST_STORY,
                    story.story_id,
                    story.storySubTitle,
                    string.Format(STR_TABLE.SYS_FMT_TRUST_REWARD_NAME, row.lv_, owner),
                    row.lv_
                );
            default:
                return null;
        }
    }
}
