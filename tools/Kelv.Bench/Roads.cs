/*
 * Holds the scripts that bring the game from a launch, or from a known screen, to the scene to be
 * measured, and makes the drivers that play them. Roads that open with a start step launch the
 * game themselves; the others need the screen that an earlier road ends on, so they follow it on
 * the same driver. Longer roads are joined from shorter ones. The tour is a list instead: its
 * stops are visited in order, each from the screen where the last one ended, and its final stop is
 * home, so that it can be repeated.
 */
namespace Kelv.Bench;

/// <summary>The ways to what is measured, in the playtests' language.</summary>
static class Roads
{
    /// <summary>
    /// Waits for the movie object under Canvas2/SSRCanvas and then 5 more, where ToConcert goes on
    /// as soon as screen Mypage is up, so what follows begins on a home screen that has had time to
    /// settle. ScreenVisits plays this road before it sets its own frame hook, which keeps the
    /// launch out of its readings, and the tour's first step, the tap on btn_news, starts from
    /// where it ends.
    /// </summary>
    public const string ToHome = """
        start veteran
        tap 667 375 until LogoApBack
        tap "TAP TO START"
        wait "ダウンロード確認"
        tap "OK"
        wait Canvas2/SSRCanvas/Video/movie
        wait 5
        """;

    /// <summary>
    /// Needs the home screen, as ToHome leaves it. The button btn_okini opens the window that the
    /// tour knows as MyPageSettingWindow, and 背景 is then tapped inside it. The last line waits for
    /// the picture of one entry, icon_still, and not for a screen, so the road ends only when the
    /// list has something to show.
    /// </summary>
    public const string FromHomeToList = """
        tap Option/btn_okini
        tap "背景"
        wait Node_mypage_bg_1/icon_still
        """;

    /// <summary>
    /// The label here is written in full-width letters, ＯＫ, and is a different string from the OK
    /// that the other roads tap, so the two must not be made alike. The road ends on a tap without
    /// a wait, so nothing in it confirms that home has come up; a caller that needs home must wait
    /// for it.
    /// </summary>
    public const string FromDialogToHome = """
        tap "ＯＫ"
        tap BackButton
        """;

    /// <summary>
    /// Starts a new player and plays through the opening story, which ToFirstLive skips. Each tap
    /// at 667 690 is repeated until the named choice appears, and only then is the choice tapped;
    /// the last one stops at a line of the story, which stays on the screen. In a raw literal the
    /// \n after the typed name is a backslash and an n, not a line break, so splitting the road
    /// into lines leaves that step whole and the script's reader gets both characters.
    /// </summary>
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

    /// <summary>A new player, past the prologue's stories and the first lessons, to the first live's first order.</summary>
    public const string ToFirstLive = """
        start fresh
        tap 667 375 until LogoApBack
        tap "TAP TO START"
        tap "利用規約に同意する"
        tap "OK"
        tap "決定"
        tap "スキップ"
        tap "スキップする"
        wait "西日の差す音楽室"
        tap "スキップ"
        tap "スキップする"
        wait "話は聞いたわ"
        tap "スキップ"
        tap "スキップする"
        wait screen StartDLCheck
        tap "いいえ"
        wait "ダウンロード確認"
        tap "OK"
        wait "チュートリアルをスキップして"
        tap "いいえ"
        wait Hukidashi/base_hukidashi/txt_hukidashi
        tap 667 300 until Arrow/Below/Pointer
        tap Copy/QuestButton
        wait screen QuestSelect
        wait Copy/MainQuestButton
        tap Copy/MainQuestButton
        wait screen MainQuestTop
        wait screen HowToPlay2
        wait 1
        tap "とじる" until no screen HowToPlay2
        wait FacialMessage/UICanvas/BgButton
        tap 667 375 until no FacialMessage/UICanvas/BgButton
        wait 1
        tap Navigation/Canvas/Copy/Button
        wait screen StorySubEvent
        tap "スキップ" until "スキップする"
        tap "スキップする"
        wait screen QuestDetail
        wait 2
        tap 667 375 until screen HowToPlay2
        tap "とじる" until no screen HowToPlay2
        wait 0.5
        tap 667 375 until Navigation/Canvas/Copy/NextButton
        wait 1
        tap Navigation/Canvas/Copy/NextButton
        wait 3
        tap 667 375 until Navigation/Canvas/Copy
        wait 1
        tap 667 375 until Navigation/Canvas/Copy/StartButton
        wait 0.5
        tap Navigation/Canvas/Copy/StartButton
        wait 3
        tap 667 375 until screen HowToPlay2
        tap "とじる" until no screen HowToPlay2
        wait 0.5
        tap 667 375 until Navigation/Canvas/Copy
        wait 1
        """;

    /// <summary>From the quest menu through the chapter map to the first chapter's stage.</summary>
    public const string FromQuestsToChapterOne = """
        tap "メインクエスト"
        wait screen MainQuestTop
        wait 2
        tap "章変更"
        wait screen MainQuestMap
        wait 1.5
        tap "1章　十年ぶりの音合わせ"
        wait no screen MainQuestMap
        """;

    /// <summary>From home through the chapter map to the first chapter's stage.</summary>
    const string FromHomeToChapterOne = "tap \"クエスト\" until screen QuestSelect\n" + FromQuestsToChapterOne;

    /// <summary>Along the first chapter's map to its concert, whose formation lists the party.</summary>
    public const string FromChapterOneToFormation = """
        wait 2
        drag 1200 400 100 400
        wait 0.5
        drag 1200 400 100 400
        wait 0.5
        drag 1200 400 100 400
        wait 1
        tap Content/Point_16/Button
        wait screen FormationEdit
        """;

    /// <summary>
    /// Goes from launch to home, to the first chapter's stage, to the formation, and from there
    /// into the concert with a recommended party. A raw literal has no line break at its end, so
    /// each join adds one; without the first, "wait screen Mypage" and the tap on クエスト would run
    /// together into a single step. The pieces must keep this order, since each starts on the
    /// screen where the one before it stops: FromHomeToChapterOne needs Mypage, and the closing
    /// steps need FormationEdit, which FromChapterOneToFormation waits for.
    /// </summary>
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
        + FromChapterOneToFormation
        + "\n"
        + """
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
        wait 1
        drag 667 600 667 150
        wait 0.5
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

    /// <summary>
    /// Follows StartTurn. ToBattle waits for the same label, スタート, before it ends, and StartTurn
    /// taps it, so its return means that commands can be given again and another StartTurn may
    /// follow. The wait of 3 at the end of StartTurn lies between that tap and this look for the
    /// label.
    /// </summary>
    public const string BackToCommands = """
        wait "スタート"
        wait 1
        """;

    /// <summary>
    /// Starts at home and shares its first part with ToConcert, then turns off to the walk instead
    /// of the formation. That part ends once MainQuestMap is gone, so the wait for 第１章 is for the
    /// stage's own heading. The heading has a full-width １, while the map's entry 1章 has a plain
    /// one. The tour takes the same way to WalkScene.
    /// </summary>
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
        wait "ログインする"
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

    /// <summary>
    /// From home to home, past every screen a player reaches from the home screen's buttons and tabs: its windows, the
    /// event, the quests with the walk and a stage, the member hub with its training, the stories, the scout, the shop
    /// and the menu's screens. Each step opens one screen, which is known by its class.
    /// </summary>
    public static readonly (string Steps, string Screen)[] Tour =
    [
        ("tap btn_news", "NoticeWindow"),
        ("tap \"すべて既読にする\"", "NormalDialog"),
        ("tap \"キャンセル\" \n tap \"閉じる\" \n tap Option/btn_okini", "MyPageSettingWindow"),
        ("back \n tap btn_mission", "MissionWindow"),
        ("back \n tap btn_present", "Gift"),
        ("back \n tap \"クエスト\" until screen QuestSelect", "QuestSelect"),
        // Each event plays its opening story at the first visit.
        ("tap \"イベントクエスト\"", "EventSelectDialog"),
        ("tap EventBanner_1/logo \n tap 667 600 until Btn_EventQuest", "RankingEventTop"),
        (
            "back \n wait no screen RankingEventTop \n tap \"イベントクエスト\" \n wait screen EventSelectDialog \n tap EventBanner_2/logo \n tap 667 600 until Btn_Bingo",
            "BingoEventTop"
        ),
        (
            "back \n wait no screen BingoEventTop \n tap \"イベントクエスト\" \n wait screen EventSelectDialog \n tap EventBanner_3/logo \n tap 667 600 until Btn_HighScore",
            "HighScoreEventTop"
        ),
        ("tap ScorePanel/Btn_Ranking/button", "EventRanking"),
        ("back \n wait no screen EventRanking \n tap ScorePanel/Btn_HighScore/button", "HighScoreListWindow"),
        (
            "back \n wait no screen HighScoreListWindow \n back \n wait no screen HighScoreEventTop \n tap \"ご当地クエスト\"",
            "LocalQuestTop"
        ),
        ("back \n wait no screen LocalQuestTop \n tap \"ポイント交換所\"", "TradeShop"),
        ("back \n wait no screen TradeShop \n tap \"メインクエスト\"", "MainQuestTop"),
        ("tap \"章変更\"", "MainQuestMap"),
        (
            "tap \"1章　十年ぶりの音合わせ\" \n wait no screen MainQuestMap \n wait \"第１章\" \n tap MiddleLeft/WalkButton",
            "WalkScene"
        ),
        ("back \n wait no screen WalkScene \n tap Content/Point_15/Button", "QuestDetail"),
        ("tap \"編成へ\"", "FormationEdit"),
        (
            "back \n wait no screen FormationEdit \n tap \"もどる\" \n wait no screen QuestDetail \n tap \"メンバー\"",
            "CardDeckMenu"
        ),
        ("tap \"メンバー一覧\"", "MemberList"),
        ("tap \"天野灯里\"", "CharaListTest"),
        (
            "back \n wait no screen CharaListTest \n wait screen MemberList \n wait 1 \n back \n wait no screen MemberList \n tap \"練習\"",
            "CardSelectScene"
        ),
        ("tap Node_card_1/card_000_dummy", "CardScene"),
        ("tap Btn_Info/button_058_normal", "CardDetail"),
        (
            "back \n wait no screen CardDetail \n wait 1 \n back \n wait no screen CardScene \n wait screen CardSelectScene \n wait 1 \n back \n wait no screen CardSelectScene \n tap \"自主練習\"",
            "FreePractice"
        ),
        ("tap BackButton \n wait no screen FreePractice \n tap \"ストーリー\"", "StorySelect"),
        ("tap \"スカウト\"", "Gacha3"),
        ("tap \"ショップ\"", "ShopTop"),
        ("tap \"メニュー\" until screen MenuTop", "MenuTop"),
        ("tap \"ヘルプ\"", "HelpWindow"),
        ("tap BackButton \n tap \"オプション\"", "OptionMenu"),
        ("tap BackButton \n tap \"お問い合わせ\"", "QuestionDeskWindow"),
        ("back \n tap Btn_Item/button_069_normal", "ItemListWindow"),
        ("back \n wait no screen ItemListWindow \n tap Btn_Data/button_072_normal", "DataShiftWindow"),
        ("back \n wait no screen DataShiftWindow \n tap \"プロフィール\"", "MyProfileWindow"),
        ("tap Closet/Btn_change/button_078_normal", "ClosetWindow"),
        ("back \n wait no screen ClosetWindow \n tap Achievement/Btn_change/button_078_normal", "AchievementWindow"),
        ("back \n wait no screen AchievementWindow \n tap Support/Btn_change/button_078_normal", "CardSelectScene"),
        (
            "wait 1 \n back \n wait no screen CardSelectScene \n back \n wait no screen MyProfileWindow \n tap \"フレンド\"",
            "FriendWindow"
        ),
        ("back \n tap \"ギャラリー\"", "GalleryScene"),
        ("tap \"ホーム\" \n wait no screen MenuTop", "Mypage"),
    ];

    /// <param name="decodesWhenDrawn">As in a playtest; the scenes that draw every frame decode as the game does.</param>
    public static Driver NewDriver(bool decodesWhenDrawn = false) =>
        new(Path.Combine(BuiltFiles.Root, "shots")) { DecodesPicturesWhenDrawn = decodesWhenDrawn };
}
