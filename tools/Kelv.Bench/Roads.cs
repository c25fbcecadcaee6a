namespace Kelv.Bench;

/// <summary>The ways to what is measured, in the playtests' language.</summary>
static class Roads
{
    public const string ToHome = """
        start veteran
        tap 667 375 until LogoApBack
        tap "TAP TO START"
        wait "ダウンロード確認"
        tap "OK"
        wait Canvas2/SSRCanvas/Video/movie
        wait 5
        """;

    public const string FromHomeToList = """
        tap Option/btn_okini
        tap "背景"
        wait "海浜公園"
        """;

    public const string FromDialogToHome = """
        tap "ＯＫ"
        tap BackButton
        """;

    public const string ToTwoPortraits = """
        start fresh
        tap 667 375 until LogoApBack
        tap "TAP TO START"
        tap "利用規約に同意する"
        tap "OK"
        tap username/label_033_normal/normal/InputField
        type "かなで\n"
        tap "決定"
        tap 667 690 until "小さな声で、続きを口ずさむ"
        tap "小さな声で、続きを口ずさむ"
        tap 667 690 until "どうして、あそこで止まったの？"
        tap "どうして、あそこで止まったの？"
        tap 667 690 until "最後の演奏会になった"
        """;

    public const string FromHomeToWalk = """
        tap "クエスト" until screen QuestSelect
        tap "メインクエスト"
        wait screen MainQuestTop
        wait 2
        tap "章変更"
        wait screen MainQuestMap
        wait 1.5
        tap "1章　十年ぶりの音合わせ"
        wait no screen MainQuestMap
        wait "第１章"
        wait 2
        tap MiddleLeft/WalkButton
        wait screen WalkScene
        wait 3
        """;

    /// <summary>From home to home. Each step opens one screen, which is known by its class.</summary>
    public static readonly (string Steps, string Screen)[] Tour =
    [
        ("tap btn_news", "NoticeWindow"),
        ("tap \"すべて既読にする\"", "NormalDialog"),
        ("tap \"キャンセル\" \n tap \"閉じる\" \n tap Option/btn_okini", "MyPageSettingWindow"),
        ("back \n tap \"メニュー\"", "MenuTop"),
        ("tap \"ヘルプ\"", "HelpWindow"),
        ("tap BackButton \n tap \"オプション\"", "OptionMenu"),
        ("tap BackButton \n tap \"お問い合わせ\"", "QuestionDeskWindow"),
        ("back \n tap \"プロフィール\"", "MyProfileWindow"),
        ("tap Closet/Btn_change/button_078_normal", "ClosetWindow"),
        ("back \n tap \"ホーム\" \n wait no screen MenuTop", "Mypage"),
    ];

    public static Driver NewDriver() => new(Path.Combine(BuiltFiles.Root, "shots"));

    public static void Play(this Driver driver, string steps) => new Script("bench", steps).Play(driver);

    public static void Visit(this Driver driver, string steps, string screen) =>
        driver.Play($"{steps} \n wait screen {screen} \n wait 2");
}
