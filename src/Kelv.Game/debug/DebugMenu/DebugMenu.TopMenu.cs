/*
 * Runs the top list of the debug menu, from its table of entries to the tool behind each.
 * InitTopMenu loads Entries and builds a small pool of rows, which the scroll object has
 * UpdateTopMenuScrollOne fill. A tap only stores its value in topMenuExec_; acting on it is a
 * separate step, in which Toggle flips an entry listed in Switches and Tool gives the coroutine of
 * the others. Label reads the same flags, so the list shows the state of each switch. A new entry
 * needs a place in Entries and either a line in Switches or an arm in Tool.
 */
namespace KelvApp;

// The top menu: its entries row by row, the switches that entries toggle and the tool that each entry runs.
public sealed partial class DebugMenu
{
    /// <summary>
    /// Entries returns 21 rows, or 20 when free practice is sealed, yet just eight row nodes are
    /// built and filled with whichever rows are in view. The pool has to cover as many rows as the
    /// window can show at once.
    /// </summary>
    const int RowPool = 8;

    /// <summary>
    /// Ties an entry to its flag and to the layout of its label, where {0} is the entry's name and
    /// {1} is ON or OFF. The quest entry's name already has a line break, so its format adds none,
    /// while FPS keeps name and state on one line. Tool has no arm for these values and returns
    /// null for them.
    /// </summary>
    static readonly (TopMenuExec Exec, DebugFlag.Type Flag, string Format)[] Switches =
    [
        (TopMenuExec.DEBUG_SHOW_FPS, DebugFlag.Type.FPS, "{0} {1}"),
        (TopMenuExec.DEBUG_SHOW_SOUNDLIST, DebugFlag.Type.SOUND_LIST, "{0}\n{1}"),
        (TopMenuExec.DEBUG_ENCOUNT_REVIEWER, DebugFlag.Type.ENCOUNT_REVIEWER, "{0}\n{1}"),
        (TopMenuExec.DEBUG_HIDE_DEBUG, DebugFlag.Type.HIDE_DEBUG, "{0}\n{1}"),
        (TopMenuExec.DEBUG_QUEST_IMPLEMENTATION, DebugFlag.Type.QUEST_IMPLEMENTAION, "{0}{1}"),
        (TopMenuExec.DEBUG_STAGE9_TEST, DebugFlag.Type.STAGE9_TEST, "{0}\n{1}"),
        (TopMenuExec.DEBUG_EVERYTIME_LOGINBONUS, DebugFlag.Type.EVERYTIME_LOGINBONUS, "{0}\n{1}"),
    ];

    /// <summary>The entries, row by row; the rows of sealed features are left out.</summary>
    List<List<DebugExecPair>> Entries()
    {
        // The currency names in the labels come from the master data, so it must be loaded before
        // the menu is set up.
        var utility = masterData_.mUtility;
        // A row's position in this list is the number that UpdateTopMenuScrollOne receives. The
        // spreads drop what is sealed without leaving a hole: the card row shrinks from five
        // buttons to four, and the free-practice row vanishes, so later rows move up by one. The
        // typed empty arrays give those conditionals the type that the bracketed entries convert
        // to.
        List<List<(string, TopMenuExec)>> rows =
        [
            [
                ("ローカル\n時間変更", TopMenuExec.DEBUG_LOCAL_TIME_CHANGE),
                ("スケジュール\n確認", TopMenuExec.DEBUG_SCHEDULE),
            ],
            [
                (string.Format("{0}操作", utility.unit_text_money), TopMenuExec.MONEY_EDIT),
                (string.Format("無償{0}\n操作", utility.unit_text_dia), TopMenuExec.FM_EDIT),
                (string.Format("有償{0}\n操作", utility.unit_text_dia), TopMenuExec.RM_EDIT),
                (string.Format("<size=\"24\">{0}</size>\n操作", utility.unit_text_friend_point), TopMenuExec.FP_EDIT),
                ("<size=\"20\">イベ累計/シーズン\nポイント操作</size>", TopMenuExec.EVENT_ADDUP_EDIT),
            ],
            [
                ("プレイヤー\n経験値", TopMenuExec.PLAYER_EXP_EDIT),
                ("LP操作", TopMenuExec.LP_EDIT),
                ("全アイテム\n最大個数", TopMenuExec.All_ITEM_GET),
                ("全アイテム\n初期個数", TopMenuExec.All_ITEM_DISCARD),
                ("ガチャ天井\nPt入手", TopMenuExec.CEILINGPT_GET),
            ],
            [
                ("消費アイテム\n増減", TopMenuExec.USE_ITEM_EDIT),
                ("装備スキル\n増減", TopMenuExec.SKILL_ITEM_EDIT),
                ("衣装入手", TopMenuExec.AVATAR_GET),
            ],
            [
                ("<size=\"23\">カード入手・確認\n育成状態変更</size>", TopMenuExec.DEBUG_CARD_ALL),
                ("<size=\"24\">全所持カード\nステータスMAX</size>", TopMenuExec.DEBUG_ALL_HAVECARD_GROW_MAX),
                ("<size=\"22\">全所持カード\nステータスリセット</size>", TopMenuExec.DEBUG_ALL_HAVECARD_GROW_RESET),
                ("全カード\n入手", TopMenuExec.ALL_CARD_GET),
                .. Tutorial.SealAssistCard
                    ? Array.Empty<(string, TopMenuExec)>()
                    : [("<size=\"24\">アシストカード\n入手・育成等</size>", TopMenuExec.DEBUG_ASSIST_CARD)],
            ],
            [
                ("ストーリー\nテスト", TopMenuExec.STORY_TEST),
                ("Spine\nテスト", TopMenuExec.SPINE_TEST),
                ("ストーリー\nキャラテスト", TopMenuExec.STORY_CHARA_TEST),
                ("サウンド\nテスト", TopMenuExec.SOUND_TEST),
                ("<size=\"24\">ミニキャラBG</size>\nテスト", TopMenuExec.MINI_CHARA_BG_TEST),
            ],
            [
                ("スチルテスト", TopMenuExec.STILL_TEST),
                ("カットイン\nテスト", TopMenuExec.CUTIN_TEST),
                ("ミニWU\nテスト", TopMenuExec.MINIWU_TEST),
                ("ムービー\nテスト", TopMenuExec.MOVIE_TEST),
                ("<size=\"20\">ストーリー再生\n(章・カテゴリ選択)</size>", TopMenuExec.STORY_SELECTABLE_TEST),
            ],
            [
                ("<size=\"22\">指定クエスト\nまで進行</size>", TopMenuExec.QUEST_EDIT),
                ("<size=\"20\">指定イベントクエスト\nまで進行</size>", TopMenuExec.EVEQUE_EDIT),
                ("<size=\"22\">未読メインシナリオ\n既読に</size>", TopMenuExec.READ_MAIN_STORY),
                ("クエスト\n連続実行", TopMenuExec.QUEST_TEST),
                ("曲完成度\n変更", TopMenuExec.DEBUG_EDIT_BGMLV),
            ],
            [
                ("リザルト確認", TopMenuExec.RESULT_TEST),
                ("<size=\"24\">コンサート\nリザルト確認</size>", TopMenuExec.CONCERT_RESULT_TEST),
                ("<size=\"24\">コンサートスキル\nカットイン確認</size>", TopMenuExec.CONCERT_CUTIN_TEST),
                ("コンサート\n確認", TopMenuExec.CONCERT_TEST),
            ],
            .. Tutorial.SealFreePractice
                ? Array.Empty<List<(string, TopMenuExec)>>()
                :
                [
                    [
                        ("自主練Lv\n変更", TopMenuExec.DEBUG_EDIT_FREE_PRACTICE_LEVEL),
                        ("自主練Lv\nリセット", TopMenuExec.DEBUG_RESET_FREE_PRACTICE_LEVEL),
                        ("自主練\n回数実行", TopMenuExec.DEBUG_ADD_FREE_PRACTICE_COUNT),
                    ],
                ],
            [
                ("<size=\"22\">ログインボーナス\nリセット</size>", TopMenuExec.DEBUG_LOGIN_RESET),
                ("毎回ログボ", TopMenuExec.DEBUG_EVERYTIME_LOGINBONUS),
            ],
            [
                ("<size=\"24\">1日1回ガチャ\nリセット</size>", TopMenuExec.DEBUG_DAILY_GACHA_RESET),
                ("<size=\"24\">交換所商品数\nリセット</size>", TopMenuExec.DEBUG_RESET_TRADED_GOODS_COUNT),
                ("<size=\"24\">ショップ商品数\nリセット</size>", TopMenuExec.DEBUG_RESET_SHOP_GOODS_COUNT),
                ("<size=\"24\">ショップ既読\nリセット</size>", TopMenuExec.DEBUG_RESET_SHOP_CHECK_FLAG),
                ("オススメ\nショップ商品", TopMenuExec.DEBUG_RECOMMEND_PAYMENT),
            ],
            [
                ("<size=\"24\">フレンドボーナス\n受け取り</size>", TopMenuExec.DEBUG_RECEIVE_FRIEND_INCENTIVE),
                ("親密度\nリセット", TopMenuExec.DEBUG_TRUST_RESET),
                ("親密度上昇", TopMenuExec.DEBUG_TRUST_UP),
            ],
            [
                ("FPS", TopMenuExec.DEBUG_SHOW_FPS),
                ("再生中音声", TopMenuExec.DEBUG_SHOW_SOUNDLIST),
                ("批評家出現", TopMenuExec.DEBUG_ENCOUNT_REVIEWER),
                ("デバッグ表示", TopMenuExec.DEBUG_HIDE_DEBUG),
            ],
            [
                ("全クエスト\n解放", TopMenuExec.DEBUG_QUEST_IMPLEMENTATION),
                ("9章テスト", TopMenuExec.DEBUG_STAGE9_TEST),
            ],
            [("Facebook連携", TopMenuExec.FACEBOOK_LINK), ("Twitter連携", TopMenuExec.TWITTER_LINK)],
            [
                ("<size=\"24\">GooglePlayGame\n連携</size>", TopMenuExec.GOOGLEPLAYGAME_LINK),
                ("<size=\"24\">GooglePlayGame\nサインアウト</size>", TopMenuExec.GOOGLEPLAYGAME_SIGNOUT),
                ("GameCenter\n連携", TopMenuExec.GAMECENTER_LINK),
                ("IAPテスト", TopMenuExec.IAP_TEST),
                ("購入の復元\nテスト", TopMenuExec.RESTORE_TEST),
            ],
            [
                ("Walkテスト", TopMenuExec.WALK_TEST),
                ("キャッシュ\nテスト", TopMenuExec.CACHE_TEST),
                ("ビッグバナー\n再表示", TopMenuExec.BIGBANNER_RESET),
            ],
            [
                ("レビュー", TopMenuExec.STORE_REVIEW),
                ("<size=\"24\">チュートリアル\nテスト</size>", TopMenuExec.TUTORIAL_JUMP),
                ("プロトコル\nテスト", TopMenuExec.PROTOCOL_TEST),
            ],
            [
                ("ビンゴ\nイベント", TopMenuExec.DEBUG_BINGO_EVENT_TEST),
                ("ビンゴ\nリセット", TopMenuExec.DEBUG_BINGO_RESET),
            ],
            [("<size=\"24\">プレミアムPASS状態</size>", TopMenuExec.SUBSCRIPTION_CHANGE_TYPE)],
        ];
        // Turns the tuples, which keep the table short, into the pairs that FillRow and Label work
        // with, in the same order.
        return [.. rows.Select(row => row.Select(entry => new DebugExecPair(entry.Item1, entry.Item2)).ToList())];
    }

    /// <summary>
    /// Can run again for a menu that was set up before: it drops the old list, builds new rows and
    /// clears the last choice.
    /// </summary>
    void InitTopMenu()
    {
        var window = topManuLayer_.Get("Window");
        var (width, height) = (window.Size.X, window.Size.Y);
        // The old scroll object goes before the new one is made in the same window, and its row
        // nodes leave topScrollRect_ with it; otherwise pool index 0 would still point at a row of
        // the old list.
        SavingScrollObject.Release(ref topScrollObj_);
        topScrollRect_.Clear();
        // The list is 10 lower than the window and shifted by 5. For the window's height of 540
        // that makes 530.
        topScrollObj_ = new SavingScrollObject(window, width, height - 10).Position(0, -5).Padding(0, 20).Spacing(10);
        var rowTemplate = Templates.Get(TopMenuScrollOnePath);
        for (int i = 0; i < RowPool; i++)
        {
            var row = rowTemplate.Build();
            // A drag that scrolls the list carries the pressed button along; it must not end as a tap.
            foreach (var button in row.AllBelow<QRWCommonButton>())
                button.SetDragDistance(true, 20);
            // The callback is registered per row, but it is the same method for all; it tells the
            // rows apart by the pool index.
            topScrollObj_.AddObject(row, row.SizeDelta.X, row.SizeDelta.Y, UpdateTopMenuScrollOne);
            // Rows are added here in the same order as to the scroll object, because the pool
            // index in the callback is used to look them up in this list.
            topScrollRect_.Add(row);
        }
        // The entries must be in place before ObjectCommit, which takes their count, since the
        // callback reads topScrollExec_ by row number.
        topScrollExec_.Clear();
        topScrollExec_.AddRange(Entries());
        topScrollObj_.ObjectCommit(topScrollExec_.Count, true);
        // Back is stored like any other choice. Tool returns null for BACK, so whoever reads
        // topMenuExec_ has to handle it before looking for a tool.
        topManuLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => topMenuExec_ = TopMenuExec.BACK);
        // Starts with no choice, so that a value left from an earlier visit does not run at once.
        topMenuExec_ = TopMenuExec.NONE;
    }

    // The rows are filled again every frame; what fills them is made once.
    Func<DebugExecPair, string>? labelOf_;
    /// <summary>
    /// Takes the value from the entry it is handed and captures nothing of the row, so one delegate
    /// serves all the buttons even though the rows are reused.
    /// </summary>
    Action<DebugExecPair>? choose_;

    /// <summary>
    /// Despite its name, count is the number of the entry row to show, while index picks the pooled
    /// node that shows it. For example index 2 with count 10 writes the eleventh row of entries
    /// into the third node.
    /// </summary>
    void UpdateTopMenuScrollOne(int index, int count)
    {
        // As Label is asked again at each fill, a switch shows its new state after Toggle without
        // the list being rebuilt.
        DebugMenuGrid.FillRow(
            topScrollRect_[index],
            topScrollExec_[count],
            RowButtons,
            labelOf_ ??= Label,
            choose_ ??= entry => topMenuExec_ = entry.exec
        );
    }

    /// <summary>
    /// Three cases: the subscription entry adds its current type, a switch adds ON or OFF, and any
    /// other entry shows its plain name.
    /// </summary>
    string Label(DebugExecPair entry)
    {
        if (entry.exec == TopMenuExec.SUBSCRIPTION_CHANGE_TYPE)
        {
            // The last arm takes every value other than UPDATE and PENDING, so a type added to the
            // enum would also read as cancelled until it gets its own arm.
            string state = m_SubscriptionUpdateType switch
            {
                SubscriptionUpdateType.UPDATE => "更新",
                SubscriptionUpdateType.PENDING => "保留",
                _ => "解約",
            };
            return entry.Labelled("{0}\n{1}", state);
        }
        // The pattern stores the index and tests it in one step; the -1 for an entry that is no
        // switch falls through to the plain name.
        if (SwitchIndex(entry.exec) is var index and >= 0)
        {
            var (exec, flag, format) = Switches[index];
            // The comparison inverts the flag for DEBUG_HIDE_DEBUG alone, because its label names
            // the display while its flag hides it. With that flag off, false != true gives ON; for
            // FPS with its flag on, true != false gives ON as well.
            bool on = DebugFlag.Value(flag) != (exec == TopMenuExec.DEBUG_HIDE_DEBUG);
            return entry.Labelled(format, on ? "ON" : "OFF");
        }
        return entry.buttonName;
    }

    /// <summary>
    /// Finds an entry's position in Switches by a plain search, which is cheap for so short a
    /// table. Label and Toggle both rely on it, so what shows a state is exactly what can be
    /// toggled.
    /// </summary>
    static int SwitchIndex(TopMenuExec exec)
    {
        for (int i = 0; i < Switches.Length; i++)
        {
            if (Switches[i].Exec == exec)
                return i;
        }
        // Callers test for >= 0, so -1 means that the entry is not a switch.
        return -1;
    }

    /// <summary>Toggles the flag of a switch entry, and tells the root of the two that it shows.</summary>
    bool Toggle(TopMenuExec exec)
    {
        // False leaves the flags untouched and tells the caller that the entry is no switch, so it
        // can turn to Tool instead.
        if (SwitchIndex(exec) is not (var index and >= 0))
            return false;
        var flag = Switches[index].Flag;
        // The flag flips before it is read below, so the root receives the new state and not the
        // old one.
        DebugFlag.Reverse(flag);
        // The FPS and sound list displays have to be told of the change; for the other switches
        // flipping the flag is all that happens here.
        if (exec == TopMenuExec.DEBUG_SHOW_FPS)
            Root.Get().FpsActive(DebugFlag.Value(flag));
        else if (exec == TopMenuExec.DEBUG_SHOW_SOUNDLIST)
            Root.Get().SoundListActive(DebugFlag.Value(flag));
        return true;
    }

    /// <summary>The tool of an entry, or null for a value that has none.</summary>
    internal IEnumerator? Tool(TopMenuExec exec) =>
        exec switch
        {
            TopMenuExec.MONEY_EDIT => MoneyEditStep(),
            TopMenuExec.FM_EDIT => DiaEditStep(isPayment: false),
            TopMenuExec.RM_EDIT => DiaEditStep(isPayment: true),
            TopMenuExec.FP_EDIT => FpEditStep(),
            TopMenuExec.LP_EDIT => LpEditStep(),
            TopMenuExec.PLAYER_EXP_EDIT => PlayerExpEditStep(),
            TopMenuExec.All_ITEM_GET => UseItemAllStep(),
            TopMenuExec.CEILINGPT_GET => CeilingPtGetStep(),
            TopMenuExec.SKILL_ITEM_EDIT => SkillItemEditStep(),
            TopMenuExec.USE_ITEM_EDIT => UseItemEditStep(),
            TopMenuExec.DEBUG_EDIT_BGMLV => BgmExpEditStep(),
            TopMenuExec.EVENT_ADDUP_EDIT => EventAddUpEditStep(),
            TopMenuExec.All_ITEM_DISCARD => UseItemDiscardStep(),
            TopMenuExec.CACHE_TEST => SetAssetBundle(),
            TopMenuExec.DEBUG_LOGIN_RESET => DebugLoginBonusReset(),
            TopMenuExec.FACEBOOK_LINK => FacebookLinkStep(),
            TopMenuExec.TWITTER_LINK => TwitterLinkStep(),
            TopMenuExec.GOOGLEPLAYGAME_LINK => GooglePlayGameLinkStep(),
            TopMenuExec.GOOGLEPLAYGAME_SIGNOUT => GooglePlayGameSignoutStep(),
            TopMenuExec.GAMECENTER_LINK => GameCenterLinkStep(),
            TopMenuExec.IAP_TEST => IAPTestStep(),
            TopMenuExec.RESTORE_TEST => RestoreTestStep(),
            TopMenuExec.STORE_REVIEW => StoreReview(),
            TopMenuExec.SUBSCRIPTION_CHANGE_TYPE => SubscriptionChangeType(),
            // The card, trust, costume and free-practice editors.
            TopMenuExec.DEBUG_CARD_ALL => DriveSubScene<DebugCardAll>(),
            TopMenuExec.AVATAR_GET => DriveSubScene<DebugGetAvatar>(),
            TopMenuExec.DEBUG_TRUST_UP => DriveSubScene<DebugTrust>(),
            TopMenuExec.DEBUG_TRUST_RESET => DriveSubScene<DebugTrustReset>(),
            TopMenuExec.DEBUG_EDIT_FREE_PRACTICE_LEVEL => DriveSubScene<DebugEditPracticeLvDialog>(),
            TopMenuExec.DEBUG_RESET_FREE_PRACTICE_LEVEL => DriveSubScene<DebugResetPracticeLvDialog>(),
            TopMenuExec.DEBUG_ADD_FREE_PRACTICE_COUNT => DriveSubScene<DebugAddCountFreePracticeDialog>(),
            TopMenuExec.DEBUG_ASSIST_CARD when Tutorial.SealAssistCard => null,
            TopMenuExec.DEBUG_ASSIST_CARD => DriveSubScene<DebugAssistCard>(),
            TopMenuExec.RESIZE_EDIT or TopMenuExec.NONE or TopMenuExec.BACK => null,
            // The media viewers and testers.
            TopMenuExec.SPINE_TEST => DriveSubScene<DebugSpine>(),
            TopMenuExec.STORY_CHARA_TEST => DriveSubScene<DebugStoryChara>(),
            TopMenuExec.SOUND_TEST => DriveSubScene<DebugSound>(),
            TopMenuExec.MINI_CHARA_BG_TEST => DriveSubScene<DebugMiniCharaBg>(),
            TopMenuExec.STORY_SELECTABLE_TEST => DriveSubScene<DebugStoryPlay>(),
            TopMenuExec.MINIWU_TEST => DriveSubScene<DebugMiniWU>(),
            TopMenuExec.CUTIN_TEST => DriveSubScene<DebugCutinTest>(),
            TopMenuExec.STILL_TEST => DriveSubScene<DebugStill>(),
            TopMenuExec.MOVIE_TEST => DriveSubScene<DebugMovie>(),
            TopMenuExec.RESULT_TEST => DriveSubScene<DebugBattleResult>(),
            TopMenuExec.CONCERT_RESULT_TEST => DriveSubScene<DebugConcertResult>(),
            TopMenuExec.CONCERT_CUTIN_TEST => ConcertCutinTestStep(),
            // The quest, reset, card, bingo and tutorial tools.
            TopMenuExec.QUEST_EDIT => QuestEditStep(),
            TopMenuExec.READ_MAIN_STORY => ReadMainStoryStep(),
            TopMenuExec.QUEST_TEST => QuestCountStep(),
            TopMenuExec.EVEQUE_EDIT => EveQueEditStep(),
            TopMenuExec.BIGBANNER_RESET => BigbannerResetStep(),
            TopMenuExec.DEBUG_DAILY_GACHA_RESET => DebugDailyGachaReset(),
            TopMenuExec.DEBUG_RESET_TRADED_GOODS_COUNT => DebugResetTradedGoodsCount(),
            TopMenuExec.DEBUG_RESET_SHOP_GOODS_COUNT => DebugResetShopGoodsCount(),
            TopMenuExec.DEBUG_RESET_SHOP_CHECK_FLAG => DebugResetShopCheckFlag(),
            TopMenuExec.DEBUG_RECEIVE_FRIEND_INCENTIVE => DebugReceiveFriendIncentive(),
            TopMenuExec.DEBUG_ALL_HAVECARD_GROW_MAX => DebugAllHaveCardGrowMax(),
            TopMenuExec.DEBUG_ALL_HAVECARD_GROW_RESET => DebugAllHaveCardGrowReset(),
            TopMenuExec.ALL_CARD_GET => DebugAllCardGet(),
            TopMenuExec.DEBUG_BINGO_EVENT_TEST => BingoEventTestStep(),
            TopMenuExec.DEBUG_BINGO_RESET => BingoResetStep(),
            TopMenuExec.TUTORIAL_JUMP => DriveSubScene<DebugTutorial>(),
            TopMenuExec.STORY_TEST => DebugStoryStep(),
            TopMenuExec.CONCERT_TEST => ConcertTestStep(),
            TopMenuExec.WALK_TEST => WalkStep(),
            TopMenuExec.DEBUG_LOCAL_TIME_CHANGE => DriveSubScene<DebugLocalTime>(),
            TopMenuExec.PROTOCOL_TEST => ProtocolTest(),
            TopMenuExec.DEBUG_RECOMMEND_PAYMENT => DriveSubScene<DebugRecommendPayment>(),
            TopMenuExec.DEBUG_SCHEDULE => DriveSubScene<DebugSchedule>(),
            // A value beyond the table does nothing.
            _ => null,
        };

    /// <summary>
    /// Drives DebugCutin, the concert skill viewer, whereas the CUTIN_TEST entry drives
    /// DebugCutinTest; the two are easy to confuse.
    /// </summary>
    IEnumerator ConcertCutinTestStep() => DriveSubScene<DebugCutin>();

    /// <summary>The live result on a fixed best outcome, with the first owned card of a member who is no legend as MVP.</summary>
    internal IEnumerator ResultTestStep()
    {
        // As this is an iterator, nothing happens until it is first advanced. The flag is set
        // before the scene is created and cleared after its release, so it is on for the scene's
        // whole life.
        DebugFlag.On(DebugFlag.Type.RESULT_CHECK);
        // Created by hand and not through DriveSubScene, because the result and the MVP must be
        // set between creation and Drive.
        var result = CreateSubScene<BattleResult>();
        var (questId, score, reward) = DebugBattleResult.MadeUpResult(ScoreRank.SSS);
        result.SetInit(questId, score, reward);
        // The pattern passes over legends and also cards whose character lookup gives null. If no
        // owned card fits, SetMVP receives the default of FirstOrDefault.
        result.SetMVP(
            userData_.haveCard.Values.FirstOrDefault(card => masterData_.mChara.Get(card.chara_id) is { legend: false })
        );
        // Hands the scene's own coroutine to the runner, and the release below follows once that
        // has ended.
        yield return result.Drive();
        ReleaseSubScene(result);
        DebugFlag.Off(DebugFlag.Type.RESULT_CHECK);
    }

    /// <summary>The concert result on a fixed best outcome, with the first owned card as MVP.</summary>
    internal IEnumerator ConcertResultTestStep()
    {
        // The same frame as in ResultTestStep: the flag goes on first, and off only when the scene
        // has been released.
        DebugFlag.On(DebugFlag.Type.RESULT_CHECK);
        var result = CreateSubScene<ConcertResult>();
        var (questId, score, reward) = DebugConcertResult.MadeUpResult(ScoreRank.SSS);
        // Here the MVP goes in with SetInit and not through a call of its own, and legends are not
        // filtered out. With no owned cards it is the default value.
        result.SetInit(questId, score, reward, userData_.haveCard.Values.FirstOrDefault());
        yield return result.Drive();
        ReleaseSubScene(result);
        DebugFlag.Off(DebugFlag.Type.RESULT_CHECK);
    }

    /// <summary>
    /// Gives the PROTOCOL_TEST arm of Tool its coroutine by driving DebugProtocolTest, as other
    /// arms do directly.
    /// </summary>
    IEnumerator ProtocolTest() => DriveSubScene<DebugProtocolTest>();
}
