namespace KelvApp;

/// <summary>How a picture of the stage comes or goes: by a fade of its own, or behind a flash of white or black.</summary>
sealed record PictureChange(float Seconds, Color? Flash = null)
{
    /// <summary>Null for a name that scripts do not know. The slow effects take twice as long.</summary>
    public static PictureChange? Parse(string? effect, float seconds) =>
        effect switch
        {
            "なし" => new(0),
            null or "" or "オーバーラップ" => new(seconds),
            "遅オーバーラップ" => new(2 * seconds),
            "ホワイト" => new(seconds, Color.White),
            "遅ホワイト" => new(2 * seconds, Color.White),
            "ブラック" => new(seconds, Color.Black),
            "遅ブラック" => new(2 * seconds, Color.Black),
            _ => null,
        };
}

/// <summary>An alpha that is applied whenever it changes.</summary>
class Fader(Action<float> apply)
{
    public float Alpha
    {
        get;
        set => apply(field = value);
    }

    /// <returns>True once it has arrived.</returns>
    public bool Approach(float target, float elapsed, float seconds)
    {
        Alpha = Maths.MoveTowards(Alpha, target, seconds > 0 ? elapsed / seconds : 1);
        return Alpha == target;
    }
}

/// <summary>A sheet of colour that is hidden while it is clear.</summary>
sealed class Veil : Fader
{
    readonly Graphic sheet;

    public Veil(Node node)
        : base(alpha => node.Set<Graphic>(graphic => graphic.Alpha = alpha).SetActive(alpha > 0))
    {
        sheet = node.Get<Graphic>();
        Alpha = 0;
    }

    public void Tint(Color color) => sheet.Color = color.WithAlpha(Alpha);
}
