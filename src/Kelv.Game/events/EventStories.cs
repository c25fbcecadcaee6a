namespace KelvApp;

/// <summary>The story screen opened over an event's top, on that event's stories.</summary>
static class EventStories
{
    /// <summary>Slides the story screen in over the top and runs it until the player leaves it.</summary>
    public static IEnumerator Run(SubScene top, StorySelect stories)
    {
        stories.SetDepth();
        stories.BackupCommonDepth();
        stories.SetCommonActive();
        stories.SetSlideIn(false);
        top.StartRoutine(stories.SlideIn());
        yield return stories.StartDrive();
        yield return stories.Drive();
    }
}
