namespace KelvApp;

// The families of local files. A failed save gives false, a failed load null and the size of a missing file -1.
public static partial class Util
{
    // A game file with the current name, whatever bytes it holds, says that this version of the app wrote the caches.
    public const string ENGINE_VERSION_2019_4_22 = "uv422";
    public const string ENGINE_VERSION_2020_3_30 = "uv2020330";
    public const string ENGINE_VERSION_2020_3_38 = "uv2020338";
    public const string ENGINE_VERSION_2021_3_29 = "uv2021329";
    public const string ENGINE_CURRENT_VERSION = ENGINE_VERSION_2021_3_29;

    public static string PersistentPath(string path) => ConstData.PERSISTENT_PATH + path;

    public static string GameFilePath(string path) => $"{ConstData.PERSISTENT_PATH}fc/{path}";

    public static string CacheFilePath(string path) => $"{ConstData.CACHE_PATH}fc/{path}";

    public static string TempFilePath(string path) => CacheFilePath($"temp/{path}");

    public static string LocalUserFilePath(string path) => $"{ConstData.PERSISTENT_PATH}local/{path}";

    public static string LocalUserFileCachePath(string path) => $"{ConstData.CACHE_PATH}local/{path}";

    public static string FileUrl(string path) => $"file://{path}";

    /// <param name="add">Write over the start of the old contents and keep their tail.</param>
    public static bool SaveFile(string path, byte[] data, bool add = false) => Utils.File.Save(path, data, add);

    public static bool SaveGameFile(string path, byte[] data, bool add = false) =>
        SaveFile(GameFilePath(path), data, add);

    public static bool SaveCacheFile(string path, byte[] data, bool add = false) =>
        SaveFile(CacheFilePath(path), data, add);

    public static bool SaveTempFile(string path, byte[] data, bool add = false) =>
        SaveFile(TempFilePath(path), data, add);

    public static bool SaveLocalUserFile(string path, byte[] data, bool add = false) =>
        SaveFile(LocalUserFilePath(path), data, add);

    public static byte[]? LoadGameFile(string path) => Utils.File.Load(GameFilePath(path));

    public static byte[]? LoadCacheFile(string path) => Utils.File.Load(CacheFilePath(path));

    public static byte[]? LoadCacheToGameFile(string path) => LoadEither(GameFilePath(path), CacheFilePath(path));

    public static byte[]? LoadLocalUserFile(string path) =>
        LoadEither(LocalUserFilePath(path), LocalUserFileCachePath(path));

    /// <summary>
    /// The whole file, or null when it cannot be read, quietly. Files are stored as they are, so the flag changes nothing.
    /// </summary>
    public static byte[]? LoadFile(string path, bool is_decript) => Utils.File.Load(path);

    /// <summary>Logs a failure, which the other loads do not.</summary>
    public static byte[]? LoadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (Utils.File.IsFailure(e))
        {
            Err($"LoadFile ERROR : {path}");
            Err(e);
            return null;
        }
    }

    public static string LoadTextFile(string path)
    {
        byte[]? data = Utils.File.Load(path);
        if (data == null)
            Tr($"LoadTextFile Error:{path}");
        return BytesToUTF8(data);
    }

    public static long GetFileSize(string path) => Utils.File.GetSize(path);

    public static long GetGameFileSize(string path) => GetFileSize(GameFilePath(path));

    public static long GetCacheFileSize(string path) => GetFileSize(CacheFilePath(path));

    public static long GetLocalUserFileSize(string path) => GetFileSize(LocalUserFilePath(path));

    public static bool IsExistFile(string path) => GetFileSize(path) >= 0;

    public static bool IsExistTempFile(string path) => IsExistFile(TempFilePath(path));

    public static void RemoveFile(string path)
    {
        Tr($"RemoveFile : {path}");
        Removing(() => Utils.File.Remove(path));
    }

    public static void RemoveGameFile(string path) => RemoveFile(GameFilePath(path));

    public static void RemoveCacheFile(string path) => RemoveFile(CacheFilePath(path));

    public static void RemoveTempFile(string path) => RemoveFile(TempFilePath(path));

    public static void RemoveLocalUserFile(string path) => RemoveFile(LocalUserFilePath(path));

    public static void RemoveDirectory(string path)
    {
        Tr($"RemoveDirectory : {path}");
        Removing(() => Utils.File.RemoveDirectly(path));
    }

    public static void RemoveAllLocalUserFiles() => RemoveDirectory(LocalUserFilePath(""));

    public static long GetFreeStorageSize() => App.Host.FreeSpace();

    /// <summary>A removal never fails its caller; an error the file helpers do not take is logged.</summary>
    static void Removing(Action remove)
    {
        try
        {
            remove();
        }
        catch (Exception e)
        {
            Err(e);
        }
    }

    static byte[]? LoadEither(string path, string fallback) => Utils.File.Load(GetFileSize(path) > 0 ? path : fallback);
}
