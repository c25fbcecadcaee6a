/*
 * Builds and drives the button panel of the hub: its sliding animations, campaign marks, gift and
 * birthday icons and the free practice label. CardTop looks up the nodes once and keeps them in
 * lists, and the menu's methods decide from user, master and campaign data what those nodes show.
 * Both sides address buttons by their position in CardTop.buttons, so the order in which the
 * constructor adds them is a contract. UpdateCampaign prepares the campaign animation in a halted
 * state, and the slide methods pause it and set it running around each slide.
 */
namespace KelvApp;

public sealed partial class CardDeckMenu
{
    /// <summary>The hub's buttons: four trainings on the right, five member buttons on the left.</summary>
    public sealed class CardTop
    {
        public Node obj { get; }
        /// <summary>
        /// Indices 0 to 3 are Button1 to Button4 on the right, 4 to 8 are Button5 to Button9 on the
        /// left. Index 5 is the gift button and 8 the birthday button.
        /// </summary>
        public List<QRWCommonButton> buttons { get; } = [];
        /// <summary>
        /// Holds three entries instead of four while free practice is sealed, so its indices must
        /// not be assumed to match buttons beyond the first three.
        /// </summary>
        public List<Animator> CardTopRightAnim { get; } = [];
        public List<Animator> CardTopLeftAnim { get; } = [];
        public List<Node> BirthdayCampaignObj { get; } = [];
        /// <summary>
        /// Keyed by index in buttons, with entries only for buttons that have a "new" node.
        /// </summary>
        public Dictionary<int, Node> NewMarks { get; } = [];
        public Node FreePracticeLabelObj { get; }
        public Text FreePracticeText { get; }
        public Text FreePracticeLeftTime { get; }
        public Animator CampaignAnim { get; }
        public Node PracticeCampaignMarker { get; }
        public Node FreePracticeCampaignMarker { get; }

        readonly CanvasGroup giftGroup,
            birthdayGroup;
        readonly GiftIcons giftIcons,
            birthdayIcons;

        /// <summary>The still and moving looks of an icon button, and the figure that takes the button's alpha.</summary>
        sealed class GiftIcons(Node button)
        {
            public Node Spine { get; } = button.Get("Normal/cardbtn/Spine");
            public Node[] Still { get; } = [button.Get("Normal/cardbtn_stop"), button.Get("Press/cardbtn_stop")];
            public Node[] Moving { get; } = [button.Get("Normal/cardbtn"), button.Get("Press/cardbtn")];

            /// <summary>
            /// The two looks exclude each other and are switched for the normal and the pressed
            /// face together, so a press does not change the look.
            /// </summary>
            public void Show(bool moving)
            {
                foreach (var still in Still)
                    still.SetActive(!moving);
                foreach (var icon in Moving)
                    icon.SetActive(moving);
            }
        }

        public CardTop(CardDeckMenu hub, Node panel)
        {
            obj = panel;
            for (int n = 1; n <= 4; n++)
            {
                string path = $"CenterRight/Button{n}";
                bool sealedPractice = n == 4 && Tutorial.SealFreePractice;
                if (!sealedPractice)
                    CardTopRightAnim.Add(panel.Get<Animator>(path));
                var button = panel.Get<QRWCommonButton>(path + "/cardbtn");
                buttons.Add(button);
                // Hides the button itself and not its holder. SetShown works on the holder, so
                // showing index 3 later does not bring a sealed button back. The button still
                // joins the list to keep the later indices in place.
                if (sealedPractice)
                    button.Node.SetActive(false);
                if (n <= 3)
                    BirthdayCampaignObj.Add(panel.Get(path + "/cardbtn/Button/Normal/parts_txt_cphangen"));
            }
            const string label = "CenterRight/Button4/cardbtn/Button/Normal/Label";
            FreePracticeLabelObj = panel.Get(label);
            FreePracticeText = panel.Get<Text>(label + "/txt_Practice");
            FreePracticeLeftTime = panel.Get<Text>(label + "/txt_Practice_time");
            CampaignAnim = panel.Get<Animator>("CenterRight/Button2/cardbtn/Button/Normal");
            if (Tutorial.SealPoster)
                panel.SizeDelta = panel.SizeDelta with { X = -85 };

            // The order of these paths gives the indices 4 to 8 that SetLeftButtonActive and
            // SetLeftFormationButtons use; a new path in the middle would shift them.
            foreach (
                string path in new[]
                {
                    "LeftTop/Button5",
                    "LeftTop/Button6",
                    "LeftDown/Button7",
                    "LeftDown/Button8",
                    "LeftTop/Button9",
                }
            )
            {
                CardTopLeftAnim.Add(panel.Get<Animator>(path));
                buttons.Add(panel.Get<QRWCommonButton>(path + "/cardbtn"));
            }
            giftGroup = panel.Get<CanvasGroup>("LeftTop/Button6");
            birthdayGroup = panel.Get<CanvasGroup>("LeftTop/Button9");
            giftIcons = new(panel.Get("LeftTop/Button6/cardbtn/Button"));
            birthdayIcons = new(panel.Get("LeftTop/Button9/cardbtn/Button"));

            // Runs after both loops, since the keys are positions in the finished list.
            foreach (var (index, button) in buttons.Index())
                if (button.Find("Button/new") is { } mark)
                {
                    NewMarks[index] = mark;
                    mark.SetActive(false);
                }
            PracticeCampaignMarker = panel.Get("CenterRight/Button2/cardbtn/Button/Normal/parts_marker_campaign");
            FreePracticeCampaignMarker = panel.Get("CenterRight/Button4/cardbtn/Button/Normal/parts_marker_campaign");
        }

        /// <summary>
        /// An index without a mark is ignored.
        /// </summary>
        public void SetNewMarkActive(int index, bool active) => NewMarks.GetValueOrDefault(index)?.SetActive(active);

        /// <summary>The holder of a button, which the slides move and which shows or hides it.</summary>
        public bool IsShown(int index) => buttons[index].Node.Parent!.ActiveSelf;

        public void SetShown(int index, bool shown) => buttons[index].Node.Parent!.SetActive(shown);

        /// <summary>
        /// A disabled animator also turns Play_CampaignAnim and Pause_CampaignAnim into no-ops, so
        /// the slides need not know whether a campaign is on.
        /// </summary>
        public void Init_CampaignAnim(bool active)
        {
            CampaignAnim.Enabled = active;
            if (!active)
                return;
            // With speed 0 the clip is set to CP_Start but does not advance until
            // Play_CampaignAnim raises the speed.
            CampaignAnim.Speed = 0;
            CampaignAnim.Play("CP_Start");
        }

        public void Play_CampaignAnim()
        {
            if (CampaignAnim.Enabled)
                CampaignAnim.Speed = 1;
        }

        public void Pause_CampaignAnim()
        {
            if (CampaignAnim.Enabled)
                CampaignAnim.Speed = 0;
        }

        public void UpdateFreePracticeStatus()
        {
            var practice = FreePracticeData.Get();
            var texts = MasterData.Get().mUtility;
            bool shown = practice.IsWorking || practice.IsEnded;
            FreePracticeLabelObj.SetActive(shown);
            if (!shown)
                return;
            FreePracticeText.Value = texts.title_voluntary_practice_command0;
            // While practice is running the remaining time is shown; ended practice shows the
            // completion text. With neither, the label was hidden above and its texts were left
            // alone.
            FreePracticeLeftTime.Value = practice.IsWorking
                ? texts.left_text + Util.SecondToHMMSS(practice.LeftTime)
                : texts.common_completion;
        }

        public void SetGiftIcons(bool gift) => giftIcons.Show(gift);

        public void SetBirthdayIcons(bool cake) => birthdayIcons.Show(cake);

        /// <summary>
        /// Copies the alpha once per call, so it has to be called repeatedly while the buttons fade
        /// for the figures to fade with them.
        /// </summary>
        public void FollowIconAlpha()
        {
            giftIcons.Spine.Get<CanvasGroup>().Alpha = giftGroup.Alpha;
            birthdayIcons.Spine.Get<CanvasGroup>().Alpha = birthdayGroup.Alpha;
        }
    }

    /// <summary>
    /// Refreshes the marks and discount labels on the training buttons from the current campaign
    /// data, then sets up the animation of Button2.
    /// </summary>
    public void UpdateCampaign()
    {
        bool practice = temporaryData_.IsCardPracticeCampaign;
        bool freePractice = freePracticeData_.IsAnyCampaignRunning();
        CardTop_.PracticeCampaignMarker.SetActive(practice);
        CardTop_.FreePracticeCampaignMarker.SetActive(freePractice);
        CardTop_.PracticeCampaignMarker.LocalScale = Vector3.One;
        CardTop_.FreePracticeCampaignMarker.LocalScale = Vector3.One;
        // Matched by index to BirthdayCampaignObj, so the order must be that of Button1 to
        // Button3, with one type for each label.
        UserData.TRAINING_TYPE[] types =
        [
            UserData.TRAINING_TYPE.SKILLROAD,
            UserData.TRAINING_TYPE.PRACTICE,
            UserData.TRAINING_TYPE.BLOOMING,
        ];
        bool practiceCut = false;
        foreach (var (index, label) in CardTop_.BirthdayCampaignObj.Index())
        {
            bool cut = temporaryData_.IsTrainingCoinDownRate(types[index], 0, 0);
            label.LocalScale = Vector3.One;
            label.SetActive(cut);
            if (types[index] == UserData.TRAINING_TYPE.PRACTICE)
                practiceCut = cut;
        }
        // The campaign marker and the discount label both sit on Button2, and the animation is
        // enabled only when both are showing. It stands still until Play_CampaignAnim is called.
        CardTop_.Init_CampaignAnim(practice && practiceCut);
    }

    /// <summary>The moving gift icons while there is a gift to give, then the birthday icons likewise.</summary>
    public void SetGiftAnim(bool active)
    {
        CardTop_.SetGiftIcons(active && IsHaveGift());
        SetBirthdayAnim(active);
    }

    public void SetBirthdayAnim(bool active) => CardTop_.SetBirthdayIcons(active && IsHaveCake());

    /// <summary>
    /// Uses the same test as the GIFT list of CharaGiftDialog, so the icon moves just when that
    /// list would have a row. An item missing from the master data does not count.
    /// </summary>
    public bool IsHaveGift() =>
        userData_
            .GetHaveItems()
            .Any(item => item.num > 0 && masterData_.mItem.Get(item.item_id)?.item_type == (int)UseItemType.NEXUS_UP);

    /// <summary>
    /// An expired cake does not count, as in the BIRTHDAY list of CharaGiftDialog.
    /// </summary>
    public bool IsHaveCake() =>
        userData_
            .GetHaveItems()
            .Any(item =>
                item.num > 0
                && masterData_.mItem.Get(item.item_id) is { item_type: (int)UseItemType.BIRTHDAY_CAKE } row
                && !row.IsExpire
            );

    /// <summary>Cakes can be given while one of the birthday trade groups is open, both ends included.</summary>
    public bool IsBirthdayCakeCP()
    {
        var now = Util.JapaneseDate();
        // A group without a start or end date never counts as open, and missing trade group data
        // gives false.
        return masterData_.mTradeGroup?.dict.Values.Any(group =>
                group.group_id is >= BIRTHDAY_TRADE_GROUP_MIN and <= BIRTHDAY_TRADE_GROUP_MAX
                && group.start_date is { } start
                && group.end_date is { } end
                && start <= now
                && now <= end
            ) == true;
    }

    public void SetLeftButtonActive(bool active)
    {
        for (int i = 4; i <= 7; i++)
            CardTop_.SetShown(i, active);
        // The birthday button needs an open birthday trade group as well, whether or not a cake is
        // owned; owning one only affects its icon.
        CardTop_.SetShown(8, active && IsBirthdayCakeCP());
    }

    /// <summary>The formation and member list buttons, which a presentation hides while it plays.</summary>
    void SetLeftFormationButtons(bool shown)
    {
        CardTop_.SetShown(6, shown);
        CardTop_.SetShown(7, shown);
    }

    /// <summary>
    /// Starts the left buttons together and the right ones in turn, each waiting until the one
    /// before has reached time as a fraction of its clip. With 0.5, the second starts when the
    /// first is half done. The coroutine ends when the last right button reaches that point, which
    /// may be before its clip is over, and it does not wait for the left ones.
    /// </summary>
    public IEnumerator ButtonSlideAnim(string state, float time)
    {
        foreach (var left in CardTop_.CardTopLeftAnim)
            left.Play(state);
        foreach (var right in CardTop_.CardTopRightAnim)
        {
            right.Play(state);
            yield return Wait.Until(() => right.NormalizedTime >= time);
        }
    }

    public IEnumerator ButtonInAnim(float time)
    {
        // The campaign animation stands still during the slide and goes on after it, if it is
        // enabled at all.
        CardTop_.Pause_CampaignAnim();
        yield return ButtonSlideAnim("In", time);
        CardTop_.Play_CampaignAnim();
        m_Common?.m_IsActivePracticeIcon = false;
    }

    public IEnumerator ButtonOutAnim(float time)
    {
        CardTop_.Pause_CampaignAnim();
        yield return ButtonSlideAnim("Out", time);
        CardTop_.Play_CampaignAnim();
        // Set only once the slide out is through, the reverse of ButtonInAnim; nothing is set
        // while m_Common is null.
        m_Common?.m_IsActivePracticeIcon = true;
    }

    /// <summary>
    /// Puts only the left buttons into their Default state; the right ones keep theirs.
    /// </summary>
    public void ButtonDefault()
    {
        foreach (var left in CardTop_.CardTopLeftAnim)
            left.Play("Default");
    }
}
