/*
 * Fills the pooled rows of the mission list and turns presses on them into orders for the window.
 * OnNodeUpdate writes the mission at an index into the row of a slot and sets the handlers of its
 * two buttons. The handlers do no work themselves: they leave a value in m_MainExec and, for a
 * jump or a single receive, the index in SendItemIndex, which JumpOrder and SingleReceive read.
 * NodeMission finds the parts of a row and draws its state. LoadTexture and AmountOf also serve
 * the single reward dialog.
 */
using MISSION_STATE = KelvApp.DBConnect.MISSION_STATE;

namespace KelvApp;

public sealed partial class MissionWindow
{
    /// <summary>
    /// The slot names the pooled row and the index the mission it now stands for. A row still holds
    /// its last mission's contents, so each part has to be written again, even when it is empty.
    /// </summary>
    void OnNodeUpdate(int slot, int index, Node node)
    {
        if (!Nodes.TryGetValue(slot, out var row) || index >= MissionItems.Count)
            return;
        var mission = MissionItems[index];
        var master = mission.Row;
        var reward = Master.mMissionReward.Get(mission.MissionID).FirstOrDefault();
        // Takes away the last mission's picture at once, also for a mission that has no reward
        // row.
        row.PresentIcon.Texture = Util.LoadDefaultSprite().Texture;
        // A load still pending from the row's last fill would land over the placeholder or the story's picture.
        m_Reserve.RemoveKey(slot + 1);
        if (reward is null)
        {
            row.PresentName.SetTexts("", force: true);
            row.PresentNum.Value = "";
        }
        else
        {
            // The story picture is set directly. Other pictures load under the key slot + 1, which
            // must match the key removed above for a later fill to drop the load.
            if (reward.story_id >= 1)
                row.PresentIcon.Texture = StoryIcon;
            else
                LoadTexture(slot + 1, row.PresentIcon, reward);
            // The title is the mission's name, not the reward's.
            row.PresentName.SetTexts(master?.name ?? "", force: true);
            row.PresentNum.SetScaledText(CountText(reward));
        }
        // Time left is shown only on the daily and limited tabs, and only until the mission is
        // received or has run out. An empty text hides its node.
        string deadline = "";
        if (
            FocusTabID is TabID.DAILY or TabID.LIMITED
            && mission.State
                is not (
                    MISSION_STATE.RECEIVED_REWARD
                    or MISSION_STATE.UNACHIEVED_EXPIRED
                    or MISSION_STATE.UNRECEIVED_REWARD
                )
        )
            deadline = DeadlineText(mission.RemainingTime);
        row.Deadline.Value = deadline;
        row.Deadline.Node.SetActive(deadline.Length > 0);
        // A mission without a master row gets a goal of 0 and a transition of 0, so its gauge
        // stays empty and it has no jump button.
        int goal = master?.count ?? 0;
        // Progress 3 with goal 10 fills the gauge to 0.3. The cast has to come before the
        // division, as whole numbers would give 0.
        row.AchieveNum.Value = string.Format(STR_TABLE.SYS_FMT_RATE, mission.Progress, goal);
        // A goal of 0 would make the fill infinite or not a number.
        row.ProgressGauge.FillAmount = goal > 0 ? (float)mission.Progress / goal : 0;
        row.Draw(mission.State, master?.transition ?? 0);
        // The handler keeps the state as drawn, so a press acts on what the player saw. The index
        // is kept too and can be outdated by then, which is why its readers compare it with the
        // list's length.
        var state = mission.State;
        SimpleFunc receive = () => OnReceive(index, state);
        row.ReciveButton.SetOnClick(receive);
        row.MoveButton.SetOnClick(() => (SendItemIndex, m_MainExec) = (index, MainExec.JUMP_ORDER));
    }

    void OnReceive(int index, MISSION_STATE drawn)
    {
        switch (drawn)
        {
            case MISSION_STATE.UNACHIEVED:
                // A press on an unachieved mission does nothing unless its time has run out since
                // the row was drawn.
                if (IsRecieveLimitTime(index < MissionItems.Count ? MissionItems[index] : null))
                    m_MainExec = MainExec.EXPIRED_ERROR;
                break;
            case MISSION_STATE.ACHIEVED:
                (SendItemIndex, m_MainExec) = (index, MainExec.SINGLE_RECIEVE);
                break;
            case MISSION_STATE.RECEIVED_REWARD:
                m_MainExec = MainExec.RECEIVED_ERROR;
                break;
            case MISSION_STATE.UNACHIEVED_EXPIRED or MISSION_STATE.UNRECEIVED_REWARD:
                m_MainExec = MainExec.EXPIRED_ERROR;
                break;
        }
    }

    /// <summary>
    /// "×n" of the largest amount of a reward in plain digits, as the dialog of that reward writes it; empty for a story,
    /// a costume, a music or a title.
    /// </summary>
    public static string CountText(MMissionReward.One reward) =>
        reward.story_id >= 1 || reward.avatar_id >= 1 || reward.gallerybgm_id >= 1 || reward.achievement >= 1
            ? ""
            : string.Format(STR_TABLE.SYS_FMT_PIECES, AmountOf(reward));

    /// <summary>
    /// Takes the largest amount but never less than 1: money 500 gives 500, and a card row with no
    /// amounts gives 1.
    /// </summary>
    static int AmountOf(MMissionReward.One reward) =>
        Math.Max(Math.Max(Math.Max(1, reward.dia), Math.Max(reward.money, reward.fp)), reward.item_qty);

    /// <summary>Loads the picture of a reward row into an image, over the placeholder.</summary>
    public void LoadTexture(ReserveKey? key, RawImage image, MMissionReward.One reward)
    {
        // The placeholder stays until a load ends, and for good if no case below applies or the
        // title is not in the table. The reward dialog passes a null key, while a list row passes
        // its own.
        image.Texture = Util.LoadDefaultSprite().Texture;
        // The first kind above 0 decides, so a row with both money and an item gets the money
        // picture.
        if (reward.money > 0)
            LoadAddressableMoneyIcon(SvrAssetMgr, image, key);
        else if (reward.dia > 0)
            LoadAddressableDiaIcon(SvrAssetMgr, image, key);
        else if (reward.fp > 0)
            LoadAddressableFpIcon(SvrAssetMgr, image, key);
        else if (reward.item_id > 0)
            LoadAddressableItemIcon(SvrAssetMgr, image, reward.item_id, key);
        else if (reward.card_id > 0)
            LoadAddressableCardIcon(SvrAssetMgr, image, reward.card_id, 1, key);
        else if (reward.avatar_id > 0)
            LoadAddressableAvatar(SvrAssetMgr, image, reward.avatar_id, key);
        else if (reward.achievement >= 1)
        {
            // The icon goes by the title's rank, which has to be looked up first.
            if (Master.mAchievement.Get(reward.achievement) is { } title)
                LoadAddressableAchievementIcon(SvrAssetMgr, image, title.rank_id, key);
        }
        else if (reward.gallerybgm_id >= 1)
            LoadAddressableMusicIcon(SvrAssetMgr, image, key);
    }

    /// <summary>One row of the list, over a pooled node.</summary>
    sealed class NodeMission
    {
        readonly Node row;

        public NodeMission(Node node)
        {
            // Must be set before the loop, because both buttons are looked up through it.
            row = node.Get("window_005");
            foreach (var button in (QRWCommonButton[])[MoveButton, ReciveButton])
                button.SetDragDistance(true, 20);
        }

        /// <summary>
        /// The parts are looked up by path at each access, so the paths have to match the layout of
        /// the pooled node.
        /// </summary>
        Shape WindowBG => row.Get<Shape>();
        Shape Label => row.Get<Shape>("missionTitle_label");
        Node LineL => row.Get("line_005_l");
        Node LineR => row.Get("line_005_r");
        Node LineU => row.Get("line_002");
        public RawImage PresentIcon => row.Get<RawImage>("Icon/icon_000_present");
        Node ClearIcon => row.Get("icon_002_present");
        public Marquee PresentName => row.Get<Marquee>("txt_ItemTitle");
        public Text PresentNum => row.Get<Text>("Icon/Item_Num/txt_ItemNum");
        Node Recive => row.Get("txt_Recieve_2");
        Node NotRecive => row.Get("txt_NotRecieve");
        public Text AchieveNum => row.Get<Text>("txt_AchieveNum");
        public Text Deadline => row.Get<Text>("txt_Time");
        public Image ProgressGauge => row.Get<Image>("gauge_achieve/gauge_002_bar");
        public QRWCommonButton MoveButton => row.Get<QRWCommonButton>("Btn_Move/button_001_normal");
        public QRWCommonButton ReciveButton => row.Get<QRWCommonButton>("Win_Recieve/button_008_normal");

        /// <summary>The look of a state. A state this list does not know keeps the row's earlier look.</summary>
        public void Draw(MISSION_STATE state, int transition)
        {
            // The number is an index into RowLooks and LabelLooks. An expired, unachieved mission
            // shares look 2 with the received ones but shows neither the clear icon nor a receive
            // text.
            int look = state switch
            {
                MISSION_STATE.UNACHIEVED => 0,
                MISSION_STATE.ACHIEVED => 1,
                MISSION_STATE.RECEIVED_REWARD or MISSION_STATE.UNACHIEVED_EXPIRED or MISSION_STATE.UNRECEIVED_REWARD =>
                    2,
                _ => -1,
            };
            bool clear = state is MISSION_STATE.ACHIEVED or MISSION_STATE.RECEIVED_REWARD;
            bool received = state == MISSION_STATE.RECEIVED_REWARD;
            bool notReceived = state == MISSION_STATE.UNRECEIVED_REWARD;
            // A transition of 0 means that the mission has no destination.
            bool jump = state == MISSION_STATE.UNACHIEVED && transition != 0;
            // Has to come before ChangeWindow, where -1 would be outside the arrays.
            if (look < 0)
                return;
            // The buttons' parents are switched, so everything else under them shows or hides as
            // well.
            ReciveButton.Node.Parent!.SetActive(true);
            ChangeWindow(look);
            ClearIcon.SetActive(clear);
            Recive.SetActive(received);
            NotRecive.SetActive(notReceived);
            MoveButton.Node.Parent!.SetActive(jump);
        }

        /// <summary>
        /// Looks 0 and 1 share the gold lines and differ only in the two style arrays; look 2 turns
        /// the lines quiet.
        /// </summary>
        void ChangeWindow(int look)
        {
            WindowBG.Style = RowLooks[look];
            Label.Style = LabelLooks[look];
            foreach (var line in (Node[])[LineL, LineR])
                line.Get<Shape>().Style = Theme.Flat(look == 2 ? Theme.Quiet : Theme.Gold, 2);
            LineU.Get<Shape>().Style = Theme.Flat((look == 2 ? Theme.Quiet : Theme.Gold).WithAlpha(0.5f));
        }
    }
}
