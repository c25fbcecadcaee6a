namespace FileCache;

/// <summary>Keeps local copies of listed server files up to date, over either of two channels.</summary>
public static class FileCache3
{
    /// <summary>Fetches many files in one request, and resumes a file that was cut short.</summary>
    public static PackingWorkspace Packing { get; } = new();

    /// <summary>Fetches the files one by one.</summary>
    public static CdnWorkspace CDN { get; } = new();

    public static void Init(Workspace workspace, string key) => workspace.Init(key);

    public static void Dispose(Workspace workspace) => workspace.Dispose();

    public static void ClearMemory(Workspace workspace) => workspace.ClearMemory();

    public static void SetUrl(Workspace workspace, string url) => workspace.SetUrl(url);

    public static void RegisterDLs(Workspace workspace, byte[] zip) => workspace.RegisterDLs(zip);

    public static bool IsRegisteredDLs(Workspace workspace) => workspace.IsRegisteredDLs();

    public static void RequestLatestFile(Workspace workspace, string path, FileInfo? info = null) =>
        workspace.RequestLatestFile(path, info);

    public static int TellFileSize(Workspace workspace, string path) => workspace.TellFileSize(path);

    public static FileState Verify(Workspace workspace, string path, string localPath, CheckSumMethod method) =>
        workspace.Verify(path, localPath, method);

    public static IEnumerator VerifyAllAsync(
        Workspace workspace,
        IReadOnlyList<string> paths,
        string folder,
        CheckSumMethod method,
        int workerCount
    ) => workspace.VerifyAllAsync(paths, folder, method, workerCount);

    public static byte[] GetLastFile(Workspace workspace) => workspace.GetLastFile();

    public static byte[] GetLastFileBuffer(Workspace workspace) => workspace.GetLastFileBuffer();

    public static int GetLastFileSize(Workspace workspace) => workspace.GetLastFileSize();

    public static bool HasNeedToDownload(Workspace workspace) => workspace.HasNeedToDownload();
}

public enum FileState
{
    Error,
    Ignored,
    NoExist,
    OldExist,
    Exist,
}

/// <summary>With any other value only sizes are compared.</summary>
public enum CheckSumMethod
{
    MD5,
    FNV1,
}
