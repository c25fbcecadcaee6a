/*
 * Passes control to other sub-events, waits, and writes story variables. A call is waited for
 * here, while a jump finishes the current story first and leaves a flag set for the change.
 */
namespace KelvApp;

// Calls, jumps, pauses and variables.
sealed partial class StoryInterpreter
{
    const float SecondsPerTenth = 0.1f;

    IEnumerator CallStory()
    {
        Util.Tr("コンサート感想：" + RawText);
        yield return Exclusively(scene.StartSubEvent(scene.CallSubEvent(story, active_child)));
        yield return null;
    }

    void JumpToStory()
    {
        story.StoryFin();
        scene.CallSubEvent(story, active_child);
        story.SetSubEventJumpFlag(true);
    }

    IEnumerator Pause()
    {
        if (IsRushing)
            yield break;
        float left = (Text.AsFloat() ?? 0) * SecondsPerTenth;
        // A text of 15 waits 1.5 seconds; 0 or no number still takes a frame before the button is
        // checked.
        do
        {
            yield return null;
            left -= StoryTime;
        } while (left > 0 && !scene.CheckNextButton());
        scene.isPush_ = false;
        yield return null;
    }

    /// <param name="key">The argument that names the variable.</param>
    void Store(string key, string value)
    {
        if (RequiredArg(key) is { } name)
            scene.SetReferData(Evaluate(name), value);
    }

    void Add(int sign)
    {
        if (RequiredArg("変数名") is not { } name || Text.AsInt() is not { } amount)
            return;
        var variable = Evaluate(name);
        // A variable without an integer counts as 0, so subtracting 3 from it stores -3.
        scene.SetReferData(variable, ((variable.ansInt1_ ?? 0) + sign * amount).AsText());
    }
}
