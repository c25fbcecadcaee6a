namespace KelvApp;

/// <summary>The registry of every read-only table of the game.</summary>
public sealed partial class MasterData
{
    static MasterData? masterData_;

    /// <summary>True once every downloaded table is built and linked.</summary>
    public bool LoadComplete { get; private set; }

    public static void CreateInstance() => masterData_ = new MasterData();

    public static MasterData Get() => masterData_!;

    public static bool IsCreate() => masterData_ != null;

    /// <summary>Asks for a new load. The tables stay in place until it replaces them.</summary>
    public void Reset() => LoadComplete = false;
}
