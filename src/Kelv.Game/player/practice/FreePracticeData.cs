/*
 * Tracks the player's practice run, the menus on offer and each character's practice level.
 * LoadFreePracticeDB replaces all three from a reply, Start and ReduceTime set new dates for the
 * run, and Finish or Cancel makes it idle. The clock also ends a run: once the end date has
 * passed, a working run counts as ended without a new reply. Get makes the instance on demand, and
 * DestroyInstance drops it together with the settings.
 */
namespace KelvApp;

/// <summary>The player's free practice as the server last told it: the running practice, levels, decks and campaigns.</summary>
public sealed partial class FreePracticeData
{
    public sealed record CharaStatusRecord(int Level, int Exp, int MaxLevel)
    {
        internal static CharaStatusRecord From(JSON2Object json) =>
            new(json.getInt("lv"), json.getInt("exp"), json.getInt("maxlv"));
    }

    const int StatusIdle = 0;
    const int StatusWorking = 1;
    const int StatusEnded = 2;

    static FreePracticeData? instance;

    readonly HashSet<int> _availableMenuIDSet = [];
    readonly Dictionary<int, CharaStatusRecord> _charaStatusDict = [];

    public int Status { get; private set; }
    public int MenuID { get; private set; }
    public Date? StartDate { get; private set; }
    public Date? EndDate { get; private set; }
    public UserSettings Settings { get; } = UserSettings.Get();

    /// <summary>
    /// Without an end date there is no run to time, so that counts as idle whatever the status.
    /// </summary>
    public bool IsIdle => Status == StatusIdle || EndDate is null;
    public bool IsWorking => Status == StatusWorking && EndDate is { } end && end > Util.JapaneseDate();
    /// <summary>
    /// Holds if the server said so, or if a working run has reached its end. With an end at 10:00
    /// the run is already ended at 10:00 exactly, since IsWorking needs a later end.
    /// </summary>
    public bool IsEnded => Status == StatusEnded || Status == StatusWorking && EndDate is not null && !IsWorking;

    /// <summary>Seconds to the end; negative once it has passed.</summary>
    public int LeftTime => Seconds(Util.JapaneseDate(), EndDate);
    public int ElapsedTime => Seconds(StartDate, Util.JapaneseDate());
    public int ActualTime => Seconds(StartDate, EndDate);

    static MasterData Tables => MasterData.Get();

    public static FreePracticeData Get() => instance ??= new();

    internal static void DestroyInstance()
    {
        instance = null;
        // The settings must go too, or the next instance would pick up the old object through
        // UserSettings.Get.
        UserSettings.DestroyInstance();
    }

    public bool IsAvailableMenuID(int menuId) => _availableMenuIDSet.Contains(menuId);

    /// <returns>Whether the server has sent a status for the character; else the values are a beginner's.</returns>
    public bool GetCharaStatus(int charaId, out int level, out int exp, out int maxLevel)
    {
        (level, exp, maxLevel) = CharaStatusOrBeginner(charaId);
        return _charaStatusDict.ContainsKey(charaId);
    }

    /// <summary>Forgets the player's state on a return to the title. Campaigns and settings stay.</summary>
    public void Reset()
    {
        InitStatus();
        _availableMenuIDSet.Clear();
        _charaStatusDict.Clear();
        _deckDictInActual.Clear();
        _deckDictInAppearance.Clear();
        ActiveDeckID = _headDeckID;
    }

    /// <summary>
    /// Cancel, Reset and each load come through here, so a new field of the run belongs in this
    /// tuple.
    /// </summary>
    public void InitStatus() => (Status, MenuID, StartDate, EndDate) = (StatusIdle, 0, null, null);

    public void LoadFreePracticeDB(JSON2Object json)
    {
        // Clears the old run first, because the menu and dates below are set only when the reply
        // has a run.
        InitStatus();
        Status = json.getInt("status");
        if (Status >= StatusWorking)
            SetProgress(Status, json.getInt("menuid"), json);
        _availableMenuIDSet.Clear();
        _availableMenuIDSet.UnionWith(json.ints("practiceMenu"));
        _charaStatusDict.Clear();
        foreach (var chara in json.objects("charaData"))
            _charaStatusDict[chara.getInt("id")] = CharaStatusRecord.From(chara);
        // While the tutorial seals campaigns, the reply's list isn't read and the earlier one
        // stays.
        if (!Tutorial.SealFreePracticeCampaign)
            LoadFreePracticeCampaignDB(json);
    }

    public void Start(int menuId, JSON2Object json) => SetProgress(StatusWorking, menuId, json);

    /// <summary>
    /// The reply brings a new status and new dates; the menu stays the same.
    /// </summary>
    public void ReduceTime(JSON2Object json) => SetProgress(json.getInt("status"), MenuID, json);

    public void Cancel() => InitStatus();

    /// <summary>To be called before the player model sees the same reply, since the snapshot reads it for "before".</summary>
    public Snapshot Finish(JSON2Object json)
    {
        // Must come before the loop below, which overwrites the statuses that the snapshot reads
        // as "before". MenuID keeps the finished menu, unlike after Cancel.
        var snapshot = new Snapshot(json);
        (Status, StartDate, EndDate) = (StatusIdle, null, null);
        // Characters that the reply doesn't name keep their status.
        foreach (var (charaId, status) in snapshot._afterCharaStatusDict)
            _charaStatusDict[charaId] = status;
        return snapshot;
    }

    /// <summary>
    /// The second map must hold each character of the first, or the lookup throws.
    /// </summary>
    public Snapshot DebugEditCharaLevel(IReadOnlyDictionary<int, int> levels, IReadOnlyDictionary<int, int> exps) =>
        DebugSetLevels(levels.Select(chara => (chara.Key, chara.Value, exps[chara.Key])));

    public Snapshot DebugResetCharaLevel(IEnumerable<int> charaIds) =>
        DebugSetLevels(charaIds.Select(id => (id, 1, 0)));

    /// <summary>
    /// Changes the local statuses without a reply and keeps each character's highest level. Only
    /// the two dictionaries of the snapshot are filled, so its money, player and music values stay
    /// 0.
    /// </summary>
    Snapshot DebugSetLevels(IEnumerable<(int CharaId, int Level, int Exp)> edits)
    {
        var snapshot = new Snapshot();
        foreach (var (charaId, level, exp) in edits)
        {
            var before = CharaStatusOrBeginner(charaId);
            _charaStatusDict[charaId] = before with { Level = level, Exp = exp };
            snapshot._beforeCharaStatusDict[charaId] = before;
            snapshot._afterCharaStatusDict[charaId] = before with { Level = level, Exp = 0 };
        }
        return snapshot;
    }

    /// <summary>
    /// An unknown character's highest level comes from the table; it is 1 while the tutorial seals
    /// practice or if the table is missing.
    /// </summary>
    CharaStatusRecord CharaStatusOrBeginner(int charaId) =>
        _charaStatusDict.GetValueOrDefault(charaId)
        ?? new(1, 0, Tutorial.SealFreePractice ? 1 : Tables.mFreePracticeLv?.GetMaxLevel(charaId) ?? 1);

    void SetProgress(int status, int menuId, JSON2Object json)
    {
        (Status, MenuID) = (status, menuId);
        // Unix seconds outgrow 32 bits in 2038.
        StartDate = Date.InJapan(json.getLong("startdt"));
        EndDate = Date.InJapan(json.getLong("enddt"));
    }

    /// <summary>
    /// A missing date gives 0, so a LeftTime of 0 can mean either no run or one that ends right
    /// now; IsIdle tells them apart.
    /// </summary>
    static int Seconds(Date? from, Date? to) => from is null || to is null ? 0 : Util.DifferenceTimeSec(from, to);
}
