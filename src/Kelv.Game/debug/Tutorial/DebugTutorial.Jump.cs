/*
 * Replays against the server what a player would have done before the chosen tutorial step.
 * SkipTutorial drives it: it fills open starting slots from StartingCards, checks the slot of the
 * first tutorial card, resets the quests, runs SkipQuest and SkipStory up to the target, grants
 * the tutorial's cards and sets the step last. The requests share one Db, whose IsCompleted and
 * m_ResponseJson are read right after the request they belong to, so new requests must not be
 * slipped in between. m_Result becomes true at the very end and tells the calling loop that the
 * jump succeeded.
 */
namespace KelvApp;

// The jump itself: the starting cards, the quests and stories before the step, the tutorial's gifts and the step.
public sealed partial class DebugTutorial
{
    /// <summary>
    /// A card without a date gets 99999999, which puts it behind the dated cards when the fallback
    /// list is sorted.
    /// </summary>
    static int ReleaseDay(MCard.One card) => card.implementation?.ToDayInt() ?? NoReleaseDay;

    /// <summary>
    /// Undated cards count as offered. A dated card must lie before 20990101, so 20240401 passes
    /// and 20990101 does not.
    /// </summary>
    static bool IsOffered(MCard.One card) => card.implementation is null || ReleaseDay(card) < LastReleaseDay;

    /// <summary>The cards for the starting slots that no owned card holds, in slot order.</summary>
    List<int> StartingCards(int target)
    {
        var owned = m_UserData.haveCard.Values.ToList();
        var slots = owned.Select(card => card.slot_).ToHashSet();
        var ownedIds = owned.Select(card => card.card_id).ToHashSet();
        // Reserve for slots whose member has no candidate: unowned, offered cards of any member,
        // earliest release first. fallbackIndex moves on with each one taken, so two slots do not
        // get the same reserve entry.
        var fallback = m_MasterData
            .mCard.dict.Values.Where(card => !ownedIds.Contains(card.card_id) && IsOffered(card))
            .OrderBy(ReleaseDay)
            .ToList();
        int fallbackIndex = 0;
        var chosen = new List<int>();
        foreach (var (slot, chara) in StartingSlots)
        {
            // A filled slot needs nothing. Slot 3 is also left out for a target of 710 or less; a
            // target of 720 fills it.
            if (slots.Contains(slot) || (slot == 3 && target <= StepBeforeFirstCard))
                continue;
            var charaOwned = m_UserData.GetHaveCard_CharaID(chara).Select(card => card.card_id).ToHashSet();
            var candidates = m_MasterData
                .mCard.GetCardIdDictList(chara)
                .Where(card => !charaOwned.Contains(card.card_id) && IsOffered(card))
                .OrderBy(card => card.rarity)
                .ToList();
            if (slot == 1)
                Util.Tr($"スロット1の候補数:{candidates.Count}");
            // The lowest rarity wins, and the stable sort keeps the member's list order among
            // equals. With no candidate and no reserve left the slot adds nothing, so the result
            // can be shorter than the number of open slots.
            if (candidates is [var first, ..])
                chosen.Add(first.card_id);
            else if (fallbackIndex < fallback.Count)
            {
                chosen.Add(fallback[fallbackIndex++].card_id);
                Util.Tr($"スロット{slot}は代わりのカード{chosen[^1]}");
            }
            if (slot == 1 && chosen.Count > 0)
                Util.Tr($"スロット1のカード:{chosen[^1]}");
        }
        return chosen;
    }

    /// <summary>A failure that leaves for the title through the connection error.</summary>
    IEnumerator SendOrLeave(IEnumerator request)
    {
        yield return request;
        if (!Db.IsCompleted)
            yield return ConnectErrorDialogStep(Db);
    }

    IEnumerator SkipTutorial()
    {
        int target = (int)GetStep();
        // The account's step as loaded before the jump; the requests below do not change it here.
        int current = (int)m_UserData.m_TutorialStep;
        // An empty list skips the push. After a push the card list is fetched and loaded again,
        // because the slot check and the deck building below read m_UserData.
        if (StartingCards(target) is [_, ..] cards)
        {
            yield return SendOrLeave(Db.DebugPushCards(cards));
            yield return SendOrLeave(Db.GetCardList());
            m_UserData.LoadCardListDB(Db.m_ResponseJson);
        }
        // A wrong slot ends the jump with m_Result still false, before quests, stories or the step
        // are touched; starting cards pushed above stay.
        if (m_UserData.GetCardSlot(Tutorial.GACHA_1_CARD) != Tutorial.GACHA_1_CARD_SLOT)
        {
            yield return SimpleDialogStep(
                new(
                    "注意",
                    "配布NカードのスロットIDが仕様と異なるため、",
                    "チュートリアル中に進行不能になる可能性があります。",
                    "チュートリアルの確認は",
                    "アカウントリセットからお願いいたします"
                )
            );
            yield break;
        }

        yield return Db.DebugResetQuest();
        // Ids run from 1 up to and including the last quest, so the tutorial quests must be
        // numbered without gaps. A target of 1250 matches the 1200 row and ends at QUEST_5; a
        // target below 501 gives 0 and no pass.
        for (int quest = 1; quest <= LastQuestBefore(target); quest++)
            yield return SkipQuest(quest);
        // Stories compare strictly where quests include the boundary: a target of 1200 has QUEST_5
        // played but just story 6000 read, as 7000 needs a target past 1200.
        foreach (int story in StoriesBefore(target))
            yield return SkipStory(story);
        // The three grants depend on the step held before the jump, so an account past one does
        // not receive it twice. From 501 to 1100 all three run: step 710, the first card with step
        // 720, then the tutorial cards. From 800 to 1100 the tutorial cards alone are pushed.
        if (current <= StepBeforeFirstCard - 1 && current < target)
            yield return Db.SetTutorialStep(Tutorial.CHANNEL_MAIN, StepBeforeFirstCard);
        if (current <= StepBeforeFirstCard && current < target)
            yield return SendOrLeave(
                Db.TutorialPushCard(Tutorial.GACHA_1_CARD, 1, Tutorial.CHANNEL_MAIN, StepAfterFirstCard)
            );
        if (current <= LastStepWithoutCards && current < target)
            yield return SendOrLeave(Db.DebugPushCards(TutorialCards));
        yield return Db.SetTutorialStep(Tutorial.CHANNEL_MAIN, target);
        // A refused step is not announced as set: the title would start the account again at its old step.
        if (!Db.IsCompleted)
        {
            yield return SimpleDialogStep(
                new("エラー", "チュートリアルのステップを設定できませんでした。", Db.m_Error)
            );
            yield break;
        }
        m_Result = true;
    }

    /// <summary>Replays one quest as cleared; a failure is passed over and the next quest follows.</summary>
    IEnumerator SkipQuest(int questId)
    {
        var area = m_MasterData.mMainQuestArea.dict[questId];
        // Stamina is raised on the server first and mirrored locally on success. With 12 of 50
        // left, the local copy gains 38.
        if (m_UserData.stamina < area.stamina)
        {
            yield return Db.DebugSetStamina(m_UserData.staminaMax);
            if (Db.IsCompleted)
                m_UserData.AddStamina(m_UserData.staminaMax - m_UserData.stamina);
        }
        bool isConcert = area.area_type == AreaType.CONCERT;
        if (isConcert)
        {
            // An existing full deck is kept; a recommended one is built just when a slot is empty.
            // The deck is read after that, so the request carries the filled version.
            if (m_UserData.GetConcertDeck().EmptySlot(area.concert_member))
                m_UserData.SetRecommendConcertDeck(area.concert_member, UserData.RecommendType.All, 0, 0, 0, 0, 0, 0);
            var deck = m_UserData.GetConcertDeck();
            yield return Db.StartConcert(questId, [deck], deck.m_DeckID, 1, false);
        }
        else
        {
            if (m_UserData.GetBattleDeck().EmptySlot())
                m_UserData.SetRecommendBattleDeck(UserData.RecommendType.All, 0, 0);
            var deck = m_UserData.GetBattleDeck();
            yield return Db.StartQuest(questId, [deck], deck.m_DeckID, false, false);
        }
        // The start reply supplies the key that the finish request must send. After a failed start
        // it stays 0 and the finish is still tried.
        int key = 0;
        if (Db.IsCompleted)
        {
            m_UserData.SaveTempAvatarDeckInfo();
            m_UserData.SaveAvatarForceCancelFlags();
            key = Db.m_ResponseJson.getInt("key");
        }
        yield return Db.FinishQuest(questId, key, true, 0, 0, 0, false, ScoreRank.B, null);
        // Local data changes after a confirmed finish alone, so a refused quest leaves it as it
        // was.
        if (!Db.IsCompleted)
            yield break;
        var reply = Db.m_ResponseJson;
        m_UserData.FinishQuestDB(questId, reply);
        m_UserData.ClearAllReleaseElement();
        if (!isConcert)
            m_UserData.UpdateFan(questId, 0);
        m_UserData.ClearMap(questId, 0, ScoreRank.B);
        SendAchievement(reply);
    }

    IEnumerator SkipStory(int storyId)
    {
        // Sends 1 for a first reading and 0 for a story already read. This must be asked before
        // ReadStory marks it below.
        int read = m_UserData.IsReadStory(StoryType.MAIN, storyId) ? 0 : 1;
        // Story 11000 goes through the tutorial request, which also carries the step
        // BATTLE_10_END; the others use the plain one.
        yield return SendOrLeave(
            storyId == TutorialStoryRead
                ? Db.TutorialReadStory(
                    StoryType.MAIN,
                    storyId,
                    read,
                    [],
                    [],
                    [],
                    Tutorial.CHANNEL_MAIN,
                    (int)Tutorial.Step.BATTLE_10_END
                )
                : Db.ReadStory(StoryType.MAIN, storyId, read, [], [], [])
        );
        var granted = new DBConnect.ReceiveReadStory(Db.m_ResponseJson);
        m_UserData.SetMc(granted.fgem);
        foreach (var item in granted.items)
            m_UserData.SetItem(item.id, item.qty);
        foreach (int music in granted.musicIDs)
            m_UserData.AddGalleryMusic(music);
        foreach (int background in granted.bgIDs)
            m_UserData.AddMypageBg(background);
        m_UserData.AddPosters(granted.posterIDs);
        m_UserData.ReadStory(StoryType.MAIN, storyId);
        SendAchievement(Db.m_ResponseJson);
    }
}
