/*
 * Judges which bonuses an order of three cards earns and plays them. DecideStyleBonus puts the
 * buffs on the cards, marks the bonuses on m_StyleOrder and queues labels, which ShowPlanLabels
 * shows and clears. A turn plays through SingleSkillStep or RoleSkillStep; the latter sends each
 * bonus through CommandRoleEffect, which runs the role's cut-in and then, if asked, the card
 * stills. These waits share m_CutinSkip, and m_UpdateFuncs keeps the animations at battle speed
 * meanwhile. The attribute sparkles are kept apart, one per member, in m_AttrParticles.
 */
namespace KelvApp;

public sealed partial class Battle
{
    const float CutinIn = 0.5f;
    const float CutinHold = 2;
    const float StillHold = 1.5f;
    /// <summary>
    /// Offsets in the order of the members, before StillPitch is applied: the first stands in the
    /// middle, the second to the left, the third to the right.
    /// </summary>
    static readonly float[] StillX = [0, -4.6f, 4.6f];

    /// <summary>The bonuses of an order of three; several can be earned at once.</summary>
    public static class StyleBonus
    {
        /// <summary>
        /// The bonuses are separate bits, tested with &amp;, so one number can carry several:
        /// Rhythm with Solo is 2 + 8 = 10.
        /// </summary>
        public const int Normal = 0;
        public const int Melody = 1;
        public const int Rhythm = 2;
        public const int Harmony = 4;
        public const int Solo = 8;
    }

    /// <summary>The attribute sparkle over an ordered member whose attribute is the piece's.</summary>
    public sealed class AttrParticle(Node obj)
    {
        public readonly Node m_Obj = obj;
        /// <summary>
        /// Collected once, when the particle is made; emitters added below the node later would not
        /// be advanced.
        /// </summary>
        public readonly ParticleEmitter[] m_Effect = [.. obj.AllBelow<ParticleEmitter>()];

        public void Update(float deltaTime)
        {
            foreach (var particles in m_Effect)
                particles.Advance(deltaTime);
        }

        /// <summary>
        /// Destroys only the node, so the caller must also take the entry out of m_AttrParticles.
        /// </summary>
        public void Release() => m_Obj.Destroy();
    }

    /// <summary>
    /// Keyed by the member's index in m_CharaObj, with at most one sparkle per member.
    /// </summary>
    public Dictionary<int, AttrParticle> m_AttrParticles { get; } = [];
    public int m_BonusCount { get; private set; }
    /// <summary>
    /// Carries the bonus names from DecideStyleBonus to ShowPlanLabels, which empties it.
    /// </summary>
    readonly List<string> planLabels = [];

    /// <summary>
    /// Ordered by command type, since DecideStyleBonus reads entry style - 1; a new type must keep
    /// that match.
    /// </summary>
    static readonly (int Flag, int Factor, string Label)[] StyleBonuses =
    [
        (StyleBonus.Melody, StyleFactor.MELODY_BONUS, "メロディーボーナス"),
        (StyleBonus.Rhythm, StyleFactor.RHYTHM_BONUS, "リズムボーナス"),
        (StyleBonus.Harmony, StyleFactor.HARMONY_BONUS, "ハーモニーボーナス"),
    ];

    /// <returns>The style finale sum after the bonuses.</returns>
    float DecideStyleBonus(float styleFinale)
    {
        // The order must hold at least one card, as the first is the one the others are compared
        // with.
        var styles = m_StyleOrder.m_Styles;
        int style = styles[0].m_CommandType;
        if (style is >= CommandType.MELODY and <= CommandType.HARMONY && styles.All(one => one.m_CommandType == style))
        {
            var (flag, factorId, label) = StyleBonuses[style - 1];
            var factor = m_MasterData.mSkillFactor.Get(factorId);
            foreach (var one in styles)
            {
                // A type bonus replaces the buffs the card had. The solo bonus below only adds, so
                // it must come second or its buffs would be cleared here.
                one.m_StatusBuff.Clear();
                one.m_StatusBuff.Add(StatusBuff.Buff(factor, 1, 1, 0));
                one.m_StatusBuff.Add(StatusBuff.Debuff(factor, 1, 1));
            }
            // Replaces the incoming sum, while the solo rate is added to whatever stands. With 3
            // coming in, a type rate of 5 and a solo rate of 2, both bonuses give 5 + 2 = 7 and
            // solo alone gives 3 + 2 = 5. A missing type factor gives 0.
            styleFinale = factor?.FinaleRate(1) ?? 0;
            m_StyleOrder.Mode(flag);
            planLabels.Add(label);
        }
        if (styles.All(one => one.m_CharaIndex == styles[0].m_CharaIndex))
        {
            var solo = m_MasterData.mSkillFactor.Get(StyleFactor.SOLO_BONUS);
            foreach (var one in styles)
            {
                one.m_StatusBuff.Add(StatusBuff.Buff(solo, 1, 1, 0));
                one.m_StatusBuff.Add(StatusBuff.Debuff(solo, 1, 1));
            }
            styleFinale += solo?.FinaleRate(1) ?? 0;
            m_StyleOrder.Mode(StyleBonus.Solo);
            planLabels.Add("ソロボーナス");
        }
        return styleFinale;
    }

    void ShowPlanLabels()
    {
        // Runs over the display places, not the labels: with one label and two places, the first
        // plays and the second returns to "Default". Labels beyond the places are not shown.
        for (int i = 0; i < m_CommandRoleSkillPlanAnim.Count; i++)
        {
            if (i < planLabels.Count)
            {
                m_CommandRoleSkillPlanAnim[i].Play("Play");
                m_CommandRoleSkillPlanText[i].Value = planLabels[i];
            }
            else
                m_CommandRoleSkillPlanAnim[i].Play("Default");
        }
        // Emptied even if some were not shown, so that no label carries over into the next order.
        planLabels.Clear();
    }

    /// <summary>A turn without a bonus: the audience comes, then each card plays on its own.</summary>
    public IEnumerator SingleSkillStep()
    {
        yield return AttractAndFinale();
        yield return PlayMarmonyMake();
        // Goes through a copy, so a change to the order while a card plays cannot break the loop.
        foreach (var one in m_StyleOrder.m_Styles.ToList())
            yield return CreateSingleDamage(one);
    }

    /// <summary>A turn with a bonus: its cut-ins, then the whole order plays together.</summary>
    public IEnumerator RoleSkillStep()
    {
        int bonus = m_StyleOrder.m_StyleBonus;
        int leader = LeadCharaId();
        var voices = m_MasterData.mSystemVoice;
        if ((bonus & StyleBonus.Solo) != 0)
        {
            m_Score.m_StyleFactor.Add(StyleFactor.SOLO_BONUS);
            // The card stills play here only if solo is the sole bonus. With 9, Solo and Melody,
            // this cut-in goes without them and the melody cut-in shows them, so they appear once
            // per turn.
            yield return CommandRoleEffect(r_SoloBonusObj, null, voices.GetSoloBonus(leader), bonus == StyleBonus.Solo);
        }
        // DecideStyleBonus grants a type bonus only when all cards share one type, so at most one
        // of these branches applies.
        if ((bonus & StyleBonus.Melody) != 0)
        {
            m_Score.m_StyleFactor.Add(StyleFactor.MELODY_BONUS);
            yield return CommandRoleEffect(r_MelodyBonusObj, r_MelodyEffectObj, voices.GetMelodyBonus(leader), true);
        }
        else if ((bonus & StyleBonus.Rhythm) != 0)
        {
            m_Score.m_StyleFactor.Add(StyleFactor.RHYTHM_BONUS);
            yield return CommandRoleEffect(r_RhythmBonusObj, r_RhythmEffectObj, voices.GetRhythmBonus(leader), true);
            foreach (var mob in m_MobObj)
                CreateExciteEffect(mob);
        }
        else if ((bonus & StyleBonus.Harmony) != 0)
        {
            m_Score.m_StyleFactor.Add(StyleFactor.HARMONY_BONUS);
            yield return CommandRoleEffect(r_HarmonyBonusObj, r_HarmonyEffectObj, voices.GetHarmonyBonus(leader), true);
        }
        yield return AttractAndFinale();
        yield return CreateRoleDamage();
    }

    /// <summary>
    /// The member of the first card slot gives the voice; if that slot is not selected, the
    /// battle's leader does.
    /// </summary>
    int LeadCharaId() =>
        m_SelectSkillCard[0].m_Select ? m_CharaObj[m_SelectSkillCard[0].m_CharaIndex].m_Card.chara_id : LeaderCharaID;

    IEnumerator AttractAndFinale()
    {
        int n = UpdateMobCount();
        for (int i = 0; i < n; i++)
            CreatePhase1MobAtract();
        // Added first and reset right after, so the same points are not granted again by a later
        // step.
        AddTp(m_StyleOrder.m_AddTp, true);
        m_StyleOrder.ResetAddTp();
        yield return WaitAppearMob();
    }

    /// <summary>What flies to the HUD is drawn above the front blur, or below it with the rest of the stage.</summary>
    void SwitchTicketCamera(bool overBlur)
    {
        // One of the two cameras is on at any time; RoleCutinStep must switch back at its end, or
        // the effects would stay above the blur.
        m_PerspectiveEffectCamera.Enabled = !overBlur;
        m_PerspectiveEffectCamera2.Enabled = overBlur;
    }

    public IEnumerator CommandRoleEffect(
        Template cutinBaseObj,
        Template? effectBaseObj,
        MSystemVoice.One? voice,
        bool cutin
    )
    {
        m_CutinSkipButton.SetActive(true);
        m_CutinSkip = false;
        // The members' card pictures wait as files (see QueueCutinArt): they are decoded while the role's cut-in plays.
        var decoding = cutin ? Texture.DecodeAhead(CutinArtOf(OrderedMembers())) : Task.CompletedTask;
        yield return RoleCutinStep(cutinBaseObj, effectBaseObj, voice, skippable: true);
        if (cutin)
        {
            var members = OrderedMembers();
            // Cleared again so that skipping the role's cut-in does not also skip the stills.
            m_CutinSkip = false;
            // A skipped cut-in can end before the pictures are decoded, so the stills wait for
            // them.
            if (!decoding.IsCompleted)
                yield return Wait.Until(() => decoding.IsCompleted);
            yield return StyleBonusCutin(members);
            // Started without waiting, so the turn goes on while the pictures are let go.
            StartRoutine(LetGoOfCutinArt(CutinArtOf(members)));
        }
        m_CutinSkipButton.SetActive(false);
        m_CutinSkip = false;
    }

    /// <summary>The role's cut-in over the blurred stage, its effect and voice; a skippable one ends early on a skip.</summary>
    IEnumerator RoleCutinStep(Template cutinBaseObj, Template? effectBaseObj, MSystemVoice.One? voice, bool skippable)
    {
        // Read anew by each wait, so a skip takes effect partway through; with skippable false it
        // stays true.
        bool Plays() => !(skippable && m_CutinSkip);
        m_FrontCameraBlur.Enabled = true;
        SwitchTicketCamera(overBlur: true);
        var cut = cutinBaseObj.Instantiate(m_UIEffectLayer);
        float aspect = Screen.Width / (float)Screen.Height;
        // On a screen narrower than the base shape the cut-in shrinks in proportion: at nine
        // tenths of BaseAspect it is drawn at 0.9. The cast to float above keeps the division from
        // dropping its fraction.
        if (aspect < BaseAspect)
            cut.LocalScale = new(aspect / BaseAspect, aspect / BaseAspect, 1);
        var motion = cut.Get<Animator>("Spine");
        // Applies the first pose at once, without moving time on.
        motion.Advance(0);
        PlaySe(Sound.Se.STYLE_BONUS);
        // Runs with the updates, so a change of battle speed reaches a cut-in already playing.
        void KeepSpeed() => motion.Speed = m_SpeedScale;
        m_UpdateFuncs.Add(KeepSpeed);
        yield return WaitForSeconds(CutinIn, Plays, false);
        if (effectBaseObj is not null && Plays())
            CreateEffect(effectBaseObj, Vector3.Zero, m_UIEffectLayer, 0);
        // Played even after a skip, whereas the effect above is left out.
        PlayVoice(voice);
        yield return WaitForSeconds(CutinHold, Plays, false);
        // Taken off before the cut-in is destroyed, so no later update touches its animator.
        m_UpdateFuncs.Remove(KeepSpeed);
        cut.Destroy();
        m_FrontCameraBlur.Enabled = false;
        SwitchTicketCamera(overBlur: false);
    }

    /// <summary>The members whose cards the turn's order plays, in its order.</summary>
    List<int> OrderedMembers()
    {
        List<int> members = [];
        foreach (var slot in m_SelectSkillCard.Where(slot => slot.m_Select))
        {
            // A member counts once, at the first card: cards of members 2, 5, 2 give [2, 5].
            if (!members.Contains(slot.m_CharaIndex))
                members.Add(slot.m_CharaIndex);
        }
        return members;
    }

    /// <summary>The card layers that the bonus cut-in shows for the members.</summary>
    List<Texture> CutinArtOf(List<int> members) =>
        [
            .. members
                .Take(3)
                .SelectMany(index =>
                    new[] { m_BonusCutinCharaBg, m_BonusCutinChara, m_BonusCutinCharaFront }.Select(layers =>
                        layers.GetValueOrDefault(index)?.Texture
                    )
                )
                .OfType<Texture>()
                .Distinct(),
        ];

    /// <summary>Once the cut-in is gone, its pictures go back to their files until the next one.</summary>
    static IEnumerator LetGoOfCutinArt(List<Texture> pictures)
    {
        // A picture drawn in this frame or the last is kept.
        yield return null;
        yield return null;
        pictures.ForEach(picture => picture.LetGoUntilDrawn());
    }

    /// <summary>The card stills of up to three ordered members, side by side.</summary>
    public IEnumerator StyleBonusCutin(List<int> charaIndexes)
    {
        List<Node> copies = [];
        List<Skeleton> motions = [];
        List<SkeletonBoneSet> shifts = [];
        // Only the first three members get a still, which matches the three places in StillX.
        foreach (var (i, index) in charaIndexes.Take(3).Index())
        {
            var copy = r_StyleBonusCutinObj.Instantiate(m_StyleCutinLayer);
            copy.AnchoredPosition = copy.AnchoredPosition with { X = StillX[i] * StillPitch };
            var chara = copy.Get<Skeleton>("Chara");
            var front = copy.Get<Skeleton>("Front");
            SetStillTexture(chara, "cin_bg", m_BonusCutinCharaBg.GetValueOrDefault(index));
            SetStillTexture(chara, "chara_still", m_BonusCutinChara.GetValueOrDefault(index));
            // The front skeleton has a background slot too; the clear picture there keeps it from
            // covering the still behind it.
            SetStillTexture(front, "cin_bg", m_ClearSprite);
            SetStillTexture(front, "chara_still", m_BonusCutinCharaFront.GetValueOrDefault(index));
            int moveX = m_BonusCutinStillShift.GetValueOrDefault(index);
            // Both skeletons get the same shift, so the front layer stays aligned with the still;
            // a member without an entry is shifted by 0.
            foreach (var skeleton in new[] { chara, front })
                shifts.Add(
                    new SkeletonBoneSet(skeleton, skeleton.FindBone(skeleton.Node.Get(StillBonePath).Name)!, moveX)
                );
            motions.AddRange([chara, front, copy.Get<Skeleton>("Frame")]);
            // Kept inactive over the next frame, then all are shown together.
            copy.SetActive(false);
            copies.Add(copy);
        }
        yield return null;

        copies.ForEach(copy => copy.SetActive(true));
        motions.ForEach(motion => motion.Advance(0));
        if (m_IsIPad)
            m_Cover2DObj.SetActive(true);
        void KeepSpeed()
        {
            motions.ForEach(motion => motion.TimeScale = m_SpeedScale);
            shifts.ForEach(shift => shift.Update());
        }
        // Called once by hand, so the speed and the shifts already hold before the first regular
        // update.
        KeepSpeed();
        m_UpdateFuncs.Add(KeepSpeed);
        yield return WaitForSeconds(StillHold, () => !m_CutinSkip, false);
        // Must come before the copies are destroyed, since KeepSpeed writes to their skeletons.
        m_UpdateFuncs.Remove(KeepSpeed);
        if (m_IsIPad)
            m_Cover2DObj.SetActive(false);
        copies.ForEach(copy => copy.Destroy());
        m_ChangeMaterials.Clear();
    }

    /// <summary>
    /// Taken off on both sides, so the picture has 12 less than the box in width and in height.
    /// </summary>
    const float StillRim = 6;

    const string StillBonePath = "SkeletonUtility-SkeletonRoot/root/all/chara_still";

    /// <summary>A card layer in a still's slot, as large as fits inside the box's rim, in the skeleton's units.</summary>
    /// <remarks>Fitted, because a screen-wide card picture at its own size would run three stills off the screen.</remarks>
    void SetStillTexture(Skeleton skeleton, string slotName, Sprite? sprite)
    {
        // Without a picture, the slot keeps what the skeleton already has.
        if (sprite is null)
            return;
        // A new sprite, so the shared card sprite keeps its own scale. More pixels per unit draw a
        // picture smaller, and the larger ratio makes both sides fit: for a 400 by 400 region and
        // an inner box of 100 by 200, the ratios are 4 and 2, and 4 gives 100 by 100.
        var fitted = new Sprite(sprite.Texture)
        {
            Region = sprite.Region,
            PixelsPerUnit =
                StillUnit
                * MathF.Max(
                    sprite.Region.Width / (StillWidth - 2 * StillRim),
                    sprite.Region.Height / (StillHeight - 2 * StillRim)
                ),
        };
        SetSpineTexture(skeleton, slotName, fitted, r_StyleBonusCutinMaterial);
    }

    public void CreateAttrParticle(int charaIndex)
    {
        // A second call for the same member changes nothing, so a member with several cards has
        // one sparkle.
        if (m_AttrParticles.ContainsKey(charaIndex))
            return;
        var template = m_CharaObj[charaIndex].m_Attr switch
        {
            1 => r_AttrBuff1Obj,
            2 => r_AttrBuff2Obj,
            3 => r_AttrBuff3Obj,
            _ => null,
        };
        // An attribute other than 1 to 3 gets no entry. The sparkle is not placed here;
        // SetAttrParticlePosition does that.
        if (template is not null)
            m_AttrParticles[charaIndex] = new AttrParticle(InstantiateEffect3D(template));
    }

    public void SetAttrParticlePosition()
    {
        // Goes through a copy because the loop removes entries.
        foreach (var (index, particle) in m_AttrParticles.ToArray())
        {
            // One selected card is enough to keep the member's sparkle, 1.5 above the member; with
            // none left, it is destroyed and its entry removed.
            if (m_SelectSkillCard.Any(slot => slot.m_Select && slot.m_CharaIndex == index))
                particle.m_Obj.LocalPosition = m_CharaObj[index].LocalPosition + new Vector3(0, 1.5f, 0);
            else
            {
                particle.Release();
                m_AttrParticles.Remove(index);
            }
        }
    }

    public void UpdateAttrParticle()
    {
        // Scaled by hand, so the sparkles follow the battle speed.
        float dt = App.Time.DeltaTime * m_SpeedScale;
        foreach (var particle in m_AttrParticles.Values)
            particle.Update(dt);
    }

    public void ReleaseAttrParticle()
    {
        foreach (var particle in m_AttrParticles.Values)
            particle.Release();
        // Emptied along with the nodes, so UpdateAttrParticle does not advance destroyed ones and
        // CreateAttrParticle can make new ones.
        m_AttrParticles.Clear();
    }
}
