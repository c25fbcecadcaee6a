namespace KelvApp;

/// <summary>
/// Shows, one after another, the login bonuses that the server gave at this login, each in its own layout with its
/// prizes, a stamp on today's prize and a member's greeting. The prizes were given before it opens.
/// </summary>
public sealed partial class LoginBonus2 : SubScene
{
    const float FadeSeconds = 0.33f;

    readonly SvrAssetManager m_SvrAssetMgr = new();
    readonly List<LoginData> loginbonus_ = [];

    LoginBonusType m_LoginBonusType;
    Layout m_Layout;
    int m_DailyCharaID;
    string m_mypageBgm = Sound.Address.MYPAGE.data_id;
    bool m_IsChangeBgm;

    readonly List<LoginBonusInfo> m_WULBList = [];
    readonly List<LoginBonusInfo> m_BGLBList = [];
    readonly List<LoginBonusInfo> m_BirthDayLBList = [];
    readonly List<LoginBonusInfo> m_AnivNextLBList = [];

    // The calendar's scroll bookkeeping: the day whose node measured the slot pitch, and that pitch in the world.
    int firstNodeID = -1;
    float offsetX;

    StoryCharacter m_Character = new();
    StoryBg m_StoryBg_ => field ??= new(m_StoryBgObj);
    Node m_StoryBgObj => Get("UIBGCanvas/StoryBG");

    public override bool IsFullScreen() => true;

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    /// <summary>A full-screen child, the card's arrival, plays over this screen without hiding it.</summary>
    public override void SetActiveThisScene(bool active) { }

    protected override void OnCreate()
    {
        // Switched off so that its frame work never runs over the parts left unbound; the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        float depth = Util.LargestCameraDepth();
        foreach (var camera in Get("Camera").Children.Select(node => node.Get<Camera>()))
            camera.Depth += depth;
        m_CharaBGCameraBlur.Enabled = false;
        m_Character.SetGameObject(
            m_SvrAssetMgr,
            Get("CharaCanvas/Chara/NewStoryChara"),
            StoryCharacter.RENDER_TYPE_RAWIMAGE
        );
        SetActiveAll(false);
        SetActiveCardChara(false);
    }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
        m_Character.Release();
    }

    protected override void OnUpdate()
    {
        m_Character.Update();
        m_Character.SetVoice(Sound.Get().GetVoiceAudioSource(0));
        if (m_StoryBgObj.ActiveSelf)
            m_StoryBg_.Update();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && m_isScroll)
            m_BG.ClampScrollPosition();
    }

    public override IEnumerator Drive()
    {
        var root = Root.Get();
        if (!root.IsFade())
            yield return FadeOut();

        root.SetConnectingEffect(true);
        loginbonus_.Clear();
        var user = UserData.Get();
        while (user.IsExistLoginBonus(out int id, out int day, out bool isNew))
        {
            AddLoginBonus(id, day, isNew);
            Util.Tr($"Add LoginBonus: LBID{id} Day{day}");
            user.RemoveLoginBonus();
        }
        m_DailyCharaID = GetDailyCharaID(loginbonus_.Any(data => data.type == MLoginBonusPrize.TYPE_DAILY));

        foreach (var data in loginbonus_)
        {
            if (PrizeRow(data) is { } row)
                yield return LoadBackGround(row, isPreLoad: true);
        }
        yield return Wait.While(m_Reserve.Any);
        if (user.mypageBgmIdx != 0 && MasterData.Get().mGalleryMusic.Get(user.mypageBgmIdx) is { } music)
            m_mypageBgm = music.file_name;
        root.SetConnectingEffect(false);

        foreach (var (data, shown) in ShowingOrder(loginbonus_))
        {
            m_LoginBonusType = shown;
            yield return StepOf(data);
            yield return FadeOut();
            loginbonus_.Remove(data);
            SetActiveAll(false);
            SetActiveCardChara(false);
        }
        loginbonus_.Clear();
        yield return Wait.While(() => m_IsChangeBgm);
    }

    static IEnumerator FadeIn() => Root.Get().FadeIn(FadeSeconds);

    static IEnumerator FadeOut() => Root.Get().FadeOut(FadeSeconds);

    IEnumerator StepOf(LoginData data) =>
        data.type switch
        {
            MLoginBonusPrize.TYPE_ANIV => AnivStep(data),
            MLoginBonusPrize.TYPE_RELEASE or MLoginBonusPrize.TYPE_STARTDASH or MLoginBonusPrize.TYPE_COMEBACK =>
                BGStep(data),
            MLoginBonusPrize.TYPE_BIRTHDAY => BirthDayStep(data),
            MLoginBonusPrize.TYPE_EVENT => EventStep(data, data.ui_type),
            _ => WUStep(data),
        };

    /// <summary>Queues one bonus as its master row describes it. A bonus that the master does not know is dropped.</summary>
    public void AddLoginBonus(int loginbonus_id, int day, bool is_new)
    {
        var master = MasterData.Get();
        if (
            Queueable(master.mLoginBonus.Get(loginbonus_id), master.mLoginBonusPrize, loginbonus_id, day, is_new) is
            { } data
        )
            loginbonus_.Add(data);
    }

    IEnumerator EventStep(LoginData data, int ui_type) =>
        ui_type switch
        {
            (int)Layout.BG => BGStep(data),
            (int)Layout.WU => WUStep(data),
            _ => Enumerable.Empty<object>().GetEnumerator(),
        };

    static MLoginBonusPrize.One? PrizeRow(LoginData data) =>
        MasterData.Get().mLoginBonusPrize.ItemOne(data.loginbonus_id, data.day);

    /// <summary>The member who presents the daily bonus; moves on to the next of the rotation once per such login.</summary>
    int GetDailyCharaID(bool isNext)
    {
        var login = UserData.Get().login;
        int prev = login.pre_chara_id;
        if (!isNext)
            return prev;
        var table = MasterData.Get().mLoginBonusCharaTable;
        int next = NextDailyChara(prev, table.GetSortID(prev), table.GetList());
        login.pre_chara_id = next;
        LocalSave.SaveLogin();
        return next;
    }

    int GetCharaID(MLoginBonusPrize.One row) =>
        m_LoginBonusType switch
        {
            LoginBonusType.EVENT or LoginBonusType.ANIV => row.chara_id1,
            LoginBonusType.DAILY => m_DailyCharaID,
            _ => 1,
        };

    static int GetVoiceTimeType(int voice_type) => GetVoiceTimeType(voice_type, Util.JapaneseDate().Hour);

    /// <summary>Plays a prize's music beside the step; the home music when it has none. The music outlives the screen.</summary>
    void PlayBgm(int bgmId)
    {
        m_IsChangeBgm = true;
        StartRoutine(ChangeBgm(bgmId));
    }

    IEnumerator ChangeBgm(int bgmId)
    {
        string? named = bgmId == 0 ? null : MasterData.Get().mStoryMemorialBgmConstData.getElem(bgmId)?.filename_;
        string file = string.IsNullOrEmpty(named) ? m_mypageBgm : named;
        var sound = Sound.Get();
        if (sound.GetPlayBgm() != file)
        {
            yield return sound.FadeOutBgm(Sound.FADEOUT_BGM);
            sound.LoadAndPlayBgm(Root.Get().m_HomeSvrAssetMgr, file, isLoop: true);
        }
        m_IsChangeBgm = false;
    }

    void PlayLoginVoice(int chara_id, int type)
    {
        if (MasterData.Get().mSystemVoice.Get(chara_id, type) is { } voice)
            Sound.Get().LoadAndPlayVoice(m_SvrAssetMgr, voice.address);
    }

    static STEP SetStepClose(STEP step)
    {
        if (step != STEP.CLOSE)
            Sound.Get().PlaySe(Sound.Se.CHOICE);
        return STEP.CLOSE;
    }

    /// <summary>Waits for OK or the back key, then brings in the cards of the day that the player did not have.</summary>
    /// <param name="onClose">What the layout stops before the cards come in.</param>
    IEnumerator WaitClose(Func<STEP> step, Action<STEP> setStep, int day, SimpleFunc? onClose = null)
    {
        while (true)
        {
            if (Util.IsPressEscape() && step() != STEP.CLOSE)
                setStep(SetStepClose(step()));
            if (step() == STEP.CLOSE)
                break;
            setStep(STEP.NONE);
            yield return null;
        }
        onClose?.Invoke();
        yield return GachaEffectStep(day);
    }

    IEnumerator GachaEffectStep(int day_num)
    {
        List<int> cards =
        [
            .. m_WULBList
                .Concat(m_BGLBList)
                .Concat(m_BirthDayLBList)
                .Where(info => info.day == day_num && info.type == LoginBonusInfo.Type.CARD)
                .Select(info => info.item_id),
        ];
        foreach (int cardId in cards)
        {
            if (UserData.Get().GetHaveCard_id_check(cardId))
                continue;
            yield return GachaEffect.Show(this, [GachaEffect.Reward(cardId, isNew: true, before: 0)]);
            yield return null;
        }
        m_WULBList.Clear();
        m_BGLBList.Clear();
        m_BirthDayLBList.Clear();
    }

    /// <summary>Shows or hides every layout and effect; hiding also removes the stamps and silences the member.</summary>
    void SetActiveAll(bool active)
    {
        foreach (
            string path in (string[])
                [
                    "BirthdayEFCanvas/Effect",
                    "EffectCanvas/Effect/ef_sy_004",
                    "CharaCanvas/Chara",
                    "UICanvas/LoginBonusDaily",
                    "UICanvas/LoginBonus_sdcb",
                    "UICanvas/LoginBonus_BD",
                    "UIBGCanvas/StoryBG",
                    "BirthdayBGCanvas/moyou",
                    "BirthdayBGCanvas2/flag",
                    "BirthdayBGCanvas3/chara_birthday",
                    "GetCanvas/LoginBonus_sdcb",
                ]
        )
            Get(path).SetActive(active);
        m_Aniv.SetActive(active);
        foreach (var copy in m_GetEffectList)
            copy.Destroy();
        m_GetEffectList.Clear();
        m_GetStamp?.Destroy();
        m_GetStamp = null;
        foreach (var stamp in m_GetStampList)
            stamp.Destroy();
        m_GetStampList.Clear();
        m_GetEffectFullMask.SetActive(!active);
        Sound.Get().StopVoice();
    }

    /// <summary>Keeps the portrait beside the layouts whatever the shape of the screen.</summary>
    void UpdateWUChara()
    {
        var portrait = Get("CharaCanvas/Chara/NewStoryChara");
        var anchor = Get("UICanvas/SafeArea/CharaArea/Chara");
        portrait.Position = portrait.Position with { X = anchor.Position.X };
    }

    /// <summary>Loads the member's portrait with the face of their line, then shows or hides it in its place.</summary>
    IEnumerator LoadPortrait(int chara, MSystemVoice.One? voice, bool isShown)
    {
        yield return m_Character.LoadWU(StoryCharacter.GetWuID(0, chara, 0, voice?.face_id ?? 0, 0));
        Get("CharaCanvas/Chara").SetActive(isShown);
        UpdateWUChara();
    }

    static string LineOf(MSystemVoice.One? voice) => voice?.ReplaceText ?? "";
}
