namespace Kelv.Engine;

/// <summary>
/// Whether a frame hands what it has drawn so far to GL: not for a while once the last few hand-overs' flushes all
/// waited for GL's painting. Such a flush met something in the frame's first part that GL must paint before it can go
/// on; the game thread then waits there for that painting, and what is handed over after it is too little to overlap
/// the rest of the drawing. In some runs of the game every hand-over of home's or free practice's frames waits so, and
/// their frames then take 0.3 to 0.9 ms longer than with nothing handed over; in others a hand-over waits now and then,
/// as the top-rarity reveal's and the walk's do one time in ten, and the frames still gain by it. A pause after each
/// such flush left those gains out for a second at a time (the walk 1.041 and 1.021 over its replay, 0.988 and 0.992
/// once three waits in a row were asked for).
/// </summary>
internal sealed class HandOverPacing
{
    /// <summary>How long hand-overs are left out after they waited: tried again then, once.</summary>
    internal const long PauseMilliseconds = 1000;

    /// <summary>How many hand-overs in a row must have waited for the next to be left out.</summary>
    internal const int WaitsInARow = 3;

    long resumesAt = long.MinValue;
    int waitedInARow;

    public bool IsPaused(long now) => now < resumesAt;

    /// <summary>Notes a hand-over's flush: its time on the wall clock and the game thread's own processor time in it.</summary>
    public void Note(TimeSpan wall, TimeSpan own, long now)
    {
        // More than half of it off the thread's core: a wait, for GL's painting threads or for a busy machine.
        bool waited = own > TimeSpan.Zero && wall > 2 * own;
        waitedInARow = waited ? waitedInARow + 1 : 0;
        // Once paused, the one hand-over tried after the pause decides on its own whether to pause again.
        if (waitedInARow >= WaitsInARow)
            resumesAt = now + PauseMilliseconds;
    }
}

/// <summary>
/// Whether a frame hands over at all, by which way the frames of late took less time, from the start of their drawing
/// to the end of their swap. What a hand-over gains depends on the scene: the street live's frames took 0.5 to 0.9 ms
/// longer with it, their draws after it waiting the longer for GL's painting, where home's and free practice's took
/// 0.3 to 0.6 ms less. One frame in <see cref="TrialEvery"/> or so goes the other way, and is weighed against the two
/// frames on either side of it, which the scene and the machine have left much as they were; the way chosen is the one
/// that the last <see cref="Kept"/> weighings favour, the fifth that favour each way most left out. Times taken seconds
/// apart would weigh the scene's moments too, and a few frames that wait long for the painting, as a hand-over's
/// sometimes do, would sway a plain mean. The trials come at uneven steps, and are weighed against both kinds of frame
/// where a movie shows a new picture every other frame: at even steps and against one frame on either side, every
/// trial met one kind and its neighbours the other.
/// </summary>
internal sealed class HandOverChoice
{
    /// <summary>The mean step between trials, which take steps of 5 to 11 frames.</summary>
    internal const int TrialEvery = 8;

    const int LeastStep = TrialEvery - 3;
    const int Steps = 7;

    /// <summary>How many weighings the choice is made from: four seconds of trials.</summary>
    internal const int Kept = 31;

    /// <summary>How many frames on either side of a trial it is weighed against.</summary>
    const int Beside = 2;

    /// <summary>Of each weighing, how much longer the frames that handed over took than those that did not.</summary>
    readonly double[] longerWith = new double[Kept];
    int count;
    int next;
    int untilTrial = TrialEvery;

    /// <summary>Draws the steps between trials; the game's own draws are left alone.</summary>
    uint steps = 0x9E3779B9;

    /// <summary>The last frames, the latest at <see cref="latest"/>: whether each handed over, and its time.</summary>
    readonly (bool HandedOver, double Milliseconds)[] last = new (bool, double)[2 * Beside + 1];
    int latest;

    /// <summary>How many frames ago the last trial was noted, counting from 1 at the next note.</summary>
    int sinceTrial = int.MaxValue;

    bool isTrialNext;

    /// <summary>Until a weighing says otherwise, the frames hand over.</summary>
    bool PrefersHandOver => count == 0 || TrimmedMean() <= 0;

    /// <summary>Whether the next frame should hand over; asked once a frame.</summary>
    public bool Next()
    {
        bool isTrial = --untilTrial == 0;
        if (isTrial)
        {
            steps ^= steps << 13;
            steps ^= steps >> 17;
            steps ^= steps << 5;
            untilTrial = LeastStep + (int)(steps % Steps);
        }
        isTrialNext = isTrial;
        return isTrial ? !PrefersHandOver : PrefersHandOver;
    }

    /// <summary>Notes a frame's time, and whether it did hand over, which a frame asked to may not have done.</summary>
    public void Note(bool handedOver, double milliseconds)
    {
        latest = (latest + 1) % last.Length;
        last[latest] = (handedOver, milliseconds);
        sinceTrial =
            isTrialNext ? 0
            : sinceTrial == int.MaxValue ? sinceTrial
            : sinceTrial + 1;
        if (sinceTrial == Beside)
            Weigh();
    }

    /// <summary>Weighs the trial, now the middle one of the last frames, against those around it.</summary>
    void Weigh()
    {
        var trial = last[(latest + Beside + 1) % last.Length];
        double others = 0;
        for (int i = 0; i < last.Length; i++)
        {
            if (i == (latest + Beside + 1) % last.Length)
                continue;
            // A frame that went the trial's way, as one whose hand-over was left out may, weighs nothing.
            if (last[i].HandedOver == trial.HandedOver)
                return;
            others += last[i].Milliseconds;
        }
        others /= 2 * Beside;
        longerWith[next] = trial.HandedOver ? trial.Milliseconds - others : others - trial.Milliseconds;
        next = (next + 1) % Kept;
        count = Math.Min(count + 1, Kept);
    }

    double TrimmedMean()
    {
        Span<double> sorted = stackalloc double[count];
        longerWith.AsSpan(0, count).CopyTo(sorted);
        sorted.Sort();
        int trimmed = count / 5;
        double sum = 0;
        for (int i = trimmed; i < count - trimmed; i++)
            sum += sorted[i];
        return sum / (count - 2 * trimmed);
    }
}
