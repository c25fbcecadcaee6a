/*
 * Turns the toggle and step buttons of the echo window into echo settings on m_Sound. Bind must
 * have set m_EchoToggle and m_EchoWindow before anything here runs; it also calls UpdateEcho once,
 * and InitMain later attaches the handlers through BindEcho. A press changes one value first and
 * then runs UpdateEcho, which applies the whole setting and rewrites the four labels from the same
 * fields.
 */
namespace KelvApp;

public sealed partial class DebugSound
{
    const int MostDelay = 5000;

    // The ratios are kept in whole hundredths, so that steps of 0.01 never stick on a rounding of single precision.
    int m_EchoDelay = 200;
    int m_EchoDecayRatio = 10;
    int m_EchoWetMix = 30;
    int m_EchoDryMix = 100;
    QRWCommonSwitchButton m_EchoToggle;

    bool m_EchoOn => m_EchoToggle.isOnOffFlag;

    void BindEcho()
    {
        m_EchoToggle.SetOnClick(() =>
        {
            m_EchoToggle.setSwitchFlag(!m_EchoToggle.isOnOffFlag);
            UpdateEcho();
        });
        (string Row, Action<int> Add)[] rows =
        [
            ("Delay", EchoAddDelay),
            ("DecayRatio", EchoAddDecayRatio),
            ("WetMix", EchoAddWetMix),
            ("DryMix", EchoAddDryMix),
        ];
        // The button paths are built from the row names, such as "WetMix/Plus10Button", so these
        // names must match EchoRows in the template.
        foreach (var (row, add) in rows)
        foreach (
            var (button, step) in new[]
            {
                ("Minus10Button", -10),
                ("Minus1Button", -1),
                ("Plus1Button", 1),
                ("Plus10Button", 10),
            }
        )
            m_EchoWindow
                .Get<QRWCommonButton>($"{row}/{button}")
                .SetOnClick(() =>
                {
                    add(step);
                    UpdateEcho();
                });
    }

    /// <summary>
    /// A step past an end stops there: 4995 plus 10 gives 5000.
    /// </summary>
    void EchoAddDelay(int step) => m_EchoDelay = Math.Clamp(m_EchoDelay + step, 0, MostDelay);

    void EchoAddDecayRatio(int hundredths) => m_EchoDecayRatio = Hundredths(m_EchoDecayRatio, hundredths);

    void EchoAddWetMix(int hundredths) => m_EchoWetMix = Hundredths(m_EchoWetMix, hundredths);

    void EchoAddDryMix(int hundredths) => m_EchoDryMix = Hundredths(m_EchoDryMix, hundredths);

    /// <summary>A ratio in hundredths after a step of hundredths, between none and the whole.</summary>
    public static int Hundredths(int value, int step) => Math.Clamp(value + step, 0, 100);

    /// <summary>
    /// With the toggle off the steps still move the fields and labels; the values reach m_Sound
    /// once it is switched on.
    /// </summary>
    void UpdateEcho()
    {
        if (m_EchoOn)
            m_Sound.SetVoiceEcho(m_EchoDelay, m_EchoDecayRatio / 100f, m_EchoWetMix / 100f, m_EchoDryMix / 100f);
        else
            m_Sound.OffVoiceEcho();
        m_EchoWindow.Get<Text>("Delay/Text").Value = $"{m_EchoDelay}";
        m_EchoWindow.Get<Text>("DecayRatio/Text").Value = Ratio(m_EchoDecayRatio);
        m_EchoWindow.Get<Text>("WetMix/Text").Value = Ratio(m_EchoWetMix);
        m_EchoWindow.Get<Text>("DryMix/Text").Value = Ratio(m_EchoDryMix);
    }

    static string Ratio(int hundredths) => $"{hundredths / 100f:0.00}";
}
