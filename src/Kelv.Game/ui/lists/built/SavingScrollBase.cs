namespace KelvApp;

/// <summary>Marks an item of a list built in code, and holds the callback that fills it.</summary>
public sealed class SavingScrollItem : Component
{
    public SavingScrollItemFunc? updateFunc;

    /// <summary>The item's number in the order of adding.</summary>
    public int index;

    public delegate void SavingScrollItemFunc(int templateIndex, int dataIndex);
}

/// <summary>What a list's items are set up and filled by, on the list's content.</summary>
public interface IInfiniteScrollSetup
{
    void OnPostSetupItems();

    void OnUpdateItem(int itemCount, Node obj);
}

/// <summary>Places the items on the content of a list built in code, by their data index.</summary>
public abstract class SavingScrollBase : Component
{
    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }

    /// <summary>Margins around the rows and the gap between two of them, in canvas units. Shared, so changes apply at once.</summary>
    public sealed class Padding
    {
        public float left;
        public float right;
        public float top;
        public float bottom;
        public float space;

        public Padding() { }

        public Padding(float left, float right, float top, float bottom, float space) =>
            (this.left, this.right, this.top, this.bottom, this.space) = (left, right, top, bottom, space);
    }

    /// <summary>Raised with a data index and the item that is to show it.</summary>
    public sealed class OnItemPositionChange
    {
        readonly List<Action<int, Node>> listeners = [];

        // What a call runs: the listeners as they stood when it began, made again only when they change, since a
        // recycling list raises this for every item every frame.
        Action<int, Node>[] calling = [];

        public void AddListener(Action<int, Node> listener)
        {
            listeners.Add(listener);
            calling = [.. listeners];
        }

        public void RemoveAllListeners()
        {
            listeners.Clear();
            calling = [];
        }

        public void Invoke(int dataIndex, Node item)
        {
            foreach (var listener in calling)
                listener(dataIndex, item);
        }
    }

    public readonly OnItemPositionChange onUpdateItem = new();

    /// <summary>The items in display order, each with the data index it shows.</summary>
    public readonly LinkedList<(int index, Node item)> itemList = new();

    public float diffPreFramePosition;
    public int currentItemNo;
    public int instantateItemCount;
    public Direction direction;
    public Padding padding = new();
    public bool is_setup;

    IInfiniteScrollSetup[] setups = [];

    protected bool IsVertical => direction == Direction.Vertical;

    public virtual void Init(Direction direction, List<Node> items, Padding padding)
    {
        (this.direction, this.padding, instantateItemCount) = (direction, padding, items.Count);
        setups = [.. Node.Components.OfType<IInfiniteScrollSetup>()];
        var scrollRect = Node.FindAbove<ScrollView>();
        if (scrollRect is not null)
            (scrollRect.Horizontal, scrollRect.Vertical, scrollRect.Content) = (!IsVertical, IsVertical, Node);
        foreach (var (i, item) in items.Index())
        {
            item.Name = $"{i}";
            item.SetParent(Node);
            item.AnchoredPosition = ItemPos(i);
            itemList.AddLast((i, item));
            item.SetActive(true);
            foreach (var setup in setups)
                setup.OnUpdateItem(i, item);
        }
        foreach (var setup in setups)
            setup.OnPostSetupItems();
        is_setup = true;
    }

    /// <summary>The anchored top-left corner inside the content of the item that shows data index <paramref name="k"/>.</summary>
    public abstract Vector2 ItemPos(int k);

    /// <summary>Lays every item out by its template index again and sizes the content; the data indexes stay.</summary>
    public void Realignment()
    {
        foreach (var (_, item) in itemList)
        {
            int templateIndex = Util.ParseInt(item.Name);
            item.AnchoredPosition = ItemPos(templateIndex);
            item.SetActive(true);
            foreach (var setup in setups)
                setup.OnUpdateItem(templateIndex, item);
        }
        foreach (var setup in setups)
            setup.OnPostSetupItems();
    }

    public abstract void SelfUpdate();

    protected override void OnUpdate()
    {
        if (is_setup)
            SelfUpdate();
    }

    protected float SizeAlong(Node item) => IsVertical ? item.Height : item.Width;
}
