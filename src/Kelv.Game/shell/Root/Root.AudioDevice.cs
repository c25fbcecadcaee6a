/*
 * Recovers the music after a change of sound device. The device event only sets the state that
 * Root's update then carries forward through RecoverAudioDevice, and the paused track and its
 * position are kept in fields between those calls.
 */
namespace KelvApp;

// When the sound device changes, the music pauses, the output is reset and the music resumes: one stage a frame.
public sealed partial class Root
{
    enum E_DEVICE_RESET_STATE
    {
        E_STATE_NONE,
        E_STATE_RESET_BGM_STANBY,
        E_STATE_RESET_BGM,
        E_STATE_RESTART_BGM,
    }

    E_DEVICE_RESET_STATE m_eDeviceChangeState;
    string pausedBgm = "";
    float bgmPausePosition;

    /// <summary>
    /// A change reported while a recovery is under way is ignored. Starting over would read the
    /// track and position again when the music is already paused.
    /// </summary>
    void OnAudioDeviceChanged()
    {
        if (m_eDeviceChangeState == E_DEVICE_RESET_STATE.E_STATE_NONE)
            m_eDeviceChangeState = E_DEVICE_RESET_STATE.E_STATE_RESET_BGM_STANBY;
    }

    void RecoverAudioDevice()
    {
        switch (m_eDeviceChangeState)
        {
            case E_DEVICE_RESET_STATE.E_STATE_RESET_BGM_STANBY:
                m_eDeviceChangeState = E_DEVICE_RESET_STATE.E_STATE_RESET_BGM;
                // Name and position are read before the pause, because the last stage resumes from
                // them. An empty name means that no music was playing, and then nothing is paused
                // or resumed.
                pausedBgm = Sound.Get().GetPlayBgm();
                bgmPausePosition = Sound.Get().GetPlayTimeBgm(pausedBgm);
                if (pausedBgm != "")
                    Sound.Get().PauseBgm();
                break;
            case E_DEVICE_RESET_STATE.E_STATE_RESET_BGM:
                m_eDeviceChangeState = E_DEVICE_RESET_STATE.E_STATE_RESTART_BGM;
                App.Audio.ResetDevice();
                break;
            case E_DEVICE_RESET_STATE.E_STATE_RESTART_BGM:
                m_eDeviceChangeState = E_DEVICE_RESET_STATE.E_STATE_NONE;
                if (pausedBgm != "")
                    Sound.Get().UnPauseBgm(bgmPausePosition);
                (pausedBgm, bgmPausePosition) = ("", 0);
                break;
        }
    }
}
