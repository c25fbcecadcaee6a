/*
 * Looks up the support card in the master data and builds its three stats in a fixed order: level,
 * limit over, then skill road panels. Passive skills are collected next, and Total adds the skill,
 * campaign and practice gains to each stat before the three are summed. The order matters because
 * each gain is worked out from the value reached before it.
 */
namespace KelvApp;

/// <summary>Works out the total performance of another player's support card from their entry in a friend list.</summary>
static class SupportPerformance
{
    public static int Of(JSON2Object friend)
    {
        var master = MasterData.Get();
        // An ID without a card in the master data, such as when no support card is set, gives 0.
        if (master.mCard.Get(friend.getInt("supcdid")) is not { } card)
            return 0;

        int level = friend.getInt("supcdlv");
        var (melody, rhythm, harmony) = (card.Melody(level), card.Rhythm(level), card.Harmony(level));
        // Without a matching row the stats stay as the level gave them. Panel points are added
        // afterwards, so the limit over gain does not multiply them.
        if (master.mCardLimitOverParam.Get(card.limit_over_type, friend.getInt("suplmov")) is { } limitOver)
        {
            melody = StatGain.Of(limitOver, Stat.Melody).ApplyTo(melody);
            rhythm = StatGain.Of(limitOver, Stat.Rhythm).ApplyTo(rhythm);
            harmony = StatGain.Of(limitOver, Stat.Harmony).ApplyTo(harmony);
        }

        // Panels raise the level from 1: gains of 1, 0 and 1 give level 3.
        int skillLevel = 1;
        foreach (int panelId in friend.ints("suppnids"))
        {
            if (master.mSkillRoad.Get(card.card_id)?.Get(panelId) is not { } panel)
                continue;
            melody += panel.param1_plus;
            rhythm += panel.param2_plus;
            harmony += panel.param3_plus;
            skillLevel += panel.lvup_passive_skill;
        }

        var passive = new PassiveSkillParam();
        AddSkill(card.passive_skill, skillLevel);
        // The equipped skill counts at level 1; panels raise only the card's own skill.
        if (friend.getInt("supeskid1") is > 0 and var equipped)
            AddSkill(equipped, 1);

        // Only what the card gains in every kind of quest is shown.
        var now = Util.JapaneseDate();
        // Holds one entry per quest type, null where the card has no campaign.
        var campaigns = new[] { QuestType.Main, QuestType.Local, QuestType.Event }
            .Select(type => master.GetCardPowerupCampaign(now, (int)type, 0).GetValueOrDefault(card.card_id))
            .ToList();

        return Total(melody, passive.MelodyRate, passive.MelodyFix, campaign => campaign.melody_rate)
            + Total(rhythm, passive.RhythmRate, passive.RhythmFix, campaign => campaign.rhythm_rate)
            + Total(harmony, passive.HarmonyRate, passive.HarmonyFix, campaign => campaign.harmony_rate);

        void AddSkill(int skillId, int atLevel)
        {
            // Skills with no factor, with an attr other than 0 or with a target that the card
            // fails are left out.
            if (
                master.mPassiveSkill.Get(skillId) is { factor: not null, attr: 0 } skill
                && card.CheckPassiveSkillTarget(skill, true)
            )
                passive.AddPassiveStatus(skillId, atLevel);
        }

        int Total(int trained, float skillRate, int skillFix, Func<PowerupOne, float> campaignRate)
        {
            int skilled = new StatGain(skillRate, skillFix).ApplyTo(trained);
            // One missing campaign makes the bonus 0. Otherwise the smallest wins: 1000 with rates
            // 10, 5 and 20 gives 100, 50 and 200, so 50.
            int campaignBonus = campaigns.Contains(null)
                ? 0
                : campaigns.Min(campaign => Util.Floor(campaignRate(campaign!) * skilled / 100));
            // Taken from the stat before skills, in thousandths rounded down: 1234 with a
            // perfbonus of 50 gives 61.
            int practiceBonus = trained * friend.getInt("perfbonus") / 1000;
            return skilled + campaignBonus + practiceBonus;
        }
    }
}
