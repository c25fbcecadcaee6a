/*
 * Edits the player's completion exp for the quest music. BgmExpEditStep is the coroutine that
 * drives it: it loads the current values, opens the layer, then polls bgmExpEditButton_, which the
 * click handlers set. Row clicks open a digit picker whose results gather in m_setBgmExp and stay
 * local. A confirmed press ends the loop, and ApplyBgmExp then sends the gathered values in one
 * request and reloads userData_ from the server.
 */
namespace KelvApp;

// The music completion editor: the quest music with the player's exp, new values gathered and sent together.
public sealed partial class DebugMenu
{
    public enum BgmExpEditButton
    {
        NONE,
        ALL_MAX,
        ALL_INIT,
        BACK,
    }

    /// <summary>
    /// The click handlers write it and BgmExpEditStep reads it; NONE means that no press is
    /// waiting.
    /// </summary>
    BgmExpEditButton bgmExpEditButton_;
    /// <summary>
    /// The piece whose dialog is open, used as the key for picker presses. It goes back to 0 when
    /// the dialog closes.
    /// </summary>
    int m_editExpBgmID;
    /// <summary>
    /// Pending exp by piece id, as absolute values and not differences. A piece without an entry
    /// still shows the value held in userData_.
    /// </summary>
    readonly OrderedDictionary<int, int> m_setBgmExp = [];
    /// <summary>
    /// Set by the row click itself, even if no digit is changed afterwards, so a later BACK asks
    /// before it leaves.
    /// </summary>
    bool m_isBgmExpEdited;
    Node BgmEditBtnContainer_ = null!;

    /// <summary>
    /// Gives 0 for a piece missing from the master table, so a plus press on such a piece leaves it
    /// at 0.
    /// </summary>
    int MaxExp(int bgm) => masterData_.mMainQuestBgm.dict.GetValueOrDefault(bgm)?.max_exp ?? 0;

    /// <summary>
    /// Several areas can share a piece, so the ids are made distinct; the ascending order fixes
    /// which row shows which piece.
    /// </summary>
    List<int> QuestBgmIds() => [.. masterData_.mMainQuestArea.dict.Values.Select(area => area.bgm).Distinct().Order()];

    /// <summary>Where a piece is played: the first concert area of a main chapter, or the event that holds it.</summary>
    string BgmUsage(int bgm)
    {
        // Of the areas that pass the style test and have a stage_id of at least 1, the one with
        // the lowest quest_id wins.
        var area = masterData_
            .mMainQuestArea.dict.Values.Where(area => area.bgm == bgm && area.target_style is not (1 or 2 or 3))
            .OrderBy(area => area.quest_id)
            .FirstOrDefault(area => area.stage_id >= 1);
        if (area is null || masterData_.mMainQuest.dict.GetValueOrDefault(area.stage_id) is not { } stage)
            return "";
        // Stage 3 gives the chapter text with the number 3, stage 5,000 gives an empty text, and
        // stage 200,001 goes to the event lookup, which is empty when nothing is found.
        return area.stage_id switch
        {
            <= 999 => $"メイン{area.stage_id}章{stage.name}コンサート",
            <= 200_000 => "",
            _ => masterData_.mEventSchedule?.dict.GetValueOrDefault(stage.event_id)?.name ?? "",
        };
    }

    IEnumerator BgmExpEditStep()
    {
        // Loaded before the layer opens, because the rows read the exp from userData_. A failure
        // shows the error and leaves with nothing opened.
        yield return Db.Quest_GetQuestBgmList();
        if (!Db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(Db);
            yield break;
        }
        userData_.LoadBattleBgmDB(Db.m_ResponseJson);
        var BgmList = userData_.GetBattleBgmList().OrderBy(bgm => bgm.m_BgmID).ToList();
        InitBgmLvEdit();
        string? message = null;
        while (message is null)
        {
            // The press is copied and cleared before it is handled, so one click is acted on once.
            var press = bgmExpEditButton_;
            bgmExpEditButton_ = BgmExpEditButton.NONE;
            // BACK depends on the state: with the dialog open it only closes the dialog and keeps
            // the pending value, with no edit it leaves, and after an edit it asks whether to
            // send.
            if (press == BgmExpEditButton.BACK && itemEditDialogLayer_.ActiveSelf)
            {
                itemEditDialogLayer_.SetActive(false);
                m_editExpBgmID = 0;
            }
            else if (press is BgmExpEditButton.BACK && !m_isBgmExpEdited)
                break;
            else if (press is BgmExpEditButton.ALL_MAX or BgmExpEditButton.ALL_INIT or BgmExpEditButton.BACK)
            {
                string question = press switch
                {
                    BgmExpEditButton.ALL_MAX => "全ての楽曲完成度を最大にします",
                    BgmExpEditButton.ALL_INIT => "全ての楽曲完成度をリセットします",
                    _ => "操作した楽曲完成度を反映します",
                };
                bool agrees = false;
                yield return YesNoDialogStep(new("確認", "", question, "よろしいですか？"), () => agrees = true);
                // A refusal leaves the loop with message still null, so nothing is sent and the
                // pending values are cleared below.
                if (!agrees)
                    break;
                // The two bulk actions cover different sets: the maximum goes to the pieces of the
                // quest areas, the reset to the pieces in the player's loaded list. Both write
                // over values picked earlier for those pieces.
                if (press == BgmExpEditButton.ALL_MAX)
                    QuestBgmIds().ForEach(id => m_setBgmExp[id] = MaxExp(id));
                else if (press == BgmExpEditButton.ALL_INIT)
                    BgmList.ForEach(bgm => m_setBgmExp[bgm.m_BgmID] = 0);
                // A message that is not null ends the loop and is also the sign to send.
                message = press switch
                {
                    BgmExpEditButton.ALL_MAX => "全楽曲の完成度をMAXにしました",
                    BgmExpEditButton.ALL_INIT => "全楽曲の完成度をリセットしました",
                    _ => "楽曲完成度の操作を反映しました",
                };
            }
            yield return null;
        }
        if (message is not null)
            yield return ApplyBgmExp(message);
        // Must come after ApplyBgmExp, which hands this same dictionary to the request.
        m_setBgmExp.Clear();
        ReleaseEditScroll();
        itemEditLayer_.SetActive(false);
        BgmEditBtnContainer_.SetActive(false);
        (m_editExpBgmID, m_isBgmExpEdited) = (0, false);
    }

    IEnumerator ApplyBgmExp(string message)
    {
        Root.Get().SetConnectingEffect(true);
        yield return Db.DebugEditBgmExp(m_setBgmExp);
        // The list is fetched again only after a successful send, so the check below covers both
        // requests and m_ResponseJson then holds the fresh list.
        if (Db.IsCompleted)
            yield return Db.Quest_GetQuestBgmList();
        Root.Get().SetConnectingEffect(false);
        if (!Db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(Db);
            yield break;
        }
        userData_.LoadBattleBgmDB(Db.m_ResponseJson);
        yield return SimpleDialogStep(new("完了", message));
    }

    void InitBgmLvEdit()
    {
        itemEditLayer_ = Get("UICanvas/RectMask/ItemEdit");
        itemEditDialogLayer_ = itemEditLayer_.Get("Dialog");
        var buttons = BgmEditBtnContainer_ = itemEditLayer_.Get("BgmEditBtnContainer");
        itemEditLayer_.SetActive(true);
        buttons.SetActive(true);
        itemEditDialogLayer_.SetActive(false);
        // The scroll list is shared with the other editors of this class, so their ids must go
        // before the pieces are added.
        editScrollItemList_.Clear();
        editScrollItemList_.AddRange(QuestBgmIds());
        BuildEditList(itemEditLayer_.Get("Window"), EditListOneLongName, UpdateBgmListScrollButton);
        itemEditLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => bgmExpEditButton_ = BgmExpEditButton.BACK);
        buttons.Get<QRWCommonButton>("AllMaxBtn").SetOnClick(() => bgmExpEditButton_ = BgmExpEditButton.ALL_MAX);
        buttons.Get<QRWCommonButton>("AllInitBtn").SetOnClick(() => bgmExpEditButton_ = BgmExpEditButton.ALL_INIT);
        bgmExpEditButton_ = BgmExpEditButton.NONE;
    }

    /// <summary>
    /// A pending value wins over the saved one, so the list shows edits before they are sent.
    /// </summary>
    int BgmExpShown(int bgm) => m_setBgmExp.TryGetValue(bgm, out int exp) ? exp : userData_.GetBattleBgm(bgm).m_Exp;

    void UpdateBgmListScrollButton(int templateIndex, int dataIndex)
    {
        // The row object comes from templateIndex and the piece from dataIndex, so texts and click
        // handler are set together to keep a row tied to the piece it shows.
        var row = editScrollObjList_[templateIndex];
        int bgm = editScrollItemList_[dataIndex];
        row.Get<RawImage>("Image").Texture = defalultTexture;
        row.Get<Text>("ID").Value = $"{bgm}";
        row.Get<Text>("Name").Value = masterData_.mMainQuestBgm.dict.GetValueOrDefault(bgm)?.Name14 ?? "";
        row.Get<Text>("Num").Value = $"{BgmExpShown(bgm)}/{MaxExp(bgm)}";
        row.Get<Text>("Expire").Value = BgmUsage(bgm);
        CreateBgmExpEditButton(row.Get<QRWCommonButton>("Face"), bgm);
    }

    /// <summary>A row's click: the dialog for its piece, which counts as an edit.</summary>
    void CreateBgmExpEditButton(QRWCommonButton button, int bgm) =>
        button.SetOnClick(() =>
        {
            m_isBgmExpEdited = true;
            m_editExpBgmID = bgm;
            InitBgmExpEditDialog();
        });

    void InitBgmExpEditDialog()
    {
        itemEditDialogLayer_.SetActive(true);
        int bgm = m_editExpBgmID;
        foreach (long n in Places(ItemPlaces))
        {
            long place = n;
            itemEditDialogLayer_
                .Get<QRWCommonButton>($"Picker/Plus{n}Button")
                .SetOnClick(() => CreateBgmExpEditNumButton(place));
            itemEditDialogLayer_
                .Get<QRWCommonButton>($"Picker/Minus{n}Button")
                .SetOnClick(() => CreateBgmExpEditNumButton(-place));
        }
        // The dialog's own button acts as BACK, which closes the dialog because it is open.
        itemEditDialogLayer_.Get<QRWCommonButton>().SetOnClick(() => bgmExpEditButton_ = BgmExpEditButton.BACK);
        string name = masterData_.mMainQuestBgm.dict.GetValueOrDefault(bgm)?.Name14 ?? "取得失敗";
        itemEditDialogLayer_.Get<Text>("Name").Value = $"{name}(最大完成度:{MaxExp(bgm)})";
        // Seeds the picker with the saved exp only on the first opening; a reopened piece keeps
        // its pending value. The picker needs this entry, and it is sent even if it was not
        // changed.
        if (!m_setBgmExp.ContainsKey(bgm))
            m_setBgmExp[bgm] = userData_.GetBattleBgm(bgm).m_Exp;
        UpdateBgmExpEditNum();
    }

    /// <summary>A plus press stops at the piece's most, a minus press at zero.</summary>
    public static int BgmExpStep(int value, long step, int max) =>
        step > 0 ? (int)Math.Min(value + step, max) : (int)Math.Max(value + step, 0);

    void CreateBgmExpEditNumButton(long num)
    {
        // Reads the entry that InitBgmExpEditDialog made sure of. With a most of 100, 95 plus 10
        // gives 100, and 5 minus 10 gives 0.
        m_setBgmExp[m_editExpBgmID] = BgmExpStep(m_setBgmExp[m_editExpBgmID], num, MaxExp(m_editExpBgmID));
        UpdateBgmExpEditNum();
    }

    void UpdateBgmExpEditNum() =>
        DrawDigits(itemEditDialogLayer_.Get("Picker/Num"), m_setBgmExp.GetValueOrDefault(m_editExpBgmID), ItemPlaces);
}
