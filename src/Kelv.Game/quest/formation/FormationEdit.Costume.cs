/*
 * Drives the closet view of the formation, in which the heroine and the members are dressed.
 * ClosetStep swaps the deck cards for the figure panel, and the two costume steps hide that panel,
 * run a window as a sub scene and show the panel again. Each notes the costume worn beforehand and
 * rebuilds a figure only if it changed.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    const int ClosetServerVersion = 10620;

    /// <summary>Shows the heroine and the members as figures in place of the cards.</summary>
    IEnumerator ClosetStep()
    {
        PlaySe(Sound.Se.TAB);
        // The closet opens on the panel of deck 1, and both card views and the panel of deck 2 are
        // hidden.
        m_Deck1Rect.SetActive(false);
        m_LiveDeck1CostumeChangePanel?.SetActive(true);
        m_Deck2Rect.SetActive(false);
        m_LiveDeck2CostumeChangePanel?.SetActive(false);
        foreach (
            var button in (QRWCommonButton[])
                [
                    m_DeckBonusButton,
                    m_ClosetButton,
                    m_RecommendButton,
                    m_AssistButton,
                    m_CancelButton,
                    m_OkButton,
                    m_StartButton,
                ]
        )
            button.Node.SetActive(false);
        m_CardEditButton.Node.SetActive(true);
        yield return null;
    }

    IEnumerator CostumeHeroineStep()
    {
        if (ConstData.ServerVersion < ClosetServerVersion)
        {
            yield return SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CLOSET_SEALED_CONTENT));
            yield break;
        }
        // Noted before the window opens, because m_EquipPlayerAvatar is compared with it
        // afterwards to see whether the figure must be rebuilt.
        int worn = m_UserData.m_EquipPlayerAvatar;
        PlaySe(Sound.Se.CATEGORY_OK);
        m_LiveDeck1CostumeChangePanel?.SetActive(false);
        yield return DriveSubScene<ClosetWindow>(answer: closet => m_CommonStatus = closet.m_CommonStatus);
        if (m_UserData.m_EquipPlayerAvatar != worn)
            m_LiveDeck1CostumeChangePanel?.SetHeroineSpine(m_UserData.m_EquipPlayerAvatar);
        m_LiveDeck1CostumeChangePanel?.SetActive(true);
    }

    /// <summary>A member button of an empty position goes back to the deck.</summary>
    IEnumerator CostumeMemberStep(int deck_slot_index)
    {
        var member = ActiveBattleDeck.m_CardSlot[deck_slot_index];
        // Read once, before the window: a lent or campaign costume may lapse while it is open, and the choice is
        // weighed against the costume the figure was wearing.
        int worn = member.m_AvatarID;
        // Leaves before the panel is hidden, so nothing has to be restored.
        if (m_UserData.GetHaveCard_Slot(member.m_SlotID) is not { } card)
        {
            m_NextExec = MainExec.DECK_EDIT;
            yield break;
        }
        PlaySe(Sound.Se.CATEGORY_OK);
        m_LiveDeck1CostumeChangePanel?.SetActive(false);
        // Starts as Cancel, so the deck stays unchanged unless the window's answer says OK.
        var chosen = (Result: ChangeCostumeWindow.ChangeResult.Cancel, Avatar: 0);
        yield return DriveSubScene<ChangeCostumeWindow>(
            window => (window.CardID, window.EquipAvatarID) = (card.card_id, worn),
            window =>
            {
                m_CommonStatus = window.m_CommonStatus;
                chosen = (window.Result, window.SelectAvatarID);
            }
        );
        if (chosen.Result == ChangeCostumeWindow.ChangeResult.OK && chosen.Avatar != worn)
        {
            // Changes the deck in memory only; no server call is made in this step.
            member.m_AvatarID = chosen.Avatar;
            m_LiveDeck1CostumeChangePanel?.SetMemberSpine(chosen.Avatar, deck_slot_index);
        }
        m_LiveDeck1CostumeChangePanel?.SetActive(true);
    }
}
