/*
 * Runs the costume screen as a coroutine that polls one request field, which button taps and list
 * changes set. The chosen character id decides the view, and every change of view throws the old
 * list away and builds the new one. Tapping a costume previews it and, unless it is owned
 * outright, toggles its mark; the marks outlive a change of view. Back leads from a costume list
 * to the character list, and from there ends the loop, after which the marked costumes are
 * confirmed and granted in one go.
 */
namespace KelvApp;

/// <summary>Browses every costume with its ownership, previews a character in one, and grants the marked ones together.</summary>
public sealed partial class DebugGetAvatar : DebugScreen
{
    /// <summary>
    /// What the loop in AvatarGetStep should do next: NONE idles, AVATAR_LOAD relights the rows and
    /// rebuilds the preview, BACK ends the loop.
    /// </summary>
    public enum MainExec
    {
        NONE,
        BACK,
        AVATAR_LOAD,
    }

    public enum Type
    {
        MiniChara,
    }

    public sealed record MiniCharaSet(Type m_Type, int m_Chara, int m_Costume, string m_Name);

    /// <summary>The view that lists the characters; 0 lists the protagonist's costumes, another id that character's.</summary>
    public const int CharacterList = 999;

    /// <summary>
    /// The number of item nodes the character list reuses, however many characters there are;
    /// UpdateCharaScrollButton receives a node index from 0 to 9 beside the data index.
    /// </summary>
    const int CharaRows = 10;
    static readonly Color Highlight = new(250 / 255f, 245 / 255f, 168 / 255f, 1);

    MasterData m_MasterData = null!;
    UserData m_UserData = null!;
    SvrAssetManager m_SvrAssetMgr = null!;
    int m_AvatarCharaNum = CharacterList;
    /// <summary>
    /// The sd_id handed to the preview: -1 in the character list, 0 when a costume list opens, then
    /// that of the tapped row. It is not the avatar_id.
    /// </summary>
    int m_AvatarNum = -1;
    /// <summary>
    /// The avatar_id of the last tapped row, or -1 before any tap, which HighlightRows treats as a
    /// case of its own.
    /// </summary>
    int m_GetAvatarID = -1;
    /// <summary>
    /// Costumes marked for granting, without duplicates because a tap either removes or adds an id.
    /// ReleaseEditScroll leaves it alone, so marks from several characters add up.
    /// </summary>
    readonly List<int> m_GetAvaterIDs = [];
    /// <summary>
    /// The ids behind the current list: character ids in the character view, avatar ids in a
    /// costume view.
    /// </summary>
    readonly List<int> editScrollItemList_ = [];
    /// <summary>
    /// The nodes of the current list. In a costume view, index i belongs to id i; in the character
    /// view it is only a reusable slot.
    /// </summary>
    readonly List<Node> editScrollObjList_ = [];
    /// <summary>
    /// Exists only while the character list is up; costume lists use plain cloned rows and leave it
    /// null.
    /// </summary>
    SavingScrollObject? editScrollObj_;
    Node editListOne = null!;
    Texture? defalultTexture;
    Node m_CharaScrollWindow = null!;
    Node m_ScrollRect = null!;
    MainExec m_MainExec;

    /// <summary>The preview: the members in their costumes, of which only whether there are any counts.</summary>
    readonly List<MiniCharaSet> m_SpineList = [];
    Node m_Chara = null!;
    Node? m_SpineCharaObj;
    SpineControl? m_SpineCtrl;
    Skeleton? m_SpineSkeleton;
    readonly float m_SpineScale = 1;

    static DBConnect Db => DBConnect.Get();

    protected override bool HidesCommonParts => true;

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
        // Without a booted root, this only starts the boot and returns, leaving the fields below
        // unset.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        m_SvrAssetMgr = new SvrAssetManager();
        // Taken once, before any camera moves: with a largest depth of 10, the cameras go from 1,
        // 2, 3 to 11, 12, 13.
        float depth = Util.LargestCameraDepth();
        foreach (var camera in Get("Camera").AllBelow<Camera>())
            camera.Depth += depth;
        Get<Camera>("Camera/SpineCamera").Viewport = Util.ScreenViewPort();
        m_Chara = Get("Chara");
        Get<QRWCommonButton>("UICanvas/RectMask/BackButton").SetOnClick(Back);
        m_CharaScrollWindow = Get("UICanvas/RectMask/Window");
        editListOne = CharaItem();
        defalultTexture = Util.LoadDefaultSprite().Texture;
        m_ScrollRect = Get("UICanvas/RectMask/ListScroll");
        // The pattern row stays hidden so that only its clones show; each clone must therefore be
        // activated.
        m_ScrollRect.Get("CardButton").SetActive(false);
        m_ScrollRect.SetActive(false);
    }

    IEnumerator InitLoad()
    {
        yield return DebugSpine.PrepareFigures(m_MasterData, m_SvrAssetMgr);
        m_SpineList.Clear();
        m_SpineList.AddRange(
            DebugSpine
                .MemberCostumes(m_MasterData)
                .Select(entry => new MiniCharaSet(Type.MiniChara, entry.SdId, entry.Costume, entry.Name))
        );
        yield return SpineControl.InitLoad();
        // Ownership reads m_UserData, so the player's costumes are fetched here if still needed.
        // The character list, already built by then, shows no ownership.
        if (m_UserData.m_IsNeedLoadAvatarDB)
            yield return Root.Get().Connecting(GetAvatarList());
    }

    IEnumerator AvatarGetStep()
    {
        InitAvatarGet();
        yield return Root.Get().Connecting(InitLoad());
        while (true)
        {
            if (m_MainExec == MainExec.NONE)
            {
                // Gives the frame back while nothing is requested; without it the loop would spin
                // and no tap could get through.
                yield return null;
                continue;
            }
            if (m_MainExec == MainExec.BACK)
                break;
            HighlightRows();
            LoadSpine();
            // Cleared only after the work is done, so one request leads to one load.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        // Reached only through Back in the character list. With no marks the screen closes without
        // asking, and any answer but yes grants nothing.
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
        ReleaseEditScroll();
    }

    IEnumerator Grant()
    {
        Root.Get().SetConnectingEffect(true);
        // One request carries all marked ids, whereas m_UserData takes them one by one below.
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
        // Picks its view from m_AvatarCharaNum, so the reset above has to come first.
        CreateScroll();
        m_MainExec = MainExec.NONE;
    }

    /// <summary>
    /// Goes up one level. From a costume list it also drops a pending load and the preview, since
    /// the character list has none.
    /// </summary>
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
        // The builders append to the shared lists, so the old ids and nodes must go first.
        ReleaseEditScroll();
        if (m_AvatarCharaNum == CharacterList)
            CreateCharacterScroll();
        else
        {
            if (m_AvatarCharaNum == 0)
                CreatePlayerAvatarScroll();
            else
                CreateNonPlayerAvatarScroll();
            // Requests a load without a tap, so that a newly opened costume list gets its preview
            // and its first row lit.
            m_MainExec = MainExec.AVATAR_LOAD;
        }
    }

    /// <summary>
    /// On the first call the lists are empty and the scroll object is null, so nothing happens.
    /// </summary>
    void ReleaseEditScroll()
    {
        foreach (var item in editScrollObjList_)
            item.Destroy();
        editScrollItemList_.Clear();
        editScrollObj_?.Release();
        editScrollObj_ = null;
        editScrollObjList_.Clear();
    }

    /// <summary>The protagonist, then every character who has costumes, in table order.</summary>
    public static List<int> CostumeCharacters(MasterData master)
    {
        // A set, so a character with several costumes counts once: avatars of characters 3, 3 and
        // 5 give 0, 3, 5 if the table has that order. Without the table only 0 remains.
        var wearers = master.mNonplayerAvatar?.dict.Values.Select(avatar => avatar.chara_id).ToHashSet() ?? [];
        return
        [
            0,
            .. master
                .mChara.dict.Values.Where(chara => wearers.Contains(chara.chara_id))
                .Select(chara => chara.chara_id),
        ];
    }

    /// <summary>The character list, or the costume list beside the preview.</summary>
    void ShowCharacterList(bool characters)
    {
        m_CharaScrollWindow.SetActive(characters);
        m_ScrollRect.SetActive(!characters);
    }

    void CreateCharacterScroll()
    {
        ShowCharacterList(true);
        (m_AvatarNum, m_GetAvatarID) = (-1, -1);
        // Filled before ObjectCommit, which is given the count.
        editScrollItemList_.AddRange(CostumeCharacters(m_MasterData));
        editScrollObj_ = new SavingScrollObject(m_CharaScrollWindow, 1100, 500)
            .Position(20, -10)
            .Padding(50, 10)
            .Spacing(10);
        for (int i = 0; i < CharaRows; i++)
        {
            var item = editListOne.Clone();
            editScrollObj_.AddObject(item, item.Size.X, item.Size.Y, UpdateCharaScrollButton);
            // Added in the same order as to the scroll object, so that the callback's
            // templateIndex finds its node here.
            editScrollObjList_.Add(item);
        }
        editScrollObj_.ObjectCommit(editScrollItemList_.Count, true).SetDebugScrollBar();
    }

    /// <summary>Fills an item of the character list; the list does it for every item in view, every frame.</summary>
    void UpdateCharaScrollButton(int templateIndex, int dataIndex)
    {
        // Indexes outside the data are skipped: with 4 characters, index 4 is ignored.
        if (dataIndex < 0 || dataIndex >= editScrollItemList_.Count)
            return;
        var item = editScrollObjList_[templateIndex];
        int charaId = editScrollItemList_[dataIndex];
        CreateCharaSelectButton(item.Get<QRWCommonButton>(), charaId);
        var image = item.Get<RawImage>("Image");
        // Reset first, because a reused node still carries the face of its previous character. It
        // also remains when no address is found.
        image.Texture = defalultTexture;
        item.Get<Text>("ID").Value = "";
        item.Get<Text>("Num").Value = "";
        if (charaId == 0)
        {
            item.Get<Text>("Name").Value = "主人公";
            return;
        }
        // Ids up to 99 use the mini icon, so 12 does; a higher one such as 120 uses its first
        // card, and without a card nothing is loaded.
        string address =
            charaId <= 99 ? Address.MiniCharaIcon(charaId)
            : m_MasterData.mCard.GetCardIdDictList(charaId) is [var first, ..] ? Address.CardIcon(first.card_id, 1)
            : "";
        if (address != "")
            LoadAddressableTexture(m_SvrAssetMgr, image, address, templateIndex + 1);
        item.Get<Text>("Name").Value = m_MasterData.mChara.Get(charaId)?.name ?? "マスター取得失敗";
    }

    /// <summary>A tap on the character's item opens the list of their costumes.</summary>
    void CreateCharaSelectButton(QRWCommonButton button, int charaId) =>
        button.SetOnClick(() =>
        {
            // Must be set before CreateScroll, which chooses the costume list by it.
            m_AvatarCharaNum = charaId;
            CreateScroll();
        });

    void CreatePlayerAvatarScroll() => CreateAvatarScroll(m_MasterData.mPlayerAvatar.dict.Keys.Order());

    void CreateNonPlayerAvatarScroll() =>
        CreateAvatarScroll(
            (m_MasterData.mNonplayerAvatar?.dict.Values.AsEnumerable() ?? [])
                .Where(avatar => avatar.chara_id == m_AvatarCharaNum)
                .Select(avatar => avatar.avatar_id)
                .Order()
        );

    /// <summary>
    /// Makes one row per costume with no reuse, which keeps ids and rows at equal indexes as
    /// HighlightRows requires.
    /// </summary>
    void CreateAvatarScroll(IEnumerable<int> avatarIds)
    {
        ShowCharacterList(false);
        m_AvatarNum = 0;
        editScrollItemList_.AddRange(avatarIds);
        m_ScrollRect.Get<ScrollView>().VerticalPosition = 1;
        var template = m_ScrollRect.Get("CardButton");
        var content = m_ScrollRect.Get("Viewport/Content");
        foreach (int avatarId in editScrollItemList_)
        {
            var row = template.Clone(content);
            row.SetActive(true);
            FillAvatarRow(row, avatarId);
            editScrollObjList_.Add(row);
        }
    }

    /// <summary>Whether the player owns a costume, and whether only on condition.</summary>
    (bool Owned, bool OnCondition) Ownership(int avatarId)
    {
        // The protagonist has one record per costume, whose m_IsTemp alone decides the condition.
        if (m_AvatarCharaNum == 0)
            return m_UserData.m_PlayerAvatar.Find(avatarId) is { } held ? (true, held.m_IsTemp) : (false, false);
        var entries = m_UserData
            .m_NonplayerAvatar.Find(m_AvatarCharaNum)
            ?.Where(avatar => avatar.m_AvatarID == avatarId)
            .ToList()
            ?? [];
        // A character may hold a costume through several entries; one permanent entry among
        // temporary ones makes it owned outright. The count is tested first because All is true
        // for an empty list.
        return entries.Count == 0 ? (false, false) : (true, entries.All(avatar => avatar.m_IsTemp));
    }

    /// <summary>
    /// A mark changes nothing on a costume owned outright. For one not owned the condition is
    /// ignored, and without a mark the label is empty.
    /// </summary>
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

    void FillAvatarRow(Node row, int avatarId)
    {
        // Read once per row and captured by the tap handler, which therefore judges by the state
        // at the time the list was built.
        var (owned, onCondition) = Ownership(avatarId);
        string name;
        Date? release;
        int sdId;
        string icon;
        if (m_AvatarCharaNum == 0)
        {
            var avatar = m_MasterData.mPlayerAvatar.dict.Find(avatarId);
            (name, sdId, release) = (avatar?.name ?? "不正なアバターID", avatar?.sd_id ?? 0, avatar?.implementation);
            icon = avatar is null ? "" : Address.AvatarIcon(avatar.icon);
        }
        else
        {
            var avatar = m_MasterData.mNonplayerAvatar?.dict.Find(avatarId);
            // A character's costume takes its name from the avatar table, but its release date and
            // icon from the first matching card; without a card both are missing.
            var card = CardOf(avatarId);
            (name, sdId, release) = (avatar?.name ?? "不正なアバターID", avatar?.sd_id ?? 0, card?.implementation);
            icon = card is null ? "" : Address.CardIcon(card.card_id, 1);
        }
        var have = row.Get<Text>("Have");
        row.Get<Text>("Text1").Value = name;
        row.Get<Text>("Text2").Value = release is null
            ? "実装時期  初期実装/その他"
            : "実装時期  " + release.ToDayString();
        row.Get<Text>("ID").Value = $"{avatarId}";
        // Looks the mark up again, so a costume marked earlier shows it when its list is reopened.
        have.Value = HaveLabel(owned, onCondition, m_GetAvaterIDs.Contains(avatarId));
        if (icon != "")
            LoadAddressableTexture(m_SvrAssetMgr, row.Get<RawImage>("CardIcon"), icon);
        row.Get<QRWCommonButton>()
            .SetOnClick(() =>
            {
                (m_AvatarNum, m_GetAvatarID) = (sdId, avatarId);
                // Costumes owned outright can be previewed but not marked; those held on condition
                // can be marked to become permanent.
                if (!owned || onCondition)
                {
                    // Remove returns false if the id was not marked, and only then is it added, so
                    // a second tap undoes the first.
                    if (!m_GetAvaterIDs.Remove(avatarId))
                        m_GetAvaterIDs.Add(avatarId);
                    have.Value = HaveLabel(owned, onCondition, m_GetAvaterIDs.Contains(avatarId));
                }
                m_MainExec = MainExec.AVATAR_LOAD;
            });
    }

    /// <summary>The row of the costume in preview lit; before any tap, the first row.</summary>
    void HighlightRows()
    {
        foreach (var (index, row) in editScrollObjList_.Index())
        {
            var face = row.Get<Graphic>("Face");
            // Before a tap only the first row is coloured. Afterwards each row is set, so tapping
            // the third turns the first white again.
            if (m_GetAvatarID == -1)
            {
                if (index == 0)
                    face.Color = Highlight;
            }
            else
                face.Color = editScrollItemList_[index] == m_GetAvatarID ? Highlight : Color.White;
        }
    }

    void LoadSpine()
    {
        // The previous figure goes first, so the holder under m_Chara is replaced rather than
        // joined by a second one.
        ReleaseSpine();
        if (m_SpineList.Count == 0)
            return;
        m_SpineCharaObj = new Node("Holder").Spawn(m_Chara);
        m_SpineCharaObj.LocalScale = new(m_SpineScale, m_SpineScale, 1);
        m_SpineCtrl = SpineControl.CreateCostume(m_SpineCharaObj, m_AvatarCharaNum, m_AvatarNum, -1, -1);
        m_SpineSkeleton = m_SpineCtrl.m_Spine.m_SkeletonAnimation;
        SpinePlay();
    }

    void SpinePlay() => m_SpineCtrl?.m_Spine.Play(SpineMotion.Body.idle, loop: true, mixDuration: 0.2f);

    /// <summary>
    /// Releases the control before destroying the node that holds it, then nulls the fields so that
    /// a repeated call, as from Back and later Release, does nothing.
    /// </summary>
    void ReleaseSpine()
    {
        m_SpineCtrl?.Release();
        m_SpineCtrl = null;
        m_SpineCharaObj?.Destroy();
        (m_SpineCharaObj, m_SpineSkeleton) = (null, null);
    }
}
