/*
 * Turns the selected cards into the turn's order and shows it on the stage.
 * SetSelectCommandPosition is the way in: a first pass over the slots places members, lights and
 * the badge, a second builds m_StyleOrder and applies style and skill buffs, and a third counts
 * the fever once the buffs are complete. Spotlights live in m_SelectStyleEffects under the
 * character's index and survive from one evaluation to the next while their member stays ordered.
 * The badge runs as a routine held in c_PlayDoubleTriple.
 */
namespace KelvApp;

public sealed partial class Battle
{
    /// <summary>
    /// Indexed by place: the first member stands in the middle, the second left, the third right.
    /// There are three places, so an order can't hold more than three different members.
    /// </summary>
    static readonly float[] StageX = [0, -2.4f, 2.3f];
    /// <summary>
    /// The same places for the spotlights and the badge; on a tablet 240 becomes 268.8.
    /// </summary>
    static readonly float[] SpotX = [0, -240, 240];
    const float TabletSpotSpread = 1.12f;
    const float StageFront = 0.62f;

    /// <summary>The turn's order as the last evaluation built it.</summary>
    public sealed class StyleOrder
    {
        public int m_StyleBonus;
        public int m_AddTp;
        public readonly List<One> m_Styles = [];

        public void Reset()
        {
            (m_StyleBonus, m_AddTp) = (StyleBonus.Normal, 0);
            m_Styles.Clear();
        }

        /// <summary>
        /// Bonuses are joined as bits, so several can hold at once and adding one twice changes
        /// nothing.
        /// </summary>
        public void Mode(int flag) => m_StyleBonus |= flag;

        public void AddTp(int n) => m_AddTp += n;

        public void ResetAddTp() => m_AddTp = 0;

        /// <summary>One ordered card, with the style buffs that it carries for this turn.</summary>
        public sealed class One(SelectSkillCard command, SpineChara chara)
        {
            public readonly SelectSkillCard m_Command = command;
            public readonly SpineChara m_Chara = chara;
            public readonly List<StatusBuff> m_StatusBuff = [];

            public int m_CharaIndex => m_Command.m_CharaIndex;
            public int m_CommandType => m_Command.m_CommandType;

            // Plain sums, unlike a character's totals.
            public float m_AttractRate => m_StatusBuff.Sum(buff => buff.m_AttractRate);
            public float m_DamageRate => m_StatusBuff.Sum(buff => buff.m_DamageRate);
            public float m_FeverRate => m_StatusBuff.Sum(buff => buff.m_FeverRate);
            public float m_DefDownRate => m_StatusBuff.Sum(buff => buff.m_DefDownRate);
        }
    }

    /// <summary>The spotlight and field effect of one ordered character.</summary>
    public sealed class SelectStyleEffect
    {
        public readonly Node m_SpotLightRect;
        public readonly Node m_ParticleObj;
        /// <summary>
        /// The count now shown by the lights. m_TempCnt is the one being worked out, and
        /// CountCommit compares the two.
        /// </summary>
        public int m_Cnt;
        public int m_TempCnt;
        public readonly Animator m_Anim;
        public readonly Node m_Center;
        public readonly Node m_Left;
        public readonly Node m_Right;

        public SelectStyleEffect(Node spotLight, Node particles)
        {
            (m_SpotLightRect, m_ParticleObj) = (spotLight, particles);
            m_Anim = spotLight.Get<Animator>();
            (m_Center, m_Left, m_Right) = (spotLight.Get("Center"), spotLight.Get("Left"), spotLight.Get("Right"));
        }

        public void Single() => m_TempCnt = 1;

        public void Double() => m_TempCnt = 2;

        public void Triple() => m_TempCnt = 3;

        /// <summary>
        /// Takes over the count once all slots are read. An unchanged count does not restart the
        /// animation, so a member who stays ordered keeps a steady light when other cards change. A
        /// new effect starts from 0 and therefore plays.
        /// </summary>
        public void CountCommit()
        {
            if (m_TempCnt == m_Cnt)
                return;
            m_Cnt = m_TempCnt;
            m_Anim.Play("Play");
            if (m_Cnt is < 1 or > 3)
                return;
            // One card lights the middle, two the sides, three all of them.
            m_Center.SetActive(m_Cnt != 2);
            m_Left.SetActive(m_Cnt >= 2);
            m_Right.SetActive(m_Cnt >= 2);
        }

        /// <summary>
        /// Destroys both nodes, so whoever calls it must also take the effect out of
        /// m_SelectStyleEffects.
        /// </summary>
        public void Release()
        {
            m_SpotLightRect.Destroy();
            m_ParticleObj.Destroy();
        }
    }

    public StyleOrder m_StyleOrder { get; } = new();
    public Dictionary<int, SelectStyleEffect> m_SelectStyleEffects { get; } = [];
    Routine? c_PlayDoubleTriple;
    Node m_CommandUIDoubleTripleRect;
    Text m_CommandUIDoubleTripleSpine;

    /// <summary>
    /// Builds the order anew from the slots: where the members stand, their style and skill buffs, the bonuses, the
    /// fever it would earn and the finale points it would add. Nothing carries over from an earlier evaluation.
    /// </summary>
    public void SetSelectCommandPosition()
    {
        // The old badge must stop first, or it would play on beside the one that this evaluation
        // may start.
        StopDoubleTriple();
        ResetStyleSelect();

        // Character indexes by first appearance; the position in this list is the member's place.
        // Cards of members 4, 2 and 4 put 4 in the middle and 2 on the left, and the third card
        // counts as a repeat of 4.
        List<int> placed = [];
        Func<IEnumerator>? badge = null;
        foreach (var slot in m_SelectSkillCard.Where(slot => slot.m_Select))
        {
            var chara = m_CharaObj[slot.m_CharaIndex];
            int place = placed.IndexOf(slot.m_CharaIndex);
            if (place < 0)
            {
                place = placed.Count;
                placed.Add(slot.m_CharaIndex);
                chara.m_Transform?.LocalPosition = new(StageX[place], 0, StageFront);
                var effect = SelectStyleEffectOf(slot.m_CharaIndex);
                effect.m_SpotLightRect.AnchoredPosition = effect.m_SpotLightRect.AnchoredPosition with
                {
                    X = SpotXOf(place),
                };
                effect.m_ParticleObj.Position = chara.WorldPosition;
                // The field effect shows only for a repeated member, so it is switched off here
                // and on again at the second card.
                effect.m_ParticleObj.SetActive(false);
                // Starts the count afresh at 1; without it, the repeats below would add to the
                // last evaluation's count.
                effect.Single();
                if (m_MainQuestBgm is { } bgm && chara.m_Attr == bgm.attr)
                    CreateAttrParticle(slot.m_CharaIndex);
                continue;
            }
            var repeat = m_SelectStyleEffects[slot.m_CharaIndex];
            // The count is already 2 when a third card of the same member arrives.
            bool isTriple = repeat.m_TempCnt >= 2;
            m_CommandUIDoubleTripleRect.AnchoredPosition = new(SpotXOf(place) - (isTriple ? 0 : 5), 70);
            // Only remembered here and started after the loop, so for three cards of one member
            // the triple badge replaces the double one and only one plays.
            badge = isTriple ? PlayTriple : PlayDouble;
            repeat.m_ParticleObj.SetActive(true);
            if (isTriple)
                repeat.Triple();
            else
                repeat.Double();
        }

        // Goes through a copy, because entries are removed on the way.
        foreach (var (index, effect) in m_SelectStyleEffects.ToArray())
        {
            if (placed.Contains(index))
                effect.CountCommit();
            else
            {
                effect.Release();
                m_SelectStyleEffects.Remove(index);
            }
        }
        SetAttrParticlePosition();
        if (badge is not null)
            c_PlayDoubleTriple = StartRoutine(badge());

        // Active buffs are cleared from all members, as skills can also reach those who are not
        // ordered. This and the mobs' reset below must come before ApplySkills, or each evaluation
        // would add the same buffs again.
        foreach (var chara in m_CharaObj)
        {
            if (!placed.Contains(chara.m_Index))
                chara.m_Transform?.LocalPosition = OffStage;
            chara.ResetSatatusBuff(BuffType.Active);
        }
        m_MobObj.ForEach(mob => mob.ResetSatatusBuff(BuffType.Active));

        // Has to stand before the passes below, which only add to the order, the fever and the
        // finale points.
        InitTurn();
        float styleFinale = 0,
            skillFinale = 0;
        foreach (var slot in m_SelectSkillCard.Where(slot => slot.m_Select))
        {
            var one = new StyleOrder.One(slot, m_CharaObj[slot.m_CharaIndex]);
            m_StyleOrder.m_Styles.Add(one);
            // The style's number is also the key of its own factor, applied at level 1 for one
            // turn. A card whose number has no factor gets no style buffs, but its skills still
            // act.
            if (m_MasterData.mSkillFactor.Get(slot.m_CommandType) is { } plain)
            {
                one.m_StatusBuff.Add(StatusBuff.Buff(plain, 1, 1, 0));
                one.m_StatusBuff.Add(StatusBuff.Debuff(plain, 1, 1));
                styleFinale += plain.FinaleRate(1);
            }
            skillFinale += ApplySkills(one.m_Chara);
        }
        // Only a full order of three cards can earn a bonus, and it changes the style's share of
        // the finale points, not that of the skills.
        if (m_StyleOrder.m_Styles.Count == 3)
            styleFinale = DecideStyleBonus(styleFinale);

        // Needs a pass of its own: the last card's skill can raise the member of the first, so no
        // fever can be counted before all skills are in.
        foreach (var one in m_StyleOrder.m_Styles)
        {
            int contribution = one.m_Chara.FeverRate(StatOf(one.m_Chara, one.m_CommandType), one.m_FeverRate);
            m_AddFever += contribution;
            // A member without a held card still adds to the fever but has no history to write to.
            if (one.m_Chara.m_HaveCard is not null && HistoryOf(one.m_Command) is { } history)
                RecordStyle(history, one.m_CommandType, contribution);
        }
        // Rounded down separately: 1.6 from styles and 1.6 from skills add 2, not 3.
        m_StyleOrder.AddTp(Util.Floor(styleFinale) + Util.Floor(skillFinale));
        ShowPlanLabels();

        for (int j = 0; j < m_NextStyles.Count; j++)
        {
            // Places beyond the end of the remaining deck are hidden instead of showing an old
            // card.
            if (j < m_StyleCardDeck.Count)
            {
                m_NextStyles[j].SetOrderSkill(m_StyleCardDeck[j]);
                LoadCardPictures(m_NextStyles[j], m_StyleCardDeck[j], j);
            }
            else
                m_NextStyles[j].Hide();
        }
        if (m_DebugParam)
            m_SkillCardList.ForEach(card => card.UpdateStatus(m_CharaObj.ElementAtOrDefault(card.m_CharaIndex)));
    }

    /// <summary>Where a place's spotlight and badge stand; a tablet spreads the side places wider.</summary>
    float SpotXOf(int place) => SpotX[place] * (m_IsIPad ? TabletSpotSpread : 1);

    /// <summary>The character's buffed value of a style; nothing for a card without a style.</summary>
    public static int StatOf(SpineChara chara, int commandType) =>
        commandType switch
        {
            CommandType.MELODY => chara.m_Melody,
            CommandType.RHYTHM => chara.m_Rhythm,
            CommandType.HARMONY => chara.m_Harmony,
            _ => 0,
        };

    DamageHistory? HistoryOf(SelectSkillCard slot)
    {
        var chara = m_CharaObj[slot.m_CharaIndex];
        // Histories are stored by deck slot id, which the selected card does not give here, so the
        // held card is compared instead. The caller first makes sure that there is one.
        return m_Score.m_DamageHistory.Values.FirstOrDefault(history => history.m_HaveCard == chara.m_HaveCard);
    }

    void RecordStyle(DamageHistory history, int commandType, int value)
    {
        // A card without one of the three styles leaves the history as it is.
        switch (commandType)
        {
            case CommandType.MELODY:
                history.AddMelody(m_Turn, value);
                break;
            case CommandType.RHYTHM:
                history.AddRhythm(m_Turn, value);
                break;
            case CommandType.HARMONY:
                history.AddHarmony(m_Turn, value);
                break;
        }
    }

    SelectStyleEffect SelectStyleEffectOf(int charaIndex)
    {
        // An effect already made is reused, which keeps its shown count and spares the lights a
        // restart.
        if (m_SelectStyleEffects.TryGetValue(charaIndex, out var effect))
            return effect;
        effect = new SelectStyleEffect(
            r_SpotLightBase.Instantiate(m_SpotLightBaseRect),
            InstantiateEffect3D(r_SelectStyleFieldBase)
        );
        m_SelectStyleEffects[charaIndex] = effect;
        return effect;
    }

    public void StopDoubleTriple()
    {
        // Hiding the text is needed besides stopping the routine, which has already ended once the
        // loop animation is running.
        m_CommandUIDoubleTripleSpine.Alpha = 0;
        c_PlayDoubleTriple?.Stop();
        c_PlayDoubleTriple = null;
    }

    public void ResetStyleSelect()
    {
        var ordered = m_SelectSkillCard.Where(slot => slot.m_Select).Select(slot => slot.m_CharaIndex).ToHashSet();
        foreach (var (index, effect) in m_SelectStyleEffects.ToArray())
        {
            if (ordered.Contains(index))
                continue;
            effect.Release();
            m_SelectStyleEffects.Remove(index);
        }
    }

    /// <summary>
    /// Releases each effect before the list is emptied, since afterwards nothing here would still
    /// lead to its nodes.
    /// </summary>
    public void AllResetStyleSelect()
    {
        foreach (var effect in m_SelectStyleEffects.Values)
            effect.Release();
        m_SelectStyleEffects.Clear();
    }

    // Our badge writes out what it counts, where an animated picture would draw it.
    public IEnumerator PlayDouble() => PlayBadge("double", "ダブル");

    public IEnumerator PlayTriple() => PlayBadge("triple", "トリプル");

    IEnumerator PlayBadge(string kind, string word)
    {
        var badge = m_CommandUIDoubleTripleRect.Get<Animator>();
        (m_CommandUIDoubleTripleSpine.Color, m_CommandUIDoubleTripleSpine.Value) = (Color.White, word);
        // The opening animation has to end before the loop begins. The routine then finishes while
        // the animator goes on looping, so its handle is cleared.
        yield return badge.PlayToEnd($"spi_start_{kind}");
        badge.Play($"spi_loop_{kind}");
        c_PlayDoubleTriple = null;
    }
}
