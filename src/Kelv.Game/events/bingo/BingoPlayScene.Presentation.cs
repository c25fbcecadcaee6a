/*
 * Plays back a spin whose results already stand in m_SpinPrizes, m_BeforeLines and m_AfterLines,
 * as coroutines that RewardSingleStep and RewardAutoStep run. GetItemStep shows the hit prize and
 * stamps its cell, PlayBingoSpineStep lights the new lines, and GetBingoDropStep shows the rewards
 * for them. The steps share m_IsSkipResult, which cuts their waits short, while m_SkipAnimList,
 * m_SkipSpine and m_CompleteSpineMotion tell ExecuteSkip what to finish. The flag has to be
 * lowered once a skippable stretch ends, or the next one would rush past.
 */
namespace KelvApp;

// What a spin gained: the prize, the stamp, the lines that light up, the reward pop-ups and the complete sheet.
public sealed partial class BingoPlayScene
{
    /// <summary>A pause that a tap on "Fore" cuts short; at least one frame passes.</summary>
    public IEnumerator WaitForSeconds(float seconds)
    {
        float elapsed = 0;
        do
        {
            // The delta is added before the yield, so with the skip flag already up the loop still
            // gives away one frame and then ends.
            elapsed += App.Time.DeltaTime;
            yield return null;
        } while (elapsed < seconds && !m_IsSkipResult);
    }

    /// <summary>Sends every animation that a skip covers to its end.</summary>
    void ExecuteSkip()
    {
        foreach (var anim in m_SkipAnimList)
            anim.Play(anim.State ?? "Default", 1);
        SDCharaPlayMotion_Default();
        m_Sound.StopVoice();
        m_Sound.StopSe();
        // A spine that is hidden or has not begun to move is left alone.
        if (m_SkipSpine is { } spine && spine.Node.ActiveInTree && spine.NormalizedTime > 0)
            spine.Play(spine.State ?? "Default", 1);
        // The complete presentation is stopped midway, so what it would have switched off at its
        // own end is switched off here.
        if (m_CompleteSpineMotion is { } complete)
        {
            m_BingoCompleteSpine.SetActive(false);
            m_BingoCompleteEffectObj.SetActive(false);
            m_BingoCompleteEffectObj2.SetActive(false);
            HideGlows();
            complete.Stop();
            // CompleteStep waits for this null as well as for the skip flag.
            m_CompleteSpineMotion = null;
        }
    }

    IEnumerator GetItemStep()
    {
        // Prizes count from 1 and the lists from 0, so prize 3 uses index 2. The prize list must
        // not be empty, which RoulettePlayStep checks before a single spin.
        int prize = m_SpinPrizes[^1];
        var segment = m_BingoRouletteList[prize - 1];
        var cell = m_BingoSheetOneList[prize - 1];
        // Filled before "Fore" is shown, so that a tap finds these animations in the list.
        m_SkipAnimList.Clear();
        m_SkipAnimList.AddRange(m_GetItemAnims);
        m_ForeObj.SetActive(true);
        yield return WaitForSeconds(0.2f);
        segment.SetActiveIcon(false);
        segment.IsGet(true);
        ShowGetItem(true);
        // After a skip they stay unplayed, since a start now would run again what the skip has
        // sent to its end.
        if (!m_IsSkipResult)
            foreach (var anim in m_GetItemAnims)
                anim.Play("Play");
        m_GetEffectObj2.Get<Skeleton>("Burst").Play(0, "spi_start");
        yield return WaitForSeconds(0.5f);
        if (!m_IsSkipResult)
        {
            SDCharaPlayMotion_GetItem();
            PlayItemVoice();
            PlaySe(Sound.Se.PLAYER_RANKUP);
        }
        m_SkipSpine = m_GetItemSpine;
        m_GetItemSpine.Node.SetActive(true);
        m_GetItemSpine.Play("spi_start");
        yield return WaitForSeconds(1);
        // PlayGetStamp is what raises m_IsGet during a spin, so a true value here means that an
        // earlier spin opened the cell: a shorter wait and no second stamp.
        if (cell.m_IsGet)
            yield return WaitForSeconds(0.5f);
        else
        {
            yield return WaitForSeconds(1);
            yield return cell.PlayGetStamp(this);
            if (!m_IsSkipResult)
                PlaySe(Sound.Se.GET_ITEM);
            yield return WaitForSeconds(0.5f);
            yield return WaitForSeconds(0.5f);
        }
        // The skip ends here. The pop-up below waits for its own tap, and the line presentation
        // that may follow must start with the flag down.
        m_ForeObj.SetActive(false);
        m_IsSkipResult = false;
        m_SkipAnimList.Clear();
        m_BlurCamera2.Node.SetActive(true);
        yield return GetRouletteDropStep(m_RouletteDrops.ElementAtOrDefault(prize - 1), isRoulette: true);
        m_BlurCamera2.Node.SetActive(false);
        ShowGetItem(false);
        m_GetItemSpine.Node.SetActive(false);
        m_SkipSpine = null;
        segment.SetActiveIcon(true);
    }

    /// <summary>One reward, in the card pop-up or the item pop-up, until its OK or a tap beside it.</summary>
    IEnumerator GetRouletteDropStep(BingoDropBase? drop, bool isRoulette)
    {
        // A prize or a line count without its reward row has nothing to show.
        if (drop is null)
            yield break;
        var popup = drop.card_id >= 1 ? m_CardPopup : m_ItemPopup;
        // The placeholder first, so that an icon that fails to load never shows the previous reward's.
        popup.Icon.Texture = Util.LoadDefaultSprite().Texture;
        LoadRewardIcon(popup.Icon, drop, placeholder: false);
        // The same order as in LoadRewardIcon, so the number belongs to the icon: a row with money
        // 500 and an item shows 500. A card has no count and shows its rarity instead.
        int? count =
            drop.money >= 1 ? drop.money
            : drop.dia >= 1 ? drop.dia
            : drop.item_id >= 1 ? drop.item_num
            : null;
        if (count is not null)
            popup.Count?.SetScaledText(string.Format("{0}", count));
        else if (drop.card_id > 0 && m_MasterData.mCard.Get(drop.card_id) is { } card)
            popup.Rarity?.ShowRarity(card.rarity);
        popup.Title.Value = isRoulette ? STR_TABLE.EVENT_BINGO_REWARD_ROULETTE : STR_TABLE.EVENT_BINGO_REWARD_BINGO;
        popup.Info.Value = STR_TABLE.EVENT_REWARED_PRESENT_BOX;
        yield return Wait.Until(() => !m_Reserve.Any());
        PlaySe(Sound.Se.OPEN);
        popup.Group.Alpha = 1;
        yield return UIHelper.WaitAnimation(popup.Anim, "In");
        // Taps count from the end of "In" until the start of "Out"; both buttons raise the same
        // local flag.
        popup.Group.CatchesPointer = true;
        bool closed = false;
        popup.Ok.SetOnClick(() => closed = true);
        m_BackButton.Node.SetActive(true);
        m_BackButton.SetOnClick(() => closed = true);
        yield return Wait.Until(() => closed);
        PlaySe(Sound.Se.CATEGORY_OK);
        popup.Group.CatchesPointer = false;
        yield return UIHelper.WaitAnimation(popup.Anim, "Out");
        m_BackButton.Node.SetActive(false);
    }

    /// <summary>A pop-up for each line count that the spin newly reached.</summary>
    IEnumerator GetBingoDropStep()
    {
        m_BlurCamera2.Node.SetActive(true);
        // Index i holds the reward for i + 1 lines. Going from 2 lines to 4 shows indexes 2 and 3,
        // the rewards for the third and fourth line.
        for (int i = m_BeforeLines.Count; i < m_AfterLines.Count; i++)
            yield return GetRouletteDropStep(m_BingoDrops.ElementAtOrDefault(i), isRoulette: false);
        m_BlurCamera2.Node.SetActive(false);
    }

    IEnumerator PlayBingoSpineStep()
    {
        m_ForeObj.SetActive(true);
        yield return BingoLightStep();
        // At least 1, as both callers check for new lines first. Four or more share the sound of
        // three but get the plain "spi_BINGO" banner.
        int added = m_AfterLines.Count - m_BeforeLines.Count;
        if (!m_IsSkipResult)
        {
            SDCharaPlayMotion_Bingo();
            PlayItemVoice();
        }
        if (!m_IsSkipResult)
            PlaySe(
                added switch
                {
                    1 => Sound.Se.BINGO_1LINE,
                    2 => Sound.Se.BINGO_2LINE,
                    _ => Sound.Se.BINGO_3LINE,
                }
            );
        m_BingoEffectObj.SetActive(true);
        string banner = added is 2 or 3 ? $"spi_{added}BINGO" : "spi_BINGO";
        m_SkipSpine = m_BingoSpine.Get<Animator>();
        // The banner stays on when this step ends; the caller switches it off, after a single spin
        // only once the reward pop-ups are closed.
        m_BingoSpine.SetActive(true);
        m_SkipSpine.Play(banner);
        yield return WaitForSeconds(2);
        m_ForeObj.SetActive(false);
        m_IsSkipResult = false;
        m_SkipSpine = null;
    }

    /// <summary>The lines that are new, columns first, then rows, then the diagonals.</summary>
    public List<int> NewLines()
    {
        // With no lines before and 1, 4 and 7 after, the order values are 3, 0 and 6, so the
        // result is 4, 1, 7.
        var rest = new List<int>(m_AfterLines);
        foreach (int line in m_BeforeLines)
            rest.Remove(line);
        return [.. rest.OrderBy(line => m_BingoLineOrder[line - 1])];
    }

    IEnumerator BingoLightStep()
    {
        yield return WaitForSeconds(0.2f);
        var lines = NewLines();
        // The new lines advance together, one cell each per pass, 0.05 seconds apart.
        for (int j = 0; j < 3; j++)
        {
            if (!m_IsSkipResult)
                PlaySe(Sound.Se.GET_ITEM);
            foreach (int line in lines)
            {
                // The centre has index 8 here, so the cell and glow lists both need an entry for
                // it behind the eight prize cells.
                int cell = m_BingoLineHits[line - 1][j];
                m_BingoSheetOneList[cell].BingoAnim(!m_IsSkipResult);
                m_BingoItemEffectObj[cell].SetActive(true);
            }
            yield return WaitForSeconds(0.05f);
        }
        yield return WaitForSeconds(0.5f);
        foreach (int line in lines)
        {
            yield return BingoLightOne(line);
            yield return WaitForSeconds(0.2f);
        }
    }

    IEnumerator BingoLightOne(int line)
    {
        var light = m_BingoLightSpine.Get<Animator>();
        // Registered for as long as the light runs, so that a skip can send it to its end.
        m_SkipSpine = light;
        m_BingoLightSpine.SetActive(true);
        light.Play(m_BingoLineAnim[line - 1]);
        yield return WaitForSeconds(0.6f);
        m_BingoLightSpine.SetActive(false);
        m_SkipSpine = null;
    }

    /// <summary>The whole sheet lights up; its end counts as a tap on "Fore".</summary>
    IEnumerator PlayBingoCompleteSpineStep()
    {
        PlaySe(Sound.Se.BINGO_COMPLETE);
        SDCharaPlayMotion_Complete();
        PlayCompleteVoice();
        foreach (var glow in m_BingoItemEffectObj)
            glow.SetActive(true);
        m_BingoCompleteEffectObj.SetActive(true);
        m_BingoCompleteEffectObj2.SetActive(true);
        m_BingoCompleteSpine.SetActive(true);
        var complete = m_BingoCompleteSpine.Get<Animator>();
        complete.Play("spi_start");
        // Plain frame loops, which the skip flag does not shorten; a skip stops this whole routine
        // through ExecuteSkip instead.
        while (!complete.HasFinished)
            yield return null;
        complete.Play("spi_loop");
        for (float elapsed = 0; elapsed < 2; elapsed += App.Time.DeltaTime)
            yield return null;
        complete.Play("spi_end");
        m_BingoCompleteEffectObj.SetActive(false);
        m_BingoCompleteEffectObj2.SetActive(false);
        for (float elapsed = 0; elapsed < 1; elapsed += App.Time.DeltaTime)
            yield return null;
        HideGlows();
        m_BingoCompleteSpine.SetActive(false);
        // Lets ExecuteSkip clear m_CompleteSpineMotion, without which CompleteStep would go on
        // waiting.
        m_IsSkipResult = true;
    }
}
