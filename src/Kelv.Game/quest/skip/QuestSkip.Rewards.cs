namespace KelvApp;

// The list of the window: one node for each play, revealed slot by slot, and the total of them all.
public sealed partial class QuestSkip
{
    const float StartPause = 0.5f;
    const float NodePause = 0.1f;
    const float SlotPause = 0.02f;
    const float NodeEndPause = 0.5f;
    const float NodeGap = 10;

    IEnumerator ResultStep()
    {
        ShowCharacter();
        yield return WaitForSeconds(StartPause);

        var master = MasterData.Get();
        int room = master.mExp.NextMaxLv(Record.m_BeforePlayerLv, Record.m_BeforePlayerExp);
        var total = new QuestReward();
        m_UICanvasGroup.CatchesPointer = true;
        m_ForeButton.Node.SetActive(true);
        foreach (var (index, play) in Record.m_Reward.Index())
        {
            room = CapPlayerExp(play, room);
            string heading = $"{index + 1}回目";
            if (m_IsSkipResult)
                InstantlySetRewardListOne(heading, play, 1);
            else
                yield return SetRewardListOne(heading, play, 1);
            AddUp(total, play);
        }
        Record.m_TotalPlayerExp = total.m_PlayerExp;

        ChooseLinks();
        if (m_IsSkipResult)
        {
            yield return null;
            m_IsSkipResult = false;
            m_ScrollRect.VerticalPosition = 0;
            float last = m_ScrollContentRect.Children.LastOrDefault()?.Size.Y ?? 0;
            m_LastNodeHeight = Math.Min(m_ScrollRect.Node.Size.Y, last + NodeGap);
        }
        yield return SetRewardListOne(STR_TABLE.QUEST_SKIP_TOTAL_RESLUT, total, Record.m_Reward.Count);

        m_SpineChara
            ?.m_Spine.Play(SpineMotion.Body.win, loop: true, mixDuration: 0.2f)
            .SetFace(SpineMotion.Face.egao)
            .SetEyeAnim(false);
        // The view draws its own bar; this bar object only marks that the list is longer than the view.
        m_ScrollBarObj.SetActive(m_ScrollContentRect.Size.Y > m_ScrollRect.Node.Size.Y);
        m_ScrollRect.Movement = m_ScrollBarObj.ActiveSelf ? ScrollMovement.Elastic : ScrollMovement.Clamped;
        m_ForeButton.Node.SetActive(false);
        m_UICanvasGroup.CatchesPointer = true;
        m_OkButton.Node.Parent!.SetActive(true);
        m_EncoreButton.Node.Parent!.SetActive(true);

        foreach (var ticket in total.m_EventTicket)
            yield return EventTicketGetStep(ticket.m_ItemID, ticket.m_ItemNum, isCampaign: false);
        foreach (var ticket in total.m_CampaignTicket)
            yield return EventTicketGetStep(ticket.m_ItemID, ticket.m_ItemNum, isCampaign: true);
        if (Record.m_EventReward.Count > 0)
            yield return EventPointRewardStep();
    }

    /// <summary>Cuts a play's player exp to what the highest level still takes, and returns what is left of that.</summary>
    public static int CapPlayerExp(QuestReward play, int room)
    {
        play.m_PlayerExp = Math.Min(play.m_PlayerExp, room);
        return room - play.m_PlayerExp;
    }

    /// <summary>Adds a play into the total: its numbers, and its rewards merged by money, gems and item.</summary>
    public static void AddUp(QuestReward total, QuestReward play)
    {
        total.m_PlayerExp += play.m_PlayerExp;
        total.m_Money += play.m_Money;
        total.m_CardExp += play.m_CardExp;
        total.m_CardTrust += play.m_CardTrust;
        total.m_BgmExp += play.m_BgmExp;
        total.m_Fan += play.m_Fan;
        total.m_InfPlayerExp += play.m_InfPlayerExp;
        total.m_InfMoney += play.m_InfMoney;
        total.m_InfCardExp += play.m_InfCardExp;
        total.m_InfCardTrust += play.m_InfCardTrust;
        total.m_InfBgmExp += play.m_InfBgmExp;

        total.m_FirstReward.AddRange(play.m_FirstReward);
        play.m_Drop.ForEach(entry => Merge(total.m_Drop, entry));
        foreach (
            var (into, from) in new[]
            {
                (total.m_EventTicket, play.m_EventTicket),
                (total.m_CampaignTicket, play.m_CampaignTicket),
                (total.m_EventPoint, play.m_EventPoint),
            }
        )
            from.Where(entry => entry.m_ItemID >= 1).ToList().ForEach(entry => MergeItem(into, entry));
        foreach (var entry in play.m_Rank1Reward.Concat(play.m_Rank2Reward).Concat(play.m_Rank3Reward))
            Merge(total.m_Rank1Reward, entry);
        play.m_DropCampaign.ForEach(entry => Merge(total.m_DropCampaign, entry));
    }

    static void Merge(List<QuestRewardItem> into, QuestRewardItem entry)
    {
        if (entry.m_Money > 0)
        {
            if (into.FirstOrDefault(one => one.m_Money > 0) is { } money)
                money.AddMoney(entry.m_Money);
            else
                into.Add(Copy(entry));
        }
        else if (entry.m_Dia > 0)
        {
            if (into.FirstOrDefault(one => one.m_Dia > 0) is { } gems)
                gems.AddDia(entry.m_Dia);
            else
                into.Add(Copy(entry));
        }
        else if (entry.m_ItemID >= 1)
            MergeItem(into, entry);
    }

    static void MergeItem(List<QuestRewardItem> into, QuestRewardItem entry)
    {
        if (into.FirstOrDefault(one => one.m_ItemID == entry.m_ItemID) is { } same)
            same.AddItem(entry.m_ItemNum);
        else
            into.Add(Copy(entry));
    }

    // The total gathers into entries of its own, so that the plays keep their numbers.
    static QuestRewardItem Copy(QuestRewardItem entry) =>
        new()
        {
            m_Money = entry.m_Money,
            m_Dia = entry.m_Dia,
            m_ItemID = entry.m_ItemID,
            m_ItemNum = entry.m_ItemNum,
        };

    void ShowCharacter()
    {
        float ratio = Util.SetObjectScaleScreenRaito(m_SpineLayer);
        m_SpineLayer.LocalPosition = m_SpineLayer.LocalPosition with { Y = ratio < 0.9f ? ratio * 0.5f - 1 : 0 };
        var user = UserData.Get();
        var members = user.GetBattleDeck().m_CardSlot.Where(member => member.IsValid).ToList();
        if (members.Count == 0)
            return;
        var member = members[Util.RandInt(0, members.Count - 1)];
        if (user.GetHaveCard_Slot(member.m_SlotID) is not { } card)
            return;
        var row = card.master;
        m_SpineChara = SpineControl.CreateCostume(m_SpineLayer.Get("Figure"), row.chara_id, member.GetSDID());
        Util.SetLayer(m_SpineChara.m_Object, ConstData.Layer_Order);
        m_SpineChara
            .m_Spine.Play(SpineMotion.Body.InstrumentsList[row.instruments - 1, 0], loop: true, mixDuration: 0.2f)
            .SetFace(SpineMotion.Face.f_default)
            .SetEyeAnim(true);
        if (MasterData.Get().mSystemVoice.Get(row.chara_id, MSystemVoice.Type.QuestStart) is { } voice)
            Sound.Get().LoadAndPlayVoice(m_QuestSvrAssetMgr, voice.address);
    }

    void ChooseLinks()
    {
        int stageId = m_MainQuestArea?.stage_id ?? 0;
        if (!Tutorial.SealCampaignQuestLink)
            m_CampaignQuestLink = CampaignLinks.PageOf(stageId);
        m_AlignmentMissions.Clear();
        if (Tutorial.SealAlignmentMission)
            return;
        m_AlignmentMissions.AddRange(CampaignLinks.MissionsOf(stageId));
    }

    IEnumerator SetRewardListOne(string heading, QuestReward reward, int times)
    {
        var (node, slots) = CreateNode(heading, reward, times);
        if (!m_IsSkipResult)
        {
            yield return null;
            m_ScrollContentRect.AddPosY(m_LastNodeHeight);
            m_LastNodeHeight = node.Size.Y + NodeGap;
            yield return WaitForSeconds(NodePause);
        }
        int shown = 0;
        foreach (var (entry, look) in Entries(reward))
        {
            UpdateReward(slots[shown], entry);
            slots[shown].m_ImgCtrl.Change(look);
            slots[shown].m_Obj.SetActive(true);
            if (!m_IsSkipResult && ++shown <= WAIT_LIMIT)
                yield return WaitForSeconds(SlotPause);
            else if (m_IsSkipResult)
                shown++;
        }
        if (m_IsSkipResult)
            yield break;
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return WaitForSeconds(NodeEndPause);
    }

    void InstantlySetRewardListOne(string heading, QuestReward reward, int times)
    {
        var (_, slots) = CreateNode(heading, reward, times);
        foreach (var ((entry, look), slot) in Entries(reward).Zip(slots))
        {
            UpdateReward(slot, entry);
            slot.m_ImgCtrl.Change(look);
            slot.m_Obj.SetActive(true);
        }
    }

    /// <summary>The rewards in the order of the slots, each with the look of its frame.</summary>
    static IEnumerable<(QuestRewardItem Entry, int Look)> Entries(QuestReward reward) =>
        reward
            .m_Drop.Select(entry => (entry, 0))
            .Concat(reward.m_FirstReward.Select(entry => (entry, 0)))
            .Concat(reward.m_Rank1Reward.Select(entry => (entry, 1)))
            .Concat(reward.m_Rank2Reward.Select(entry => (entry, 1)))
            .Concat(reward.m_Rank3Reward.Select(entry => (entry, 1)))
            .Concat(reward.m_DropCampaign.Select(entry => (entry, 2)));

    (Node Node, List<RewardItem> Slots) CreateNode(string heading, QuestReward reward, int times)
    {
        var node = m_ScrollNodeObj.Instantiate(m_ScrollContentRect);
        var header = node.Get("window_014/Header");
        header.Get<Text>("SkipCount/Label_txt").Value = heading;
        var normal = header.Get("Reward/Normal");
        normal.Get<Text>("ExpText").Value = $"{reward.m_PlayerExp}";
        normal.Get("ExpUpIcon").SetActive(reward.m_InfPlayerExp > 0);
        normal.Get<Text>("MoneyText").SetScaledText($"{reward.m_Money}");
        normal.Get("MoneyUpIcon").SetActive(reward.m_InfMoney > 0);
        int extra = reward.m_Money - times * (m_MainQuestArea?.money ?? 0);
        var bonus = header.Get("Reward/Bonus");
        bonus.SetActive(extra > 0);
        if (extra > 0)
            bonus.Get<Text>("Text").Value = string.Format(MasterData.Get().mUtility.coin_up_extra, extra);

        int count = Entries(reward).Count();
        int rows = (count + ITEM_COUNT - 1) / ITEM_COUNT;
        float height = HeaderHeight + rows * RowHeight + 8;
        node.Size = node.Size with { Y = height };
        node.GetOrAdd<LayoutElement>().MinHeight = height;
        var content = node.Get("window_014/Content");
        List<RewardItem> slots = [];
        for (int row = 0; row < rows; row++)
        {
            var line = m_RewardItemObj.Instantiate(content);
            for (int i = 1; i <= ITEM_COUNT; i++)
            {
                var slot = new RewardItem(line.Get($"{i}"));
                slot.m_Obj.SetActive(false);
                slots.Add(slot);
            }
        }
        return (node, slots);
    }

    void UpdateReward(RewardItem slot, QuestRewardItem entry)
    {
        if (entry.m_Dia >= 1)
        {
            LoadAddressableDiaIcon(m_SvrAssetMgr, slot.m_Icon);
            slot.m_NumText.Value = $"{entry.m_Dia}";
        }
        else if (entry.m_Money >= 1)
        {
            LoadAddressableMoneyIcon(m_SvrAssetMgr, slot.m_Icon);
            slot.m_NumText.Value = $"{entry.m_Money}";
        }
        else if (entry.m_ItemID >= 1)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, slot.m_Icon, entry.m_ItemID);
            slot.m_NumText.Value = $"×{entry.m_ItemNum}";
        }
    }

    /// <summary>The tickets' base count is what the skipped runs' audience turns into tickets without a bonus.</summary>
    IEnumerator EventTicketGetStep(int itemId, int count, bool isCampaign)
    {
        int runs = Record.m_Reward.Count;
        int baseCount = (m_MainQuestArea?.get_event_ticket ?? 0) * (m_MainQuestArea?.skip_get_fan ?? 0) * runs / 100;
        string title = isCampaign ? MasterData.Get().mUtility.special_gotouchi_rewards : "";
        yield return DriveSubScene<EventRewardDialog>(dialog =>
        {
            dialog.SetConcertTicket(itemId, count, baseCount);
            dialog.SetTicketDialogTitle(title);
        });
    }

    IEnumerator EventPointRewardStep()
    {
        if (MasterData.Get().mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule) is not { } schedule)
            yield break;
        yield return DriveSubScene<EventRewardDialog>(dialog => dialog.SetEventReward(schedule.event_id, Record));
    }

    /// <summary>A pause that the tap which shows everything at once cuts short.</summary>
    IEnumerator WaitForSeconds(float seconds)
    {
        float elapsed = 0;
        while (elapsed < seconds && !m_IsSkipResult)
        {
            elapsed += App.Time.DeltaTime;
            yield return null;
        }
    }
}
