namespace KelvApp;

public sealed partial class CardScene
{
    const string Bloom = Base + "/underUi/Base/Blooming";
    public const int MaxStars = 7;

    /// <summary>How far the stars of a blooming have risen; the every-frame work takes it from START to MOVE.</summary>
    public enum BloomingEffectStep
    {
        NONE,
        START,
        MOVE,
        STATUSUP,
        END,
    }

    /// <summary>The bud beside the stars in blooming mode, which opens while a card blooms.</summary>
    sealed class TaviObject(Node obj)
    {
        readonly Node tavi_front = obj.Get("tavi/tavi_front");
        readonly Animator BloomingAnim = obj.Get<Animator>("tavi/tavi_front");

        public Node tavi { get; } = obj.Get("tavi");

        public void SetActive(bool active) => obj.SetActive(active);

        public IEnumerator PlayBloomingEff()
        {
            tavi_front.SetActive(true);
            yield return BloomingAnim.PlayToEnd("taviDefault");
        }

        public IEnumerator PlayBloomingEffEnd()
        {
            yield return BloomingAnim.PlayToEnd("taviOut");
            tavi_front.SetActive(false);
        }
    }

    BloomingEffectStep isStarEffectStep;
    TaviObject taviObject;

    int add_blooming;
    int send_Bp;
    List<MCardBloomingTables.One> BloomingItemTables = [];
    readonly List<int> changeNeedItemID = [];

    CardBase.BottomUi.BloomingUi bloomingUi => bottomUi.bloomingUi!;

    void BindBlooming()
    {
        bloomingUi.SetBtnPlus(BloomingPlus);
        bloomingUi.SetBtnMinus(BloomingMinus);
        // The grey button only looks different: the run says why nothing can be done.
        bloomingUi.SetBtnAwake(() => Request(MainExec.BLOOMING_USE));
    }

    /// <summary>A legend's card has nothing to bloom with: plus and minus do nothing at all.</summary>
    /// <returns>Whether a stage was added.</returns>
    bool BloomingPlus()
    {
        if (changeNeedItemID.Count == 0)
            return false;
        int old = add_blooming;
        mainExec_ = updateResult(1) ? MainExec.BLOOMING_UP : MainExec.BLOOMING_UP_ERROR;
        BloomingRedraw();
        return add_blooming > old;
    }

    void BloomingMinus()
    {
        if (changeNeedItemID.Count == 0)
            return;
        mainExec_ = MainExec.BLOOMING_DOWN;
        mainExec_ = updateResult(-1) ? MainExec.BLOOMING_DOWN : MainExec.BLOOMING_DOWN_ERROR;
        BloomingRedraw();
    }

    /// <summary>The bud rows and the left panel's values after the chosen stages.</summary>
    void BloomingRedraw()
    {
        SetBloomingParam(add_blooming, false);
        if (Card is { } card)
            leftUi.SetAfterStatus(card.limitOver + add_blooming, 0);
    }

    /// <summary>Entering the mode: the card's stages and buds, nothing chosen, and the grey awakening button.</summary>
    void InitCardStepBlooming()
    {
        InitList();
        InitBlooming();
        bloomingUi.SetAwake(false);
    }

    /// <summary>Clears the choice and redraws the panel.</summary>
    void InitBlooming()
    {
        (add_blooming, send_Bp) = (0, 0);
        SetBloomingParam(0, true);
        updateResult(0);
    }

    /// <summary>The common bud, and the member's own bud when the stages ask for one; a legend needs neither.</summary>
    void InitList()
    {
        changeNeedItemID.Clear();
        if (Card is not { } card)
            return;
        BloomingItemTables = Master.mCardBloomingTables.Get(card.master.rarity) ?? [];
        changeNeedItemID.Add(Master.mUtility.CommonBloomingItemId);
        var member = Master.mChara.Get(card.chara_id);
        if (BloomingItemTables.Exists(row => row.unique > 0) && member is not null)
            changeNeedItemID.Add(member.blooming_item);
        if (member?.legend == true)
            changeNeedItemID.Clear();
    }

    /// <summary>The card's bonus in the events running now, the latest started first; 0 outside them.</summary>
    public static int GetSpecialAttackBonus(HaveCard card) =>
        MasterData.Get().mEventBonusCard?.GetCardBonusValue(card.card_id, card.limitOver) ?? 0;

    /// <summary>What <paramref name="add"/> stages from the card's count need of one kind of bud.</summary>
    public static int GetBlooming(IReadOnlyList<MCardBloomingTables.One> stages, int count, int add, int type) =>
        add < 1 ? 0 : stages.Skip(count).Take(add).Sum(row => row.getItemNum(type));

    /// <summary>The coins of <paramref name="add"/> stages from a count, scaled by the campaign rate once.</summary>
    public static int BloomPrice(IReadOnlyList<MCardBloomingTables.One> stages, int count, int add, int rate) =>
        add <= 0 ? 0 : CoinPrice(stages.Skip(count).Take(add).Sum(row => (long)row.coin), rate);

    int GetBlooming(int add, int type) =>
        Card is { } card ? GetBlooming(BloomingItemTables, card.limitOver, add, type) : 0;

    /// <summary>Changes the number of stages chosen within what the card can still bloom.</summary>
    /// <returns>Whether the number changed.</returns>
    bool updateResult(int add)
    {
        if (Card is not { } card)
            return true;
        int old = add_blooming;
        add_blooming += add;
        int top = card.master.limit_over_count;
        if (add > 0 && add_blooming + card.limitOver >= top)
            add_blooming = top - card.limitOver;
        if (add_blooming < 0)
            add_blooming = 0;
        bloomingUi.SetStar(card.limitOver, add_blooming);
        send_Bp = bloomingUi.SetNeedBpNum(card, BloomingItemTables, card.limitOver, add_blooming);
        bool enough = changeNeedItemID
            .Select((id, type) => (id, need: GetBlooming(add_blooming, type)))
            .All(item => item.need <= 0 || User.GetHaveItem(item.id)?.num >= item.need);
        // The coins only colour the price here; the run checks them.
        bloomingUi.SetAwake(enough && card.limitOver < top && add_blooming > 0);
        bloomingUi.ButtonUpdate();
        if (add_blooming == old)
            return false;
        Sound.Get().LoadAndPlaySe(m_SystemSESvrAssetMgr!, Sound.Se.ADD_ITEM_BUTTON);
        return true;
    }

    /// <summary>The rows of the buds that <paramref name="addNum"/> stages need; with <paramref name="AllSet"/> also their names and icons.</summary>
    void SetBloomingParam(int addNum, bool AllSet)
    {
        if (Card is null)
            return;
        for (int row = 0; row < bloomingUi.ItemRows; row++)
            bloomingUi.SetActive(false, row);
        for (int row = 0; row < Math.Min(changeNeedItemID.Count, bloomingUi.ItemRows); row++)
        {
            if (Master.mItem.Get(changeNeedItemID[row]) is not { } item)
                continue;
            bloomingUi.SetActive(true, row);
            if (AllSet)
            {
                bloomingUi.SetItemName(item.name, row);
                int index = row;
                Root.Get()
                    .m_CardSvrAssetMgr.LoadTexture(
                        m_Reserve,
                        Address.ItemIcon(item.item_id),
                        texture => bloomingUi.SetItemTex(texture, index),
                        20 + row
                    );
            }
            bloomingUi.SetItemNum(GetBlooming(addNum, row), User.HaveItemNum(item.item_id), row);
        }
    }

    /// <summary>Checks, sends the blooming, lights the new stars and compares the card before and after.</summary>
    IEnumerator BloomingRun()
    {
        if (changeNeedItemID.Count == 0)
        {
            yield return NormalDialogStep(STR_TABLE.BLOOMING_HEADING_ERROR1, STR_TABLE.BLOOMING_CONTENT_ERROR1);
            ItemSelectEffect(false);
            yield break;
        }
        if (add_blooming < 1)
        {
            yield return Card?.limitOver >= MaxStars
                ? NormalDialogStep("覚醒回数上限", "覚醒回数の上限に達しています。")
                : NormalDialogStep(STR_TABLE.BLOOMING_HEADING_ERROR0, STR_TABLE.BLOOMING_CONTENT_ERROR0);
            ItemSelectEffect(false);
            yield break;
        }
        var lacking = changeNeedItemID
            .Select((id, type) => (id, need: GetBlooming(add_blooming, type)))
            .Where(item => User.HaveItemNum(item.id) < item.need)
            .ToList();
        if (User.money < send_Bp || lacking.Count > 0)
        {
            yield return CardSceneCheckDialog(
                [.. lacking.Select(item => item.id)],
                [.. lacking.Select(item => item.need)],
                User.money < send_Bp ? send_Bp : 0,
                false
            );
            if (m_CommonStatus < 1)
                ItemSelectEffect(false);
            yield break;
        }
        PlaySe(Sound.Se.CATEGORY_OK);
        if (Card is not { } card)
        {
            Util.Tr("MainExec.BLOOMING_USE_ERR:CARD_NULL_" + selectPracticeCardSlot_);
            ItemSelectEffect(false);
            yield break;
        }
        SetCommonFilter(true);
        cardBase.setStatus(true, true);
        bloomingUi.InitPlusFlag();
        var send = new DBConnect.LimitOverCardSend
        {
            baseSlotID = selectPracticeCardSlot_,
            limitOver = add_blooming,
            spendMoney = send_Bp,
            spendItems =
            [
                .. changeNeedItemID
                    .Select((id, type) => new DBConnect.ConnectItem(id, GetBlooming(add_blooming, type)))
                    .Where(item => item.qty > 0),
            ],
        };
        var bfor = BloomingResult.ResultStatus.Of(card);
        var connect = DBConnect.Get();
        yield return connect.LimitOverCard(send);
        if (!connect.IsCompleted)
        {
            yield return RefusedSendStep(connect);
            SetCommonFilter(false);
            if (m_CommonStatus < 1)
                ItemSelectEffect(false);
            yield break;
        }
        SendAchievement(connect.m_ResponseJson);
        LeftChara.EndEmo(MiniChara.EMO_PRACTICE);
        LeftChara.SetFace(MiniChara.FACE_DEFAULT);
        LeftChara.FaceUnLock();
        ShowPracticeUpEffect(false);
        var limitOverCardReceive = new DBConnect.LimitOverCardReceive(connect.m_ResponseJson);
        int limitOverVal = limitOverCardReceive.aflmov - limitOverCardReceive.bflmov;
        int nowLimit = card.limitOver;
        foreach (var item in limitOverCardReceive.spendItems)
            User.SetItem(item.id, item.qty);
        leftUi.CardThumbnail.ShowAfterStatus(false);
        // The buds fly into the bud beside the stars, which then opens.
        yield return effParticles[0].LoadParticleSystemEffect(3, false);
        if (changeNeedItemID.Count > 1)
            yield return effParticles[1].LoadParticleSystemEffect(3, true);
        yield return Wait.Seconds(0.6f);
        yield return taviObject.PlayBloomingEff();
        yield return EffectAnimPlay(
            STR_TABLE.BLOOMING_TXT_NAME,
            EffectSEType.BLOOMING,
            bScreenEffect: false,
            bSkillRoad: false
        );
        ReleaseParticleSystemEffects();
        yield return GachaEffect(card.card_id, limitOverCardReceive.bflmov, limitOverCardReceive.aflmov);

        Util.Tr($"BLOOMING__START__{nowLimit}___{limitOverVal}");
        for (int step = 0; step < limitOverVal; step++)
        {
            card.AddLimitOver(1);
            cardBase.setStatus(false, false);
        }
        miniCharaZone.SetFace(MiniChara.FACE_SMILE, true);
        miniCharaZone.SetFace(MiniChara.FACE_SMILE, false);
        isStarEffectStep = BloomingEffectStep.START;
        yield return Wait.Until(() => isStarEffectStep != BloomingEffectStep.START);
        isStarEffectStep = BloomingEffectStep.STATUSUP;
        cardBase.setStatus(false, false);
        if (Master.mSystemVoice.Get(card.chara_id, MSystemVoice.Type.LimitOver_1) is { } voice)
            Sound.Get().LoadAndPlayVoice(VoiceAssets, voice.address);
        add_blooming = 0;
        SetBloomingParam(0, false);
        updateResult(0);
        var after = BloomingResult.ResultStatus.Of(card);
        yield return Wait.Seconds(1);
        PracticeMiniCharaThanks(mtnTime: 0);

        yield return BloomingResultDialogStep(bfor, after);
        foreach (var (skillId, level) in User.UpdateLinkSkillLv())
            yield return LinkSkillLvupDialog(skillId, level);
        User.SetMoney(limitOverCardReceive.Bp);
        EndBloomingEffect();
        isStarEffectStep = BloomingEffectStep.NONE;
        miniCharaZone.SetFace(MiniChara.FACE_DEFAULT, true);
        miniCharaZone.SetFace(MiniChara.FACE_DEFAULT, false);
        bottomUi.InitStatus(cardMode);
        leftUi.CardThumbnail.ShowAfterStatus(true);
        cardBase.setStatus(false, false);
        SetCommonFilter(false);
        ItemSelectEffect(false);
    }

    /// <summary>The card shown as the gacha shows a card, with the stars it had and the stars it has now.</summary>
    IEnumerator GachaEffect(int cardId, int before, int after)
    {
        List<KelvApp.GachaEffect.GachaEffecList> entries = [];
        if (Master.mCard.Get(cardId) is not null)
            entries.Add(new(cardId, false, false, before, after));
        yield return KelvApp.GachaEffect.Show(this, entries, selfWipe: false, settings: show =>
            (show.isFromBlooming, show.isChangeImageFlag, show.isNormalWipe) = (true, true, true)
        );
        yield return Root.Get().WipeOut();
    }

    /// <summary>The stars' first frame: the member glows and both rejoice, once.</summary>
    void BloomingStarStep()
    {
        if (isStarEffectStep != BloomingEffectStep.START)
            return;
        SetBloomingEffect();
        LeftChara.SetMotion(CheerMotion, false, 0, MiniChara.FACE_SMILE, MiniChara.EMO_NONE, true);
        RightChara.SetMotion(RightHappyMotion, false, 0, MiniChara.FACE_SMILE, MiniChara.EMO_NONE, true);
        isStarEffectStep = BloomingEffectStep.MOVE;
    }

    IEnumerator BloomingResultDialogStep(BloomingResult.ResultStatus bfor, BloomingResult.ResultStatus after)
    {
        var dialog = CreateSubScene<BloomingResult>();
        dialog.m_SelectSlot = selectPracticeCardSlot_;
        dialog.SetResultStatus(bfor, after);
        yield return dialog.Drive();
        ReleaseSubScene(dialog);
    }
}
