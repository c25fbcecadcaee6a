namespace KelvApp;

public sealed partial class DebugStill
{
    public enum InputExec
    {
        NONE,
        CLOSE,
        DECIDE,
    }

    /// <summary>A dialog that finds a still by a number entered digit by digit: its id, or its picture number.</summary>
    public sealed class InputDialog
    {
        public Node Tf { get; }
        public DebugStill Parent { get; }
        public QRWCommonButton CloseButton { get; }
        public QRWCommonButton StartButton { get; }
        public Text NameText { get; }
        public List<Text> NumberTexts { get; } = [];
        public long Number { get; private set; }
        public int StillIndex { get; private set; }
        public int DiffIndex { get; private set; }
        public int DigitMaxNum { get; }
        public bool IsValid { get; private set; }
        public InputExec InputExec_ { get; private set; }
        public bool IsOk { get; private set; }

        readonly Func<StillInfo, int> keyOf;

        /// <param name="plus">What the digit buttons call, with the value of their place.</param>
        public InputDialog(DebugStill parent, Node tf, string digits, Func<StillInfo, int> keyOf, Action<int> plus)
        {
            (Parent, Tf, this.keyOf) = (parent, tf, keyOf);
            Number = 0;
            CloseButton = tf.Get<QRWCommonButton>("BackButton").SetOnClick(() => InputExec_ = InputExec.CLOSE);
            StartButton = tf.Get<QRWCommonButton>("Window/StartButton/button_036_normal")
                .SetOnClick(() => InputExec_ = InputExec.DECIDE);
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

        public IEnumerator InputStep()
        {
            SetActive(true);
            Number = keyOf(Parent.m_StillInfoList[Parent.m_StillIndex]);
            Update();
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

        /// <summary>Adds to the number, kept between 0 and the most that the digits can show.</summary>
        public void OnPlus(long value)
        {
            long most = 1;
            for (int digit = 0; digit < DigitMaxNum; digit++)
                most *= 10;
            Number = Math.Clamp(Number + value, 0, most - 1);
            Update();
        }

        void Update()
        {
            long place = 1;
            foreach (var label in NumberTexts)
            {
                label.Value = $"{Number / place % 10}";
                place *= 10;
            }
            (DiffIndex, IsValid) = (0, false);
            int found = Parent.m_StillInfoList.FindIndex(still => keyOf(still) == Number);
            if (found >= 0)
            {
                (StillIndex, IsValid) = (found, true);
                NameText.Value = Parent.m_StillInfoList[found].name;
            }
            else
                NameText.Value = "該当スチルなし(リスト上は)";
        }
    }

    /// <summary>What the digit buttons of the id dialog call.</summary>
    public void OnStillIdPlus(int value) => m_InputIdDialog.OnPlus(value);

    /// <summary>What the digit buttons of the picture number dialog call.</summary>
    public void OnStillFilenamePlus(int value) => m_InputFilenameDialog.OnPlus(value);
}
