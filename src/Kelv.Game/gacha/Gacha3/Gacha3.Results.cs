namespace KelvApp;

public sealed partial class Gacha3
{
    /// <summary>A drawn prize as the reply named it, in reply order.</summary>
    public sealed class GetGacha
    {
        /// <summary>No step of blooming: the copy was new, or changed nothing.</summary>
        public const int NoBloom = 0;

        /// <summary>The copy could bloom the card no further.</summary>
        public const int BloomMax = 100;

        /// <summary>The rarity given to a prize that is no card.</summary>
        public const int NoCardRarity = 100;

        public int prize_id;
        public int card_id;
        public int item_id;
        public int item_num;
        public int mny;
        public int rare;

        /// <summary><see cref="NoBloom"/>, the bloom count that this copy reached (1 to 7), or <see cref="BloomMax"/>.</summary>
        public int bloomin;
        public bool new_open;
        public bool to_giftbox;

        public GetGacha() { }

        public GetGacha(int card_id, int item_id, int item_num, int rare, int mny, int prize_id)
        {
            (this.card_id, this.item_id, this.item_num, this.rare, this.mny, this.prize_id) = (
                card_id,
                item_id,
                item_num,
                rare,
                mny,
                prize_id
            );
        }
    }

    /// <summary>One entry of a draw's results, as the presentation and the result dialog show it.</summary>
    public sealed class GachaCard(
        int card_id,
        bool is_new,
        int item_id,
        int item_num,
        bool new_open,
        bool to_giftbox,
        int BloomingVal,
        int mny,
        int prize_id
    )
    {
        public int card_id { get; set; } = card_id;

        /// <summary>New to the player, at its first place in this list.</summary>
        public bool is_new { get; set; } = is_new;
        public bool bild { get; set; }
        public int item_id { get; set; } = item_id;
        public int item_num { get; set; } = item_num;
        public int slot_id { get; set; }
        public bool new_open = new_open;
        public bool to_giftbox = to_giftbox;
        public int mny { get; set; } = mny;
        public int prize_id { get; set; } = prize_id;
        public int BloomingVal { get; set; } = BloomingVal;
    }

    /// <summary>A prize of a past draw.</summary>
    public sealed class GachaDrops
    {
        public GachaDrops(int gacha_id, int date, int cdid, int itid, int itqty, int mny)
        {
            this.gacha_id = gacha_id;
            // The server counts in Unix seconds; the history shows Japan time.
            this.date = Date.InJapan(date);
            (this.cdid, this.itid, this.itqty, this.mny) = (cdid, itid, itqty, mny);
        }

        /// <summary>The goods of the draw.</summary>
        public int gacha_id { get; }
        public Date date { get; }
        public int cdid { get; }
        public int itid { get; }
        public int itqty { get; }
        public int mny { get; }
    }
}

// What was drawn is shown: the bus for a draw of several cards, each card's reveal, then the list of results.
public sealed partial class Gacha3
{
    const float BusFadeSeconds = 0.33f;
    const string WipeAsset = "qrwTool/GachaEffect/Spine/GachaWipe";

    /// <summary>One thumbnail of the result list, loaded before the list opens.</summary>
    public sealed class GachaResultImg(string address, Texture? Img)
    {
        public Texture? Img = Img;
        public string address = address;
    }

    readonly List<GachaResultImg> cardImg = [];

    /// <summary>The goods button of the goods drawn again from the result list.</summary>
    int selectedGahcaGoodsIDIndex_;

    /// <summary>The holder of the wipe between draws; the wipe is lent to each presentation in turn.</summary>
    Node WipeParentObject = null!;
    Skeleton? WipeSpine;

    List<GachaCard> resultCards_ => Draws.resultCards_;

    /// <summary>Plays the presentation of what was drawn: the bus for a normal draw that is no friend draw, then the cards.</summary>
    IEnumerator GachaOutEffect(bool isEffectOnly = false)
    {
        m_Common?.SetCommonActive(false);
        int gachaId = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        int type = masterData_.mGachaCase.Get(gachaId)?.type ?? MGachaGoods.Type.PREMIUM;
        if (type != MGachaGoods.Type.FRIEND && !isEffectOnly)
        {
            yield return Root.Get().FadeOut(BusFadeSeconds);
            yield return BusStep();
        }
        else if (resultCards_.Exists(result => masterData_.mCard.Get(result.card_id) is not null))
            yield return CardGetStep(backMode: false);
        m_Common?.SetCommonActive(true);
    }

    IEnumerator BusStep()
    {
        var root = Root.Get();
        root.SetConnectingEffect(true);
        backGroundObj.SetActive(false);
        var bus = CreateSubScene<DrawGachaEffect>();
        bus.InitGachaCards();
        bus.isMoiveFlag = false;
        bus.SetWipeSpine(WipeSpine);
        bus.SetGachaType(resultCards_.Count < LOT_COUNT_10 + 1 ? LOT_COUNT_10 : LOT_COUNT_30);
        for (int i = 0; i < resultCards_.Count; i++)
        {
            var result = resultCards_[i];
            if (masterData_.mCard.Get(result.card_id) is not { } card)
                continue;
            if (i == 0 && card.rarity == CardRarity.SSR && result.is_new)
                bus.isMoiveFlag = true;
            bus.AddGachaCards(result.card_id);
        }
        yield return bus.Drive();
        bool backMode = bus.isMoiveFlag;
        root.SetConnectingEffect(true);
        yield return CardGetStep(backMode, () => ReleaseSubScene(bus));
    }

    IEnumerator CardGetStep(bool backMode, SimpleFunc? afterCreate = null)
    {
        var show = CreateSubScene<GachaEffect>();
        show.BackMode = backMode;
        show.InitList();
        show.SetWipeSpine(WipeSpine);
        afterCreate?.Invoke();
        foreach (var result in resultCards_)
        {
            if (masterData_.mCard.Get(result.card_id) is not { } card)
                continue;
            show.gachaEffecLists.Add(
                new GachaEffect.GachaEffecList(
                    result.card_id,
                    result.is_new && card.rarity > CardRarity.SR,
                    result.is_new,
                    result.BloomingVal - 1,
                    result.BloomingVal
                )
            );
        }
        yield return show.Drive();
        ResetWipeSpineParent();
        ReleaseSubScene(show);
    }

    /// <summary>Takes the wipe back from a presentation before it goes.</summary>
    void ResetWipeSpineParent()
    {
        if (WipeSpine is null)
            return;
        WipeSpine.Node.SetParent(WipeParentObject);
        Util.SetLayer(WipeSpine.Node, ConstData.defaultLayerName);
    }

    /// <summary>The thumbnail of each result: money, an item or a card.</summary>
    IEnumerator LoadCardImage()
    {
        UnLoadCardImg();
        for (int i = 0; i < resultCards_.Count; i++)
        {
            var result = resultCards_[i];
            string address =
                result.mny >= 1 ? Address.CommonIcon(masterData_.mUtility.common_icon_money)
                : result.item_id >= 1 ? Address.ItemIcon(result.item_id)
                : Address.CardIcon(result.card_id, 1);
            var img = new GachaResultImg("", null);
            cardImg.Add(img);
            LoadAddressableIconTexture(i + 1, img, address);
            Util.Tr($"ADD_cardImg__{i}____{address}");
            img.address = address;
        }
        yield return Wait.While(m_Reserve.Any);
        if (m_GachaSvrAssetMgr.ErrorAny())
            yield return DownloadErrorDialogStep();
    }

    /// <summary>Queues the load of a result picture under a load key; it is kept with the picture when it comes.</summary>
    void LoadAddressableIconTexture(int key, GachaResultImg img, string address) =>
        m_Reserve.Add(key, m_GachaSvrAssetMgr.ReserveLoadTexture(address, texture => img.Img = texture));

    /// <summary>As above, and the picture is shown in <paramref name="img_tex"/> too when it comes.</summary>
    void LoadAddressableIconTexture(int key, RawImage img_tex, GachaResultImg img, string address) =>
        m_Reserve.Add(key, m_GachaSvrAssetMgr.ReserveLoadTexture(address, texture =>
            {
                img.Img = texture;
                img_tex.Texture = texture;
            }));

    void UnLoadCardImg()
    {
        foreach (var img in cardImg)
            m_GachaSvrAssetMgr.Unload(img.address);
        cardImg.Clear();
    }

    void InitResult(GachaResultDialog dialog)
    {
        if (isTutorialGachaMode_)
            (dialog.dialogType_, dialog.title_, dialog.okBtnText_) = (
                GachaResultDialog.DialogType.NORMAL,
                "ガチャ結果",
                "ＯＫ"
            );
        else
        {
            (dialog.dialogType_, dialog.title_) = (GachaResultDialog.DialogType.CHECK, "ガチャ結果");
            dialog.SetYesNoBtnText("もう一度", "戻る");
        }
        bool omake = !Tutorial.SealGachaOmake && CheckOmake();
        dialog.InitResult(resultCards_.Count, omake);
        for (int i = 0; i < resultCards_.Count; i++)
        {
            var result = resultCards_[i];
            bool isItem = result.item_id >= 1;
            dialog.SetThumbnailInfo(
                i,
                isItem ? result.item_id : result.card_id,
                isItem,
                isItem ? result.is_new : result.new_open,
                isItem ? 0 : result.card_id,
                !isItem && result.to_giftbox,
                result.item_id,
                result.item_num,
                cardImg[i].Img,
                result.mny,
                isItem ? 0 : result.BloomingVal
            );
        }
        Draws.GatherBlooms();
        if (Draws.bloomingDialogList is { cards.Count: > 0 } or { item_ids.Count: > 0 })
            dialog.bloomingDialogList.copy(Draws.bloomingDialogList);
    }

    /// <summary>The bonus mark: the goods has bonuses, and the player stands at one of their steps.</summary>
    bool CheckOmake()
    {
        if (masterData_.mGachaOmake?.Get(selectGachaGoodsID_) is not { Count: > 0 } bonuses)
            return false;
        if (masterData_.mGachaOmake.GetLastStep(selectGachaGoodsID_) < 1)
            return true;
        int step = userData_.GetGachaOmakeStep(selectGachaGoodsID_);
        return bonuses.Exists(bonus => bonus.step_order == step);
    }

    /// <summary>Lists what a normal draw gave, and acts on the answer: draw again, confirm the tutorial's draw, or close.</summary>
    IEnumerator ResultStep()
    {
        var dialog = CreateSubScene<GachaResultDialog>();
        dialog.start_blooming = Draws.start_blooming;
        var goods = masterData_.mGachaGoods.Get(selectGachaGoodsID_);
        dialog.RunOk = !(
            goods is { buy_limit: > 0 }
            && userData_.GetGachaInfo(goods.goods_id) is { } drawn
            && drawn.LimitCnt >= goods.buy_limit
            && goods.goods_id != DailyScout.NORMALSCOUT
        );
        if (isTutorialGachaMode_)
        {
            dialog.SetIsIgnoreCardDetail(false);
            dialog.SetIsIgnoreOkSoundEffect(true);
            dialog.IsTutorialMode = true;
        }
        yield return LoadCardImage();
        InitResult(dialog);

        bool released = false;
        while (true)
        {
            ResetAchievemetHold();
            yield return dialog.Drive();
            if (dialog.m_CommonStatus > 0)
            {
                m_CommonStatus = dialog.m_CommonStatus;
                yield break;
            }
            if (!isTutorialGachaMode_)
                break;
            dialog.SetPushInstantlyShowThumnails(false);
            if (dialog.result == GachaResultDialog.Result.NG)
            {
                bool confirm = false;
                yield return YesNoDialogStep(
                    new(
                        "スカウトの確定",
                        "メンバーを確定しますか？",
                        "チュートリアルスカウトは",
                        "再度スカウトが出来ます。"
                    ),
                    () => confirm = true,
                    "ＯＫ",
                    "スカウトする"
                );
                if (!confirm)
                {
                    dialog.SetPushInstantlyShowThumnails(true);
                    continue;
                }
                yield return TutorialConfirmStep();
            }
            else if (dialog.result == GachaResultDialog.Result.OK)
                gachaReplay_ = true;
            break;
        }

        if (!isTutorialGachaMode_ && dialog.result == GachaResultDialog.Result.OK)
        {
            ReleaseResult(dialog);
            released = true;
            if (selectGachaGoodsID_ == DailyScout.NORMALSCOUT && goods is not null)
                SelectRegularGoodsOfSize(goods.LotCount);
            backGroundObj.SetActive(true);
            yield return ConfirmDialogStep(() => gachaReplay_ = true, Friend: false);
        }
        if (!released)
            ReleaseResult(dialog);
        foreach (var (skillId, level) in userData_.UpdateLinkSkillLv())
            yield return LinkSkillLvupDialog(skillId, level);
    }

    /// <summary>Lists what a ticket, select-ticket or scout-point draw gave; there is no drawing again from it.</summary>
    IEnumerator ResultPointStep()
    {
        var dialog = CreateSubScene<GachaResultDialog>();
        dialog.RunOk = false;
        dialog.start_blooming = Draws.start_blooming;
        yield return LoadCardImage();
        ResetAchievemetHold();
        InitResult(dialog);
        yield return dialog.Drive();
        if (dialog.m_CommonStatus < 1)
            ReleaseResult(dialog);
        else
            m_CommonStatus = dialog.m_CommonStatus;
    }

    void ReleaseResult(GachaResultDialog dialog)
    {
        ReleaseSubScene(dialog);
        UnLoadCardImg();
    }

    /// <summary>The daily draw is drawn again as the first regular goods of the row that draws as many.</summary>
    void SelectRegularGoodsOfSize(int lotCount)
    {
        for (int index = 0; index < NUM_OF_GACHA_GOODS_BUTTONS; index++)
        {
            int goodsId = gachaGoodsButtonGachaGoodsIDs_[index];
            if (
                goodsId > 0
                && masterData_.mGachaGoods.Get(goodsId) is { buy_limit: 0 } regular
                && regular.LotCount == lotCount
            )
            {
                (selectGachaGoodsID_, selectedGahcaGoodsIDIndex_) = (goodsId, index);
                return;
            }
        }
    }
}
