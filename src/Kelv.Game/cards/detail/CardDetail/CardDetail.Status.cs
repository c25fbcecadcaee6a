/*
 * Fills the detail window with the state of the selected card and shows the tab in use. InitStatus
 * draws everything once and then sets the clicks, which only store a MainExec value for the
 * screen's main flow to act on. UpdateCardStatus picks the source of the numbers by detail mode
 * and also stores the three skill levels, which UpdateSkillEquip prints afterwards, so the two
 * must run in that order. ShowRental handles an equipped skill that is found only among the rental
 * skills. LoadSDChara and ReleaseSpine own the animated figure and remember its id, so the same
 * figure is not built twice.
 */
namespace KelvApp;

public sealed partial class CardDetail
{
    /// <summary>
    /// Used by both the template and the lookup of nodes, so changing it alters the built stars,
    /// the array and the loop together.
    /// </summary>
    const int StarCount = 7;
    const int StyleCount = 4;
    const int FigureSide = 0;
    const float FigureMix = 0.2f;

    /// <summary>Where the figure stands on its layer.</summary>
    static readonly Vector3 FigurePosition = new(5.6f, -2.8f, 0);

    /// <summary>
    /// Draws first and sets the clicks afterwards. UpdateCardStatus has to come before
    /// UpdateSkillEquip, which prints the skill levels it stores.
    /// </summary>
    void InitStatus()
    {
        SetTab();
        UpdateCardStatus();
        UpdateCardIcon();
        UpdateSkillEquip();
        // Each handler overwrites the one m_MainExec field, so if two clicks come before it is
        // read, the later one counts.
        m_OkButton.SetOnClick(() => m_MainExec = MainExec.RETURN);
        m_ZoomButton.SetOnClick(() => m_MainExec = MainExec.ZOOM);
        m_StatusTab.SetOnClick(() => m_MainExec = MainExec.TAB_STATUS);
        m_SkillTab.SetOnClick(() => m_MainExec = MainExec.TAB_SKILL);
        m_PracticeButton.SetOnClick(() => m_MainExec = MainExec.JUMP_PRACTICE);
        m_SkillRoadButton.SetOnClick(() => m_MainExec = MainExec.JUMP_SKILLROAD);
        m_BloomingButton.SetOnClick(() => m_MainExec = MainExec.JUMP_BLOOMING);
        // The holder around the button is switched, not the button node itself, so the whole jump
        // place goes away.
        m_PracticeButton.Node.Parent!.SetActive(m_IsAllowGrowJump);
        m_SkillRoadButton.Node.Parent!.SetActive(m_IsAllowGrowJump);
        // Blooming needs one more condition than the other two jumps: a legend character gets no
        // such button even where jumps are allowed.
        m_BloomingButton.Node.Parent!.SetActive(m_IsAllowGrowJump && !m_CharaMaster.legend);
    }

    /// <summary>
    /// Derives the whole state from m_StatusType, so the caller sets that field first and then
    /// calls this.
    /// </summary>
    void SetTab()
    {
        bool isStatus = m_StatusType == DrawStatusType.STATUS;
        // The tab buttons take the opposite state of their panels: with the status panel open, the
        // status tab gets false and the skill tab true.
        m_StatusTab.SetActive(!isStatus);
        m_SkillTab.SetActive(isStatus);
        m_StatusPanel.SetActive(isStatus);
        m_SkillPanel.SetActive(!isStatus);
        m_DesignMark.SetActive(isStatus && m_CharaMaster.legend);
        // The figure lies on a canvas outside the status panel, so hiding the panel would leave it
        // in view; turning off its camera removes it.
        m_FigureCamera.Node.SetActive(isStatus);
        // The equip list is made only when the skill tab opens, so showing the status tab does not
        // build it.
        if (!isStatus)
            CreateEquipSkillScroll();
    }

    /// <summary>Level, trust, marks and the three values, from the card as this showing knows it.</summary>
    void UpdateCardStatus()
    {
        // Declared without values on purpose of the compiler's check: each branch of the switch
        // has to assign all nine before they are read below.
        int level,
            limitOver,
            maxLevel,
            melodyBase,
            rhythmBase,
            harmonyBase,
            melody,
            rhythm,
            harmony;
        var card = m_CardMaster;
        switch (m_DetailMode)
        {
            // Applies only when the slot really holds a card; with none, the case does not match
            // and the default branch shows the card at level 1.
            case DetailMode.CARD_SLOT when m_UserData.GetHave(m_SelectCardSlot) is { } owned:
                (level, limitOver, maxLevel) = (owned.Level, owned.limitOver, owned.MaxLevel());
                (melodyBase, rhythmBase, harmonyBase) = (owned.MelodyBase, owned.RhythmBase, owned.HarmonyBase);
                // The event id goes into the calculation, so the total can differ from the base;
                // the difference is later shown as the bonus.
                melody = owned.GetMelody(owned.Level, 0, m_EventId);
                rhythm = owned.GetRhythm(owned.Level, 0, m_EventId);
                harmony = owned.GetHarmony(owned.Level, 0, m_EventId);
                (m_LiveSkillLv, m_PassiveSkillLv, m_ConcertSkillLv) = (
                    owned.m_ActiveSkillLv,
                    owned.m_PassiveSkillLv,
                    owned.m_ConcertSkillLv
                );
                break;
            // A support card brings finished totals with it, so nothing is recalculated; only the
            // maximum level is looked up from its limit-over step.
            case DetailMode.SUPPORT when m_SupportUser is { } support:
                (level, limitOver) = (support.m_CardLv, support.m_LimitOver);
                maxLevel = MaxLevelAt(card, limitOver);
                (melodyBase, rhythmBase, harmonyBase) = (
                    support.m_MelodyBase,
                    support.m_RhythmBase,
                    support.m_HarmonyBase
                );
                (melody, rhythm, harmony) = (support.m_Melody, support.m_Rhythm, support.m_Harmony);
                (m_LiveSkillLv, m_PassiveSkillLv, m_ConcertSkillLv) = (
                    support.m_ActiveSkillLv,
                    support.m_PassiveSkillLv,
                    support.m_ConcertSkillLv
                );
                break;
            // Also reached by a card slot without a card and by support mode without a support
            // user. The card is shown at level 1 with skill levels of 1.
            default:
                // Only the tutorial shows a bloomed sample; every other mode that lands here
                // starts with no stars lit.
                limitOver = m_DetailMode == DetailMode.TUTORIAL ? m_BloomingNum : 0;
                level = 1;
                maxLevel = MaxLevelAt(card, limitOver);
                // A temporary card that serves only to compute the base values and totals.
                var sample = new HaveCard(m_SelectCardID, 0, 1, limitOver);
                // Must run before the values are read, because they are copied into locals right
                // after.
                if (limitOver > 0)
                    sample.UpdateLimitParam();
                (melodyBase, rhythmBase, harmonyBase) = (sample.MelodyBase, sample.RhythmBase, sample.HarmonyBase);
                (melody, rhythm, harmony) = (sample.Melody, sample.Rhythm, sample.Harmony);
                (m_LiveSkillLv, m_PassiveSkillLv, m_ConcertSkillLv) = (1, 1, 1);
                break;
        }
        int trust = m_UserData.GetCardStatusTrustLv(m_SelectCardID);
        int maxTrust = m_UserData.GetCardStatusMaxTrustLv(m_SelectCardID);
        // Master values count from 1 and the switcher's pictures from 0, so rarity 4 selects index
        // 3.
        m_AttributeIcon.Change(card.attr - 1);
        m_RarityIcon.Change(card.rarity - 1);
        // The pattern binds tighter than the logical and, so this reads as not sort_other and one
        // of the three modes. Support cards therefore show the bare level.
        bool showsMaximum =
            !m_CharaMaster.sort_other
            && m_DetailMode is DetailMode.CARD_SLOT or DetailMode.GACHA or DetailMode.TUTORIAL;
        // Level 45 of 60 becomes 45/60 with the 60 in size 18; this relies on rich text being
        // turned on in Stat.
        const string WithMaximum = "{0}/<size=\"18\">{1}</size>";
        m_LevelText.Value = showsMaximum ? string.Format(WithMaximum, level, maxLevel) : $"{level}";
        m_TrustText.Value = showsMaximum ? string.Format(WithMaximum, trust, maxTrust) : $"{trust}";
        // With limitOver 3, indices 0 to 2 get picture 1, the lit star, and indices 3 to 6 get
        // picture 0.
        for (int star = 0; star < StarCount; star++)
            m_Stars[star].Change(star < limitOver ? 1 : 0);
        m_CardName.Value = $"【{card.Name}】";
        m_CharaName.Value = m_CharaMaster.name;
        // Any event id from 1 up asks for event campaigns; 0 or less asks with quest type 0.
        int questType = m_EventId >= 1 ? QuestType.Event : 0;
        var powerup = m_MasterData.GetCardPowerupCampaignByCardId(
            Util.JapaneseDate(),
            questType,
            m_SelectCardID,
            m_EventId
        );
        // Base and bonus are passed apart: a base of 1000 and a total of 1250 give 1000 and 250.
        ShowValue(m_Values[0], melodyBase, melody - melodyBase, powerup.melody_rate);
        ShowValue(m_Values[1], rhythmBase, rhythm - rhythmBase, powerup.rhythm_rate);
        ShowValue(m_Values[2], harmonyBase, harmony - harmonyBase, powerup.harmony_rate);
        // A card with fewer than four styles yields 0 for the rest, which selects the switcher's
        // empty first entry.
        for (int style = 0; style < StyleCount; style++)
            m_StyleIcons[style].Change(card.command_skill.ElementAtOrDefault(style));
        // Repeats the condition from SetTab, so a refresh of the card while the skill tab is open
        // does not bring the mark back.
        m_DesignMark.SetActive(m_CharaMaster.legend && m_StatusType == DrawStatusType.STATUS);
    }

    /// <summary>
    /// Looks the maximum up by the card's limit-over type and step; a missing row gives 1.
    /// </summary>
    static int MaxLevelAt(MCard.One card, int limitOver) =>
        MasterData.Get().mCardLimitOverParam.Get(card.limit_over_type, limitOver)?.max_lv ?? 1;

    /// <summary>A value, its bonus, and during a power-up campaign the boosted total.</summary>
    static void ShowValue(ValueParts parts, int baseValue, int bonus, float rate)
    {
        DetailParts.ShowValue(parts.Value, parts.Plus, baseValue, bonus);
        // A rate of 0 means no boost: the Default clip keeps the box transparent, so the text left
        // in it is not seen.
        if (rate > 0)
        {
            int total = baseValue + bonus;
            // The rate is a percentage added to the total, and the fraction is dropped. A total of
            // 1234 at rate 5 gives 61.7 + 1234 = 1295.7, shown from 1295.
            parts.Powerup.Value = Util.CammaText(Util.Floor(total * rate / 100 + total));
            parts.Animator.Play("Play");
        }
        else
            parts.Animator.Play("Default");
    }

    /// <summary>
    /// Shows the card's three skills at the levels stored by UpdateCardStatus, then the equipped
    /// item. The button is first reset to a known state, because an earlier call may have hidden
    /// it, covered it or given it clicks.
    /// </summary>
    void UpdateSkillEquip()
    {
        var texts = m_MasterData.mUtility;
        // Built once as a format for all three skills: with Lv as lv_name, a skill Shine at level
        // 3 reads Shine Lv3.
        string levelLine = "{0} " + texts.lv_name + "{1}";
        var live = m_MasterData.mActiveSkill.Get(m_CardMaster.active_skill);
        var passive = m_MasterData.mPassiveSkill.Get(m_CardMaster.passive_skill);
        var concert = m_MasterData.mConcertSkill.Get(m_CardMaster.concert_skill);
        ShowSkill(m_LiveSkill, live, m_LiveSkillLv);
        ShowSkill(m_PassiveSkill, passive, m_PassiveSkillLv);
        ShowSkill(m_ConcertSkill, concert, m_ConcertSkillLv);

        // Only support and card slot modes can have an equipped skill; 0 stands for none,
        // including a missing card or support user.
        int equipped = m_DetailMode switch
        {
            DetailMode.SUPPORT => m_SupportUser?.m_EquipSkill ?? 0,
            DetailMode.CARD_SLOT => m_UserData.GetHave(m_SelectCardSlot)?.m_EquipSkill ?? 0,
            _ => 0,
        };
        m_EquipCover.SetActive(false);
        m_EquipRental.SetActive(false);
        m_EquipButton.Node.SetActive(true);
        var item = equipped > 0 ? m_MasterData.mPassiveSkill.Get(equipped) : null;
        // Passive skills are searched first and rentals only when that finds nothing, so at most
        // one of item and rental is set.
        var rental = equipped > 0 && item is null ? m_MasterData.mRentalSkill?.Get(equipped) : null;
        // The equipped skill can be changed only for a card in the user's slot, and not when
        // opened as a battle detail.
        bool editable = m_DetailMode == DetailMode.CARD_SLOT && !m_BattleDetail;
        m_EquipButton.Enabled = editable;
        // Empties both handlers, so a button that was editable before does not keep its old action
        // when it is now view-only.
        m_EquipButton.SetOnClick(() => { }).SetOnDisableClick(() => { });
        if (item is not null)
        {
            (m_EquipName.Value, m_EquipInfo.Value) = (item.name, item.LineInfo);
            if (editable)
                m_EquipCategory.Value = texts.passive_skill;
            m_EquipButton.SetDisable(false);
        }
        else if (rental is not null)
            ShowRental(rental);
        else
        {
            // The disabled face carries the invitation to equip a skill. Without edit rights that
            // makes no sense, so the button is hidden instead.
            m_EquipButton.SetDisable(true);
            if (!editable)
                m_EquipButton.Node.SetActive(false);
        }
        if (editable)
        {
            m_EquipButton.SetOnClick(() => m_MainExec = MainExec.EQUIP_SKILL_CHANGE);
            // An empty slot shows the disabled face but must still open the list, so the disabled
            // click gets the same action.
            m_EquipButton.SetOnDisableClick(() => m_MainExec = MainExec.EQUIP_SKILL_CHANGE);
        }

        void ShowSkill(SkillParts parts, SkillOne? skill, int level)
        {
            parts.Name.Value = skill is null ? "" : string.Format(levelLine, skill.name, level);
            parts.Info.Value = skill?.LineInfo ?? "";
        }
    }

    /// <summary>
    /// Fills the equip button from a rental skill, which works only in its own event. Outside it
    /// the skill stays visible under the cover, with a notice in place of its description.
    /// </summary>
    void ShowRental(MRentalSkill.One rental)
    {
        var texts = m_MasterData.mUtility;
        m_EquipName.Value = rental.name;
        if (rental.event_id == m_EventId)
            m_EquipInfo.Value = rental.LineInfo;
        else
        {
            // A missing event leads to id 0, and if no character is found the notice shows
            // question marks for the name.
            int charaId = m_MasterData.mEventList?.Get(rental.event_id)?.chara_id ?? 0;
            string name = m_MasterData.mStoryCharaData.Get(charaId)?.shortenedName_ ?? "？？？";
            // The master text marks line breaks with a bar, turned into real ones after the name
            // is filled in.
            m_EquipInfo.Value = string.Format(texts.rental_out_of_service, name).Replace("|", "\n");
        }
        m_EquipCategory.Value = rental.active_skill ? texts.active_skill : texts.passive_skill;
        m_EquipCover.SetActive(rental.event_id != m_EventId);
        m_EquipRental.SetActive(true);
        m_EquipButton.SetDisable(false);
    }

    /// <summary>The member's mini figure, holding their instrument.</summary>
    void LoadSDChara()
    {
        // Joins character and figure into one key: character 12 with figure 3 gives 120003. Keys
        // stay distinct as long as sd_id is below 10000.
        int id = m_CardMaster.sd_id + m_CardMaster.chara_id * 10000;
        if (id == m_LoadSpineID)
            return;
        // The old figure goes first, so the layer holds one at a time and its reference is not
        // lost.
        ReleaseSpine();
        m_SpineChara = SpineControl.CreateCostume(m_FigureLayer, m_CardMaster.chara_id, m_CardMaster.sd_id);
        m_SpineChara.m_Transform.LocalPosition = FigurePosition;
        m_SpineChara.m_Transform.LocalScale = new(FigureScale, FigureScale, FigureScale);
        m_SpineChara.m_Transform.SetLayer(ConstData.Layer_Profile);
        // The instrument number counts from 1 in the master data, while the motion lookup takes it
        // from 0.
        m_SpineChara
            .m_Spine.Play(
                SpineMotion.Body.InstrumentsIdle(m_CardMaster.instruments - 1, FigureSide),
                loop: true,
                FigureMix
            )
            .SetFace(SpineMotion.Face.f_default);
        m_SpineChara.m_Spine.SetEyeAnim(true);
        m_SpineChara.m_Spine.SetShadowActive(false);
        // Stored last, so if building the figure throws, the id is still 0 and the next call tries
        // again.
        m_LoadSpineID = id;
    }

    /// <summary>
    /// Can be called with no figure loaded. Clearing the id matters as much as the release, since
    /// otherwise LoadSDChara would take the same figure as present and return early.
    /// </summary>
    void ReleaseSpine()
    {
        m_SpineChara?.Release();
        m_SpineChara = null;
        m_LoadSpineID = 0;
    }
}
