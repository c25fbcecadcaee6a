namespace KelvApp;

/// <summary>Waits, fades and input helpers that screens of every kind use.</summary>
public static class UIHelper
{
    public const float FADE_ALPHA = 0.6f;

    public static readonly Color INIT_COLOR = Color.Clear;
    public static readonly Color WHITE_COLOR = Color.White;
    public static readonly Color BACKGROUND_COLOR = Color.Black.WithAlpha(FADE_ALPHA);

    /// <summary>The change of alpha in one frame.</summary>
    public delegate float D_DeltaTime();

    /// <summary>
    /// The characters that a player may type, one bit for each of the 65,536; null until loaded. As a set, their
    /// some 21,000 held 430 KB for the whole session; the bits take 8.
    /// </summary>
    internal static BitArray? m_EnebleCharArray { get; set; }

    /// <summary>Waits at least a frame, and until the current state has played; a looping one never has.</summary>
    public static IEnumerator WaitAnimation(Animator animator)
    {
        do yield return null;
        while (IsPlaying(animator));
    }

    public static IEnumerator WaitAnimation(Animator animator, string stateName)
    {
        animator.Play(stateName);
        yield return WaitAnimation(animator);
    }

    /// <summary>Waits while keeping a backdrop transparent.</summary>
    public static IEnumerator WaitAnimation(Animator animator, Image background)
    {
        do
        {
            yield return null;
            background.Color = INIT_COLOR;
        } while (IsPlaying(animator));
    }

    static bool IsPlaying(Animator animator) => animator.Loops || !animator.HasFinished;

    public static IEnumerator CanvasGroupFadeIn(CanvasGroup group, float timeScale) =>
        CanvasGroupFadeIn(group, () => App.Time.DeltaTime * timeScale);

    /// <summary>Starts from 0 and shows the first step in the first frame drawn.</summary>
    public static IEnumerator CanvasGroupFadeIn(CanvasGroup group, D_DeltaTime step)
    {
        group.Alpha = 0;
        for (float alpha = step(); alpha < 1; alpha += step())
        {
            group.Alpha = alpha;
            yield return null;
        }
        group.Alpha = 1;
    }

    public static IEnumerator CanvasGroupFadeOut(CanvasGroup group, float timeScale) =>
        CanvasGroupFadeOut(group, () => App.Time.DeltaTime * timeScale);

    public static IEnumerator CanvasGroupFadeOut(CanvasGroup group, D_DeltaTime step)
    {
        for (float alpha = 1; alpha > 0; alpha -= step())
        {
            if (group.IsGone)
                yield break;
            group.Alpha = alpha;
            yield return null;
        }
        group.Alpha = 0;
    }

    public static void LoadEnebleCharArray()
    {
        if (m_EnebleCharArray is not null)
            return;
        BitArray allowed = new(char.MaxValue + 1);
        foreach (char unit in Util.LoadResourceText("Default/enable_text"))
            allowed[unit] = true;
        m_EnebleCharArray = allowed;
    }

    /// <summary>
    /// Drops the characters that may not be typed and cuts the rest, never within a surrogate pair. Quotes and
    /// backslashes may be typed: names and profiles are refused with their dialog when they hold one.
    /// </summary>
    /// <param name="limit">In UTF-16 units; 0 for none.</param>
    public static string InputField_OnEndEdit(string text, int limit, bool isEmojiAllowed = false)
    {
        if (!isEmojiAllowed && m_EnebleCharArray is { } allowed)
            text = string.Concat(
                text.EnumerateRunes().Select(rune => rune.ToString()).Where(units => units.All(unit => allowed[unit]))
            );
        if (limit < 1 || text.Length <= limit)
            return text;
        return text[..(char.IsSurrogatePair(text, limit - 1) ? limit - 1 : limit)];
    }

    /// <summary>
    /// A typed code, password or player id without quotes and backslashes. Requests are written without escaping and
    /// these fields go out with no check of their letters, so a quote would end the text early and let the rest be read
    /// as more of the request.
    /// </summary>
    public static string WithoutQuoting(string typed) => typed.Replace("\"", "").Replace("\\", "");

    /// <summary>The node's event trigger without callbacks; a node that has none becomes an unseen touch area.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(node))]
    public static EventTrigger? CreateEventTrigger(Node? node)
    {
        if (node is null)
            return null;
        if (node.Find<EventTrigger>() is { } trigger)
        {
            trigger.Clear();
            return trigger;
        }
        var image = node.GetOrAdd<Image>();
        (image.Sprite, image.CatchesPointer) = (Util.LoadDefaultSprite(), true);
        return node.Add<EventTrigger>();
    }

    /// <summary>Lets the trigger's node drag the view from the moment it is touched.</summary>
    public static void EventTriggerToScrollRect(ScrollView view, EventTrigger trigger)
    {
        EventTriggerToScrollRect_OnBeginDrag(view, trigger);
        EventTriggerToScrollRect_OnEndDragp(view, trigger);
        EventTriggerToScrollRect_OnDrag(view, trigger);
    }

    public static void EventTriggerToScrollRect_OnBeginDrag(ScrollView view, EventTrigger trigger) =>
        trigger.On(PointerEventKind.Down, view.OnBeginDrag);

    public static void EventTriggerToScrollRect_OnEndDragp(ScrollView view, EventTrigger trigger) =>
        trigger.On(PointerEventKind.Up, view.OnEndDrag);

    public static void EventTriggerToScrollRect_OnDrag(ScrollView view, EventTrigger trigger) =>
        trigger.On(PointerEventKind.Drag, view.OnDrag);
}
