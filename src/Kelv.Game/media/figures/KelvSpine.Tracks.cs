using KelvApp.SpineMotion;

namespace KelvApp;

// Some characters own a special instrument, whose motions stand in for the common ones.
public sealed partial class KelvSpine
{
    const int CELLO_GOLD_CHARA_ID = 23;
    const int SILENT_RED_CHARA_ID = 308;
    const int SILENT_BLUE_CHARA_ID = 309;
    static readonly int[] TRUMPET_GOLD_CHARA_IDS = [5, 305];

    public string m_PlayBodyMotionName { get; private set; } = "";
    public string m_PlayFaceMotionName { get; private set; } = "";

    /// <summary>Null, and no change, when the skeleton has no such animation.</summary>
    /// <remarks>The names are remembered only when the figure's own version of the motion played, not the common one in its place.</remarks>
    public Playback? SetAnimation(int track, string animation, bool loop)
    {
        var playback = Start(track, animation, name => m_SkeletonAnimation.Play(track, name, loop), out bool asked);
        if (playback is null || !asked)
            return playback;
        if (track == MotionTrack.Body)
            m_PlayBodyMotionName = animation;
        else if (track == MotionTrack.Face)
            m_PlayFaceMotionName = animation;
        return playback;
    }

    /// <summary>Tries the figure's own version of the motion first, then the one asked for.</summary>
    Playback? Start(int track, string animation, Func<string, Playback?> start, out bool firstTry)
    {
        firstTry = true;
        foreach (string name in new[] { OwnVersionOf(animation), animation }.Distinct())
        {
            if (start(name) is { } playback)
                return playback;
            Util.Err($"illegal animation track : {track} name : {name}");
            firstTry = false;
        }
        return null;
    }

    string OwnVersionOf(string motion) =>
        m_SDID switch
        {
            CELLO_GOLD_CHARA_ID => motion
                .Replace(Body.cello_L, Body.cello_gold_L)
                .Replace(Body.cello_R, Body.cello_gold_R),
            SILENT_RED_CHARA_ID => motion
                .Replace(Body.violin_L, Body.silentviolin_red_L)
                .Replace(Body.violin_R, Body.silentviolin_red_R),
            SILENT_BLUE_CHARA_ID => motion
                .Replace(Body.violin_L, Body.silentviolin_blue_L)
                .Replace(Body.violin_R, Body.silentviolin_blue_R),
            _ when TRUMPET_GOLD_CHARA_IDS.Contains(m_SDID) => motion
                .Replace(Body.trumpet_L, Body.trumpet_gold_L)
                .Replace(Body.trumpet_R, Body.trumpet_gold_R),
            _ => motion,
        };
}
