namespace FileCache;

/// <summary>Keeps local copies of listed server files up to date, over either of two channels.</summary>
public static class FileCache3
{
    /// <summary>Fetches many files in one request, and resumes a file that was cut short.</summary>
    public static PackingWorkspace Packing { get; } = new();

    /// <summary>Fetches the files one by one.</summary>
    public static CdnWorkspace CDN { get; } = new();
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
