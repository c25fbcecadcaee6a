namespace KelvApp;

/// <summary>A level before and after a rise.</summary>
public sealed class LvupInfo(int beforeLv, int afterLv)
{
    public int beforeLv = beforeLv;
    public int afterLv = afterLv;

    public void LvUp() => afterLv++;
}

/// <summary>An achievement of the player, as a record of the model.</summary>
public sealed class MyAchievement(int id_, int group_, int eqip_, int new_, int type_)
{
    public int id_ = id_;
    public int group_ = group_;
    public int eqip_ = eqip_;
    public int new_ = new_;
    public int type_ = type_;

    public MyAchievement()
        : this(0, 0, 0, 0, 0) { }
}

/// <summary>How far a mission has come and whether its reward was taken.</summary>
public sealed class MissionProgress(int count, int get, bool update)
{
    public const int NONE = 0;
    public const int CLEAR = 1;
    public const int GET = 2;
    public const int OVER = 3;
    public const int OVER_D = 4;
    public const int OVER_W = 5;

    public int m_Count = count;
    public int m_Get = get;
    public bool m_Update = update;

    public MissionProgress()
        : this(0, NONE, false) { }

    public bool Get => m_Get == GET;
}
