/*
 * Lets the maker pick a new trust level for the owned card in view and sends it to the server.
 * EditTrust opens the dialog through InitEditTrustDialog, waits for the finish flag, and applies
 * the change only if the edit flag is set as well. The button handlers and the waiting coroutine
 * talk through the four fields, which are reset at each opening.
 */
namespace KelvApp;

// The trust dialog of the grow-edit menu.
public sealed partial class DebugCardAll
{
    int m_NowTrust;
    int m_MaxTrust;
    bool m_isTrustEdit;
    /// <summary>
    /// Ends the wait in EditTrust. OK sets both flags, Cancel only this one, so a cancelled edit
    /// sends nothing.
    /// </summary>
    bool m_isTrustEditFinish;

    IEnumerator EditTrust()
    {
        (MCard.One Card, HaveCard Owned)? target = null;
        yield return OwnedCard((card, owned) => target = (card, owned));
        // Still null when OwnedCard did not call back with a card; the edit then ends without a
        // dialog.
        if (target is not var (row, have))
            yield break;
        var dialog = InitEditTrustDialog(row, have);
        yield return Wait.Until(() => m_isTrustEditFinish);
        dialog.SetActive(false);
        if (!m_isTrustEdit)
            yield break;
        yield return ApplyChange(
            row,
            ChangeTrustLevelConnect(have, m_NowTrust),
            "カード「{0}」\nの親密度を変更しました",
            UpdateCardStatusText
        );
    }

    /// <summary>Shows the trust dialog for the card and wires it; a card without a trust type finishes it at once.</summary>
    Node InitEditTrustDialog(MCard.One row, HaveCard have)
    {
        var dialog = Get("UICanvas/EditTrustDialog");
        dialog.SetActive(true);
        (m_isTrustEdit, m_isTrustEditFinish, m_NowTrust, m_MaxTrust) = (false, false, 0, 0);
        var now = dialog.Get<Text>("Window/Trust/Frame/NowTrust/Text");
        void Draw() => now.Value = $"{m_NowTrust}";
        // A trust type of -1 has no level table to read. The finish flag is set alone, so
        // EditTrust closes the dialog and sends nothing.
        if (row.trust_type != -1)
        {
            m_MaxTrust = m_MasterData.mCardTrustExp.GetMaxLv(row.trust_type);
            dialog.Get<Text>("Window/Trust/Frame/MAXTrust/Text").Value = $"{m_MaxTrust}";
            m_NowTrust = have.TrustLv;
            Draw();
            dialog
                .Get<QRWCommonButton>("Window/PlusButton/Image")
                .SetOnKeepHold(() =>
                {
                    // Both steps clamp: at the maximum, plus changes nothing, and at 0, minus
                    // changes nothing.
                    m_NowTrust = Math.Min(m_MaxTrust, m_NowTrust + 1);
                    Draw();
                });
            dialog
                .Get<QRWCommonButton>("Window/MinusButton/Image")
                .SetOnKeepHold(() =>
                {
                    m_NowTrust = Math.Max(0, m_NowTrust - 1);
                    Draw();
                });
            dialog
                .Get<QRWCommonButton>("Window/MAXButton")
                .SetOnClick(() =>
                {
                    // Only changes the number on show; nothing is sent until OK.
                    m_NowTrust = m_UserData.GetCardStatusMaxTrustLv(row.card_id);
                    Draw();
                });
            dialog.Get<QRWCommonButton>("Window/OKButton").SetOnClick(() => m_isTrustEdit = m_isTrustEditFinish = true);
            dialog.Get<QRWCommonButton>("Window/CancelButton").SetOnClick(() => m_isTrustEditFinish = true);
        }
        else
        {
            Util.Tr("マスターデータ取得失敗");
            m_isTrustEditFinish = true;
        }
        return dialog;
    }
}
