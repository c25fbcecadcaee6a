/*
 * Lets the player fill the active deck automatically, by attribute and optionally with event bonus
 * cards in mind. RecommendStep is the coroutine that runs it: it makes sure both windows exist,
 * shows the one UsesEventWindow asks for, and polls m_RecommendExec, which the click handlers set.
 * On OK it runs ApplyRecommendation, which may first ask for an event and then calls the deck
 * filling for the mode. The attribute choice lives in m_RecommnedType and outlasts the window,
 * while the event bonus choice is a local that goes to the saved config only after a successful
 * fill.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    /// <summary>
    /// The widget fields of both windows are unset until BuildRecommendWindows has run, so code
    /// that touches them has to call it first, as RecommendStep does.
    /// </summary>
    Node m_RecommendObj;
    Animator m_RecommendAnim;
    QRWCommonSwitchButton m_RecommendAllButton;
    QRWCommonSwitchButton m_RecommendSeiButton;
    QRWCommonSwitchButton m_RecommendSaiButton;
    QRWCommonSwitchButton m_RecommendSyuButton;
    QRWCommonButton m_RecommendOkButton;
    QRWCommonButton m_RecommendCancelButton;
    Node m_RecommendEventObj;
    Animator m_RecommendEventAnim;
    QRWCommonSwitchButton m_RecommendEventAllButton;
    QRWCommonSwitchButton m_RecommendEventSeiButton;
    QRWCommonSwitchButton m_RecommendEventSaiButton;
    QRWCommonSwitchButton m_RecommendEventSyuButton;
    QRWCommonButton m_RecommendEventOkButton;
    QRWCommonButton m_RecommendEventCancelButton;
    QRWCommonSwitchButton m_RecommendEventBonusButton;
    /// <summary>
    /// What the open window was last asked to do. The click handlers write it; RecommendStep resets
    /// it on opening and after a fill that did not happen.
    /// </summary>
    RecommendExec m_RecommendExec;

    /// <summary>The attribute switches and buttons of one of the two recommendation windows, which work alike.</summary>
    sealed record RecommendWindow(
        QRWCommonSwitchButton All,
        QRWCommonSwitchButton Sei,
        QRWCommonSwitchButton Sai,
        QRWCommonSwitchButton Syu,
        QRWCommonButton Ok,
        QRWCommonButton Cancel
    )
    {
        /// <summary>
        /// Both windows share this inner layout, so one set of paths serves them. Callers take the
        /// result apart by position, and several members have the same type, so swapping two of
        /// them would compile and cross the buttons.
        /// </summary>
        public static RecommendWindow Find(Node window)
        {
            var boxes = window.Get("tab_1/Node_Property/Check1/Property_CheckBox");
            // The space before the slash in the cancel button's path belongs to the path and has
            // to match the node's name.
            return new(
                boxes.Get<QRWCommonSwitchButton>("checkbtn_All/check_on"),
                boxes.Get<QRWCommonSwitchButton>("Sei/btn_Sei/check_001_on"),
                boxes.Get<QRWCommonSwitchButton>("Sai/btn_Sai/check_001_on"),
                boxes.Get<QRWCommonSwitchButton>("Syu/btn_Syu/check_001_on"),
                window.Get<QRWCommonButton>("Btn_OK/button_036_normal"),
                window.Get<QRWCommonButton>("Btn_Cancel /button_038_normal")
            );
        }
    }

    /// <summary>
    /// Lets the delayed build and RecommendStep both call BuildRecommendWindows; whichever comes
    /// second finds the work done.
    /// </summary>
    bool areRecommendWindowsBuilt;

    /// <summary>
    /// Adds the two recommendation windows, hidden, under the skip ticket window in the dialog layer: once, the frame
    /// after the editor opens, or at once where one is wanted before.
    /// </summary>
    void BuildRecommendWindows()
    {
        if (areRecommendWindowsBuilt)
            return;
        areRecommendWindowsBuilt = true;
        var layer = Get("DialogCanvas");
        // Each window takes the skip window's current place and pushes it one further. With the
        // skip window at 3, the plain window lands at 3, the event window at 4 and the skip window
        // ends at 5, still above both.
        RecommendFilter("RecommendFilter", withEvent: false).Hidden().Spawn(layer).SiblingIndex = SkipWindowPlace;
        RecommendFilter("RecommendFilterEvent", withEvent: true).Hidden().Spawn(layer).SiblingIndex = SkipWindowPlace;
        // The lookups go by node name, so both windows have to be in the layer by now.
        FindRecommendWidgets();
    }

    /// <summary>
    /// Read anew at each use, because every window inserted before the skip window shifts its
    /// index.
    /// </summary>
    int SkipWindowPlace => m_SkipWindowObj.SiblingIndex;

    /// <summary>
    /// Waiting one frame keeps the cost of building the windows out of the frame in which the
    /// editor opens.
    /// </summary>
    IEnumerator BuildRecommendWindowsNextFrame()
    {
        yield return null;
        BuildRecommendWindows();
    }

    void FindRecommendWidgets()
    {
        m_RecommendObj = Get("DialogCanvas/RecommendFilter");
        m_RecommendAnim = m_RecommendObj.Get<Animator>();
        (
            m_RecommendAllButton,
            m_RecommendSeiButton,
            m_RecommendSaiButton,
            m_RecommendSyuButton,
            m_RecommendOkButton,
            m_RecommendCancelButton
        ) = RecommendWindow.Find(m_RecommendObj);
        m_RecommendEventObj = Get("DialogCanvas/RecommendFilterEvent");
        m_RecommendEventAnim = m_RecommendEventObj.Get<Animator>();
        (
            m_RecommendEventAllButton,
            m_RecommendEventSeiButton,
            m_RecommendEventSaiButton,
            m_RecommendEventSyuButton,
            m_RecommendEventOkButton,
            m_RecommendEventCancelButton
        ) = RecommendWindow.Find(m_RecommendEventObj);
        m_RecommendEventBonusButton = m_RecommendEventObj.Get<QRWCommonSwitchButton>(
            "tab_Special/Node/Check1/checkbtn_special/check_on"
        );
    }

    /// <summary>The event window only where an event or drop campaign gives bonus cards.</summary>
    bool UsesEventWindow
    {
        get
        {
            // An event whose row is missing counts as one with bonus cards; only a known
            // high-score type rules it out.
            bool eventWithBonus =
                m_OpendEvent > 0
                && (m_MasterData.mEventList?.Get(m_OpendEvent) is not { } row || !EventType.IsHighScoreType(row.type));
            // && binds tighter than ||, so IsBattle limits only the campaign: with no event and a
            // drop campaign running, the event window appears before a quest but not in the member
            // hub.
            return eventWithBonus || m_DropCampaign >= 1 && IsBattle;
        }
    }

    IEnumerator RecommendStep()
    {
        BuildRecommendWindows();
        bool withEvent = UsesEventWindow;
        var (obj, anim, window) = withEvent
            ? (
                m_RecommendEventObj,
                m_RecommendEventAnim,
                new RecommendWindow(
                    m_RecommendEventAllButton,
                    m_RecommendEventSeiButton,
                    m_RecommendEventSaiButton,
                    m_RecommendEventSyuButton,
                    m_RecommendEventOkButton,
                    m_RecommendEventCancelButton
                )
            )
            : (
                m_RecommendObj,
                m_RecommendAnim,
                new RecommendWindow(
                    m_RecommendAllButton,
                    m_RecommendSeiButton,
                    m_RecommendSaiButton,
                    m_RecommendSyuButton,
                    m_RecommendOkButton,
                    m_RecommendCancelButton
                )
            );
        // Clears the button press left over from the last opening, which would otherwise close or
        // apply the window at once.
        m_RecommendExec = RecommendExec.NONE;
        WireRecommendSwitches(window);
        PlaySe(Sound.Se.OPEN);
        m_EffectCameraBlur.Enabled = true;
        // The full-screen back button swallows taps on the deck behind the window until the window closes.
        m_DialogBackButton.SetActive(true);
        obj.SetActive(true);
        RefreshRecommendSwitches(window);
        // The click handler and the loop below share this local. In the plain window it has no
        // switch, so the saved choice goes on to ApplyRecommendation as it is.
        bool eventBonus = m_UserData.config.deck_recommend_event;
        bool savedEventBonus = eventBonus;
        if (withEvent)
        {
            m_RecommendEventBonusButton.setSwitchFlag(eventBonus);
            m_RecommendEventBonusButton.SetOnClick(() =>
            {
                PlaySe(Sound.Se.CURSOR);
                eventBonus = !eventBonus;
                m_RecommendEventBonusButton.setSwitchFlag(eventBonus);
            });
        }
        yield return anim.PlayToEnd("In");

        while (true)
        {
            // Tested before OK, so escape wins when both come in one frame. Cancelling skips the
            // closing animation and drops a changed event bonus choice, but the attribute choice
            // stays.
            if (Util.IsPressEscape() || m_RecommendExec == RecommendExec.CANCEL)
            {
                PlaySe(Sound.Se.CANCEL);
                break;
            }
            if (m_RecommendExec == RecommendExec.OK)
            {
                // A coroutine cannot return a value, so success comes back through the callback.
                // It stays false when the player leaves the event choice without picking, and the
                // window then remains open for another try.
                bool filled = false;
                yield return ApplyRecommendation(eventBonus, () => filled = true);
                if (!filled)
                {
                    m_RecommendExec = RecommendExec.NONE;
                    continue;
                }
                // Compared with the value at opening, so switching the bonus on and off again
                // writes nothing to disk.
                if (eventBonus != savedEventBonus)
                {
                    m_UserData.config.deck_recommend_event = eventBonus;
                    LocalSave.SaveConfig();
                }
                yield return anim.PlayToEnd("Out");
                break;
            }
            yield return null;
        }
        m_EffectCameraBlur.Enabled = false;
        obj.SetActive(false);
        m_DialogBackButton.SetActive(false);
    }

    /// <summary>
    /// The handlers read m_RecommnedType when tapped, not when wired, so each tap builds on the one
    /// before. OK and cancel only leave a request for RecommendStep's loop.
    /// </summary>
    void WireRecommendSwitches(RecommendWindow window)
    {
        const int all = UserData.RecommendType.All;
        window.All.SetOnClick(() => TapRecommend(window, all));
        // From All, a tap here leaves Attr1 alone; a tap on Sai then gives Attr1 and Attr2, and a
        // second tap here leaves Attr2.
        window.Sei.SetOnClick(() => TapRecommend(window, ToggleAttr(m_RecommnedType, UserData.RecommendType.Attr1)));
        window.Sai.SetOnClick(() => TapRecommend(window, ToggleAttr(m_RecommnedType, UserData.RecommendType.Attr2)));
        window.Syu.SetOnClick(() => TapRecommend(window, ToggleAttr(m_RecommnedType, UserData.RecommendType.Attr3)));
        window.Ok.SetOnClick(() => m_RecommendExec = RecommendExec.OK);
        window.Cancel.SetOnClick(() => m_RecommendExec = RecommendExec.CANCEL);
    }

    void TapRecommend(RecommendWindow window, int type)
    {
        PlaySe(Sound.Se.CURSOR);
        m_RecommnedType = type;
        RefreshRecommendSwitches(window);
    }

    /// <summary>From every attribute, a tap picks that one alone; otherwise it adds or drops it.</summary>
    public static int ToggleAttr(int type, int bit) => type == UserData.RecommendType.All ? bit : type ^ bit;

    void RefreshRecommendSwitches(RecommendWindow window)
    {
        // Dropping the last attribute leaves 0, which would recommend from nothing. Turning it
        // into All here also covers a first opening with nothing chosen yet.
        if (m_RecommnedType == 0)
            m_RecommnedType = UserData.RecommendType.All;
        // All is shown by its own switch alone, with the three attribute switches off.
        bool isAll = m_RecommnedType == UserData.RecommendType.All;
        window.All.setSwitchFlag(isAll);
        window.Sei.setSwitchFlag(!isAll && (m_RecommnedType & UserData.RecommendType.Attr1) != 0);
        window.Sai.setSwitchFlag(!isAll && (m_RecommnedType & UserData.RecommendType.Attr2) != 0);
        window.Syu.setSwitchFlag(!isAll && (m_RecommnedType & UserData.RecommendType.Attr3) != 0);
    }

    /// <summary>Fills the active deck, and before a live quest picks a supporter too. <paramref name="onFilled"/> hears when it did.</summary>
    IEnumerator ApplyRecommendation(bool eventBonus, SimpleFunc onFilled)
    {
        PlaySe(Sound.Se.DECISION);
        var date = m_Temporary.m_DeckEditDate;
        var schedules = OpenNonHighScoreSchedules(date);
        var campaigns = m_MasterData.mCampaign?.GetNowDropTicketCampaign(date) ?? [];
        // Only the member hub's live decks can face several events at once; a quest brings its own
        // event.
        if (!IsBattle && IsLive && schedules.Count >= 2)
        {
            if (eventBonus)
            {
                int chosen = 0;
                yield return DriveSubScene<EventSelectDialog>(
                    dialog =>
                    {
                        dialog.SetEvent(schedules);
                        dialog.SetBlurActive(true);
                    },
                    dialog => chosen = dialog.m_SelectEventSchedule
                );
                // Leaving without onFilled tells RecommendStep that the deck was not touched.
                if (chosen < 1 || m_MasterData.mEventSchedule?.Get(chosen) is not { } picked)
                    yield break;
                // From here on the editor counts only the picked event and its cards, in place of
                // the sum over all running events.
                m_OpendEvent = picked.event_id;
                m_EventBonusCard.Clear();
                m_EventBonusCard.AddRange(m_MasterData.mEventBonusCard?.GetCardList(picked.event_id) ?? []);
            }
            else
            {
                // Rebuilds the full list from all open events and drop campaigns, which undoes the
                // narrowing of an earlier pick.
                m_EventBonusCard.Clear();
                foreach (var schedule in schedules)
                    m_EventBonusCard.AddRange(m_MasterData.mEventBonusCard?.GetCardList(schedule.event_id) ?? []);
                foreach (var campaign in campaigns)
                    m_EventBonusCard.AddRange((m_MasterData.mCampaignBonusCard?.GetCardList(campaign.id) ?? []));
            }
        }

        // Zero means that no bonus is taken into account. The campaign counts only before a quest:
        // in the member hub campaignId is 0 even with the bonus switched on.
        int eventId = eventBonus ? m_OpendEvent : 0;
        int campaignId = eventBonus && IsBattle ? m_DropCampaign : 0;
        int attr = m_MainQuestBgm?.attr ?? 0;
        // The concert call gets m_OpendEvent a second time as its last argument, so the event is
        // known there even when the bonus is off and eventId is 0.
        if (!IsLive)
            m_UserData.SetRecommendConcertDeck(
                m_LimitMember,
                m_RecommnedType,
                attr,
                BuffRate,
                QuestType_,
                eventId,
                campaignId,
                m_OpendEvent
            );
        else if (!IsBattle)
            m_UserData.SetRecommendBattleDeck(m_RecommnedType, eventId, campaignId);
        else
        {
            // The supporter is chosen with the same attribute, buff and bonus inputs as the deck,
            // plus the stage, which is 0 without a main quest.
            m_UserData.SetRecommendBattleDeckAttrBuff(m_RecommnedType, attr, BuffRate, QuestType_, eventId, campaignId);
            m_Temporary.RecommendSupportUser(
                m_RecommnedType,
                attr,
                BuffRate,
                eventId,
                QuestType_,
                m_MainQuest?.stage_id ?? 0,
                campaignId
            );
        }
        onFilled();
    }
}
