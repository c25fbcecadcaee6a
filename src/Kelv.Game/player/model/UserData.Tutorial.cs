/*
 * Tracks progress through the main tutorial and through the one-time tours, each tour under its
 * own channel number. Server replies set the steps outright, while the Next methods advance them
 * locally through StepAfter, which takes the order from the enum values.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public Tutorial.Step m_TutorialStep { get; set; }

    public void LoadTutorialStepDB(JSON2Object reply)
    {
        // Channels that the reply leaves out fall back to their starting step instead of keeping
        // old progress.
        ResetTutorialStep();
        foreach (var entry in reply.objects("tutsteps"))
        {
            var (channel, step) = (entry.getInt("chn"), entry.getInt("step"));
            if (channel == Tutorial.CHANNEL_MAIN)
                m_TutorialStep = (Tutorial.Step)step;
            else
                SetOneTimeStep(channel, (Tutorial.OneTimeStep)step);
        }
    }

    public void LoadTutorialMainStepDB(JSON2Object reply)
    {
        // A reply for another channel is logged and changes nothing.
        if (reply.getInt("tutchn") == Tutorial.CHANNEL_MAIN)
            SetTutorial((Tutorial.Step)reply.getInt("tutstep"));
        else
            Util.Err("Unexpected Tutorial Channel.");
    }

    public void ResetTutorialStep()
    {
        m_TutorialStep = Tutorial.Step.NAME_ENTRY;
        ResetOneTimeSteps();
    }

    public void SetTutorial(Tutorial.Step step)
    {
        m_TutorialStep = step;
        Util.Tr($"■SetTutorial : {step}");
    }

    public Tutorial.Step CheckTutorialNext() => StepAfter(m_TutorialStep) ?? Tutorial.Step.END;

    public void TutorialNext()
    {
        m_TutorialStep = CheckTutorialNext();
        Util.Tr($"■TutorialNext : {m_TutorialStep}");
    }

    /// <summary>Moves a tour on to its next step, if it has one.</summary>
    public Tutorial.OneTimeStep CheckOneTimeTutorialNext(ref Tutorial.OneTimeStep step) =>
        StepAfter(step) is { } next ? step = next : Tutorial.OneTimeStep.END;

    public Tutorial.OneTimeStep GetOtherOneTimeSteps(int channel) => m_OneTimeOtherSteps.GetValueOrDefault(channel);

    public void SetOtherOneTimeSteps(int channel, Tutorial.OneTimeStep step) => m_OneTimeOtherSteps[channel] = step;

    public Tutorial.OneTimeStep StepOtherOneTimeTutorialNext(int channel)
    {
        // The call below moves this local copy through ref, so while a next step exists the stored
        // and the returned step agree.
        var step = GetOtherOneTimeSteps(channel);
        SetOtherOneTimeSteps(channel, CheckOneTimeTutorialNext(ref step));
        return step;
    }

    /// <summary>
    /// Finds the smallest defined value above the current one, so gaps are fine: with 10, 20 and
    /// 35, the step after 20 is 35. The cast to a nullable type makes Min return null after the
    /// last step, where it would otherwise throw.
    /// </summary>
    static TStep? StepAfter<TStep>(TStep current)
        where TStep : struct, Enum =>
        Enum.GetValues<TStep>().Where(step => step.CompareTo(current) > 0).Cast<TStep?>().Min();
}
