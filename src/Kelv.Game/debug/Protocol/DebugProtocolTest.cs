/*
 * Lets a tester build a tree of typed parameters, send it to the server under a protocol number
 * and read the reply. The scene's Drive hands over to the window's own Drive, which calls
 * Initialize and then polls m_Exec, the field that the OK and cancel buttons set. The parameters
 * in m_InputList hold the state and the rows merely picture it: adding or deleting changes the
 * data first, then UpdateInputParamScroll destroys and rebuilds the rows. m_EditingInputObj
 * decides whether the next parameter goes into a container or to the top level.
 */
namespace KelvApp;

/// <summary>Sends any server command by its number, with a body composed of typed, nested parameters.</summary>
public sealed partial class DebugProtocolTest : DebugToolScene
{
    const string InvalidInput =
        "不正な入力パラメータがあります\n・プロトコルIDが空欄\n・パラメータの名前が空欄\n・intパラメータに文字列を入力している\nなど\n\n再度入力をご確認ください";
    const string NoReply = "応答がありませんでした。";

    static readonly Color Highlight = Color.FromBytes(250, 245, 168);

    UIDialog m_UIDialog = null!;

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        yield return m_UIDialog.Drive();
    }

    protected override bool HidesCommonParts => false;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnToolCreate(float depth)
    {
        m_UIDialog = new UIDialog(Get("UICanvas/UI"));
    }

    /// <summary>The tester's window: the number, the type buttons, the parameter rows and the reply.</summary>
    public sealed partial class UIDialog
    {
        /// <summary>
        /// NONE means that Drive keeps waiting, SET sends the request and CLOSE ends the window.
        /// </summary>
        public enum Exec
        {
            NONE,
            SET,
            CLOSE,
        }

        readonly Node m_Transform;
        readonly Node m_Window;
        readonly Node m_Content;
        readonly Node m_ParamTemplate;
        readonly Node m_ListTemplate;
        readonly Node m_Dialog;
        readonly QRWCommonButton m_ViewOutput;
        readonly List<InputParamInfo> m_InputList = [];
        /// <summary>
        /// A flat record of the rows now on screen, nested ones included, so that ResetBtnColor can
        /// reach them without walking the tree. It is emptied and refilled with each rebuild.
        /// </summary>
        readonly List<(Node Row, InputParamInfo Param, List<InputParamInfo> Parent)> m_Rows = [];
        const int COL_NUM = 5;
        const int TypeRowObjects = 8;
        readonly List<List<DebugExecPair>> topScrollExec_ = TypeButtons;
        /// <summary>
        /// Grid rows in the order they were added to the scroll; the callback's index picks the row
        /// to fill from here.
        /// </summary>
        readonly List<Node> topScrollRect_ = [];
        SavingScrollObject? topScroll_;
        /// <summary>
        /// Holds the last number that parsed, and goes back to 0 when the field's text does not
        /// parse.
        /// </summary>
        int m_ProtID;
        /// <summary>
        /// Either null or a list or array parameter, because UpdateEditingInput stores null for a
        /// plain value. While it is null, new parameters go to the top level.
        /// </summary>
        InputParamInfo? m_EditingInputObj;
        /// <summary>
        /// Refers to a row on screen, not to data, so this highlight ends when a rebuild replaces
        /// the row. The highlight of m_EditingInputObj outlives a rebuild, since that one is
        /// matched by parameter.
        /// </summary>
        Node? m_TappedRow;
        Exec m_Exec;

        public UIDialog(Node root)
        {
            m_Transform = root;
            m_Window = root.Get("Window");
            var scroll = m_Window.Get("InputListScroll");
            m_Content = scroll.Get("Viewport/Content");
            var view = scroll.Get<ScrollView>();
            (view.Content, view.Viewport) = (m_Content, scroll.Get("Viewport"));
            view.NormalizedPosition = new(0, 1);
            m_ParamTemplate = scroll.Get("ParamButton");
            m_ListTemplate = scroll.Get("ParamListButton");
            m_Dialog = m_Window.Get("Dialog");
            var reply = m_Dialog.Get("WindowA");
            var replyView = reply.Get<ScrollView>();
            (replyView.Content, replyView.Viewport) = (reply.Get("Viewport/Content"), reply.Get("Viewport"));
            m_ViewOutput = m_Window.Get<QRWCommonButton>("ViewOutputButton");
            m_Transform.SetActive(false);
            // Both templates stay hidden for good; AddParamRow clones them and activates the
            // clone.
            m_ParamTemplate.SetActive(false);
            m_ListTemplate.SetActive(false);
            m_ViewOutput.Node.SetActive(false);
            m_Dialog.SetActive(false);
            SetToggleLabel("閉じる");
            m_Exec = Exec.NONE;
        }

        void SetToggleLabel(string label)
        {
            foreach (var text in m_ViewOutput.Node.AllBelow<Text>())
                text.Value = label;
        }

        void Initialize()
        {
            m_Transform.SetActive(true);
            // A tap on the window or the background, outside the rows, drops the target, so that
            // the next type button adds at the top level again.
            m_Window.Get<Button>().Clicked = ClearTarget;
            m_Transform.Get<Button>("Background").Clicked = ClearTarget;
            m_Transform
                .Get<QRWCommonButton>("OKButton")
                .SetOnClick(() =>
                {
                    // Hiding the dialog here also ends the wait in DialogStep if an error message
                    // is open. The label is set to "close" in advance, because the coming reply
                    // opens the dialog again.
                    m_Exec = Exec.SET;
                    SetToggleLabel("閉じる");
                    m_Dialog.SetActive(false);
                });
            m_ViewOutput.SetOnClick(() =>
            {
                m_Dialog.SetActive(!m_Dialog.ActiveSelf);
                // The label names what the next press will do: "close" while the reply is visible,
                // "show result" while it is hidden.
                SetToggleLabel(m_Dialog.ActiveSelf ? "閉じる" : "結果表示");
            });
            m_Transform.Get<QRWCommonButton>("CancelButton").SetOnClick(() => m_Exec = Exec.CLOSE);
            m_Window.Get<InputField>("InputIDField").EditEnded = InputProtID;
            CreateTypeButtons();
            m_Dialog
                .Get<QRWCommonButton>("LogCopyButton")
                .SetOnClick(() => Util.CopyString(m_Dialog.Get<Text>("WindowA/Viewport/Content").Value));
            m_InputList.Clear();
            UpdateInputParamScroll();
            m_EditingInputObj = null;
            m_Exec = Exec.NONE;
        }

        /// <summary>The type buttons: rows of the debug menu's grid, scaled to the holder's height.</summary>
        void CreateTypeButtons()
        {
            var types = m_Window.Get("InputParamTypes");
            var (width, height) = (types.Size.X, types.Size.Y);
            // Initialize runs at each Drive, so the scroll of the previous run is released and its
            // rows forgotten before new ones are made. Leftover rows would shift the indices that
            // UpdateTopMenuScrollOne relies on.
            SavingScrollObject.Release(ref topScroll_);
            topScrollRect_.Clear();
            topScroll_ = new SavingScrollObject(types, width, height - 5)
                .MovementType(ScrollMovement.Clamped)
                .Position(0, -5)
                .Padding(0, 5)
                .Spacing(5);
            float rowHeight = height - 20;
            // The grid row keeps its natural size and is shrunk or enlarged to fit. With a holder
            // 120 high and an entry height of, say, 50, the row height is 100 and the scale 2.
            float scale = rowHeight / DebugMenuGrid.EntryHeight;
            float rowWidth = DebugMenuGrid.RowWidth(COL_NUM) * scale;
            for (int i = 0; i < TypeRowObjects; i++)
            {
                var row = DebugMenuGrid
                    .Row(COL_NUM)
                    .Pivoted(0, 1)
                    .AtTopLeft(0, 0)
                    .Sized(DebugMenuGrid.RowWidth(COL_NUM), DebugMenuGrid.EntryHeight)
                    .Scaled(scale);
                // The scale sits on the inner row, while the scroll gets an unscaled holder
                // together with the row's size after scaling.
                var holder = new Node("TopMenuScrollOne", row);
                topScroll_.AddObject(holder, rowWidth, rowHeight, (index, data) => UpdateTopMenuScrollOne(index, data));
                topScrollRect_.Add(row);
            }
            topScroll_.ObjectCommit(topScrollExec_.Count, true);
            if (topScrollExec_.Count <= 1)
                topScroll_.OnEable(false);
        }

        void UpdateTopMenuScrollOne(int index, int data)
        {
            // The data index may lie outside the button table, as there are eight row objects
            // however few entries exist; such a row is left as it is.
            if (data < 0 || data >= topScrollExec_.Count)
                return;
            DebugMenuGrid.FillRow(
                topScrollRect_[index],
                topScrollExec_[data],
                COL_NUM,
                pair => pair.buttonName,
                pair => AddParam(pair.paramType)
            );
        }

        void ClearTarget()
        {
            m_EditingInputObj = null;
            m_TappedRow = null;
            ResetBtnColor();
        }

        void InputProtID(string text)
        {
            // Negative numbers parse too. Text that is no number, or one beyond 32 bits such as
            // 3000000000, blanks the field.
            if (int.TryParse(text, out int id))
            {
                m_ProtID = id;
                Util.Tr($"プロトコルID={id}");
                return;
            }
            m_Window.Get<InputField>("InputIDField").Value = "";
            // An emptied field must not send the number typed before it: it is refused like an empty one.
            m_ProtID = 0;
        }

        void AddParam(InputParamInfo.PARAM_TYPE type)
        {
            // The target stays set after an addition, so several presses in a row fill the same
            // container.
            if (m_EditingInputObj is { IsContainer: true } target)
            {
                target.AddElement(type);
                Util.Tr($"入れ子_入力パラメータ数={target.m_Children?.Count ?? 0}");
            }
            else
            {
                AddInputParamOne(type);
                Util.Tr($"入力パラメータ数={m_InputList.Count}");
            }
            UpdateInputParamScroll();
        }

        /// <summary>Puts a new parameter, unnamed and without a value, at the front of the top level.</summary>
        void AddInputParamOne(InputParamInfo.PARAM_TYPE type)
        {
            // The test relies on the declaration order of PARAM_TYPE: the types that can be added
            // must lie between INT and ARRAY. Another value adds nothing.
            if (type is >= InputParamInfo.PARAM_TYPE.INT and <= InputParamInfo.PARAM_TYPE.ARRAY)
                m_InputList.Insert(0, new InputParamInfo(type));
        }

        /// <summary>
        /// Typing changes the parameter alone and triggers no rebuild, which would destroy the
        /// field being edited.
        /// </summary>
        static void UpdateInputName(InputParamInfo param, string text) => param.m_ParamName = text;

        static void UpdateInputValue(InputParamInfo param, string text) => param.SetValue(text);

        void UpdateInputParamScroll()
        {
            // The element rows go with the rows of their lists.
            foreach (var row in m_Content.Children.ToList())
                row.Destroy();
            // Must go together with the destroyed rows, or ResetBtnColor would colour nodes that
            // no longer exist.
            m_Rows.Clear();
            foreach (var param in m_InputList)
            {
                var row = AddParamRow(param, m_InputList, m_Content, isListElement: false);
                if (param.IsContainer && param.m_Children is null)
                    row.Get<ScrollView>("InputListScroll").Enabled = false;
                UpdateListParamScroll(param, row);
            }
            ResetBtnColor();
        }

        /// <summary>The element rows of a list or an array, in its row's own list; a plain value has none.</summary>
        void UpdateListParamScroll(InputParamInfo param, Node row)
        {
            // This is where the recursion ends: at a plain value, or at a container that has no
            // child list yet.
            if (!param.IsContainer || param.m_Children is not { } children)
                return;
            var nested = row.Get("InputListScroll");
            var content = nested.Get("Viewport/Content");
            foreach (var old in content.Children.ToList())
                old.Destroy();
            // Elements of a list are shown without a name field, while those of an array keep
            // theirs.
            bool isList = param.m_ParamType == InputParamInfo.PARAM_TYPE.LIST;
            // Row templates are made for the outer scroll, so element rows are squeezed sideways
            // to the nested one. A nested width of 600 in an outer width of 800 gives 0.75; the
            // height stays at full scale.
            float scale = nested.Width / m_Window.Get("InputListScroll").Width;
            foreach (var element in children)
            {
                var elementRow = AddParamRow(element, children, content, isListElement: isList);
                elementRow.LocalScale = elementRow.LocalScale with { X = scale, Y = 1 };
                UpdateListParamScroll(element, elementRow);
            }
        }

        /// <summary>One parameter's row in a list, wired.</summary>
        Node AddParamRow(InputParamInfo param, List<InputParamInfo> owner, Node content, bool isListElement)
        {
            // The handlers below capture the parameter and its owning list, so they work on the
            // right data at any depth.
            var row = (param.IsContainer ? m_ListTemplate : m_ParamTemplate).Clone(content);
            row.SetActive(true);
            if (param.IsContainer)
            {
                var nested = row.Get("InputListScroll");
                // The view of each clone is pointed at the clone's own content and viewport.
                var view = nested.Get<ScrollView>();
                (view.Content, view.Viewport) = (nested.Get("Viewport/Content"), nested.Get("Viewport"));
            }
            var container = row.Get("Container");
            container.Get<Text>("Type").Value = InputParamInfo.GetTypeStr(param.m_ParamType);
            var name = container.Get<InputField>("InputNameField");
            // The elements of a list have no names.
            name.Node.SetActive(!isListElement);
            // The fields are new after each rebuild, so name and value are put back from the
            // parameter; otherwise typed text would vanish from the screen.
            if (param.m_ParamName != "")
                name.Value = param.m_ParamName;
            name.EditEnded = text => UpdateInputName(param, text);
            var nameButton = container.Get<Button>("InputNameBtn");
            nameButton.Node.SetActive(!isListElement);
            nameButton.Clicked = () => FocusField(row, param, name);
            var value = container.Get<InputField>("InputValueField");
            if (param.HasValue)
                value.Value =
                    param.m_ParamType == InputParamInfo.PARAM_TYPE.INT ? $"{param.m_IntValue}" : param.m_StringValue!;
            value.EditEnded = text => UpdateInputValue(param, text);
            container.Get<Button>("InputValueBtn").Clicked = () => FocusField(row, param, value);
            container
                .Get<QRWCommonButton>("DeleteButton")
                .SetOnClick(() =>
                {
                    // The owner is the top-level list or a container's children, and a deleted
                    // container takes its elements along. The target is then dropped, since
                    // AddParam would otherwise go on filling a container that is no longer in the
                    // tree.
                    owner.Remove(param);
                    UpdateInputParamScroll();
                    m_EditingInputObj = null;
                });
            row.Get<QRWCommonButton>().SetOnClick(() => UpdateEditingInput(row, param));
            m_Rows.Add((row, param, owner));
            return row;
        }

        /// <summary>
        /// Selects the row before editing starts, so tapping a field also moves or clears the
        /// target for new parameters.
        /// </summary>
        void FocusField(Node row, InputParamInfo param, InputField field)
        {
            UpdateEditingInput(row, param);
            field.BeginEditing();
        }

        void UpdateEditingInput(Node row, InputParamInfo param)
        {
            // Tapping a plain value clears the target even when that value lies inside a list. The
            // row still lights up, through m_TappedRow.
            m_EditingInputObj = param.IsContainer ? param : null;
            // Only the search through the element rows says that it found no list.
            if (m_EditingInputObj is null && row.Parent != m_Content)
                Util.Tr("編集中リスト無し");
            m_TappedRow = row;
            ResetBtnColor();
        }

        /// <summary>Every row white but the editing target's and the tapped one.</summary>
        void ResetBtnColor()
        {
            foreach (var (row, param, _) in m_Rows)
                SetBtnColor(row, param == m_EditingInputObj || row == m_TappedRow ? Highlight : Color.White);
        }

        static void SetBtnColor(Node row, Color color)
        {
            // Colours the first shape below the button and leaves the others alone; a button
            // without shapes is passed over.
            foreach (var face in row.Get("Button").AllBelow<Shape>().Take(1))
                face.Color = color;
        }

        public IEnumerator Drive()
        {
            Initialize();
            while (true)
            {
                // Read before m_Exec is examined, so Escape wins over a send pressed in the same
                // frame.
                if (Util.IsPressEscape())
                    m_Exec = Exec.CLOSE;
                if (m_Exec == Exec.NONE)
                {
                    yield return null;
                    continue;
                }
                if (m_Exec != Exec.SET)
                {
                    yield return Terminate();
                    yield break;
                }
                // With no parameters, an integer named "dummy" with the value 0 is sent, so the
                // body is not empty. It stays in the list afterwards, visible and deletable.
                if (m_InputList.Count == 0)
                {
                    var dummy = new InputParamInfo(InputParamInfo.PARAM_TYPE.INT) { m_ParamName = "dummy" };
                    dummy.SetValue("0");
                    m_InputList.Add(dummy);
                    UpdateInputParamScroll();
                }
                // Input that fails the check is not sent; the tester gets the message and keeps
                // the parameters to correct them.
                if (!CheckInputInfo(m_ProtID, m_InputList))
                    yield return DialogStep(InvalidInput);
                else
                {
                    // Redraws from the stored data, so the fields show the values that go into the
                    // body.
                    UpdateInputParamScroll();
                    var body = new JSON2Object();
                    SetInputJson(body, m_InputList);
                    var db = DBConnect.Get();
                    // The reply is read from the connection after this wait, when the request has
                    // run its course.
                    yield return db.DebugProtocolTest(body, m_ProtID);
                    ResponseDialogStep(ReplyText(db.m_ResponseJson));
                }
                // Resetting at the end discards presses made during the request or the message, so
                // a double press does not send twice.
                m_Exec = Exec.NONE;
            }
        }

        IEnumerator Terminate()
        {
            m_Transform.SetActive(false);
            yield break;
        }

        /// <summary>
        /// Borrows the reply's dialog for a message: the reply parts and the output button are
        /// hidden until ResponseDialogStep shows them again.
        /// </summary>
        IEnumerator DialogStep(string text)
        {
            m_Dialog.Get<Text>("Window/Text").Value = text;
            m_Dialog.Get("WindowA").SetActive(false);
            m_Dialog.Get("LogCopyButton").SetActive(false);
            m_ViewOutput.Node.SetActive(false);
            m_Dialog.SetActive(true);
            bool tapped = false;
            m_Dialog.Get<Button>().Clicked = () => tapped = true;
            // The wait also ends when the send button hides the message, so the tester cannot be stuck behind it.
            yield return Wait.Until(() => tapped || !m_Dialog.ActiveSelf);
            m_Dialog.SetActive(false);
        }

        /// <summary>
        /// Unlike DialogStep this does not wait, so the tester can go on editing and sending while
        /// the reply is open.
        /// </summary>
        void ResponseDialogStep(string text)
        {
            m_Dialog.SetActive(true);
            m_Dialog.Get("WindowA").SetActive(true);
            m_Dialog.Get("LogCopyButton").SetActive(true);
            m_ViewOutput.Node.SetActive(true);
            // Removes the tap handler that an earlier DialogStep may have left on the shared
            // dialog.
            m_Dialog.Get<Button>().Clicked = null;
            m_Dialog.Get<Text>("Window/Text").Value = "";
            m_Dialog.Get<Text>("WindowA/Viewport/Content").Value = text;
            m_Dialog.Get("WindowA").Get<ScrollView>().NormalizedPosition = new(0, 1);
        }
    }
}
