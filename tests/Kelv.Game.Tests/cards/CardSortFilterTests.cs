/*
 * Checks which cards a sort filter keeps, how filters are copied and compared, and which skill
 * types the filter windows offer. The constructor owns four cards whose table rows differ in the
 * columns the filters read; With builds a filter of one type and Kept runs it over those cards,
 * returning the ids that pass. The second class loads its own skill tables and looks at the lists
 * of choices instead of at cards.
 */
using static KelvApp.CardSortWindow.CardSortFilter;
using Filter = KelvApp.CardSortWindow.CardSortFilter;

namespace KelvApp.Tests;

public class CardSortFilterTests : GameTest
{
    public CardSortFilterTests()
    {
        // Character 101 is marked sort_other, and card 4 belongs to character 9, which has no row
        // in csv/chara. Active skills reach their type through the factor: card 2 has skill 32,
        // whose factor 2 has type 6.
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id,sort_other\n1,1,0\n2,2,0\n101,3,1",
                ["csv/card"] = """
                card_id,chara_id,rarity,attr,limit_over_type,command_skill_1,command_skill_4,active_skill
                1,1,1,1,1,1,2,31
                2,2,4,3,1,1,0,32
                3,101,2,2,1,1,3,0
                4,9,3,1,1,0,0,0
                """,
                ["csv/skill_factor"] = "id,type\n1,5\n2,6",
                ["csv/active_skill"] = "id,skill_factor\n31,1\n32,2",
            }
        );
        foreach (int id in (int[])[1, 2, 3, 4])
            Player.haveCard[id] = new HaveCard(id, id);
    }

    static int[] Kept(Filter filter, Func<int, int>? eventBonus = null, Func<int, int>? coinUp = null) =>
        [
            .. Player
                .haveCard.Values.Where(card => filter.IsApplicableCard(card, eventBonus, coinUp: coinUp))
                .Select(card => card.card_id),
        ];

    static Filter With(FilterType type, params int[] values)
    {
        var filter = new Filter();
        // The spread passes a collection, whose entries are taken as the accepted values
        // themselves. A single int would go to the overload that reads it as a bit mask.
        filter.SetFlag(type, [.. values]);
        return filter;
    }

    /// <summary>
    /// The style filter reads command_skill_4, so 2 finds card 1 and 3 finds card 3. Character 101
    /// is found only through OTHER_CHARA_ID, not through its own id, whereas character 9 still
    /// matches by id although its row is missing.
    /// </summary>
    [Theory]
    [InlineData(FilterType.RARITY, new[] { 4 }, new[] { 2 })]
    [InlineData(FilterType.PROPERTY, new[] { 1, 2 }, new[] { 1, 3, 4 })]
    // Card 2 plays melody first but has no additional style in the last place.
    [InlineData(FilterType.ADDITIONAL_STYLE, new[] { 1 }, new int[0])]
    [InlineData(FilterType.ADDITIONAL_STYLE, new[] { 2, 3 }, new[] { 1, 3 })]
    [InlineData(FilterType.CHARA, new[] { Filter.OTHER_CHARA_ID }, new[] { 3 })]
    [InlineData(FilterType.CHARA, new[] { 101 }, new int[0])]
    [InlineData(FilterType.CHARA, new[] { 9 }, new[] { 4 })]
    [InlineData(FilterType.ACTIVE_SKILL, new[] { 6 }, new[] { 2 })]
    public void EachFilterKeepsTheCardsWithAnAcceptedValue(FilterType type, int[] accepted, int[] kept) =>
        Assert.Equal(kept, Kept(With(type, accepted)));

    [Fact]
    public void BonusKindsCountFromOneAndNinetyNineMeansNone()
    {
        Func<int, int> eventBonus = id => id == 1 ? 20 : 0;
        Func<int, int> coinUp = id => id is 1 or 2 ? 5 : 0;

        // Kind 3 follows coinUp, which is above zero for cards 1 and 2. Kind 99 keeps the cards
        // with neither bonus, 3 and 4; when no bonus functions are given, no card has one and all
        // four stay.
        Assert.Equal([1, 2], Kept(With(FilterType.SPECIAL_ATTACK, 3), eventBonus, coinUp));
        Assert.Equal([3, 4], Kept(With(FilterType.SPECIAL_ATTACK, 99), eventBonus, coinUp));
        Assert.Equal([1, 2, 3, 4], Kept(With(FilterType.SPECIAL_ATTACK, 99)));
    }

    [Fact]
    public void IgnoredAndSealedTypesLetEveryCardThrough()
    {
        // Rarity 4 alone would keep only card 2. Ignoring the type lifts that restriction, yet the
        // filter still equals one without the ignore, so ignored types take no part in Compare.
        var filter = With(FilterType.RARITY, 4);
        filter.AddIgnoreFilterType(FilterType.RARITY);
        Assert.Equal([1, 2, 3, 4], Kept(filter));
        Assert.True(filter.Compare(With(FilterType.RARITY, 4)));

        // At this server version the active skill filter is sealed: type 6 would otherwise keep
        // only card 2.
        ConstData.ServerVersion = 11300;
        Assert.Equal([1, 2, 3, 4], Kept(With(FilterType.ACTIVE_SKILL, 6)));
    }

    [Fact]
    public void CopiesShareNoSetAndCompareByValue()
    {
        var original = With(FilterType.PROPERTY, 1, 2);
        original.SetSortType(SortType.LEVEL);
        var copy = new Filter(original);
        Assert.True(copy.Compare(original));

        // Were the set shared, this reset would empty the original too. The reset leaves the sort
        // type at LEVEL, so the comparison fails because of the sets alone.
        copy.FilterReset();
        Assert.Equal([1, 2], original.filterState_[FilterType.PROPERTY].Order());
        Assert.False(copy.Compare(original));
        Assert.Equal(SortType.LEVEL, copy.sortState_);

        // Set makes the two equal again, so the changed sort type is the only difference left for
        // Compare to find.
        copy.Set(original);
        copy.SetSortType(SortType.CHARA);
        Assert.False(copy.Compare(original));

        // A type whose set is missing does not restrict, and copying or resetting it gives an empty set.
        var holed = new Filter();
        holed.SetFlag(FilterType.RARITY, null!);
        Assert.Equal([1, 2, 3, 4], Kept(holed));
        // Compared in both directions, because the missing set may be on either side.
        Assert.True(holed.Compare(new Filter()) && new Filter().Compare(holed));
        Assert.Empty(new Filter(holed).filterState_[FilterType.RARITY]);
        holed.FilterReset();
        Assert.Empty(holed.filterState_[FilterType.RARITY]);
    }

    [Theory]
    [InlineData(2, SortType.RARITY)]
    [InlineData(3, SortType.MELODY)]
    [InlineData(10, SortType.CHARA)]
    [InlineData(11, SortType.RARITY)]
    [InlineData(-1, SortType.RARITY)]
    public void OldSortPositionsMapThroughTheirTable(int position, SortType type)
    {
        var filter = new Filter();
        // A new filter already sorts by RARITY. Starting from LEVEL shows that positions outside
        // the table, 11 and -1, really set RARITY and do not just leave the sort as it was.
        filter.SetSortType(SortType.LEVEL);
        filter.SetSortType(position);
        Assert.Equal(type, filter.sortState_);
    }

    [Fact]
    public void MaskBitsStandForValuesFromOne()
    {
        var filter = new Filter();
        // Bit 31 is the sign bit of an int, so this mask is negative and must still give one
        // value. In the next mask bits 1 and 3 are set, which stand for 2 and 4.
        filter.SetFlag(FilterType.CHARA, 1 << 31);
        filter.SetFlag(FilterType.RARITY, 0b1010);
        Assert.Equal([Filter.OTHER_CHARA_ID], filter.filterState_[FilterType.CHARA]);
        Assert.Equal([2, 4], filter.filterState_[FilterType.RARITY].Order());
    }
}

public class SkillFilterTests : GameTest
{
    /// <summary>
    /// Passive types come first by sort_id: 2, then 1. Rental skills 21, 22 and 23 lead through
    /// their factors to types 3, 1 and 4; type 1 is already listed and is not repeated. Type 4 has
    /// the same name as type 1 but stays, so it is the id that must be unique, not the name.
    /// </summary>
    [Fact]
    public void RentalTypesFollowThePassiveOnesOnceEach()
    {
        LoadTables(
            new()
            {
                ["csv/skill_type"] = """
                id,sort_id,name,active_skill,passive_skill,concert_skill
                1,2,メロディアップ,1,1,0
                2,1,リズムアップ,1,1,0
                3,3,集客アップ,1,0,0
                4,4,メロディアップ,1,0,0
                """,
                ["csv/skill_factor"] = "id,type\n1,3\n2,1\n3,4",
                ["csv/rental_skill"] = "id,skill_factor,active_skill\n21,1,1\n22,2,1\n23,3,1\n24,1,0",
            }
        );
        ConstData.ServerVersion = LatestServerVersion;
        Assert.Equal(
            [(0, ""), (2, "リズムアップ"), (1, "メロディアップ"), (3, "集客アップ"), (4, "メロディアップ")],
            SkillSortWindow
                .FilterPassiveSkillNode.MakePairs()
                .Select(pair => (pair.Value, pair.Text == "すべて" ? "" : pair.Text))
        );
    }

    [Fact]
    public void WithoutTheSkillTypeTableNoTypeIsOffered()
    {
        Master.mSkillType = null;
        // The predicate accepts everything, so the empty result comes from the missing table.
        // MakePairs still offers its entry 0, which stands for all.
        Assert.Empty(CardSortWindow.FilterSkillNode.SkillTypesOf(_ => true));
        Assert.Equal([0], SkillSortWindow.FilterPassiveSkillNode.MakePairs().Select(pair => pair.Value));
    }
}
