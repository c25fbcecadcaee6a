namespace KelvApp;

/// <summary>Switches of the debug tools. Outside debug mode every one is off and stays off.</summary>
public static class DebugFlag
{
    public enum Type
    {
        FPS,
        SOUND_LIST,

        /// <summary>
        /// Turned on by the root when it is created in a build that is not a release build.
        /// It writes every request and reply, their credentials masked.
        /// </summary>
        CONNECT_TRACE,
        RESULT_CHECK,
        ENCOUNT_REVIEWER,
        QUEST_ALONE_MODE,
        HIDE_DEBUG,
        EVERYTIME_LOGINBONUS,
        QUEST_IMPLEMENTAION,
        STAGE9_TEST,
    }

    static readonly HashSet<Type> flags = [];

    public static bool Value(Type type) => ConstData.AppMode_DebugOn && flags.Contains(type);

    public static void On(Type type)
    {
        if (ConstData.AppMode_DebugOn)
            flags.Add(type);
    }

    public static void Off(Type type) => flags.Remove(type);

    public static void Reverse(Type type)
    {
        if (Value(type))
            Off(type);
        else
            On(type);
    }

    public static void TitleReset()
    {
        Off(Type.RESULT_CHECK);
        Off(Type.QUEST_ALONE_MODE);
    }
}
