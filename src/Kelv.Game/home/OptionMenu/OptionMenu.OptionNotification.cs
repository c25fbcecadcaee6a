/*
 * Shows four push-notification switches and sends their values to the server. The constructor
 * binds them as off, SetNotifyStatus then puts in the server's values, and Send passes on the
 * current ones. Sending before SetNotifyStatus would therefore report off for each switch the
 * player has not touched. Store is not overridden, so nothing here reaches the saved config.
 */
namespace KelvApp;

public sealed partial class OptionMenu
{
    /// <summary>The page of the push-notification switches, which the server keeps.</summary>
    public sealed class OptionNotification : OptionPage
    {
        const string PracticeRow = "PracticeNotification";
        const string NightRow = "NightNotification";

        readonly ButtonNode m_LPData,
            m_GachaData,
            m_PracticeData,
            m_NightData;

        public OptionNotification(Node page)
            : base(page)
        {
            m_LPData = Bind("LPNotification", isOn: false);
            m_GachaData = Bind("GachaNotification", isOn: false);
            m_PracticeData = Bind(PracticeRow, isOn: false);
            m_NightData = Bind(NightRow, isOn: false);

            var texts = Master.mUtility;
            Write(PracticeRow + "/label/txt_label", texts.free_practice3);
            WriteInfo(PracticeRow + "/txt_info", texts.free_practice26);
            Write(NightRow + "/label/txt_label", texts.night_notification);
            WriteInfo(NightRow + "/txt_info", texts.night_notification2);

            var (practiceRow, nightRow) = (m_Window.Get(PracticeRow), m_Window.Get(NightRow));
            practiceRow.SetActive(!Tutorial.SealFreePractice);
            nightRow.SetActive(!Tutorial.SealSupressNightNotify);
            // The night row moves into the gap left by the hidden practice row. A hidden row stays
            // bound, and its value is still sent.
            if (Tutorial.SealFreePractice)
                nightRow.AnchoredPosition = practiceRow.AnchoredPosition;
        }

        public void SetNotifyStatus(DBConnect.NotifyData status)
        {
            m_LPData.Choose(Switch(status.stamina));
            m_GachaData.Choose(Switch(status.gacha));
            m_PracticeData.Choose(Switch(status.practice));
            m_NightData.Choose(Switch(status.night));

            // Choose takes the number as a button's place and each row has two buttons, so 3
            // becomes 1 and -1 becomes 0.
            static int Switch(int value) => value > 0 ? 1 : 0;
        }

        public IEnumerator Send() =>
            DBConnect
                .Get()
                .ChangeNotifySetting(m_LPData.Value, m_GachaData.Value, m_PracticeData.Value, m_NightData.Value);
    }
}
