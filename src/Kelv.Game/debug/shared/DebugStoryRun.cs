namespace KelvApp;

/// <summary>How the story testers play a story: as a simple test that asks nothing of the server, timed part by part.</summary>
public static class DebugStoryRun
{
    /// <summary>
    /// Plays the story under <paramref name="host"/> and traces how long its creation, set-up and play took. The
    /// story's own variables go to <paramref name="read"/> before the story is released; then the screen fades in.
    /// </summary>
    public static IEnumerator Play(
        ScreenHost host,
        int storyType,
        int storyId,
        bool isRecollection,
        Action<IReadOnlyDictionary<string, string>> read
    )
    {
        long start = Util.CurrentTimeMillis();
        var story = host.CreateSubScene<StorySubEvent>();
        long created = Util.CurrentTimeMillis();
        long beforeSet = Util.CurrentTimeMillis();
        story.SetStory(
            storyType,
            storyId,
            "2",
            "0",
            "0",
            "0",
            "0",
            is_debug: true,
            is_simple_test: true,
            isStopBgm: true,
            is_black_base: false,
            is_connect: false,
            is_rec_flag: isRecollection
        );
        long set = Util.CurrentTimeMillis();
        yield return story.BeforeConnect(is_mat_load: false, is_obj_act: true);
        yield return story.Drive();
        long played = Util.CurrentTimeMillis();
        Util.Tr($"コンサート：time1   {created - start}ms");
        Util.Tr($"コンサート：time2   {beforeSet - created}ms");
        Util.Tr($"コンサート：time3   {set - beforeSet}ms");
        Util.Tr($"コンサート：time4   {played - set}ms");
        Util.Tr($"コンサート：time5   {played - start}ms");
        read(story.conditionData_.tempDict_);
        host.ReleaseSubScene(story);
        yield return Root.Get().FadeIn(Root.FadeSeconds);
    }
}
