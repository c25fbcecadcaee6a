/*
 * Collects mission rewards, for one mission or for all achieved ones, and shows what was gained.
 * SingleReceive and AllRecive both send their ids through SendRewards, which calls back only with
 * a readable reply. They then show the result, copy the reply's balances into User and have
 * RefreshAfterReceive rebuild the list. What the dialogs list comes from the local reward table,
 * added up by RewardSums for a receive-all, while the balances come from the reply. The steps are
 * coroutines that must be yielded in order, since each dialog has to close before the next one
 * opens.
 */
using MISSION_STATE = KelvApp.DBConnect.MISSION_STATE;

namespace KelvApp;

public sealed partial class MissionWindow
{
    /// <summary>
    /// From this server version on, SumReceived trusts the reply's own list of granted missions.
    /// </summary>
    const int ReceiveAllByGrantedVersion = ConstData.Version_1_16_00;
    /// <summary>
    /// PlayReciveVoice picks between these two voice types, as far as the character has them.
    /// </summary>
    const int GreetingVoice = 101;
    const int ThanksVoice = 102;

    /// <summary>One line of the receive-all list; a value of 0 or less shows no count.</summary>
    public sealed record AllRewardItem(string name, int value)
    {
        /// <summary>"×n" in plain digits, as the missions' rows and the single reward write their amounts.</summary>
        public string CountText => value >= 1 ? string.Format(STR_TABLE.SYS_FMT_PIECEL, value) : "";
    }

    /// <summary>What a receive-all grants, summed over the missions' reward rows.</summary>
    public sealed class RewardSums
    {
        public int Money { get; set; }
        public int Jewels { get; set; }
        /// <summary>
        /// Maps an id to the number of copies. The sorted keys also fix the order of the lines in
        /// the receive-all list.
        /// </summary>
        public SortedDictionary<int, int> Cards { get; } = [];
        public SortedDictionary<int, int> Items { get; } = [];
        /// <summary>
        /// Each story row adds an entry, so a story granted twice gives two lines, whereas a title
        /// is kept once in Achievements.
        /// </summary>
        public List<(int type, int id)> Stories { get; } = [];
        public SortedDictionary<int, int> Avatars { get; } = [];
        public SortedDictionary<int, int> Music { get; } = [];
        public List<int> Achievements { get; } = [];

        /// <summary>Money and jewels always count; of the rest only the first kind a row names.</summary>
        public void RewardAllSum(IEnumerable<MMissionReward.One> rows)
        {
            // A row with money 100, item_id 5 and item_qty 2 adds 100 to Money and 2 to Items[5].
            // If it named a card too, the card would be left out, because the item is tested
            // first. An id not met before starts from 0.
            foreach (var row in rows)
            {
                Money += row.money;
                Jewels += row.dia;
                if (row.item_id >= 1)
                    Items[row.item_id] = Items.GetValueOrDefault(row.item_id) + row.item_qty;
                else if (row.card_id >= 1)
                    Cards[row.card_id] = Cards.GetValueOrDefault(row.card_id) + 1;
                else if (row.story_id >= 1)
                    Stories.Add((row.story_type, row.story_id));
                else if (row.avatar_id >= 1)
                    Avatars[row.avatar_id] = Avatars.GetValueOrDefault(row.avatar_id) + 1;
                else if (row.gallerybgm_id >= 1)
                    Music[row.gallerybgm_id] = Music.GetValueOrDefault(row.gallerybgm_id) + 1;
                else if (row.achievement >= 1 && !Achievements.Contains(row.achievement))
                    Achievements.Add(row.achievement);
            }
        }

        /// <summary>
        /// The order is fixed: jewels, money, cards, items, stories, costumes, music, titles. The
        /// last three are added with a value of 0, which leaves their count blank even if several
        /// copies were granted.
        /// </summary>
        public List<AllRewardItem> MakeAllReciveItems()
        {
            var master = MasterData.Get();
            List<AllRewardItem> lines = [];
            if (Jewels > 0)
                lines.Add(new(master.mUtility.unit_text_dia, Jewels));
            if (Money > 0)
                lines.Add(new(master.mUtility.unit_text_money, Money));
            // A card missing from the master table keeps its line, with an empty name, so its
            // count still shows.
            lines.AddRange(Cards.Select(card => new AllRewardItem(master.mCard.Get(card.Key)?.name ?? "", card.Value)));
            // Quantities are summed as the rows give them, so an item can end at 0 and then gets
            // no line.
            lines.AddRange(
                Items
                    .Where(item => item.Value >= 1)
                    .Select(item => new AllRewardItem(master.mItem.Get(item.Key)?.name ?? "", item.Value))
            );
            // Stories were collected in mission order and are sorted here by type, then id. One
            // the table does not know gets no line, as there is no title to show.
            foreach (var (type, id) in Stories.OrderBy(story => story.type).ThenBy(story => story.id))
            {
                if (master.mStorySubEventData.Get(type, id) is { } story)
                    lines.Add(new(story.storyMainTitle_, 1));
            }
            lines.AddRange(Avatars.Keys.Select(id => new AllRewardItem(MasterData.GetAvatarName(id), 0)));
            lines.AddRange(Music.Keys.Select(id => new AllRewardItem(MasterData.GetGalleryMusicName(id), 0)));
            lines.AddRange(
                Achievements.Order().Select(id => new AllRewardItem(master.mAchievement.Get(id)?.name ?? "", 0))
            );
            return lines;
        }
    }

    /// <summary>
    /// Receives the reward of the mission SendItemIndex points at. A refused reward skips the
    /// reward dialog and the voice, but the reply's balances and mission list are applied all the
    /// same.
    /// </summary>
    IEnumerator SingleReceive()
    {
        PlaySe(Sound.Se.CHOICE);
        // An index left from a list rebuilt since would read past its end.
        if (SendItemIndex is not int index || index >= MissionItems.Count)
            yield break;
        var mission = MissionItems[index];
        // The index is used up here, before the request, so it cannot start a second receive.
        SendItemIndex = null;
        DBConnect.MissionReceive? reply = null;
        JSON2Object? json = null;
        // The callback fills both variables while this step runs. If they are still null
        // afterwards, SendRewards has already dealt with the failure and there is nothing to
        // apply.
        yield return SendRewards([mission.MissionID], false, (r, j) => (reply, json) = (r, j));
        if (reply is null || json is null)
            yield break;
        // Only one mission was requested, so an empty Unreceive means that it was granted.
        if (reply.Unreceive.Count == 0)
        {
            yield return SingleRewardDlg(mission);
            mission.State = MISSION_STATE.RECEIVED_REWARD;
            PlayReciveVoice();
        }
        else
            yield return NothingReceivedDialog();
        if (reply.EvtPtRwdIds.Count > 0)
            yield return EventPointRewardStep(reply.EvtPtRwdIds);
        yield return ApplyReply(reply);
        foreach (var total in reply.TotalList)
            User.SetTotalItem(total.id, total.addup);
        foreach (int music in reply.musicIDs)
            User.AddGalleryMusic(music);
        yield return RefreshAfterReceive(reply);
        SendAchievement(json);
    }

    /// <summary>
    /// Requests the achieved missions of all tabs, not just of the open one, and shows their
    /// rewards as one summed list.
    /// </summary>
    IEnumerator AllRecive()
    {
        PlaySe(Sound.Se.CHOICE);
        List<MissionData> collected =
        [
            .. MissionLists.SelectMany(tab => tab).Where(m => m.State == MISSION_STATE.ACHIEVED),
        ];
        List<int> requested = [.. collected.Select(mission => mission.MissionID)];
        DBConnect.MissionReceive? reply = null;
        JSON2Object? json = null;
        yield return SendRewards(requested, true, (r, j) => (reply, json) = (r, j));
        if (reply is null || json is null)
            yield break;
        // Comes before the dialogs because it also marks the granted missions, and the reward
        // lines are made from these sums.
        var sums = SumReceived(collected, requested, reply);
        int refused = reply.Unreceive.Count;
        // With 5 missions requested, 5 refusals show only the notice, 2 show the reward list with
        // both messages, and 0 show it with the first message alone. An empty request also counts
        // as nothing received, since 0 equals 0.
        if (refused == requested.Count)
            yield return NothingReceivedDialog();
        else
        {
            string message =
                refused > 0
                    ? STR_TABLE.MISN_CONTENT_OVER_LIMIT1 + "\n" + STR_TABLE.MISN_CONTENT_OVER_LIMIT2
                    : STR_TABLE.MISN_CONTENT_OVER_LIMIT1;
            yield return AllRewardDlg(sums.MakeAllReciveItems(), message);
        }
        foreach (var total in reply.TotalList)
            User.SetTotalItem(total.id, total.addup);
        PlayReciveVoice();
        if (reply.EvtPtRwdIds.Count > 0)
            yield return EventPointRewardStep(reply.EvtPtRwdIds);
        yield return ApplyReply(reply);
        foreach (int music in reply.musicIDs)
            User.AddGalleryMusic(music);
        yield return RefreshAfterReceive(reply);
        SendAchievement(json);
    }

    /// <summary>
    /// Asks for the missions' rewards and hands a reply it can read, with its response, to <paramref name="received"/>;
    /// a failed connection shows its dialog, an unread reply still reports its achievements.
    /// </summary>
    IEnumerator SendRewards(List<int> ids, bool all, Action<DBConnect.MissionReceive, JSON2Object> received)
    {
        var db = DBConnect.Get();
        yield return db.SendMissionRewards(ids, all);
        // Neither failure path calls received, which is how the callers learn that they must stop.
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        if (!DBConnect.GetMissionRewardsReceive(db.m_ResponseJson, out var reply))
        {
            SendAchievement(db.m_ResponseJson);
            yield break;
        }
        received(reply, db.m_ResponseJson);
    }

    /// <summary>
    /// Marks the granted missions received and sums their rewards. Servers before 1.16 do not say which were granted,
    /// so every requested mission is summed there.
    /// </summary>
    public static RewardSums SumReceived(
        List<MissionData> collected,
        List<int> requested,
        DBConnect.MissionReceive reply
    )
    {
        var sums = new RewardSums();
        // Both lists hold mission ids; the version decides which of them the loop goes through.
        var summed = ConstData.ServerVersion < ReceiveAllByGrantedVersion ? requested : reply.Received;
        foreach (int id in summed)
        {
            // Marking is stricter than summing: the mission must be among the collected ones and
            // must not be refused. With an older server, requests 1, 2 and 3 and a refusal of 2
            // mark 1 and 3, while the rewards of all three are summed.
            if (
                collected.FirstOrDefault(mission => mission.MissionID == id) is { } mission
                && !reply.Unreceive.Contains(id)
            )
                mission.State = MISSION_STATE.RECEIVED_REWARD;
            // All reward rows of the mission count here, while the single dialog and the list rows
            // show only the first.
            sums.RewardAllSum(MasterData.Get().mMissionReward.Get(id));
        }
        return sums;
    }

    /// <summary>
    /// Money, gems and items are applied at once, but each costume is a step to wait for. The
    /// caller has to yield this to its end before it refreshes the list.
    /// </summary>
    IEnumerator ApplyReply(DBConnect.MissionReceive reply)
    {
        User.SetMoney(reply.mny);
        User.SetMc(reply.fgem);
        foreach (var item in reply.Items)
            User.SetItem(item.id, item.qty);
        foreach (int avatar in reply.avatarIDs)
            yield return User.AddAvatarWithConnectCheck(avatar);
    }

    IEnumerator RefreshAfterReceive(DBConnect.MissionReceive reply)
    {
        // With new stories the reply's mission list and count are left aside: the story dialog
        // runs first, the list is picked without the reply's, and the count is summed from
        // NewCount after that.
        if (reply.Storys.Count > 0)
        {
            yield return RewardStoryStep(reply.Storys);
            yield return PickMissionList(null);
            MissionCount = NewCount.Sum();
        }
        else
        {
            yield return PickMissionList(reply.missionList);
            MissionCount = reply.missionCount;
        }
        // Comes last in both cases, because the open tab is redrawn from the list picked above.
        UpdataListContents(FocusTabID);
    }

    /// <summary>
    /// Used when the server refused everything that was asked for, be it one mission or all of
    /// them.
    /// </summary>
    IEnumerator NothingReceivedDialog() =>
        NormalDialogStep(Master.mUtility.common_confirmation, Master.mUtility.impossible_get_item.WithLineBreaks());

    IEnumerator RewardStoryStep(List<(int type, int id)> stories)
    {
        PlaySe(Sound.Se.OPEN);
        yield return DriveSubScene<MissionStoryDialog>(dialog => dialog.SetUnlockStory(stories));
    }

    /// <summary>One event reward dialog for each event, in the order the events first appear.</summary>
    IEnumerator EventPointRewardStep(List<int> rewardIds)
    {
        // Ids the table does not know become null and are dropped by OfType, as are all ids if
        // there is no table. Rewards of events 7, 9 and 7 give two dialogs: event 7 with two
        // rewards, then event 9 with one.
        var byEvent = rewardIds
            .Select(id => Master.mEventPointReward?.Get(id))
            .OfType<MEventPointReward.One>()
            .GroupBy(row => row.event_id);
        foreach (var group in byEvent)
        {
            List<int> ids = [.. group.Select(row => row.reward_id)];
            yield return DriveSubScene<EventRewardDialog>(dialog => dialog.SetEventReward(group.Key, ids));
            m_UpdatePresentBox = true;
            // Lets one step of the coroutine pass before the next event's dialog opens.
            yield return null;
        }
    }

    /// <summary>A voice of one of the home deck's members, picked at random.</summary>
    void PlayReciveVoice()
    {
        // A slot of 0 is an empty place in the deck. With no member left there is nobody to speak,
        // and the pick below would get an upper bound of -1.
        var slots = User.m_HomeDeck.GetCardSlot().Where(slot => slot != 0).ToList();
        if (slots.Count == 0)
            return;
        var card = User.GetHaveCard_Slot(slots[Util.RandInt(0, slots.Count - 1)]);
        if (card is null)
            return;
        // Voices the character lacks are dropped before the pick, so one who has only one of the
        // two still speaks.
        var voices = new[] { GreetingVoice, ThanksVoice }
            .Select(type => Master.mSystemVoice.Get(card.chara_id, type))
            .OfType<MSystemVoice.One>()
            .ToList();
        if (voices.Count > 0)
            Sound.Get().LoadAndPlayVoice(SvrAssetMgr, voices[Util.RandInt(0, voices.Count - 1)].address);
    }

    /// <summary>
    /// Only informs the player: no request is sent and no mission changes.
    /// </summary>
    IEnumerator Recived()
    {
        PlaySe(Sound.Se.CANCEL);
        yield return NormalDialogStep(STR_TABLE.MISN_HEADING_RECIVED, STR_TABLE.MISN_CONTENT_ERROR2);
    }

    /// <summary>
    /// Shows the same notice a jump gets from CheckLimitTime, but does not flag the list for an
    /// update.
    /// </summary>
    IEnumerator Expired()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return NoReciveDlg();
    }

    IEnumerator NoAllRecive()
    {
        PlaySe(Sound.Se.CANCEL);
        yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.MISN_CONTENT_ERROR0);
    }

    /// <summary>
    /// Wraps a dialog node for Processing. The dialogs made here share one background and one
    /// camera blur, so they have to run one after another. A dialog without a message to fill in
    /// leaves out text and info.
    /// </summary>
    DialogBehavior DialogOf(Node dialog, string text = "", Text? info = null) =>
        new(
            Get<Image>("DLGCanvas/Background"),
            dialog.Get<CanvasGroup>(),
            dialog.Get<Animator>(),
            info,
            text,
            UICameraBlur
        );

    /// <summary>
    /// The notice for a mission whose time is over, used for jumps and for receiving alike. Its
    /// button gets its handler before Processing starts to wait for the press.
    /// </summary>
    public IEnumerator NoReciveDlg()
    {
        var dialog = Get("DLGCanvas/mission_NotRecieve");
        dialog.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(DialogBehavior.OnClickOK);
        yield return DialogOf(dialog).Processing(PRESS_STATE.DECISION);
    }

    IEnumerator SingleRewardDlg(MissionData mission)
    {
        var dialog = Get("DLGCanvas/SingleGet_Reward1");
        var window = dialog.Get("window_001");
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(DialogBehavior.OnClickOK);
        // Only the first reward row is shown. Without one the dialog still opens, with name and
        // count empty and the picture left as it was.
        var reward = Master.mMissionReward.Get(mission.MissionID).FirstOrDefault();
        var (icon, coin) = (window.Get("Icon"), window.Get("coin"));
        var image = window.Get<RawImage>("Icon/icon_000_present");
        string name = "";
        bool showCount = true;
        bool isCoin = false;
        if (reward is not null)
        {
            // The first kind that matches names the reward, so a row with money 100 and item_id 5
            // appears as money. The flags say whether a count is shown and whether the coin part
            // replaces the icon part; costumes, titles, stories and music have no count.
            var master = MasterData.Get();
            (name, showCount, isCoin) = reward switch
            {
                { money: >= 1 } => (master.mUtility.unit_text_money, true, true),
                { dia: >= 1 } => (master.mUtility.unit_text_dia, true, false),
                { item_id: >= 1 } => (master.mItem.Get(reward.item_id)?.name ?? "", true, false),
                { card_id: >= 1 } => (master.mCard.Get(reward.card_id)?.name ?? "", true, false),
                { avatar_id: >= 1 } => (MasterData.GetAvatarName(reward.avatar_id), false, false),
                { achievement: >= 1 } => (master.mAchievement.Get(reward.achievement)?.name ?? "", false, false),
                { story_id: > 0 } => (
                    master.mStorySubEventData.Get(reward.story_type, reward.story_id)?.storyMainTitle_ ?? "",
                    false,
                    false
                ),
                { gallerybgm_id: >= 1 } => (MasterData.GetGalleryMusicName(reward.gallerybgm_id), false, false),
                _ => ("", true, false),
            };
            // LoadTexture has no case for a story, so its picture is set here. The other kinds
            // must be ruled out first, to keep the picture in line with the name chosen above.
            if (
                reward.story_id > 0
                && reward is { money: < 1, dia: < 1, item_id: < 1, card_id: < 1, avatar_id: < 1, achievement: < 1 }
            )
                image.Texture = StoryIcon;
            else
                LoadTexture(null, image, reward);
        }
        string count = reward is null ? "" : string.Format(STR_TABLE.SYS_FMT_PIECES, AmountOf(reward));
        // Exactly one of the two parts is visible. Both number texts are written, and the one in
        // the hidden part does not show.
        icon.SetActive(!isCoin);
        coin.SetActive(isCoin);
        window.Get<Text>("coin/txt_itemNum").Value = count;
        window.Get<Text>("Icon/txt_ItemNum_1").Value = showCount ? count : "";
        window.Get("Icon/label_069_normal").SetActive(showCount);
        string message = string.Format(STR_TABLE.MISN_GET_REWARD, name);
        yield return DialogOf(dialog, message, window.Get<Text>("txt_Info")).Processing(PRESS_STATE.DECISION);
    }

    /// <summary>
    /// Made at the first receive-all and kept, so that its scroll view is initialized once and only
    /// resized later.
    /// </summary>
    AllRewardWindow? allRewardWindow;

    /// <summary>
    /// The list gets its new lines before Processing starts, so the dialog does not open on the
    /// lines of an earlier receive-all.
    /// </summary>
    IEnumerator AllRewardDlg(List<AllRewardItem> lines, string message)
    {
        var dialog = Get("DLGCanvas/AllGet_Reward1");
        var window = dialog.Get("window_001");
        window.Get<QRWCommonButton>("Btn_OK/button_001_normal").SetOnClick(DialogBehavior.OnClickOK);
        window.Get<Text>("txt_Info").Value = message;
        (allRewardWindow ??= new(window)).SetItems(lines);
        yield return DialogOf(dialog, message, window.Get<Text>("txt_Info")).Processing(PRESS_STATE.DECISION);
    }

    /// <summary>The list inside the receive-all dialog: the lines of what was received, over pooled rows.</summary>
    sealed class AllRewardWindow(Node window)
    {
        readonly Node ScrollObj = window.Get("ScrollV/ScrollV");
        /// <summary>
        /// OnNodeUpdate reads this whenever a row is filled, so it has to be replaced before the
        /// scroll view is initialized or resized. SetItems stores a copy, which later changes to
        /// the caller's list do not reach.
        /// </summary>
        List<AllRewardItem> Items = [];
        bool isListMade;

        QRWScrollView ScrollView => ScrollObj.Get<QRWScrollView>("Scroll");

        public void SetItems(List<AllRewardItem> lines)
        {
            Items = [.. lines];
            if (!isListMade)
                ScrollView.Initialize(ScrollObj, Items.Count, OnNodeUpdate, null, null, 0, NODE_NUM);
            else
                ScrollView.resize(Items.Count, OnNodeUpdate, NODE_NUM, 0);
            isListMade = true;
        }

        void OnNodeUpdate(int slot, int index, Node node)
        {
            // An index past the last line leaves its node untouched.
            if (index >= Items.Count)
                return;
            var line = Items[index];
            var row = new NodeAllReward(node);
            row.Name.SetScaledText(line.name);
            row.Num.Value = line.CountText;
        }
    }

    /// <summary>One line of the receive-all list, over a pooled node.</summary>
    sealed class NodeAllReward(Node node)
    {
        public Text Name => node.Get<Text>("AllRewardOne/txt_ItemName");
        public Text Num => node.Get<Text>("AllRewardOne/txt_ItemNum");
    }
}
