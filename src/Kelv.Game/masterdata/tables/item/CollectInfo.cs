namespace KelvApp;

/// <summary>The state of one story in a collection.</summary>
public class CollectInfo
{
    public bool new_flag { get; private set; }
    public bool open_flag { get; private set; }
    public int open_story_id { get; private set; }

    public virtual void setCollect(int storyId, bool isNew, bool isOpen) =>
        (open_story_id, new_flag, open_flag) = (storyId, isNew, isOpen);

    public void InitNewFlag() => new_flag = false;
}

/// <summary>The state of one event story in a collection.</summary>
public sealed class CollectInfoEvent : CollectInfo
{
    public int event_id { get; private set; }

    public override void setCollect(int storyId, bool isNew, bool isOpen) => setCollect(storyId, isNew, isOpen, 0);

    public void setCollect(int storyId, bool isNew, bool isOpen, int eventId)
    {
        base.setCollect(storyId, isNew, isOpen);
        event_id = eventId;
    }
}
