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
        if (Store(clientKey, account) is { } failure)
            yield return host.ConnectErrorDialogStep(failure);
    }

    /// <summary>As <see cref="Adopt"/>, without the dialog: what to tell the player when it failed, else null.</summary>
    public static ConstText.DialogText? Store(Security.ClientKey clientKey, DBConnect.MigrationData account)
    {
        // A reply without an account, or a key that does not agree, would leave the device with an account that
        // cannot log in.
        if (account.uuid == "" || clientKey.CreateCommonKey(account.pub) is not { } commonKey)
            return ConstText.ConnectError();
        var record = new JSON2Object
        {
            ["show_id"] = account.showID,
            ["uuid"] = account.uuid,
            ["key"] = commonKey,
        };
        // Written before the player model takes the account, so that a file that cannot be written changes nothing.
        if (!Util.SavePersistentFile(Util.UTF8ToBytes(record.ToString())))
            return ConstText.AccountSaveError();
        UserData.Get().SetRegist(account.uuid, commonKey, account.showID);
        LocalSave.RemoveLocalUserData();
        return null;
    }
}
