namespace KelvApp;

public sealed partial class Root
{
    const float SoundListPadding = 40;

    Node m_FpsFrameObj;

    /// <summary>The readout's text, written at every step: found once, not looked up by name each time.</summary>
    Text? m_FpsText;
    Node m_SoundListObj;

    public void FpsActive(bool on) => m_FpsFrameObj.SetActive(on);

    public void SoundListActive(bool on) => m_SoundListObj.SetActive(on);

    void BindDebugViews() =>
        (m_FpsFrameObj, m_SoundListObj) = (Get("UICanvas/Debug/Fps"), Get("UICanvas/Debug/SoundList"));

    void UpdateSoundList()
    {
        if (!m_SoundListObj.ActiveSelf || Sound.Get() is null)
            return;
        var list = m_SoundListObj.Get<Text>("Text");
        list.Value = Sound.Get().PlayingSoundList();
        m_SoundListObj.Height = list.Value == "" ? 0 : list.PreferredHeight + SoundListPadding;
    }
}
