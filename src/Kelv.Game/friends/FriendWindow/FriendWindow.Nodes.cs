/*
 * Builds the widgets of a pooled row and refills them whenever the scroll view gives that row
 * another player. OnInitialize empties the focused tab's Nodes, OnNodeInitialize appends one
 * NodeFriendList per node, and OnNodeUpdate finds the row by baseID and the player by nodeID. All
 * three reach their sheet through FocusTabID, and OnNodeUpdate also reads FriendItems,
 * FriendFilterID and ServerTime, so these must be set before the scroll view is built or resized.
 * A press on a row's button only leaves a player index and a next step in SendFriendIndex and
 * m_MainExec.
 */
namespace KelvApp;

// The rows of the lists: one pooled node is filled with whichever player it comes to show.
public sealed partial class FriendWindow
{
    const float DragCancel = 20;
    /// <summary>
    /// Face icon loads pass baseID + 1 and assist card loads baseID + 101, so row 4 passes 5 and
    /// 105. The two ranges stay apart while baseID is below 100.
    /// </summary>
    const int AssistKeyBase = 101;

    /// <summary>
    /// Holds the widgets of one pooled row, looked up once so that refilling it needs no further
    /// path searches. A row belongs to one tab for its whole life, which is why the constructor can
    /// settle the visible buttons.
    /// </summary>
    sealed class NodeFriendList
    {
        public readonly RawImage FaceIcon;
        public readonly ImageControl FaceFrame;
        public readonly ImageControl Attr;
        public readonly Node LvParent;
        public readonly List<Text> LvTexts;
        public readonly List<RawImage> AchievementIcons;
        /// <summary>
        /// This list and AchievementRankRects stay empty in the single-plate layout; otherwise both
        /// run parallel to AchievementIcons, one entry per slot.
        /// </summary>
        public readonly List<List<Text>> AchievementRankTexts = [];
        public readonly List<Node> AchievementRankRects = [];
        public readonly Node NewBadge;
        public readonly RawImage AssistIcon;
        public readonly ImageControl AssistFrame;
        public readonly Text Name,
            Rank,
            LastLoginTime;
        /// <summary>
        /// Null when the chosen layout has no such label, so it is looked up with Find and written
        /// through a null check.
        /// </summary>
        public readonly Text? PerformanceValue;
        public readonly QRWCommonButton DetailButton;
        public readonly QRWCommonButton RemoveBtn,
            CancelButton,
            ApproveButton,
            RejectButton,
            ApplyBtn;

        public NodeFriendList(Node node, TabID tab, FriendListTab panel)
        {
            bool isSingle = Tutorial.SealMultipleAchievement;
            // The node carries two layouts, and all the lookups below go through the chosen one,
            // so a path has to exist in both unless it is read for one case only.
            var parts = node.Get(isSingle ? "Old" : "New");
            FaceIcon = parts.Get<RawImage>("chara/icon_chara");
            FaceFrame = parts.Get<ImageControl>("chara/icon_waku");
            Attr = parts.Get<ImageControl>("chara/attr");
            LvParent = parts.Get("chara/Lv");
            // Labels 1 to 5 all receive the same level text in OnNodeUpdate.
            LvTexts = [.. Enumerable.Range(1, 5).Select(i => LvParent.Get<Text>($"Label/{i}"))];
            if (isSingle)
                AchievementIcons = [parts.Get<RawImage>("Achievement")];
            else
            {
                var slots = Enumerable
                    .Range(1, UserData.ACHIEVEMENT_SET_NUM)
                    .Select(k => parts.Get($"Achievement_{k}"))
                    .ToList();
                AchievementIcons = [.. slots.Select(slot => slot.Get<RawImage>())];
                AchievementRankRects = [.. slots.Select(slot => slot.Get("Rank"))];
                AchievementRankTexts = [.. slots.Select(slot => slot.Get("Rank").AllBelow<Text>().ToList())];
            }
            NewBadge = parts.Get("Badge");
            NewBadge.SetActive(false);
            // With a server below this version the attribute and level are hidden, and
            // OnNodeUpdate reads another set of card fields by the same test.
            bool isOldServer = ConstData.ServerVersion < ConstData.Version_1_11_00;
            Attr.Node.SetActive(!isOldServer);
            LvParent.SetActive(!isOldServer);
            var assistCard = parts.Get("chara/AssistCard");
            assistCard.SetActive(!Tutorial.SealAssistCard);
            AssistIcon = assistCard.Get<RawImage>("icon_card");
            AssistFrame = assistCard.Get<ImageControl>("icon_waku");
            Name = parts.Get<Text>("txt_playerName");
            Rank = parts.Get<Text>("txt_rank");
            // ElapsedText returns the whole phrase, unit included, so one label is enough and the
            // separate minute and day labels are hidden.
            parts.Get("loginTime/txt_loginTime_minute").SetActive(false);
            parts.Get("loginTime/txt_loginTime_Day").SetActive(false);
            LastLoginTime = parts.Get<Text>("loginTime/txt_loginTime_Time");
            PerformanceValue = parts.Find<Text>("Value");
            DetailButton = Button("Btn_Detail/button_021_normal");
            RemoveBtn = Button("Btn_Remove/button_021_normal");
            CancelButton = Button("Btn_FriendCancel/button_021_normal");
            ApproveButton = Button("Btn_Approve/button_019_normal");
            RejectButton = Button("Btn_Reject/button_021_normal");
            ApplyBtn = Button("Btn_Apply/button_019_normal");
            // The parent is switched rather than the button, so the whole holder goes with it.
            // Received requests show two of these holders, the other tabs one.
            RemoveBtn.Node.Parent!.SetActive(tab == TabID.FRIEND);
            CancelButton.Node.Parent!.SetActive(tab == TabID.PENDING);
            ApproveButton.Node.Parent!.SetActive(tab == TabID.UNAPPROVED);
            RejectButton.Node.Parent!.SetActive(tab == TabID.UNAPPROVED);
            ApplyBtn.Node.Parent!.SetActive(tab == TabID.SEARCH);

            QRWCommonButton Button(string path)
            {
                var button = parts.Get<QRWCommonButton>(path);
                // The buttons lie inside the scrolling list, so each is tied to the sheet's scroll
                // area and given the drag distance. This needs panel.ScrollObj to be set already.
                button.SetScrollRect(panel.ScrollObj.Get<ScrollView>("Scroll"));
                button.SetDragDistance(true, DragCancel);
                return button;
            }
        }

        public void SetOnClick_Detail(SimpleFunc? callback) => DetailButton.SetOnClick(callback);

        /// <summary>Binds the tab's own buttons: the first action, and on the received requests the second.</summary>
        public void SetOnClick(TabID type, SimpleFunc? primary, SimpleFunc? second)
        {
            // Without a first action nothing is bound, not even the second, and the handlers from
            // the row's last use stay in place.
            if (primary is null)
            {
                Util.Tr("on_click = NULL");
                return;
            }
            switch (type)
            {
                case TabID.FRIEND:
                    RemoveBtn.SetOnClick(primary);
                    break;
                case TabID.PENDING:
                    CancelButton.SetOnClick(primary);
                    break;
                case TabID.UNAPPROVED:
                    ApproveButton.SetOnClick(primary);
                    // The second action is used only here and may be null, which is passed on as
                    // it is.
                    RejectButton.SetOnClick(second);
                    break;
                case TabID.SEARCH:
                    ApplyBtn.SetOnClick(primary);
                    break;
                default:
                    ResetOnClick();
                    break;
            }
        }

        /// <summary>
        /// Clears the five tab actions; the detail button keeps its handler.
        /// </summary>
        public void ResetOnClick()
        {
            foreach (var button in new[] { RemoveBtn, CancelButton, ApproveButton, RejectButton, ApplyBtn })
                button.SetOnClick(null);
        }
    }

    /// <summary>
    /// Emptied before the rows are created, so that the first one appended gets index 0.
    /// </summary>
    void OnInitialize(int nodeCount) => ListTab[(int)FocusTabID]!.Nodes.Clear();

    void OnNodeInitialize(int baseID, Node node)
    {
        var panel = ListTab[(int)FocusTabID]!;
        // Appends without looking at baseID, so the nodes must arrive in the order 0, 1, 2 for the
        // lookup in OnNodeUpdate to find the right row.
        panel.Nodes.Add(new NodeFriendList(node, FocusTabID, panel));
    }

    void OnNodeUpdate(int baseID, int nodeID, Node node)
    {
        var nodes = ListTab[(int)FocusTabID]!.Nodes;
        // The two numbers differ once the list scrolls: the row with baseID 2 may show player 2
        // first and player 14 later. Everything the former player left on the row has to be
        // overwritten below.
        var row = nodes[baseID];
        var friend = FriendItems[nodeID];

        bool isOldServer = ConstData.ServerVersion < ConstData.Version_1_11_00;
        var (cardId, level, image) = isOldServer
            ? (friend.cdid, friend.cdlv, friend.cdthmnum)
            : (friend.supcdid, friend.supcdlv, friend.supcdthmnum);
        if (Master.mCard.Get(cardId) is { } card)
        {
            // The player's own choice of picture is used only when the image_bloom setting is on;
            // otherwise picture 1 is asked for.
            LoadAddressableCardIcon(SvrAssetMgr, row.FaceIcon, cardId, User.config.image_bloom ? image : 1, baseID + 1);
            row.FaceFrame.ShowRarity(card.rarity);
            // Attributes count from 1 and the images from 0, so attribute 3 selects image 2.
            row.Attr.Change(card.attr - 1);
        }
        else
        {
            // A card that this game does not know shows a blank face and the plainest frame, never the picture of
            // the player that a recycled row showed before.
            row.FaceIcon.Texture = Util.LoadDefaultSprite().Texture;
            row.FaceFrame.Change(1);
        }
        foreach (var text in row.LvTexts)
            text.Value = string.Format(STR_TABLE.SYS_FMT_LEVEL, level);

        if (!Tutorial.SealAssistCard)
        {
            // Blanked before the lookup, because the recycled row still shows the former player's
            // card and an unknown id starts no load that would replace it.
            row.AssistIcon.Texture = Util.LoadDefaultSprite().Texture;
            // The assist card table itself may be null, which is treated like an unknown card and
            // gets frame rarity 0.
            if (Master.mAssistCard?.Get(friend.supascdid) is { } assist)
            {
                LoadAddressableAssistCardIcon(SvrAssetMgr, row.AssistIcon, friend.supascdid, baseID + AssistKeyBase);
                row.AssistFrame.ShowRarity(assist.rarity);
            }
            else
                row.AssistFrame.ShowRarity(0);
        }

        FillPlates(row, friend);
        row.NewBadge.SetActive(friend.nwfrapp > 0);
        row.Rank.Value = string.Format(STR_TABLE.FRIEND_FMT_RANK, friend.rnk);
        row.Name.Value = friend.name;
        // ServerTime was taken when the list was set up, so scrolling a row away and back does not
        // change its age.
        row.LastLoginTime.Value = ElapsedText(FocusTabID, FriendFilterID, friend, ServerTime.GetUnixTime());
        row.PerformanceValue?.Value = Util.CommaString(friend.supPerf);

        // Copied to a local so that the handlers keep the tab this row was filled for, even if
        // FocusTabID changes before a press.
        var tab = FocusTabID;
        // The handlers send nothing themselves. They store which player was pressed together with
        // the step to run, and the index is valid only as long as FriendItems stays the same.
        row.SetOnClick_Detail(() => (SendFriendIndex, m_MainExec) = (nodeID, MainExec.DETAIL_FRIEND));
        row.SetOnClick(
            tab,
            () =>
                (SendFriendIndex, m_MainExec) = (
                    nodeID,
                    tab switch
                    {
                        TabID.FRIEND => MainExec.REMOVE_FRIEND,
                        TabID.PENDING => MainExec.CANCEL_ORDER_FRIEND,
                        TabID.UNAPPROVED => MainExec.ACCEPT_FRIEND,
                        _ => MainExec.ORDER_FRIEND,
                    }
                ),
            () =>
                (SendFriendIndex, m_MainExec) = (
                    nodeID,
                    tab == TabID.UNAPPROVED ? MainExec.REJECT_FRIEND : MainExec.NONE
                )
        );
    }

    /// <summary>
    /// Shows the player's achievement plates, and the rank on those that have one.
    /// </summary>
    void FillPlates(NodeFriendList row, DBConnect.FriendData friend)
    {
        var texts = Master.mUtility;
        // Every plate and rank text is cleared first, since slots skipped by the loop would
        // otherwise keep the former player's.
        row.AchievementIcons.ForEach(plate => plate.Texture = Util.LoadDefaultSprite().Texture);
        row.AchievementRankTexts.ForEach(group => group.ForEach(text => text.Value = ""));
        for (int slot = 0; slot < UserData.ACHIEVEMENT_SET_NUM; slot++)
        {
            // A list shorter than the slot count yields 0, which is skipped like an empty slot:
            // ids 12, 0, 7 fill slots 0 and 2. In the single-plate layout only slot 0 passes the
            // second test.
            int id = friend.acvids.ElementAtOrDefault(slot);
            if (id <= 0 || slot >= row.AchievementIcons.Count)
                continue;
            LoadAddressableAchievement(SvrAssetMgr, row.AchievementIcons[slot], id);
            // A rank is written only for achievements flagged auto_rank, and not at all in the
            // single-plate layout, whose list of rank nodes is empty.
            if (Master.mAchievement.Get(id) is not { auto_rank: true } master || slot >= row.AchievementRankRects.Count)
                continue;
            int rank = friend.GetAchievementAutoRank(id);
            // A rank below 1 means there is no number to show, so the blank text takes its place
            // before the unit.
            string shown = (rank < 1 ? texts.ranking_sp_blank_num : $"{rank}") + texts.ranking_unit;
            row.AchievementRankTexts[slot].ForEach(text => text.Value = shown);
            // The vertical offset is negated: offsets 10 and 4 place the rank at (10, -4). It is
            // set on each fill because the plates of one slot differ in their offsets.
            row.AchievementRankRects[slot].AnchoredPosition = new(master.offset_x, -master.offset_y);
        }
    }

    /// <summary>How long ago the date of the shown order was, in days, hours or minutes. Rank shows the tab's own date.</summary>
    public static string ElapsedText(TabID tab, FILTER_ID key, DBConnect.FriendData friend, long now)
    {
        // Rank is the one key without a date of its own, so the tab decides: sent requests use the
        // send time, received ones the receive time, and the friend and search tabs the last
        // login.
        var kind = key switch
        {
            FILTER_ID.RANK => tab switch
            {
                TabID.PENDING => FILTER_ID.SEND_TIME,
                TabID.UNAPPROVED => FILTER_ID.RECEIVE_TIME,
                _ => FILTER_ID.LAST_LOGIN,
            },
            _ => key,
        };
        // Registration, send and receive time all read cusdt and differ only in wording; last
        // login alone reads dt.
        var (date, day, hour, minute) = kind switch
        {
            FILTER_ID.REGISTRATION => (
                (long)friend.cusdt,
                STR_TABLE.FRIEND_FMT_FRIEND_DAY,
                STR_TABLE.FRIEND_FMT_FRIEND_HOUR,
                STR_TABLE.FRIEND_FMT_FRIEND_MINUTE
            ),
            FILTER_ID.SEND_TIME => (
                friend.cusdt,
                STR_TABLE.FRIEND_FMT_SEND_DAY,
                STR_TABLE.FRIEND_FMT_SEND_HOUR,
                STR_TABLE.FRIEND_FMT_SEND_MINUTE
            ),
            FILTER_ID.RECEIVE_TIME => (
                friend.cusdt,
                STR_TABLE.FRIEND_FMT_RECEIVED_DAY,
                STR_TABLE.FRIEND_FMT_RECEIVED_HOUR,
                STR_TABLE.FRIEND_FMT_RECEIVED_MINUTE
            ),
            _ => (
                friend.dt,
                STR_TABLE.FRIEND_FMT_LAST_LOGIN_DAY,
                STR_TABLE.FRIEND_FMT_LAST_LOGIN_HOUR,
                STR_TABLE.FRIEND_FMT_LAST_LOGIN_MINUTE
            ),
        };
        // Both values must be Unix times in seconds, as the divisions below assume.
        long seconds = now - date;
        // The largest unit that reaches 1 wins, and the remainder is dropped: 7199 seconds show as
        // 1 hour, 3599 as 59 minutes and 59 as 0 minutes.
        return seconds / ConstData.DAY_S is >= 1 and var days ? string.Format(day, $"{days}")
            : seconds / 3600 is >= 1 and var hours ? string.Format(hour, $"{hours}")
            : string.Format(minute, $"{seconds / 60}");
    }
}
