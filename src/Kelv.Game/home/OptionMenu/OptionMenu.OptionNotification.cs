namespace KelvApp;

public sealed partial class OptionMenu
{
    /// <summary>The page of the push-notification switches, which the server keeps.</summary>
    public sealed class OptionNotification : OptionPage
    {
        const string PracticeRow = "PracticeNotification";
        const string NightRow = "NightNotification";

        readonly ButtonNode stamina, gacha, practice, night;

        public OptionNotification(Node page)
            : base(page)
        {
            stamina = Bind("LPNotification", isOn: false);
            gacha = Bind("GachaNotification", isOn: false);
            practice = Bind(PracticeRow, isOn: false);
            night = Bind(NightRow, isOn: false);

            var texts = Master.mUtility;
            Write(PracticeRow + "/label/txt_label", texts.free_practice3);
            Write(PracticeRow + "/txt_info", texts.free_practice26);
            Write(NightRow + "/label/txt_label", texts.night_notification);
            Write(NightRow + "/txt_info", texts.night_notification2);

            var (practiceRow, nightRow) = (m_Window.Get(PracticeRow), m_Window.Get(NightRow));
            practiceRow.SetActive(!Tutorial.SealFreePractice);
            nightRow.SetActive(!Tutorial.SealSupressNightNotify);
            if (Tutorial.SealFreePractice)
                nightRow.AnchoredPosition = practiceRow.AnchoredPosition;
        }

        public void SetNotifyStatus(DBConnect.NotifyData status)
        {
            stamina.Choose(Switch(status.stamina));
            gacha.Choose(Switch(status.gacha));
            practice.Choose(Switch(status.practice));
            night.Choose(Switch(status.night));

            static int Switch(int value) => value > 0 ? 1 : 0;
        }

        public IEnumerator Send() => DBConnect.Get().ChangeNotifySetting(stamina.Value, gacha.Value, practice.Value, night.Value);
    }
}
