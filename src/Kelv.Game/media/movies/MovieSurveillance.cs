/*
 * Looks at a movie once a frame and, when its frame number has stood still for too long, pauses it
 * and plays it again. MovieSurveillanceUpdate runs until End sets isBreak; EndWait also waits for
 * the loop to confirm through isEnd, so the loop has to be running by then.
 */
namespace KelvApp;

/// <summary>Restarts a movie whose frames have stopped advancing.</summary>
public sealed class MovieSurveillance
{
    /// <summary>Seconds that a frame may stand still.</summary>
    public float movie_wait_time = 0.5f;
    public bool isMoviePlay = true;
    public bool isBreak;

    /// <summary>
    /// Only frames from 0 on are compared with this, so the first look never counts as a
    /// standstill.
    /// </summary>
    long movie_preframe = -2;
    float wait_time_;

    public bool isEnd { get; private set; }

    /// <summary>Watches until it is ended. Start it on something that outlives the movie.</summary>
    public IEnumerator MovieSurveillanceUpdate(VideoPlayer? player)
    {
        isEnd = false;
        while (true)
        {
            if (player.Exists() && player.Node.ActiveInTree)
            {
                bool standsStill =
                    isMoviePlay
                    && player is { Frame: >= 0, IsPaused: false, IsPlaying: true, Speed: >= 1 }
                    && player.Frame == movie_preframe;
                // A single advance starts the count anew. With 0.2 seconds a frame and the limit
                // of 0.5, the third still frame reaches 0.6 and restarts the movie.
                wait_time_ = standsStill ? wait_time_ + App.Time.DeltaTime : 0;
                if (wait_time_ > movie_wait_time)
                    yield return Restart(player);
                movie_preframe = player.Frame;
            }
            if (isBreak)
                break;
            yield return null;
        }
        isEnd = true;
    }

    public void End() => isBreak = true;

    public IEnumerator EndWait()
    {
        End();
        yield return Wait.Until(() => isEnd);
    }

    IEnumerator Restart(VideoPlayer player)
    {
        wait_time_ = 0;
        player.Pause();
        yield return null;
        player.Play();
        yield return null;
    }
}
