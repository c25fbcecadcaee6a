namespace KelvApp;

/// <summary>The title screen's debug menu: the settings files, the account, the local time and the protocol tester.</summary>
public sealed partial class DebugMenuTitle : DebugScreen
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        DELTE_CACHE,
        DELTE_EIZOKU,
        MOVE_CACHE,
        ACCOUNT_RELOAD,
        ORDER_FRIENDS,
        LOCAL_TIME_CHANGE,
        PROTOCOL_TEST,
    }

    /// <summary>One entry of the menu.</summary>
    public sealed class DebugExecPair(string buttonName, MainExec exec)
    {
        public string buttonName { get; } = buttonName;
        public MainExec exec { get; } = exec;
    }

    public const int COL_NUM = 5;
    public const int EDIT_SHOW_ID_DIGIT = 100_000_000;
    public const int EDIT_SHOW_ID_MIN = 0;
    public const int EDIT_SHOW_ID_MAX = 999_999_999;
    const string TestAccountPattern = "regist_*";
    const int TopMenuRowObjects = 8;

    readonly UserData m_UserData = UserData.Get();
    static DBConnect Db => DBConnect.Get();
    MainExec m_MainExec;
    readonly List<List<DebugExecPair>> topScrollExec_ = [];
    readonly List<Node> topScrollRect_ = [];
    SavingScrollObject? topScroll_;
    Node rtOrderFriends = null!;
    internal int ShowID;
    Text CurrentCacheForWritingTxt = null!;
    Text TemporaryCachePathTxt = null!;
    Text PersistentDataPathTxt = null!;

    public override IEnumerator Drive() => MainStep();

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    protected override bool HidesCommonParts => true;

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();
        InitOrderFriends();
    }

    void InitOrderFriends()
    {
        rtOrderFriends = Get("UICanvas/RectMask/OrderFriends");
        rtOrderFriends.SetActive(false);
    }

    /// <summary>The entries, row by row. The fourth slot of the first row holds the bulk friend request.</summary>
    static List<List<DebugExecPair>> Entries() =>
        [
            [
                new("削除\n永続", MainExec.DELTE_EIZOKU),
                new("削除\nキャッシュ", MainExec.DELTE_CACHE),
                new("移動\n永続->キャッシュ", MainExec.MOVE_CACHE),
                new("一括\nフレンド申請", MainExec.ORDER_FRIENDS),
                new("アカウント再読み込み", MainExec.ACCOUNT_RELOAD),
            ],
            [new("ローカル時間変更", MainExec.LOCAL_TIME_CHANGE), new("プロトコル\nテスト", MainExec.PROTOCOL_TEST)],
        ];

    void InitMain()
    {
        m_MainExec = MainExec.NONE;
        var top = Get("UICanvas/RectMask/TopMenu");
        top.Get<QRWCommonButton>("BackButton").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        CurrentCacheForWritingTxt = top.Get<Text>("Path/CachePathText");
        TemporaryCachePathTxt = top.Get<Text>("Path/TemporaryPathText");
        PersistentDataPathTxt = top.Get<Text>("Path/PersistentPathText");
        CurrentCacheForWritingTxt.Value = App.Assets.CacheFolder.TrimEnd('/');
        TemporaryCachePathTxt.Value = ConstData.CACHE_PATH.TrimEnd('/');
        PersistentDataPathTxt.Value = ConstData.PERSISTENT_PATH.TrimEnd('/');
        var window = top.Get("Window");
        var (width, height) = (window.Size.X, window.Size.Y);
        SavingScrollObject.Release(ref topScroll_);
        topScrollRect_.Clear();
        topScroll_ = new SavingScrollObject(window, width, height - 10).Position(0, -5).Padding(0, 20).Spacing(10);
        var rowTemplate = Templates.Get(DebugMenu.TopMenuScrollOnePath);
        for (int i = 0; i < TopMenuRowObjects; i++)
        {
            var row = rowTemplate.Build();
            topScroll_.AddObject(row, row.SizeDelta.X, row.SizeDelta.Y, UpdateTopMenuScrollOne);
            topScrollRect_.Add(row);
        }
        topScrollExec_.Clear();
        topScrollExec_.AddRange(Entries());
        topScroll_.ObjectCommit(topScrollExec_.Count, true);
    }

    void UpdateTopMenuScrollOne(int index, int count)
    {
        DebugMenuGrid.FillRow(
            topScrollRect_[index],
            topScrollExec_[count],
            COL_NUM,
            entry => entry.buttonName,
            entry => m_MainExec = entry.exec
        );
    }

    IEnumerator MainStep()
    {
        InitMain();
        yield return Root.Get().FadeIn(Root.FadeSeconds);
        while (true)
        {
            var exec = m_MainExec;
            if (exec == MainExec.CLOSE)
            {
                Sound.Get().PlaySe(Sound.Se.CANCEL);
                yield return Root.Get().TitleFadeOut(Root.FadeSeconds, 0, 0, 0);
                yield break;
            }
            if (
                exec switch
                {
                    MainExec.DELTE_CACHE => RemoveCache(),
                    MainExec.DELTE_EIZOKU => RemoveEizoku(),
                    MainExec.MOVE_CACHE => MoveCache(),
                    MainExec.ACCOUNT_RELOAD => AccountReload(),
                    MainExec.ORDER_FRIENDS => OrderFriends(),
                    MainExec.LOCAL_TIME_CHANGE => LocalTimeChange(),
                    MainExec.PROTOCOL_TEST => ProtocolTest(),
                    _ => null,
                } is
                { } action
            )
                yield return action;
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    IEnumerator LocalTimeChange() => DriveSubScene<DebugLocalTime>();

    IEnumerator ProtocolTest() => DriveSubScene<DebugProtocolTest>();

    IEnumerator Ask(string title, string[] lines, SimpleFunc onYes) =>
        YesNoDialogStep(new(title, lines), onYes, "はい", "いいえ");

    /// <summary>What a settings-file tool did, below an empty first line.</summary>
    IEnumerator Notice(string line) => SimpleDialogStep(new("確認", "", line));

    /// <summary>The one-line dialog of the account tools.</summary>
    IEnumerator AccountNotice(string line) => SimpleDialogStep(new("確認", line));

    IEnumerator RemoveCache()
    {
        bool agrees = false;
        yield return Ask(
            "ファイル削除",
            ["キャッシュフォルダにある", "環境設定データファイルを削除します。", "よろしいですか."],
            () => agrees = true
        );
        if (!agrees)
            yield break;
        LocalSave.RemoveCacheConfig();
        yield return Notice("削除しました。");
    }

    IEnumerator RemoveEizoku()
    {
        bool agrees = false;
        yield return Ask(
            "ファイル削除",
            ["永続フォルダにある", "環境設定データファイルを削除します。", "よろしいですか."],
            () => agrees = true
        );
        if (!agrees)
            yield break;
        LocalSave.RemoveConfig();
        yield return Notice("削除しました。");
    }

    IEnumerator MoveCache()
    {
        bool agrees = false;
        yield return Ask(
            "ファイル移動",
            ["環境設定データを", "永続フォルダからキャッシュフォルダに移動します。", "よろしいですか."],
            () => agrees = true
        );
        if (!agrees)
            yield break;
        LocalSave.LoadConfig();
        // The game file is the only copy of the settings until the cache file is written: a failed write keeps it.
        if (!LocalSave.SaveCacheConfig())
        {
            yield return Notice("移動できませんでした。");
            yield break;
        }
        LocalSave.RemoveConfig();
        yield return Notice("移動しました。");
    }

    /// <summary>
    /// An account file's three values, or null when it cannot be read. A text cut short or malformed gives what could
    /// be read of it; a value it lacks is empty.
    /// </summary>
    static (string Uuid, string Key, string ShowId)? ReadAccount(string? fileName)
    {
        byte[]? bytes = fileName is null ? Util.LoadPersistentFile() : Util.LoadFile(Util.PersistentPath(fileName));
        if (bytes is not null && KeyStore.IsProtected(bytes))
            bytes = App.Host.Keys.Unprotect(bytes);
        if (bytes is null)
            return null;
        var account = JSON2Parser.parseEscapedObject(Util.BytesToUTF8(bytes), out _);
        return (account.getString("uuid"), account.getString("key"), account.getString("show_id"));
    }

    /// <summary>The account's two ids; the key stays out of the log.</summary>
    internal static void TraceAccount(string uuid, string showId)
    {
        if (!DebugFlag.Value(DebugFlag.Type.CONNECT_TRACE))
            return;
        Util.Tr($"uuid : {uuid}");
        Util.Tr($"show_id : {showId}");
    }

    IEnumerator AccountReload() => AccountReload(null, true);

    /// <summary>Logs in with an account file; one that cannot be read leaves no account held and shows nothing.</summary>
    internal IEnumerator AccountReload(string? fileName, bool bDisp)
    {
        m_UserData.InitAccount();
        if (ReadAccount(fileName) is not var (uuid, key, showId))
            yield break;
        m_UserData.SetRegist(uuid, key, showId);
        TraceAccount(uuid, showId);
        yield return Db.Login(uuid, key);
        if (Db.IsCompleted)
        {
            m_UserData.SetLoginDB(Db.m_ResponseJson);
            AppsFlyerManager.SetCustomerUserID(uuid);
            AppsFlyerManager.Login();
            if (bDisp)
                yield return AccountNotice("再読み込み成功");
        }
        else if (Db.m_ResultCode == DBConnect.ResultCode.UserIsNotFound)
            yield return AccountNotice(
                ConstData.AppMode_Release ? "ユーザーが存在しません" : "サーバーにユーザー情報がありません"
            );
    }

    /// <summary>A show id moved by a signed step, within the id's range.</summary>
    public static int EditedShowId(int showId, int value) =>
        value < 1
            ? (int)Math.Max((long)showId + value, EDIT_SHOW_ID_MIN)
            : (int)Math.Min((long)showId + value, EDIT_SHOW_ID_MAX);

    void EditShowID(int value)
    {
        ShowID = EditedShowId(ShowID, value);
        UpdateEditData();
    }

    void UpdateEditData()
    {
        for (long place = 1; place <= EDIT_SHOW_ID_DIGIT; place *= 10)
            rtOrderFriends.Get<Text>($"Window/Value/Text{place}").Value = $"{ShowID / place % 10}";
    }

    IEnumerator OrderFriends()
    {
        var window = rtOrderFriends.Get("Window");
        for (int place = 1; place <= EDIT_SHOW_ID_DIGIT; place *= 10)
        {
            int step = place;
            window.Get<QRWCommonButton>($"Plus{place}Button").SetOnClick(() => EditShowID(step));
            window.Get<QRWCommonButton>($"Minus{place}Button").SetOnClick(() => EditShowID(-step));
        }
        bool isDecided = false,
            isBack = false;
        window.Get<QRWCommonButton>("Decision").SetOnClick(() => isDecided = true);
        rtOrderFriends.Get<QRWCommonButton>("BackButton").SetOnClick(() => isBack = true);
        rtOrderFriends.SetActive(true);
        // An id that is not a number, as before any account, starts the editor at 0.
        ShowID = int.TryParse(m_UserData.m_ShowID, out int id) ? id : 0;
        UpdateEditData();
        while (true)
        {
            if (isBack)
            {
                rtOrderFriends.SetActive(false);
                yield break;
            }
            if (isDecided)
            {
                isDecided = false;
                yield return FindOrderFriends();
            }
            yield return null;
        }
    }

    /// <summary>A friend request to the edited id from each test account; the last one read stays logged in.</summary>
    internal IEnumerator FindOrderFriends()
    {
        string[] files = Directory.Exists(ConstData.PERSISTENT_PATH)
            ? Directory.GetFiles(ConstData.PERSISTENT_PATH, TestAccountPattern, SearchOption.TopDirectoryOnly)
            : [];
        foreach (string file in files)
        {
            yield return AccountReload(Path.GetFileName(file), false);
            yield return Db.SendOrderFriends($"{ShowID}");
        }
        yield return AccountNotice("一括フレンド申請終了");
    }
}
