/*
 * Runs the card tab of the gallery, with one sub-tab for member cards and one for assist cards.
 * CreateCardDict has to run before InitCard, which builds both id lists from it and creates the
 * scroll view; the scroll then calls back to fill pooled rows of seven icons from the list shown.
 * Taps only store a request in m_CardExec, m_CardShowExec or m_CardDialogExec. CardStep carries
 * out the first kind and clears it when done, while ShowCardStep and NoCardDialogStep poll the
 * other two as long as a picture or dialog is open. Many methods branch on IsAssistTab, so the tab
 * has to be switched before lists, counts or labels are refreshed.
 */
using System.Globalization;
using static KelvApp.CardFilterDialog.GalleryCardSortFilter;

namespace KelvApp;

public sealed partial class GalleryScene
{
    /// <summary>
    /// Holds one request at a time, so a later tap replaces an earlier one that CardStep has not
    /// yet taken up.
    /// </summary>
    public enum CardExec
    {
        NONE = 0,
        SHOW_STILL = 1,
        DIALOG = 2,
        SORT_ORDER = 3,
        SORT = 4,
        TAB_CHARA = 5,
        TAB_ASSIST = 6,
    }

    /// <summary>
    /// CHANGE asks for the card's second picture, OK closes the view.
    /// </summary>
    public enum ShowCardExec
    {
        NONE = 0,
        CHANGE = 1,
        OK = 2,
    }

    public enum NoCardExec
    {
        NONE = 0,
        OK = 1,
    }

    /// <summary>Days during which a newly registered card is marked new.</summary>
    const int NEW_DAY = 14;

    /// <summary>
    /// Source of the member list. SetCardList reads it through GetSortAllCard, so a change here
    /// shows only after the list is built again.
    /// </summary>
    readonly OrderedDictionary<int, GCard> Card_Dict = [];
    readonly CardFilterDialog.GalleryCardSortFilter GCardFilter = new();
    /// <summary>
    /// Ids in the order shown, already filtered and, when m_CardSortOrder is false, reversed. The
    /// index in this list decides the row and place of an icon.
    /// </summary>
    readonly List<int> m_AllCardList = [];
    readonly List<int> m_AllAssistCardList = [];
    readonly AssistCardSortWindow.AssistCardSortFilter m_AssistCardSortFilter = new();
    bool m_AssistCardSortOrder = true;
    /// <summary>
    /// Card ids that GetSortAllCard leaves out even when they pass the filter.
    /// </summary>
    readonly List<int> m_SortExcludeList = [];
    /// <summary>
    /// The pooled rows, found by baseID. There are as many as the scroll initialises, not as many
    /// as the list has.
    /// </summary>
    readonly List<Node_gallery_card> m_NodeCardList = [];
    bool m_CardSortOrder = true;
    CardExec m_CardExec;
    ShowCardExec m_CardShowExec;
    NoCardExec m_CardDialogExec;
    int SelectedCardID;
    /// <summary>
    /// True while the open card still has a second picture to show. It decides what the back button
    /// asks for.
    /// </summary>
    bool m_isChangeImg;
    GalleryCard m_GalleryCard;
    NoGetCardDialog m_NoGetCardDialog;

    void CreateCardDict()
    {
        Card_Dict.Clear();
        foreach (var cardId in Master.mCard.GetCardIdList())
            if (Master.mCard.Get(cardId) is { } row)
                Card_Dict[cardId] = GCard.Create(row, User);
    }

    void InitCard()
    {
        m_CardExec = CardExec.NONE;
        m_CardShowExec = ShowCardExec.NONE;
        // Both lists have to be filled before CardRows below is evaluated, because the scroll is
        // created with that row count.
        SetCardList(true);
        m_GalleryCard.Scroll.Release();
        m_GalleryCard.CreateScroll(
            onNodeUpdateTopLayer_Card,
            onInitializeTopLayer_Card,
            onNodeInitializeTopLayer_Card,
            CardRows(),
            4,
            0
        );
        // Both direction buttons send the same request. CardStep flips the current order, so it
        // does not matter which of the two was shown.
        m_GalleryCard.SetStoLButton(() => Request(CardExec.SORT_ORDER));
        m_GalleryCard.SetLtoSButton(() => Request(CardExec.SORT_ORDER));
        m_GalleryCard.SetFilterButton(() => Request(CardExec.SORT));
        // The tab buttons set the request without a sound, because CardStep plays the tab sound
        // itself.
        m_GalleryCard.SetCharaTabButton(() => m_CardExec = CardExec.TAB_CHARA);
        m_GalleryCard.SetAssistTabButton(() => m_CardExec = CardExec.TAB_ASSIST);
        // The flag is read at the time of the tap, not here. For a card with a second picture the
        // first tap asks for it; by the next tap ShowCardStep has cleared the flag, so that one
        // closes.
        m_GalleryCard.SetBackButton(() => m_CardShowExec = m_isChangeImg ? ShowCardExec.CHANGE : ShowCardExec.OK);
        m_NoGetCardDialog.Button.SetOnClick(() => m_CardDialogExec = NoCardExec.OK);
        m_GalleryCard.SetSortButton(IsAssistTab ? m_AssistCardSortOrder : m_CardSortOrder);

        void Request(CardExec exec)
        {
            sound_.PlaySe(Sound.Se.CATEGORY_OK);
            m_CardExec = exec;
        }
    }

    bool IsAssistTab => m_GalleryCard.m_CardTab == GalleryCard.CardTab.ASSIST;

    /// <summary>The ids of the sub-tab shown.</summary>
    List<int> ShownCardList => IsAssistTab ? m_AllAssistCardList : m_AllCardList;

    /// <summary>
    /// Rounds up, so a partly filled row counts: 15 cards need (15 + 6) / 7 = 3 rows, 14 need 2,
    /// and none need 0.
    /// </summary>
    int CardRows() => (ShownCardList.Count + Node_gallery_card.NODE_NUM - 1) / Node_gallery_card.NODE_NUM;

    /// <summary>Lists the released cards of both sub-tabs, or only of the one shown.</summary>
    void SetCardList(bool both)
    {
        if (both || !IsAssistTab)
        {
            m_AllCardList.Clear();
            // GetSortAllCard sorts in ascending order; unreleased cards are dropped here, and the
            // direction is applied last by reversing the whole list.
            foreach (var cardId in GetSortAllCard(GCardFilter, Card_Dict, m_SortExcludeList))
                if (Master.mCard.Get(cardId) is { IsImplementation: true })
                    m_AllCardList.Add(cardId);
            if (!m_CardSortOrder)
                m_AllCardList.Reverse();
        }
        // While assist cards are sealed, or without their table, the assist list is left as it
        // was.
        if ((both || IsAssistTab) && !Tutorial.SealAssistCard && Master.mAssistCard is { } assists)
        {
            m_AllAssistCardList.Clear();
            foreach (var cardId in assists.GetSortFilterList(m_AssistCardSortFilter))
                if (assists.Get(cardId) is { IsImplementation: true })
                    m_AllAssistCardList.Add(cardId);
            if (!m_AssistCardSortOrder)
                m_AllAssistCardList.Reverse();
        }
        UpdateCardNum();
    }

    /// <summary>The member cards that pass the filter, in its order; the card id makes the order total.</summary>
    public static List<int> GetSortAllCard(
        CardFilterDialog.GalleryCardSortFilter filter,
        OrderedDictionary<int, GCard> cards,
        IReadOnlyCollection<int> excluded
    )
    {
        var charas = MasterData.Get().mChara;
        // Falls back to the character id when the character has no row, so the card still gets a
        // place in the order.
        int SortId(GCard card) => charas.dict.Find(card.chara_id)?.sort_id ?? card.chara_id;
        // A sort state not listed gives 0 for each card, which leaves the order to the keys after
        // it.
        long Key(GCard card) =>
            filter.sortState_ switch
            {
                SortType.RARITY => card.rarity,
                SortType.ATTR => card.attr,
                SortType.ADD_CARD => card.implementation,
                SortType.GET_INDEX => card.get_index,
                SortType.CHARA_ID => SortId(card),
                _ => 0,
            };
        // Ties are settled by rarity, character order, release and finally card id. Two cards of
        // equal rarity and character thus keep the same order on each call, and reversing the list
        // gives the exact opposite. Cards without a positive character id are left out.
        return
        [
            .. cards
                .Values.Where(card =>
                    card.chara_id > 0 && filter.ApplicableCard(card) && !excluded.Contains(card.card_id)
                )
                .OrderBy(Key)
                .ThenBy(card => card.rarity)
                .ThenBy(SortId)
                .ThenBy(card => card.implementation)
                .ThenBy(card => card.card_id)
                .Select(card => card.card_id),
        ];
    }

    void UpdateCardNum()
    {
        // Both numbers refer to the list after filtering: with 40 cards listed and 12 of them
        // held, the label gets 12 and 40.
        var list = ShownCardList;
        int held = IsAssistTab
            ? list.Count(cardId => User.GetHaveAssistCardFromCardId(cardId) is not null)
            : list.Count(cardId => User.GetHaveCardId(cardId) is not null);
        m_GalleryCard.Num.Value = string.Format(CultureInfo.InvariantCulture, STR_TABLE.SYS_FMT_RATE, held, list.Count);
        m_GalleryCard.SetNoCardActive(list.Count == 0);
    }

    /// <summary>
    /// The row count is taken from the list of the tab shown, so change the list or the tab before
    /// calling this.
    /// </summary>
    void CardRepaint()
    {
        m_GalleryCard.Scroll.resize(CardRows(), onNodeUpdateTopLayer_Card, 10, 0);
        m_GalleryCard.Repaint();
    }

    /// <summary>
    /// The scroll is making its rows anew. Old entries left in the list would take the low indexes,
    /// and updates would go to rows that are gone.
    /// </summary>
    void onInitializeTopLayer_Card(int poolSize) => m_NodeCardList.Clear();

    /// <summary>
    /// Rows are looked up by baseID later but are simply appended here, so this relies on the
    /// scroll initialising them in ascending order from 0.
    /// </summary>
    void onNodeInitializeTopLayer_Card(int baseID, Node node) =>
        m_NodeCardList.Add(new Node_gallery_card(node, m_GalleryCard.Scroll.GetScrollRect()));

    /// <summary>
    /// baseID is the pooled row to draw into, nodeID the row of the list it now stands for.
    /// Scrolling gives the same pooled row another nodeID, so each visible part of an icon has to
    /// be written again.
    /// </summary>
    void onNodeUpdateTopLayer_Card(int baseID, int nodeID, Node node)
    {
        if (baseID >= m_NodeCardList.Count)
            return;
        var row = m_NodeCardList[baseID];
        var list = ShownCardList;
        for (int place = 0; place < Node_gallery_card.NODE_NUM; place++)
        {
            var icon = row.nodes[place];
            // Row 2, place 3 shows entry 2 x 7 + 3 = 17.
            int index = nodeID * Node_gallery_card.NODE_NUM + place;
            // The last row may be short. With 15 cards, row 2 shows entry 14 in its first place
            // and hides the other six.
            if (index >= list.Count)
            {
                icon.SetActive(false);
                continue;
            }
            int cardId = list[index];
            icon.SetActive(true);
            // Covers the picture of the card this icon showed before, until the new one has
            // loaded.
            icon.icon_chara.Texture = Util.LoadDefaultSprite().Texture;
            // The key belongs to the icon and not to the card: pooled row 2, place 3 loads under
            // 18 whichever card is scrolled into it.
            var key = new ReserveKey(
                (baseID * Node_gallery_card.NODE_NUM + place + 1).ToString(CultureInfo.InvariantCulture)
            );
            if (IsAssistTab)
                FillAssistCardIcon(icon, cardId, key);
            else
                FillCardIcon(icon, cardId, key);
        }
    }

    void FillCardIcon(Node_gallery_card.NodeCardOne icon, int cardId, ReserveKey key)
    {
        // The list holds only ids whose row SetCardList has found, so the row is there.
        var card = Master.mCard.Get(cardId)!;
        LoadAddressableCardIcon(m_SvrAssetMgr, icon.icon_chara, cardId, 1, key);
        var held = User.GetHaveCardId(cardId);
        SetHeldLook(icon, held, held?.enableImageChange == true, slot => User.galley_cardopen_info.IsOpenedCard(slot));
        // Rarity and attribute count from 1 and the images from 0, so rarity 4 picks frame 3.
        icon.icon_frame.Change(card.rarity - 1);
        icon.SetProperty(card.attr - 1, false);
        // Holding for one second does the same as a tap, and fires once per hold.
        icon.Button.SetOnClick(() => OnCardTap(cardId)).SetOnHold(() => OnCardTap(cardId), seconds: 1, once: true);
    }

    void FillAssistCardIcon(Node_gallery_card.NodeCardOne icon, int cardId, ReserveKey key)
    {
        LoadAddressableAssistCardIcon(m_SvrAssetMgr, icon.icon_chara, cardId, key);
        // Assist cards pass false for the release mark, so it stays hidden for them.
        SetHeldLook(icon, User.GetHaveAssistCardFromCardId(cardId), false, slot =>
            User.galley_cardopen_info.IsOpenedAssistCard(slot)
        );
        // Without a master row the frame and instrument mark keep what the icon showed before;
        // picture, lock and tap are still set.
        if (Master.mAssistCard?.Get(cardId) is { } card)
        {
            icon.icon_frame.Change(card.rarity - 1);
            icon.SetProperty(card.instruments_type - 1, true);
        }
        icon.Button.SetOnClick(() => OnCardTap(cardId)).SetOnHold(() => OnCardTap(cardId), seconds: 1, once: true);
    }

    /// <summary>A held card in colour, marked new for its first days until it is viewed; any other grey under a lock.</summary>
    void SetHeldLook(
        Node_gallery_card.NodeCardOne icon,
        TrainingElemBase? held,
        bool released,
        Func<int, bool> isOpened
    )
    {
        SetGrayCardIcon(icon, held is null);
        icon.icon_lock.SetActive(held is null);
        icon.SetReleased(held is not null && released);
        // The mark needs a held card, registered less than NEW_DAY days before the server's date,
        // whose slot has not been opened. It goes away when the days are over, even if the card
        // was never viewed.
        icon.icon_new.SetActive(
            held is not null && held.registed_ + NEW_DAY * ConstData.DAY_S > Util.SvrDate() && !isOpened(held.slot_)
        );
    }

    const string GrayMaterial = "Shader/gray/gray";

    Material m_Gray;
    static readonly Color GrayTint = new(0.4f, 0.4f, 0.4f);

    /// <summary>A card not held is drawn without colour, its frame and attribute mark too, so that only the lock stands out.</summary>
    void SetGrayCardIcon(Node_gallery_card.NodeCardOne icon, bool gray)
    {
        // Both kinds of mark are coloured although SetProperty shows one of them, so the caller
        // need not say which tab the icon belongs to.
        foreach (
            Graphic part in (Graphic[])
                [
                    icon.icon_chara,
                    icon.icon_frame.m_Image,
                    icon.icon_property.m_Image,
                    icon.icon_property_assist.m_Image,
                ]
        )
        {
            // Written for held cards too, since a reused icon may still be grey from the card
            // before. A null material brings back the normal drawing.
            part.Material = gray ? m_Gray : null;
            part.Color = gray ? GrayTint : Color.White;
        }
    }

    void OnCardTap(int cardId)
    {
        // When a card request is already waiting, such as after a hold that has just fired, a
        // second call does not repeat the sound.
        if (m_CardExec is not (CardExec.SHOW_STILL or CardExec.DIALOG))
            sound_.PlaySe(Sound.Se.CATEGORY_OK);
        SelectedCardID = cardId;
        // Cleared first, so that a flag from the last card does not carry over. Of the cases
        // below, only a held member card can set it again.
        m_isChangeImg = false;
        if (IsAssistTab)
            m_CardExec = User.GetHaveAssistCardFromCardId(cardId) is null ? CardExec.DIALOG : CardExec.SHOW_STILL;
        else if (User.GetHaveCardId(cardId) is { } held)
        {
            m_isChangeImg = held.enableImageChange;
            m_CardExec = CardExec.SHOW_STILL;
        }
        else
            m_CardExec = CardExec.DIALOG;
    }

    /// <summary>
    /// Called to handle at most one waiting request. With none it ends at once.
    /// </summary>
    IEnumerator CardStep()
    {
        var exec = m_CardExec;
        switch (exec)
        {
            case CardExec.NONE:
                yield break;
            case CardExec.SHOW_STILL:
                yield return ShowCardStill();
                break;
            case CardExec.DIALOG:
                m_UIBlur.Enabled = true;
                m_ClearBack.SetActive(true);
                sound_.PlaySe(Sound.Se.OPEN);
                yield return NoCardDialogStep();
                m_ClearBack.SetActive(false);
                m_UIBlur.Enabled = false;
                break;
            case CardExec.SORT_ORDER:
                // The assignment flips the order of the shown tab alone and gives the new value to
                // the button; each tab keeps its own direction.
                bool ascending = IsAssistTab
                    ? (m_AssistCardSortOrder = !m_AssistCardSortOrder)
                    : (m_CardSortOrder = !m_CardSortOrder);
                // Reversing is enough, with no new sort, because the list is either the ascending
                // order or its exact reverse.
                ShownCardList.Reverse();
                m_GalleryCard.SetSortButton(ascending);
                CardRepaint();
                break;
            case CardExec.SORT:
                yield return IsAssistTab ? AssistCardSortStep(OnSortChange) : CardSortStep(OnSortChange);
                break;
            case CardExec.TAB_CHARA:
            case CardExec.TAB_ASSIST:
                sound_.PlaySe(Sound.Se.TAB);
                // Has to come first: the sort button, filter name, count and repaint below read
                // the tab that is set here.
                m_GalleryCard.SetTab(
                    exec == CardExec.TAB_ASSIST ? GalleryCard.CardTab.ASSIST : GalleryCard.CardTab.CHARA
                );
                m_GalleryCard.SetSortButton(IsAssistTab ? m_AssistCardSortOrder : m_CardSortOrder);
                m_GalleryCard
                    .FilterName
                    ?.Value = IsAssistTab
                        ? AssistCardSortWindow.SortName(m_AssistCardSortFilter)
                        : SortName(GCardFilter.sortState_);
                UpdateCardNum();
                CardRepaint();
                break;
        }
        // Cleared only when the step is over, so a request made while a picture or dialog was open
        // is dropped and does not run afterwards.
        m_CardExec = CardExec.NONE;
    }

    void OnSortChange()
    {
        // Rebuilds only the shown tab's list, since the filter that changed belongs to that tab.
        SetCardList(false);
        CardRepaint();
    }

    IEnumerator CardSortStep(SimpleFunc on_done)
    {
        sound_.PlaySe(Sound.Se.OPEN);
        bool changed = false;
        yield return DriveSubScene<CardFilterDialog>(
            dialog => dialog.SetFilter(GCardFilter),
            dialog =>
            {
                // The answer is taken while the dialog still exists, and the list is refreshed
                // after it has closed. If nothing was updated, GCardFilter and the list stay as
                // they were.
                changed = dialog.isUpdate_;
                if (changed)
                    dialog.GetFilter(GCardFilter);
            }
        );
        if (changed)
            on_done();
        m_GalleryCard.FilterName?.Value = SortName(GCardFilter.sortState_);
    }

    IEnumerator AssistCardSortStep(SimpleFunc on_done)
    {
        bool changed = false;
        yield return DriveSubScene<AssistCardSortWindow>(
            window =>
            {
                window.SetSortType([
                    AssistCardSortWindow.AssistCardSortFilter.SortType.RARITY,
                    AssistCardSortWindow.AssistCardSortFilter.SortType.PROPERTY,
                    AssistCardSortWindow.AssistCardSortFilter.SortType.IMPLEMENT,
                    AssistCardSortWindow.AssistCardSortFilter.SortType.CARD_SLOT,
                ]);
                window.AddFilterType(AssistCardSortWindow.AssistCardSortFilter.FilterType.IS_HAVE);
                window.RemoveFilterType(AssistCardSortWindow.AssistCardSortFilter.FilterType.PASSIVE_SKILL);
                window.SetBlurActive(true);
                // The window gets a new filter built from the current one. m_AssistCardSortFilter
                // itself is written only by GetFilter below, and only if the window reports an
                // update.
                window.SetFilter(new AssistCardSortWindow.AssistCardSortFilter(m_AssistCardSortFilter));
            },
            window =>
            {
                changed = window.isUpdate_;
                if (changed)
                    window.GetFilter(m_AssistCardSortFilter);
            }
        );
        if (changed)
            on_done();
        m_GalleryCard.FilterName?.Value = AssistCardSortWindow.SortName(m_AssistCardSortFilter);
    }

    /// <summary>The held card's picture over the whole screen; a tap shows its second picture, if any, then closes.</summary>
    IEnumerator ShowCardStill()
    {
        // The zoom nodes are switched on before the picture is loaded into their layers.
        // ShowCardStep then holds the routine until the player closes the view, and the card is
        // marked as seen after that.
        m_GalleryCard.SetZoomActive(true);
        yield return ShowCardImage(false);
        yield return ShowCardStep();
        var seen = User.galley_cardopen_info;
        if (IsAssistTab)
        {
            // Views are recorded by slot and not by card id. A slot is there to look up because
            // OnCardTap asks for the still only when the card is held.
            int slot = User.GetAssistSlotIdFromCardId(SelectedCardID);
            if (!seen.IsOpenedAssistCard(slot))
                MarkSeen(() => seen.AddAssistCard(slot));
        }
        else
        {
            int slot = User.GetHaveSlotId(SelectedCardID);
            // Checked first so that viewing a card again neither repaints the list nor flags the
            // open info as changed.
            if (!seen.IsOpenedCard(slot))
                MarkSeen(() => seen.AddCard(slot));
        }
        m_GalleryCard.SetZoomActive(false);
        // Restores the shrinking mode, because ShowCardImage may have switched to expanding for a
        // card of low rarity.
        SetMediaMatchMode(MatchShrink);
    }

    void MarkSeen(SimpleFunc add)
    {
        // Added before the repaint, so that SetHeldLook already finds the card opened and takes
        // the new mark off.
        add();
        m_GalleryCard.Repaint();
        m_CardOpenInfoChanged = true;
    }

    /// <summary>
    /// One key for each layer. ShowCardImage loads under them and ClearCardLayers removes them, so
    /// a new layer needs its key in both places.
    /// </summary>
    static readonly ReserveKey BgReserveKey = new("Bg");
    static readonly ReserveKey CardReserveKey = new("Card");
    static readonly ReserveKey FrontReserveKey = new("Front");
    static readonly ReserveKey EffectReserveKey = new("Effect");

    /// <summary>The rarity from which a card has its own background, front and effect layers.</summary>
    const int LayeredRarity = 4;

    /// <summary>
    /// A 1920 by 1080 screen has a ratio of about 1.778, just below the limit, and shrinks; 2400 by
    /// 1080 has 2.22 and expands. At exactly 1334 by 750 the ratio is not below the limit, so it
    /// expands.
    /// </summary>
    const int MatchExpand = 1;
    const int MatchShrink = 2;

    /// <summary>How the picture canvas meets the screen: wider than 1334 by 750 it expands, narrower it shrinks.</summary>
    public static int ScreenMatchMode() => (float)Screen.Width / Screen.Height < 1.7786666f ? MatchShrink : MatchExpand;

    void SetMediaMatchMode(int mode) => m_MediaCanvasScaler.Shrinks = mode == MatchShrink;

    IEnumerator ShowCardImage(bool is_change)
    {
        var view = m_GalleryCard;
        var pictures = view.Zoom.Get<Animator>();
        view.BlackScreenObj.SetActive(true);
        // Empties the first picture's layers before the second is loaded. The branches below fill
        // only the layers they need, so what they skip stays clear.
        ClearCardLayers();
        // An assist card has a single still, so is_change plays no part for it.
        if (IsAssistTab)
        {
            pictures.Play("Appear");
            LoadAddressableAssistCardStill(m_SvrAssetMgr, view.CardImage, SelectedCardID, CardReserveKey);
            yield break;
        }
        var card = Master.mCard.Get(SelectedCardID)!;
        // Goes into the layer addresses: 1 for the first picture, 2 for the second.
        int picture = is_change ? 2 : 1;
        void Load(RawImage layer, Func<int, int, string> address, ReserveKey key) =>
            LoadAddressableTexture(m_SvrAssetMgr, layer, address(card.card_id, picture), key);

        // Tested before rarity and movie, so it wins over both: the whole picture sits in the
        // background layer and the other layers stay empty. After it, rarity is tested before the
        // movie, so a card of rarity 3 with a movie id still gets a still as its second picture.
        if (is_change ? card.one_layer_flag_after : card.one_layer_flag)
        {
            m_MediaBGBlur.Enabled = false;
            Load(view.BgImage, Address.CardStillBg, BgReserveKey);
            pictures.Play("Appear");
        }
        else if (is_change && card.rarity < LayeredRarity)
        {
            SetMediaMatchMode(ScreenMatchMode());
            m_MediaBGBlur.Enabled = true;
            // Keeps the animator in its Default state while the two pictures load; the In
            // animation follows below.
            pictures.Play("Default");
            // The second picture's general background is taken as it stands, without looking at its id.
            LoadAddressableTexture(m_SvrAssetMgr, view.BgImage, Address.CardBg(card.bg_image_after), BgReserveKey);
            Load(view.CardImage, Address.CardStillChara, CardReserveKey);
            // Waits until no load is pending, because the animation would otherwise move layers
            // that are still empty.
            yield return Wait.While(m_Reserve.Any);
            yield return UIHelper.WaitAnimation(pictures, "In");
        }
        else if (is_change && card.movie_id != 0)
            yield return ShowCardMovie();
        else if (is_change)
        {
            pictures.Play("Appear");
            m_MediaBGBlur.Enabled = false;
            Load(view.BgImage, Address.CardStillBg, BgReserveKey);
            Load(view.CardImage, Address.CardStillChara, CardReserveKey);
            // The front and effect layers are loaded only for cards flagged to have them. The
            // second picture has its own flags, separate from those of the first.
            if (card.still_flag_after)
                Load(view.FrontImage, Address.CardStillFront, FrontReserveKey);
            if (card.effect_flag_after)
                Load(view.EffectImage, Address.CardStillEffect, EffectReserveKey);
        }
        else if (card.rarity < LayeredRarity)
        {
            SetMediaMatchMode(ScreenMatchMode());
            // A background id of 0 or less means none: the layer stays empty and the blur is not
            // switched on.
            if (card.bg_image > 0)
            {
                m_MediaBGBlur.Enabled = true;
                LoadAddressableTexture(m_SvrAssetMgr, view.BgImage, Address.CardBg(card.bg_image), BgReserveKey);
            }
            Load(view.CardImage, Address.CardStillChara, CardReserveKey);
            yield return Wait.While(m_Reserve.Any);
            yield return UIHelper.WaitAnimation(pictures, "In");
        }
        else
        {
            // First picture from rarity 4 up. The movie id is not looked at here, since a movie
            // only serves as the second picture.
            m_MediaBGBlur.Enabled = false;
            Load(view.BgImage, Address.CardStillBg, BgReserveKey);
            Load(view.CardImage, Address.CardStillChara, CardReserveKey);
            pictures.Play("Appear");
            if (card.still_flag)
                Load(view.FrontImage, Address.CardStillFront, FrontReserveKey);
            if (card.effect_flag)
                Load(view.EffectImage, Address.CardStillEffect, EffectReserveKey);
        }
    }

    /// <summary>Each layer is emptied before its load is queued, so a picture that fails to load leaves it clear.</summary>
    void ClearCardLayers()
    {
        foreach (var layer in m_GalleryCard.Layers)
            layer.Texture = Util.LoadDefaultSprite().Texture;
        // The keys go too, so that a load left from the last picture does not stay reserved for a
        // layer that was just emptied.
        foreach (var key in (ReserveKey[])[BgReserveKey, CardReserveKey, FrontReserveKey, EffectReserveKey])
            m_Reserve.RemoveKey(key);
    }

    const int ViewerMovieWidth = 1334;
    const int ViewerMovieHeight = 750;

    /// <summary>A new picture of the screen's size becomes the player's target and the image's texture.</summary>
    void NewMovieTarget()
    {
        // No depth buffer: the engine's textures have none, and a movie picture needs none.
        m_Movie_texture = new Texture(ViewerMovieWidth, ViewerMovieHeight);
        // Image and player have to share this one texture, or the movie would be drawn where
        // nobody sees it. The previous texture is not freed here; ShowCardMovie does that before
        // the call.
        m_Movie_image.Texture = m_Movie_texture;
        m_Movie_player.Target = m_Movie_texture;
    }

    /// <summary>The long movie of a card that has one, as its second picture.</summary>
    IEnumerator ShowCardMovie()
    {
        // The connecting effect stays on during download and preparation. Each way out of this
        // method has to switch it off again.
        Root.Get().SetConnectingEffect(true);
        bool ready = false;
        yield return LoadMovieStep(Address.CardMovie(SelectedCardID), () => ready = true);
        // The callback is the only sign of success. If loading ends without calling it, the notice
        // is shown and no movie state has been touched yet.
        if (!ready)
        {
            Root.Get().SetConnectingEffect(false);
            yield return NotEnoughMovieCapacityDialogStep();
            yield break;
        }
        Util.DestroyAny(m_Movie_texture);
        m_MediaBGBlur.Enabled = false;
        // Tells ShowCardStep to clear the movie when the view closes.
        isMovie = true;
        m_Movie.SetActive(true);
        NewMovieTarget();
        SetBgMovie(Gacha_Filename);
        // Waits for the player to report either outcome. Waiting for the start alone would hang
        // here when the movie fails.
        yield return Wait.Until(() => isMovieStart || isMovieError);
        // Reset so that the next movie does not take this start for its own.
        isMovieStart = false;
        Root.Get().SetConnectingEffect(false);
        if (isMovieError)
        {
            ClearMovie();
            yield return NotEnoughMovieCapacityDialogStep();
            yield break;
        }
        m_Movie_cover.SetActive(true);
        PlayPreparedMovie();
    }

    IEnumerator ShowCardStep()
    {
        while (true)
        {
            // The back key closes at once, even when the second picture has not been shown yet;
            // the back button would ask for that first.
            if (Util.IsPressEscape())
                m_CardShowExec = ShowCardExec.OK;
            if (m_CardShowExec == ShowCardExec.CHANGE)
            {
                m_CardShowExec = ShowCardExec.NONE;
                sound_.PlaySe(Sound.Se.CATEGORY_OK);
                yield return ShowCardImage(true);
                // Cleared after the second picture is up, so the next tap on the back button sends
                // OK.
                m_isChangeImg = false;
            }
            else if (m_CardShowExec == ShowCardExec.OK)
            {
                m_CardShowExec = ShowCardExec.NONE;
                sound_.PlaySe(Sound.Se.CANCEL);
                ClearCardStill();
                // The still layers are already empty at this point. A movie needs its own
                // clearing, and the flag is dropped so that the next card is not taken for one.
                if (isMovie)
                {
                    ClearMovie();
                    isMovie = false;
                }
                // Lets a frame pass, so that the key press handled here is not read again by the
                // code that runs next.
                yield return null;
                yield break;
            }
            // Drops what was requested while the second picture was loading. Otherwise a tap made
            // in that time would load it again.
            m_CardShowExec = ShowCardExec.NONE;
            yield return null;
        }
    }

    void ClearCardStill()
    {
        ClearCardLayers();
        m_MediaBGBlur.Enabled = false;
        m_GalleryCard.BlackScreenObj.SetActive(false);
    }

    IEnumerator NoCardDialogStep()
    {
        var dialog = m_NoGetCardDialog;
        dialog.SetActive(true);
        // The texts are filled in before the opening animation, so the dialog does not show those
        // of the last card.
        SetCardDialogInfo(SelectedCardID);
        yield return dialog.InAnim();
        while (true)
        {
            if (Util.IsPressEscape())
                m_CardDialogExec = NoCardExec.OK;
            if (m_CardDialogExec == NoCardExec.OK)
                break;
            yield return null;
        }
        // The handled OK is spent, so that the next card's dialog does not close as soon as it opens.
        m_CardDialogExec = NoCardExec.NONE;
        sound_.PlaySe(Sound.Se.DECISION);
        yield return dialog.OutAnim();
        dialog.SetActive(false);
        // As after closing a picture, a frame passes so that the same press does not act twice.
        yield return null;
    }

    /// <summary>Names where a card that the player lacks can be found: a scout, an event or the main story.</summary>
    void SetCardDialogInfo(int cardId)
    {
        var dialog = m_NoGetCardDialog;
        // Resets the fields first, among them the period, which the code below does not fill.
        dialog.InitInfo();
        if (IsAssistTab)
        {
            dialog.SetLabel(Master.mUtility.ungained_assist_card);
            dialog.Name.Value = Master.mAssistCard?.Get(cardId)?.name ?? "";
            // For assist cards there are two answers: the main story if a released one gives the
            // card, and the campaign text otherwise.
            dialog.Place.Value =
                MainStoryOf(story => story.reward_assistcard_id == cardId) != 0
                    ? STR_TABLE.GALL_TXT_STORY
                    : STR_TABLE.GALL_TXT_CAMPAIGN;
            return;
        }
        dialog.SetLabel(Master.mUtility.ungained_card);
        dialog.Name.Value = Master.mCard.Get(cardId)?.name ?? "";
        dialog.Place.Value = CardPlace(cardId);
    }

    static string CardPlace(int cardId)
    {
        var master = MasterData.Get();
        var now = Util.JapaneseDate();
        var card = master.mCard.Get(cardId);
        // The best scout so far. With 0 as the starting priority, a scout of negative priority is
        // never chosen.
        int bestGacha = 0,
            bestPriority = 0;
        foreach (var drop in master.mGachaDrop.dict.Values.Where(drop => drop.card_id == cardId))
        {
            if (
                master.mGachaGoods.GetOne(drop.gacha_id) is not { } goods
                || master.mGachaCase.Get(drop.gacha_id) is not { } gachaCase
            )
                continue;
            if (gachaCase.gallery_priority < bestPriority)
                continue;
            // On equal priority the lower gacha id wins whatever the order of the rows: of 30 and
            // 12, 12 is named.
            if (gachaCase.gallery_priority == bestPriority && bestGacha != 0 && drop.gacha_id > bestGacha)
                continue;
            // A scout without a start date counts as started.
            if (goods.start_date is { } start && now < start)
                continue;
            // Scouts of type PREMIUM and FRIEND also wait for the card's own opening date. Other
            // types ignore it, as does a card without such a date.
            if (
                card?.gacha_implementation is { } opens
                && gachaCase.type is MGachaGoods.Type.PREMIUM or MGachaGoods.Type.FRIEND
                && now < opens
            )
                continue;
            (bestGacha, bestPriority) = (drop.gacha_id, gachaCase.gallery_priority);
        }
        long story = MainStoryOf(story =>
            story.reward_card_id == cardId || story.reward_card_id2 == cardId || story.reward_card_id3 == cardId
        );
        string place = "";
        // A scout comes first, joined with the main story if that gives the card too. Without a
        // scout an event comes next and hides the story, which is named alone only when there is
        // no event.
        if (bestGacha != 0)
        {
            string name = master.mGachaGoods.GetOne(bestGacha)?.name ?? "";
            place =
                story != 0
                    ? string.Format(CultureInfo.InvariantCulture, STR_TABLE.GALL_FMT_OR, STR_TABLE.GALL_TXT_STORY, name)
                    : name;
        }
        else if (EventOf(cardId) is > 0 and var eventId)
            place = master.mEventSchedule?.GetList(eventId).FirstOrDefault()?.name ?? "";
        else if (story != 0)
            place = STR_TABLE.GALL_TXT_STORY;
        // Also catches a scout or event whose name is missing or empty.
        return place == "" ? STR_TABLE.GALL_TXT_CAMPAIGN : place;
    }

    /// <summary>The event whose point or ranking rewards hold the card; a revival never replaces the event it revives.</summary>
    internal static int EventOf(int cardId)
    {
        var master = MasterData.Get();
        int Walk<T>(IEnumerable<T>? rewards, Func<T, int> eventOf)
            where T : EventRewardOne
        {
            // The last matching reward wins, apart from revivals. With event 10 found, a later
            // event 25 that revives 10 is skipped, while an event 31 that revives nothing replaces
            // it. If 25 comes first, 10 replaces it.
            int found = 0;
            foreach (var reward in (rewards ?? []).Where(reward => reward.card_id == cardId))
            {
                int eventId = eventOf(reward);
                // An event without a schedule row counts as no revival.
                var schedule = master.mEventSchedule?.Get(eventId);
                if (schedule is { revival_id: >= 1 } && schedule.revival_id == found)
                    continue;
                found = eventId;
            }
            return found;
        }

        // Ranking rewards are looked at only when no point reward holds the card. The result is 0
        // when neither does.
        int byPoints = Walk(master.mEventPointReward?.dict.Values, reward => reward.event_id);
        return byPoints != 0 ? byPoints : Walk(master.mEventRankingReward?.dict.Values, reward => reward.event_id);
    }

    /// <summary>The first released main story whose reward matches; 0 when none.</summary>
    static long MainStoryOf(Func<MMainStory.One, bool> matches)
    {
        var master = MasterData.Get();
        foreach (var story in master.mMainStory.dict.Values)
        {
            // A story counts only if the area it opens is known and released.
            if (!matches(story) || master.mMainQuestArea.Get(story.open_area) is not { IsImplementation: true } area)
                continue;
            bool released = true;
            // The stages before the area's own have to be released as well: stage 4 checks 3, 2
            // and 1, and stage 1 has none to check.
            for (int stage = area.stage_id - 1; stage >= 1 && released; stage--)
                // A stage number that no quest has counts as not released.
                released = master.mMainQuest.dict.Find(stage) is { IsImplementation: true };
            // A story with id 0 is passed over, because callers read 0 as no story.
            if (released && story.story_id != 0)
                return story.story_id;
        }
        return 0;
    }

    /// <summary>The card tab's view.</summary>
    public sealed class GalleryCard : GalleryObject
    {
        public enum CardTab
        {
            CHARA = 0,
            ASSIST = 1,
        }

        public readonly Text Num;
        public readonly Node NoCard;
        public readonly Node Zoom;
        public readonly Node BGZoom;
        public readonly Node BlackScreenObj;
        public readonly RawImage BgImage;
        public readonly RawImage CardImage;
        public readonly RawImage FrontImage;
        public readonly RawImage EffectImage;
        public readonly QRWCommonButton BackButton;
        /// <summary>
        /// Starts as CHARA, the enum's zero value. IsAssistTab reads it, and with it the choice of
        /// list, count and filter; SetTab is the way to change it, since it keeps the buttons in
        /// step.
        /// </summary>
        public CardTab m_CardTab;

        public GalleryCard(Node root, Node zoom, Node bgZoom)
            : base(root)
        {
            FilterButton = root.Get<QRWCommonButton>("Btn_Filter/button_005_normal");
            FilterName = root.Get<Text>("Btn_Filter/button_005_normal/Button/Normal/txt_Filter");
            StoLButton = root.Get<QRWCommonButton>("Btn_StoL/button_004_normal");
            LtoSButton = root.Get<QRWCommonButton>("Btn_LtoS/button_003_normal");
            Num = root.Get<Text>("cardNum/txt_cardNum");
            NoCard = root.Get("txt_noCard");
            ScrollObj = root.Get("ScrollV/ScrollV");
            (Zoom, BGZoom) = (zoom, bgZoom);
            BlackScreenObj = bgZoom.Get("BlackScreen");
            BgImage = bgZoom.Get<RawImage>("Bg");
            CardImage = zoom.Get<RawImage>("Card");
            FrontImage = zoom.Get<RawImage>("Front");
            EffectImage = zoom.Get<RawImage>("Effect");
            BackButton = zoom.Get<QRWCommonButton>("Button");
            CharaTab = root.Get<QRWCommonButton>("tab_1/Btn_Chara/tab_002_inactive");
            AssistTab = root.Get<QRWCommonButton>("tab_1/Btn_Assist/tab_004_inactive");
            CharaTab.SetLabel(MasterData.Get().mUtility.chara);
            AssistTab.SetLabel(MasterData.Get().mUtility.assist);
            // While assist cards are sealed the tab buttons are hidden, so the player cannot
            // switch to a list that SetCardList does not fill.
            root.Get("tab_1").SetActive(!Tutorial.SealAssistCard);
            // Hides the picture view at the start. It needs the zoom nodes and the black screen,
            // so it stays after their assignments.
            SetZoomActive(false);
        }

        public readonly QRWCommonButton CharaTab;
        public readonly QRWCommonButton AssistTab;

        /// <summary>
        /// The layers that ClearCardLayers empties. A layer missing here would keep its picture
        /// when the next card opens.
        /// </summary>
        public RawImage[] Layers => [BgImage, CardImage, FrontImage, EffectImage];

        public void SetTab(CardTab tab)
        {
            m_CardTab = tab;
            // The button of the open tab is hidden, which leaves the other one as the only choice.
            CharaTab.SetActive(tab != CardTab.CHARA);
            AssistTab.SetActive(tab != CardTab.ASSIST);
        }

        public void SetNoCardActive(bool active)
        {
            NoCard.SetActive(active);
            var texts = MasterData.Get().mUtility;
            // The text depends on m_CardTab and is written only when shown, so switch the tab
            // before calling this.
            if (active)
                NoCard.Get<Text>().Value =
                    m_CardTab == CardTab.ASSIST ? texts.not_exist_sort_assist_card : texts.not_exist_sort_card;
        }

        public void SetBackButton(SimpleFunc callback) => BackButton.SetOnClick(callback);

        public void SetCharaTabButton(SimpleFunc callback) => CharaTab.SetOnClick(callback);

        public void SetAssistTabButton(SimpleFunc callback) => AssistTab.SetOnClick(callback);

        public void SetZoomActive(bool active)
        {
            // The picture and its background lie under separate nodes, so the two and the black
            // screen are switched together.
            Zoom.SetActive(active);
            BGZoom.SetActive(active);
            BlackScreenObj.SetActive(active);
        }
    }

    /// <summary>One row of seven card icons.</summary>
    public sealed class Node_gallery_card
    {
        /// <summary>
        /// The row count, the list index and the load keys are built on this number, and the row
        /// node needs children numbered 1 to 7 to match it.
        /// </summary>
        public const int NODE_NUM = 7;
        public readonly NodeCardOne[] nodes;

        public Node_gallery_card(Node row, ScrollView? scroll)
        {
            nodes = [.. Enumerable.Range(1, NODE_NUM).Select(i => new NodeCardOne(row.Get($"Node_gallery_card_{i}")))];
            // Each icon's button is given the scroll view that its row lies in.
            foreach (var node in nodes)
                node.Button.SetScrollRect(scroll);
        }

        public sealed class NodeCardOne(Node node)
        {
            public readonly Node Tf = node;
            public readonly RawImage icon_chara = node.Get<RawImage>("Button/icon_chara");
            /// <summary>
            /// Sits on the same node as the picture, so the picture itself is the tap area.
            /// </summary>
            public readonly ButtonHoldDC Button = node.Get<ButtonHoldDC>("Button/icon_chara");
            public readonly ImageControl icon_frame = node.Get<ImageControl>("Button/icon_frame");
            public readonly ImageControl icon_property = node.Get<ImageControl>("Button/icon_property");
            public readonly ImageControl icon_property_assist = node.Get<ImageControl>("Button/icon_property_assist");
            public readonly Node icon_released = node.Get("Button/icon_release");
            public readonly Node icon_new = node.Get("Button/icon_new");
            public readonly Node icon_lock = node.Get("Button/icon_lock");

            public void SetActive(bool active) => Tf.SetActive(active);

            public void SetReleased(bool released) => icon_released.SetActive(released);

            /// <summary>The attribute mark of a member card or the instrument mark of an assist card, the other hidden.</summary>
            public void SetProperty(int index, bool assist)
            {
                (assist ? icon_property_assist : icon_property).Change(index);
                // Both marks are set each time, since a reused icon may still show the other kind.
                icon_property.Node.SetActive(!assist);
                icon_property_assist.Node.SetActive(assist);
            }
        }
    }

    /// <summary>Where a card that the player lacks can be found.</summary>
    public sealed class NoGetCardDialog(Node root)
    {
        public readonly Node Tf = root;
        public readonly Animator Anim = root.Get<Animator>("window_029");
        public readonly QRWCommonButton Button = root.Get<QRWCommonButton>("window_029/Btn_OK/button_036_normal");
        public readonly Text Label = root.Get<Text>("window_029/label/txt_Title");
        public readonly Text Name = root.Get<Text>("window_029/Information/card_name/txt_card_name");
        public readonly Text Place = root.Get<Text>("window_029/Information/card_get_place/txt_card_get_place");
        public readonly Text Period = root.Get<Text>("window_029/Information/card_get_period/txt_card_get_period");
        public readonly Node Comment = root.Get("window_029/txt_Info");
        public readonly Node Information = root.Get("window_029/Information");

        public void InitInfo()
        {
            Name.Value = "";
            Place.Value = "";
            // The period always starts with this fixed text, while name and place are emptied for
            // the caller to fill.
            Period.Value = STR_TABLE.SYS_TXT_MUKIGEN;
            SetCommentActive(false);
        }

        public void SetCommentActive(bool active)
        {
            Comment.SetActive(active);
            // Without the comment the information block sits at -20, with it at 0; X is kept.
            // InitInfo hides the comment, so a freshly filled dialog uses -20.
            Information.AnchoredPosition = Information.AnchoredPosition with { Y = active ? 0 : -20 };
        }

        public void SetLabel(string text) => Label.Value = text;

        public void SetActive(bool active) => Tf.SetActive(active);

        public IEnumerator InAnim() => UIHelper.WaitAnimation(Anim, "In");

        public IEnumerator OutAnim() => UIHelper.WaitAnimation(Anim, "Out");
    }
}
