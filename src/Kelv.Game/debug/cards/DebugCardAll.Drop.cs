/*
 * Takes the card in view away from the player, passing through dialogs that can stop it before the
 * drop request is sent. DropCard first ends a tutorial that is still running, then asks
 * DropRefusals where the card is in use, and goes on only when that list is empty and the player
 * agrees. DropRefusals changes nothing itself: it reads decks and settings and returns text ready
 * for the dialog.
 */
namespace KelvApp;

// Dropping the card in view, with every place that still holds it.
public sealed partial class DebugCardAll
{
    const int PracticeDecks = 10;

    IEnumerator DropCard()
    {
        if (CardRow is not { } card)
            yield break;
        if (m_UserData.GetHaveCardId(card.card_id) is not { } owned)
        {
            yield return ShowDialog("未所持です");
            yield break;
        }
        if (m_UserData.m_TutorialStep < Tutorial.Step.END)
        {
            bool ends = false;
            yield return YesNoDialogStep(
                new ConstText.DialogText("確認", "", "チュートリアルも終了させますが", "よろしいですか？"),
                () => ends = true
            );
            if (!ends)
                yield break;
            // Ending the tutorial takes effect here, so it stands even if a refusal or a "no"
            // further down stops the drop.
            yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)Tutorial.Step.END);
            m_UserData.SetTutorial(Tutorial.Step.END);
            m_Common?.SetFooterFilterAllOff();
        }
        // Built ahead of the count check because that message shows the reasons too. A reason ends
        // in a newline, so the closing words start on their own line.
        string reasons = DropRefusals(m_UserData, m_FreePracticeData, m_MasterData, owned);
        if (m_UserData.haveCard.Count <= 2)
        {
            yield return ShowDialog(reasons + "2枚以下にはできません\n" + "なので未所持にできません");
            yield break;
        }
        if (reasons != "")
        {
            yield return ShowDialog(reasons + "なので未所持にできません");
            yield break;
        }
        bool agrees = false;
        yield return YesNoDialogStep(
            new ConstText.DialogText("確認", "", card.name + "を", "未所持に戻しますか？"),
            () => agrees = true
        );
        if (!agrees)
            yield break;
        SetConnecting(true);
        // The reset has to come first: both requests name the card by its slot, which the drop
        // gives up.
        yield return ResetCard(owned.slot_);
        yield return Request(Db.DebugDropCard(owned.slot_), UpdateUserData());
        // Keyed by card id, unlike the two requests above.
        m_UserData.cardStatus.Remove(card.card_id);
        SetConnecting(false);
        yield return ShowDialog($"「{card.name}」を未所持に戻しました");
    }

    /// <summary>Each place that still holds the card, a line apiece; empty when it may go.</summary>
    public static string DropRefusals(UserData player, FreePracticeData practice, MasterData master, HaveCard card)
    {
        var reasons = new System.Text.StringBuilder();
        int slot = card.slot_;
        if (player.CheckJoinDeck(card))
        {
            if (player.m_HomeDeck.GetCardSlot().Contains(slot))
                reasons.Append("ホーム画面に設定中\n");
            if (player.m_SDDeck.m_CardSlot.Any(member => member.m_SlotID == slot))
                reasons.Append("メンバー画面ミニキャラに設定中\n");
            foreach (var (index, deck) in player.m_ConcertDecks.m_Deck.Index())
                if (deck.m_CardSlot.Contains(slot))
                    reasons.Append($"コンサートデッキ{index + 1}に編成中\n");
            foreach (var (index, deck) in player.m_BattleDecks.m_Deck.Index())
                if (deck.m_CardSlot.Any(member => member.m_SlotID == slot))
                    reasons.Append($"クエストデッキ{index + 1}に編成中\n");
        }
        // Practice decks hold avatars, not slots, so the match is by character. It matters only
        // for the player's last card of that character; with two owned, the check is skipped. A
        // deck that is null counts as no match.
        if (player.GetHaveCard_CharaID(card.chara_id).Count == 1)
            for (int deck = 0; deck < PracticeDecks; deck++)
                if (
                    practice
                        .GetDeckByIndex(deck)
                        ?.Any(avatar => master.mNonplayerAvatar?.Get(avatar)?.chara_id == card.chara_id) == true
                )
                    reasons.Append($"自主練デッキ{deck + 1}に同キャラを設定中\n");
        if (player.m_RentalCardSlot == slot)
            reasons.Append("サポートカードに設定中\n");
        if (player.m_FavoriteCardSlot == slot)
            reasons.Append("お気に入りに設定中\n");
        return reasons.ToString();
    }
}
