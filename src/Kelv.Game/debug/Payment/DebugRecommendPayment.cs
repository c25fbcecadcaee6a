namespace KelvApp;

/// <summary>Lists the shop's recommended products that are on at a chosen moment, from the master data alone.</summary>
public sealed partial class DebugRecommendPayment : DebugToolScene
{
    UIDialog m_UIDialog = null!;

    public override IEnumerator Drive() => MainStep();

    protected override bool HidesCommonParts => false;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnToolCreate(float depth)
    {
        m_UIDialog = new UIDialog(this, Get("UICanvas/UI"), Get("UICanvas/Dialog"));
    }

    IEnumerator MainStep() => m_UIDialog.Drive();

    public IEnumerator ShowSimpleDialog(ConstText.DialogText text, SimpleDialog.DialogType type, bool playSe) =>
        SimpleDialogStep(text, type, playSe);

    /// <summary>The window of six pickers, and the dialog of the two lists.</summary>
    public sealed class UIDialog
    {
        public enum Exec
        {
            NONE,
            SELECT,
            CLOSE,
        }

        public enum TimeUnit
        {
            YEAR,
            MONTH,
            DAY,
            HOUR,
            MINUTE,
            SECOND,
        }

        public sealed class NumberPicker(Node transform, int value, int[]? digitMax = null)
            : DigitPicker(transform, value, digitMax);

        readonly DebugRecommendPayment m_Parent;
        readonly Node m_Transform;
        readonly Node m_Dialog;
        readonly QRWCommonButton m_OKButton;
        readonly QRWCommonButton m_CancelButton;
        readonly Dictionary<TimeUnit, NumberPicker> m_NumberPicker = [];
        long m_Date;
        Exec m_Exec;

        public UIDialog(DebugRecommendPayment parent, Node root, Node dialog)
        {
            (m_Parent, m_Transform, m_Dialog) = (parent, root, dialog);
            m_Transform.SetActive(false);
            m_Dialog.SetActive(false);
            var window = root.Get("Window");
            m_OKButton = window.Get<QRWCommonButton>("OKButton");
            m_CancelButton = root.Get<QRWCommonButton>("CancelButton");
            var now = DebugDateTime.PartsOf(Util.JapaneseDate());
            foreach (var unit in Enum.GetValues<TimeUnit>())
            {
                var (name, digitMax) = DebugDateTime.Pickers[(int)unit];
                m_NumberPicker[unit] = new NumberPicker(window.Get(name), now[(int)unit], digitMax);
            }
            m_Exec = Exec.NONE;
        }

        long? Picked() =>
            DebugDateTime.DeviceInstant([.. Enum.GetValues<TimeUnit>().Select(unit => m_NumberPicker[unit].m_Value)]);

        /// <summary>The picked moment again, as the device's wall clock shows it.</summary>
        Date Moment() => new(Util.JSTUnixTime(m_Date));

        void Initialize()
        {
            m_Transform.SetActive(true);
            m_OKButton.SetOnClick(() => m_Exec = Exec.SELECT);
            m_CancelButton.SetOnClick(() => m_Exec = Exec.CLOSE);
            m_Exec = Exec.NONE;
        }

        public IEnumerator Drive()
        {
            Initialize();
            while (true)
            {
                if (Util.IsPressEscape())
                    m_Exec = Exec.CLOSE;
                if (m_Exec == Exec.CLOSE)
                {
                    yield return Terminate();
                    yield break;
                }
                if (m_Exec == Exec.SELECT)
                    yield return OpenDialogStep();
                UpdateDialog();
                m_Exec = Exec.NONE;
                yield return null;
            }
        }

        IEnumerator Terminate()
        {
            yield return null;
            m_Transform.SetActive(false);
        }

        void UpdateDialog()
        {
            if (Picked() is { } instant)
                m_Date = instant;
        }

        IEnumerator OpenDialogStep()
        {
            // The pickers must make a date now, and the moment last taken from them is the one checked and shown.
            if (Picked() is null || !DebugDateTime.IsAccepted(m_Date))
            {
                yield return m_Parent.ShowSimpleDialog(
                    new("確認", "無効な日付です。"),
                    SimpleDialog.DialogType.NORMAL,
                    true
                );
                yield break;
            }
            m_Dialog.SetActive(true);
            foreach (var (pane, postType) in new[] { ("Left", 1), ("Right", 2) })
            {
                var view = m_Dialog.Get(pane);
                var scroll = view.Get<ScrollView>();
                (scroll.Content, scroll.Viewport) = (view.Get("Viewport/Content"), view.Get("Viewport"));
                scroll.NormalizedPosition = new(0, 1);
                view.Get<Text>("Viewport/Content").Value = GetRecommendPaymentListText(postType);
            }
            m_Dialog.Get<Text>("Window/DateText").Value = $"{Moment()} 時点";
            bool tapped = false;
            m_Dialog.Get<Button>().Clicked = () => tapped = true;
            yield return null;
            yield return Wait.Until(() => tapped || Util.IsPressEscape());
            m_Dialog.SetActive(false);
        }

        /// <summary>The lines of the products recommended in one post at the picked moment, by priority.</summary>
        public string GetRecommendPaymentListText(int postType) => ListText(postType, Moment());

        public static string ListText(int postType, Date moment)
        {
            var master = MasterData.Get();
            return string.Concat(
                master
                    .mPaymentRecommended.GetList(postType, moment)
                    .Select(row =>
                        row.Type switch
                        {
                            MPaymentRecommended.MPaymentRecommendedTypeITEM => string.Format(
                                "{0}:[{1}]{2}\n",
                                row.Priority,
                                row.ListId,
                                master.mPaymentItem.Get(row.ListId)?.name
                            ),
                            MPaymentRecommended.MPaymentRecommendedTypeDIA => string.Format(
                                "<color=red>{0}:[{1}]{2}</color>\n",
                                row.Priority,
                                row.ListId,
                                master.mPayment.Get($"{row.ListId}")?.name
                            ),
                            MPaymentRecommended.MPaymentRecommendedTypeSUBSC => string.Format(
                                "<color=blue>{0}:[{1}]{2}</color>\n",
                                row.Priority,
                                row.ListId,
                                master.mPaymentSubscription.Get(row.ListId)?.name
                            ),
                            _ => "",
                        }
                    )
            );
        }
    }
}
