/*
 * Logs the player in, or creates a user when there is none yet. LoginStep chooses by
 * Player.m_UUID, and both ways end in ReportLogin, which runs okFunc. A login that the server
 * refuses either replaces the user through ReplaceUser or shows a dialog that leads back to the
 * title. Callers must therefore take a missing okFunc call as failure, since the coroutine ends in
 * both cases.
 */
namespace KelvApp;

public sealed partial class Title
{
    IEnumerator LoginStep(SimpleFunc? okFunc = null) => Player.m_UUID == "" ? CreateUser(okFunc) : Login(okFunc);

    IEnumerator CreateUser(SimpleFunc? okFunc)
    {
        var clientKey = new Security.ClientKey();
        yield return FetchConnecting(Db.CreateUser(clientKey.STR_PUB_KEY));
        ConstData.ServerVersion = Db.m_ResponseJson.getInt("svrver");
        Util.Tr($"■ServerVersion : {ConstData.ServerVersion}");

        // Has to finish before ReportLogin, which passes the new user's ID on.
        yield return AccountFile.Adopt(this, clientKey, new(Db.m_ResponseJson));
        Player.ResetTutorialStep();
        Player.user_name = "";
        UpdateShowID();
        ReportLogin(okFunc);
    }

    IEnumerator Login(SimpleFunc? okFunc)
    {
        yield return Root.Get().Connecting(Db.Login(Player.m_UUID, Player.m_CommonKey));
        if (Db.IsCompleted)
        {
            Player.SetLoginDB(Db.m_ResponseJson);
            ReportLogin(okFunc);
            yield break;
        }

        switch (Db.m_ResultCode)
        {
            case DBConnect.ResultCode.UserIsNotFound:
                // In release mode the user is recreated without asking; otherwise the developer
                // decides, and declining ends the login without calling okFunc.
                bool recreates = ConstData.AppMode_Release;
                if (!recreates)
                    yield return DialogStepYesNo(UnknownUserQuestion(), () => recreates = true, "作成", "戻る");
                if (!recreates)
                    yield break;
                Util.RemovePersistentFile();
                yield return ReplaceUser(okFunc);
                break;
            case DBConnect.ResultCode.NotFoundAccount:
                LocalSave.ClearAllLocalUserData();
                yield return ReplaceUser(okFunc);
                break;
            case DBConnect.ResultCode.UserIsOldData:
                yield return TitleBackDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TITLE_CONTENT_ERROR00));
                break;
            default:
                yield return TitleBackDialogStep(new(STR_TABLE.SYS_HEADING_ERROR, STR_TABLE.TITLE_CONTENT_ERROR01));
                break;
        }
    }

    /// <summary>
    /// Clears the old account and its displayed ID before the request, then passes okFunc on, so a
    /// replaced user counts as a successful login.
    /// </summary>
    IEnumerator ReplaceUser(SimpleFunc? okFunc = null)
    {
        Player.InitAccount();
        UpdateShowID();
        yield return CreateUser(okFunc);
    }

    static void ReportLogin(SimpleFunc? okFunc)
    {
        AppsFlyerManager.SetCustomerUserID(Player.m_UUID);
        AppsFlyerManager.Login();
        okFunc?.Invoke();
    }

    /// <summary>A developer may merely have chosen the wrong server.</summary>
    static ConstText.DialogText UnknownUserQuestion() =>
        new(
            "サーバーにユーザー情報がありません",
            "",
            "接続先サーバーを確認してください。",
            $"このアプリの接続先は「<color=#FFFF00FF>{ConstData.m_ServerHost}</color>」です。",
            "",
            "ユーザーを作成し直すなら",
            "作成ボタンを押してください。"
        );
}
