/*
 * Ties three sliders to the sound volumes. Moving one sets the volume in Sound straight away,
 * while the config changes only when Store copies the values. BindGauges adds what happens when
 * the effect or voice gauge is let go.
 */
namespace KelvApp;

public sealed partial class OptionMenu
{
    /// <summary>The page of the three volumes, which are heard at once.</summary>
    public sealed class OptionSound : OptionPage
    {
        const int TitleCallId = 13806;

        /// <summary>The title call that the voice gauge plays when it is let go.</summary>
        public static readonly string TitleCall = Address.SystemVoice(TitleCallId);

        readonly Slider bgm,
            se,
            voice;

        public OptionSound(Node page)
            : base(page)
        {
            var sound = Sound.Get();
            bgm = Gauge("BGM", Saved.bgm_volume, sound.SetVolumeBgm);
            se = Gauge("SE", Saved.se_volume, sound.SetVolumeSe);
            voice = Gauge("voice", Saved.voice_volume, sound.SetVolumeVoice);
        }

        public void BindGauges(Action onSeReleased, Action onVoiceReleased) =>
            (se.Released, voice.Released) = (onSeReleased, onVoiceReleased);

        /// <summary>
        /// The base version would have no work here, as this page binds no button rows.
        /// </summary>
        public override void InitState() => Sound.Get().LoadVoiceRes(TitleCall);

        public override void Store(UserData.Config config) =>
            (config.bgm_volume, config.se_volume, config.voice_volume) = (
                (int)bgm.Value,
                (int)se.Value,
                (int)voice.Value
            );

        Slider Gauge(string row, int volume, Action<float> apply)
        {
            var slider = m_Window.Get<Slider>($"{row}/gauge_{row}/gauge_009_base");
            // Set silently and before Changed is attached, so that showing the saved volume does
            // not count as a change.
            slider.SetSilently(volume);
            slider.Changed = apply;
            return slider;
        }
    }
}
