namespace KelvApp;

/// <summary>The formats of the files in which the client keeps what the server does not: settings and seen marks.</summary>
public static partial class LocalSave
{
    const int EngineMarkerLength = 16;

    static UserData Player => UserData.Get();
    static MasterData Tables => MasterData.Get();

    /// <summary>Forgets what belongs to the previous account. The device's settings and the account file stay.</summary>
    public static void RemoveLocalUserData()
    {
        Util.RemoveDirectory(ConstData.CACHE_PATH);
        Util.RemoveAllLocalUserFiles();
        Util.RemoveDirectory(Util.GameFilePath(GAME_CACHE_PATH));
        LuckyBagFile.Remove();
        MyPageFile.Remove();
        ForgetAccountState();
    }

    /// <summary>Forgets everything, the account file included.</summary>
    public static void ClearAllLocalUserData()
    {
        bool hadEngineMarker = Util.LoadGameFile(Util.ENGINE_CURRENT_VERSION) is not null;
        Util.RemoveDirectory(ConstData.CACHE_PATH);
        Util.RemoveDirectory(ConstData.PERSISTENT_PATH);

        // Without the marker the next start would offer to clean up the cache of an older engine.
        if (hadEngineMarker)
            Util.SaveGameFile(
                Util.ENGINE_CURRENT_VERSION,
                [
                    .. Enumerable
                        .Range(0, EngineMarkerLength)
                        .Select(_ => (byte)Util.RandInt(sbyte.MinValue, sbyte.MaxValue)),
                ]
            );
        ForgetAccountState();
        Util.ResetLocalTime();
    }

    // The next login only adds to these, so they would pass into the new account.
    static void ForgetAccountState()
    {
        Player.cardStatus.Clear();
        Player.charaStatus.Clear();
        Player.nowSubscriptionList.Init();
        Player.m_SubscrLastUpdateDate = null;
    }

    static int Bit(bool flag) => flag ? 1 : 0;

    static long Now() => Util.JapaneseDate().GetUnixTime();

    static JSON2Array ArrayOf<T>(IEnumerable<T> items, Func<T, JSON2Object> toJson) =>
        JSON2Array.of(items.Select(toJson));
}
