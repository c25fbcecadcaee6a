namespace KelvApp;

/// <summary>Lists the shop's recommended products that are on at a chosen moment, from the master data alone.</summary>
public sealed partial class DebugRecommendPayment : DebugToolScene
{
    UIDialog m_UIDialog = null!;

    public override IEnumerator Drive() => m_UIDialog.Drive();

    protected override bool HidesCommonParts => false;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnToolCreate(float depth)
    {
        m_UIDialog = new UIDialog(this, Get("UICanvas/UI"), Get("UICanvas/Dialog"));
    }

    public IEnumerator ShowSimpleDialog(ConstText.DialogText text, SimpleDialog.DialogType type, bool playSe) =>
        SimpleDialogStep(text, type, playSe);

    /// <summary>The lines of the products recommended in one post at a moment, by priority.</summary>
    public static string GetRecommendPaymentListText(int postType, Date moment)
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

    /// <summary>The window of six pickers, and the dialog of the two lists.</summary>
    public sealed class UIDialog
    {
        public enum Exec
        {
            NONE,
            SELECT,
            CLOSE,
        }

        readonly DebugRecommendPayment m_Parent;
        readonly Node m_Transform;
        readonly Node m_Dialog;
        readonly Dictionary<DebugLocalTime.UIDialog.TimeUnit, DebugLocalTime.NumberPicker> m_NumberPicker;
        long m_Date;
        Exec m_Exec;

        public UIDialog(DebugRecommendPayment parent, Node root, Node dialog)
        {
            (m_Parent, m_Transform, m_Dialog) = (parent, root, dialog);
            m_Transform.SetActive(false);
            m_Dialog.SetActive(false);
            m_NumberPicker = DebugLocalTime.DatePickersOf(root.Get("Window"), Util.JapaneseDate());
            m_Exec = Exec.NONE;
        }

        void UpdateDialog()
        {
            if (DebugLocalTime.PickedInstant(m_NumberPicker) is { } instant)
                m_Date = instant;
        }

        public IEnumerator Drive()
        {
            m_Transform.SetActive(true);
            m_Transform.Get<QRWCommonButton>("Window/OKButton").SetOnClick(() => m_Exec = Exec.SELECT);
            m_Transform.Get<QRWCommonButton>("CancelButton").SetOnClick(() => m_Exec = Exec.CLOSE);
            m_Exec = Exec.NONE;
            while (true)
            {
                if (Util.IsPressEscape())
                    m_Exec = Exec.CLOSE;
                if (m_Exec == Exec.CLOSE)
                {
                    yield return null;
                    m_Transform.SetActive(false);
                    yield break;
                }
                if (m_Exec == Exec.SELECT)
                    yield return OpenDialogStep();
                UpdateDialog();
                m_Exec = Exec.NONE;
                yield return null;
            }
        }

        IEnumerator OpenDialogStep()
        {
            // The pickers must make a date now, and the moment last taken from them is the one checked and shown.
            if (DebugLocalTime.PickedInstant(m_NumberPicker) is null || !DebugLocalTime.IsSendable(m_Date))
            {
                yield return m_Parent.ShowSimpleDialog(
                    new("確認", "無効な日付です。"),
                    SimpleDialog.DialogType.NORMAL,
                    true
                );
                yield break;
            }
            // The master data's dates are Japan time, and so is the picked moment.
            var moment = Date.InJapan(m_Date);
            m_Dialog.SetActive(true);
            foreach (var (pane, postType) in new[] { ("Left", 1), ("Right", 2) })
            {
                var view = m_Dialog.Get($"Window/{pane}");
                var scroll = view.Get<ScrollView>();
                (scroll.Content, scroll.Viewport) = (view.Get("Viewport/Content"), view.Get("Viewport"));
                scroll.NormalizedPosition = new(0, 1);
                view.Get<Text>("Viewport/Content").Value = GetRecommendPaymentListText(postType, moment);
            }
            m_Dialog.Get<Text>("Window/DateText").Value = $"{moment.ToString()} 時点";
            bool tapped = false;
            m_Dialog.Get<Button>("Shade").Clicked = m_Dialog.Get<Button>("Window").Clicked = () => tapped = true;
            yield return null;
            yield return Wait.Until(() => tapped || Util.IsPressEscape());
            m_Dialog.SetActive(false);
        }
    }
}
