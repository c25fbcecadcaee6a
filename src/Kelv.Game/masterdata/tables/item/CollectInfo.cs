/*
 * Holds a story's id with its new and open flags, in a second class together with an event id. The
 * setters are private, so the state changes through setCollect, which replaces all of it at once,
 * or InitNewFlag, which clears the new mark alone. Before the first setCollect the flags are false
 * and the ids 0.
 */
namespace KelvApp;

/// <summary>The state of one story in a collection.</summary>
public sealed class CollectInfo
{
    public bool new_flag { get; private set; }
    public bool open_flag { get; private set; }
    public int open_story_id { get; private set; }

    public void setCollect(int storyId, bool isNew, bool isOpen) =>
        (open_story_id, new_flag, open_flag) = (storyId, isNew, isOpen);

    public void InitNewFlag() => new_flag = false;
}

/// <summary>The state of one event story in a collection.</summary>
public sealed class CollectInfoEvent
{
    public bool new_flag { get; private set; }
    public bool open_flag { get; private set; }
    public int open_story_id { get; private set; }
    public int event_id { get; private set; }

    /// <summary>
    /// Passes 0 as the event, so calling this on an object that is already filled also clears its
    /// event_id.
    /// </summary>
    public void setCollect(int storyId, bool isNew, bool isOpen) => setCollect(storyId, isNew, isOpen, 0);

    public void setCollect(int storyId, bool isNew, bool isOpen, int eventId) =>
        (open_story_id, new_flag, open_flag, event_id) = (storyId, isNew, isOpen, eventId);

    public void InitNewFlag() => new_flag = false;
}
