/*
 * Tracks how long each stage's event boss period lasts and whether the map should still hint at
 * it. The quest list reply replaces the whole table, while a quest result adds or replaces one
 * entry; both pass through _LoadEventServiceTime, which decides on the hint. Time left is worked
 * out at each call from the master schedule and Japan time, so a period that has run out may stay
 * in the table without being shown.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>By stage id, the period that follows an event boss's appearance.</summary>
    public OrderedDictionary<int, EventServiceTime> m_EventServiceTime = [];

    public void LoadEventServiceTimeDB(JSON2Object reply)
    {
        if (reply.getJSON2Object("evtboss") is { } boss)
            _LoadEventServiceTime(new EventServiceTime(boss));
    }

    public void LoadEventServiceTimeArrayDB(JSON2Object reply)
    {
        ResetEventServiceTime();
        foreach (var boss in reply.objects("evtboss"))
            _LoadEventServiceTime(new EventServiceTime(boss));
    }

    public void ResetEventServiceTime() => m_EventServiceTime.Clear();

    /// <summary>Whether the map should point at the stage's boss. Asking uses the hint up, for every stage.</summary>
    public bool IsNavigationEventServiceTime(int stageId)
    {
        // Worked out before the hints are switched off, since afterwards the answer would be false
        // for every stage.
        var shouldPoint =
            m_EventServiceTime.Find(stageId) is { navigation: true } service && Util.JapaneseDate() < service.servicedt;
        EventServiceTimeNavigationOff();
        return shouldPoint;
    }

    public void EventServiceTimeNavigationOff()
    {
        foreach (var service in m_EventServiceTime.Values)
            service.navigation = false;
    }

    /// <summary>Shows the countdown of a stage, or of any stage for an id below 1, and hides the label without one.</summary>
    public void SetEventServiceTimeObj(int stageId, Node? label, Text? text)
    {
        if (label is null)
            return;

        TimeSpan? left = null;
        foreach (var service in m_EventServiceTime.Values)
        {
            // The first period with time left wins and later ones are not evaluated. For an id
            // below 1 that is the first in table order, not the one ending soonest.
            if (stageId < 1 || service.stageid == stageId)
                left ??= ServiceTimeLeft(service);
        }
        label.SetActive(left is not null);
        if (left is { } time)
            text?.Value = $"{Util.HanToZenNum($"{time.Minutes}")}：{Util.HanToZenNum($"{time.Seconds:00}")}";
    }

    static TimeSpan? ServiceTimeLeft(EventServiceTime service)
    {
        if (service.evid <= 0 || Master.mEventSchedule?.Get(service.evid) is not { } schedule)
            return null;

        var now = Util.JapaneseDate();
        // The countdown runs to whichever end comes first. If the event ends at 12:00 and the
        // period at 12:30, ten minutes are left at 11:50. Outside the span the result is null,
        // which hides the label.
        var end = schedule.event_end is { } eventEnd && eventEnd < service.servicedt ? eventEnd : service.servicedt;
        return Date.BetweenDate(now, schedule.event_start, end) ? end.datetime - now.datetime : null;
    }

    void _LoadEventServiceTime(EventServiceTime service)
    {
        // Only a new stage or a later end counts as fresh. The same period sent again is stored
        // with its hint off, so a hint already used does not come back.
        var isFresh = m_EventServiceTime.Find(service.stageid) is not { } known || known.servicedt < service.servicedt;
        service.navigation = isFresh && Util.JapaneseDate() < service.servicedt;
        m_EventServiceTime[service.stageid] = service;
    }
}
