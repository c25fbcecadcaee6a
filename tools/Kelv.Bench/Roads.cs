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

    /// <summary>From home through the chapter map to the first chapter's stage.</summary>
    const string FromHomeToChapterOne = """
        tap "クエスト" until screen QuestSelect
        tap "メインクエスト"
        wait screen MainQuestTop
        wait 2
        tap "章変更"
        wait screen MainQuestMap
        wait 1.5
        tap "1章　十年ぶりの音合わせ"
        wait no screen MainQuestMap
        """;

    public const string ToConcert =
        """
            start veteran
            tap 667 375 until LogoApBack
            tap "TAP TO START"
            wait "ダウンロード確認"
            tap "OK"
            wait screen Mypage
            """
        + "\n"
        + FromHomeToChapterOne
        + "\n"
        + """
            wait 2
            drag 1200 400 100 400
            wait 0.5
            drag 1200 400 100 400
            wait 0.5
            drag 1200 400 100 400
            wait 1
            tap Content/Point_16/Button
            wait screen FormationEdit
            wait 1.5
            tap RecommendButton
            wait "おまかせ編成"
            tap RecommendFilter/Btn_OK/button_036_normal
            wait 1.5
            tap "決定"
            tap "開演する"
            wait screen Concert
            wait "天野灯里"
            wait 1
            """;

    /// <summary>The first street live, through the debug menu, at its command phase.</summary>
    public const string ToBattle = """
        start veteran debug
        tap 667 375 until "ダウンロード確認"
        tap "OK"
        wait screen Mypage
        tap "デバッグ"
        wait screen DebugMenu
        drag 667 600 667 150
        drag 667 600 667 150
        tap "指定クエスト"
        wait "クエストクリア"
        tap "−10"
        tap "−10"
        tap "−10"
        tap "−10"
        tap "プレイ"
        wait screen QuestDetail
        tap "編成へ"
        wait screen FormationEdit
        tap "ライブ開始"
        wait screen Battle
        wait "スタート"
        wait 2
        """;

    /// <summary>The order is chosen for the player, and the members play it to the audience.</summary>
    public const string StartTurn = """
        tap "おまかせ"
        wait 1
        tap "スタート"
        wait 3
        """;

    public const string BackToCommands = """
        wait "スタート"
        wait 1
        """;

    public const string FromHomeToWalk =
        FromHomeToChapterOne
        + "\n"
        + """
            wait "第１章"
            wait 2
            tap MiddleLeft/WalkButton
            wait screen WalkScene
            wait 3
            """;

    /// <summary>Through the weekly mission to free practice, where a party is sent off and plays its menu.</summary>
    public const string FromHomeToPractice = """
        tap btn_mission
        wait screen MissionWindow
        wait "今日のあいさつ"
        drag 700 560 700 160
        wait 1
        drag 700 560 700 160
        wait 1
        drag 700 560 700 160
        wait 1
        tap 915 514
        wait screen FreePractice
        wait "音階練習"
        wait 1
        tap "音階練習"
        wait "練習開始"
        wait 2
        tap "練習開始"
        wait "練習終了まで"
        wait 3
        """;

    /// <summary>From home to home. Each step opens one screen, which is known by its class.</summary>
    public static readonly (string Steps, string Screen)[] Tour =
    [
        ("tap btn_news", "NoticeWindow"),
        ("tap \"すべて既読にする\"", "NormalDialog"),
        ("tap \"キャンセル\" \n tap \"閉じる\" \n tap Option/btn_okini", "MyPageSettingWindow"),
        ("back \n tap btn_mission", "MissionWindow"),
        ("back \n tap btn_present", "Gift"),
        ("back \n tap \"クエスト\" until screen QuestSelect", "QuestSelect"),
        ("tap \"メインクエスト\"", "MainQuestTop"),
        ("tap \"メンバー\"", "CardDeckMenu"),
        ("tap \"メンバー一覧\"", "MemberList"),
        ("back \n tap \"ストーリー\"", "StorySelect"),
        ("tap \"スカウト\"", "Gacha3"),
        ("tap \"ショップ\"", "ShopTop"),
        ("tap \"メニュー\" until screen MenuTop", "MenuTop"),
        ("tap \"ヘルプ\"", "HelpWindow"),
        ("tap BackButton \n tap \"オプション\"", "OptionMenu"),
        ("tap BackButton \n tap \"お問い合わせ\"", "QuestionDeskWindow"),
        ("back \n tap \"プロフィール\"", "MyProfileWindow"),
        ("tap Closet/Btn_change/button_078_normal", "ClosetWindow"),
        (
            "back \n wait no screen ClosetWindow \n back \n wait no screen MyProfileWindow \n tap \"フレンド\"",
            "FriendWindow"
        ),
        ("back \n tap \"ギャラリー\"", "GalleryScene"),
        ("tap \"ホーム\" \n wait no screen MenuTop", "Mypage"),
    ];

    public static Driver NewDriver() => new(Path.Combine(BuiltFiles.Root, "shots"));
}
