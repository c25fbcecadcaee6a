/*
 * Sets a player's event points, either a schedule's total or the points of one season.
 * EventAddUpEditStep loads the item list, opens the layer and polls m_useEvePtButton, which the
 * click handlers set. On the ranking and other tabs a row click opens the picker at once; on the
 * season tab it requests a fetch, and the list is replaced by one row per season. Leaving an
 * edited dialog runs SaveEventPoints, which asks, sends and copies the server's figures back.
 * m_EventPtEditType tells which list is up, and m_SeasonID is 0 for a total.
 */
namespace KelvApp;

// The event point editor: schedules by tab, a schedule's point total or one season's points set on the server.
public sealed partial class DebugMenu
{
    public enum UseEvePtEditButton
    {
        NONE,
        BACK,
        CONNECT,
    }

    /// <summary>
    /// The first three values match the tabs. SEASON_SELECT has no tab: it is the state in which
    /// the rows are the seasons of one schedule.
    /// </summary>
    public enum EventPtEditType
    {
        RANKING,
        SEASON,
        OTHER,
        SEASON_SELECT,
    }

    static readonly (string Tab, EventPtEditType Type)[] EventTabs =
    [
        ("RankingEventTab", EventPtEditType.RANKING),
        ("SeasonEventTab", EventPtEditType.SEASON),
        ("OtherTab", EventPtEditType.OTHER),
    ];

    Node EventTabContainer_ = null!;
    /// <summary>
    /// One press waits here at a time. CONNECT comes from a row click on the season tab, BACK from
    /// the back button or the dialog's own button.
    /// </summary>
    UseEvePtEditButton m_useEvePtButton;
    EventPtEditType m_EventPtEditType;
    /// <summary>
    /// The schedule behind the open dialog or season list. The back button sets it to 0 only when
    /// the dialog is closed, since a save still needs it.
    /// </summary>
    int m_EventScheduleID;
    /// <summary>
    /// Counts from 1; 0 means that the schedule's total is edited.
    /// </summary>
    int m_SeasonID;
    /// <summary>
    /// The new total or season value as shown by the picker, not a difference.
    /// </summary>
    int m_SetPtNum;
    /// <summary>
    /// Cleared when a dialog opens and set by a picker press, so a dialog that was only looked at
    /// closes without a question.
    /// </summary>
    bool m_isEdit;
    public Dictionary<DBConnect.GetEventRankingListSsn, int> m_MySsnPoint { get; set; } = [];
    /// <summary>
    /// Points of the chosen schedule's seasons, with season 1 at index 0. It is empty after a
    /// failed fetch, so readers use ElementAtOrDefault and get 0.
    /// </summary>
    readonly List<int> m_SeasonPtList = [];

    /// <summary>
    /// Builds a sortable number from a date: 3 May 2024 becomes 20240503.
    /// </summary>
    static long DayNumber(Date date) => date.Year * 10000L + date.Month * 100 + date.Day;

    /// <summary>
    /// Both ends count as running.
    /// </summary>
    static bool IsScheduleRunning(MEventSchedule.One schedule, Date now) =>
        schedule.event_start <= now && now <= schedule.event_end;

    /// <summary>A tab's schedules by start, beginning at the running one, or else at the one that starts nearest today.</summary>
    public static List<int> EventScheduleIds(IEnumerable<MEventSchedule.One> schedules, EventPtEditType type, Date now)
    {
        // SEASON_SELECT matches no schedule, so the type must be one of the tab types when this
        // list is built.
        var ordered = schedules
            .Where(schedule =>
                type switch
                {
                    EventPtEditType.RANKING => schedule.exist_ranking,
                    EventPtEditType.SEASON => schedule.season_ranking > 1,
                    EventPtEditType.OTHER => !schedule.exist_ranking,
                    _ => false,
                }
            )
            .OrderBy(schedule => DayNumber(schedule.event_start))
            .ToList();
        long today = DayNumber(now),
            best = int.MaxValue;
        int nearest = 0;
        int? running = null;
        foreach (var (index, schedule) in ordered.Index())
        {
            // Only a start strictly nearer than those before it is taken, so of two schedules with
            // the same start day the first in order is kept.
            long distance = Math.Abs(DayNumber(schedule.event_start) - today);
            if (distance >= best)
                continue;
            nearest = index;
            // A running schedule is remembered apart from the nearest one. On 10 May, with a
            // running start on 1 May and a coming one on 12 May, nearest moves to the second but
            // running keeps the first.
            if (IsScheduleRunning(schedule, now))
                running = index;
            best = distance;
        }
        // The running schedule wins over a nearer start that is not running. With no schedules the
        // anchor is 0 and the result is empty.
        int anchor = running ?? nearest;
        // Turns the list round without dropping any: an anchor of 2 on A, B, C, D gives C, D, A,
        // B.
        return [.. ordered.Skip(anchor).Concat(ordered.Take(anchor)).Select(schedule => schedule.schedule_id)];
    }

    /// <summary>A plus press stops at the 32-bit top, a minus press at zero.</summary>
    public static int EventPtStep(int value, long step) => (int)Math.Clamp(value + step, 0, int.MaxValue);

    MEventSchedule.One? ScheduleRow(int id) => masterData_.mEventSchedule?.dict.GetValueOrDefault(id);

    /// <summary>
    /// The item under which an event's points are counted, or 0 when the event or its table is
    /// missing.
    /// </summary>
    int PointItemOf(int eventId) => masterData_.mEventList?.dict.GetValueOrDefault(eventId)?.happiness_id ?? 0;

    IEnumerator EventAddUpEditStep()
    {
        m_EventPtEditType = EventPtEditType.RANKING;
        Root.Get().SetConnectingEffect(true);
        // The totals shown in the rows come from the player's item data, so it is loaded before
        // the layer opens. On failure the editor ends with nothing shown.
        yield return Db.GetItemList();
        Root.Get().SetConnectingEffect(false);
        if (!Db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(Db);
            yield break;
        }
        userData_.LoadItemListDB(Db.m_ResponseJson);
        InitEvePtEdit();
        while (true)
        {
            var press = m_useEvePtButton;
            // The type is checked as well, so a fetch is dropped if a tab press has left the
            // season list before this pass.
            if (press == UseEvePtEditButton.CONNECT && m_EventPtEditType == EventPtEditType.SEASON_SELECT)
                yield return FetchSeasonPoints();
            else if (press == UseEvePtEditButton.BACK && itemEditDialogLayer_.ActiveSelf)
            {
                if (m_isEdit)
                    yield return SaveEventPoints();
                // Closes after a save, a refusal or a failure alike; a value that was not saved is
                // lost, because the next opening reads the stored points again.
                itemEditDialogLayer_.SetActive(false);
            }
            else if (press == UseEvePtEditButton.BACK && m_EventPtEditType == EventPtEditType.SEASON_SELECT)
            {
                // Set before the rebuild, because the schedule list is built from this type and
                // would come out empty for SEASON_SELECT.
                m_EventPtEditType = EventPtEditType.SEASON;
                InitEvePtEdit();
            }
            else if (press == UseEvePtEditButton.BACK)
            {
                // Reached only with the dialog closed and outside the season list, so BACK climbs
                // one level per press: dialog, seasons, schedules, out.
                ReleaseEditScroll();
                itemEditLayer_.SetActive(false);
                EventTabContainer_.SetActive(false);
                yield break;
            }
            // Cleared only after acting, so presses made while the question, the send or the result was up are dropped.
            m_useEvePtButton = UseEvePtEditButton.NONE;
            yield return null;
        }
    }

    IEnumerator FetchSeasonPoints()
    {
        Root.Get().SetConnectingEffect(true);
        yield return Db.GetEventMySeasonPoint(m_EventScheduleID);
        Root.Get().SetConnectingEffect(false);
        if (Db.IsCompleted)
        {
            // A reply without the array is treated as having no seasons.
            foreach (var season in Db.m_ResponseJson.getJSON2Array("ssnPts")?.objects() ?? [])
                m_MySsnPoint[(DBConnect.GetEventRankingListSsn)season.getInt("ssn")] = season.getInt("pt");
            int seasons = ScheduleRow(m_EventScheduleID)?.season_ranking ?? 0;
            // Builds one entry per season in order, so that index and season stay one apart. If
            // the reply has 500 for season 1 and 20 for season 3, and season 2 has no entry yet,
            // three seasons give 500, 0, 20.
            for (int s = 1; s <= seasons; s++)
            {
                var key = (DBConnect.GetEventRankingListSsn)s;
                m_MySsnPoint.TryAdd(key, 0);
                m_SeasonPtList.Add(m_MySsnPoint[key]);
            }
        }
        else
            yield return ConnectErrorDialogStep(Db);
        // Also runs after a failed fetch: the seasons are then listed with 0 points.
        CreateSeasonSelectScroll();
    }

    IEnumerator SaveEventPoints()
    {
        var schedule = ScheduleRow(m_EventScheduleID);
        bool agrees = false;
        yield return YesNoDialogStep(
            new(
                "確認",
                "",
                schedule?.name ?? "イベント名取得失敗",
                m_SeasonID > 0 ? $"シーズン{m_SeasonID}" : "",
                "のイベントポイント操作をサーバーに保存しますか？"
            ),
            () => agrees = true
        );
        // The caller closes the dialog, so a refusal only has to leave before the request.
        if (!agrees)
            yield break;
        yield return Db.DebugSetEventPt(m_EventScheduleID, m_SeasonID, m_SetPtNum);
        if (!Db.IsCompleted)
        {
            yield return SimpleDialogStep(new("エラー", "操作できませんでした"));
            yield break;
        }
        // The message and the stored values use the server's figures and not the number typed; a
        // missing block reads as zeros.
        var after = Db.m_ResponseJson.getJSON2Object("afterptInfo");
        int addUp = after?.getInt("addup") ?? 0,
            qty = after?.getInt("qty") ?? 0,
            seasonPt = after?.getInt("ssnpt") ?? 0;
        int item = PointItemOf(m_EventScheduleID);
        // The differences need the old amounts, so they are taken before userData_ is updated
        // below. A total going from 1,200 to 1,500 shows as (+300).
        int d = addUp - userData_.TotalItemNum(item),
            e = qty - userData_.HaveItemNum(item);
        string seasonLine = "";
        if (m_SeasonID > 0)
        {
            // The stored list still holds the old season value here; it is replaced at the end of
            // the method.
            int f = seasonPt - m_SeasonPtList.ElementAtOrDefault(m_SeasonID - 1);
            seasonLine =
                f < 0 ? $"シーズン{m_SeasonID} : {seasonPt} ({f})" : $"シーズン{m_SeasonID} : {seasonPt} (+{f})";
        }
        yield return SimpleDialogStep(
            new(
                "成功",
                schedule?.name ?? "",
                "のポイント操作を保存しました",
                "",
                d < 0 ? $"累計Pt : {addUp} ({d})" : $"通期 : {addUp} (+{d})",
                e < 0 ? $"所持Pt : {qty} ({e})" : $"所持Pt : {qty}",
                "",
                seasonLine
            )
        );
        userData_.SetTotalItem(item, addUp);
        userData_.SetItem(item, qty);
        // The list is empty after a failed fetch, and writing by index would then throw, so the
        // length is checked first.
        if (m_SeasonID > 0 && m_SeasonID <= m_SeasonPtList.Count)
            m_SeasonPtList[m_SeasonID - 1] = seasonPt;
    }

    /// <summary>
    /// Used both to open the editor and to come back from the season list. It clears the chosen ids
    /// and the waiting press, and builds the list for the current m_EventPtEditType, which the
    /// caller sets first.
    /// </summary>
    void InitEvePtEdit()
    {
        itemEditLayer_ = Get("UICanvas/RectMask/ItemEdit");
        itemEditDialogLayer_ = itemEditLayer_.Get("Dialog");
        EventTabContainer_ = itemEditLayer_.Get("EventTabContainer");
        itemEditLayer_.SetActive(true);
        EventTabContainer_.SetActive(true);
        itemEditDialogLayer_.SetActive(false);
        (m_EventScheduleID, m_SeasonID, m_useEvePtButton) = (0, 0, UseEvePtEditButton.NONE);
        itemEditLayer_
            .Get<QRWCommonButton>("BackButton")
            .SetOnClick(() =>
            {
                m_useEvePtButton = UseEvePtEditButton.BACK;
                // With the dialog open the ids must survive the click, because SaveEventPoints
                // sends them and the season rows depend on the schedule.
                if (!itemEditDialogLayer_.ActiveSelf)
                    (m_EventScheduleID, m_SeasonID) = (0, 0);
            });
        foreach (var (tab, type) in EventTabs)
            EventTabContainer_
                .Get<QRWCommonButton>(tab)
                .SetOnClick(() =>
                {
                    m_EventPtEditType = type;
                    GetSortList_func();
                });
        GetSortList_func();

        // The list of the current tab, built at the start and again after every tab press.
        void GetSortList_func()
        {
            editScrollItemList_.Clear();
            // Old rows are let go before the new list is built, so row positions are read against
            // the new ids.
            SavingScrollObject.Release(ref editScrollObj_);
            editScrollObjList_.Clear();
            editScrollItemList_.AddRange(
                EventScheduleIds(
                    masterData_.mEventSchedule?.dict.Values ?? Enumerable.Empty<MEventSchedule.One>(),
                    m_EventPtEditType,
                    Util.JapaneseDate()
                )
            );
            BuildEditList(itemEditLayer_.Get("Window"), EditListOneLongName, UpdateEvePtEditButton);
            foreach (var (tab, type) in EventTabs)
            {
                bool isOn =
                    type == m_EventPtEditType
                    || (type == EventPtEditType.SEASON && m_EventPtEditType == EventPtEditType.SEASON_SELECT);
                foreach (var face in EventTabContainer_.Get(tab).AllBelow<Shape>().Take(1))
                    face.Color = isOn ? Highlight : Color.White;
            }
        }
    }

    void LoadEventBanner(Node row, int templateIndex, int eventId)
    {
        // Without a matching event the banner id is 0, and the default texture is shown until a
        // load replaces it.
        int banner = masterData_.mEventList?.dict.GetValueOrDefault(eventId)?.banner_id ?? 0;
        var image = row.Get<RawImage>("ImageForLong");
        image.Texture = defalultTexture;
        LoadAddressableTexture(m_SvrAssetMgr, image, Address.BannerSc(banner), new ReserveKey($"{templateIndex + 1}"));
    }

    void UpdateEvePtEditButton(int templateIndex, int dataIndex)
    {
        // A list let go at a tab press updates once more before it is gone, with the positions of the tab before.
        if (dataIndex >= editScrollItemList_.Count || ScheduleRow(editScrollItemList_[dataIndex]) is not { } schedule)
            return;
        var row = editScrollObjList_[templateIndex];
        int id = schedule.schedule_id;
        // The colour is set on both branches, so a row that showed a running schedule before does
        // not stay highlighted.
        foreach (var face in row.Get("Face").AllBelow<Shape>().Take(1))
            face.Color = IsScheduleRunning(schedule, Util.JapaneseDate()) ? Highlight : Color.White;
        LoadEventBanner(row, templateIndex, schedule.event_id);
        row.Get<Text>("ID").Value = $"{id}";
        row.Get<Text>("Num").Value = $"{userData_.TotalItemNum(PointItemOf(schedule.event_id))}";
        row.Get<Text>("Name").Value = schedule.name;
        row.Get<Text>("Expire").Value = $"{schedule.event_start}～{schedule.event_end}";
        CreateEvePtEditButton(row.Get<QRWCommonButton>("Face"), id);
    }

    /// <summary>A schedule row's click: its point dialog, or on the season tab the list of its seasons.</summary>
    void CreateEvePtEditButton(QRWCommonButton button, int id) =>
        button.SetOnClick(() =>
        {
            Util.Tr($"イベント開催ID:{id}");
            (m_SeasonID, m_EventScheduleID) = (0, id);
            if (m_EventPtEditType != EventPtEditType.SEASON)
            {
                InitEvePtEditDialog();
                return;
            }
            (m_useEvePtButton, m_EventPtEditType) = (UseEvePtEditButton.CONNECT, EventPtEditType.SEASON_SELECT);
            // Emptied before the fetch, which appends; entries left from another schedule would
            // shift the seasons.
            m_SeasonPtList.Clear();
        });

    void CreateSeasonSelectScroll()
    {
        editScrollItemList_.Clear();
        SavingScrollObject.Release(ref editScrollObj_);
        editScrollObjList_.Clear();
        int seasons = ScheduleRow(m_EventScheduleID)?.season_ranking ?? 0;
        // The same schedule id is repeated once per season, so the row's position, and not its id,
        // tells the season.
        editScrollItemList_.AddRange(Enumerable.Repeat(m_EventScheduleID, seasons));
        BuildEditList(itemEditLayer_.Get("Window"), EditListOneLongName, UpdateSeasonPtEditButton);
    }

    void UpdateSeasonPtEditButton(int templateIndex, int dataIndex)
    {
        // The schedule list let go for this one updates once more before it is gone.
        if (dataIndex >= editScrollItemList_.Count || ScheduleRow(editScrollItemList_[dataIndex]) is not { } schedule)
            return;
        var row = editScrollObjList_[templateIndex];
        // Row 0 is season 1, the same numbering that m_SeasonPtList is read with.
        int season = dataIndex + 1;
        LoadEventBanner(row, templateIndex, schedule.event_id);
        row.Get<Text>("ID").Value = $"{schedule.schedule_id}";
        row.Get<Text>("Name").Value = $"{schedule.name} シーズン{season}";
        row.Get<Text>("Num").Value = $"{m_SeasonPtList.ElementAtOrDefault(dataIndex)}";
        var ends = masterData_.mEventRankingSp?.dict.GetValueOrDefault(schedule.schedule_id);
        (Date? from, Date? to) = season switch
        {
            1 => (schedule.event_start, ends?.ranking1_end),
            2 => (ends?.ranking1_end is { } end ? end + 1 : null, ends?.ranking2_end),
            3 => (ends?.ranking2_end is { } end ? end + 1 : null, ends?.ranking3_end),
            _ => (null, null),
        };
        row.Get<Text>("Expire").Value = from is null || to is null ? "" : $"{from}～{to}";
        CreateSeasonPtEditButton(row.Get<QRWCommonButton>("Face"), schedule.schedule_id, season);
    }

    /// <summary>A season row's click: the point dialog of that season.</summary>
    void CreateSeasonPtEditButton(QRWCommonButton button, int scheduleId, int season) =>
        button.SetOnClick(() =>
        {
            Util.Tr($"イベント開催ID:{scheduleId}、シーズン：{season}");
            // The season is set before the dialog opens, since the dialog picks its starting value
            // by it.
            m_SeasonID = season;
            InitEvePtEditDialog();
        });

    void InitEvePtEditDialog()
    {
        itemEditDialogLayer_.SetActive(true);
        m_isEdit = false;
        int item = PointItemOf(m_EventScheduleID);
        // A season starts from its own entry and a schedule from the player's total. A season
        // missing from the list starts at 0.
        m_SetPtNum =
            m_EventPtEditType == EventPtEditType.SEASON_SELECT
                ? m_SeasonPtList.ElementAtOrDefault(m_SeasonID - 1)
                : userData_.TotalItemNum(item);
        foreach (long n in Places(ItemPlaces))
        {
            long place = n;
            itemEditDialogLayer_
                .Get<QRWCommonButton>($"Picker/Plus{n}Button")
                .SetOnClick(() => CreateEvePtEditNumButton(place));
            itemEditDialogLayer_
                .Get<QRWCommonButton>($"Picker/Minus{n}Button")
                .SetOnClick(() => CreateEvePtEditNumButton(-place));
        }
        // The dialog's own button sends BACK without touching the ids, so an edit is saved just as
        // with the back button.
        itemEditDialogLayer_.Get<QRWCommonButton>().SetOnClick(() => m_useEvePtButton = UseEvePtEditButton.BACK);
        itemEditDialogLayer_.Get<Text>("Name").Value = masterData_.mItem.dict.GetValueOrDefault(item)?.name ?? "";
        UpdateEvePtEditNum();
    }

    void CreateEvePtEditNumButton(long num)
    {
        // Only writes a trace line when the press would pass the 32-bit top: at 2,147,483,640
        // there is room for 7, so plus 10 is traced. The limit itself is kept by EventPtStep.
        if (num > 0 && int.MaxValue - (long)m_SetPtNum < num)
            Util.Tr(
                $"所持数{m_SetPtNum}、追加数{int.MaxValue - m_SetPtNum}、上限{masterData_.mItem.dict.GetValueOrDefault(PointItemOf(m_EventScheduleID))?.limit ?? 0}"
            );
        // The step is a long, so the sum is made in 64 bits and cannot wrap before the clamp:
        // 2,147,483,640 plus 10 gives 2,147,483,647.
        m_SetPtNum = EventPtStep(m_SetPtNum, num);
        UpdateEvePtEditNum();
        m_isEdit = true;
    }

    void UpdateEvePtEditNum() => DrawDigits(itemEditDialogLayer_.Get("Picker/Num"), m_SetPtNum, ItemPlaces);
}
