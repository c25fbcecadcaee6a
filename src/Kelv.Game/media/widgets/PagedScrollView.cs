namespace KelvApp;

/// <summary>A scroll view that settles on whole pages, which are the cells of its content's grid.</summary>
/// <param name="forward">The way the content moves to show the next page.</param>
/// <param name="speed">The share of the distance that it covers in a second.</param>
/// <param name="smallestStep">Below this it snaps to the page.</param>
public abstract class PagedScrollView(Vector2 forward, float speed, float smallestStep) : ScrollView
{
    const float FlickDistance = 5;

    float pageSize;
    int pageNum_;
    int prevPageIndex_;

    protected bool IsSettled { get; private set; }

    protected int PageCount => pageNum_;

    /// <summary>How far the content has moved from the first page.</summary>
    float Travelled
    {
        get => Vector2.Dot(Content!.AnchoredPosition, forward);
        set =>
            Content!.AnchoredPosition =
                Content.AnchoredPosition * (Vector2.One - Vector2.Abs(forward)) + forward * value;
    }

    /// <summary>Counted from 0.</summary>
    public int GetPageIndex() => prevPageIndex_;

    /// <param name="id">Counted from 1.</param>
    /// <param name="is_scroll">Glide there instead of jumping.</param>
    public void SetScroll(int id, bool is_scroll)
    {
        TurnTo(id - 1);
        if (!is_scroll)
            Travelled = pageSize * prevPageIndex_;
    }

    /// <summary>Chooses the nearest page; a flick that stays on its page still turns it.</summary>
    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        StopMovement();
        int page = (int)MathF.Round(Travelled / pageSize);
        float flick = Vector2.Dot(pointer.Delta, forward);
        TurnTo(page == prevPageIndex_ && MathF.Abs(flick) >= FlickDistance ? page + MathF.Sign(flick) : page);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var grid = Content!.Get<GridLayout>();
        pageSize = Vector2.Dot(grid.CellSize + grid.Spacing, Vector2.Abs(forward));
        pageNum_ = Content.Children.Count;
    }

    protected override void OnUpdate()
    {
        IsSettled = false;
        if (IsDragging)
            return;
        StopMovement();
        float target = pageSize * prevPageIndex_;
        float step = (target - Travelled) * speed * App.Time.DeltaTime;
        IsSettled = MathF.Abs(step) < smallestStep;
        OnEase(Travelled, target, IsSettled ? null : step);
        Travelled = IsSettled ? target : Travelled + step;
    }

    /// <param name="step">Null when the content snaps to the target.</param>
    protected virtual void OnEase(float current, float target, float? step) { }

    void TurnTo(int page) => prevPageIndex_ = Math.Max(0, Math.Min(page, pageNum_ - 1));
}

/// <summary>A column of pages.</summary>
public sealed class TestSkillRoadScrollRect() : PagedScrollView(Vector2.UnitY, speed: 5, smallestStep: 1)
{
    protected override void OnEase(float current, float target, float? step)
    {
        Util.Tr($"ScrollRect Update : {current} / {target}");
        Util.Tr($"distance:{target - current}");
        if (step is { } val)
            Util.Tr($"val:{val}");
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        Util.Tr($"pageNum:{PageCount}");
    }
}
