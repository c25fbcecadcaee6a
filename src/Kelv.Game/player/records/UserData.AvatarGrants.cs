namespace KelvApp;

public sealed partial class UserData
{
    const int KeepActiveDeck = 0;
    const int KeepPoster = -1;

    /// <summary>Grants a costume. One that was being worn on trial becomes the wearers' own on the server too.</summary>
    public IEnumerator AddAvatarWithConnectCheck(int avatarId)
    {
        if (avatarId == 0)
            yield break;
        if (MasterData.IsPlayerAvatarID(avatarId))
        {
            yield return GetPlayerAvatarWithConnectCheck(avatarId);
            yield break;
        }
        bool wasTrial = OwnedCostumes(avatarId).FirstOrDefault() is { m_IsTemp: true };
        AddAvatar(avatarId);
        if (!wasTrial)
            yield break;

        var battleDecks = m_BattleDecks.m_Deck.FindAll(deck =>
            KeepTrialAvatar(deck.m_DeckID, deck.m_CardSlot, avatarId)
        );
        bool isSDDeckChanged = KeepTrialAvatar(SDDeck.DECK_ID, m_SDDeck.m_CardSlot, avatarId);
        var practiceDecks = KeepTrialAvatarInPractice(avatarId);

        if (battleDecks.Count > 0)
            yield return DBConnect.Get().UpdateDecks_Battle(battleDecks, KeepActiveDeck);
        if (isSDDeckChanged)
            yield return DBConnect.Get().UpdateDecksMemberTop(m_SDDeck, KeepPoster);
        if (practiceDecks.Count > 0)
            yield return DBConnect.Get().UpdateFreePracticeDecks(KeepActiveDeck, practiceDecks);

        // The trial is over whatever became of the updates: its records would be void after the next login anyway.
        SaveTempAvatarDeckInfo();
        SaveAvatarForceCancelFlags();
        SaveTempAvatarFreePracticeDeckInfo();
        SaveAvatarForceCancelFlagsInFreePracticeDeck();
    }

    public IEnumerator GetPlayerAvatarWithConnectCheck(int avatarId)
    {
        if (
            m_PlayerAvatar.TryAdd(avatarId, new PlayerAvatar(isNew: true, isTemp: false))
            || !m_PlayerAvatar[avatarId].m_IsTemp
        )
            yield break;
        bool isWornByChoice =
            m_EquipPlayerAvatar == avatarId
            && (Master.mCampaign?.GetForceChangeAvatarSDId() is not >= 0 || m_IsForceCanceledPlayerAvatar);
        m_PlayerAvatar[avatarId].SetTemp(false);
        if (!isWornByChoice)
            yield break;

        EquipPlayerAvatar(avatarId);
        var db = DBConnect.Get();
        yield return db.SetAvatar(m_ServerPlayerAvatar, []);
        if (!db.IsCompleted)
            yield break;
        SaveTempAvatarDeckInfo();
        SaveAvatarForceCancelFlags();
    }

    /// <summary>The members that wore the costume on trial wear it for good.</summary>
    /// <returns>Whether any member of the deck changed.</returns>
    bool KeepTrialAvatar(int deckId, IEnumerable<CostumedMember> members, int avatarId)
    {
        var wearers = members
            .Where(member =>
                GetTempAvatarInDeck(deckId, member.m_SlotID, true) == avatarId && member.GetServerAvatarID() != avatarId
            )
            .ToList();
        wearers.ForEach(member => member.SetAvatarId(avatarId));
        return wearers.Count > 0;
    }

    /// <returns>The practice decks that changed, as the server is to store them.</returns>
    OrderedDictionary<int, int[]> KeepTrialAvatarInPractice(int avatarId)
    {
        var practice = FreePracticeData.Get();
        int charaId = FreePracticeData.CharaOf(avatarId);
        OrderedDictionary<int, int[]> changed = [];
        foreach (var (deckId, shown) in practice.GetDeckDict())
        {
            if (shown?.Contains(avatarId) != true || practice.GetDeckByDeckIDInActual(deckId) is not { } actual)
                continue;
            int trial = GetTempAvatarsInFreePracticeDeck(deckId, true).GetValueOrDefault(charaId);
            int position = Array.FindIndex(actual, id => FreePracticeData.CharaOf(id) == charaId);
            // A deck holding none of the character on the server has no entry to take the costume.
            if (trial <= 0 || position < 0 || actual.Contains(trial))
                continue;
            actual[position] = trial;
            practice.SetDeckByDeckID(deckId, shown, actual);
            changed[deckId] = actual;
        }
        return changed;
    }
}
