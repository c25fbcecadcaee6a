/*
 * Builds the scrolling character list and fills it with pictures and levels. CreateList makes one
 * NodeMemberList per group and notes its position in the group's InitIndex; Update finds the row
 * again through that index, hands out character ids and queues the picture loads. A character is
 * addressed by its flat index in the group, which NodeMemberList.Node turns into a line and a
 * slot. CharaNode then decides from master and user data whether it is hidden, coloured or grey.
 * CreateList has to run before Update and SetTexClear, with the same groups.
 */
namespace KelvApp;

// The rows of the member list: one for each group, with a label and lines of three character nodes.
public sealed partial class MemberList
{
    /// <summary>
    /// A row template carries the label and a "Node" child under which the lines hang; a line
    /// template carries the character nodes.
    /// </summary>
    public const string RowTemplatePath = "Member1/Node_MemberTopLine2";
    public const string LineTemplatePath = "Member1/Node_MemberTopLine1";

    /// <summary>The scrolling content of the list.</summary>
    public sealed class MemberTop
    {
        readonly MemberList _screen;
        /// <summary>
        /// Update and SetTexClear walk this list, while CreateList walks its own argument. Both
        /// must hold the same groups, or InitIndex points at the wrong rows.
        /// </summary>
        readonly List<CharaListInfo> _charaInfoList;
        readonly List<NodeMemberList> _nodeMemberList = [];

        public QRWCommonButton SortButton { get; }
        public ScrollView ScrollRect { get; }
        public Node ParentContentObj { get; }
        /// <summary>
        /// Handed to the nodes when CreateList builds them, so it must be set before; a later
        /// change does not reach existing nodes. At -1 no story mark is looked up.
        /// </summary>
        public int StoryType { get; set; } = -1;

        public MemberTop(MemberList screen, Node root, List<CharaListInfo> groups)
        {
            (_screen, _charaInfoList) = (screen, groups);
            SortButton = root.Get<QRWCommonButton>("window_011/Btn_Sort/button_005_normal");
            SortButton.Node.SetActive(false);
            ScrollRect = root.Get<ScrollView>("window_011/ScrollV/ScrollV/Scroll");
            ParentContentObj = root.Get("window_011/ScrollV/ScrollV/Scroll/Content");
        }

        public void CreateList(List<CharaListInfo> groups, bool isAllMember)
        {
            // The old rows are destroyed and forgotten first, so the list can be built again at
            // any time.
            foreach (var row in _nodeMemberList)
                row.Tf.Destroy();
            _nodeMemberList.Clear();
            var template = Templates.Get(RowTemplatePath);
            foreach (var (k, group) in groups.Index())
            {
                var row = new NodeMemberList(template.Instantiate(), group.RowCount, StoryType, isAllMember);
                row.Tf.SetParent(ParentContentObj, keepWorld: false);
                row.Tf.SiblingIndex = k;
                // The link between group and row: the loop below, Update and SetTexClear index
                // _nodeMemberList with it.
                group.InitIndex = k;
                // A school id of -1 marks the pick-up group, which gets the title label instead of
                // crest and name.
                row.MemberOne.SetDrawMode(
                    group.SchoolID != -1 ? MemberOne.DrawMode.SCHOOL : MemberOne.DrawMode.PICK_UP
                );
                row.MemberOne.SetStatus(group.SchoolID, group.Name);
                _nodeMemberList.Add(row);
            }
            // Only positions that hold a character are tied to the scroll view; the spare nodes of
            // a last line are left out.
            foreach (var group in groups)
                for (int i = 0; i < group.CharaIDList.Count; i++)
                    _nodeMemberList[group.InitIndex].SetScrollRect(i, ScrollRect);
            ScrollRect.VerticalPosition = 1;
        }

        public void Update(bool isFreePractice, ReserveFuncGroup queue, SvrAssetManager assets)
        {
            foreach (var group in _charaInfoList)
            {
                // Ids go to -1 before the lines are painted, because SetStatus hides a node whose
                // id has no row in the character table. The nodes stay away until their picture
                // has arrived. With five characters in two lines, the sixth node gets no id here
                // and keeps the 0 it was created with.
                var row = _nodeMemberList[group.InitIndex];
                for (int i = 0; i < group.CharaIDList.Count; i++)
                    row.SetCharaID(i, -1);
                for (int line = 0; line < group.RowCount; line++)
                    row.InitStatus(isFreePractice, line);
                foreach (var (i, id) in group.CharaIDList.Index())
                {
                    // The id must be in place before the loads finish, since the callbacks ask
                    // IsOn, which reads it. Each callback captures the row and index of its own
                    // pass.
                    row.SetCharaID(i, id);
                    string on = isFreePractice ? Address.CharaListOnFreePractice(id) : Address.CharaListOnTrust(id);
                    // Both pictures are loaded and stored for each character, but only the one
                    // that will be seen calls SetStatus. So a coloured plate appears with its
                    // coloured picture and a grey one with its grey picture, in whatever order
                    // they come.
                    queue.Add(assets.ReserveLoadTexture(on, texture =>
                        {
                            row.SetOnTexture(i, texture);
                            if (row.IsOn(i))
                                row.SetStatus(i, isFreePractice);
                        }));
                    queue.Add(assets.ReserveLoadTexture(Address.CharaListOff(id), texture =>
                        {
                            row.SetOffTexture(i, texture);
                            if (!row.IsOn(i))
                                row.SetStatus(i, isFreePractice);
                        }));
                    var chara = MasterData.Get().mChara.Get(id);
                    // Trust is hidden for characters sorted under "other" and for ids without a
                    // master row. For a character the player has, SetStatus leaves the status node
                    // alone, so this setting lasts.
                    row.SetTrustDraw(i, chara is { sort_other: false });
                }
            }
        }

        /// <summary>
        /// Runs row by row, line by line, left to right, hidden nodes included. GetCharaIDList uses
        /// the same order, so an index in one list fits the other.
        /// </summary>
        public List<QRWCommonButton> GetSelectButtonList() =>
            [
                .. _nodeMemberList.SelectMany(row =>
                    row.NodeBaseList.SelectMany(line => line.Nodes.Select(node => node.SelectButton))
                ),
            ];

        public List<int> GetCharaIDList()
        {
            List<int> ids = [];
            foreach (var row in _nodeMemberList)
            foreach (var line in row.NodeBaseList)
            foreach (var node in line.Nodes)
                ids.Add(node.CharaID);
            return ids;
        }

        public void SetTexClear()
        {
            foreach (var group in _charaInfoList)
                for (int i = 0; i < group.CharaIDList.Count; i++)
                    _nodeMemberList[group.InitIndex].SetTexClear(i);
        }
    }

    /// <summary>One group's row: its label and its lines.</summary>
    public sealed class NodeMemberList
    {
        /// <summary>
        /// Position of the first line and the step to the next; the step is negative because lines
        /// go downwards.
        /// </summary>
        public const float BASE_POS_Y = -60;
        public const float BASE_POS_HIGH = -140;

        public List<NodeMemberListBase> NodeBaseList { get; } = [];
        public MemberOne MemberOne { get; }
        public Node Tf { get; }
        public LayoutElement LayoutElement { get; }

        public NodeMemberList(Node row, int lines, int storyType, bool isAllMember)
        {
            Tf = row;
            LayoutElement = row.Get<LayoutElement>();
            MemberOne = new MemberOne(row.Get("label1"));
            var template = Templates.Get(LineTemplatePath);
            for (int j = 0; j < lines; j++)
            {
                var line = new NodeMemberListBase(template.Instantiate(), storyType, isAllMember);
                line.GameObj.SetParent(row.Get("Node"), keepWorld: false);
                line.GameObj.SiblingIndex = j;
                // Three lines stand at -60, -200 and -340.
                line.GameObj.LocalPosition = new(0, BASE_POS_Y + j * BASE_POS_HIGH, 0);
                NodeBaseList.Add(line);
            }
            // The step is negative, so subtracting it adds height: one line gives 200, two give
            // 340.
            LayoutElement.MinHeight = 60 - lines * BASE_POS_HIGH;
        }

        public CharaNode? Node(int i) =>
            NodeBaseList.ElementAtOrDefault(i / s_memberListNodeNum)?.Slot(i % s_memberListNodeNum);

        public void SetOnTexture(int i, Texture texture) => Node(i)?.SetCharaOnImage(texture);

        public void SetOffTexture(int i, Texture texture) => Node(i)?.SetCharaOffImage(texture);

        public void SetTexClear(int i) => Node(i)?.SetCharaImageClear();

        public void SetTrustDraw(int i, bool shown) => Node(i)?.SetStatusActive(shown);

        public void SetStatus(int i, bool isFreePractice) => Node(i)?.SetStatus(isFreePractice);

        public void SetCharaID(int i, int id) => Node(i)?.SetCharaId(id);

        /// <summary>
        /// Takes a line number, not a flat index, and the line must exist. Update keeps to the
        /// group's RowCount, the number the row was built with.
        /// </summary>
        public void InitStatus(bool isFreePractice, int line)
        {
            foreach (var node in NodeBaseList[line].Nodes)
                node.SetStatus(isFreePractice);
        }

        /// <summary>
        /// A position without a node counts as off.
        /// </summary>
        public bool IsOn(int i) => Node(i)?.IsOn() ?? false;

        public void SetScrollRect(int i, ScrollView scroll) => Node(i)?.SetScrollRect(scroll);
    }

    /// <summary>One line of three nodes.</summary>
    public sealed class NodeMemberListBase
    {
        readonly List<CharaNode> _charaNodeList = [];

        /// <summary>The line's nodes, left to right.</summary>
        public IReadOnlyList<CharaNode> Nodes => _charaNodeList;
        public Node GameObj { get; }

        public NodeMemberListBase(Node line, int storyType, bool isAllMember)
        {
            GameObj = line;
            for (int n = 1; n <= s_memberListNodeNum; n++)
                _charaNodeList.Add(new CharaNode(line.Get($"Node_MemberTop0_{n}"), storyType, isAllMember));
        }

        /// <summary>
        /// Returns null outside the line instead of throwing, which Node relies on.
        /// </summary>
        public CharaNode? Slot(int slot) => slot >= 0 && slot < _charaNodeList.Count ? _charaNodeList[slot] : null;
    }

    /// <summary>One character: a plate in colour or in grey, the name, and trust or practice level.</summary>
    public sealed class CharaNode
    {
        readonly MasterData _masterData = MasterData.Get();
        readonly UserData _userData = UserData.Get();
        /// <summary>
        /// Set for lists that show every character in colour, whether or not the player has it.
        /// </summary>
        readonly bool _isAllMember;
        readonly RawImage CharaImageOn,
            CharaImageOff;
        readonly List<Text> CharaNameTextListOn,
            CharaNameTextListOff;
        readonly Node _statusObj;
        readonly Text _currentValueText,
            _maxValueText,
            _valueText;
        readonly Node _slashTextObj;
        readonly Node _newIcon;

        public Node Tf { get; }
        public QRWCommonButton SelectButton { get; }
        public int CharaID { get; private set; }
        public int StoryType { get; }

        public CharaNode(Node node, int storyType, bool isAllMember)
        {
            (Tf, StoryType, _isAllMember) = (node, storyType, isAllMember);
            SelectButton = node.Get<QRWCommonButton>("CharaImage");
            var body = node.Get("CharaImage/Button/Normal");
            CharaNameTextListOn = [body.Get<Text>("CharaName/txt_CharaName_5")];
            CharaNameTextListOff = [body.Get<Text>("CharaName2/txt_CharaName_5")];
            _statusObj = body.Get("Status");
            _currentValueText = body.Get<Text>("Status/txt_CurrentValue");
            _maxValueText = body.Get<Text>("Status/txt_MaxValue");
            _slashTextObj = body.Get("Status/txt_Slash");
            _valueText = body.Get<Text>("Status/txt_Value");
            _newIcon = body.Get("isNew");
            // The template's mark is hidden until SetStatus has decided about it.
            _newIcon.SetActive(false);
            CharaImageOn = body.Get<RawImage>("icon_000_MenberDummy");
            CharaImageOff = body.Get<RawImage>("icon_001_MenberDummy");
        }

        public void SetCharaId(int id) => CharaID = id;

        /// <summary>
        /// On means coloured: the id needs a master row, and either the player has the character or
        /// the list shows all members. SetStatus has to come to the same result, since Update picks
        /// the callback that paints by this test.
        /// </summary>
        public bool IsOn() =>
            _masterData.mChara.Get(CharaID) is not null
            && (_userData.GetCharaStartus(CharaID) is not null || _isAllMember);

        /// <summary>
        /// Four outcomes: an id without a master row hides the node; a character the player has is
        /// coloured with its level; in an all-member list one the player lacks is coloured too,
        /// with 0 as level and maximum; otherwise it is grey without status.
        /// </summary>
        public void SetStatus(bool isFreePractice)
        {
            if (_masterData.mChara.Get(CharaID) is not { } row)
            {
                Tf.SetActive(false);
                return;
            }
            // Needed because an earlier call with an id of -1 may have hidden the node.
            Tf.SetActive(true);
            if (_userData.GetCharaStartus(CharaID) is { } status)
            {
                if (isFreePractice)
                {
                    FreePracticeData.Get().GetCharaStatus(CharaID, out int level, out _, out _);
                    SetFreePracticeLv(level);
                }
                else
                    SetTrustLv(status.m_TrustLv, status.GetMaxTrustLv());
                SetCharaActive(true);
                SetCharaNameActive(true, row.name, row.sort_other);
                var birthday = _userData.player_bd;
                // && binds tighter than ||, so there are two separate grounds: an unread character
                // in birthday mode, or, with a story type of 1 or more, an unread story.
                SetNewIcon(birthday.isPlayerBDMode && !birthday.IsRead(CharaID) || StoryType >= 1 && IsNew());
                return;
            }
            if (_isAllMember)
            {
                SetStatusActive(true);
                SetTrustLv(0, 0);
                SetCharaActive(true);
                SetCharaNameActive(true, row.name, row.sort_other);
            }
            else
            {
                SetStatusActive(false);
                SetCharaActive(false);
                SetCharaNameActive(false, row.name, row.sort_other);
            }
            // Reached only by characters the player does not have, which carry no mark.
            SetNewIcon(false);
        }

        /// <summary>
        /// A negative ChapterReadInfo counts as unread. For CARD one unread card of the character
        /// is enough, and other story types are never new.
        /// </summary>
        public bool IsNew() =>
            StoryType switch
            {
                KelvApp.StoryType.CHARA => _userData.GetOpenStory(KelvApp.StoryType.CHARA).ChapterReadInfo(CharaID) < 0,
                KelvApp.StoryType.CARD => GetNewCardList(CharaID).Count > 0,
                _ => false,
            };

        public List<int> GetNewCardList(int charaId) =>
            [
                .. _masterData
                    .mCard.GetCardIdList(charaId)
                    .Where(card => _userData.GetOpenStory(KelvApp.StoryType.CARD).ChapterReadInfo(card) < 0),
            ];

        /// <summary>
        /// Trust and practice level share one status node, so each of the two setters switches the
        /// other's texts off as well as its own on. A node can then change between the modes.
        /// </summary>
        public void SetTrustLv(int level, int max)
        {
            _currentValueText.Node.SetActive(true);
            _maxValueText.Node.SetActive(true);
            _slashTextObj.SetActive(true);
            _valueText.Node.SetActive(false);
            (_currentValueText.Value, _maxValueText.Value) = (level.ToString(), max.ToString());
        }

        public void SetFreePracticeLv(int level)
        {
            _currentValueText.Node.SetActive(false);
            _maxValueText.Node.SetActive(false);
            _slashTextObj.SetActive(false);
            _valueText.Node.SetActive(true);
            _valueText.Value = MasterData.Get().mUtility.free_practice9 + level;
        }

        /// <summary>
        /// Both sets of labels get the name and the position, and only one set is visible: the On
        /// texts when shown is true, the Off texts otherwise. Characters of the "other" sort have
        /// their own position.
        /// </summary>
        public void SetCharaNameActive(bool shown, string name, bool sortOther)
        {
            foreach (var text in CharaNameTextListOn.Concat(CharaNameTextListOff))
            {
                text.Value = name;
                text.Node.AnchoredPosition = sortOther ? new(-97, -49) : new(-105.9f, -21.3f);
            }
            foreach (var text in CharaNameTextListOn)
                text.Node.SetActive(shown);
            foreach (var text in CharaNameTextListOff)
                text.Node.SetActive(!shown);
        }

        public void SetCharaActive(bool colour)
        {
            CharaImageOn.Node.SetActive(colour);
            CharaImageOff.Node.SetActive(!colour);
        }

        public void SetStatusActive(bool shown) => _statusObj.SetActive(shown);

        public void SetNewIcon(bool shown) => _newIcon.SetActive(shown);

        /// <summary>A drag over the node scrolls the list, and a press is dropped once it has moved 20 units.</summary>
        public void SetScrollRect(ScrollView scroll)
        {
            SelectButton.SetScrollRect(scroll);
            SelectButton.SetDragDistance(true, 20);
        }

        public void SetCharaOnImage(Texture texture) => CharaImageOn.Texture = texture;

        public void SetCharaOffImage(Texture texture) => CharaImageOff.Texture = texture;

        public void SetCharaImageClear() => CharaImageOn.Texture = null;
    }

    /// <summary>The label of a row: the pick-up title, or the school's crest and name.</summary>
    public sealed class MemberOne
    {
        public enum DrawMode
        {
            PICK_UP = 0,
            SCHOOL = 1,
        }

        public Node GameObj { get; }
        public List<Node> PickUpObjList { get; }
        public List<Node> ShoolObjList { get; }
        public Text SchoolNameText { get; }
        public ImageControl SchoolIcon { get; }

        public MemberOne(Node label)
        {
            GameObj = label;
            SchoolNameText = label.Get<Text>("txt_SchoolName");
            SchoolIcon = label.Get<ImageControl>("icon_000_ScoolDummy");
            // The school name and crest are part of the second list, so SetDrawMode hides them
            // together with the school's label in pick-up mode.
            PickUpObjList = [label.Get("label_020_normal_2"), label.Get("txt_PickUp")];
            ShoolObjList = [label.Get("label_020_normal_1"), SchoolNameText.Node, SchoolIcon.Node];
        }

        public void SetDrawMode(DrawMode mode)
        {
            foreach (var part in PickUpObjList)
                part.SetActive(mode == DrawMode.PICK_UP);
            foreach (var part in ShoolObjList)
                part.SetActive(mode == DrawMode.SCHOOL);
        }

        /// <summary>
        /// Ids from 1000 up use icon 0: school 5 gives icon 5, school 1000 gives 0. The pick-up
        /// group's -1 is passed on as it is, but its icon is hidden by SetDrawMode.
        /// </summary>
        public void SetStatus(int schoolId, string name)
        {
            SchoolNameText.Value = name;
            SchoolIcon.Change(schoolId < 1000 ? schoolId : 0);
        }
    }
}
