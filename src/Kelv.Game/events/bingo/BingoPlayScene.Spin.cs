/*
 * Takes a spin from the tap to the redrawn sheet. RoulettePlayCheckStep tests the event period and
 * the tickets, then RoulettePlayStep sends the request through RoulettePlayConnect, where
 * ReadSpinReply stores the prizes and the lines before and after. RewardSingleStep turns the
 * wheel, or RewardAutoStep shows the result list, and both hand over to the presentation steps. If
 * the reply moved the player to another sheet, ChangeSheet rebuilds the screen; NextSheetStep
 * reaches it too, at the player's own request. The reply updates the player data before anything
 * is shown, so the old sheet number and count must be noted beforehand.
 */
namespace KelvApp;

// A spin: the checks, the request, the wheel and what the spin opened; the next sheet and the sheet change.
public sealed partial class BingoPlayScene
{
    float WheelAngle
    {
        get => m_Wheel.LocalAngles.Z;
        set => m_Wheel.LocalAngles = m_Wheel.LocalAngles with { Z = value };
    }

    IEnumerator EventEndDialog() =>
        SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_JUMP_ERROR_0, STR_TABLE.EVENT_JUMP_ERROR_1));

    IEnumerator RoulettePlayCheckStep()
    {
        var schedule = m_EventSchedule;
        // The period lasts until reward_end, in Japanese time. Passing this test also guarantees
        // the schedule that RoulettePlayConnect uses without a null check.
        if (schedule is null || !Date.BetweenDate(Util.JapaneseDate(), schedule.event_start, schedule.reward_end))
        {
            yield return EventEndDialog();
            yield break;
        }
        // Holding exactly the cost is enough: 10 tickets at a cost of 10 go through.
        if (m_UserData.HaveItemNum(m_BingoGroup?.lottery_item_id ?? 0) < (m_BingoGroup?.lottery_item_qty ?? 0))
        {
            PlaySe(Sound.Se.CATEGORY_OK);
            yield return NotEnoughRoulettePintStep();
            yield break;
        }
        PlaySe(Sound.Se.CHOICE);
        yield return RoulettePlayStep();
    }

    IEnumerator NotEnoughRoulettePintStep() =>
        SimpleDialogStep(
            new(STR_TABLE.SYS_HEADING_CHECK, string.Format(STR_TABLE.EVENT_NOT_ENOUGH_ROULETTE_PT, TicketName))
        );

    IEnumerator RoulettePlayStep()
    {
        // Both values are overwritten while the reply is read, and the comparisons after the
        // presentation need the old ones.
        int sheetBefore = SheetState.sheetnum;
        int countBefore = m_RouletteCount;
        m_PlayButtonGlow.SetActive(false);
        yield return RoulettePlayConnect();
        // For any other code RoulettePlayConnect has already shown its dialog.
        if (m_DBResultCode != DBConnect.ResultCode.OK)
            yield break;
        // A reply without a spin on the sheet has no prize to stop the wheel on, so the screen is made ready again.
        if (!m_AutoMode && m_SpinPrizes.Count == 0)
        {
            m_CoverObj.SetActive(false);
            m_PlayButtonGlow.SetActive(true);
            yield break;
        }
        yield return m_AutoMode ? RewardAutoStep() : RewardSingleStep();
        // The loaded reply may already stand at the next sheet. ChangeSheet then resets cells and
        // buttons itself; otherwise the same sheet is tidied up here.
        if (SheetState.sheetnum != sheetBefore)
            yield return ChangeSheet();
        else
        {
            foreach (var cell in m_BingoSheetOneList)
                cell.BingoAnim(false);
            PlayButtonSkip(false);
            UpdateNextSheetButton();
            UpdateAutoButton();
            SDCharaPlayMotion_Default();
        }
        if (m_EventListOne is { } row)
        {
            // Shown once, when the automatic spin opens: on the first sheet going from 2 spins to
            // 3 qualifies, from 3 to 4 no longer does.
            if (sheetBefore <= 1 && countBefore < 3 && (SheetState.sheetnum > 1 || m_RouletteCount > 2))
                yield return HowToPlayStep(row.HowToID_RouletteAuto);
            if (!m_IsReadHowToNextSheet && m_IsOpenNextSheet)
            {
                yield return HowToPlayStep(row.HowToID_BingoNextSheet);
                // Set and saved after the page has been shown, so it appears once per event.
                m_IsReadHowToNextSheet = true;
                SaveEventConfig();
            }
        }
        m_CoverObj.SetActive(false);
        m_PlayButtonGlow.SetActive(true);
    }

    IEnumerator RoulettePlayConnect()
    {
        // ReadSpinReply appends to m_SpinPrizes without clearing it, so the previous spin's prizes
        // must go here; a failed request then leaves the list empty.
        m_SpinPrizes.Clear();
        m_RouletteResult.Clear();
        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.SpinRoulette(m_EventSchedule!.schedule_id, false, m_AutoMode));
        m_DBResultCode = db.m_ResultCode;
        if (db.m_Status == DBConnect.Status.SUCCESSED && db.m_ResultCode == DBConnect.ResultCode.OK)
        {
            ReadSpinReply(db.m_ResponseJson);
            m_UserData.CountClearedMissions();
        }
        else if (db.m_Status == DBConnect.Status.SUCCESSED && db.m_ResultCode == DBConnect.ResultCode.EventEnd)
        {
            yield return EventEndDialog();
            yield break;
        }
        else
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        // With a single prize the icon starts to load now, ahead of the time the wheel needs
        // before GetItemStep shows it.
        if (m_SpinPrizes.Count == 1)
            LoadRewardIcon(m_GetItemIcon, m_RouletteDrops.ElementAtOrDefault(m_SpinPrizes[0] - 1), placeholder: false);
    }

    public void ReadSpinReply(JSON2Object reply)
    {
        m_SpinSheetNum = reply.getInt("spinsheetnum");
        m_RouletteResult.Clear();
        // A prize outside the sheet's eight has no segment or cell to stop on or stamp, so its spin is left out.
        foreach (var spin in reply.objects("spinresults"))
        {
            int prize = spin.getInt("prize");
            if (prize is >= 1 and <= Prizes)
            {
                m_SpinPrizes.Add(prize);
                m_RouletteResult.Add(
                    new()
                    {
                        m_Cnt = spin.getInt("cnt"),
                        m_GetPrize = prize,
                        m_Ceiling = spin.getInt("ceiling") > 0,
                        m_BeforeLine = spin.getInt("bfnumline"),
                        m_AfterLine = spin.getInt("afnumline"),
                    }
                );
            }
            // Counts every result, even one whose prize was left out: three results with one prize
            // of 9 add 3 here but only two entries to m_SpinPrizes.
            m_RouletteCount++;
        }
        m_BeforeLines.Clear();
        m_AfterLines.Clear();
        // A number outside the sheet's eight lines has no cells to light, so it is left out.
        m_BeforeLines.AddRange(reply.ints("beforelines").Where(IsLine));
        m_AfterLines.AddRange(reply.ints("afterlines").Where(IsLine));
        // From here SheetState shows the state after the spin, perhaps on a new sheet, while the
        // cells on screen still show the old one.
        m_UserData.LoadBingoEventDB(reply);
        // All eight lines are done, so the flag is lowered and FreeOpen can play the centre again
        // on the next sheet.
        if (m_AfterLines.Count > Lines - 1)
        {
            m_FreeOpen = false;
            SaveEventConfig();
        }
    }

    static bool IsLine(int line) => line is >= 1 and <= Lines;

    /// <summary>The wheel speeds up in three steps, turns a second at full speed and slows onto the last prize.</summary>
    IEnumerator RewardSingleStep()
    {
        UpdateRouletteCount();
        UpdateItemNum();
        float angle = WheelAngle;
        float speed = 0;
        m_CoverObj.SetActive(true);
        SDCharaPlayMotion_Roulette();
        // Local to the wheel: it ends the turning but does not shorten the presentation
        // afterwards, which follows m_IsSkipResult.
        bool skip = false;
        m_SkipButton.SetOnClick(() => skip = true);
        m_Arrow.Play("Play");
        m_Sound.PlaySe(Sound.Se.BINGO_ROULETTE_PLAY, isLoop: true);
        foreach (
            var (max, seconds) in new[]
            {
                (m_RotateSpeedMax1, m_RotateMaxMinite1),
                (m_RotateSpeedMax2, m_RotateMaxMinite2),
            }
        )
            while (speed < max && !skip)
            {
                // The speed is in degrees per frame. With a maximum of 10 over 0.5 seconds and
                // frames of 0.1 seconds it grows by 2 a frame; the cap makes the loop end exactly
                // at the maximum.
                speed = Math.Min(speed + max * App.Time.DeltaTime / seconds, max);
                WheelAngle = angle = (angle + speed) % 360;
                yield return null;
            }
        // From here the skip button stands in the play button's place.
        PlayButtonSkip(true);
        while (speed < m_RotateSpeedMax && !skip)
        {
            speed = Math.Min(speed + m_RotateSpeedMax * App.Time.DeltaTime / m_RotateMaxMinite2, m_RotateSpeedMax);
            WheelAngle = angle = (angle + speed) % 360;
            yield return null;
        }
        for (float timer = 1; timer > 0 && !skip; timer -= App.Time.DeltaTime)
        {
            WheelAngle = angle = (angle + m_RotateSpeedMax) % 360;
            yield return null;
        }
        float start = WheelAngle;
        // Each segment spans 45 degrees and 23 is about its middle. Prize 2 has position 6, so the
        // target is 270 + 23 + 360 = 653.
        float finish = m_PrizePosition[m_SpinPrizes[^1] - 1] * 45 + 23 + 360;
        // Leaves more than a full turn to slow down in. From 200 degrees only 453 would remain to
        // 653, so the target becomes 1013, which is still 293 on the wheel.
        if (finish - start < 540)
            finish += 360;
        for (float pos = start; ; )
        {
            if (skip)
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            // The step shrinks with the distance left: from 200 towards 1013 it starts at about
            // 0.78 of full speed. The added 0.1 keeps it above zero near the target, so the loop
            // ends.
            pos += ((finish - pos) / finish + 0.1f) / 1.15f * m_RotateSpeedMax;
            if (pos >= finish)
                break;
            WheelAngle = pos % 360;
            yield return null;
        }
        m_Sound.StopSe(Sound.Se.BINGO_ROULETTE_PLAY);
        // Both ways out of the loop land here, so a skipped wheel stops on the same angle as one
        // that ran out.
        WheelAngle = finish % 360;
        m_Arrow.Play("Default");
        m_SkipButton.Node.SetActive(false);
        m_PlayButton.Node.SetActive(true);
        // Visible but disabled during the rewards; PlayButtonSkip(false) enables it once the sheet
        // is ready.
        m_PlayButton.SetDisable(true);

        yield return GetItemStep();
        if (m_AfterLines.Count > m_BeforeLines.Count)
        {
            yield return PlayBingoSpineStep();
            yield return GetBingoDropStep();
            m_BingoSpine.SetActive(false);
            m_BingoEffectObj.SetActive(false);
            // With all eight lines done the glows stay on, since the complete presentation lights
            // the whole sheet and clears them itself.
            if (m_AfterLines.Count < Lines)
                HideGlows();
            else
                yield return CompleteStep();
        }
    }

    IEnumerator CompleteStep()
    {
        // Started beside this routine instead of being awaited, so that ExecuteSkip can stop it
        // midway.
        m_CompleteSpineMotion = StartRoutine(PlayBingoCompleteSpineStep());
        m_ForeObj.SetActive(true);
        // Raised by a tap on "Fore" or by the presentation's end; either way the frame's skip handling runs first.
        yield return Wait.Until(() => m_IsSkipResult && m_CompleteSpineMotion is null);
        m_ForeObj.SetActive(false);
        m_CompleteSpineMotion = null;
        // Lowered again, or the waits of the next spin would end after one frame.
        m_IsSkipResult = false;
    }

    /// <summary>The result list of an automatic spin, then the cells it opened, stamped one after another.</summary>
    IEnumerator RewardAutoStep()
    {
        var list = CreateSubScene<RouletteAutoResult>();
        list.SetReward(m_SpinSheetNum, m_RouletteResult, m_SDCharaID, m_SDID);
        yield return list.Drive();
        ReleaseSubScene(list);
        UpdateRouletteCount();
        UpdateItemNum();
        m_ForeObj.SetActive(true);
        // If all drawn prizes were open before, the loop is left out, which saves about a second
        // per prize.
        if (m_SpinPrizes.Any(prize => !m_BingoSheetOneList[prize - 1].m_IsGet))
            foreach (int prize in m_SpinPrizes)
            {
                m_BingoRouletteList[prize - 1].IsGet(true);
                var cell = m_BingoSheetOneList[prize - 1];
                // Not awaited: the stamp runs during the waits below, and the sound falls at about
                // the time it settles.
                if (!cell.m_IsGet)
                    StartRoutine(cell.PlayGetStamp(this));
                yield return WaitForSeconds(0.5f);
                if (!m_IsSkipResult)
                    PlaySe(Sound.Se.GET_ITEM);
                yield return WaitForSeconds(0.5f);
            }
        // A skip during the stamps also passes over the line presentation. A complete sheet goes
        // straight to its own presentation, without the banner for single lines.
        if (!m_IsSkipResult)
        {
            if (m_AfterLines.Count > Lines - 1)
                yield return CompleteStep();
            else if (m_AfterLines.Count > m_BeforeLines.Count)
            {
                yield return PlayBingoSpineStep();
                m_BingoSpine.SetActive(false);
                m_BingoEffectObj.SetActive(false);
                HideGlows();
            }
        }
        m_ForeObj.SetActive(false);
        m_IsSkipResult = false;
    }

    void HideGlows()
    {
        foreach (var glow in m_BingoItemEffectObj)
            glow.SetActive(false);
    }

    /// <summary>Puts the skip button in the play button's place, or the play button back, enabled.</summary>
    public void PlayButtonSkip(bool skipping)
    {
        m_PlayButton.Node.SetActive(!skipping);
        m_SkipButton.Node.SetActive(skipping);
        if (skipping)
            m_SkipButton.SetDisable(false);
        else
            m_PlayButton.SetDisable(false);
    }

    IEnumerator NextSheetStep()
    {
        // Stays up through the dialog and the request, and comes down on each way out: refusal,
        // success and error.
        m_CoverObj.SetActive(true);
        bool agreed = false;
        yield return YesNoDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_BINGO_NEXT_SHEET_CHECK), () =>
            agreed = true
        );
        if (!agreed)
        {
            m_CoverObj.SetActive(false);
            yield break;
        }
        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.GoToNextBingoSheet(m_EventSchedule!.schedule_id, false));
        if (db.IsCompleted)
        {
            // The new sheet number must be loaded before ChangeSheet, which picks the sheet by it.
            m_UserData.LoadBingoEventDB(db.m_ResponseJson);
            m_RouletteCount = 0;
            yield return ChangeSheet();
        }
        else
            yield return ConnectErrorDialogStep(db);
        m_CoverObj.SetActive(false);
    }

    IEnumerator ChangeSheet()
    {
        ReleaseMainSDChara();
        PlaySe(Sound.Se.TAB);
        yield return ChangeFadeOut();
        foreach (var cell in m_BingoSheetOneList)
            cell.BingoAnim(false);
        m_BingoSheetOneFree.FreeOpen(false);
        // The order matters: UpdateEvent loads the new lists, SetRouletteIcon draws from them and
        // recounts the spins, and the calls after it read that count. All of it happens between
        // fade-out and fade-in, so the swap is not seen.
        UpdateEvent();
        SetRouletteIcon();
        SetBingoSheet();
        UpdateSheetCount();
        UpdateRouletteCount();
        UpdateNextSheetButton();
        UpdateAutoButton();
        PlayButtonSkip(false);
        yield return ChangeFadeIn();
        CreateMainSDChara();
        yield return WaitSDChara();
        // Comes last, so that the opening of the centre plays on the visible sheet.
        FreeOpen();
    }
}
