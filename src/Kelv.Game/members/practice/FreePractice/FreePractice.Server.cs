/*
 * Talks to the server for the practice: loading, starting, finishing, shortening and cancelling
 * it. Each step shows the connecting indicator, passes its call to Request, and changes local
 * state in the callback, which runs just when the connection completed. After that the main loop's
 * next action is set, except in ReduceTimeStep, which sets none.
 */
namespace KelvApp;

// The five changes of a practice on the server. Each applies its reply and leaves the next action in _nextMainExec.
public sealed partial class FreePractice
{
    IEnumerator InitStep()
    {
        (_mainExec, _viewType) = (MainExec.None, ViewType.None);
        var db = DBConnect.Get();
        _root.SetConnectingEffect(true);
        // The music list is fetched once and skipped when the user data already holds it.
        if (!_userData.m_IsLoadBgmList)
            yield return Request(db.Quest_GetQuestBgmList(), _userData.LoadBattleBgmDB);
        yield return Request(db.GetFreePractice(), _freePracticeData.LoadFreePracticeDB);
        if (_userData.m_IsNeedLoadAvatarDB)
            yield return GetAvatarList();
        _root.SetConnectingEffect(false);
        // The ended state is tested before the working one, so a practice that counts as both
        // opens on its end.
        _nextMainExec =
            _freePracticeData.IsEnded ? MainExec.End
            : _freePracticeData.IsWorking ? MainExec.Process
            : MainExec.Select;
    }

    IEnumerator StartStep()
    {
        // A deck still being sent has to arrive first, or the practice could start with the party
        // from before the edit.
        if (_viewDict[(int)ViewType.Edit] is EditView edit)
            yield return Wait.While(() => edit.IsSendingDeck);
        _root.SetConnectingEffect(true);
        yield return Request(DBConnect.Get().StartFreePractice(_selectedMenuID), reply =>
        {
            _freePracticeData.Start(_selectedMenuID, reply);
            _userData.LoadStartFreePracticeResponse(reply);
        });
        _root.SetConnectingEffect(false);
        _nextMainExec = MainExec.Process;
    }

    IEnumerator FinishStep()
    {
        _root.SetConnectingEffect(true);
        yield return Request(DBConnect.Get().FinishFreePractice(), reply =>
        {
            // The snapshot reads the player's level before the reply is applied to it.
            _snapshot = _freePracticeData.Finish(reply);
            _userData.LoadFinishFreePracticeResponse(reply);
            RunPendingUserDataUpdate();
            // The achievement report is kept as a callback holding this reply, to be run at a view
            // change instead of here.
            _updateUserDataOnViewChange = () => SendAchievement(reply);
        });
        _root.SetConnectingEffect(false);
        _nextMainExec = MainExec.Result;
    }

    IEnumerator ReduceTimeStep()
    {
        var process = (ProcessView)_viewDict[(int)ViewType.Process]!;
        _root.SetConnectingEffect(true);
        yield return Request(DBConnect.Get().ReduceTimeFreePractice(process.GetUseItem()), reply =>
        {
            _freePracticeData.ReduceTime(reply);
            _userData.LoadReduceTimeFreePracticeResponse(reply);
            // The chosen items are reset inside the callback, so a failed request does not clear
            // them.
            process.InitUseItem();
        });
        _root.SetConnectingEffect(false);
        yield return DriveSimpleDialog(Texts.common_confirmation, Texts.free_practice14);
    }

    IEnumerator CancelStep()
    {
        _root.SetConnectingEffect(true);
        yield return Request(DBConnect.Get().CancelFreePractice(), _ => _freePracticeData.Cancel());
        _root.SetConnectingEffect(false);
        yield return DriveSimpleDialog(Texts.common_confirmation, Texts.free_practice11);
        yield return StopHarmonyMake();
        // Going back through Init loads the practice from the server again and chooses the view
        // from that.
        _nextMainExec = MainExec.Init;
    }

    /// <summary>A failed request hides the indicator and leaves for the title; its caller never goes on.</summary>
    IEnumerator Request(IEnumerator request, Action<JSON2Object> apply)
    {
        yield return request;
        var db = DBConnect.Get();
        if (db.IsCompleted)
        {
            apply(db.m_ResponseJson);
            yield break;
        }
        _root.SetConnectingEffect(false);
        yield return ConnectErrorDialogStep(db);
    }
}
