/*
 * Binds four rows of battle and concert settings to the saved config and copies the chosen values
 * back in Store.
 */
namespace KelvApp;

public sealed partial class OptionMenu
{
    /// <summary>The page for how battles and concerts are played.</summary>
    public sealed class OptionQuest : OptionPage
    {
        readonly ButtonNode m_CutinData,
            m_AutoSpeedData,
            m_ConcertData,
            m_HMSData;

        public OptionQuest(Node page)
            : base(page)
        {
            m_CutinData = Bind("cut_in", Saved.cutin);
            m_AutoSpeedData = Bind("auto_speed", Saved.auto_speed_inheriting);
            // True is place 1, the OFF button, because the saved value means skipping.
            m_ConcertData = Bind("concert", Saved.concert_skip);
            m_HMSData = Bind("HMS", Saved.enable_harmony_make);
        }

        public override void Store(UserData.Config config)
        {
            // Kept as a number instead of IsOn, because this row has three choices, 0 to 2.
            config.cutin = m_CutinData.Value;
            config.auto_speed_inheriting = m_AutoSpeedData.IsOn;
            config.concert_skip = m_ConcertData.IsOn;
            config.enable_harmony_make = m_HMSData.IsOn;
        }
    }
}
