/*
 * Runs the costume window from opening to closing as one coroutine, MainStep, which Drive returns.
 * Buttons and rows do no work themselves: they leave a request in _mainExec, and the loop in
 * MainStep carries it out and then clears it. The caller sets CardID or CharaID, and
 * EquipAvatarID, before driving the scene, and reads Result and SelectAvatarID afterwards.
 * Costumes tried on are collected along the way and reported to the server when the window closes,
 * whether by OK or by Cancel.
 */
namespace KelvApp;

/// <summary>
/// Chooses one member's costume from those the player holds, tried on behind a curtain. It changes nothing itself:
/// the caller stores <see cref="SelectAvatarID"/> when <see cref="Result"/> is OK. Tried costumes lose their new marks.
/// </summary>
public sealed partial class ChangeCostumeWindow : SubScene
{
    public enum ChangeResult
    {
        OK,
        Cancel,
    }

    /// <summary>
    /// What the loop in MainStep is to do next. There is room for one request, so a later one
    /// replaces an earlier one that has not been taken up.
    /// </summary>
    enum MainExec
    {
        None,
        Close,
        OK,
        ErrorSameAvatar,
        ChangeAvatar,
        CampaignInfo,
    }

    const string Window = "UICanvas/ChangeCostumeWindow/window_001";

    /// <summary>
    /// The distance from one row's top to the next, and the view length that the chosen row's scroll place is
    /// reckoned with, in units.
    /// </summary>
    const float RowPitch = RowHeight + 12;
    const float ViewportHeight = 485;

    MasterData _masterData;
    UserData _userData;
    Sound _sound;
    SvrAssetManager _svrAssetManager;
    Animator _windowAnimator;
    CanvasGroup _windowGroup;
    Text _nameText;
    Text _countText;
    QRWCommonButton _okButton;
    QRWCommonButton _cancelButton;
    QRWScrollView _scrollView;
    Node _scrollObj;
    Node _sdLayer;
    Animator _curtainAnimator;
    CanvasGroup _curtainGroup;
    Skeleton _curtain;
    MainExec _mainExec;
    List<int> _avatarIDList = [];
    /// <summary>
    /// Costumes whose rows still show the new mark. It is a snapshot from UpdateAvatarList, from
    /// which TryingOn takes ids away.
    /// </summary>
    readonly List<int> _newAvatarIDs = [];
    /// <summary>
    /// Ids to report to the server in ClearNewFlag; the worn and the first selected costume are in
    /// it from the start.
    /// </summary>
    readonly List<int> _tryedOnAvatarIDs = [];
    /// <summary>
    /// One entry per reusable row of the scroll view, not per costume; an entry is null until its
    /// row is built.
    /// </summary>
    AvatarNode?[] _avatarNodeList = [];
    QRWScrollViewWrapper? _avatarListScrollView;
    SpineControl? _sdCharaSpine;
    ParticleEmitter _effect;
    Routine? _openEffect;
    int _charaId;
    int _cardId;

    /// <summary>The card whose member is dressed; setting it names the member too.</summary>
    public int CardID
    {
        get => _cardId;
        // An unknown card gives member 0.
        set => (_cardId, _charaId) = (value, MasterData.Get().mCard.Get(value)?.chara_id ?? 0);
    }

    public int CharaID
    {
        get => _charaId;
        // Clears the card, so InitMain starts from the first costume held instead of the card's
        // own. Of the two properties, the one set last decides.
        set => (_charaId, _cardId) = (value, 0);
    }

    public int EquipAvatarID { get; set; }
    public int SelectAvatarID { get; private set; }
    public int InfoAvatarID { get; private set; }
    /// <summary>
    /// Starts as Cancel, so leaving the loop early on m_CommonStatus also reads as a cancel.
    /// </summary>
    public ChangeResult Result { get; private set; } = ChangeResult.Cancel;

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnCreate()
    {
        // Without a booted root the start-up is handed to RootBoot, and the fields below stay
        // unset.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (_masterData, _userData, _sound, _svrAssetManager) = (MasterData.Get(), UserData.Get(), Sound.Get(), new());
        // Read once before the loop, so that the four cameras move up by the same amount and keep
        // their order: with 5 as the largest depth, 0 to 3 become 5 to 8.
        float depth = Util.LargestCameraDepth();
        foreach (string camera in new[] { "BlurCamera", "UICamera", "SDCamera", "CurtainCamera" })
            Get<Camera>($"Camera/{camera}").Depth += depth;
        var window = Get(Window);
        _windowAnimator = window.Get<Animator>();
        _windowGroup = window.Get<CanvasGroup>();
        // Input stays off until MainStep has opened the curtain.
        _windowGroup.CatchesPointer = false;
        window.Get<Text>("label/txt_LabelTitle").Value = _masterData.mUtility.closet_mainchara;
        _nameText = window.Get<Text>("CostumeLabel/Text");
        _countText = window.Get<Text>("CostumeNum/txt_Num");
        _okButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        _cancelButton = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        _scrollObj = window.Get("ScrollV_1/ScrollV");
        _scrollView = _scrollObj.Get<QRWScrollView>("Scroll");
        _sdLayer = Get("SDCanvas/SDChara");
        var curtain = Get("CurtainCanvas/Window");
        (_curtainAnimator, _curtainGroup) = (curtain.Get<Animator>(), curtain.Get<CanvasGroup>());
        _curtain = curtain.Get<Skeleton>("Rect/Curtain");
        _effect = Get<ParticleEmitter>("SDCanvas/Effect");
        _effect.Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The fade animator changes the group's alpha; copying it each frame makes the curtain
        // skeleton fade along.
        _curtain.Color = _curtain.Color with { A = _curtainGroup.Alpha };
    }

    public override IEnumerator Drive() => MainStep();

    public override void Release()
    {
        base.Release();
        ReleaseSDCharaSpine();
        _svrAssetManager.Release();
    }

    IEnumerator MainStep()
    {
        // Comes before InitMain, which reads the new flags to build the list.
        yield return MoveNewFlagsFromLocalToServer();
        InitMain();
        SetInteractable(false);
        _curtainAnimator.Play("In");
        yield return UIHelper.WaitAnimation(_windowAnimator, "In");
        // InitMain made the figure invisible. It is shown once its textures are in, and only then
        // does the curtain open.
        yield return Wait.While(() => _sdCharaSpine is { m_Spine.m_IsTextureLoad: true });
        _sdCharaSpine?.m_Spine.SetAlpha(1);
        yield return OpenCurtain();
        SetInteractable(true);
        while (true)
        {
            // Escape overrides whatever a button has asked for in the same frame.
            if (Util.IsPressEscape())
                _mainExec = MainExec.Close;
            switch (_mainExec)
            {
                case MainExec.Close:
                case MainExec.OK:
                    bool ok = _mainExec == MainExec.OK;
                    _sound.PlaySe(ok ? Sound.Se.DECISION : Sound.Se.CANCEL);
                    // Runs on cancel too: a costume counts as seen once it has been tried on, even
                    // if it is not taken.
                    yield return ClearNewFlag(hidesIndicator: false);
                    Result = ok ? ChangeResult.OK : ChangeResult.Cancel;
                    yield return CloseStep();
                    yield break;
                case MainExec.ErrorSameAvatar:
                    yield return SimpleDialogStep(
                        new(STR_TABLE.CLOSET_SAME_AVATAR_TITLE, STR_TABLE.CLOSET_SAME_AVATAR_CONTENT)
                    );
                    break;
                case MainExec.ChangeAvatar:
                    yield return ChangeBehindCurtain();
                    break;
                case MainExec.CampaignInfo:
                    yield return CampaignInfoStep();
                    break;
                default:
                    yield return null;
                    // With nothing to do, the loop waits a frame and skips the status check and
                    // the reset below.
                    continue;
            }
            // A status set during a step ends the scene at once, without CloseStep and its closing
            // animations.
            if (m_CommonStatus > 0)
                yield break;
            // Drops any request made while the step ran, so that it is not carried out late.
            _mainExec = MainExec.None;
        }
    }

    IEnumerator CloseStep()
    {
        _windowGroup.CatchesPointer = false;
        // The figure is released only behind the closed curtain, so that it does not vanish in
        // plain sight.
        yield return CloseCurtain();
        ReleaseSDCharaSpine();
        StopEffect();
        // The curtain and the window fade out together, but only the window's animation is waited
        // for.
        _curtainAnimator.Play("Out");
        yield return UIHelper.WaitAnimation(_windowAnimator, "Out");
    }

    void InitMain()
    {
        var card = _cardId > 0 ? _masterData.mCard.Get(_cardId) : null;
        // With a card, the start is the card's own avatar_id while the tutorial seals costumes,
        // and otherwise what GetAvataID gives for the card. Without one it is the first costume
        // held.
        if (card is not null)
            SelectAvatarID = Tutorial.SealNonplayerAvatar ? card.avatar_id : MNonplayerAvatar.GetAvataID(_cardId);
        else
            SelectAvatarID = _userData.GetHaveAvatarID(_charaId).FirstOrDefault();
        Util.SetObjectScaleScreenRaito(_sdLayer);
        CreateSDChara(SelectAvatarID);
        // Needs SelectAvatarID to be set, since it counts that costume as tried on and scrolls to
        // its row.
        UpdateAvatarList();
        // Our particles are drawn in their node's space, so they already scale with the hierarchy.
        Util.SetObjectScaleScreenRaito(Get("SDCanvas/Effect"));
        _okButton.SetOnClick(() => _mainExec = MainExec.OK);
        // The OK button is disabled while the worn costume is selected, so a press then explains
        // why instead of closing.
        _okButton.SetOnDisableClick(() => _mainExec = MainExec.ErrorSameAvatar);
        _cancelButton.SetOnClick(() => _mainExec = MainExec.Close);
        _mainExec = MainExec.None;
    }

    List<UserData.NonPlayerAvatar> HeldCostumes => _userData.m_NonplayerAvatar.Find(_charaId) ?? [];

    void UpdateAvatarList()
    {
        // The new ids are gathered first and the two TryingOn calls then take the worn and the
        // selected costume out again; the other way round both would keep their marks in the list.
        _newAvatarIDs.Clear();
        _newAvatarIDs.AddRange(HeldCostumes.Where(avatar => avatar.m_IsNew).Select(avatar => avatar.m_AvatarID));
        _tryedOnAvatarIDs.Clear();
        TryingOn(EquipAvatarID);
        TryingOn(SelectAvatarID);
        _avatarIDList = _userData.GetHaveAvatarID(_charaId);
        // Counts the member's costumes that are held or already released, so a held one counts
        // even before its release. With five rows, three of them held and one of the others
        // unreleased, the label reads 3/4. While costumes are sealed, both numbers are the count
        // held.
        int total = Tutorial.SealNonplayerAvatar
            ? _avatarIDList.Count
            : _masterData.mNonplayerAvatar?.dict.Values.Count(row =>
                row.chara_id == _charaId
                && (_avatarIDList.Contains(row.avatar_id) || Schedule.IsReleased(row.implementation))
            )
                ?? 0;
        _countText.Value = $"{_avatarIDList.Count}/{total}";
        UpdateAvatar();
        CreateScroll();
    }

    void TryingOn(int avatarId)
    {
        // Three records change together: the marks in the list, the ids to report on closing, and
        // the player's own entry, if there is one.
        _newAvatarIDs.Remove(avatarId);
        _tryedOnAvatarIDs.Add(avatarId);
        HeldCostumes.FirstOrDefault(avatar => avatar.m_AvatarID == avatarId)?.TryingOn();
    }

    void UpdateAvatar()
    {
        _nameText.Value = _masterData.mNonplayerAvatar?.dict.Find(SelectAvatarID)?.name ?? "";
        _okButton.SetDisable(SelectAvatarID == EquipAvatarID);
    }

    void CreateScroll()
    {
        // UpdateAvatarList may build the list anew, so the previous wrapper is released before its
        // rows are replaced.
        ReleaseScroll();
        _avatarListScrollView = new() { mQRWScrollView = _scrollView };
        _avatarListScrollView.Initialize(
            _scrollObj,
            _avatarIDList.Count,
            OnNodeUpdate,
            count => _avatarNodeList = new AvatarNode?[count],
            (slot, node) => _avatarNodeList[slot] = new AvatarNode(node, _scrollView.GetScrollRect()),
            _avatarIDList.Count
        );
        int n = _avatarIDList.Count,
            i = _avatarIDList.IndexOf(SelectAvatarID);
        // With ten rows the height is 93 * 10 + 3 = 933. For index 4 the place is (933 - 372 + 90
        // - 485) / (933 - 485) = 166 / 448, about 0.37; a row further down gives a smaller value.
        float height = RowPitch * n + 3;
        // The chosen row's top sits a little below the view's top, as far as the list reaches.
        float position =
            (1 - (RowPitch * i - (RowPitch - 3)) / height - ViewportHeight / height) / (1 - ViewportHeight / height);
        // The ends of the list fall outside the range: of ten rows, the first gives about 1.2 and
        // the last about -0.67, which become 1 and 0.
        _avatarListScrollView.NormalizedPosition(Math.Clamp(position, 0, 1));
    }

    void ReleaseScroll()
    {
        _avatarListScrollView?.Release();
        _avatarListScrollView = null;
    }

    void OnNodeUpdate(int slot, int index, Node node)
    {
        // slot names the reused row and index the place in the list, so everything the row shows
        // must be set again here, as must the handlers, which capture the id.
        int avatarId = _avatarIDList[index];
        if (
            _avatarNodeList[slot] is not { } row
            || _masterData.mNonplayerAvatar?.dict.Find(avatarId) is not { } costume
        )
            return;
        row.NodeObj.SetActive(true);
        // SetInteractable relies on this to tell which row is the selected one.
        row.AvatarID = avatarId;
        row.NewObj.SetActive(_newAvatarIDs.Contains(avatarId));
        row.EquipObj.SetActive(avatarId == EquipAvatarID);
        row.NameList.ForEach(text => text.Value = costume.name);
        row.Button.setSwitchFlag(avatarId == SelectAvatarID, isInScrollView: true);
        row.Button.SetOnClick(() => OnNodeTap(row, avatarId));
        bool trial = _userData.IsTempGettingAvatar(avatarId);
        row.CampaighObj.SetActive(trial);
        row.InfoButton.Node.SetActive(trial);
        // Other rows have their info button hidden, so its handler and the date need no update.
        if (!trial)
            return;
        row.InfoButton.SetOnClick(() => (_mainExec, InfoAvatarID) = (MainExec.CampaignInfo, avatarId));
        row.CampaighText.Value = CampaignOf(costume) is { loginMaxDate: { } end }
            ? string.Format(_masterData.mUtility.acquire_temp_men, end.ToYMDhmString())
            : "";
    }

    void OnNodeTap(AvatarNode row, int avatarId)
    {
        // Hides the mark at once; TryingOn takes the id off the list, so the mark stays away when
        // the row is reused.
        row.NewObj.SetActive(false);
        if (avatarId == SelectAvatarID)
        {
            // Tapping the selected row must not switch it off, so it is set on again, and a
            // pending request is dropped.
            row.Button.setSwitchFlag(true, isInScrollView: true);
            _mainExec = MainExec.None;
            return;
        }
        // Set at once, while the figure and the name follow in ChangeBehindCurtain. The switch of
        // the row chosen before is turned off there too, through SetInteractable.
        SelectAvatarID = avatarId;
        TryingOn(avatarId);
        _mainExec = MainExec.ChangeAvatar;
    }

    /// <summary>The running campaign that lends the costume, the one that lends it longest.</summary>
    MCampaign.One? CampaignOf(MNonplayerAvatar.One costume) =>
        _masterData.mCampaign?.GetTempAvailableAvatarCampaign(costume.sd_id);

    IEnumerator CampaignInfoStep()
    {
        _sound.PlaySe(Sound.Se.CATEGORY_OK);
        // If no campaign lends the costume by now, or it has no end date, the dialog is left out
        // and only the id is reset.
        if (
            _masterData.mNonplayerAvatar?.dict.Find(InfoAvatarID) is { } costume
            && CampaignOf(costume) is { loginMaxDate: { } end }
        )
            yield return SimpleDialogStep(
                new(
                    _masterData.mUtility.common_confirmation,
                    string.Format(_masterData.mUtility.acquire_temp_info.Replace("|", "\n"), end.ToYMDhmString())
                )
            );
        InfoAvatarID = 0;
    }

    void SetInteractable(bool on)
    {
        _windowGroup.CatchesPointer = on;
        foreach (var row in _avatarNodeList.OfType<AvatarNode>())
        {
            // Brings the switches back in line with SelectAvatarID, so that one row at most shows
            // as chosen. Empty slots are skipped by OfType.
            row.Button.setSwitchFlag(row.AvatarID == SelectAvatarID, isInScrollView: false);
            row.Button.interactable = on;
        }
    }

    IEnumerator MoveNewFlagsFromLocalToServer()
    {
        // Costumes that were marked as seen in the local flags and that the player now holds for
        // good: neither new nor on loan. The server is told about these.
        List<int> seen =
        [
            .. HeldCostumes
                .Where(avatar =>
                    !avatar.m_IsNew && !avatar.m_IsTemp && _userData.ContainsTempAvatarCheckFlag(new(avatar.m_AvatarID))
                )
                .Select(avatar => avatar.m_AvatarID),
        ];
        if (seen.Count == 0)
            yield break;
        yield return FetchConnecting(DBConnect.Get().ClearAvatarNewFlag(seen));
        // Follows the request, because the local flags are what picked the ids to send.
        _userData.UpdateTempAvatarCheckFlag();
    }

    IEnumerator ClearNewFlag(bool hidesIndicator)
    {
        if (_tryedOnAvatarIDs.Count == 0)
            yield break;
        var request = DBConnect.Get().ClearAvatarNewFlag(_tryedOnAvatarIDs);
        yield return hidesIndicator ? Fetch(request) : FetchConnecting(request);
        // Costumes on loan also get a local flag, which MoveNewFlagsFromLocalToServer looks for
        // once they are held for good. The master data gives the member's id, by which the held
        // costumes are grouped.
        foreach (int avatarId in _tryedOnAvatarIDs)
            if (
                _masterData.mNonplayerAvatar?.dict.Find(avatarId) is { } costume
                && _userData
                    .m_NonplayerAvatar.Find(costume.chara_id)
                    ?.FirstOrDefault(avatar => avatar.m_AvatarID == avatarId)
                    is { m_IsTemp: true }
            )
                _userData.AddTempAvatarCheckFlag(new(avatarId));
        _userData.SaveTempAvatarCheckFlag();
    }

    /// <summary>One costume of the list: its name in every look, and its marks.</summary>
    sealed class AvatarNode
    {
        /// <summary>
        /// Looks up the parts of a row once, by the names that RowTemplate gives them, so that
        /// reusing the row only has to change values.
        /// </summary>
        public AvatarNode(Node node, ScrollView? scrollRect)
        {
            NodeObj = node;
            Button = node.Get<QRWCommonSwitchButton>();
            Button.SetScrollRect(scrollRect);
            Button.SetDragDistance(true, 20);
            // Our switch swaps its "Button" child between looks, so the marks and the info button sit beside it.
            NewObj = node.Get("icon_001_new");
            EquipObj = node.Get("icon_Settings");
            CampaighObj = node.Get("campaign");
            CampaighText = node.Get<Text>("campaign/txt_Date");
            InfoButton = node.Get<QRWCommonButton>("Btn_Info/button_058_normal");
            // The name exists once in each of the four looks, and OnNodeUpdate writes all four so
            // that it stays right when the switch changes its look.
            NameList =
            [
                .. new[] { "OnNormal", "OnPress", "OffNormal", "OffPress" }.Select(look =>
                    node.Get<Text>($"Button/{look}/txt_CostumeName")
                ),
            ];
        }

        public Node NodeObj { get; }
        public QRWCommonSwitchButton Button { get; }
        public Node NewObj { get; }
        public Node EquipObj { get; }
        public Node CampaighObj { get; }
        public Text CampaighText { get; }
        public QRWCommonButton InfoButton { get; }
        public List<Text> NameList { get; }

        /// <summary>The costume that the row shows now; the list reuses rows as it scrolls.</summary>
        public int AvatarID { get; set; }
    }
}
