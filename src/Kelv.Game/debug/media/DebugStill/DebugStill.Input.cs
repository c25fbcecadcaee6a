namespace KelvApp;

public sealed partial class DebugStill
{
    public enum InputExec
    {
        NONE,
        CLOSE,
        DECIDE,
    }

    /// <summary>
    /// What the two number dialogs share: a still found by a number entered digit by digit. The id dialog compares
    /// still ids, the picture number dialog picture numbers; each keeps its own number and steps.
    /// </summary>
    public abstract class InputDialog
    {
        public Node Tf { get; }
        public DebugStill Parent { get; }
        public QRWCommonButton CloseButton { get; }
        public QRWCommonButton StartButton { get; }
        public Text NameText { get; }
        public List<Text> NumberTexts { get; } = [];
        public int StillIndex { get; private set; }
        public int DiffIndex { get; private set; }
        public int DigitMaxNum { get; }
        public bool IsValid { get; private set; }
        public InputExec InputExec_ { get; private set; }
        public bool IsOk { get; private set; }

        /// <summary>The number entered.</summary>
        protected long Number { get; private set; }

        /// <summary>The number of a still that this dialog compares.</summary>
        readonly Func<StillInfo, int> m_KeyOf;

        /// <param name="plus">What the digit buttons call, with the value of their place.</param>
        protected InputDialog(DebugStill parent, Node tf, string digits, Action<int> plus, Func<StillInfo, int> keyOf)
        {
            (Parent, Tf, m_KeyOf) = (parent, tf, keyOf);
            CloseButton = tf.Get<QRWCommonButton>("BackButton").SetOnClick(() => InputExec_ = InputExec.CLOSE);
            StartButton = tf.Get<QRWCommonButton>("Window/StartButton").SetOnClick(() => InputExec_ = InputExec.DECIDE);
            NameText = tf.Get<Text>("Window/StillName/StillNameText");
            for (long place = 1; tf.Find<Text>($"Window/{digits}/{place}") is { } label; place *= 10)
            {
                NumberTexts.Add(label);
                int step = (int)place;
                tf.Get<QRWCommonButton>($"Window/DigitButtons/Up{place}").SetOnKeepHold(() => plus(step));
                tf.Get<QRWCommonButton>($"Window/DigitButtons/Down{place}").SetOnKeepHold(() => plus(-step));
            }
            DigitMaxNum = NumberTexts.Count;
            SetActive(false);
        }

        public void SetActive(bool active) => Tf.SetActive(active);

        /// <summary>The dialog's run, until it is closed or a matching still is decided on.</summary>
        protected IEnumerator Run(Action init, Action update)
        {
            SetActive(true);
            init();
            update();
            (InputExec_, IsOk) = (InputExec.NONE, false);
            while (true)
            {
                if (Util.IsPressEscape())
                    InputExec_ = InputExec.CLOSE;
                if (InputExec_ == InputExec.CLOSE)
                    break;
                if (InputExec_ == InputExec.DECIDE && IsValid)
                {
                    Parent.m_StillIndex = StillIndex;
                    IsOk = true;
                    break;
                }
                InputExec_ = InputExec.NONE;
                yield return null;
            }
            SetActive(false);
        }

        /// <summary>Starts the number from the still shown now.</summary>
        protected void StartFromCurrent() => Number = m_KeyOf(Parent.m_StillInfoList[Parent.m_StillIndex]);

        /// <summary>Adds to the number, kept between 0 and the most that the digits can show.</summary>
        public void Add(long value, Action update)
        {
            long most = 1;
            for (int digit = 0; digit < DigitMaxNum; digit++)
                most *= 10;
            Number = Math.Clamp(Number + value, 0, most - 1);
            update();
        }

        /// <summary>Shows the digits and finds the first still of the list with the number.</summary>
        protected void ShowAndFind()
        {
            long place = 1;
            foreach (var label in NumberTexts)
            {
                label.Value = $"{Number / place % 10}";
                place *= 10;
            }
            (DiffIndex, IsValid) = (0, false);
            int found = Parent.m_StillInfoList.FindIndex(still => m_KeyOf(still) == Number);
            if (found >= 0)
            {
                (StillIndex, IsValid) = (found, true);
                NameText.Value = Parent.m_StillInfoList[found].name;
            }
            else
                NameText.Value = "該当スチルなし(リスト上は)";
        }
    }

    /// <summary>Finds a still by its still id.</summary>
    public sealed class InputIdDialog(DebugStill parent, Node tf)
        : InputDialog(parent, tf, "ID", parent.OnStillIdPlus, still => still.still_id)
    {
        public long Id => Number;

        public IEnumerator InputIdStep() => Run(InitId, UpdateId);

        public void InitId() => StartFromCurrent();

        public void UpdateId() => ShowAndFind();
    }

    /// <summary>Finds a still by the number of its picture.</summary>
    public sealed class InputFilenameDialog(DebugStill parent, Node tf)
        : InputDialog(parent, tf, "Filename", parent.OnStillFilenamePlus, still => still.image_id)
    {
        public long FileId => Number;

        public IEnumerator InputFilenameStep() => Run(InitFilename, UpdateFilename);

        public void InitFilename() => StartFromCurrent();

        public void UpdateFilename() => ShowAndFind();
    }

    /// <summary>What the digit buttons of the id dialog call.</summary>
    public void OnStillIdPlus(int value) => m_InputIdDialog.Add(value, m_InputIdDialog.UpdateId);

    /// <summary>What the digit buttons of the picture number dialog call.</summary>
    public void OnStillFilenamePlus(int value) =>
        m_InputFilenameDialog.Add(value, m_InputFilenameDialog.UpdateFilename);
}
