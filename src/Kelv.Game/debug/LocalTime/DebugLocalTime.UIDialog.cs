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

        public sealed class NumberPicker(Node transform, int value, int[]? digitMax = null)
            : DigitPicker(transform, value, digitMax);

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
            if (Picked() is null || !DebugDateTime.IsAccepted(m_LocalTime))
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
}
