/*
 * Edits the cards on the home screen. CardWin holds a working copy of the deck's slots, UpdateCard
 * draws it, and CardSelect lets a dialog change the position in SelectCardIndex. StepSelectCard
 * fades the settings out around that dialog.
 */
namespace KelvApp;

public sealed partial class MyPageSettingWindow
{
    FavoriteCards CardWin;
    int SelectCardIndex;

    void InitCard() => CardWin = new(User.m_HomeDeck.GetCardSlot());

    void UpdateCard()
    {
        foreach (int position in Enumerable.Range(0, FavoriteCards.CARD_NUM))
        {
            var node = window.Get($"mypage_card/Node_card_mypage_List/Node_card_mypage_{position + 1}");
            node.Get<QRWCommonButton>("QRWCommonButton")
                .SetOnClick(() => (m_MainExec, SelectCardIndex) = (MainExec.SELECT_CARD, position));
            var (thumbnail, slot) = (node.Get("card_000_dummy"), CardWin[position]);
            thumbnail.SetActive(slot != FavoriteCards.INVALID_SLOT);
            node.Get("card_none").SetActive(slot == FavoriteCards.INVALID_SLOT);
            // An empty position, or a slot the user no longer has, gets no picture.
            if (User.GetHave(slot) is not { } card)
                continue;
            thumbnail.Get<ImageControl>("imgctl_004").Change(card.master.rarity - 1);
            thumbnail.Get("parts_Change").SetActive(card.enableImageChange);
            LoadAddressableCard(SvrAssetMgr, thumbnail.Get<RawImage>(), card.card_id, card.imageNo, position + 1);
        }
    }

    IEnumerator StepSelectCard()
    {
        yield return SetAnimFadeOut(FadeAnimator);
        yield return CardSelect();
        PlaySe(Sound.Se.MENU);
        yield return SetAnimFadeIn(FadeAnimator);
    }

    IEnumerator CardSelect()
    {
        var dialog = CreateSubScene<FavoriteCardListDialog>();
        dialog.SettingCardSlot = CardWin[SelectCardIndex];
        // All returns a new list, so the dialog cannot alter CardWin through it.
        dialog.DeckCardSlots = CardWin.All;
        dialog.SetRemoveFlag(CardWin.CanEmpty(SelectCardIndex));
        yield return dialog.Drive();
        // The answers are read before the dialog is released.
        ApplyCardChoice(dialog.OutputCardSlot, dialog.setEmptyFlag);
        ReleaseSubScene(dialog);
    }

    void ApplyCardChoice(int slot, bool empties)
    {
        // Put swaps when the card is already placed: with 11 at position 0 and 12 at 3, choosing
        // 12 for position 0 moves 11 to 3. Emptying comes second, so it wins if both are given.
        if (slot != FavoriteCards.INVALID_SLOT)
            CardWin.Put(SelectCardIndex, slot);
        if (empties)
            CardWin.Empty(SelectCardIndex);
        UpdateCard();
    }
}
