namespace KelvApp;

/// <summary>Makes an account that the server has just handed over the one of this device.</summary>
static class AccountFile
{
    /// <summary>
    /// Completes the key agreement, stores the account and removes what the previous player left. When that cannot be
    /// done, nothing on the device changes and the step leaves for the title.
    /// </summary>
    public static IEnumerator Adopt(ScreenHost host, Security.ClientKey clientKey, DBConnect.MigrationData account)
    {
        if (account.uuid == "" || clientKey.CreateCommonKey(account.pub) is not { } commonKey)
        {
            yield return host.ConnectErrorDialogStep();
            yield break;
        }
        var record = new JSON2Object
        {
            ["show_id"] = account.showID,
            ["uuid"] = account.uuid,
            ["key"] = commonKey,
        };
        if (!Util.SavePersistentFile(Util.UTF8ToBytes(record.ToString())))
        {
            yield return host.ConnectErrorDialogStep(ConstText.AccountSaveError());
            yield break;
        }
        UserData.Get().SetRegist(account.uuid, commonKey, account.showID);
        LocalSave.RemoveLocalUserData();
    }
}
