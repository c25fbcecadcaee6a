/*
 * Keeps small pieces of state in files of their own: news, my-page image, lucky bag badge, user
 * data, button state and events. The first three are game files with a layout set here. The others
 * are account files, wiped when the account changes, and hold a JSON document whose content is up
 * to the caller.
 */
namespace KelvApp;

public static partial class LocalSave
{
    static readonly LocalFile NewsFile = LocalFile.Game(NEWS_FILE_PATH);
    static readonly LocalFile MyPageFile = LocalFile.Game(MY_PAGE_PATH);
    static readonly LocalFile LuckyBagFile = LocalFile.Game(LUCKY_BAG_DATA_PATH);
    static readonly LocalFile UserDataFile = LocalFile.Account(LOCAL_USERDATA_FILE_PATH);
    static readonly LocalFile ButtonStateFile = LocalFile.Account(LOCAL_BTN_STATE_FILE_PATH);

    public static void SaveNews() =>
        NewsFile.Write(
            new()
            {
                ["version"] = 1,
                ["pushFlag"] = Bit(Player.NewsSave_.pushFlag),
                ["time"] = Player.NewsSave_.time,
            }
        );

    public static void LoadNews()
    {
        // A missing or unversioned file leaves the current news state as it is.
        if (NewsFile.ReadVersioned() is not { } json)
            return;
        Player.NewsSave_.pushFlag = json.getInt("pushFlag") == 1;
        Player.NewsSave_.time = json.getLong("time");
    }

    public static void MyPageSave(int imageIndex) => MyPageFile.Write(new() { ["idxMyPgImg"] = imageIndex });

    /// <summary>
    /// This file is saved without a version, so ReadVersioned would reject it; no file means image
    /// 0.
    /// </summary>
    public static int MyPageLoad() => MyPageFile.Read()?.getInt("idxMyPgImg") ?? 0;

    public static void SaveLuckyBagBadgeFlag(bool isErased) =>
        LuckyBagFile.Write(new() { ["date"] = Now(), ["flag"] = Bit(isErased) });

    /// <summary>
    /// The caller's value is the default: it stays when there is no file.
    /// </summary>
    public static void LoadLuckyBagBadgeFlag(ref bool isErased)
    {
        if (LuckyBagFile.Read() is { } json)
            isErased = json.getInt("flag") > 0;
    }

    public static void SaveLocalUserData(JSON2Object json) => UserDataFile.Write(json);

    public static JSON2Object? LoadLocalUserData() => UserDataFile.Read();

    public static void SaveLocalBtnState(JSON2Object json) => ButtonStateFile.Write(json);

    public static JSON2Object? LoadLocalBtnState() => ButtonStateFile.Read();

    public static void SaveLocalEvent(int scheduleId, JSON2Object json) => EventFile(scheduleId).Write(json);

    public static JSON2Object? LoadLocalEvent(int scheduleId) => EventFile(scheduleId).Read();

    /// <summary>
    /// The path is built from the schedule id, so saving and loading must use the same id.
    /// </summary>
    static LocalFile EventFile(int scheduleId) => LocalFile.Account(LOCAL_EVENT_SAVE_PATH(scheduleId));
}
