namespace Kelv.Engine;

public sealed partial class VideoPlayer
{
    /// <summary>Seconds by which the pictures may stray from the sound before they jump to it.</summary>
    const double LongestDrift = 0.12;

    readonly Voice sound = new(App.Audio);
    FrameStream? frames;
    long shownFrame = -1;

    /// <summary>Gets the pictures, stretched to its size. Without one, preparing makes one of the movie's size.</summary>
    public Texture? Target
    {
        get;
        set
        {
            ReleaseTarget();
            field = value;
            if (movie is not null)
                field?.Refresh = ShowFrame;
        }
    }

    void OpenOutput()
    {
        sound.Clip = movie!.Sound;
        Target ??= new Texture(movie.Width, movie.Height);
        Target.Refresh = ShowFrame;
        if (IsRunning && !IsPrepared && !App.Host.Lockstep)
            StreamAt(CurrentFrame);
    }

    void CloseOutput()
    {
        sound.Clip = null;
        ReleaseTarget();
    }

    void ReleaseTarget()
    {
        if (Target?.Refresh?.Target == this)
            Target.Refresh = null;
        frames?.Dispose();
        (frames, shownFrame) = (null, -1);
    }

    /// <summary>In lockstep this waits for the exact frame; otherwise a slow decoder costs pictures, never time.</summary>
    void ShowFrame()
    {
        if (!IsPrepared || !IsRunning || CurrentFrame == shownFrame)
            return;

        // Pictures that ran a little ahead of the sound wait for it, which is cheaper than seeking back.
        if (
            sound.IsPlaying
            && shownFrame > CurrentFrame
            && shownFrame - CurrentFrame < 2 * LongestDrift * movie!.FrameRate
        )
            return;
        if (StreamAt(CurrentFrame).ReadTo(CurrentFrame, wait: App.Host.Lockstep, out var reached) is not { } pixels)
            return;
        shownFrame = reached;
        Target!.Show(pixels);
    }

    FrameStream StreamAt(long frame)
    {
        if (frames is not null && frames.IsNear(frame))
            return frames;
        frames?.Dispose();
        // Where a window draws every frame, the movie's decoding gives way to the drawing; a headless playtest draws
        // none, and in lockstep it waits for each of the movie's frames.
        return frames = new FrameStream(
            movie!,
            Target!.Width,
            Target.Height,
            frame,
            givesWay: !App.Host.DecodesPicturesWhenDrawn
        );
    }

    void FollowSound()
    {
        if (sound.Clip is not { } clip)
            return;
        (sound.Volume, sound.Speed, sound.Loop) = (Speed > 0 ? Volume : 0, Speed, Loop);
        if (sound.IsPlaying)
        {
            // The shorter way round, since the two may be on either side of the loop point.
            var drift = sound.Position / clip.SampleRate - time;
            drift = Loop ? Math.IEEERemainder(drift, Length) : drift;
            if (Math.Abs(drift) > LongestDrift)
                time = Math.Max(0, time + drift);
        }
        else if (time < Length - 2 * LongestDrift)
        {
            sound.Position = Math.Round(time * clip.SampleRate);
            sound.Start(null);
        }
    }
}
