namespace KelvApp;

/// <summary>Moves a pool of items of one pitch along with the view and refills them every frame. One item waits just before the view.</summary>
public sealed class SavingScroll : SavingScrollBase
{
    /// <summary>The first item's size along the list, with the gap.</summary>
    public float itemScale;

    /// <summary>Falls as the list scrolls toward later rows.</summary>
    float ScrollPosition => IsVertical ? -Node.AnchoredPosition.Y : Node.AnchoredPosition.X;

    public override void Init(Direction direction, List<Node> items, Padding padding)
    {
        this.direction = direction;
        itemScale = items is [var first, ..] ? SizeAlong(first) + padding.space : 0;
        base.Init(direction, items, padding);
    }

    public override Vector2 ItemPos(int k) =>
        IsVertical ? new(padding.left, -padding.top - itemScale * k) : new(padding.left + itemScale * k, -padding.top);

    public override void SelfUpdate()
    {
        float s = itemScale;
        // An empty pool or one of no pitch has nothing to move, and would otherwise never stop moving.
        if (itemList.Count == 0 || s <= 0)
            return;
        while (ScrollPosition - diffPreFramePosition < -s)
        {
            diffPreFramePosition -= s;
            var (_, item) = itemList.First!.Value;
            itemList.RemoveFirst();
            itemList.AddLast((currentItemNo + instantateItemCount, item));
            currentItemNo++;
        }
        while (ScrollPosition - diffPreFramePosition > -s)
        {
            diffPreFramePosition += s;
            var (_, item) = itemList.Last!.Value;
            itemList.RemoveLast();
            itemList.AddFirst((currentItemNo - 1, item));
            currentItemNo--;
        }
        foreach (var (index, item) in itemList)
        {
            item.AnchoredPosition = ItemPos(index);
            onUpdateItem.Invoke(index, item);
        }
    }
}

/// <summary>Lays items of any size end to end and switches off those out of view.</summary>
public sealed class SavingScroll2 : SavingScrollBase
{
    /// <summary>The length of all rows, each with its gap.</summary>
    public float ItemPosMax => itemList.Sum(pair => SizeAlong(pair.item) + padding.space);

    public override Vector2 ItemPos(int k)
    {
        float sum = itemList.Take(k).Sum(pair => SizeAlong(pair.item) + padding.space);
        return IsVertical ? new(padding.left, -padding.top - sum) : new(padding.left + sum, -padding.top);
    }

    public override void SelfUpdate()
    {
        var viewport = Node.Parent!;
        var (x, y) = (Node.LocalPosition.X, Node.LocalPosition.Y);
        var (width, height) = (viewport.Width, viewport.Height);
        float start = IsVertical ? -padding.top : padding.left;
        foreach (var (_, item) in itemList)
        {
            float end = IsVertical ? start - (item.Height + padding.space) : start + (item.Width + padding.space);
            bool off = IsVertical ? y > -end || y + height < -start : end < -x || start > width - x;
            item.SetActive(!off);
            start = end;
        }
    }
}
