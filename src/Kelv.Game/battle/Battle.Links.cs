/*
 * Applies the link skills in effect for the deck's members and shows them. LinkSkillStep adds the
 * buffs and sums the other gains, waits for LinkSkillEffect, and only then pays out finale points
 * and audience. LinkSkillEffect pages through the skills and keeps one set of LinkSkillUI rows,
 * which SetLinkSkillMember fills anew for each page. The debug panel calls LinkSkillEffect
 * directly and so gets the showing without the gains.
 */
namespace KelvApp;

public sealed partial class Battle
{
    const int LinkRows = 3;
    /// <summary>
    /// A skill with more members than this shows its first five.
    /// </summary>
    const int LinkIcons = 5;

    /// <summary>One row of the link skill presentation.</summary>
    public sealed class LinkSkillUI
    {
        public readonly RawImage[] m_CharaIcons;
        public readonly ImageControl[] m_RarityIcons;
        public readonly RawImage m_SkillIcon;
        public readonly Text m_SkillNameText;
        public readonly Text m_SkillFactorText;

        public LinkSkillUI(Node row)
        {
            // Node names count from 1 and the arrays from 0, so Icon1 is at index 0.
            m_CharaIcons = [.. Enumerable.Range(1, LinkIcons).Select(k => row.Get<RawImage>($"Icon{k}"))];
            m_RarityIcons = [.. Enumerable.Range(1, LinkIcons).Select(k => row.Get<ImageControl>($"Icon{k}/Rarity"))];
            m_SkillIcon = row.Get<RawImage>("Window/Icon");
            m_SkillNameText = row.Get<Text>("Window/NameText");
            m_SkillFactorText = row.Get<Text>("Window/EffectText");
        }
    }

    /// <summary>The link skills of the deck's own members: lasting buffs, finale points, audience, and their showing.</summary>
    public IEnumerator LinkSkillStep()
    {
        var deck = m_UserData.GetBattleDeck();
        var links = m_MasterData.mLinkSkill.EffectiveSkillByChara(deck.ToCharaList());
        if (links.Count == 0)
            yield break;
        float finale = 0;
        int audience = 0;
        foreach (var link in links)
        {
            // A link without a factor brings no gain but stays in the list and is still shown.
            if (link.factor is not { } factor)
                continue;
            int lv = link.lvup ? m_UserData.GetLinkSkillLv(link.skill_id) : link.skill_lv;
            // Rounded down for each link before adding: two rates of 10.6 give 20, not 21.
            finale += Util.Floor(factor.FinaleRate(lv));
            audience += factor.Audience(lv);
            // Members are matched by character, so each one in the battle whose character belongs
            // to the link gets the buff.
            foreach (var chara in m_CharaObj.Where(chara => link.member.Contains(chara.m_Card.chara_id)))
                chara.AddSatatusBuff(BuffType.Link, StatusBuff.Buff(factor, lv, LastingTurns, 0));
        }
        yield return LinkSkillEffect(links);
        if (finale > 0)
            AddTp(finale, true);
        CallAudience(audience, withSound: true);
    }

    /// <summary>Pages of up to three link skills, each row with its members.</summary>
    public IEnumerator LinkSkillEffect(List<MLinkSkill.One> linkSkills)
    {
        int n = linkSkills.Count;
        if (n == 0)
            yield break;
        var banner = r_LinkSkillSpineBaseObj.Instantiate(m_UIEffectLayer);
        var spine = banner.Get<Skeleton>("Spine");
        // Kept clear for one frame, so that the start animation has begun before the banner is
        // seen.
        spine.Alpha = 0;
        // Three or more skills share the three-row layout; what does not fit goes to further
        // pages.
        var (height, listBaseObj) = n switch
        {
            1 => (1.35f, r_LinkSkillList1BaseObj),
            2 => (2.65f, r_LinkSkillList2BaseObj),
            _ => (3.7f, r_LinkSkillList3BaseObj),
        };
        banner.Position = new(0, height, 0);
        var list = listBaseObj.Instantiate(m_StepEffectRect);
        // The row count is capped by n as well, since the lists for one or two skills are asked
        // only for the rows they need.
        var rows = Enumerable
            .Range(1, Math.Min(n, LinkRows))
            .Select(k => new LinkSkillUI(list.Get($"LinkSkillList{k}")))
            .ToList();
        var listMotion = list.Get<Animator>();
        spine.Play(0, "spi_start");
        yield return null;
        spine.Alpha = 1;
        // With n = 4 the first page shows skills 0 to 2 and the second, at i = 3, shows skill 3
        // alone with the In_1 and Out_1 motions.
        for (int i = 0; i < n; i += LinkRows)
        {
            int count = Math.Min(LinkRows, n - i);
            for (int row = 0; row < count; row++)
                SetLinkSkillMember(rows[row], linkSkills[i + row]);
            listMotion.Play($"In_{count}");
            PlaySe(Sound.Se.LINK_SKILL);
            yield return WaitForSeconds(0.15f, true);
            // The sound plays once for each row on the page, so two rows sound here and pass over
            // the next block.
            if (count > 1)
            {
                PlaySe(Sound.Se.LINK_SKILL);
                yield return WaitForSeconds(0.15f, true);
            }
            if (count > 2)
            {
                PlaySe(Sound.Se.LINK_SKILL);
                yield return WaitForSeconds(0.1f, true);
            }
            // The loop starts after the first page has come in and runs on through later ones; the
            // end animation goes with the last page's exit. With n = 3 the first page is also the
            // last, as 0 + 3 >= 3.
            if (i == 0)
                spine.Play(0, "spi_loop", loop: true);
            yield return WaitForSeconds(1.5f, true);
            listMotion.Play($"Out_{count}");
            if (i + LinkRows >= n)
                spine.Play(0, "spi_end");
            yield return WaitForSeconds(0.75f, true);
        }
        banner.Destroy();
        list.Destroy();
    }

    public void SetLinkSkillMember(LinkSkillUI row, MLinkSkill.One skill)
    {
        var deckCards = m_UserData.GetBattleDeck().ToHaveCardList();
        for (int k = 0; k < LinkIcons; k++)
        {
            var icon = row.m_CharaIcons[k];
            icon.Node.SetActive(k < skill.member.Count);
            // Rows are used again on later pages, so the earlier face and rarity are cleared
            // before a new icon is loaded or the slot is left empty.
            row.m_RarityIcons[k].Change(0);
            icon.Texture = null;
            if (k >= skill.member.Count)
                continue;
            int charaId = skill.member[k];
            // The face is the highest-level card of that character in the deck. If the deck has
            // none, which the debug test can bring about, the character's card with the lowest id
            // is shown with image 1; without that the icon stays empty.
            if (deckCards.Where(card => card.chara_id == charaId).MaxBy(card => card.Level) is { } best)
            {
                LoadAddressableCardIcon(m_SvrAssetMgr!, icon, best.card_id, best.imageNo);
                row.m_RarityIcons[k].ShowRarity(best.master.rarity);
            }
            else if (m_MasterData.mCard.GetCardIdDictList(charaId).MinBy(card => card.card_id) is { } first)
            {
                LoadAddressableCardIcon(m_SvrAssetMgr!, icon, first.card_id, 1);
                row.m_RarityIcons[k].ShowRarity(first.rarity);
            }
        }
        LoadAddressableSkillIconID(m_SvrAssetMgr!, row.m_SkillIcon, skill.icon);
        row.m_SkillNameText.Value = skill.lvup
            ? $"{skill.name} Lv{m_UserData.GetLinkSkillLv(skill.skill_id)}"
            : skill.name;
        row.m_SkillFactorText.Value = skill.LineInfo;
    }
}
