/*
 * Keeps what one playback has to remember: auto and skip modes, screen effect, season, costumes,
 * accessories, message, concert clock and values stored by name. Most of it is plain state that
 * callers set and read, and few setters touch more than their own value. Accessories are looked up
 * in the master data when a character is first asked for, and costumes fall back to one shared by
 * everyone. The screen effect reaches the skip record only when UpdateScreenEffect is called.
 */
using System.Globalization;

namespace KelvApp;

public sealed partial class StorySubEvent
{
    /// <summary>The state of one playback: the player's modes and what the scripts have set. It carries over between sub-events.</summary>
    public sealed class ConditionData
    {
        /// <summary>
        /// Held in a single field, so sepia and monotone replace each other and are never on
        /// together.
        /// </summary>
        public enum SCR_EFFECT
        {
            NONE,
            SEPIA,
            MONOTONE,
        }

        /// <summary>Which of a portrait's accessories are shown: instrument, tears, cheek, glasses and headgear.</summary>
        public sealed class FacePartsStatus
        {
            public bool acce1Flag_,
                acce2Flag_,
                acce3Flag_,
                acce4Flag_,
                acce5Flag_;

            /// <summary>
            /// Starts from the character's row in the master data. Without a row, the instrument,
            /// glasses and headgear are shown, and tears and cheek are hidden.
            /// </summary>
            public FacePartsStatus(int charaId) =>
                (acce1Flag_, acce2Flag_, acce3Flag_, acce4Flag_, acce5Flag_) = MasterData
                    .Get()
                    .mStoryCharaData.Get(charaId)
                    is { } row
                    ? (
                        row.acce1InstDef_,
                        row.acce2TearsDef_,
                        row.acce3CheakDef_,
                        row.acce4GlassDef_,
                        row.acce5HeadGiarDef_
                    )
                    : (true, false, false, true, true);

            /// <summary>
            /// Accessories are numbered from 1 to 5 in the order of the fields: 3 with true shows
            /// the cheek. Any other number changes nothing.
            /// </summary>
            public void SetAcceFlag(int accessory, bool on)
            {
                acce1Flag_ = accessory == 1 ? on : acce1Flag_;
                acce2Flag_ = accessory == 2 ? on : acce2Flag_;
                acce3Flag_ = accessory == 3 ? on : acce3Flag_;
                acce4Flag_ = accessory == 4 ? on : acce4Flag_;
                acce5Flag_ = accessory == 5 ? on : acce5Flag_;
            }
        }

        /// <summary>
        /// Cannot be changed once made, so SetMessage replaces text and window flag together.
        /// </summary>
        public sealed record MessageData(string message_, bool windowClose_);

        /// <summary>A name that the name plate shows in place of these talkers' own.</summary>
        public sealed record SpecialTalkerName(List<string> talkerID_, string name_);

        public const int TIME_DAY = 0;
        public const int TIME_EVE = 1;
        public const int TIME_NIG = 2;
        public const int SEASON_SPAU = 0;
        public const int SEASON_SUM = 1;
        public const int SEASON_WIN = 2;

        /// <summary>
        /// Filled by GetFacePartsStatus on demand; a character missing here has not been asked for
        /// yet.
        /// </summary>
        readonly Dictionary<int, FacePartsStatus> faceDict_ = [];
        /// <summary>
        /// Holds only costumes set for single characters since the last one set for everyone.
        /// </summary>
        readonly Dictionary<int, int> coordDict_ = [];
        /// <summary>
        /// The costume of each character without an entry of its own, 0 until a script sets one.
        /// </summary>
        int allCoord_;

        public bool isFirstFlag_ { get; private set; }
        public bool isRecollectionFlag_ { get; private set; }

        /// <summary>A fade covered the screen when the playback began.</summary>
        public bool isPriorFadeFlag_ { get; private set; }
        public DriveType driveType_ { get; private set; }
        public bool isExpandMenuFlag_ { get; private set; }
        /// <summary>
        /// Starts from the player's saved setting; later changes go through SetAuto, which saves
        /// them only on request.
        /// </summary>
        public bool isAutoFlag_ { get; private set; } = UserData.Get().config.is_story_auto;
        public bool isHighSpeedAutoFlag_ { get; private set; }

        /// <summary>The factor on story time in auto mode.</summary>
        public float autoSpeed_ { get; private set; } = 1;
        public bool isSkipFlag_ { get; private set; }

        /// <summary>Skipping also passes choices, by their first option.</summary>
        public bool isDialogSkipFlag_ { get; private set; }
        public bool isGetItemFlag_ { get; private set; }
        public bool isEchoFlag_ { get; private set; }
        /// <summary>
        /// One record for the whole playback; it is filled in place and not replaced.
        /// </summary>
        public SkipStackData skipStackData_ { get; } = new();
        public SCR_EFFECT ScreenEffect { get; private set; }

        /// <summary>The screen effect also covers the portraits.</summary>
        public bool bWaistUp { get; private set; }
        public bool nowIsMCBG_ { get; set; }
        public string? nowBG_ { get; set; }
        public int nowSeasonID_ { get; set; }
        public int NowTalkerID_ { get; set; }
        public OrderedDictionary<int, SpecialTalkerName> specialTalkerName_ { get; } = [];
        public bool concertFlag_ { get; private set; }
        public float concertTime_ { get; private set; }
        public bool isVoiceDownloaded_ { get; set; }
        public string? talkerName_ { get; set; }
        public int voiceID_ { get; private set; } = 1;
        public MessageData messageData_ { get; private set; } = new("", false);
        /// <summary>
        /// Values by character, then by name. The outer dictionary keeps the characters in the
        /// order in which they first got a value.
        /// </summary>
        public OrderedDictionary<int, Dictionary<string, string>> tempCharaDict_ { get; } = [];
        public Dictionary<string, string> tempDict_ { get; } = [];

        /// <summary>Materials made for portraits, destroyed when the playback ends.</summary>
        public List<Material> wuMaterialList_ { get; } = [];

        // Unix milliseconds at the download's start, after its size check and at its end; then its size.
        public long debugTime1_ { get; set; }
        public long debugTime2_ { get; set; }
        public long debugTime3_ { get; set; }
        public string debugString_ { get; set; } = "";

        public void SetFirst(bool on) => isFirstFlag_ = on;

        public void SetRecolletion(bool on) => isRecollectionFlag_ = on;

        public void SetGetItem(bool on) => isGetItemFlag_ = on;

        public void SetPriorFadeFlag(bool on) => isPriorFadeFlag_ = on;

        public void SetExpandMenu(bool on) => isExpandMenuFlag_ = on;

        public void SetHighSpeedAuto(bool on) => isHighSpeedAutoFlag_ = on;

        public void SetEchoFlag(bool on) => isEchoFlag_ = on;

        public void SetDriveType(DriveType type) => driveType_ = type;

        /// <summary>
        /// With save false the change holds for this playback only, and the player's setting stays.
        /// The speed is read from the config on each call, even when auto is being turned off.
        /// </summary>
        public void SetAuto(bool on, bool save)
        {
            var config = UserData.Get().config;
            isAutoFlag_ = on;
            if (save)
                config.is_story_auto = on;
            // Setting 1 makes the factor 5, setting 3 makes it 0.5, and any other value leaves
            // story time at its normal pace.
            autoSpeed_ = config.auto_speed switch
            {
                1 => 5,
                3 => 0.5f,
                _ => 1,
            };
        }

        /// <summary>
        /// The two flags are set together, so a caller that changes one has to pass the current
        /// value of the other.
        /// </summary>
        public void SetSkip(bool skip, bool dialogSkip) => (isSkipFlag_, isDialogSkipFlag_) = (skip, dialogSkip);

        public void SetVoiceID(int voiceId) => voiceID_ = voiceId;

        public void SetMessage(string message, bool windowCloses) => messageData_ = new(message, windowCloses);

        public void SetSepiaEffect(bool waistUp) => (ScreenEffect, bWaistUp) = (SCR_EFFECT.SEPIA, waistUp);

        public void SetMonotoneEffect(bool waistUp) => (ScreenEffect, bWaistUp) = (SCR_EFFECT.MONOTONE, waistUp);

        /// <summary>
        /// Does not touch the skip record, which keeps the last effect copied into it.
        /// </summary>
        public void ResetScreenEffect() => (ScreenEffect, bWaistUp) = (SCR_EFFECT.NONE, false);

        /// <summary>Copies the screen effect, if there is one, into the skip record.</summary>
        public void UpdateScreenEffect()
        {
            // Turns the other effect's flag off, so that the record never names both. The other's
            // WU flag keeps its old value, and so does not by itself tell that its effect is on.
            // With no effect the record stays as it is.
            var record = skipStackData_;
            if (ScreenEffect == SCR_EFFECT.MONOTONE)
                (record.isSepiaFlag_, record.isMonotoneFlag_, record.isMonotoneWUFlag_) = (false, true, bWaistUp);
            else if (ScreenEffect == SCR_EFFECT.SEPIA)
                (record.isMonotoneFlag_, record.isSepiaFlag_, record.isSepiaWUFlag_) = (false, true, bWaistUp);
        }

        /// <summary>
        /// Changes the stored status itself, so the setting lasts for the rest of the playback.
        /// </summary>
        public void SetFaceParts(int charaId, int accessory, bool on) =>
            GetFacePartsStatus(charaId).SetAcceFlag(accessory, on);

        public void SetFaceParts(string? charaId, string? accessory, bool on)
        {
            // Both texts have to be numbers; otherwise the call is ignored.
            if (charaId.AsInt() is { } chara && accessory.AsInt() is { } number)
                SetFaceParts(chara, number, on);
        }

        /// <summary>
        /// The first call for a character builds its status from the master data and stores it.
        /// Later calls return that same object, with the changes scripts have made since.
        /// </summary>
        public FacePartsStatus GetFacePartsStatus(int charaId) =>
            faceDict_.TryGetValue(charaId, out var status) ? status : faceDict_[charaId] = new(charaId);

        /// <param name="charaId">Negative for everyone.</param>
        public void SetCoord(int charaId, int costume)
        {
            if (charaId >= 0)
            {
                coordDict_[charaId] = costume;
                return;
            }
            // A costume for everyone also wipes the single ones. After costume 2 for character 5
            // and then 3 for everyone, character 5 wears 3; a later 4 for character 5 changes that
            // character alone.
            allCoord_ = costume;
            coordDict_.Clear();
        }

        /// <summary>
        /// Gives the character's own costume if there is one, else the one for everyone.
        /// </summary>
        public int CheckCoord(int charaId) => coordDict_.GetValueOrDefault(charaId, allCoord_);

        public void SetNowSeason(int season) => nowSeasonID_ = season;

        public int GetNowSeason() => nowSeasonID_;

        /// <summary>
        /// Sets the clock back to 0, so a second concert does not go on from the first one's time.
        /// </summary>
        public void StartConcert() => (concertFlag_, concertTime_) = (true, 0);

        /// <summary>
        /// Leaves the clock at its last value; only StartConcert and InitConcertTime set it back.
        /// </summary>
        public void EndConcert() => concertFlag_ = false;

        public void InitConcertTime() => concertTime_ = 0;

        /// <summary>
        /// Adds the time whether or not a concert is on, so the caller decides when the clock runs.
        /// </summary>
        public void UpdateConcertTime(float seconds) => concertTime_ += seconds;

        /// <summary>
        /// A name already in use gets the new value.
        /// </summary>
        public void SetTempDict(string name, string value) => tempDict_[name] = value;

        /// <summary>
        /// Stored as text in the invariant culture, so that a number reads the same whatever the
        /// player's language settings.
        /// </summary>
        public void SetTempDict(string name, int value) =>
            SetTempDict(name, value.ToString(CultureInfo.InvariantCulture));

        public void SetTempCharaDict(int charaId, string name, string value)
        {
            // Adds an empty dictionary only for a character not seen before, so values stored
            // earlier survive and the next line finds an entry.
            tempCharaDict_.TryAdd(charaId, []);
            tempCharaDict_[charaId][name] = value;
        }

        public void SetTempCharaDict(int charaId, string name, int value) =>
            SetTempCharaDict(charaId, name, value.ToString(CultureInfo.InvariantCulture));

        public void AddWUMaterial(Material material) => wuMaterialList_.Add(material);

        // A material of ours holds nothing outside the managed heap, so letting go of it is all its destruction takes.
        public void DelWUMaterial(Material material) => wuMaterialList_.Remove(material);

        public bool CheckAutoProc() => false;
    }
}
