namespace KelvApp;

/// <summary>Browses every costume with its ownership, previews a character in one, and grants the marked ones together.</summary>
public sealed partial class DebugGetAvatar : SubScene
{
    public enum MainExec
    {
        NONE,
        BACK,
        AVATAR_LOAD,
    }

    /// <summary>The view that lists the characters; 0 lists the protagonist's costumes, another id that character's.</summary>
    public const int CharacterList = 999;

    static readonly Color Highlight = new(250 / 255f, 245 / 255f, 168 / 255f, 1);

    MasterData m_MasterData = null!;
    UserData m_UserData = null!;
    SvrAssetManager m_SvrAssetMgr = null!;
    int m_AvatarCharaNum = CharacterList;
    int m_AvatarNum = -1;
    int m_GetAvatarID = -1;
    readonly List<int> m_GetAvaterIDs = [];
    readonly List<int> editScrollItemList_ = [];
    MainExec m_MainExec;
    Node m_CharaScrollWindow = null!;
    Node m_ScrollRect = null!;
    Node m_Chara = null!;
    SpineControl? m_SpineCtrl;
    Texture? defalultTexture;
    QRWScrollView? m_List;

    /// <summary>What each recycled row shows a picture of, so that it is loaded once.</summary>
    readonly Dictionary<Node, string> m_RowPictures = [];

    static DBConnect Db => DBConnect.Get();

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    public override IEnumerator Drive()
    {
        Util.SetMultiTouch(true);
        yield return AvatarGetStep();
        Util.SetMultiTouch(false);
    }

    public override void Release()
    {
        base.Release();
        ReleaseSpine();
        m_SvrAssetMgr.Release();
    }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        m_SvrAssetMgr = new SvrAssetManager();
        Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();
        m_Chara = Get("UICanvas/Chara/Figure");
        Get<QRWCommonButton>("UICanvas/RectMask/BackButton").SetOnClick(Back);
        m_CharaScrollWindow = Get("UICanvas/RectMask/Window");
        defalultTexture = Util.LoadDefaultSprite().Texture;
        m_ScrollRect = Get("UICanvas/RectMask/ListScroll");
        m_ScrollRect.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // Rows show the marks and the highlight as they are now.
        m_List?.Repaint();
    }

    IEnumerator AvatarGetStep()
    {
        InitAvatarGet();
        if (m_UserData.m_IsNeedLoadAvatarDB)
            yield return Root.Get().Connecting(GetAvatarList());
        while (true)
        {
            switch (m_MainExec)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.AVATAR_LOAD:
                    LoadSpine();
                    m_MainExec = MainExec.NONE;
                    yield return null;
                    continue;
            }
            break;
        }
        if (m_GetAvaterIDs.Count > 0)
        {
            bool agrees = false;
            yield return YesNoDialogStep(
                new ConstText.DialogText("確認", "", "選択した衣装を獲得します", "よろしいですか？"),
                () => agrees = true
            );
            if (agrees)
                yield return Grant();
        }
        m_List = null;
    }

    IEnumerator Grant()
    {
        Root.Get().SetConnectingEffect(true);
        yield return Db.DebugPushAvatars(m_GetAvaterIDs);
        if (!Db.IsCompleted)
        {
            Root.Get().SetConnectingEffect(false);
            yield return ConnectErrorDialogStep(Db);
        }
        foreach (int id in m_GetAvaterIDs)
            yield return m_UserData.AddAvatarWithConnectCheck(id);
        Root.Get().SetConnectingEffect(false);
        yield return SimpleDialogStep(new ConstText.DialogText("完了", "指定の衣装を獲得しました"));
    }

    void InitAvatarGet()
    {
        (m_GetAvatarID, m_AvatarCharaNum, m_AvatarNum) = (-1, CharacterList, -1);
        CreateScroll();
        m_MainExec = MainExec.NONE;
    }

    void Back()
    {
        if (m_AvatarCharaNum == CharacterList)
        {
            m_MainExec = MainExec.BACK;
            return;
        }
        (m_GetAvatarID, m_AvatarCharaNum, m_AvatarNum, m_MainExec) = (-1, CharacterList, -1, MainExec.NONE);
        ReleaseSpine();
        CreateScroll();
    }

    /// <summary>The list of the view in use: the characters, the protagonist's costumes or a character's.</summary>
    void CreateScroll()
    {
        editScrollItemList_.Clear();
        if (m_AvatarCharaNum == CharacterList)
            CreateCharacterScroll();
        else if (m_AvatarCharaNum == 0)
            CreatePlayerAvatarScroll();
        else
            CreateNonPlayerAvatarScroll();
    }

    void CreateCharacterScroll()
    {
        (m_AvatarNum, m_GetAvatarID) = (-1, -1);
        ShowList(characters: true, CostumeCharacters(m_MasterData));
    }

    void CreatePlayerAvatarScroll() => CreateAvatarScroll(m_MasterData.mPlayerAvatar.dict.Keys.Order());

    void CreateNonPlayerAvatarScroll() =>
        CreateAvatarScroll(
            (m_MasterData.mNonplayerAvatar?.dict.Values.AsEnumerable() ?? [])
                .Where(avatar => avatar.chara_id == m_AvatarCharaNum)
                .Select(avatar => avatar.avatar_id)
                .Order()
        );

    /// <summary>A list of costumes, the first of them highlighted and shown.</summary>
    void CreateAvatarScroll(IEnumerable<int> avatarIds)
    {
        (m_AvatarNum, m_MainExec) = (0, MainExec.AVATAR_LOAD);
        ShowList(characters: false, avatarIds);
    }

    void ShowList(bool characters, IEnumerable<int> ids)
    {
        m_CharaScrollWindow.SetActive(characters);
        m_ScrollRect.SetActive(!characters);
        editScrollItemList_.AddRange(ids);
        var list = characters ? m_CharaScrollWindow.Get("List") : m_ScrollRect;
        m_List = list.Get<QRWScrollView>("Scroll");
        m_List.Initialize(list, editScrollItemList_.Count, (_, index, node) =>
        {
            if (index >= editScrollItemList_.Count)
                return;
            if (characters)
                UpdateCharaScrollButton(node, editScrollItemList_[index]);
            else
                UpdateAvatarRow(node, index, editScrollItemList_[index]);
        });
    }

    /// <summary>The protagonist, then every character who has costumes, in table order.</summary>
    public static List<int> CostumeCharacters(MasterData master)
    {
        var wearers = master.mNonplayerAvatar?.dict.Values.Select(avatar => avatar.chara_id).ToHashSet() ?? [];
        return
        [
            0,
            .. master
                .mChara.dict.Values.Where(chara => wearers.Contains(chara.chara_id))
                .Select(chara => chara.chara_id),
        ];
    }

    void SetPicture(Node row, RawImage image, string address)
    {
        if (m_RowPictures.GetValueOrDefault(row) == address)
            return;
        m_RowPictures[row] = address;
        image.Texture = defalultTexture;
        if (address != "")
            LoadAddressableTexture(
                m_SvrAssetMgr,
                image,
                address,
                $"avatar{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(row)}"
            );
    }

    void UpdateCharaScrollButton(Node item, int charaId)
    {
        CreateCharaSelectButton(item.Get<QRWCommonButton>("Item"), charaId);
        item.Get<Text>("Item/ID").Value = "";
        item.Get<Text>("Item/Num").Value = "";
        string address =
            charaId == 0 ? ""
            : charaId <= 99 ? Address.MiniCharaIcon(charaId)
            : m_MasterData.mCard.GetCardIdDictList(charaId) is [var first, ..] ? Address.CardIcon(first.card_id, 1)
            : "";
        SetPicture(item, item.Get<RawImage>("Item/Image"), address);
        item.Get<Text>("Item/Name").Value =
            charaId == 0 ? "主人公" : m_MasterData.mChara.Get(charaId)?.name ?? "マスター取得失敗";
    }

    /// <summary>A tap on the character's item opens the list of their costumes.</summary>
    void CreateCharaSelectButton(QRWCommonButton button, int charaId) =>
        button.SetOnClick(() =>
        {
            m_AvatarCharaNum = charaId;
            CreateScroll();
        });

    /// <summary>Whether the player owns a costume, and whether only on condition.</summary>
    (bool Owned, bool OnCondition) Ownership(int avatarId)
    {
        if (m_AvatarCharaNum == 0)
            return m_UserData.m_PlayerAvatar.Find(avatarId) is { } held ? (true, held.m_IsTemp) : (false, false);
        var entries = m_UserData
            .m_NonplayerAvatar.Find(m_AvatarCharaNum)
            ?.Where(avatar => avatar.m_AvatarID == avatarId)
            .ToList()
            ?? [];
        return entries.Count == 0 ? (false, false) : (true, entries.All(avatar => avatar.m_IsTemp));
    }

    public static string HaveLabel(bool owned, bool onCondition, bool marked) =>
        (owned, onCondition, marked) switch
        {
            (true, false, _) => "所持",
            (true, true, false) => "条件付き\n入手中",
            (true, true, true) => "正式入手\n予定",
            (false, _, true) => "取得\n予定",
            _ => "",
        };

    /// <summary>The first card that shows a character in a costume.</summary>
    MCard.One? CardOf(int avatarId) =>
        m_MasterData.mCard.dict.Values.FirstOrDefault(card => MNonplayerAvatar.GetAvataID(card.card_id) == avatarId);

    void UpdateAvatarRow(Node row, int index, int avatarId)
    {
        var (owned, onCondition) = Ownership(avatarId);
        bool marked = m_GetAvaterIDs.Contains(avatarId);
        string name,
            date;
        int sdId;
        string icon;
        if (m_AvatarCharaNum == 0)
        {
            var avatar = m_MasterData.mPlayerAvatar.dict.Find(avatarId);
            (name, sdId) = (avatar?.name ?? "不正なアバターID", avatar?.sd_id ?? 0);
            date = avatar?.implementation?.ToDayString() ?? "初期実装/その他";
            icon = avatar is null ? "" : Address.AvatarIcon(avatar.icon);
        }
        else
        {
            var avatar = m_MasterData.mNonplayerAvatar?.dict.Find(avatarId);
            var card = CardOf(avatarId);
            (name, sdId) = (avatar?.name ?? "不正なアバターID", avatar?.sd_id ?? 0);
            date = card?.implementation?.ToDayString() ?? "初期実装/その他";
            icon = card is null ? "" : Address.CardIcon(card.card_id, 1);
        }
        row.Get<Text>("CardButton/Text1").Value = name;
        row.Get<Text>("CardButton/Text2").Value = "実装時期  " + date;
        row.Get<Text>("CardButton/ID").Value = $"{avatarId}";
        row.Get<Text>("CardButton/Have").Value = HaveLabel(owned, onCondition, marked);
        SetPicture(row, row.Get<RawImage>("CardButton/CardIcon"), icon);
        bool lit = m_GetAvatarID == -1 ? index == 0 : m_GetAvatarID == avatarId;
        row.Get<Graphic>("CardButton/Face").Color = lit ? Highlight : Color.White;
        row.Get<QRWCommonButton>("CardButton")
            .SetDragDistance(true, 20)
            .SetOnClick(() =>
            {
                (m_AvatarNum, m_GetAvatarID) = (sdId, avatarId);
                if (!owned || onCondition)
                {
                    if (!m_GetAvaterIDs.Remove(avatarId))
                        m_GetAvaterIDs.Add(avatarId);
                }
                m_MainExec = MainExec.AVATAR_LOAD;
            });
    }

    void LoadSpine()
    {
        ReleaseSpine();
        m_SpineCtrl = SpineControl.CreateCostume(m_Chara, m_AvatarCharaNum, m_AvatarNum);
        m_SpineCtrl.m_Spine.Play(SpineMotion.Body.idle, loop: true, mixDuration: 0.2f);
    }

    void ReleaseSpine()
    {
        m_SpineCtrl?.Release();
        m_SpineCtrl = null;
    }
}
