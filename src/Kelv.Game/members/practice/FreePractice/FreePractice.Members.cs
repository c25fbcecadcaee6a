namespace KelvApp;

// Who stands in the working deck: the heroine's costume, one member and costume, or the automatic build.
public sealed partial class FreePractice
{
    public sealed partial class EditView
    {
        /// <summary>
        /// Puts a costume into a slot. A member who already stands elsewhere swaps places, and a trial costume is shown
        /// while the server keeps one that the player owns.
        /// </summary>
        public void SetAvatarID(int slot, int avatar)
        {
            if (
                ShownDeck is not { } shown
                || _tempDeckDictInActual.GetValueOrDefault(_tempActiveDeckID) is not { } actual
            )
                return;
            int chara = Math.Max(FreePracticeData.CharaOf(avatar), 0);
            bool trial = _userData.IsTempGettingAvatar(avatar);
            int fallback = OwnedCostume(chara);
            for (int j = 0; j < FreePracticeData.SlotCount; j++)
            {
                if (Math.Max(FreePracticeData.CharaOf(shown[j]), 0) != chara)
                    continue;
                fallback = actual[j];
                (shown[j], actual[j]) = (shown[slot], actual[slot]);
                break;
            }
            if (CampaignCostume(chara) is { } campaign && _userData.IsHaveAvatar(campaign))
                CancelCampaignCostume(chara);
            shown[slot] = avatar;
            actual[slot] = trial ? fallback : avatar;
        }

        /// <summary>Rebuilds the deck from members who still have levels to gain, in a random order.</summary>
        public void SetRandomAvatarID()
        {
            if (
                ShownDeck is not { } shown
                || _tempDeckDictInActual.GetValueOrDefault(_tempActiveDeckID) is not { } actual
            )
                return;
            var charas = _masterData.mChara;
            int limit = Texts.main_chara_id_limit;
            var chosen = charas
                .GetSortIDList()
                .Select(row => row.chara_id)
                .Where(id =>
                    charas.Get2(id) is { IsDetailImplementation: true }
                    && id <= limit
                    && _userData.IsHaveCard_CharaID(id)
                )
                .Select(id =>
                {
                    _freePracticeData.GetCharaStatus(id, out int level, out _, out int max);
                    return (Id: id, Grows: level < max, Key: Util.RandInt(0, 1000000));
                })
                .OrderBy(entry => entry.Grows ? 0 : 1)
                .ThenBy(entry => entry.Key)
                .Take(FreePracticeData.SlotCount)
                .Select(entry => entry.Id)
                .ToList();
            int campaignSd = _masterData.mCampaign?.GetForceChangeAvatarSDId() ?? -1;
            for (int i = 0; i < FreePracticeData.SlotCount; i++)
            {
                if (i >= chosen.Count)
                {
                    shown[i] = actual[i] = 0;
                    continue;
                }
                int chara = chosen[i];
                var held = _userData.m_NonplayerAvatar.Find(chara) ?? [];
                // A member whose costumes have not come in has none to draw from: the slot stays empty, not an index error.
                int avatar = held.Count > 0 ? held[Util.RandInt(0, held.Count - 1)].m_AvatarID : 0;
                bool byCampaign =
                    campaignSd >= 1 && CampaignCostume(chara) is { } campaign && _userData.IsHaveAvatar(campaign);
                if (byCampaign)
                    avatar = CampaignCostume(chara)!.Value;
                shown[i] = avatar;
                actual[i] = _userData.IsTempGettingAvatar(avatar) ? OwnedCostume(chara) : avatar;
                if (byCampaign)
                    CancelCampaignCostume(chara);
            }
        }

        /// <summary>The member's own costume with the smallest id that is not on loan; 0 when there is none.</summary>
        int OwnedCostume(int chara) =>
            (_userData.m_NonplayerAvatar.Find(chara) ?? [])
                .Where(avatar => !avatar.m_IsTemp)
                .Select(avatar => avatar.m_AvatarID)
                .DefaultIfEmpty(0)
                .Min();

        int? CampaignCostume(int chara) =>
            _masterData
                .mNonplayerAvatar?.GetFromSDId(_masterData.mCampaign?.GetForceChangeAvatarSDId() ?? -1, chara)
                ?.avatar_id;

        /// <summary>The player's own choice wins over the campaign's costume for this member in this deck.</summary>
        void CancelCampaignCostume(int chara)
        {
            if (!_userData.GetIsAvatarForceCanceledInFreePracticeDeck(_tempActiveDeckID, chara))
                _userData.SetAvatarForceCancelFlagInFreePracticeDeck(_tempActiveDeckID, chara, true);
        }
    }

    IEnumerator EditHeroineAvatarStep()
    {
        var edit = (EditView)_view!;
        edit.TermSpine();
        yield return DriveSubScene<ClosetWindow>(
            closet => closet.SetOnEndTradeShopStep(InitCommon),
            closet => m_CommonStatus = closet.m_CommonStatus
        );
        edit.InitSpine();
    }

    /// <summary>One member's costume: a member from the list, then the costume, until one is worn or the list is left.</summary>
    IEnumerator EditMemberAvatarStep()
    {
        var edit = (EditView)_view!;
        edit.TermSpine();
        edit.SetActive(false);
        int chosen = _previousAvatarID;
        while (true)
        {
            var list = CreateSubScene<MemberList>();
            list.IsFreePractice = true;
            list.SetCommon(m_Common);
            yield return list.Drive();
            m_CommonStatus = list.StatusValue;
            int chara = list.GetSelectedCharaID();
            ReleaseSubScene(list);
            if (m_CommonStatus >= 1)
                yield break;
            if (chara < 1)
                break;

            var result = (Status: 0, Result: ChangeCostumeWindow.ChangeResult.Cancel, Avatar: 0);
            yield return DriveSubScene<ChangeCostumeWindow>(
                window => (window.CharaID, window.EquipAvatarID) = (chara, _previousAvatarID),
                window => result = (window.m_CommonStatus, window.Result, window.SelectAvatarID)
            );
            m_CommonStatus = result.Status;
            if (m_CommonStatus >= 1)
                yield break;
            if (result.Result == ChangeCostumeWindow.ChangeResult.OK)
            {
                chosen = result.Avatar;
                break;
            }
        }
        if (chosen != _previousAvatarID)
        {
            edit.SetAvatarID(_selectedSlotIndex, chosen);
            if (_masterData.mSystemVoice.GetFormation(FreePracticeData.CharaOf(chosen)) is { } voice)
                _sound.LoadAndPlayVoice(_svrAssetManager, Address.SystemVoice(voice.voice_id));
        }
        InitCommon();
        SetSceneName();
        edit.SetActive(true);
        edit.InitSpine();
    }

    IEnumerator EditAutomaticBuildStep()
    {
        bool agreed = false;
        yield return CheckDialog(Texts.free_practice31, Texts.free_practice32, ok => agreed = ok);
        if (!agreed)
            yield break;
        var edit = (EditView)_view!;
        edit.SetRandomAvatarID();
        edit.InitSpine();
    }
}
