namespace KelvApp;

/// <summary>What one blooming did to a card: its stars, its level limit and its three values, before and after.</summary>
public sealed partial class BloomingResult : SubScene
{
    const string PlainWindow = "BloomingResult";
    const string EventWindow = "BloomingResult_Event";
    const string StarSkeleton = "qrwTool/GachaEffect/Spine/kakuseiStar";
    const float StarSeconds = 0.1f;
    const int OkLabels = 5;

    // The sprites of a star.
    public const int StarLit = 0;
    public const int StarUnlit = 1;
    public const int StarNew = 2;

    enum Step
    {
        NONE,
        OK,
    }

    /// <summary>The values of a card that a blooming raises, with its bonus in a running event.</summary>
    public sealed record ResultStatus(
        int LimitOverCnt,
        int MaxLv,
        int Harmony,
        int Rhythm,
        int Melody,
        int SpecialAttack = 0
    )
    {
        public static ResultStatus Of(HaveCard card) =>
            new(
                card.limitOver,
                card.MaxLevel(),
                card.Harmony,
                card.Rhythm,
                card.Melody,
                CardScene.GetSpecialAttackBonus(card)
            );
    }

    /// <summary>The slot of the card that bloomed.</summary>
    public int m_SelectSlot { get; set; }

    CheckDialog? m_CheckDialog;
    Step m_Step;
    Camera m_UICamera = null!;
    Camera m_BlurCamera = null!;

    protected override void OnCreate()
    {
        // Made before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        (m_UICamera, m_BlurCamera) = (Get<Camera>(Kit.UICamera), Get<Camera>("Camera/BlurCamera"));
    }

    /// <summary>The blur and the window draw above every camera already on screen.</summary>
    void SetDepth()
    {
        float depth = Util.LargestCameraDepth();
        m_UICamera.Depth += depth;
        m_BlurCamera.Depth += depth;
    }

    public void SetCardSlot(int slot) => m_SelectSlot = slot;

    /// <summary>Chooses the window: a card that a running event counts also compares its event bonus.</summary>
    public void SetResultStatus(ResultStatus before, ResultStatus after)
    {
        var window = Get($"UICanvas/{(after.SpecialAttack != 0 ? EventWindow : PlainWindow)}");
        m_CheckDialog = new CheckDialog(window, before, after);
        m_CheckDialog.SetActive(true);
    }

    /// <summary>Which sprite a star shows: those the card had are lit, those it gained are marked, the rest empty.</summary>
    public static int StarSprite(int star, int before, int after) =>
        star < before ? StarLit
        : star < after ? StarNew
        : StarUnlit;

    public override IEnumerator Drive()
    {
        var dialog = m_CheckDialog
            ?? throw new InvalidOperationException("The result needs its values before it is shown.");
        SetDepth();
        InitResult(dialog);
        yield return MainStep(dialog);
    }

    void InitResult(CheckDialog dialog)
    {
        dialog.m_OKButton.SetOnClick(() => m_Step = Step.OK);
        // Without the card in its slot the window shows without values.
        if (UserData.Get().GetHave(m_SelectSlot) is not null)
            dialog.SetStatus();
        m_Step = Step.NONE;
    }

    IEnumerator MainStep(CheckDialog dialog)
    {
        PlaySe(Sound.Se.MENU);
        yield return dialog.InAnim();
        yield return dialog.LightNewStars();
        while (m_Step != Step.OK && !Util.IsPressEscape())
            yield return null;
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return dialog.OutAnim();
    }

    /// <summary>The parts of one window and the two records that it compares.</summary>
    sealed class CheckDialog : DialogWindowAnim
    {
        public readonly QRWCommonButton m_OKButton;
        readonly Text m_BeforeLv;
        readonly Text m_AfterLv;
        readonly Status[] m_Statuses;
        readonly ImageControl[] m_Starts;
        readonly Skeleton[] m_BloomingStar;
        readonly ResultStatus m_BeforeResultStatus;
        readonly ResultStatus m_AfterResultStatus;

        /// <summary>One column of values, before the blooming or after it.</summary>
        sealed class Status(Node statusUp, string harmony, string rhythm, string melody, string specialAttack)
        {
            public readonly Text m_Harmony = statusUp.Get<Text>(harmony);
            public readonly Text m_Rhythm = statusUp.Get<Text>(rhythm);
            public readonly Text m_Melody = statusUp.Get<Text>(melody);

            // A window without the event's row has none of these.
            public readonly List<Text> m_SpecialAttack = NumberedTexts(statusUp, specialAttack);

            public void Show(ResultStatus status, string bonusFormat)
            {
                m_Harmony.Value = Util.CommaString(status.Harmony);
                m_Rhythm.Value = Util.CommaString(status.Rhythm);
                m_Melody.Value = Util.CommaString(status.Melody);
                foreach (var text in m_SpecialAttack)
                    text.Value = string.Format(bonusFormat, Util.CommaString(status.SpecialAttack));
            }
        }

        public CheckDialog(Node root, ResultStatus before, ResultStatus after)
            : base(root)
        {
            (m_BeforeResultStatus, m_AfterResultStatus) = (before, after);
            InitAnim("window_011");
            var window = root.Get("window_011");
            m_BeforeLv = window.Get<Text>("BloomingDetail/MaxLv/MaxLv2/txt_MaxLvNum_1");
            m_AfterLv = window.Get<Text>("BloomingDetail/MaxLv/MaxLv2/txt_MaxLvAfterNum_1");
            var statusUp = window.Get("BloomingDetail/StatusUp");
            m_Statuses =
            [
                new(
                    statusUp,
                    "Harmony/txt_HarmonyNum_1",
                    "Rhythm/txt_RhythmNum_1",
                    "Melody/txt_MelodyNum_1",
                    "SpecialAttack/txt_SpecialAttackNum"
                ),
                new(
                    statusUp,
                    "Harmony/txt_HarmonyAfterNum_1",
                    "Rhythm/txt_RhythmAfterNum_1",
                    "Melody/txt_MelodyAfterNum_1",
                    "SpecialAttack/txt_SpecialAttackAfterNum"
                ),
            ];
            m_Starts =
            [
                .. Enumerable
                    .Range(1, CardScene.MaxStars)
                    .Select(star =>
                        window.Get<ImageControl>($"BloomingDetail/Blooming/Blooming2/BloomingStar/icon_001_stra_{star}")
                    ),
            ];
            foreach (var star in m_Starts)
                star.Change(StarUnlit);
            m_BloomingStar =
            [
                .. Enumerable
                    .Range(1, CardScene.MaxStars)
                    .Select(star => window.Get<Skeleton>($"GachaStar/kakuseiStar/star{star}/Spine")),
            ];
            foreach (var glint in m_BloomingStar)
                glint.Node.SetActive(false);

            var texts = MasterData.Get().mUtility;
            window.Get<Text>("BloomingDetail/StatusUp/Harmony/txt_Harmony_1").Value = texts.harmony_name;
            window.Get<Text>("BloomingDetail/StatusUp/Rhythm/txt_Rhythm_1").Value = texts.rhythm_name;
            window.Get<Text>("BloomingDetail/StatusUp/Melody/txt_Melody_1").Value = texts.melody_name;
            foreach (var label in NumberedTexts(statusUp, "SpecialAttack/txt_SpecialAttack"))
                label.Value = texts.card_bonus;
            var okLabels = window.Get("Btn_OK/button_036_normal/Button").AllBelow<Text>();
            for (int number = 1; number <= OkLabels; number++)
                foreach (var label in okLabels.Where(label => label.Node.Name == $"txt_Blooming_{number}"))
                    label.Value = texts.common_ok;
            window.Get<Text>("label/txt_Check").Value = texts.result_blooming;
            m_OKButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        }

        static List<Text> NumberedTexts(Node statusUp, string path) =>
            statusUp.Find(path) is { } group
                ? [.. group.Children.Where(child => int.TryParse(child.Name, out _)).Select(child => child.Get<Text>())]
                : [];

        /// <summary>The two columns of values and the stars; only the value before carries the level's prefix.</summary>
        public void SetStatus()
        {
            var texts = MasterData.Get().mUtility;
            var (before, after) = (m_BeforeResultStatus, m_AfterResultStatus);
            // "Lv.40 ▶ 50": the prefix once, before the arrow.
            m_BeforeLv.Value = texts.lv_name + Util.CommaString(before.MaxLv);
            m_Statuses[0].Show(before, texts.bonus_percentage);
            m_AfterLv.Value = Util.CommaString(after.MaxLv);
            m_Statuses[1].Show(after, texts.bonus_percentage);
            for (int star = 0; star < m_Starts.Length; star++)
                m_Starts[star].Change(StarSprite(star, before.LimitOverCnt, after.LimitOverCnt));
        }

        /// <summary>Each new star's glint starts in turn, a tenth of a second apart, and then keeps glinting.</summary>
        public IEnumerator LightNewStars()
        {
            int last = Math.Min(m_AfterResultStatus.LimitOverCnt, m_BloomingStar.Length);
            for (int star = m_BeforeResultStatus.LimitOverCnt; star < last; star++)
            {
                var glint = m_BloomingStar[star];
                glint.Node.SetActive(true);
                glint.Play(0, "spi_loop", loop: true);
                glint.Advance(0);
                yield return Wait.Seconds(StarSeconds);
            }
        }
    }
}
