namespace KelvApp;

// The skill-item editor: every passive skill with the player's stock, changed in the model at each press and sent on leaving.
public sealed partial class DebugMenu
{
    public const long EDIT_ITEM_DIGIT_LIMIT = 10_000_000_000;
    const int ItemPlaces = 10;

    public enum UseItemEditButton
    {
        NONE,
        BACK,
    }

    Node itemEditLayer_ = null!;
    Node itemEditDialogLayer_ = null!;
    UseItemEditButton useItemEditButton_;
    int useItem_id_;
    bool m_UserItemChange;

    /// <summary>The stock of every held record, then 0 for the ids that were held at the start and are gone.</summary>
    public static List<DBConnect.DebugItem> SkillItemCounts(
        IEnumerable<HaveSkillItem> held,
        IEnumerable<int> heldBefore
    ) => HeldCounts(held.Select(item => (item.item_id, item.num)), heldBefore);

    /// <summary>What the editors send: each held (id, count), then 0 for each id held at the start and gone since.</summary>
    static List<DBConnect.DebugItem> HeldCounts(IEnumerable<(int Id, int Num)> held, IEnumerable<int> heldBefore)
    {
        var left = heldBefore.ToList();
        var counts = new List<DBConnect.DebugItem>();
        foreach (var (id, num) in held)
        {
            counts.Add(new(id, num));
            left.Remove(id);
        }
        counts.AddRange(left.Select(id => new DBConnect.DebugItem(id, 0)));
        return counts;
    }

    /// <summary>
    /// The loop of both count editors: the back button or a tap on the count dialog closes the dialog when it is open,
    /// else the back button leaves the editor, sending the counts first when anything changed.
    /// </summary>
    IEnumerator ItemEditLoop(Func<IEnumerator> send, Action? leave = null)
    {
        while (true)
        {
            var press = useItemEditButton_;
            useItemEditButton_ = UseItemEditButton.NONE;
            if (press == UseItemEditButton.BACK && itemEditDialogLayer_.ActiveSelf)
            {
                itemEditDialogLayer_.SetActive(false);
            }
            else if (press == UseItemEditButton.BACK)
            {
                if (m_UserItemChange)
                    yield return send();
                ReleaseEditScroll();
                itemEditLayer_.SetActive(false);
                leave?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Lets the editors' list go with its rows.</summary>
    void ReleaseEditScroll()
    {
        SavingScrollObject.Release(ref editScrollObj_);
        editScrollItemList_.Clear();
        editScrollObjList_.Clear();
    }

    IEnumerator SkillItemEditStep()
    {
        var beforeHaveItems = userData_.m_HaveSkillItem.Keys.ToList();
        InitSkillItemEdit();
        yield return ItemEditLoop(Send);

        IEnumerator Send()
        {
            var counts = SkillItemCounts(userData_.m_HaveSkillItem.Values, beforeHaveItems);
            yield return Db.DebugSetSkillItems(counts);
            if (!Db.IsCompleted)
            {
                // The server keeps what it had; the model follows it again.
                yield return Db.GetSkillItemList();
                if (Db.IsCompleted)
                    userData_.LoadSkillItemListDB(Db.m_ResponseJson);
            }
        }
    }

    void InitSkillItemEdit()
    {
        itemEditLayer_ = Get("UICanvas/RectMask/ItemEdit");
        itemEditDialogLayer_ = itemEditLayer_.Get("Dialog");
        itemEditLayer_.SetActive(true);
        itemEditDialogLayer_.SetActive(false);
        editScrollItemList_.Clear();
        editScrollItemList_.AddRange(masterData_.mPassiveSkill.dict.Keys.Order());
        BuildEditList(itemEditLayer_.Get("Window"), EditListOne, UpdateSkillItemScrollButton);
        itemEditLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => useItemEditButton_ = UseItemEditButton.BACK);
        (m_UserItemChange, useItemEditButton_) = (false, UseItemEditButton.NONE);
    }

    void UpdateSkillItemScrollButton(int templateIndex, int dataIndex)
    {
        var row = editScrollObjList_[templateIndex];
        int id = editScrollItemList_[dataIndex];
        var skill = masterData_.mPassiveSkill.dict.GetValueOrDefault(id);
        var icon = row.Get<RawImage>("Image");
        icon.Texture = defalultTexture;
        LoadAddressableSkillIconID(m_SvrAssetMgr, icon, skill?.icon ?? 0, new ReserveKey($"{templateIndex + 1}"));
        row.Get<Text>("ID").Value = $"{id}";
        row.Get<Text>("Name").Value = skill?.name ?? "";
        row.Get<Text>("Num").Value = $"{userData_.HaveSkillItemNum(id)}";
        CreateSkillItemEditButton(row.Get<QRWCommonButton>("Face"), id);
    }

    /// <summary>A row's click: the dialog for its skill item.</summary>
    void CreateSkillItemEditButton(QRWCommonButton button, int id) =>
        button.SetOnClick(() =>
        {
            useItem_id_ = id;
            InitSkillItemEditDialog();
        });

    void InitSkillItemEditDialog()
    {
        itemEditDialogLayer_.SetActive(true);
        foreach (long n in Places(ItemPlaces))
        {
            long place = n;
            itemEditDialogLayer_
                .Get<QRWCommonButton>($"Picker/Plus{n}Button")
                .SetOnClick(() => CreateSkillItemEditNumButton(place));
            itemEditDialogLayer_
                .Get<QRWCommonButton>($"Picker/Minus{n}Button")
                .SetOnClick(() => CreateSkillItemEditNumButton(-place));
        }
        itemEditDialogLayer_.Get<QRWCommonButton>().SetOnClick(() => useItemEditButton_ = UseItemEditButton.BACK);
        itemEditDialogLayer_.Get<Text>("Name").Value = masterData_
            .mPassiveSkill.dict.GetValueOrDefault(useItem_id_)
            ?.name
            ?? "";
        UpdateSkillItemEditNum();
    }

    void CreateSkillItemEditNumButton(long num)
    {
        int stock = userData_.HaveSkillItemNum(useItem_id_);
        if (num > 0)
            // The stock is a 32-bit count: a plus press stops at its top rather than wrapping.
            userData_.GetSkillItem(useItem_id_, (int)Math.Min(num, int.MaxValue - (long)stock));
        else
            userData_.DropSkillItem(useItem_id_, (int)Math.Min(-num, stock));
        UpdateSkillItemEditNum();
        m_UserItemChange = true;
    }

    void UpdateSkillItemEditNum() =>
        DrawDigits(itemEditDialogLayer_.Get("Picker/Num"), userData_.HaveSkillItemNum(useItem_id_), ItemPlaces);
}
