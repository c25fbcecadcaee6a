/*
 * Works out the colour in which each layer is drawn. A layer has an unlit colour, whose alpha the
 * fades change, and a brightness; Lit combines them with the tint of the place and the talker
 * level. The setters that take a layer's colour store it and draw at once, while those for tint
 * and brightness only store. Update runs both Step methods and applies the colours again when
 * either reports a change.
 */
namespace KelvApp;

// A layer shows the darker of its own colour and its brightness under the light of the place.
public sealed partial class StoryCharacter
{
    public static readonly Color WU_EFFECT_NORMAL = Color.White;
    public static readonly Color WU_EFFECT_EVENING = Color.FromBytes(255, 245, 219);
    public static readonly Color WU_EFFECT_NIGHT = Color.FromBytes(231, 242, 235);

    public Color backColor = Color.White;
    public Color frontColor = Color.White;
    public bool talkActiveFlag_;
    public float talkerBrightnessPer_ = 100;

    Color backBrightness_ = Color.White;
    Color frontBrightness_ = Color.White;
    Color wuEffectColor_ = WU_EFFECT_NORMAL;
    Color targetWuEffectColor_ = WU_EFFECT_NORMAL;
    float talkerBrightnessTime_;

    /// <param name="type">0 day, 1 evening, 2 night.</param>
    public static Color GetWuEffectColor(int type) =>
        type switch
        {
            1 => WU_EFFECT_EVENING,
            2 => WU_EFFECT_NIGHT,
            _ => WU_EFFECT_NORMAL,
        };

    public void SetWuEffectColor(int type, bool is_flash) => SetWuEffectColor(GetWuEffectColor(type), is_flash);

    /// <summary>
    /// With is_flash the current tint equals the target at once, so StepEffectColor reports no
    /// change and the layers take the tint when a colour is next applied.
    /// </summary>
    public void SetWuEffectColor(Color color, bool is_flash)
    {
        targetWuEffectColor_ = color;
        if (is_flash)
            wuEffectColor_ = color;
    }

    /// <summary>Shows when a colour is next applied.</summary>
    public void SetBrightnessBack(Color brightness) => backBrightness_ = brightness;

    /// <inheritdoc cref="SetBrightnessBack"/>
    public void SetBrightnessFront(Color brightness) => frontBrightness_ = brightness;

    /// <summary>
    /// Channels run from 0 to 1 here, whereas the four-number SetColor of StoryCharaImageObject
    /// divides by 255.
    /// </summary>
    public void SetColorBack(float r, float g, float b, float a) => SetColorBack(new Color(r, g, b, a));

    public void SetColorBack(Color color)
    {
        backColor = color;
        SetColorBack();
    }

    /// <summary>
    /// The field stays unlit, so applying it again does not darken the layer twice.
    /// </summary>
    public void SetColorBack() => backObject_?.SetColor(Lit(backColor, backBrightness_));

    public void SetColorFront(float r, float g, float b, float a) => SetColorFront(new Color(r, g, b, a));

    public void SetColorFront(Color color)
    {
        frontColor = color;
        SetColorFront();
    }

    public void SetColorFront() => frontObject_?.SetColor(Lit(frontColor, frontBrightness_));

    Color Lit(Color color, Color brightness)
    {
        var light = brightness * wuEffectColor_;
        float level = talkerBrightnessPer_ / 100;
        // The minimum caps a channel instead of scaling it: in the evening, at full brightness and
        // level, blue stops at 219/255, about 0.86, so 1 drops to that and 0.5 stays. Alpha
        // ignores tint and talker level, so neither disturbs a fade.
        return new(
            MathF.Min(color.R, light.R * level),
            MathF.Min(color.G, light.G * level),
            MathF.Min(color.B, light.B * level),
            MathF.Min(color.A, brightness.A)
        );
    }

    /// <returns>Whether the colours have to be applied again.</returns>
    bool StepEffectColor()
    {
        static float Step(float now, float target) =>
            MathF.Abs(target - now) <= 1 ? target : now + (target - now) / 100;

        var (now, target) = (wuEffectColor_, targetWuEffectColor_);
        wuEffectColor_ = new(
            Step(now.R, target.R),
            Step(now.G, target.G),
            Step(now.B, target.B),
            Step(now.A, target.A)
        );
        return wuEffectColor_ != now;
    }

    /// <inheritdoc cref="StepEffectColor"/>
    bool StepTalker(float time)
    {
        float before = talkerBrightnessTime_;
        talkerBrightnessTime_ = Math.Clamp(before + (talkActiveFlag_ ? -time : time), 0, DEFAULT_FADE_SEC);
        return talkerBrightnessTime_ != before;
    }
}
