/*
 * Runs the top menu as a coroutine that polls topMenuExec_ each frame. A choice goes to Toggle
 * first and, if that does not take it, to Tool, whose coroutine is waited for before the field
 * returns to NONE. OnToolCreate must have bound the texts and value editors by then, and the pass
 * state is fetched before the screen fades in. The clock is refreshed beside this loop, from
 * OnLateUpdate.
 */
namespace KelvApp;

/// <summary>The in-game debug menu: a grid of tools, each run to its end before the menu takes input again.</summary>
public sealed partial class DebugMenu : DebugToolScene
{
    /// <summary>
    /// NONE means nothing is chosen and BACK ends the menu; TopMenuStep handles these two itself
    /// and passes the rest on to Toggle and Tool.
    /// </summary>
    public enum TopMenuExec
    {
        NONE,
        BACK,
        MONEY_EDIT,
        FM_EDIT,
        RM_EDIT,
        FP_EDIT,
        LP_EDIT,
        PLAYER_EXP_EDIT,
        USE_ITEM_EDIT,
        SKILL_ITEM_EDIT,
        AVATAR_GET,
        ALL_CARD_GET,
        CEILINGPT_GET,
        EVENT_ADDUP_EDIT,
        STORY_TEST,
        SPINE_TEST,
        STORY_CHARA_TEST,
        SOUND_TEST,
        MINI_CHARA_BG_TEST,
        STORY_SELECTABLE_TEST,
        DEBUG_SHOW_FPS,
        DEBUG_SHOW_SOUNDLIST,
        DEBUG_ENCOUNT_REVIEWER,
        DEBUG_HIDE_DEBUG,
        DEBUG_QUEST_IMPLEMENTATION,
        DEBUG_STAGE9_TEST,
        DEBUG_LOGIN_RESET,
        DEBUG_EVERYTIME_LOGINBONUS,
        FACEBOOK_LINK,
        TWITTER_LINK,
        GOOGLEPLAYGAME_LINK,
        GOOGLEPLAYGAME_SIGNOUT,
        GAMECENTER_LINK,
        IAP_TEST,
        RESTORE_TEST,
        QUEST_EDIT,
        EVEQUE_EDIT,
        READ_MAIN_STORY,
        DEBUG_EDIT_BGMLV,
        RESULT_TEST,
        CONCERT_RESULT_TEST,
        CONCERT_CUTIN_TEST,
        CONCERT_TEST,
        CUTIN_TEST,
        MINIWU_TEST,
        All_ITEM_GET,
        All_ITEM_DISCARD,
        WALK_TEST,
        CACHE_TEST,
        QUEST_TEST,
        STILL_TEST,
        BIGBANNER_RESET,
        MOVIE_TEST,
        STORE_REVIEW,
        RESIZE_EDIT,
        DEBUG_CARD_ALL,
        DEBUG_ALL_HAVECARD_GROW_MAX,
        DEBUG_ALL_HAVECARD_GROW_RESET,
        DEBUG_ASSIST_CARD,
        DEBUG_TRUST_RESET,
        DEBUG_TRUST_UP,
        DEBUG_DAILY_GACHA_RESET,
        DEBUG_RECEIVE_FRIEND_INCENTIVE,
        DEBUG_RESET_TRADED_GOODS_COUNT,
        DEBUG_RESET_SHOP_GOODS_COUNT,
        DEBUG_RESET_SHOP_CHECK_FLAG,
        DEBUG_BINGO_EVENT_TEST,
        DEBUG_BINGO_RESET,
        DEBUG_LOCAL_TIME_CHANGE,
        DEBUG_SCHEDULE,
        TUTORIAL_JUMP,
        PROTOCOL_TEST,
        SUBSCRIPTION_CHANGE_TYPE,
        DEBUG_EDIT_FREE_PRACTICE_LEVEL,
        DEBUG_RESET_FREE_PRACTICE_LEVEL,
        DEBUG_ADD_FREE_PRACTICE_COUNT,
        DEBUG_RECOMMEND_PAYMENT,
    }

    /// <summary>The renewal state of the premium pass, as the server's debug commands read and set it.</summary>
    public enum SubscriptionUpdateType
    {
        /// <summary>
        /// The values travel to and from the server as plain ints, so their order must not change.
        /// COUNT is not a state but the number of values before it, 4.
        /// </summary>
        NONE,
        UPDATE,
        PENDING,
        CANCEL,
        COUNT,
    }

    /// <summary>One entry of the top menu.</summary>
    public sealed class DebugExecPair(string buttonName, TopMenuExec exec)
    {
        public string buttonName { get; private set; } = buttonName;
        public TopMenuExec exec { get; } = exec;

        public void setName(string name) => buttonName = name;

        // The label last made from the name and a state, kept while both stay, as the rows are filled every frame.
        (string Name, string Format, string State, string Label)? labelled_;

        /// <summary>The name and a state in a format; the same string again while none of them has changed.</summary>
        public string Labelled(string format, string state)
        {
            // Name and format are compared by reference, which is cheap and at worst rebuilds an
            // equal label. The state is compared by content, as a caller may build that string
            // anew each time. On the first call labelled_ is null, so the label is made; either
            // way "last" is set when it is returned.
            if (
                labelled_ is not { } last
                || !ReferenceEquals(last.Name, buttonName)
                || !ReferenceEquals(last.Format, format)
                || last.State != state
            )
                labelled_ = last = (buttonName, format, state, string.Format(format, buttonName, state));
            return last.Label;
        }
    }

    readonly UserData userData_ = UserData.Get();
    /// <summary>
    /// A request's IsCompleted and m_ResponseJson are read straight after it is yielded. Keep other
    /// requests from coming between, as they go through the same accessor.
    /// </summary>
    static DBConnect Db => DBConnect.Get();
    readonly MasterData masterData_ = MasterData.Get();
    Texture? defalultTexture;
    Node topManuLayer_ = null!;
    Text m_ShowIDText = null!;
    QRWCommonButton m_ShowIDButton = null!;
    Text m_TimeText = null!;
    TopMenuExec topMenuExec_;
    SavingScrollObject? topScrollObj_;
    readonly List<Node> topScrollRect_ = [];
    readonly List<List<DebugExecPair>> topScrollExec_ = [];
    SubscriptionUpdateType m_SubscriptionUpdateType;

    public override IEnumerator Drive() => TopMenuStep();

    /// <summary>Unlike a tool, the menu covers the screen that opened it.</summary>
    public override bool IsFullScreen() => true;

    protected override void OnToolCreate(float depth)
    {
        // The placeholder that item rows show until their own icon has loaded.
        defalultTexture = Util.LoadDefaultSprite().Texture;
        topManuLayer_ = Get("UICanvas/RectMask/TopMenu");
        m_ShowIDText = topManuLayer_.Get<Text>("ShowIDText");
        m_ShowIDText.Value = $"ID : {userData_.m_ShowID}";
        m_ShowIDButton = topManuLayer_.Get<QRWCommonButton>("ShowIDCopyButton");
        m_ShowIDButton.SetOnClick(() => Util.CopyString(userData_.m_ShowID));
        topManuLayer_.Get<Text>("VersionText").Value = $"{ConstData.Revision}\n{ConstData.m_ServerHost}";
        m_TimeText = topManuLayer_.Get<Text>("TimeText");
        // Needs m_TimeText, bound on the line before, and gives the clock a text before the first
        // late update.
        UpdateTime();
        BindValueEditors();
        InitScreenSizeEdit();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdateTime();
    }

    // The clock shows seconds; its text is made again only when one of its times has moved.
    (bool Local, DateTime Server, DateTime Shown)? timeShown_;

    void UpdateTime()
    {
        bool local = Util.IsLocalTime;
        // Left at default while local time is off, so that the moving server time plays no part in
        // the comparison below.
        var server = local ? Util.SvrJapaneseDateTime() : default;
        var shown = Util.JapaneseDateTime();
        // timeShown_ starts as null, which equals no set of times, so the first call writes the
        // text.
        if (timeShown_ == (local, server, shown))
            return;
        timeShown_ = (local, server, shown);
        m_TimeText.Value = local
            ? $"<size=\"28\">サーバー日時 {new Date(server).ToFormattedString()}\nローカル日時 {new Date(shown).ToFormattedString()}</size>"
            : new Date(shown).ToFormattedString();
    }

    IEnumerator TopMenuStep()
    {
        InitTopMenu();
        // Comes before the fade so that the pass state has been asked for by the time the menu is
        // seen.
        yield return InitSubscriptionData();
        yield return Root.Get().FadeIn(Root.FadeSeconds);
        while (true)
        {
            // A local copy, because the field is reset to NONE before the bingo check still needs
            // to know what was run.
            var exec = topMenuExec_;
            if (exec == TopMenuExec.NONE)
            {
                yield return null;
                continue;
            }
            if (exec == TopMenuExec.BACK)
            {
                yield return Root.Get().TitleFadeOut(Root.FadeSeconds);
                yield break;
            }
            // Toggle returning true means the choice is dealt with, and Tool is not asked. A null
            // from Tool simply leads back to waiting.
            if (!Toggle(exec) && Tool(exec) is { } tool)
                yield return tool;
            // Cleared only after the tool has ended, so a choice stored while it ran is dropped
            // and not run next.
            topMenuExec_ = TopMenuExec.NONE;
            // The bingo screen was left by the header or footer.
            if (exec == TopMenuExec.DEBUG_BINGO_EVENT_TEST && m_CommonStatus >= 1)
                yield break;
            yield return null;
        }
    }

    /// <summary>
    /// When the read fails the state stays as it was, NONE on a first opening, and the menu opens
    /// all the same.
    /// </summary>
    IEnumerator InitSubscriptionData()
    {
        yield return Db.DebugGetSubscriptionUpdateType();
        if (Db.IsCompleted)
            m_SubscriptionUpdateType = (SubscriptionUpdateType)Db.m_ResponseJson.getInt("type");
    }

    /// <summary>
    /// Steps through UPDATE, PENDING, CANCEL and back to UPDATE; NONE or an unknown number also
    /// leads to UPDATE. The new state is taken from the server's reply, not from "next", so a
    /// failed request keeps the old one.
    /// </summary>
    IEnumerator SubscriptionChangeType()
    {
        var next = m_SubscriptionUpdateType switch
        {
            SubscriptionUpdateType.UPDATE => SubscriptionUpdateType.PENDING,
            SubscriptionUpdateType.PENDING => SubscriptionUpdateType.CANCEL,
            _ => SubscriptionUpdateType.UPDATE,
        };
        yield return Db.DebugSetSubscriptionUpdateType((int)next);
        if (Db.IsCompleted)
            m_SubscriptionUpdateType = (SubscriptionUpdateType)Db.m_ResponseJson.getInt("type");
    }

    IEnumerator StoreReview()
    {
        // With the seal set, the server is not asked for the last date and the review request
        // comes at once. Otherwise a failed read ends the step before any request.
        if (!Tutorial.SealSaveReviewDate)
        {
            yield return Root.Get().Connecting(Db.GetReviewInfo());
            if (!Db.IsCompleted)
            {
                yield return ConnectErrorDialogStep(Db);
                yield break;
            }
            userData_.LoadStoreReviewInfoDB(Db.m_ResponseJson);
            if (userData_.GetStoreReviewLastCalledDate() is { } last)
                yield return SimpleDialogStep(
                    new(masterData_.mUtility.common_confirmation, $"レビュー誘導の最終呼び出し日時：|{last}"),
                    SimpleDialog.DialogType.CHECK
                );
        }
        // The failure arrives through a callback while the request runs, so it is kept here and
        // the dialog is shown once the request has ended.
        bool failed = false;
        yield return Util.RequestStoreReview(Util.StoreReviewType.NONE, () => failed = true);
        if (failed)
            yield return ConnectErrorDialogStep();
    }
}
