/*
 * Holds the settings as plain fields with their defaults, and derives from each volume a fraction
 * and a step of ten. The once-a-day cut-in rests on a stored date, which UpdateCutinDate moves
 * forward and IsCutinActive compares with the present time in Japan.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>The player's settings. Volumes run from 0 to 100.</summary>
    public sealed class Config
    {
        public static class Cutin
        {
            public const int OFF = 0;
            public const int ON = 1;
            public const int ONCE_A_DAY = 2;
        }

        public int bgm_volume = 80;
        public int se_volume = 80;
        public int voice_volume = 80;
        public bool skip_select = true;
        public int auto_speed = 2;
        public bool is_story_auto;
        public int resolution = 2;
        public int text_speed = 1;
        public int video_quality = 1;
        public int sound_quality = 1;
        public bool voice_dl = true;
        /// <summary>
        /// Takes one of the Cutin values.
        /// </summary>
        public int cutin = Cutin.ON;
        public bool auto_speed_inheriting = true;
        public bool concert_skip;
        public bool enable_harmony_make;
        public bool battle_auto;
        public int battle_speed;
        public bool deck_recommend_event;
        public bool guest_recommend_event;
        public bool sddeck_heroine_display;
        public bool cache_clear;
        public bool image_bloom = true;

        /// <summary>The first moment at which the once-a-day cut-in may play again.</summary>
        public Date? last_cutin_date;

        /// <summary>
        /// The float divisor keeps the fraction: 80 gives 0.8, where an integer division would give
        /// 0 for any volume below 100.
        /// </summary>
        public float bgm_volume_rate => bgm_volume / 100f;
        public float se_volume_rate => se_volume / 100f;
        public float voice_volume_rate => voice_volume / 100f;
        /// <summary>
        /// Integer division drops the remainder, so 85 gives 8 and a volume of 1 to 9 gives 0, the
        /// same as silence.
        /// </summary>
        public int bgm_volume_scale => bgm_volume / 10;
        public int se_volume_scale => se_volume / 10;
        public int voice_volume_scale => voice_volume / 10;

        /// <summary>
        /// True while no date is stored and again from the stored moment on. It doesn't look at the
        /// cutin setting, so a caller has to check that mode itself.
        /// </summary>
        public bool IsCutinActive() => last_cutin_date is null || last_cutin_date <= Util.JapaneseDate();

        /// <summary>Holds the cut-in back until the coming midnight in Japan.</summary>
        public void UpdateCutinDate() =>
            last_cutin_date = new Date((Util.JapaneseDate() + ConstData.DAY_S).ToFormattedDayString());
    }
}
