/*
 * Fills the pooled rows of the supporter list and runs their bonus animation. InitRow looks up a
 * row's parts once and keeps them in m_SupportUserNode under the pool slot; UpdateRow then writes
 * whichever supporter the list wants into those parts. Because rows are reused, each fill must
 * overwrite or clear what the former supporter left. Clicks and holds store the supporter's id and
 * a request in m_MainExec for other code to act on.
 */
namespace KelvApp;

public sealed partial class SupportUserList
{
    /// <summary>The parts of one pooled row.</summary>
    public sealed class SupportUserScrollNode
    {
        /// <summary>
        /// UpdateRow compares this with the new supporter's id to see whether the card icon has to
        /// be loaded, so it may change only after that comparison.
        /// </summary>
        public string m_UserID = "";
        public readonly QRWCommonButton m_Button;
        public readonly RawImage m_Icon;
        public readonly ImageControl m_Rarity;
        public readonly ImageControl m_Attr;
        /// <summary>
        /// Holds the level texts that were found under the names 1 to 5; RowTemplate makes only
        /// number 5, so its rows have one.
        /// </summary>
        public readonly Text[] m_LvText;
        public readonly Text m_PlayerRank;
        public readonly Text m_Name;
        public readonly Text m_Fp;
        public readonly IconBonusValue m_Bonus;
        public readonly Node m_FriendObj;
        public readonly Text m_MelodyText,
            m_MelodyPlusText;
        public readonly Text m_RhythmText,
            m_RhythmPlusText;
        public readonly Text m_HarmonyText,
            m_HarmonyPlusText;
        public readonly Text m_TotalText,
            m_TotalPlusText;
        /// <summary>
        /// One entry while multiple achievements are sealed, otherwise four.
        /// </summary>
        public readonly List<RawImage> m_AchievementIcons;
        /// <summary>
        /// This list and the texts below stay empty with the single plate, so their count must be
        /// checked before indexing.
        /// </summary>
        public readonly List<Node> m_AchievementRankRects = [];
        public readonly List<List<Text>> m_AchievementRankTexts = [];
        public readonly Node m_AssistCard;
        public readonly RawImage m_AssistIcon;
        public readonly ImageControl m_AssistRarity;

        /// <summary>
        /// Finds the parts by path, so the names here and in RowTemplate have to change together.
        /// </summary>
        public SupportUserScrollNode(Node row)
        {
            var parts = row.Get("Button");
            m_Button = row.Get<QRWCommonButton>();
            m_Icon = parts.Get<RawImage>("Icon");
            m_Rarity = parts.Get<ImageControl>("Icon/Rarity");
            m_Attr = parts.Get<ImageControl>("Icon/attr");
            m_Bonus = parts.Get<IconBonusValue>("Icon/IconBonusValue");
            // Find gives null for a missing text, and OfType drops the nulls.
            m_LvText = [.. Enumerable.Range(1, 5).Select(i => parts.Find<Text>($"Icon/Lv/Value/{i}")).OfType<Text>()];
            m_PlayerRank = parts.Get<Text>("User/Rank/RankValue");
            m_Name = parts.Get<Text>("User/UserName");
            m_Fp = parts.Get<Text>("Support/FpText");
            m_FriendObj = parts.Get("Friend");
            m_FriendObj.SetActive(false);
            (m_MelodyText, m_MelodyPlusText) = Pair(parts, "status/Melody");
            (m_RhythmText, m_RhythmPlusText) = Pair(parts, "status/Rhythm");
            (m_HarmonyText, m_HarmonyPlusText) = Pair(parts, "status/Harmony");
            (m_TotalText, m_TotalPlusText) = Pair(parts, "Total");

            var old = parts.Get<RawImage>("Achievement_Old");
            var slots = Enumerable.Range(1, 4).Select(k => parts.Get($"Achievement_{k}")).ToList();
            // The template holds both the single plate and the four slots; this flag shows one set
            // and hides the other.
            bool isSingle = Tutorial.SealMultipleAchievement;
            old.Node.SetActive(isSingle);
            slots.ForEach(slot => slot.SetActive(!isSingle));
            if (isSingle)
                m_AchievementIcons = [old];
            else
            {
                m_AchievementIcons = [.. slots.Select(slot => slot.Get<RawImage>())];
                foreach (var slot in slots)
                {
                    m_AchievementRankRects.Add(slot.Get("Rank"));
                    m_AchievementRankTexts.Add([.. slot.Get("Rank").AllBelow<Text>()]);
                }
            }
            m_AssistCard = parts.Get("Icon/AssistCard");
            // FillAssistCard returns early under the same flag, so a hidden card is not filled.
            m_AssistCard.SetActive(!Tutorial.SealAssistCard);
            m_AssistIcon = m_AssistCard.Get<RawImage>("icon_card");
            m_AssistRarity = m_AssistCard.Get<ImageControl>("icon_waku");
        }

        static (Text, Text) Pair(Node parts, string path) =>
            (parts.Get<Text>($"{path}/Value"), parts.Get<Text>($"{path}/PlusValue"));

        /// <summary>
        /// Returns the row itself so that calls can be chained.
        /// </summary>
        public SupportUserScrollNode UserID(string showId)
        {
            m_UserID = showId;
            return this;
        }

        /// <summary>
        /// Takes the three bonuses as amounts, not rates. The value text gets base plus bonus and
        /// the plus text the bonus alone: a melody of 1200 with a bonus of 300 gives 1500 and +300.
        /// </summary>
        public SupportUserScrollNode SetStatus(
            SupportUser supporter,
            int melody,
            int rhythm,
            int harmony,
            float elapsed
        )
        {
            foreach (var level in m_LvText)
                level.Value = string.Format(STR_TABLE.SYS_FMT_LEVEL, supporter.m_CardLv);
            // The total's bonus is the sum of the three, so the total line animates if any of them
            // adds to it.
            int total = melody + rhythm + harmony;
            m_MelodyText.Value = Util.CammaText(supporter.m_Melody + melody);
            m_RhythmText.Value = Util.CammaText(supporter.m_Rhythm + rhythm);
            m_HarmonyText.Value = Util.CammaText(supporter.m_Harmony + harmony);
            m_TotalText.Value = Util.CammaText(supporter.m_CardTotal + total);
            // Turns seconds into a position from 0 up to 1 in the 8 s cycle: 10 s leaves 2, which
            // gives 0.25.
            float phase = elapsed % 8 * 0.125f;
            foreach (
                var (value, plus, bonus) in new[]
                {
                    (m_MelodyText, m_MelodyPlusText, melody),
                    (m_RhythmText, m_RhythmPlusText, rhythm),
                    (m_HarmonyText, m_HarmonyPlusText, harmony),
                    (m_TotalText, m_TotalPlusText, total),
                }
            )
            {
                // Without a bonus the plus text is hidden, and PowerupAlpha keeps the value fully
                // visible.
                plus.Node.SetActive(bonus > 0);
                if (bonus > 0)
                    plus.SetScaledText($"+{Util.CammaText(bonus)}");
                PlayPowerupAnim(value, plus, bonus, phase);
            }
            return this;
        }

        /// <summary>On an 8 s cycle: the plain value for 4 s, a fade to the bonus, the bonus for 2.4 s, a fade back.</summary>
        public static void PlayPowerupAnim(Text value, Text plus, int bonus, float t)
        {
            // The two alphas add up to 1, so one text fades in exactly as the other fades out; the
            // template lays them over each other.
            float valueAlpha = PowerupAlpha(bonus, t);
            value.Color = value.Color.WithAlpha(valueAlpha);
            plus.Color = plus.Color.WithAlpha(1 - valueAlpha);
        }

        /// <summary>
        /// The factor is 10π, so each tenth of the cycle, 0.8 s, runs through half a cosine wave.
        /// At t = 0.55 the cosine is 0 and alpha is 0.5; at 0.6 it reaches 0. From 0.9 to 1 it
        /// climbs back to 1, which meets the start of the next cycle without a jump. A bonus below
        /// 1 stays at 1.
        /// </summary>
        public static float PowerupAlpha(int bonus, float t) =>
            bonus < 1 || t < 0.5f ? 1
            : t < 0.6f ? (MathF.Cos((t - 0.5f) * 31.415928f) + 1) * 0.5f
            : t < 0.9f ? 0
            : (MathF.Cos((t - 1) * 31.415928f) + 1) * 0.5f;
    }

    /// <summary>
    /// Indexed by pool slot, not by place in the list. A slot is null until InitRow has filled it.
    /// </summary>
    SupportUserScrollNode?[] m_SupportUserNode = [];

    void InitRow(int poolSlot, Node row)
    {
        // Grows just enough for the slot and keeps the old entries: slot 5 on a length of 3 gives
        // 6, with 3 and 4 null for now.
        if (poolSlot >= m_SupportUserNode.Length)
            Array.Resize(ref m_SupportUserNode, poolSlot + 1);
        var node = new SupportUserScrollNode(row);
        // The scroll and drag settings belong to the row and are made once; the click handlers
        // depend on the supporter and are set in UpdateRow.
        node.m_Button.SetScrollRect(m_ListWindowScrollRect);
        node.m_Button.SetDragDistance(true, DragCancel);
        m_SupportUserNode[poolSlot] = node;
    }

    /// <summary>
    /// poolSlot names the reused row and index the place in the list. A slot that was never set up,
    /// or an id with no supporter behind it, leaves the row unchanged.
    /// </summary>
    void UpdateRow(int poolSlot, int index, Node row)
    {
        if (m_SupportUserNode.ElementAtOrDefault(poolSlot) is not { } node)
            return;
        if (m_SupportUserList.GetValueOrDefault(m_SupportUserID[index]) is not { } supporter)
            return;
        // The handlers capture this local id and not the row, whose m_UserID changes when the row
        // is reused.
        string showId = supporter.m_ShowID;
        node.m_Button.SetOnClick(() => (m_SelectSupportUserID, m_MainExec) = (showId, MainExec.SELECT));
        node.m_Button.SetOnHold(() => (m_SelectSupportUserID, m_MainExec) = (showId, MainExec.HOLD));
        // Skips the load when the row already shows this supporter, as on a plain refresh.
        if (node.m_UserID != showId)
            LoadAddressableCardIcon(m_SvrAssetMgr, node.m_Icon, supporter.m_CardID, supporter.m_ImageNo, index + 1);

        FillAchievements(node, supporter, poolSlot);
        FillAssistCard(node, supporter, poolSlot);
        node.UserID(showId);
        node.m_Rarity.ShowRarity(supporter.m_CardOne.rarity);
        // attr counts from 1, the images from 0.
        node.m_Attr.Change(supporter.m_CardOne.attr - 1);
        node.m_PlayerRank.Value = $"{supporter.m_PlayerRank}";
        node.m_Name.Value = supporter.m_UserName;
        node.m_Fp.Value = $"{supporter.m_Fp}";
        node.m_FriendObj.SetActive(supporter.m_Type == SupportUser.Type.FRIEND);

        var (melody, rhythm, harmony) = PowerupBonus(supporter);
        FillBonus(node.m_Bonus, supporter);
        // Each amount joins three sources: the card's power-up, the assist card and the practice
        // bonus. All rows measure time from m_StartTime, so their texts fade in step.
        node.SetStatus(
            supporter,
            melody + supporter.GetAssistMelodyWithBonusCheck() + supporter.m_MelodyPracticeBonus,
            rhythm + supporter.GetAssistRhythmWithBonusCheck() + supporter.m_RhythmPracticeBonus,
            harmony + supporter.GetAssistHarmonyWithBonusCheck() + supporter.m_HarmonyPracticeBonus,
            App.Time.Now - m_StartTime
        );
    }

    void FillAchievements(SupportUserScrollNode node, SupportUser supporter, int slot)
    {
        var texts = m_MasterData.mUtility;
        // Plates and ranks are emptied first, because the loop skips unused places and would leave
        // the former supporter's there.
        node.m_AchievementIcons.ForEach(plate => plate.Texture = null);
        node.m_AchievementRankTexts.ForEach(box => box.ForEach(text => text.Value = ""));
        for (int k = 0; k < UserData.ACHIEVEMENT_SET_NUM; k++)
        {
            // Past the end of the list this gives 0, which the next test treats as an empty place.
            int id = supporter.m_Achievements.ElementAtOrDefault(k);
            if (id <= 0 || k >= node.m_AchievementIcons.Count)
                continue;
            // Slot 2 with k = 1 loads under 2 + 201 + 100 = 303. Assist cards use slot + 101, so
            // the ranges stay apart while slots are below 100.
            LoadAddressableAchievement(m_SvrAssetMgr, node.m_AchievementIcons[k], id, slot + 201 + 100 * k);
            // Only achievements with auto_rank show a rank, and only where the row has a rank box;
            // the picture above is loaded either way.
            if (
                m_MasterData.mAchievement.Get(id) is not { auto_rank: true } row
                || k >= node.m_AchievementRankRects.Count
            )
                continue;
            int rank = supporter.GetAchievementAutoRank(id);
            // The brackets make the unit follow both forms, the blank sign for a rank below 1 as
            // well as the number.
            string shown = (rank < 1 ? texts.ranking_sp_blank_num : $"{rank}") + texts.ranking_unit;
            node.m_AchievementRankTexts[k].ForEach(text => text.Value = shown);
            // The vertical offset changes sign: an offset_y of 10 places the box at -10.
            node.m_AchievementRankRects[k].AnchoredPosition = new(row.offset_x, -row.offset_y);
        }
    }

    void FillAssistCard(SupportUserScrollNode node, SupportUser supporter, int slot)
    {
        if (Tutorial.SealAssistCard)
            return;
        // Needs both an id and its card data; otherwise the icon and rarity of the former
        // supporter are cleared below.
        if (supporter.m_AssistCardID > 0 && supporter.m_AssistCardOne is { } assist)
        {
            LoadAddressableAssistCardIcon(m_SvrAssetMgr, node.m_AssistIcon, supporter.m_AssistCardID, slot + 101);
            node.m_AssistRarity.ShowRarity(assist.rarity);
        }
        else
        {
            node.m_AssistIcon.Texture = null;
            node.m_AssistRarity.ShowRarity(0);
        }
    }

    /// <summary>The badge of a supporter's card: its power-up, its event or campaign bonus, its extra drops and coins.</summary>
    void FillBonus(IconBonusValue badge, SupportUser supporter)
    {
        // An NPC's badge is reset, since the reused row may still show another supporter's
        // bonuses.
        if (supporter.m_Type == SupportUser.Type.NPC)
        {
            badge.ResetBonus();
            return;
        }
        badge.SetValue(
            IconBonusValue.BonusType.StatusUp,
            FormationPower.LiveStatusUp(m_Powerups.GetValueOrDefault(supporter.m_CardID))
        );
        int special = m_MasterData.mEventBonusCard?.GetCardBonusValue(
            m_MainQuest.event_id,
            supporter.m_CardID,
            supporter.m_LimitOver
        ) ?? 0;
        // The campaign is asked only when the event gives 0, so the two never add up. A missing
        // table counts as 0.
        if (special == 0 && !Tutorial.SealCampaignBonus)
            special = m_MasterData.mCampaignBonusCard?.GetCardBonusValue(
                m_MainQuest.campaign_id,
                supporter.m_CardID,
                supporter.m_LimitOver
            ) ?? 0;
        badge.SetValue(IconBonusValue.BonusType.SpecialAttack, special);
        badge.SetValue(IconBonusValue.BonusType.DropPlus, StageBonus(m_DropPlus, supporter.m_CardID));
        badge.SetValue(IconBonusValue.BonusType.CoinUp, StageBonus(m_CoinUp, supporter.m_CardID));
    }

    /// <summary>
    /// Looks up the card first and then the stage; a miss at either level gives 0.
    /// </summary>
    int StageBonus(OrderedDictionary<int, OrderedDictionary<int, int>> byCard, int cardId) =>
        byCard.GetValueOrDefault(cardId)?.GetValueOrDefault(m_MainQuest.stage_id) ?? 0;

    (int Melody, int Rhythm, int Harmony) PowerupBonus(SupportUser supporter)
    {
        if (m_Powerups.GetValueOrDefault(supporter.m_CardID) is not { } powerup)
            return (0, 0, 0);
        // The rate is a percentage and the result is cut down: 12.5 on 1230 is 153.75 and gives
        // 153. Each stat is cut on its own before the sums are made.
        static int Bonus(float rate, int value) => Util.Floor(rate * value / 100);
        return (
            Bonus(powerup.melody_rate, supporter.m_Melody),
            Bonus(powerup.rhythm_rate, supporter.m_Rhythm),
            Bonus(powerup.harmony_rate, supporter.m_Harmony)
        );
    }
}
