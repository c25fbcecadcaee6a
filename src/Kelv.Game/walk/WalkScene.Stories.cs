namespace KelvApp;

// A talk that opens into a whole story, as a date does: the story plays over the street, then the walk comes back.
public sealed partial class WalkScene
{
    const float StoryFadeSeconds = 0.33f;
    const float StoryMusicFadeSeconds = 1f;

    /// <summary>
    /// Plays the story of that sub-event in full, with the running talk's flags, reports its reading and puts the
    /// street back as it was. A name without a story plays nothing.
    /// </summary>
    public IEnumerator PlayTalkStory(SubEvent.StoryData talk, string eventName, string arg1, string arg2)
    {
        if (masterData_.mStorySubEventData.Get(eventName) is not { } row)
            yield break;
        var root = Root.Get();
        yield return root.TitleFadeOut(StoryFadeSeconds);
        isUpdate = false;
        InstForcedStop();
        yield return sound_.FadeOutBgm(StoryMusicFadeSeconds);
        ReleasemBgAssetMgr();
        EraseCharaEmocon2(trgger.tag_id);

        var reading = new StoryReading(row.subEventType_, row.subEventID_);
        yield return PlayStory(reading, story =>
            story.SetStory(
                eventName,
                arg1,
                arg2,
                talk.isDebugFlag_,
                talk.isSimpleTestFlag_,
                isStopBgm: true,
                talk.isBlackBaseFlag_,
                is_connect: true
            )
        );
        bool readBefore = userData_.IsReadStory(reading.Type, reading.Id);
        userData_.OpenStory(reading.Type, reading.Id, true);
        if (readBefore)
            userData_.ReadStory(reading.Type, reading.Id);
        else
        {
            var db = DBConnect.Get();
            yield return reading.Report(0, 0);
            if (db.IsCompleted)
                reading.Apply(db.m_ResponseJson, countsMissions: false);
            else
            {
                yield return ConnectErrorDialogStep(db);
                userData_.ReadStory(reading.Type, reading.Id);
            }
        }

        SetVolumeBGM();
        PlayBGM();
        isUpdate = true;
        InitBg();
        yield return ReserveWait();
        SetMapPos();
        yield return root._TitleFadeIn(StoryFadeSeconds);
    }
}
