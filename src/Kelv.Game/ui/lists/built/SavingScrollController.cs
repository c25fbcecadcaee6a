namespace KelvApp;

/// <summary>Sizes the content of a recycling list to its rows and fills each item with its row.</summary>
public class SavingScrollController : Component, IInfiniteScrollSetup
{
    /// <summary>The number of data rows.</summary>
    public int max;
    public SavingScrollBase.Padding padding = new();

    /// <summary>Switches off the items whose data index lies before the first row or after the last.</summary>
    public bool max_flag;

    public void Init(int max, SavingScrollBase.Padding padding, bool max_flag) =>
        (this.max, this.padding, this.max_flag) = (max, padding, max_flag);

    protected virtual SavingScrollBase Layout => Node.Get<SavingScroll>();

    /// <summary>The rows' length along the list, each with its gap.</summary>
    protected virtual float RowsLength => Node.Get<SavingScroll>().itemScale * max;

    public virtual void OnPostSetupItems()
    {
        var layout = Layout;
        layout.onUpdateItem.RemoveAllListeners();
        layout.onUpdateItem.AddListener(OnUpdateItem);
        float length = RowsLength - (max >= 1 ? padding.space : 0);
        if (layout.direction == SavingScrollBase.Direction.Vertical)
            Node.Height = length + padding.top + padding.bottom;
        else
            Node.Width = length + padding.left + padding.right;
    }

    public virtual void OnUpdateItem(int itemCount, Node obj)
    {
        if (max_flag && (itemCount < 0 || itemCount >= max))
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        if (obj.FindBelow<SavingScrollItem>() is { updateFunc: { } update } item)
            update(item.index, itemCount);
    }
}

/// <summary>The controller of a list whose rows have sizes of their own.</summary>
public sealed class SavingScrollController2 : SavingScrollController
{
    protected override SavingScrollBase Layout => Node.Get<SavingScroll2>();

    protected override float RowsLength => Node.Get<SavingScroll2>().ItemPosMax;
}
