namespace KelvApp;

public sealed partial class DebugLocalTime
{
    /// <summary>The dialog of six pickers and its three buttons.</summary>
    public sealed class UIDialog
    {
        public enum Exec
        {
            NONE,
            SET,
            RESET,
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

        readonly DebugLocalTime m_Parent;
        readonly Node m_Transform;
        readonly QRWCommonButton m_OKButton;
        readonly QRWCommonButton m_ResetButton;
        readonly QRWCommonButton m_CancelButton;
        readonly Dictionary<TimeUnit, NumberPicker> m_NumberPicker = [];
        long m_LocalTime;
        Exec m_Exec;

        public UIDialog(DebugLocalTime parent, Node root)
        {
            (m_Parent, m_Transform) = (parent, root);
            m_Transform.SetActive(false);
            var window = root.Get("Window");
            m_OKButton = window.Get<QRWCommonButton>("OKButton");
            m_ResetButton = window.Get<QRWCommonButton>("ResetButton");
            m_CancelButton = root.Get<QRWCommonButton>("CancelButton");
            foreach (var (unit, picker) in DatePickersOf(window, Util.JapaneseDate()))
                m_NumberPicker[unit] = picker;
            m_Exec = Exec.NONE;
        }

        long? Picked() => PickedInstant(m_NumberPicker);

        public bool SetUIDate(Date? date)
        {
            if (date is null || date >= Util.PERMANENT_MEAN_TIME)
                return false;
            m_NumberPicker[TimeUnit.YEAR].SetValue(date.Year);
            m_NumberPicker[TimeUnit.MONTH].SetValue(date.Month);
            m_NumberPicker[TimeUnit.DAY].SetValue(date.Day);
            m_NumberPicker[TimeUnit.HOUR].SetValue(date.Hour);
            m_NumberPicker[TimeUnit.MINUTE].SetValue(date.Minute);
            m_NumberPicker[TimeUnit.SECOND].SetValue(date.Second);
            return true;
        }

        void Initialize()
        {
            m_Transform.SetActive(true);
            m_OKButton.SetOnClick(() => m_Exec = Exec.SET);
            m_ResetButton.SetOnClick(() => m_Exec = Exec.RESET);
            m_CancelButton.SetOnClick(() => m_Exec = Exec.CLOSE);
            m_Exec = Exec.NONE;
        }

        void UpdateDialog()
        {
            if (Picked() is { } instant)
                m_LocalTime = instant;
        }

        public IEnumerator Drive()
        {
            Initialize();
            while (true)
            {
                if (Util.IsPressEscape())
                    m_Exec = Exec.CLOSE;
                if (m_Exec == Exec.SET)
                    yield return SetLocalTime();
                else if (m_Exec == Exec.RESET)
                    yield return ResetLocalTime();
                if (m_Exec != Exec.NONE)
                {
                    yield return Terminate();
                    yield break;
                }
                UpdateDialog();
                yield return null;
            }
        }

        IEnumerator Refuse(string line)
        {
            m_Exec = Exec.NONE;
            yield return m_Parent.ShowSimpleDialog(new("確認", line), SimpleDialog.DialogType.NORMAL, true);
        }

        IEnumerator SetLocalTime()
        {
            // The pickers must make a date now, and the moment last taken from them is the one checked and sent.
            if (Picked() is null || !IsSendable(m_LocalTime))
            {
                yield return Refuse("無効な日付です。");
                yield break;
            }
            var db = DBConnect.Get();
            yield return Root.Get().Connecting(db.DebugSetLocalTime(m_LocalTime));
            if (!db.IsCompleted)
            {
                yield return Refuse("通信に失敗しました。");
                yield break;
            }
            var master = MasterData.Get();
            if (master.mPassiveSkill is null || master.mRentalSkill is null)
                yield break;
            yield return Root.Get().Connecting(db.GetSkillItemList());
            if (db.IsCompleted)
                UserData.Get().LoadSkillItemListDB(db.m_ResponseJson);
            else
                yield return m_Parent.ConnectErrorDialogStep(db);
        }

        IEnumerator ResetLocalTime()
        {
            var db = DBConnect.Get();
            yield return Root.Get().Connecting(db.DebugResetLocalTime());
            if (!db.IsCompleted)
            {
                yield return Refuse("通信に失敗しました。");
                yield break;
            }
            Util.ResetLocalTime();
        }

        IEnumerator Terminate()
        {
            yield return Root.Get().Connecting(MasterData.Get().DownloadMasterData(m_Parent.ConnectTimeOutDialogStep));
            m_Transform.SetActive(false);
        }
    }

    /// <summary>A number of decimal places, each with its own limit; a digit turns within its place alone.</summary>
    public sealed class NumberPicker
    {
        readonly Node m_Transform;
        readonly Dictionary<int, Text> m_TextDict = [];
        public int m_Value { get; private set; }

        public NumberPicker(Node transform, int value, int[]? limits)
        {
            m_Transform = transform;
            int places = transform.Children.Count;
            limits ??= [.. Enumerable.Repeat(10, places)];
            if (limits.Length != places)
                throw new ArgumentException(
                    string.Format(
                        "digitMax.Count({0}) must be the same as transform.childCount({1})",
                        limits.Length,
                        places
                    )
                );
            for (int i = 0; i < places; i++)
            {
                int place = Pow(10, i),
                    limit = limits[i];
                var digit = transform.Get($"Digit_{i}");
                m_TextDict[place] = digit.Get<Text>("Text");
                digit.Get<QRWCommonButton>("PlusButton").SetOnKeepHold(() => UpdateDigit(1, place, limit), 0.5f, 0.1f);
                digit
                    .Get<QRWCommonButton>("MinusButton")
                    .SetOnKeepHold(() => UpdateDigit(-1, place, limit), 0.5f, 0.1f);
            }
            SetValue(value);
        }

        public void SetValue(int value)
        {
            m_Value = value;
            foreach (var (place, text) in m_TextDict)
                text.Value = $"{value % (10 * place) / place}";
        }

        void UpdateDigit(int step, int place, int limit)
        {
            var text = m_TextDict[place];
            (m_Value, int turned) = TurnedDigitWithin(m_Value, int.Parse(text.Value) % limit, step, place, limit);
            text.Value = $"{turned}";
        }

        /// <summary>One digit turned within its limit, without carry; the value moves by as much as the digit did.</summary>
        public static (int Value, int Digit) TurnedDigitWithin(int value, int digit, int step, int place, int limit)
        {
            int turned = (digit + step + limit) % limit;
            return (value + place * (turned - digit), turned);
        }

        /// <summary>x to the power i by repeated squaring; 0 for a negative i.</summary>
        public static int Pow(int x, int i)
        {
            if (i < 0)
                return 0;
            int result = 1;
            for (; i > 0; i >>= 1, x *= x)
                if ((i & 1) == 1)
                    result *= x;
            return result;
        }
    }
}
