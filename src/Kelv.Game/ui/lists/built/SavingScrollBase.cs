namespace KelvApp;

/// <summary>Marks an item of a list built in code, and holds the callback that fills it.</summary>
public sealed class SavingScrollItem : Component
{
    public SavingScrollItemFunc? updateFunc;

    /// <summary>The item's number in the order of adding.</summary>
    public int index;

    public delegate void SavingScrollItemFunc(int templateIndex, int dataIndex);
}

/// <summary>Places and fills the items on the content of a list built in code.</summary>
public abstract class SavingScrollBase : Component
{
    public enum Direction
    {
        Vertical,
        Horizontal,
    }

    public Direction direction;
    public Padding padding;
    public float space;

    /// <summary>The number of rows.</summary>
    public int max;
    public bool max_flag;

    protected List<Node> itemList = [];

    protected bool IsVertical => direction == Direction.Vertical;
    protected float LeadingMargin => IsVertical ? padding.Top : padding.Left;

    /// <summary>The distance scrolled from the start.</summary>
    protected float Scrolled => IsVertical ? Node.AnchoredPosition.Y : -Node.AnchoredPosition.X;

    /// <summary>The length of all rows, each with its gap.</summary>
    protected abstract float ItemPosMax { get; }

    public virtual void Init(List<Node> items)
    {
        itemList = [.. items];
        foreach (var (index, item) in items.Index())
            item.Named($"{index}").SetParent(Node);
        Realignment();
    }

    /// <summary>Shows the first rows in the items in order, and sizes the content.</summary>
    public void Realignment()
    {
        float offset = 0;
        foreach (var (index, item) in itemList.Index())
        {
            Show(item, index, offset);
            offset += PitchOf(item);
        }
        float length = ItemPosMax - (max >= 1 ? space : 0);
        if (IsVertical)
            Node.Height = length + padding.Total.Y;
        else
            Node.Width = length + padding.Total.X;
    }

    public abstract void SelfUpdate();

    protected override void OnUpdate() => SelfUpdate();

    protected float PitchOf(Node item) => (IsVertical ? item.Height : item.Width) + space;

    protected void Show(Node item, int dataIndex, float offset)
    {
        item.At(padding.Left + (IsVertical ? 0 : offset), -padding.Top - (IsVertical ? offset : 0));
        item.SetActive(!max_flag || dataIndex >= 0 && dataIndex < max);
        if (item.ActiveSelf && item.FindBelow<SavingScrollItem>() is { } marker)
            marker.updateFunc?.Invoke(marker.index, dataIndex);
    }
}
