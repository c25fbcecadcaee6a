/*
 * Checks that the sample game's tables agree with each other and with constants in the code. The
 * test framework creates a new instance for each test case, so the constructor loads the sample
 * before each one. The tests then follow ids from table to table: from cards to growth tables,
 * from birthday lines to costumes, from tutorial constants to rows. Changing a row in one table
 * can therefore fail a check that starts from another.
 */
using System.Reflection;

namespace KelvApp.Tests;

/// <summary>The built tables of the sample game, downloaded and loaded as the game does it.</summary>
public sealed class SampleGameTests : ScreenTest
{
    public SampleGameTests()
    {
        UseTheSample();
    }

    [Fact]
    public void EveryTableLoadsAndEveryCardCanGrow()
    {
        Assert.True(Master.LoadComplete);
        Assert.Empty(Defects);
        var unloaded = typeof(MasterData).GetProperties().Where(table => table.GetValue(Master) is null);
        Assert.All(unloaded, table => Assert.StartsWith("mAssist", table.Name));
        // Tip ids must run from 1 without a gap and in this order; ids 1, 2, 4 would fail against
        // 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, Master.mLoadingTips.dict.Count), Master.mLoadingTips.dict.Keys);

        Assert.NotEmpty(Master.mCard.dict);
        Assert.All(Master.mCard.dict.Values, card =>
        {
            var member = Master.mChara.Get(card.chara_id)!;
            Assert.NotEqual("", member.name);
            Assert.Equal(member.instruments, card.instruments);
            Assert.Equal(card.avatar_id, MNonplayerAvatar.GetAvataID(card.card_id));

            // The level cap at the card's full number of limit overs, which is the highest level
            // it can reach.
            var topLevel = Master.mCardLimitOverParam.Get(card.limit_over_type, card.limit_over_count)!.max_lv;
            // The last step up to the cap needs a positive experience value.
            Assert.True(Master.mCardInfo.GetExp(card.rarity, topLevel - 1) > 0);
            var road = Master.mSkillRoad.Get(card.card_id)!;
            // At the top level each panel of the road must be openable, or part of it could never
            // be reached.
            Assert.Equal(road.dict.Count, road.GetAllOpenablePanels(topLevel, topLevel).Count);
            // The panel that changes the image must need at least one limit over, and no more than
            // the card allows.
            Assert.InRange(road.LimitNumberOfImageChangePanel(), 1, card.limit_over_count);
        });
    }

    /// <summary>A cake goes to a walking figure in the costume of the birthday line, or to one of the member's cards in it.</summary>
    [Fact]
    public void EveryBirthdayLineNamesACostumeThatTheMembersCardsWear()
    {
        // Members are collected from the cards, so each one has at least one card to compare with.
        var members = Master.mCard.dict.Values.Select(card => card.chara_id).Distinct().ToList();
        Assert.All(members, member =>
        {
            var line = Master.mMyPageSDMessage.GetBirthdayMessage(member, cakeCount: 1)!;
            Assert.Contains(line.avatar_id, Master.mCard.GetCardIdDictList(member).Select(card => card.sd_id));
        });
    }

    [Fact]
    public void TheTutorialFindsEverythingThatItNames()
    {
        Assert.All(Constants(typeof(Tutorial.HowTo)), pattern =>
            Assert.NotEmpty(Master.mHowToPlayData.Get_Pattern(pattern))
        );
        Assert.NotEmpty(Master.mHowToPlayData.Get_Pattern(Tutorial.HowTo.ITEM_GACHA));
        Assert.All(Constants(typeof(Tutorial.FacialMessage)), pattern =>
            Assert.NotEmpty(Master.mFacialMessage.Get(pattern))
        );
        Assert.All([Tutorial.PUSH_GIFT_ITEM_1, Tutorial.PUSH_GIFT_ITEM_2, Tutorial.PUSH_GIFT_ITEM_3], item =>
            Assert.NotNull(Master.mItem.Get(item))
        );
        Assert.All([Tutorial.GACHA_1_CARD, Tutorial.TUTORIAL_GIFT_CARD], card =>
            Assert.NotNull(Master.mCard.Get(card))
        );
        // The starting cards fill the slots before the one that the first drawn card is expected
        // in: for slot 4 there would have to be three.
        Assert.Equal(Tutorial.GACHA_1_CARD_SLOT - 1, Master.mInit.card.Count);
        Assert.Equal(AreaType.CONCERT, Master.mMainQuestArea.Get(Tutorial.QUEST_11)!.area_type);
        Assert.Equal(2, Master.mMainQuestArea.Get(Tutorial.QUEST_101)!.stage_id);
    }

    [Theory]
    [InlineData("2024-02-29 00:00:00")]
    [InlineData("2026-07-07 03:59:59")]
    [InlineData("2031-12-31 12:00:00")]
    [InlineData("2038-12-31 22:59:59")]
    public void TheGameIsOpenOnAnyDate(string now)
    {
        // The dates include a leap day, the second before 04:00 and a day beyond the signed 32-bit
        // clock, which ends in January 2038.
        SetNow(now);

        // Only a big banner, which interrupts the arrival at home, may be limited in time.
        Assert.DoesNotContain(Master.mMypageBanner.dict.Values.Except(Master.mMypageBanner.GetOpenBanner()), banner =>
            !banner.is_big
        );
        // The events run for two weeks at a time, and the server moves them to the run of its own day.
        Assert.All(Master.mEventSchedule!.dict.Values, schedule =>
            Assert.True(schedule.event_end < schedule.event_start + 365 * Date.DAY)
        );
        Assert.NotEmpty(Master.mGachaDrop.GetTutoConfirmDrop(Master.mGachaGoods.GetTutorial()!.gacha_id));
        Assert.NotEmpty(Master.mPayment.GetDict());
        // Both counts stop at the first unreleased area of their kind, so a date that holds back
        // only one kind shows up here.
        Assert.Equal(Master.OpenedNormalQuestCount(), Master.OpenedHardQuestCount());
        Assert.All(Master.mChara.dict.Keys, member =>
        {
            var lines = Master.mMypageVoice.GetList(member, 0);
            // Exactly one line with a start time must be offered per member on each tested date,
            // so the dated lines may neither leave a gap nor overlap there.
            Assert.Single(lines, line => line.start_time != "");
            Assert.All(lines, line =>
                Assert.NotEqual("", Master.mSystemVoice.Get(member, line.type, line.pattern)!.text)
            );
        });
    }

    /// <summary>
    /// Reads constants too, so a new one is checked without touching the tests. Each public static
    /// field must hold an int; a string would throw on the cast.
    /// </summary>
    static IEnumerable<int> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (int)field.GetValue(null)!);
}
