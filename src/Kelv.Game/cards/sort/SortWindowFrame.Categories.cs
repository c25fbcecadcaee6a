namespace KelvApp;

public abstract partial class SortWindowFrame<TSort, TFilter, TState>
{
    public partial class FilterWindow
    {
        /// <summary>
        /// One filter category: an all button, value 0, then a button per value. Its set is the working state's own,
        /// so a tap changes the state at once; an empty set means all.
        /// </summary>
        public abstract class FilterCategoryNodeBase
        {
            public readonly List<int> m_FlagList = [];
            public HashSet<int> m_EnabledFlagSet;
            public FilterLineNode[] m_NodeList = [];
            public readonly Node m_Transform;
            public readonly Node m_ScrollObject;
            public readonly ScrollView? m_ScrollRect;
            public readonly Node m_ScrollViewWrapper;
            public readonly Sound m_Sound;
            public readonly SimpleFunc m_Func;
            protected readonly List<string> m_TextList = [];
            readonly string label;

            /// <summary>Adds a button per pair, keeping each value beside its text.</summary>
            protected void AddPairs(IEnumerable<(int Value, string Text)> pairs)
            {
                foreach (var (value, text) in pairs)
                {
                    m_FlagList.Add(value);
                    m_TextList.Add(text);
                }
            }

            protected FilterCategoryNodeBase(CategoryContext context, string label)
            {
                this.label = label;
                (m_Transform, m_ScrollObject, m_ScrollRect, m_Func) = (
                    context.Root,
                    context.Root,
                    context.Scroll,
                    context.OnChange
                );
                m_Sound = Sound.Get();
                m_ScrollViewWrapper = context.Root.Get("Lines");
                context.Root.Get("Divider").SetActive(!context.IsLast);
                m_EnabledFlagSet = context.Set ?? [];
            }

            public abstract int GetLineCount();

            /// <summary>Whether a button of this text is large, taking two places of a line.</summary>
            protected virtual bool IsLargeSize(string text) => false;

            /// <summary>Whether one item's button is large; an icon button goes by an empty text.</summary>
            protected bool IsLargeItem(int item) => IsLargeSize(item < m_TextList.Count ? m_TextList[item] : "");

            /// <summary>The icon of an item, for categories that show pictures.</summary>
            protected virtual Sprite? IconOf(int item) => null;

            /// <summary>The line and place of an item's button.</summary>
            protected virtual (int Line, int Place) PlaceOf(int item) =>
                (item / FilterLineNode.BUTTON_COUNT, item % FilterLineNode.BUTTON_COUNT);

            /// <summary>The item at a line's place, or -1.</summary>
            protected virtual int ItemAt(int line, int place)
            {
                int item = line * FilterLineNode.BUTTON_COUNT + place;
                return item < m_FlagList.Count ? item : -1;
            }

            public HashSet<int> GetEnabledFlags() => [.. m_EnabledFlagSet];

            /// <summary>Ends the building that the subclass began by filling its values and texts.</summary>
            protected void Finish()
            {
                if (m_EnabledFlagSet.Count == m_FlagList.Count - 1)
                    m_EnabledFlagSet.Clear();
                m_NodeList = [.. Enumerable.Range(0, GetLineCount()).Select(NewLine)];
                for (int line = 0; line < m_NodeList.Length; line++)
                    UpdateLine(line);
                FixSize();
            }

            FilterLineNode NewLine(int line)
            {
                var node = new Template(LineTemplate).Instantiate(m_ScrollViewWrapper);
                node.AcrossTop(LineHeight, line * (LineHeight + LineGap));
                return new FilterLineNode(node);
            }

            /// <summary>The category is as tall as its lines, which never scroll inside it.</summary>
            void FixSize()
            {
                float height = m_NodeList.Length * (LineHeight + LineGap) - LineGap + CategoryMargin;
                m_Transform.Height = height;
            }

            void UpdateLine(int line)
            {
                var node = m_NodeList[line];
                node.m_LabelObject.SetActive(line == 0);
                node.m_LabelText.Value = label;
                for (int place = 0; place < FilterLineNode.BUTTON_COUNT; place++)
                {
                    int item = ItemAt(line, place);
                    var button = node.m_ButtonList[place];
                    button.m_Object.SetActive(item >= 0);
                    if (item < 0)
                        continue;
                    if (IconOf(item) is { } icon)
                        button.SetIcon(icon);
                    else
                        button.SetText(m_TextList[item]);
                    button.SetWidth(IsLargeItem(item) ? FilterButtonNode.LARGE_SIZE : FilterButtonNode.NORMAL_SIZE);
                    button.m_Button.setSwitchFlag(IsOn(item), isInScrollView: true);
                    int value = m_FlagList[item];
                    button.m_Button.SetScrollRect(m_ScrollRect);
                    button.m_Button.SetOnClick(() =>
                    {
                        SwitchFlag(value);
                        m_Sound.PlaySe(Sound.Se.CURSOR);
                    });
                }
            }

            /// <summary>The all button is on when nothing is chosen; any other when its value is.</summary>
            public bool IsOn(int item) =>
                item == 0 ? m_EnabledFlagSet.Count == 0 : m_EnabledFlagSet.Contains(m_FlagList[item]);

            public virtual void SwitchFlag(int value)
            {
                if (!m_EnabledFlagSet.Remove(value))
                {
                    if (value >= 1)
                        m_EnabledFlagSet.Add(value);
                    else
                        m_EnabledFlagSet.Clear();
                }
                if (m_EnabledFlagSet.Count == m_FlagList.Count - 1)
                    m_EnabledFlagSet.Clear();
                for (int item = 0; item < m_FlagList.Count; item++)
                {
                    var (line, place) = PlaceOf(item);
                    if (line < m_NodeList.Length)
                        m_NodeList[line].m_ButtonList[place].m_Button.setSwitchFlag(IsOn(item));
                }
                m_Func();
            }
        }

        /// <summary>A category whose buttons are large and sit two a line, at places 0 and 2.</summary>
        public abstract class FilterLargeNode : FilterCategoryNodeBase
        {
            public readonly List<int> m_RowList = [];
            public readonly List<int> m_ColumnList = [];
            public readonly Dictionary<int, int> m_IndexDict = [];

            protected FilterLargeNode(CategoryContext context, string label)
                : base(context, label) { }

            protected override bool IsLargeSize(string text) => true;

            protected new void Finish()
            {
                for (int item = 0; item < m_FlagList.Count; item++)
                {
                    var (line, place) = Place(item);
                    m_RowList.Add(line);
                    m_ColumnList.Add(place);
                    m_IndexDict[line * FilterLineNode.BUTTON_COUNT + place] = item;
                }
                base.Finish();
            }

            /// <summary>Where an item's button starts; the items before it are already placed.</summary>
            protected virtual (int Line, int Place) Place(int item) => (item / 2, item % 2 == 0 ? 0 : 2);

            public override int GetLineCount() => m_RowList.Count == 0 ? 0 : m_RowList[^1] + 1;

            protected override (int Line, int Place) PlaceOf(int item) => (m_RowList[item], m_ColumnList[item]);

            protected override int ItemAt(int line, int place) =>
                m_IndexDict.GetValueOrDefault(line * FilterLineNode.BUTTON_COUNT + place, -1);
        }

        /// <summary>A category of four buttons a line.</summary>
        public abstract class FilterNormalNode(CategoryContext context, string label)
            : FilterCategoryNodeBase(context, label)
        {
            public override int GetLineCount() =>
                (m_FlagList.Count + FilterLineNode.BUTTON_COUNT - 1) / FilterLineNode.BUTTON_COUNT;
        }

        /// <summary>One line of a category: its label and four button places.</summary>
        public sealed class FilterLineNode
        {
            public const int BUTTON_COUNT = 4;

            public readonly Node m_LabelObject;
            public readonly Text m_LabelText;
            public readonly List<FilterButtonNode> m_ButtonList;

            public FilterLineNode(Node line)
            {
                m_LabelObject = line.Get("Label");
                m_LabelText = m_LabelObject.Get<Text>("Text");
                m_ButtonList =
                [
                    .. Enumerable.Range(1, BUTTON_COUNT).Select(n => new FilterButtonNode(line.Get($"Button{n}"))),
                ];
            }
        }

        /// <summary>One on/off button; each of its four looks has a text and an icon, of which one is shown.</summary>
        public sealed class FilterButtonNode
        {
            public const float NORMAL_SIZE = 199;
            public const float LARGE_SIZE = 409;
            static readonly string[] Looks = ["OnNormal", "OnPress", "OffNormal", "OffPress"];

            public readonly Node m_Object;
            public readonly QRWCommonSwitchButton m_Button;
            public readonly List<Text> m_TextList;
            public readonly List<Image> m_ImageList;
            public readonly List<Node> m_RectList;
            public bool m_IsTextButton = true;

            public FilterButtonNode(Node button)
            {
                m_Object = button;
                m_Button = button.Get<QRWCommonSwitchButton>();
                m_Button.SetDragDistance(true, 20);
                m_RectList = [.. Looks.Select(look => button.Get($"Button/{look}"))];
                m_TextList = [.. m_RectList.Select(look => look.Get<Text>("Face/Text"))];
                m_ImageList = [.. m_RectList.Select(look => look.Get<Image>("Face/Icon"))];
                ShowText(true);
            }

            public void SetText(string text)
            {
                m_TextList.ForEach(label => label.Value = text);
                ShowText(true);
            }

            public void SetIcon(Sprite icon)
            {
                m_ImageList.ForEach(image => image.Sprite = icon);
                ShowText(false);
            }

            public void SetTextScale(float scale) =>
                m_TextList.ForEach(label => label.Node.LocalScale = new(scale, 1, 1));

            public void SetWidth(float width) => m_Object.Width = width;

            void ShowText(bool isText)
            {
                m_IsTextButton = isText;
                m_TextList.ForEach(label => label.Node.SetActive(isText));
                m_ImageList.ForEach(image => image.Node.SetActive(!isText));
            }
        }
    }

    /// <summary>A category built from pairs of value and text, the all button first.</summary>
    public abstract class FilterPairsNode : FilterWindow.FilterNormalNode
    {
        protected FilterPairsNode(CategoryContext context, string label, IEnumerable<(int Value, string Text)> pairs)
            : base(context, label) => AddPairs(pairs.Prepend((0, MasterData.Get().mUtility.filter_all)));

        /// <summary>The card rarities, from N to SSR, with their names.</summary>
        protected static (int Value, string Text)[] Rarities
        {
            get
            {
                var texts = MasterData.Get().mUtility;
                return [(1, texts.rarity_N), (2, texts.rarity_R), (3, texts.rarity_SR), (4, texts.rarity_SSR)];
            }
        }
    }
}
