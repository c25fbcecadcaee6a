/*
 * Splits a number into decimal digits, ones first, and hands them to the images found when the
 * component is created. The mode decides which images are used, whether the spare ones are hidden
 * or show zero, and whether the used ones are moved to the centre. The images stay hidden until
 * SetNumber is called.
 */
namespace KelvApp;

/// <summary>A whole number in digit pictures: the children "1", "2" and so on, from the ones upwards.</summary>
public sealed class ImageNumber : Component
{
    public enum Mode
    {
        LEFT,
        RIGHT_SPACE,
        RIGHT_ZERO,
        CENTER,
    }

    public Mode mode = Mode.CENTER;

    /// <summary>Between the centres of two digits, when centred.</summary>
    public float distance = 30;

    readonly List<ImageControl> m_Images = [];

    /// <summary>Digits beyond the last image are dropped.</summary>
    public ImageNumber SetNumber(int number)
    {
        List<int> digits = [number % 10];
        // The count is tested first, so division stops when the images run out. With enough images
        // 120 gives 0, 2, 1, and 0 gives a single 0.
        while (digits.Count < m_Images.Count && (number /= 10) > 0)
            digits.Add(number % 10);

        // In LEFT mode the digits take the highest-numbered images: three digits on five images
        // start at index 2.
        int first = mode == Mode.LEFT ? m_Images.Count - digits.Count : 0;
        foreach (var (index, image) in m_Images.Index())
        {
            int place = index - first;
            bool isUsed = place >= 0 && place < digits.Count;
            // RIGHT_ZERO keeps the spare images on, so 7 on three images reads 007.
            image.Node.SetActive(isUsed || mode == Mode.RIGHT_ZERO);
            image.Change(isUsed ? digits[place] : 0);
            // Three digits at distance 30 get X = 30, 0 and -30, with the ones at the right.
            if (isUsed && mode == Mode.CENTER)
                image.Node.AnchoredPosition = image.Node.AnchoredPosition with
                {
                    X = distance * ((digits.Count - 1) / 2f - place),
                };
        }
        return this;
    }

    public ImageNumber SetColor(float r, float g, float b, float a)
    {
        m_Images.ForEach(image => image.SetColor(new(r, g, b, a)));
        return this;
    }

    public void SetActive(bool shown) => Node.SetActive(shown);

    protected override void OnCreate()
    {
        // The search ends at the first missing name, so a gap in the numbering hides the images
        // after it from this component.
        while (Find($"{m_Images.Count + 1}") is { } digit)
        {
            digit.SetActive(false);
            m_Images.Add(digit.Get<ImageControl>());
        }
    }
}
