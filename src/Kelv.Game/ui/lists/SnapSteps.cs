namespace KelvApp;

/// <summary>The evenly spaced resting places of a vertical scroll view, numbered from 0 at the top to <paramref name="Last"/>.</summary>
readonly record struct SnapSteps(float Last)
{
    const float EaseRate = 15;

    public float PositionOf(float index) => Last <= 0 ? 1 : Maths.Clamp01(1 - index / Last);

    public int IndexAt(float position) => (int)MathF.Round(Last - Maths.Clamp01(position) * Last);

    public float Nearest(float position) => Last <= 0 ? 1 : MathF.Round(Maths.Clamp01(position) * Last) / Last;

    /// <summary>One frame of the way to a resting place.</summary>
    public static void Ease(ScrollView view, float target) =>
        view.VerticalPosition = Maths.Lerp(view.VerticalPosition, target, App.Time.DeltaTime * EaseRate);
}
