namespace KelvApp;

public static partial class Util
{
    public const string USER_REGIST_FILE = "regist";

    /// <summary>The account file holds the player's key, so it is stored encrypted.</summary>
    public static bool SavePersistentFile(byte[] data)
    {
        try
        {
            return SaveFile(PersistentPath(USER_REGIST_FILE), App.Host.Keys.Protect(data));
        }
        catch (Exception e) when (Utils.File.IsFailure(e))
        {
            Err(e);
            return false;
        }
    }

    /// <summary>Also reads the plain file that earlier installs wrote.</summary>
    public static byte[]? LoadPersistentFile()
    {
        byte[]? stored = LoadFile(PersistentPath(USER_REGIST_FILE));
        return stored != null && KeyStore.IsProtected(stored) ? App.Host.Keys.Unprotect(stored) : stored;
    }

    public static void RemovePersistentFile() => RemoveFile(PersistentPath(USER_REGIST_FILE));
}
