namespace KelvApp;

/// <summary>A drum that picks a number: it passes drags on to its scroll view and settles it on a whole item.</summary>
public sealed class NumberScroll : Component, IDragHandler, IWheelHandler
{
    const int YearCount = 100;
    const int StartYearIndex = 79;
    const float SettlingSpeed = 50;

    public ScrollView scrRect;

    /// <summary>The index of the last item.</summary>
    public float max = 11;

    /// <summary>The selected item, counted from the top.</summary>
    public int Num;

    /// <summary>Makes its own labels, for the last hundred years, under the scroll view's "Contents".</summary>
    public bool isYear;

    /// <summary>The first item's value; for years, less <see cref="OffsetYear"/>.</summary>
    public int initVal = 1;
    public int OffsetYear = 1;

    float InitVerticalNormalizedPosition;
    float tagPos;
    bool isTag;

    SnapSteps Steps => new(max);

    public float GetIndexNormalized(float index) => Steps.PositionOf(index);

    /// <summary>Selects the nearest item and answers its position.</summary>
    public float GetTagetPos()
    {
        if (max > 0)
            Num = Steps.IndexAt(scrRect.VerticalPosition);
        return Steps.Nearest(scrRect.VerticalPosition);
    }

    /// <summary>Settles at once, so that <see cref="Num"/> can be read.</summary>
    public void SetOkButton() => scrRect.VerticalPosition = tagPos = GetTagetPos();

    /// <summary>Scrolls to an item of a drum whose labels or length have just changed.</summary>
    public void SetDayPos(float index)
    {
        Layout.Update();
        scrRect.VerticalPosition = GetIndexNormalized(index);
        tagPos = scrRect.VerticalPosition;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        Util.Tr("OnBeginDrag__");
        isTag = false;
        scrRect.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => scrRect.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        Util.Tr("OnEndDrag__");
        scrRect.OnEndDrag(pointer);
        (isTag, tagPos) = (false, scrRect.VerticalPosition);
    }

    // The wheel stands in for the fling on a desktop: one notch is one item.
    public void OnWheel(Vector2 notches)
    {
        tagPos = GetIndexNormalized(Steps.IndexAt(tagPos) - MathF.Sign(notches.Y));
        (Num, isTag) = (Steps.IndexAt(tagPos), true);
    }

    protected override void OnCreate()
    {
        if (isYear)
            AddYears();
        scrRect.VerticalPosition = InitVerticalNormalizedPosition = Steps.Nearest(GetIndexNormalized(Num));
    }

    protected override void OnStart() => scrRect.VerticalPosition = InitVerticalNormalizedPosition;

    protected override void OnUpdate()
    {
        if (scrRect.IsDragging || MathF.Abs(scrRect.Velocity.Y) >= SettlingSpeed)
        {
            isTag = false;
            return;
        }
        if (!isTag)
            (isTag, tagPos) = (true, GetTagetPos());
        SnapSteps.Ease(scrRect, tagPos);
    }

    void AddYears()
    {
        (initVal, max, Num) = (Util.JapaneseDate().Year - YearCount - 1, YearCount - 1, StartYearIndex);
        for (int i = 1; i <= YearCount; i++)
        {
            Kit.Label($"Number{i}", $"{initVal + i}")
                .Squeezed()
                .Tinted(Color.FromBytes(255, 255, 249))
                .Sized(156, 27)
                .Spawn(scrRect.Get("Contents"));
        }
    }
}
