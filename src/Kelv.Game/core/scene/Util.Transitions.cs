namespace KelvApp;

// The fades, zooms and slides with which screens come and go.
public static partial class Util
{
    /// <summary>Seconds that a slide fade takes.</summary>
    public const float FADE_MAX_CNT = 0.3f;

    /// <summary>The longest frame that a slide fade accepts, so that a hitch cannot swallow it.</summary>
    public const float FADE_MAX_ADD = 0.1f;
    public const int FADE_MOVE_LENG = 50;

    const float ZoomAmount = 0.2f;

    /// <summary>True while a slide fade runs.</summary>
    public static bool UIFadeFlag_ { get; private set; }
    public static float UIFadePercent_ { get; private set; }

    public static IEnumerator UIFadeInAlpha(CanvasGroup canvasGroup, IEnumerable<Skeleton>? anims, float time) =>
        FadeAlpha(canvasGroup, anims, time, from: 0, to: 1);

    public static IEnumerator UIFadeOutAlpha(CanvasGroup canvasGroup, IEnumerable<Skeleton>? anims, float time) =>
        FadeAlpha(canvasGroup, anims, time, from: 1, to: 0);

    /// <summary>Settles from slightly enlarged to its size in 1 / <paramref name="speed"/> seconds.</summary>
    public static IEnumerator UIZoomIn(Node transform, float speed) =>
        Zoom(transform, speed, from: 1 + ZoomAmount, to: 1);

    public static IEnumerator UIZoomOut(Node transform, float speed) =>
        Zoom(transform, speed, from: 1, to: 1 + ZoomAmount);

    /// <summary>Slides <paramref name="obj"/> in from the left while the groups fade in.</summary>
    public static IEnumerator UIFadeIn(IReadOnlyList<CanvasGroup> group, Node obj) =>
        SlideFade(group, obj, arriving: true);

    public static IEnumerator UIFadeIn(CanvasGroup group, Node obj) => UIFadeIn([group], obj);

    /// <summary>Slides <paramref name="obj"/> out to the right while the groups fade, and then puts it back.</summary>
    public static IEnumerator UIFadeOut(IReadOnlyList<CanvasGroup> group, Node obj) =>
        SlideFade(group, obj, arriving: false);

    public static IEnumerator UIFadeOut(CanvasGroup group, Node obj) => UIFadeOut([group], obj);

    public static float GetFadeDelta() => MathF.Min(App.Time.DeltaTime, FADE_MAX_ADD);

    /// <summary>Waits while <paramref name="func"/> holds, but no longer than <paramref name="sec"/>.</summary>
    public static IEnumerator WaitForSeconds(float sec, BoolFunc func)
    {
        while (func() && (sec -= App.Time.DeltaTime) > 0)
            yield return null;
    }

    static IEnumerator FadeAlpha(CanvasGroup group, IEnumerable<Skeleton>? skeletons, float time, float from, float to)
    {
        // What is shown trails the clock by a frame. With no time at all the progress is not a number, which ends the loop.
        for (float elapsed = 0, progress = 0; progress < 1; elapsed += App.Time.DeltaTime)
        {
            Show(Maths.Lerp(from, to, progress));
            progress = elapsed / time;
            yield return null;
        }
        Show(to);

        void Show(float alpha)
        {
            group.Alpha = alpha;
            foreach (var skeleton in skeletons ?? [])
                skeleton.Alpha = alpha;
        }
    }

    static IEnumerator Zoom(Node node, float speed, float from, float to)
    {
        for (float progress = 0; progress < 1; progress += App.Time.DeltaTime * speed)
        {
            node.LocalScale = new Vector3(Maths.Lerp(from, to, progress));
            yield return null;
        }
        node.LocalScale = new Vector3(to);
    }

    static IEnumerator SlideFade(IReadOnlyList<CanvasGroup> groups, Node node, bool arriving)
    {
        (UIFadeFlag_, UIFadePercent_) = (true, 0);
        float home = node.LocalPosition.X;
        float start = arriving ? home - FADE_MOVE_LENG : home;
        yield return null;
        for (float count = GetFadeDelta(); count < FADE_MAX_CNT; count += GetFadeDelta())
        {
            UIFadePercent_ = MathF.Sin(count / FADE_MAX_CNT * MathF.PI / 2);
            Show(start + (int)(UIFadePercent_ * FADE_MOVE_LENG), UIFadePercent_);
            yield return null;
        }
        Show(home, 1);
        UIFadeFlag_ = false;

        void Show(float x, float progress)
        {
            node.LocalPosition = node.LocalPosition with { X = x };
            foreach (var group in groups)
                group.Alpha = arriving ? progress : 1 - progress;
        }
    }
}
