namespace KelvApp;

/// <summary>Moves a pool of items along with the view and refills them every frame. One item waits just before the view.</summary>
public sealed class SavingScroll : SavingScrollBase
{
    float itemScale;

    protected override float ItemPosMax => itemScale * max;

    public override void Init(List<Node> items)
    {
        itemScale = items is [var first, ..] ? PitchOf(first) : 0;
        base.Init(items);
    }

    public override void SelfUpdate()
    {
        if (itemScale <= 0)
            return;
        int first = (int)MathF.Floor(Scrolled / itemScale) - 1;
        int count = itemList.Count;
        for (int row = first; row < first + count; row++)
            Show(itemList[(row % count + count) % count], row, itemScale * row);
    }
}

/// <summary>Lays items of any size end to end and hides those out of view.</summary>
public sealed class SavingScroll2 : SavingScrollBase
{
    protected override float ItemPosMax => itemList.Sum(PitchOf);

    public override void SelfUpdate()
    {
        float viewLength = IsVertical ? Node.Parent!.Height : Node.Parent!.Width;
        float start = LeadingMargin;
        foreach (var item in itemList)
        {
            float end = start + PitchOf(item);
            item.SetActive(end >= Scrolled && start <= Scrolled + viewLength);
            start = end;
        }
    }
}
