namespace KelvApp;

/// <summary>Shows one of a fixed set of pictures, chosen by number, on the image of its node.</summary>
public class ImageControl : Component
{
    public Sprite?[] m_Sprites = new Sprite?[2];
    public int m_Index;

    public Image m_Image => field ??= Get<Image>();

    /// <summary>A number out of range changes nothing.</summary>
    public void Change(int index)
    {
        if (index >= 0 && index < m_Sprites.Length)
            (m_Index, m_Image.Sprite) = (index, m_Sprites[index]);
    }

    public void Change(bool on) => Change(on ? 1 : 0);

    public void SetColor(Color color) => m_Image.Color = color;

    /// <summary>The number of pictures.</summary>
    public int GetMaxIndex() => m_Sprites.Length;
}

/// <summary>An <see cref="ImageControl"/> that shows its picture anew each frame, so that an animator can drive the number.</summary>
public sealed class ImageControlAnim : ImageControl
{
    public Animator? m_Animator;

    protected override void OnUpdate() => Change(m_Index);
}
