/*
 * Runs the closet as one coroutine, from the first refresh of the avatars to the closing fade.
 * Button callbacks only store a request in m_MainExec; MainStep reads it once a frame, runs the
 * matching step to its end and then clears it. m_EquipAvatar holds what the player wears,
 * m_SelectAvatar what the figure is trying on, and m_TempSelectAvatar what a tap asked for but no
 * step has accepted yet. The Shield node blocks taps while the window opens and closes.
 */
namespace KelvApp;

/// <summary>The closet, in which the player tries costumes on their own mini character and picks one.</summary>
public sealed partial class ClosetWindow : OverlayScreen
{
    enum MainExec
    {
        NONE,
        CLOSE,
        OK,
        SAME_AVATAR,
        CHANGE_AVATAR,
        CAMPAIGN_INFO,
        TRADE,
    }

    readonly SvrAssetManager m_SvrAssetMgr = new();
    Node window;
    QRWCommonButton m_OkButton;
    SimpleFunc? m_OnEndTradeShopStep;
    MainExec m_MainExec;
    int m_EquipAvatar;
    int m_SelectAvatar;

    /// <summary>The avatar whose slot or info button was tapped last.</summary>
    int m_TempSelectAvatar;

    static UserData User => UserData.Get();
    static MasterData Master => MasterData.Get();

    /// <summary>
    /// A missing trade group counts as closed, as does a date in Japan outside the group's period.
    /// InitMain reads this when it sets up the trade button.
    /// </summary>
    static bool IsTradeOpen =>
        !Tutorial.SealTradeAvatar
        && Master.mTradeGroup.Get(Master.mUtility.trade_avatar_group_id) is { } group
        && Date.BetweenDate(Util.JapaneseDate(), group.start_date, group.end_date);

    public void SetOnEndTradeShopStep(SimpleFunc? callback) => m_OnEndTradeShopStep = callback;

    public override IEnumerator Drive() => MainStep();

    /// <summary>
    /// MainStep can end without CloseStep when m_CommonStatus is set, so the figure is released
    /// here as well. After a normal close this is a second call, which ReleaseSDCharaSpine has to
    /// tolerate.
    /// </summary>
    public override void Release()
    {
        base.Release();
        ReleaseSDCharaSpine();
        m_SvrAssetMgr.Release();
    }

    protected override void OnOverlayCreate()
    {
        window = Get("UICanvas/ClosetWindow/window_001");
        m_OkButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        // Taps stay blocked from creation until MainStep has opened the curtain.
        SetInteractable(false);
    }

    void InitMain()
    {
        // Both start from the worn avatar, so this must run after RefreshStaleAvatars, and before
        // the list and the figure are built.
        m_SelectAvatar = m_EquipAvatar = User.m_EquipPlayerAvatar;
        UpdateAvatarList();
        Util.SetObjectScaleScreenRaito(window.Get("Booth/SDChara"));
        CreateSDChara();
        // Our particles are drawn in their node's space, so they already scale with the hierarchy.
        Util.SetObjectScaleScreenRaito(m_Effect.Node);
        // A tap on the disabled button is answered too: it leads to a dialog instead of a costume
        // change.
        m_OkButton
            .SetOnClick(() => m_MainExec = MainExec.OK)
            .SetOnDisableClick(() => m_MainExec = MainExec.SAME_AVATAR);
        window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        window
            .Get<QRWCommonButton>("Btn_Trade")
            .SetOnClick(() => m_MainExec = MainExec.TRADE)
            .Node.SetActive(IsTradeOpen);
        m_MainExec = MainExec.NONE;
    }

    /// <summary>
    /// The shield is active exactly when taps are not wanted, hence the negation.
    /// </summary>
    void SetInteractable(bool takesTaps) => window.Get("Shield").SetActive(!takesTaps);

    IEnumerator MainStep()
    {
        yield return RefreshStaleAvatars();
        yield return MoveNewFlagsFromLocalToServer();
        InitMain();
        SetInteractable(false);
        yield return SetAnimFadeIn(window.Get<Animator>());
        yield return RevealSDChara();
        yield return OpenCurtain();
        SetInteractable(true);

        while (true)
        {
            // Checked before the switch, so the escape key wins over a button request waiting in
            // the same frame.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            switch (m_MainExec)
            {
                case MainExec.CLOSE:
                    PlaySe(Sound.Se.CANCEL);
                    yield return ClearNewFlag();
                    yield return CloseStep();
                    yield break;
                case MainExec.OK:
                    PlaySe(Sound.Se.DECISION);
                    yield return ChangeAvatar();
                    yield return CloseStep();
                    yield break;
                case MainExec.SAME_AVATAR:
                    yield return SimpleDialogStep(
                        new(STR_TABLE.CLOSET_SAME_AVATAR_TITLE, STR_TABLE.CLOSET_SAME_AVATAR_CONTENT)
                    );
                    break;
                // A tap on the costume already being tried on matches no case and is simply
                // cleared below, so the curtain does not move.
                case MainExec.CHANGE_AVATAR when m_TempSelectAvatar != m_SelectAvatar:
                    yield return TryOn(m_TempSelectAvatar);
                    break;
                case MainExec.CAMPAIGN_INFO:
                    yield return ShowTrialPeriod(m_TempSelectAvatar);
                    break;
                case MainExec.TRADE:
                    yield return TradeShopStep();
                    break;
            }
            // A step such as the trade shop can set this status. The loop then ends at once,
            // without the curtain or the fade of CloseStep.
            if (m_CommonStatus > 0)
                yield break;
            // Cleared after the step, so a request stored while the step was running is dropped.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    IEnumerator CloseStep()
    {
        // The shield goes up first, so that no tap lands during the animation. The figure is
        // released only behind the closed curtain, where its disappearance is hidden.
        SetInteractable(false);
        yield return CloseCurtain();
        ReleaseSDCharaSpine();
        StopEffect();
        yield return SetAnimFadeOut(window.Get<Animator>());
    }

    IEnumerator TryOn(int avatarId)
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        // Refreshing comes before the ownership test, so a trial that ended while the closet was
        // open is noticed here. m_SelectAvatar changes only once the test has passed.
        yield return RefreshStaleAvatars();
        if (!User.IsHaveAvatar(avatarId))
        {
            yield return AvatarCampaignEndUpdate();
            yield break;
        }

        m_SelectAvatar = avatarId;
        yield return ChangeBehindCurtain();
    }

    IEnumerator ShowTrialPeriod(int avatarId)
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        if (Master.mPlayerAvatar.Get(avatarId) is not { } avatar)
            yield break;
        // The end is null when there is no campaign data or no campaign for this costume; both are
        // treated as a trial that is over.
        var end = Master.mCampaign?.GetTempAvailableAvatarCampaign(avatar.sd_id)?.loginMaxDate;
        yield return end is null
            ? AvatarCampaignEndUpdate()
            : Tell(string.Format(Master.mUtility.acquire_temp_info, end.ToYMDhmString()));
    }

    /// <summary>A trial has ended while the closet was open: says so and starts again from what is worn.</summary>
    IEnumerator AvatarCampaignEndUpdate()
    {
        yield return Tell(STR_TABLE.CONNECT_ERROR_DATE_UPDATE);
        yield return RefreshStaleAvatars();
        // Kept from before the reset, to tell whether the figure must change. If avatar 7 was
        // being tried on and 3 is worn, the curtain closes for the change; if 3 was already shown,
        // only the list is rebuilt.
        int before = m_SelectAvatar;
        m_SelectAvatar = m_EquipAvatar = User.m_EquipPlayerAvatar;
        UpdateAvatarList();
        if (m_SelectAvatar != before)
            yield return ChangeBehindCurtain();
    }

    IEnumerator TradeShopStep()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return ClearNewFlag();
        if (!User.m_IsLoadTradeItem)
            yield return CheckTradeShop();
        yield return DriveSubScene<TradeShop>(
            shop => shop.Shortcut(Master.mUtility.trade_avatar_group_id),
            shop =>
            {
                m_CommonStatus = shop.m_CommonStatus;
                m_OnEndTradeShopStep?.Invoke();
            }
        );
        m_Common?.InitSelect();
        // With a status set, MainStep is about to leave, so the list is rebuilt only when the
        // player stays.
        if (m_CommonStatus == 0)
            UpdateAvatarList();
    }

    IEnumerator Tell(string text) => SimpleDialogStep(new(Master.mUtility.common_confirmation, text.WithLineBreaks()));
}
