namespace KelvApp.Tests;

public sealed class StorySoundTests : MediaTest
{
    [Fact]
    public void PausedMusicGoesOnFromWhereItWasAndAReplayStartsOver()
    {
        Publish(Tone("tune", 10 * AudioMixer.SampleRate));
        Master.mStoryMemorialBgmConstData = MStoryMemorialBgmConstData.Create(Csv("id,file_name", "1,tune"));
        var music = SubScene.Create<SubEvent>().soundManager_;
        void Play(int seconds)
        {
            for (int frame = 0; frame < seconds * App.StepsPerSecond; frame++)
            {
                music.Update();
                Step();
            }
        }

        music.CommandPlayBgm(1, 50, -1, isLoop: true);
        Play(3);
        music.CommandPauseBgm(-1);
        Play(2);
        Assert.False(Sound.Get().IsPlayingBgm());
        // A pause lets go of the clip as a stop does; the paused channel keeps what it plays.
        Assert.NotEqual(SeverAsset.Status.COMPLETE, ServerAssetManager.Get().GetAudio("tune").m_Status);
        music.CommandUnPauseBgm(-1);
        Play(1);
        Assert.InRange(music.GetPlayTimeBGM(), 3.5f, 4.1f);

        music.CommandPlayBgm(1, 50, -1, isLoop: true);
        Play(1);
        Assert.InRange(music.GetPlayTimeBGM(), 0.5f, 1.1f);
    }

    [Theory]
    [InlineData("畳", 9000, 54)]
    [InlineData("雪", 9004, 782)]
    [InlineData("木床裸足", 9000, 9000)]
    [InlineData("畳", 12, 12)]
    public void FootstepsSoundLikeTheFloor(string floor, int asked, int played) =>
        Assert.Equal(played, SubEvent.StorySoundManager.ConvBackGroundDependFootStep(floor, asked));
}
