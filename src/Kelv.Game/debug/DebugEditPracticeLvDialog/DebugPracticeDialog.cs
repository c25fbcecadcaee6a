namespace KelvApp;

/// <summary>
/// The frame of the free-practice debug dialogs: raised cameras, the blur behind, the window's "In" and "Out", and
/// the characters that free practice knows.
/// </summary>
public abstract class DebugPracticeDialog : DebugToolScene
{
    protected MasterData m_MasterData = null!;
    protected FreePracticeData m_FreePracticeData = null!;
    protected Sound m_Sound = null!;
    Camera m_BlurCamera = null!;
    bool m_IsAnswered;

    /// <summary>Whether OK, rather than Cancel or Escape, closed the window that <see cref="AnswerStep"/> showed.</summary>
    protected bool m_IsOK;

    protected static DBConnect Db => DBConnect.Get();

    /// <summary>The window whose animator plays "In" and "Out".</summary>
    protected abstract string WindowPath { get; }

    protected override void OnToolCreate(float depth)
    {
        (m_MasterData, m_FreePracticeData, m_Sound) = (MasterData.Get(), FreePracticeData.Get(), Sound.Get());
        m_BlurCamera = Get<Camera>("Camera/BlurCamera");
        m_BlurCamera.Depth += depth;
        m_BlurCamera.Enabled = false;
    }

    /// <summary>The released characters of free practice, in their sort order.</summary>
    public static List<int> PracticeCharacters(MasterData master) =>
        [
            .. master
                .mChara.GetSortIDList()
                .Where(chara => chara.IsDetailImplementation && chara.chara_id <= master.mUtility.main_chara_id_limit)
                .Select(chara => chara.chara_id),
        ];

    protected IEnumerator Open()
    {
        yield return Wait.While(m_Reserve.Any);
        m_Sound.PlaySe(Sound.Se.MENU);
        m_BlurCamera.Enabled = true;
        yield return Get<Animator>(WindowPath).PlayToEnd("In");
    }

    /// <summary>Shows the window again after it was hidden, which undid its "In": posed at its end, not played again.</summary>
    protected void Reopen() => Get<Animator>(WindowPath).Play("In", 1);

    protected IEnumerator Close()
    {
        yield return Get<Animator>(WindowPath).PlayToEnd("Out");
        m_BlurCamera.Enabled = false;
    }

    /// <summary>Binds the window's Cancel and OK, plays it in, waits for either or for Escape, and plays it out.</summary>
    protected IEnumerator AnswerStep()
    {
        BindCancelAndOK(Get(WindowPath), ok => (m_IsAnswered, m_IsOK) = (true, ok));
        yield return Open();
        yield return Wait.Until(() => m_IsAnswered || Util.IsPressEscape());
        yield return Close();
    }

    protected IEnumerator Done(string text)
    {
        Root.Get().SetConnectingEffect(false);
        yield return SimpleDialogStep(new ConstText.DialogText("確認", text));
    }

    protected void Play(string se) => m_Sound.PlaySe(se);

    /// <summary>The window's Cancel and OK buttons, each with its sound, closing the dialog without or with the change.</summary>
    protected void BindCancelAndOK(Node window, Action<bool> close)
    {
        window
            .Get<QRWCommonButton>("Btn_Cancel/button_038_normal")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CANCEL);
                close(false);
            });
        window
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CHOICE);
                close(true);
            });
    }

    /// <summary>One character's tick box: a switch whose four looks each show the character's face and name.</summary>
    public abstract class Checkbox
    {
        static readonly string[] Looks = ["OnNormal", "OnPress", "OffNormal", "OffPress"];

        readonly DebugPracticeDialog _parent;
        readonly Node _gameObj;
        readonly QRWCommonSwitchButton _button;
        readonly List<RawImage> _iconList;
        int _charaID;

        protected Checkbox(DebugPracticeDialog parent, Node gameObj, QRWScrollView list)
        {
            (_parent, _gameObj) = (parent, gameObj);
            _button = gameObj.Get<QRWCommonSwitchButton>();
            _button.SetScrollRect(list.GetScrollRect());
            _button.SetDragDistance(true, 20);
            _iconList = [.. Looks.Select(look => gameObj.Get<RawImage>($"Button/{look}/Icon"))];
        }

        public int CharaID => _charaID;

        /// <summary>The labels of the four looks that show the character's name.</summary>
        protected abstract List<Text> NameLabels { get; }

        /// <summary>The label at one path in each of the four looks.</summary>
        protected List<Text> Labels(string path) =>
            [.. Looks.Select(look => _gameObj.Get<Text>($"Button/{look}/{path}"))];

        protected static void Write(List<Text> labels, string text)
        {
            foreach (var label in labels)
                label.Value = text;
        }

        public void SetChecked(bool flag) => _button.setSwitchFlag(flag, true);

        public void SetChara(int charaId, Action<Checkbox> onTap)
        {
            // A recycled box loads a face only when it comes to show another character.
            if (_charaID != charaId)
            {
                _charaID = charaId;
                foreach (var (look, icon) in Looks.Zip(_iconList))
                    _parent.LoadAddressableMiniCharaIcon(
                        _parent.m_SvrAssetMgr,
                        icon,
                        charaId,
                        ReserveKey.Of("face", _gameObj, look)
                    );
                Write(NameLabels, _parent.m_MasterData.mChara.Get(charaId)?.name ?? "");
            }
            _button.SetOnClick(() =>
            {
                onTap(this);
                // The tap set the look with its press left standing, which the switch would flip away from the tick.
                _button.setSwitchFlag(_button.isOnOffFlag, false);
            });
        }

        public void SetActive(bool flag) => _gameObj.SetActive(flag);
    }

    /// <summary>The tick boxes of one node of a list.</summary>
    public sealed class CheckboxGroup<TBox>(IEnumerable<TBox> boxes)
        where TBox : Checkbox
    {
        public readonly IReadOnlyList<TBox> _checkboxList = [.. boxes];
    }

    /// <summary>A row of the character lists: the mini face, the name and what the dialog adds.</summary>
    /// <param name="nameLabel">The name of the label of the character's name.</param>
    protected static Node CharaBox(string name, string nameLabel, Func<bool, IEnumerable<Node?>>? more = null) =>
        Kit.Switch(name, false, on =>
            [
                Kit.Box("Face", on ? Theme.Glossy(Theme.GoldLight, 14) : ButtonLook.Tile.Face).Fill(),
                Kit.TickBox("Tick", on).AtLeft(12),
                Kit.Photo("Icon", 56, 56).AtLeft(52),
                more is null
                    ? Kit.Label(nameLabel, size: 22)
                        .Bold()
                        .Squeezed()
                        .Aligned(Alignment.Left)
                        .Sized(200, 32)
                        .AtLeft(116)
                    : Kit.Label(nameLabel, size: 22)
                        .Bold()
                        .Squeezed()
                        .Aligned(Alignment.Left)
                        .Sized(150, 32)
                        .AtTopLeft(116, 6),
                .. more?.Invoke(on) ?? [],
            ]
        );
}
