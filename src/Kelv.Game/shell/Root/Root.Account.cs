namespace KelvApp;

public sealed partial class Root
{
    /// <summary>
    /// A file cut short still signs in when its uuid and key were read whole. Without an account file, or with one
    /// that yields neither, the title makes a new user.
    /// </summary>
    public void LoadAccount()
    {
        string path = Util.PersistentPath(Util.USER_REGIST_FILE);
        if (!Util.IsExistFile(path))
            return;
        bool whole = false;
        var account = Util.LoadPersistentFile() is { } bytes
            ? JSON2Parser.parseEscapedObject(Util.BytesToUTF8(bytes), out whole)
            : null;
        if (account is not null && (whole || account.getString("uuid") != "" && account.getString("key") != ""))
            UserData.Get().SetRegist(account.getString("uuid"), account.getString("key"), account.getString("show_id"));
        else
            KeepAside(path);
    }

    // The new user's file would replace what may be the only way back to the old account.
    static void KeepAside(string path)
    {
        string aside = $"{path}.damaged-{Util.CurrentTimeMillis()}";
        Console.Error.WriteLine($"The account file cannot be read. It is kept as {aside}.");
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (Utils.File.IsFailure(e))
        {
            Util.Err(e);
        }
    }
}
