/*
 * Checks the calculations and texts behind the debug tools by calling their static helpers and
 * small data classes directly, so no screen is opened. Most cases sit at the edges of a range,
 * where a helper must clamp, wrap round or refuse. Helpers that read master tables get small ones
 * built from CSV within the test, and these must be in place before the call.
 */
namespace KelvApp.Tests;

public sealed class DebugToolTests : GameTest
{
    /// <summary>
    /// Stages 1 and 2 are main stages with a pick-up twin of area 3 of stage 2; stage 1001 is the hard stage of stage 1;
    /// stage 3001 is an event stage whose hard twin is stage 3002.
    /// </summary>
    void WithStages()
    {
        Master.mMainQuest = MMainQuest.Create(
            Csv(
                "stage_id,type,hard_base_stage,event_id",
                "1,1,0,0",
                "2,1,0,0",
                "1001,1,1,0",
                "3001,3,0,1",
                "3002,3,3001,1"
            )
        );
        Master.mMainQuestArea = MMainQuestArea.Create(
            Csv(
                "quest_id,stage_id,area_id,is_pickup",
                "1,1,1,0",
                "2,1,2,0",
                "101,2,1,0",
                "102,2,2,0",
                "103,2,3,0",
                "104,2,4,0",
                "199,2,3,1",
                "1101,1001,1,0",
                "1102,1001,2,0",
                "30001,3001,1,0",
                "30002,3001,2,0",
                "30101,3002,1,0",
                "30102,3002,2,0"
            )
        );
    }

    /// <summary>
    /// The route holds the areas of the stages before, then those of the chosen stage up to the
    /// chosen quest. For 103 that is 1 and 2 of stage 1, then 101 to 103, without the pick-up 199.
    /// Stage 2 is no part of the way to hard quest 1102, and a quest the table lacks gives an empty
    /// route.
    /// </summary>
    [Theory]
    [InlineData(103, new[] { 1, 2, 101, 102, 103 })]
    // A pick-up area follows its own twins of the stage, after the stages before.
    [InlineData(199, new[] { 1, 2, 199 })]
    // A hard stage comes after the whole of its normal stage.
    [InlineData(1102, new[] { 1, 2, 1101, 1102 })]
    [InlineData(30002, new[] { 30001, 30002 })]
    // An event's hard stage comes after the whole of its normal stage.
    [InlineData(30101, new[] { 30001, 30002, 30101 })]
    [InlineData(424242, new int[0])]
    public void TheRouteRunsFromTheEarliestStageToTheChosenQuest(int quest, int[] route)
    {
        WithStages();
        Assert.Equal(route, DebugMenu.CheckQuestRoot(quest));
    }

    /// <summary>
    /// The sum is held between 1 and int.MaxValue, so adding to the largest value must not overflow
    /// into a negative count.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, -1, 1)]
    [InlineData(5, 10_000_000, 10_000_005)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    public void TheRepeatCountStaysAtOneOrMore(int count, int step, int expected) =>
        Assert.Equal(expected, DebugMenu.SteppedQuestCount(count, step));

    /// <summary>
    /// An index one below zero lands on the last entry and one equal to the count on the first. An
    /// empty list gives 0, which a plain remainder could not, as it would divide by zero.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(5, 5, 0)]
    [InlineData(2, 5, 2)]
    [InlineData(3, 0, 0)]
    public void TheEventToolsIndexesComeRound(int index, int count, int expected) =>
        Assert.Equal(expected, DebugMenu.Wrapped(index, count));

    /// <summary>
    /// The rows pin the borders: 4 friends are still rank 1 and 5 are rank 2, while 49 are rank 4
    /// and 50 are rank 5. No friends at all gives a dash instead of a number.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(4, "1")]
    [InlineData(5, "2")]
    [InlineData(49, "4")]
    [InlineData(50, "5")]
    [InlineData(99, "5")]
    public void TheFriendCountGivesItsBonusRank(int friends, string label) =>
        Assert.Equal(label, DebugMenu.BonusRankLabel(friends));

    /// <summary>
    /// The count changes by the difference between the new and the old digit, times the place. In
    /// the last row the tens digit goes from 0 back to 9, so 5 becomes 5 + 9 × 10 = 95.
    /// </summary>
    [Theory]
    // Nine turns over to naught without carrying into the tens, so the count drops by nine.
    [InlineData(19, 9, 1, 1, 10, 0)]
    [InlineData(0, 0, -1, 1, 9, 9)]
    [InlineData(5, 0, -1, 10, 95, 9)]
    public void ADigitWheelTurnsWithoutCarry(int count, int digit, int step, int place, int after, int turned) =>
        Assert.Equal((after, turned), DebugMenu.UpdateCountDigit(count, digit, step, place));

    /// <summary>
    /// Both results build up with the step: a later row's stories begin with those of the row
    /// before. The two need not start together, as step 1030 has a last quest of 3 but no story
    /// yet.
    /// </summary>
    [Theory]
    [InlineData(400, 0, new int[0])]
    [InlineData(1030, 3, new int[0])]
    [InlineData(1200, 5, new[] { 6000 })]
    [InlineData(1600, 10, new[] { 6000, 7000, 8000, 9000, 9001 })]
    [InlineData(1720, 15, new[] { 6000, 7000, 8000, 9000, 9001, 10000, 11000 })]
    [InlineData(10000, 16, new[] { 6000, 7000, 8000, 9000, 9001, 10000, 11000, 12000, 13000 })]
    public void ATutorialStepHasPlayedItsQuestsAndReadItsStories(int step, int lastQuest, int[] stories)
    {
        Assert.Equal(lastQuest, DebugTutorial.LastQuestBefore(step));
        Assert.Equal(stories, DebugTutorial.StoriesBefore(step));
    }

    [Fact]
    public void TheBulkGrantRaisesTheChosenSetsAndKeepsWhatIsOwned()
    {
        // Types 2 and 7 are chosen, which covers items 1, 2 and 4. Item 1 already has 1200 and is
        // not lowered to 999; items 2 and 4 are not owned and are added after the owned records.
        // Item 3 is of another type and item 9 is not in the table, so both keep their counts.
        Master.mItem = MItem.Create(Csv("id,item_type", "1,2", "2,2", "3,3", "4,7"));
        var owned = new List<HaveItem> { new(1, 1200), new(3, 5), new(9, 1) };
        Assert.Equal(
            [new(1, 1200), new(3, 5), new(9, 1), new(2, 999), new(4, 999)],
            DebugMenu.AnyGetRecords(owned, Master.mItem.dict.Values, new HashSet<int> { 2, 7 }, 999)
        );
    }

    /// <summary>
    /// Types run from 1 to 99, and a step that overshoots stops at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 1)]
    [InlineData(50, 200, 99)]
    public void TheStoryTypeStaysWithinItsRange(int type, int step, int expected) =>
        Assert.Equal(expected, DebugMenu.SteppedStoryType(type, step));

    /// <summary>
    /// The upper limit is 99,999,999, the largest number of eight digits, and the lower one is 0.
    /// </summary>
    [Theory]
    [InlineData(5, 100_000_000, 99_999_999)]
    [InlineData(0, -1, 0)]
    [InlineData(123, 1000, 1123)]
    public void TheStoryNumberStaysWithinEightDigits(int number, int step, int expected) =>
        Assert.Equal(expected, DebugMenu.SteppedStoryNumber(number, step));

    /// <summary>
    /// The side left over is scaled in proportion and cut to a whole number: 500 × 200 widened to
    /// 1234 gives a height of 493.6, returned as 493. A null rate stands for the display's own, and
    /// a size that already fits comes back unchanged.
    /// </summary>
    [Theory]
    // On a 1334 × 750 display a window may take 1234 × 650. Too high: fitted by its height.
    [InlineData(1000, 2000, 325, 650, 60)]
    // Within the display but lower than 300: fitted by its width, at the display's own rate.
    [InlineData(500, 200, 1234, 493, null)]
    [InlineData(1200, 600, 1200, 600, 60)]
    public void TheScreenSizeToolFitsASizeIntoTheDisplay(
        int width,
        int height,
        int fitWidth,
        int fitHeight,
        int? rate
    ) => Assert.Equal((fitWidth, fitHeight, rate), DebugMenu.FitScreenSize(width, height, 1334, 750));

    /// <summary>
    /// Stepping past either end comes out at the other, and a picker with no characters stays at 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 5, 0)]
    [InlineData(0, -1, 5, 4)]
    [InlineData(2, 1, 5, 3)]
    [InlineData(0, 1, 0, 0)]
    public void TheWalkCharacterPickerComesRound(int position, int step, int count, int expected) =>
        Assert.Equal(expected, DebugMenu.LoopedPosition(position, step, count));

    [Fact]
    public void TheWalkSelectionTakesEachCharacterOnceAndTenAtMost()
    {
        // INVALID_VALUE marks a free slot. AddToSelection fills the array in place and returns an
        // empty text on success or the error to show.
        int[] slots = [.. Enumerable.Repeat(DebugMenu.INVALID_VALUE, DebugMenu.MAX_NUM)];
        Assert.Equal("", DebugMenu.AddToSelection(slots, 3));
        Assert.Equal("Error:Already registered", DebugMenu.AddToSelection(slots, 3));
        // Nine more positions, 10 to 18, fill the slots left after the first. The final list shows
        // that the refused 3 and 42 changed nothing.
        for (int position = 10; position < 19; position++)
            DebugMenu.AddToSelection(slots, position);
        Assert.Equal("Error:The list is full", DebugMenu.AddToSelection(slots, 42));
        Assert.Equal([3, 10, 11, 12, 13, 14, 15, 16, 17, 18], slots);
    }

    /// <summary>
    /// The values are year, month, day, hour, minute and second, read in the device's zone, so the
    /// zone is set before the call. Values that name no real moment, such as 29 February 2027 or
    /// hour 24, give null and do not roll over to the next day.
    /// </summary>
    [Theory]
    // On a device in Japan, noon is three in the morning in universal time; in Paris in summer, ten in the morning.
    [InlineData(9, 2026, 4, 16, 12, 0, 0, 1776308400L)]
    [InlineData(2, 2026, 4, 16, 12, 0, 0, 1776333600L)]
    [InlineData(9, 2034, 8, 25, 18, 3, 40, 2040109420L)]
    [InlineData(9, 2028, 2, 29, 0, 0, 0, 1835362800L)]
    [InlineData(9, 2027, 2, 29, 0, 0, 0, null)]
    [InlineData(9, 2026, 13, 1, 0, 0, 0, null)]
    [InlineData(9, 2026, 0, 1, 0, 0, 0, null)]
    [InlineData(9, 2026, 4, 16, 24, 0, 0, null)]
    [InlineData(9, 0, 4, 16, 12, 0, 0, null)]
    public void PickedValuesAreAMomentOfTheDevicesClock(
        int offsetHours,
        int y,
        int mo,
        int d,
        int h,
        int mi,
        int s,
        long? instant
    )
    {
        SetDeviceZone(offsetHours);
        Assert.Equal(instant, DebugDateTime.DeviceInstant([y, mo, d, h, mi, s]));
    }

    /// <summary>
    /// Both ends are included. The upper one, 2040109420, is 18:03:40 on 25 August 2034 on a device
    /// nine hours ahead of universal time.
    /// </summary>
    [Theory]
    [InlineData(2040109420L, true)]
    [InlineData(2040109421L, false)]
    [InlineData(0L, true)]
    [InlineData(-1L, false)]
    public void OnlyMomentsFrom1970ToTheLastAcceptedOneAreTaken(long instant, bool isTaken) =>
        Assert.Equal(isTaken, DebugDateTime.IsAccepted(instant));

    /// <summary>
    /// The limit is the number of values the digit may take, so it turns within 0 to limit - 1.
    /// With a limit of 2, the tens digit of 12 goes from 1 to 0 and leaves 2; turned back from 0,
    /// it becomes 1 and makes 12 again.
    /// </summary>
    [Theory]
    // A month's tens digit turns 0, 1, 0 and never carries.
    [InlineData(12, 1, 1, 10, 2, 2, 0)]
    [InlineData(9, 9, 1, 1, 10, 0, 0)]
    [InlineData(19, 9, 1, 1, 10, 10, 0)]
    [InlineData(2, 0, -1, 10, 2, 12, 1)]
    [InlineData(2026, 6, -1, 1, 10, 2025, 5)]
    public void APickerDigitTurnsWithinItsLimit(
        int value,
        int digit,
        int step,
        int place,
        int limit,
        int after,
        int turned
    ) => Assert.Equal((after, turned), DigitPicker.TurnedDigitWithin(value, digit, step, place, limit));

    /// <summary>
    /// A negative exponent gives 0, since the result is a whole number.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1)]
    [InlineData(10, 3, 1000)]
    [InlineData(2, 10, 1024)]
    [InlineData(10, -1, 0)]
    public void PowerBySquaring(int x, int i, int expected) => Assert.Equal(expected, DigitPicker.Pow(x, i));

    [Fact]
    public void TheRecommendedListColoursEachKindAndLeavesOutOthers()
    {
        // The list is asked for post type 1, so row 6 drops out, and row 4 does because its type
        // is not one of the three listed. The type also picks the table for the name: 1 the items,
        // 2 the payments in red, 3 the subscriptions in blue. Rows without dates count as current.
        Master.mPaymentRecommended = MPaymentRecommended.Create(
            Csv(
                "id,Type,ListId,PostType,Priority,StartDate,EndDate",
                "1,3,7,1,2,,",
                "2,1,5,1,1,,",
                "3,2,900,1,2,,",
                "4,4,5,1,0,,",
                "5,1,6,1,3,,",
                "6,1,5,2,1,,"
            )
        );
        Master.mPaymentItem = MPaymentItem.Create(Csv("id,name", "5,Harbour set"));
        Master.mPayment = MPayment.Create(Csv("id,name", "900,Gem pouch"));
        Master.mPaymentSubscription = MPaymentSubscription.Create(Csv("id,name", "7,Season pass"));
        // Lines read priority, list id and name, ordered by priority. Item 6 is missing from its
        // table and is still listed, with an empty name.
        Assert.Equal(
            "1:[5]Harbour set\n<color=blue>2:[7]Season pass</color>\n<color=red>2:[900]Gem pouch</color>\n3:[6]\n",
            DebugRecommendPayment.UIDialog.ListText(1, new Date("2026-04-15 12:00:00"))
        );
    }

    /// <summary>
    /// The id is clamped to 0 to 999,999,999, so at most nine digits.
    /// </summary>
    [Theory]
    [InlineData(50, -100_000_000, 0)]
    [InlineData(999_999_999, 1, 999_999_999)]
    [InlineData(95, 10, 105)]
    public void TheEditedShowIdStaysWithinItsRange(int id, int step, int expected) =>
        Assert.Equal(expected, DebugMenuTitle.EditedShowId(id, step));

    [Fact]
    public void AListKeepsTheTypeOfItsFirstElementAndCopiesTheShapeOfItsNewestObject()
    {
        // The first element fixes the type of the list, so the request for an INT element still
        // adds a STRING.
        var strings = new DebugProtocolTest.InputParamInfo(DebugProtocolTest.InputParamInfo.PARAM_TYPE.LIST);
        strings.AddElement(DebugProtocolTest.InputParamInfo.PARAM_TYPE.STRING);
        strings.AddElement(DebugProtocolTest.InputParamInfo.PARAM_TYPE.INT);
        Assert.All(strings.m_Children!, element =>
            Assert.Equal(DebugProtocolTest.InputParamInfo.PARAM_TYPE.STRING, element.m_ParamType)
        );

        var objects = new DebugProtocolTest.InputParamInfo(DebugProtocolTest.InputParamInfo.PARAM_TYPE.LIST);
        var first = objects.AddElement(DebugProtocolTest.InputParamInfo.PARAM_TYPE.ARRAY)!;
        first.AddElement(DebugProtocolTest.InputParamInfo.PARAM_TYPE.STRING)!.m_ParamName = "b";
        var a = first.AddElement(DebugProtocolTest.InputParamInfo.PARAM_TYPE.INT)!;
        a.m_ParamName = "a";
        a.SetValue("5");
        // The new object takes over the names and types of the one before but not its values. The
        // body puts the newest first, so the copy with a at 0 comes ahead of the object with a at
        // 5. Despite its name, an ARRAY parameter is written as a JSON object, and a LIST as a
        // JSON array.
        objects.AddElement(DebugProtocolTest.InputParamInfo.PARAM_TYPE.ARRAY);
        var body = new JSON2Object();
        body.putJSON2Array("l", DebugProtocolTest.UIDialog.SetInputJsonArr(objects.m_Children!));
        Assert.Equal("{\"l\":[{\"a\":0,\"b\":\"\"},{\"a\":5,\"b\":\"\"}]}", body.ToString());
    }

    [Fact]
    public void TheBodyKeepsTheNewerOfTwoNamesAndTheCheckWantsNamesAndValues()
    {
        var newer = new DebugProtocolTest.InputParamInfo(DebugProtocolTest.InputParamInfo.PARAM_TYPE.STRING)
        {
            m_ParamName = "x",
        };
        newer.SetValue("new");
        var older = new DebugProtocolTest.InputParamInfo(DebugProtocolTest.InputParamInfo.PARAM_TYPE.INT)
        {
            m_ParamName = "x",
        };
        older.SetValue("12");
        // Parameters are passed newest first, and the first of two with the same name wins. The
        // check does not object to the repeated name, but it does refuse a text that is no number
        // for an INT.
        Assert.Equal("{\"x\":\"new\"}", DebugProtocolTest.UIDialog.SetInputJson_Object([newer, older]).ToString());
        Assert.True(DebugProtocolTest.UIDialog.CheckInputInfo(1, [newer, older]));
        Assert.False(DebugProtocolTest.UIDialog.CheckInputInfo(0, [newer]));
        older.SetValue("twelve");
        Assert.False(DebugProtocolTest.UIDialog.CheckInputInfo(1, [newer, older]));
    }

    [Fact]
    public void TheReplyReadsOneMemberALineWithArraysFlattened()
    {
        // Nested arrays are opened out into one comma-separated line, while an object inside an
        // array or as a member stays as JSON. A blank line follows each member.
        var reply = JSON2Object.loadJSON2Object("{\"a\":[1,[2,3],{\"k\":4}],\"o\":{\"p\":\"q\"},\"s\":\"t\"}");
        Assert.Equal(
            "a : 1, 2, 3, {\"k\":4}\n\no : {\"p\":\"q\"}\n\ns : t\n\n",
            DebugProtocolTest.UIDialog.ReplyText(reply)
        );
        // Every attempt failed and the connection left no reply: the view says so instead of staying blank.
        Assert.Equal("応答がありませんでした。", DebugProtocolTest.UIDialog.ReplyText(new JSON2Object()));
    }

    /// <summary>
    /// A missing start or end leaves that side open, so a row with neither is in its period at any
    /// time.
    /// </summary>
    [Theory]
    // A start that equals now is in the period; an end that equals now is not.
    [InlineData("2026-04-15 12:00:00", "2026-04-16 00:00:00", true)]
    [InlineData("2026-04-14 00:00:00", "2026-04-15 12:00:00", false)]
    [InlineData(null, null, true)]
    [InlineData("2026-04-16 00:00:00", null, false)]
    public void ARowIsTintedWhileNowLiesInItsPeriod(string? start, string? end, bool isIn) =>
        Assert.Equal(
            isIn,
            DebugSchedule.IsInPeriod(new Date("2026-04-15 12:00:00"), Date.DateOrNull(start), Date.DateOrNull(end))
        );

    /// <summary>
    /// Only the values 1 to 7 have names; a value on either side gives an empty text instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(1, "デイリー")]
    [InlineData(7, "アニバーサリー")]
    [InlineData(8, "")]
    [InlineData(0, "")]
    public void LoginBonusKindsHaveTheirNames(int type, string name) =>
        Assert.Equal(name, DebugSchedule.GetLoginbonusType(type));

    /// <summary>
    /// Ratio is width over height, compared with the frame's own 150 / 78. A wider picture keeps
    /// the width (150 / 2.42 = 61.96 high) and a narrower one the height (78 × 1.37 = 106.85 wide).
    /// The height never passes the last argument, 82 here, which makes the square picture 82 × 82.
    /// </summary>
    [Theory]
    // A wide home banner is lowered, a narrow thumbnail narrowed, an equal shape kept; a tall one fits the row.
    [InlineData(150, 78, 2.4210527f, 150, 61.96f)]
    [InlineData(150, 78, 1.369863f, 106.85f, 78)]
    [InlineData(150, 78, 150f / 78, 150, 78)]
    [InlineData(150, 120, 1.0f, 82, 82)]
    public void APictureTakesTheShapeOfItsKindWithinTheRow(
        float width,
        float height,
        float ratio,
        float fittedWidth,
        float fittedHeight
    )
    {
        var size = DebugSchedule.FittedImageSize(new(width, height), ratio, 150f / 78, 88 - 6);
        Assert.Equal(fittedWidth, size.X, 0.01f);
        Assert.Equal(fittedHeight, size.Y, 0.01f);
    }
}
