namespace KelvApp;

public sealed partial class CardScene
{
    /// <summary>The quests that drop an item, from which one may be started.</summary>
    IEnumerator ItemQuestListDialog(int itemID, int useNum, bool isItemInfo, SimpleFunc? onQuestEnd)
    {
        var list = CreateSubScene<ItemQuestList>();
        list.Set(itemID, useNum, isItemInfo, onQuestEnd);
        list.m_CardScene = this;
        yield return list.Drive();
        m_CommonStatus = list.m_CommonStatus;
        ReleaseSubScene(list);
        if (m_CommonStatus < 1 && cardMode == CardMode.SKILLRODE)
        {
            UpdateDisplayUseNum();
            skillRoadUi?.CheckOpenBtn();
        }
    }

    /// <summary>Redraws what the panels show after a quest played from the list of quests that drop an item.</summary>
    public void UpdatePanelState()
    {
        if (skillRoadUi is not { } board || Card is not { } card)
            return;
        board.UpdatePanelState(m_Reserve, CardAssets, card);
        var thumbnail = leftUi.CardThumbnail;
        thumbnail.SetLvNum(card.Level, card.MaxLevel());
        thumbnail.SetFillLvGauge(
            card.Level >= card.MaxLevel() ? 1 : Math.Min((float)card.Exp / Math.Max(card.GetNextExp(0), 1), 1)
        );
    }

    /// <summary>Shows what is lacking; a destination chosen from it ends the screen.</summary>
    IEnumerator CardSceneCheckDialog(List<int> itemIds, List<int> itemNums, int subMoney, bool isOpenQuestList)
    {
        PlaySe(Sound.Se.CANCEL);
        var dialog = CreateSubScene<CardSceneCheckDialog>();
        dialog.SetParam(itemIds, itemNums, subMoney, isOpenQuestList);
        (dialog.m_CardScene, dialog.m_funcUpdate) = (this, UpdateDisplayUseNum);
        yield return dialog.Drive();
        m_CommonStatus = dialog.m_CommonStatus;
        ReleaseSubScene(dialog);
        if (m_CommonStatus < 1 && cardMode == CardMode.SKILLRODE)
            UpdateDisplayUseNum();
    }

    /// <summary>
    /// The card in full, without the jumps to training. Its picture or skills may have changed there, so the panel's
    /// values are written again, with what the mode has chosen.
    /// </summary>
    IEnumerator CardDetailStep(int card_slot)
    {
        yield return DriveSubScene<CardDetail>(detail =>
            detail.SetCardSlot(card_slot, false, CardDetail.DrawStatusType.STATUS)
        );
        leftUi.setStatus(cardMode, true);
        switch (cardMode)
        {
            case CardMode.BLOOMING:
                leftUi.SetAfterLimitOverStatus(add_blooming);
                break;
            case CardMode.SKILLRODE:
                skillRoadUi?.UpdateUpdateStatus(cardBase);
                break;
            case CardMode.PRACTICE:
                topUi.setStatus(cardMode, CardBase.selectCard);
                break;
        }
    }

    /// <summary>A confirmation with two buttons; the callback runs only for the first.</summary>
    IEnumerator DialogStepYesNo(
        ConstText.DialogText dialogText,
        SimpleFunc? OkFunc,
        string yesBtnText,
        string noBtnText
    ) => YesNoDialogStep(dialogText, OkFunc, yesBtnText, noBtnText);

    /// <summary>A dialog with only an OK button.</summary>
    IEnumerator Notice(string title, List<string> lines) =>
        SimpleDialogStep(title, lines, SimpleDialog.DialogType.NORMAL);

    /// <summary>
    /// A send the server refused: a stale price sends the player to the campaign list, anything else shows the
    /// connection error.
    /// </summary>
    IEnumerator RefusedSendStep(DBConnect db)
    {
        if (db.m_ResultCode == DBConnect.ResultCode.NotEqualWithInputParameter)
        {
            yield return Notice(STR_TABLE.SYS_HEADING_CHECK, [STR_TABLE.BIRTHDAY_CAMPAIGN_ERROR0]);
            m_CommonStatus = Common.Status.JUMP_CARD;
            yield return GetGeneralCampaignList();
        }
        else
            yield return ConnectErrorDialogStep(db);
    }
}
