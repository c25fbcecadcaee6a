using Entry = KelvApp.SimpleScrollDialog.TitleDetailType;

namespace KelvApp;

// The small steps that the loop and the dialogs open: pages, the legal notice, the movies and the point conversions.
public sealed partial class Gacha3
{
    /// <summary>The card chosen in the card list of an exchange or a select ticket; 0 when none was chosen.</summary>
    int point_select_card;

    NoticeWindow.Notice_Detail.DummyType SelectNoticeDialogType = NoticeWindow.Notice_Detail.DummyType.none;

    /// <summary>The movie of the background in the middle of the slide show, when it has one.</summary>
    IEnumerator GachaMovieStep()
    {
        if (activeSlot.Count == 0)
            yield break;
        int count = activeSlot.Count;
        int id = m_StillBg.Length < 2 ? 0 : activeSlot[(count + ImgNum) % count];
        if (id <= 0 || masterData_.mGachaBg.Get2(id) is not { movieFlag: true })
            yield break;
        yield return DriveSubScene<GachaMovie>(movie => movie.movie_ids = [id]);
    }

    /// <summary>The statutory sales terms of the goods about to be bought, from the jewel confirmations.</summary>
    IEnumerator TokushoStep()
    {
        Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        if (masterData_.mGachaGoods.Get(selectGachaGoodsID_) is not { } goods)
            yield break;
        var texts = masterData_.mUtility;
        var end = SalesEndOf(goods);
        yield return DriveSubScene<SimpleScrollDialog>(dialog =>
        {
            dialog.m_Title = texts.special_commercial_code_title;
            dialog.AddText(
                Entry.TITLE,
                string.Format(texts.special_commercial_code_text_11, goods.webpage_goods_name.Replace('|', ' '))
            );
            dialog.AddText(
                Entry.TITLE,
                string.Format(texts.special_commercial_code_text_21, Util.CommaString(goods.Price))
            );
            dialog.AddText(Entry.DETAIL, texts.special_commercial_code_label_30, texts.special_commercial_code_text_31);
            dialog.AddText(Entry.DETAIL, texts.special_commercial_code_label_40, texts.special_commercial_code_text_41);
            if (end is { } date)
                dialog.AddText(
                    Entry.DETAIL,
                    texts.special_commercial_code_label_51,
                    string.Format(texts.special_commercial_code_text_51, date.ToYMDhmString())
                );
            else
                dialog.AddText(
                    Entry.DETAIL,
                    texts.special_commercial_code_label_50,
                    texts.special_commercial_code_text_50
                );
            dialog.AddText(Entry.DETAIL, texts.special_commercial_code_label_60, texts.special_commercial_code_text_61);
        });
    }

    /// <summary>The end of the goods' sale: its end date, else the account-age or campaign limit; none without any.</summary>
    internal static Date? SalesEndOf(MGachaGoods.One goods)
    {
        var user = UserData.Get();
        if (goods.end_date is { } end)
            return end;
        // Japanese time, as the campaign limit below: the account-age limit would otherwise end nine hours early.
        if (goods.time_limit_hour >= 1)
            return Date.InJapan(user.game_start_time + (long)goods.time_limit_hour * ConstData.HOUR_S);
        if (goods.campaign_limit_hour >= 1 && user.CheckCampaign(goods.campaign_id) is >= 1 and var start)
            return Date.InJapan(start + goods.campaign_limit_hour);
        return null;
    }

    /// <summary>Says how the points of ended gachas were turned into money, one dialog each, then sets the money once.</summary>
    IEnumerator GachaConvDialog()
    {
        if (userData_.gachaConvs is not { } convs)
            yield break;
        Small.gachaDialogBg.SetActive(true);
        foreach (var conv in convs.list)
            yield return Small.m_GachaPointExchangeDialog.Update(conv.pt, conv.mny);
        Small.gachaDialogBg.SetActive(false);
        userData_.SetMoney(convs.after_mny);
        userData_.gachaConvs = null;
    }

    /// <summary>The card list of an exchange or a select ticket; leaves the chosen card in <see cref="point_select_card"/>.</summary>
    IEnumerator CardPointSelectStep(List<int> cardIds, bool isSelectTicket)
    {
        point_select_card = 0;
        int chosen = -1;
        blurCamera_.Node.SetActive(true);
        yield return DriveSubScene<CardList>(list =>
        {
            list.IsListSelectMode = true;
            list.SetInfoText(masterData_.mGachaGoods.GetOne(selectGachaID_)?.name ?? "");
            list.SetCardIdList(cardIds);
            list.SetSelectFunc(cardId => chosen = cardId);
            if (isSelectTicket)
                list.SetTicketExchangeFlag(true);
            else
                list.SetPointExchangeFlag(true);
            list.SetTitle(isSelectTicket ? STR_TABLE.GACHA_HEADING_SELECT_TICKET : STR_TABLE.GACHA_HEADING_CARD_LIST);
        });
        if (chosen > 0)
            point_select_card = chosen;
        blurCamera_.Node.SetActive(false);
    }

    /// <summary>The select gacha is explained once, when the tutorial no longer holds the player to its path.</summary>
    internal bool EnableHowToSelectGacha =>
        !Tutorial.SealTransition && userData_.m_OneTimeSelectGachaStep == Tutorial.OneTimeStep.START;

    internal IEnumerator HowToSelectGachaStep()
    {
        yield return Wait.Seconds(0.5f);
        yield return HowToPlayStep(Tutorial.HowTo.SELECT_GACHA, true);
        yield return SetTutorialStep(
            Tutorial.SELECT_GACHA,
            (int)userData_.CheckOneTimeTutorialNext(ref userData_.m_OneTimeSelectGachaStep)
        );
    }

    IEnumerator SimpleWebgDialogStep(string title, string address, bool playSe, bool pre_pro)
    {
        if (playSe)
            Sound.Get().PlaySe(Sound.Se.OPEN);
        yield return DriveSubScene<SimpleWebDialog>(dialog =>
        {
            dialog.SetTitle(title);
            dialog.SetFlag(pre_pro);
            dialog.url = address;
        });
    }

    IEnumerator NoticeDialogStep(string address) =>
        DriveSubScene<NoticeDialog>(dialog =>
        {
            dialog.selectUrl = address;
            dialog.select_DummyType = SelectNoticeDialogType;
        });
}
