/*
 * Works out which quests come before a chosen one, and clears a single quest by sending the server
 * a start and a finish with no play between. The DebugFinish overloads all end in FinishRun, a
 * coroutine that checks for a skip, fills stamina, tickets and deck, starts, finishes, and then
 * updates userData_. Each server call leaves its outcome in the shared Db, so IsCompleted and
 * m_ResponseJson must be read before the next call. Failures after the skip check show a dialog
 * and then call ErrFunc.
 */
namespace KelvApp;

// The pieces that the quest tools share: the road of quests up to a chosen one, and a clear reported without playing.
public sealed partial class DebugMenu
{
    const int TrailerQuest = 817;
    const int HardGuideQuest = 228;

    /// <summary>While set, a finish passes over a cleared quest that already has its fans.</summary>
    public bool isQuestEdit = true;

    /// <summary>The fans that a clear at this share of the quest's most brings; a share is a percentage.</summary>
    public static int FanTarget(MMainQuestArea.One area, int fanRate) => area.max_fan * fanRate / 100;

    /// <summary>The quest ids that lead up to a quest, earliest first and the quest itself last; empty when unknown.</summary>
    public static List<int> CheckQuestRoot(int questId)
    {
        var master = MasterData.Get();
        var areas = master.mMainQuestArea;
        // Both the quest's own row and its stage row are needed; if either is missing the list is
        // empty.
        if (areas.dict.Find(questId) is not { } chosen || master.mMainQuest.dict.Find(chosen.stage_id) is not { } stage)
            return [];
        // Built from back to front: each block goes in at index 0, so the chosen stage is added
        // first and earlier stages afterwards.
        var route = new List<int>();
        void PutAllOf(int stageId) =>
            route.InsertRange(0, areas.GetStageAreaList(stageId, false).Select(area => area.quest_id));

        // An event stage takes in only itself and its base stage; neighbouring stage ids are not
        // walked.
        if (stage.type == QuestType.Event)
        {
            route.InsertRange(
                0,
                areas
                    .GetStageAreaList(stage.stage_id, false)
                    .Where(area => area.area_id <= chosen.area_id)
                    .Select(area => area.quest_id)
            );
            if (stage.hard_base_stage > 0 && master.mMainQuest.dict.Find(stage.hard_base_stage) is not null)
                PutAllOf(stage.hard_base_stage);
            return route;
        }
        // The cut is inclusive, so the chosen quest stays in. Nothing sorts here: the order within
        // a stage is the one GetStageAreaList returns.
        route.InsertRange(
            0,
            areas
                .GetStageAreaList(stage.stage_id, chosen.is_pickup)
                .Where(area => area.area_id <= chosen.area_id)
                .Select(area => area.quest_id)
        );
        // Walks down consecutive ids and stops at the first gap or change of type. From stage 13,
        // with 12 and 11 of the same type and no 10, the route becomes 11, 12, 13; stages below
        // the gap are not reached by this loop.
        for (int id = stage.stage_id - 1; id >= 1; id--)
        {
            if (master.mMainQuest.dict.Find(id) is not { } earlier || earlier.type != stage.type)
                break;
            PutAllOf(id);
        }
        // Starts at the base stage itself, so that one is included, and does not run when
        // hard_base_stage is 0. A stage 101 based on 3, with no stage 100, gives 1, 2, 3, 101 if 1
        // to 3 share its type and have no base of their own.
        for (int id = stage.hard_base_stage; id >= 1; id--)
        {
            if (
                master.mMainQuest.dict.Find(id) is not { } normal
                || normal.type != stage.type
                || normal.hard_base_stage > 0
            )
                break;
            PutAllOf(id);
        }
        return route;
    }

    /// <summary>
    /// An unknown id becomes a null area, on which FinishRun ends at once with no dialog and no
    /// ErrFunc call.
    /// </summary>
    IEnumerator DebugFinishQuest(int questId, int fanRate, SimpleFunc ErrFunc) =>
        DebugFinishQuest(masterData_.mMainQuestArea.dict.Find(questId), fanRate, ErrFunc);

    IEnumerator DebugFinishQuest(MMainQuestArea.One? area, int fanRate, SimpleFunc ErrFunc) =>
        FinishRun(area, fanRate, ErrFunc, isEvent: false, isSRank: false);

    IEnumerator DebugFinishEventQuest(int questId, int fanRate, SimpleFunc ErrFunc, bool IsSRank) =>
        DebugFinishEventQuest(masterData_.mMainQuestArea.dict.Find(questId), fanRate, ErrFunc, IsSRank);

    IEnumerator DebugFinishEventQuest(MMainQuestArea.One? area, int fanRate, SimpleFunc ErrFunc, bool IsSRank) =>
        FinishRun(area, fanRate, ErrFunc, isEvent: true, IsSRank);

    /// <summary>Has the server record one quest as cleared with a made-up result, and applies it as a played one.</summary>
    IEnumerator FinishRun(MMainQuestArea.One? area, int fanRate, SimpleFunc ErrFunc, bool isEvent, bool isSRank)
    {
        if (area is null)
            yield break;
        int questId = area.quest_id;
        // FanTarget multiplies before it divides and drops the remainder: a max_fan of 155 at 50
        // gives 7750 / 100 = 77.
        int target = FanTarget(area, fanRate);
        var clears = userData_.m_ClearMapInfo;
        int fans = clears.AllFan(questId);
        // Only a cleared quest can be skipped. With a target of 500, a normal quest holding 600
        // fans is skipped and one holding 400 is cleared again. An event quest with enough fans is
        // skipped only when rank S was not asked for.
        if (isQuestEdit && clears.IsClear(questId))
        {
            if (!isEvent && fans >= target)
            {
                Util.Tr($"Bランククリア済のため路上ライブ{questId}は飛ばします");
                yield break;
            }
            if (!isEvent)
                Util.Tr($"路上ライブ{questId}のファンを{fans}から{target}人に上書きします");
            if (isEvent && isSRank)
                Util.Tr($"イベクエデバッグ：路上ライブ{questId}をB->Sランクに上書きします");
            if (isEvent && fans < target)
                Util.Tr($"イベクエデバッグ：路上ライブ{questId}のファンを{fans}から{target}人に上書きします");
            if (isEvent && !isSRank && fans >= target)
            {
                Util.Tr($"イベクエデバッグ：Bランククリア済のため路上ライブ{questId}は飛ばします(Bランク指定中)");
                yield break;
            }
        }

        // Lets the ticket callback report back, because an iterator can neither return a plain
        // value nor take a ref or out parameter.
        bool failed = false;
        // Ends only itself, so each caller must follow it with yield break. ErrFunc runs after the
        // dialog step, and what is a format string that receives the quest id.
        IEnumerator Fail(string what, string message)
        {
            failed = true;
            Root.Get().SetConnectingEffect(false);
            yield return SimpleDialogStep(new("エラー", string.Format(what, questId), message));
            ErrFunc();
        }

        if (userData_.stamina < area.stamina)
        {
            yield return Db.DebugSetStamina(userData_.staminaMax);
            if (!Db.IsCompleted)
            {
                yield return Fail("クエスト{0}", "スタミナが足りません。");
                yield break;
            }
            // The player model follows only after the server accepted the refill, by the
            // difference: 30 of 80 adds 50. The check after it catches a quest that costs more
            // than a full bar.
            userData_.AddStamina(userData_.staminaMax - userData_.stamina);
            if (userData_.stamina < area.stamina)
            {
                yield return Fail("クエスト{0}", "最大値でもスタミナが足りません。");
                yield break;
            }
        }

        bool isConcert = area.area_type == AreaType.CONCERT;
        string kind = isConcert ? "コンサート{0}" : "路上ライブ{0}";
        if (isConcert)
        {
            if (userData_.GetConcertDeck().EmptySlot(area.concert_member))
                userData_.SetRecommendConcertDeck(area.concert_member, UserData.RecommendType.All, 0, 0, 0, 0, 0, 0);
            // Must come before StartConcert, so that the server has been sent the tickets by the
            // time the start is requested.
            yield return ConcertTickets(area, () => failed = true);
            if (failed)
            {
                yield return Fail(kind, "コンサートチケットが足りません。");
                yield break;
            }
            var deck = userData_.GetConcertDeck();
            yield return Db.StartConcert(questId, [deck], deck.m_DeckID, 1, false);
        }
        else
        {
            var deck = userData_.GetBattleDeck();
            if (deck.EmptySlot())
            {
                userData_.SetRecommendBattleDeck(UserData.RecommendType.All, 0, 0);
                // Fetched again, since the first deck was read before the recommendation was
                // applied.
                deck = userData_.GetBattleDeck();
            }
            yield return Db.StartQuest(questId, [deck], deck.m_DeckID, false, false);
        }
        if (!Db.IsCompleted)
        {
            yield return Fail(kind, IsEventOver() ? "イベント開催期間外のため開始不可" : "開始できませんでした。");
            yield break;
        }

        // Rank S needs an event quest that is not a concert; a concert is finished with B even
        // when S was asked for.
        int rank = isEvent && isSRank && !isConcert ? ScoreRank.S : ScoreRank.B;
        int sent = 0;
        if (isConcert && isEvent)
            Util.Tr($"イベクエデバッグ：路上ライブ(コンサート){questId}をクリアします");
        if (!isConcert)
        {
            // The cap matters for rates over 100: a max_fan of 1000 at 120 would give 1200 and is
            // sent as 1000. An event quest that already has fans sends 0 unless the rate is
            // exactly 100.
            sent = Math.Min(area.max_fan, target);
            if (isEvent && fans > 0 && fanRate != 100)
                sent = 0;
            // The same line names rank S or rank B.
            const string SRankLine =
                "イベクエデバッグ：路上ライブ{0}をファン{1}人({2}%)でSランククリアします(FinishQuest)現在ファン：{3}人";
            if (isEvent)
                Util.Tr(
                    string.Format(
                        rank == ScoreRank.S
                            ? SRankLine
                            : SRankLine.Replace("Sランククリアします", "Bランククリアします"),
                        questId,
                        sent,
                        fanRate,
                        fans
                    )
                );
        }
        userData_.SaveTempAvatarDeckInfo();
        userData_.SaveAvatarForceCancelFlags();
        // The key comes from the start's reply, so it has to be read before FinishQuest replaces
        // that reply.
        int key = Db.m_ResponseJson.getInt("key");
        yield return Db.FinishQuest(questId, key, true, 0, sent, 0, false, rank, null);
        if (!Db.IsCompleted)
        {
            yield return Fail(kind, IsEventOver() ? "イベント開催期間外のため完了不可" : "完了できませんでした。");
            yield break;
        }
        var reply = Db.m_ResponseJson;
        // The clear reaches the player model only past the failure check above, so a refused
        // finish leaves the quest's fans and clear state as they were.
        if (!isConcert)
            userData_.UpdateFan(questId, sent);
        userData_.FinishQuestDB(questId, reply);
        userData_.ClearAllReleaseElement();
        userData_.ClearMap(questId, 0, rank);
        SendAchievement(reply);
        if (isConcert && !isEvent)
            yield return QuestTutorialMarks(questId);
    }

    /// <summary>
    /// True when the request itself went through but was answered with EventEnd. It describes the
    /// latest call, so ask before making another.
    /// </summary>
    bool IsEventOver() => Db.m_Status == DBConnect.Status.SUCCESSED && Db.m_ResultCode == DBConnect.ResultCode.EventEnd;

    /// <summary>Tops up the concert's event tickets on the server; <paramref name="onShort"/> when that failed.</summary>
    IEnumerator ConcertTickets(MMainQuestArea.One area, SimpleFunc onShort)
    {
        if (area.use_event_ticket == 0)
            yield break;
        int eventId = masterData_.mMainQuest.dict.Find(area.stage_id)?.event_id ?? 0;
        // A concert whose event is not in the table has no ticket to top up; the server's start then decides.
        if (masterData_.mEventList?.dict.Find(eventId) is not { } row)
            yield break;
        int ticket = row.ticket_id;
        int owned = userData_.HaveItemNum(ticket);
        Util.Tr($"必要コンサートチケットID:{ticket}、所持数{owned}、必要数{area.use_event_ticket}");
        if (owned >= area.use_event_ticket)
            yield break;
        // Adds only the shortfall, 3 when 2 of 5 are owned, while the request below sends the
        // resulting total.
        userData_.GetItem(ticket, area.use_event_ticket - owned);
        Util.Tr($"ユーザーデータ：チケット所持数{userData_.HaveItemNum(ticket)}に増やした");
        yield return Db.DebugSetItems([new(ticket, userData_.HaveItemNum(ticket))]);
        // Kept in a local because GetItemList overwrites IsCompleted. The list is fetched even
        // after a failed update, so that the server's count replaces the one raised above; only
        // the update's own failure calls onShort.
        bool isSet = Db.IsCompleted;
        yield return Db.GetItemList();
        bool isListed = Db.IsCompleted;
        if (isListed)
            userData_.LoadItemListDB(Db.m_ResponseJson);
        if (isSet)
        {
            Util.Tr($"更新成功：サーバ上のチケット所持数{userData_.HaveItemNum(ticket)}になりました");
            yield break;
        }
        Util.Tr(
            isListed ? $"更新失敗？：サーバ上のチケット所持数{userData_.HaveItemNum(ticket)}のまま" : "GetItemList_ERR2"
        );
        onShort();
    }

    /// <summary>The one-time guides that a clear of these concerts would have shown, marked as seen.</summary>
    IEnumerator QuestTutorialMarks(int questId)
    {
        if (questId == TrailerQuest && userData_.m_OneTimeTrailerStep != Tutorial.OneTimeStep.END)
        {
            yield return MarkOneTimeStep(
                Tutorial.TRAILER,
                () => userData_.m_OneTimeTrailerStep,
                step => userData_.m_OneTimeTrailerStep = step
            );
            Util.Tr("Quest817クリア：9章クリア後のムービーを見たことにしました");
        }
        if (questId == HardGuideQuest && userData_.m_Map2ClearStep != Tutorial.OneTimeStep.END)
        {
            // Goes straight to END, unlike the trailer guide above, which MarkOneTimeStep moves on
            // from its current step.
            yield return SetTutorialStep(Tutorial.CHANNEL_MAP2_CLEAR, (int)Tutorial.OneTimeStep.END);
            userData_.m_Map2ClearStep = Tutorial.OneTimeStep.END;
            Util.Tr("3章コンサートクリア：HARD解放案内を見たことにしました");
        }
    }
}
