using static KelvApp.SubEvent;

namespace KelvApp;

// Full-screen movies, which the player may pause and skip.
sealed partial class StoryInterpreter
{
    const int MusicFadeForMovie = 10;

    /// <summary>The packaged movie is not shown within the first story of the tutorial.</summary>
    static bool HasSeenFirstStory => UserData.Get().m_TutorialStep > Tutorial.Step.STORY_1;

    IEnumerator PlayStoryMovie()
    {
        if (IsSkipping)
            yield break;
        yield return ShowStoryMovie();
        yield return null;
    }

    IEnumerator ShowStoryMovie()
    {
        var player = scene.Get<VideoPlayer>(StoryMoviePath);
        if (Text == FileName.MovieInResource())
        {
            if (!HasSeenFirstStory)
                yield break;
            player.Clip = Resources.Find<MovieClip>(FileName.MovieInResourcePath());
        }
        else
        {
            string file = Text + ".mp4";
            Util.Tr($"ムービー再生  value:{Text} file_name:{file}");
            scene.m_Reserve.Add(Assets.ReserveLoadMovie(Text, file));
            yield return While(scene.m_Reserve.Any);
            if (!Assets.IsExistMovie(file))
            {
                yield return Exclusively(
                    scene.SimpleDialogStep(
                        new ConstText.DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVEST_MOVIE_EXIST)
                    )
                );
                yield break;
            }
            player.Url = Util.TempFilePath(file);
        }
        yield return PlayMovie(player, scene.MovieSkipDialogProc, onStart: () =>
        {
            Sounds.CommandStopBgm(MusicFadeForMovie);
            player.Volume = Sound.Get().bgmVolume / 100;
        });
    }

    IEnumerator PlayConcertMovie()
    {
        if (IsSkipping)
            yield break;
        yield return WaitFor(StartCue(RawArg));
        var player = scene.Find<VideoPlayer>(ConcertMoviePath);
        if (player is not null)
            player.Clip = Resources.Find<MovieClip>($"Movie/Story/{Text}");
        if (player is { HasSource: true })
        {
            var question = new ConstText.DialogText(STR_TABLE.SYS_HEADING_SKIP, STR_TABLE.SYS_CONTENT_SKIP_MOVIE_CHECK);
            // Only the pause button asks here: the back key of a concert is the concert's own skip.
            yield return PlayMovie(
                player,
                onYes => scene.YesNoDialogStep(question, onYes),
                pausesOnBackKey: false,
                skipEndsAsTheEnd: true
            );
        }
        yield return null;
    }

    IEnumerator PlayMovie(
        VideoPlayer player,
        Func<SimpleFunc, IEnumerator> askToSkip,
        Action? onStart = null,
        bool pausesOnBackKey = true,
        bool skipEndsAsTheEnd = false
    )
    {
        // A clip missing from the package would otherwise wait for good to be prepared.
        if (!player.HasSource)
        {
            ScriptError($"no movie {Text}");
            yield break;
        }

        bool isOver = false,
            isSkipped = false,
            wantsPause = false;
        // A movie that cannot be decoded is never prepared and never ends: it is given up, and the story goes on.
        void GiveUp(VideoPlayer _, string reason)
        {
            ScriptError($"the movie {Text} cannot be played: {reason}");
            isOver = true;
        }

        isBackKeyTaken = pausesOnBackKey;
        player.Failed += GiveUp;
        try
        {
            scene.OpenMovieScreen(player, onPause: () => wantsPause = true);
            player.Prepare();
            yield return While(() => !player.IsPrepared && !isOver);
            if (isOver)
                yield break;
            onStart?.Invoke();
            // The player draws into a picture of its own at the movie's size: the engine makes no render targets with depth.
            player.Get<RawImage>().Texture = player.Target;
            player.Play();
            scene.ShowFraming(false);
            while (player.IsPlaying)
            {
                yield return null;
                if (!wantsPause && !(pausesOnBackKey && Util.IsPressEscape()))
                    continue;
                player.Pause();
                yield return Exclusively(askToSkip(() => isSkipped = true));
                wantsPause = false;
                if (!isSkipped)
                    player.Play();
            }
            if (isOver || isSkipped && !skipEndsAsTheEnd)
                yield break;
            // Played to its end, or skipped where a skip ends alike: the movie goes, and the frame after, what was laid over it.
            player.Stop();
            player.Node.SetActive(false);
            yield return null;
        }
        finally
        {
            player.Failed -= GiveUp;
            if (player.Exists())
                scene.CloseMovieScreen(player);
        }
    }
}
