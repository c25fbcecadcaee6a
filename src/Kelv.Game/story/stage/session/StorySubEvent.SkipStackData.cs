/*
 * Remembers the last state that skipped script commands asked for, without touching the stage or
 * the sound. Setters overwrite the matching record, so after a run of commands only the final
 * music, background, still and effects remain, with one sound effect per slot. Init clears the
 * state between skips, though it deliberately leaves some background and still values in place.
 * Whoever rebuilds the stage reads the properties and the public flags.
 */
namespace KelvApp;

public sealed partial class StorySubEvent
{
    /// <summary>What the skipped commands would have left on the stage, so that it can be rebuilt when a skip stops early.</summary>
    public sealed class SkipStackData
    {
        /// <param name="bgmID_">Below 1 when no music was started.</param>
        public readonly record struct BGMData(int bgmID_, int bgmVol_, bool isPause_, bool isUnPause_, bool isFadeBgm_);

        public sealed record SEData(int seID_, int seVol_, int seSlot_);

        public sealed record BGData(
            string bgIDStr_ = "",
            string? bgEffectStr_ = "",
            string? bgBrightnessStr_ = null,
            Vector2 bgPos_ = default,
            bool bgIsMC_ = false
        );

        /// <summary>The effect behind the floating window.</summary>
        public sealed record FudoEffect(bool isEffect_ = false, string effectName_ = "", float fadeAlpha_ = 0);

        public sealed record ScreenEffect(bool isScreenEffect_ = false, string? screenEffect_ = "");

        public sealed record StillData(
            string stillNumber_ = "",
            string? stillEffect_ = "",
            string? stillBrightness_ = "",
            string? stillPosition_ = ""
        );

        /// <summary>
        /// In the script's scale, where 100 is the loudest.
        /// </summary>
        const int FullVolume = 100;

        // A "WU" flag says that its filter covers the portraits too.
        public bool isSepiaFlag_,
            isSepiaWUFlag_,
            isMonotoneFlag_,
            isMonotoneWUFlag_,
            isReversedFilmFlag_,
            isReversedFilmWUFlag_;
        public bool isCineScoFlag_,
            isCineScoWhiteFlag_,
            isBgBlurFlag_,
            isFrontBlurFlag_,
            isFilterBlackFlag_;

        /// <summary>
        /// The default value has id 0, which already counts as no music, so no separate flag is
        /// needed.
        /// </summary>
        public BGMData bgmData_ { get; private set; }
        /// <summary>
        /// Holds at most one entry per slot, as SetSE replaces instead of adding a second.
        /// </summary>
        public List<SEData> seData_ { get; } = [];
        public BGData bgData_ { get; private set; } = new();
        public FudoEffect fudoEffect_ { get; private set; } = new();
        public ScreenEffect screenEffect_ { get; private set; } = new();
        public StillData stillData_ { get; private set; } = new();

        public void Init()
        {
            // The background's brightness, place and kind, and the still's other texts, stay as they were.
            (bgmData_, fudoEffect_, screenEffect_) = (default, new(), new());
            // Copying with changes keeps the remaining fields; a new BGData here would also reset
            // brightness, position and kind.
            bgData_ = bgData_ with { bgIDStr_ = "", bgEffectStr_ = "" };
            stillData_ = stillData_ with { stillNumber_ = "" };
            seData_.Clear();
            isSepiaFlag_ =
                isSepiaWUFlag_ =
                isMonotoneFlag_ =
                isMonotoneWUFlag_ =
                isReversedFilmFlag_ =
                isReversedFilmWUFlag_ =
                    false;
            isCineScoFlag_ = isCineScoWhiteFlag_ = isBgBlurFlag_ = isFrontBlurFlag_ = isFilterBlackFlag_ = false;
        }

        /// <summary>
        /// A volume of 0 or a negative one is stored as 100, while 30 stays 30. Both pause flags
        /// are cleared, so new music does not inherit the pause of the music before it.
        /// </summary>
        public void SetBGM(int bgmId, int volume, bool isFade) =>
            bgmData_ = new(bgmId, volume < 1 ? FullVolume : volume, isPause_: false, isUnPause_: false, isFade);

        /// <summary>
        /// Id and volume are kept so that the paused music can still be identified. The two pause
        /// flags exclude each other, and the last call wins.
        /// </summary>
        public void SetPauseBGM() =>
            bgmData_ = bgmData_ with { isPause_ = true, isUnPause_ = false, isFadeBgm_ = false };

        public void SetUnPauseBGM() =>
            bgmData_ = bgmData_ with { isPause_ = false, isUnPause_ = true, isFadeBgm_ = false };

        /// <summary>
        /// The last sound in a slot wins: sound 5 and then sound 8 in slot 1 leave only sound 8, at
        /// the position in the list that sound 5 had.
        /// </summary>
        public void SetSE(int seId, int volume, int slot)
        {
            int index = seData_.FindIndex(sound => sound.seSlot_ == slot);
            if (index < 0)
                seData_.Add(new(seId, volume, slot));
            else
                seData_[index] = new(seId, volume, slot);
        }

        /// <summary>
        /// Replaces the whole record, so a null effect or brightness is stored as null and does not
        /// keep the earlier value. Only the id turns null into an empty text.
        /// </summary>
        public void SetBG(string? id, string? effect, string? brightness, float x, float y, bool isMC) =>
            bgData_ = new(id ?? "", effect, brightness, new(x, y), isMC);

        public void SetFudoEffect(string effectName, float fadeAlpha) => fudoEffect_ = new(true, effectName, fadeAlpha);

        /// <summary>
        /// The name and alpha remain readable; isEffect_ alone tells whether the effect is on.
        /// </summary>
        public void ClearFudoEffect() => fudoEffect_ = fudoEffect_ with { isEffect_ = false };

        public void SetScreenEffect(string? effectName) => screenEffect_ = new(true, effectName);

        public void SetStill(string? number, string? effect, string? brightness, string? position) =>
            stillData_ = new(number ?? "", effect, brightness, position);

        /// <summary>
        /// Resets the effect, brightness and position too, unlike Init, which empties only the
        /// number.
        /// </summary>
        public void DelStill() => stillData_ = new();

        /// <summary>Mini stills are not rebuilt after a skip.</summary>
        public void SetMiniStill() { }

        public void SetSkipStart(SubEvent.StoryCharacterManager portraits) { }
    }
}
