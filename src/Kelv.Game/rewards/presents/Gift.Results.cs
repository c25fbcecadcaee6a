namespace KelvApp;

public sealed partial class Gift
{
    const int ResultPoolSize = 15;
    const int MostStars = 7;

    sealed record ResultWindows(Node Single, Node All, Node NoGet);

    ResultWindows resultWindows;
    ConfirmReceivedGiftExec confirmReceivedGiftExec_;
    bool isAllGetListMade;

    void BuildResultWindows()
    {
        var layer = ResultLayer;
        resultWindows = new(layer.Get("SingleGet6"), layer.Get("AllGet8"), layer.Get("NoGet"));
        foreach (string group in (string[])["Icon", "card", "coin"])
            resultWindows.Single.Get(group).SetActive(false);
    }

    /// <summary>Shows what was received and waits until it is closed.</summary>
    IEnumerator ConfirmRecieveGiftStep(bool allReceived)
    {
        confirmReceivedGiftExec_ = ConfirmReceivedGiftExec.NONE;
        ResultLayer.SetActive(true);
        InitConfirmRecieveGift();

        Node shown;
        if (receivedGiftListInfos_.Count > 1 || (receivedGiftListInfos_.Count == 1 && !allReceived))
            shown = ShowAllGet(allReceived);
        else
            shown = ShowSingleGet(receivedGiftListInfos_[0]);
        yield return UIHelper.WaitAnimation(shown.Get<Animator>(), "In");

        while (confirmReceivedGiftExec_ != ConfirmReceivedGiftExec.CLOSE)
        {
            if (Util.IsPressEscape())
                confirmReceivedGiftExec_ = ConfirmReceivedGiftExec.CLOSE;
            yield return null;
        }
        PlaySe(Sound.Se.CHOICE);
        yield return DialogAnim(shown.Get<Animator>(), shown);
        if (TutoDialogParent is not null)
        {
            // The lesson lifted the button out of the window, above the mask.
            var ok = TutoCanvas.Get("Mask/Btn_OK");
            ok.SetParent(TutoDialogParent, keepWorld: true);
            TutoDialogParent = null;
            TutoCanvas.Get("tuto_push").SetActive(false);
        }
        FinishConfirmRecieveGift();
    }

    void InitConfirmRecieveGift()
    {
        receivedGiftListInfos_.Clear();
        List<GiftInfo> copies = [];
        foreach (int slot in receivedIds_)
        {
            if (giftBoxListInfos_.Find(info => info.id == slot) is { } row)
                copies.Add(new GiftInfo(row));
            else
            {
                Util.Tr($"present {slot} was received but not shown");
                if (userData_.giftItem.GetValueOrDefault(slot) is { } record)
                    copies.Add(CreateGiftInfo(slot, record));
            }
        }
        foreach (var copy in copies.OrderBy(copy => copy.id))
            AddReceivedGiftListInfos_(copy);
    }

    /// <summary>Items of one kind, and jewels, money or friend points, add up into one row.</summary>
    void AddReceivedGiftListInfos_(GiftInfo copy)
    {
        var same = copy.Type switch
        {
            GiftInfo.GiftTypeItem => receivedGiftListInfos_.Find(row =>
                row.Type == GiftInfo.GiftTypeItem && row.val_ == copy.val_
            ),
            GiftInfo.GiftTypeDia or GiftInfo.GiftTypeMoney or GiftInfo.GiftTypeFp => receivedGiftListInfos_.Find(row =>
                row.Type == copy.Type
            ),
            _ => null,
        };
        if (same is not null)
            same.number += copy.number;
        else
            receivedGiftListInfos_.Add(copy);
    }

    Node ShowAllGet(bool allReceived)
    {
        var (window, list) = (resultWindows.All, resultWindows.All.Get("ScrollV/ScrollV"));
        resultWindows.Single.SetActive(false);
        resultWindows.NoGet.SetActive(false);
        window.SetActive(true);
        var scroll = list.Get<QRWScrollView>("Scroll");
        if (!isAllGetListMade)
            scroll.Initialize(list, receivedGiftListInfos_.Count, FillAllGet, NodeCnt: ResultPoolSize);
        else
            scroll.resize(receivedGiftListInfos_.Count, FillAllGet, ResultPoolSize);
        isAllGetListMade = true;
        window.Get<Text>("txt_Info").Value = allReceived
            ? STR_TABLE.PBOX_CONTENT_OVER_LIMIT1
            : $"{STR_TABLE.PBOX_CONTENT_OVER_LIMIT1}\n{STR_TABLE.PBOX_CONTENT_OVER_LIMIT2}";
        window
            .Get<QRWCommonButton>("Btn_close/button_019_normal")
            .SetOnClick(() => confirmReceivedGiftExec_ = ConfirmReceivedGiftExec.CLOSE);
        return window;
    }

    void FillAllGet(int slot, int index, Node node)
    {
        if (index >= receivedGiftListInfos_.Count)
            return;
        var row = receivedGiftListInfos_[index];
        SetGiftText(node, row.name, row.number);
    }

    /// <summary>One row of the all-received list.</summary>
    static void SetGiftText(Node node, string name, int number)
    {
        node.Get<Text>("AllGetOne/txt_ItemName").Value = name;
        // Counts in reward lists read "×n", as the game's other lists of things given show them.
        node.Get<Text>("AllGetOne/txt_ItemNum").Value =
            number >= 1 ? string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CammaText(number)) : "";
    }

    Node ShowSingleGet(GiftInfo row)
    {
        var window = resultWindows.Single;
        window.SetActive(true);
        resultWindows.All.SetActive(false);
        resultWindows.NoGet.SetActive(false);
        SetInfo(window, row);
        var cardImage = window.Get<RawImage>(SingleCardPath + "/IconButton/Button/Normal");
        cardImage.Texture = null;
        bool isCard = row.Type is GiftInfo.GiftTypeCard or GiftInfo.GiftTypeAssistCard;
        row.LoadTexture(
            this,
            m_SvrAssetMgr,
            isCard ? cardImage : window.Get<RawImage>("Icon/Frame/icon_000_present"),
            window.Get<ImageControl>(SingleCardPath + "/IconButton/imgctl_006")
        );
        var ok = window.Get("Btn_OK");
        ok.Get<QRWCommonButton>("button_036_normal")
            .SetOnClick(() => confirmReceivedGiftExec_ = ConfirmReceivedGiftExec.CLOSE);
        if (userData_.m_TutorialStep is Tutorial.Step.GET_GIFT_DIALOG or Tutorial.Step.GET_GIFT_DIALOG_SELECT)
        {
            // Above the mask, so that the lesson's only way on stays within reach.
            TutoCanvas.SetActive(true);
            TutoCanvas.Get("Copy").SetActive(true);
            TutoCanvas.Get("Mask").SetActive(true);
            TutoDialogParent = ok.Parent;
            ok.SetParent(TutoCanvas.Get("Mask"), keepWorld: true);
            // From the right: above the button it would cover the message's last line.
            PointTutorialAt(ok, new(ok.Size.X / 2 + 44, 0), -90);
        }
        return window;
    }

    const string SingleCardPath = "card/GachaResultIcon/Card/icon_002_charathum";

    void SetInfo(Node window, GiftInfo row)
    {
        window.Get<Text>("txt_Info").Value = string.Format(STR_TABLE.PBOX_FMT_SINGLE_GET, row.name);
        foreach (string group in (string[])["Icon", "card", "coin"])
            window.Get(group).SetActive(false);
        string count = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CammaText(row.number));
        switch (row.Type)
        {
            case GiftInfo.GiftTypeMoney:
                window.Get("coin").SetActive(true);
                window.Get("coin/txt_itemNum").SetActive(row.number >= 1);
                window.Get<Text>("coin/txt_itemNum").Value = count;
                break;
            case GiftInfo.GiftTypeCard or GiftInfo.GiftTypeAssistCard:
                window.Get("card").SetActive(true);
                int blooms =
                    row.Type == GiftInfo.GiftTypeCard
                        ? userData_.GetHaveCardId(row.val_)?.limitOver ?? 0
                        : userData_.haveAssistCard.Values.FirstOrDefault(card => card.card_id == row.val_)?.limitOver
                            ?? 0;
                var stars = window.Get(SingleCardPath + "/AwakeningStar");
                stars.SetActive(blooms > 0);
                for (int star = 1; star <= MostStars; star++)
                    stars.Get<ImageControl>($"icon_00{star}_on").Change(star <= blooms ? 0 : 1);
                break;
            default:
                window.Get("Icon").SetActive(true);
                window.Get("Icon/txt_ItemNum_1").SetActive(row.number >= 1);
                window.Get("Icon/label_069_normal").SetActive(row.number >= 1);
                window.Get<Text>("Icon/txt_ItemNum_1").Value = count;
                break;
        }
    }

    static IEnumerator DialogAnim(Animator anim, Node window)
    {
        anim.Play("Out");
        yield return null;
        yield return Wait.Until(() => anim.HasFinished);
        window.SetActive(false);
    }

    void FinishConfirmRecieveGift()
    {
        receivedGiftListInfos_.Clear();
        ResultLayer.SetActive(false);
    }
}
