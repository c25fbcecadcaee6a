namespace KelvApp;

/// <summary>The text for a value that is asked for every frame and seldom changes.</summary>
sealed class CachedText<T>(Func<T, string> write)
    where T : struct, IEquatable<T>
{
    T last;
    string? text;

    public string For(T value)
    {
        if (text is null || !value.Equals(last))
            (last, text) = (value, write(value));
        return text;
    }
}
