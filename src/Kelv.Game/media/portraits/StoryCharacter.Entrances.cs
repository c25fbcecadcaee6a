/*
 * Fades the portrait in and out by alpha, with an optional slide. SetBring works on the layer that
 * ShownColor picks and SetErase on the back one; each sets the alpha at once or raises a flag and
 * winds the timer, so the later call sets the time for both. Update calls StepFades, which runs
 * the timer down, sets the alphas, lowers the flags at zero and passes slide offsets to Displace.
 */
namespace KelvApp;

// Entrance and exit share one timer, so that in a cross-fade the front comes as the back goes.
public sealed partial class StoryCharacter
{
    /// <summary>Only the slides move the portrait. The rest are plain fades here, whose time the caller chooses.</summary>
    public enum CharaEffect
    {
        EFFECT_WHITE,
        EFFECT_BLACK,
        EFFECT_OVERLAP,
        EFFECT_WAIP,
        EFFECT_NONE,
        EFFECT_WHITE_SLOW,
        EFFECT_BLACK_SLOW,
        EFFECT_OVERLAP_SLOW,
        /// <summary>
        /// From here on the order matters: Slide indexes SlideDirections by the distance from this
        /// value modulo 4, so EFFECT_SLIDE_UP_QUICK gives 10 % 4 = 2, which is up.
        /// </summary>
        EFFECT_SLIDE_LEFT,
        EFFECT_SLIDE_RIGHT,
        EFFECT_SLIDE_UP,
        EFFECT_SLIDE_DOWN,
        EFFECT_SLIDE_LEFT_SLOW,
        EFFECT_SLIDE_RIGHT_SLOW,
        EFFECT_SLIDE_UP_SLOW,
        EFFECT_SLIDE_DOWN_SLOW,
        EFFECT_SLIDE_LEFT_QUICK,
        EFFECT_SLIDE_RIGHT_QUICK,
        EFFECT_SLIDE_UP_QUICK,
        EFFECT_SLIDE_DOWN_QUICK,
    }

    const float SlideDistance = 100;
    static readonly Vector3[] SlideDirections = [-Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];

    public bool bringFlag_;
    public bool eraseFlag_;
    public bool crossEraseFlag_;

    CharaEffect bringEffect_ = CharaEffect.EFFECT_NONE;
    CharaEffect eraseEffect_ = CharaEffect.EFFECT_NONE;
    float maxColorTimer_;
    float nowColorTimer_;

    ref Color ShownColor => ref isSetNewFlag_ ? ref frontColor : ref backColor;

    /// <summary>From 1 down to 0.</summary>
    float FadeLeft => nowColorTimer_ > 0 ? nowColorTimer_ / maxColorTimer_ : 0;

    public void SetBring(CharaEffect effect, bool is_fade, float sec = DEFAULT_FADE_SEC)
    {
        // A running exit stops here unless SetErase was called with cross_fade.
        eraseFlag_ &= crossEraseFlag_;
        if (ShownColor.A >= 1)
            return;
        bringFlag_ = is_fade;
        if (is_fade)
            (bringEffect_, maxColorTimer_, nowColorTimer_) = (effect, sec, sec);
        else if (isSetNewFlag_)
            SetColorFront(frontColor.WithAlpha(1));
        else
            SetColorBack(backColor.WithAlpha(1));
    }

    /// <summary>Always fades the back layer.</summary>
    public void SetErase(CharaEffect effect, bool is_fade, float sec = DEFAULT_FADE_SEC, bool cross_fade = false)
    {
        crossEraseFlag_ = cross_fade;
        if (backColor.A <= 0)
            return;
        eraseFlag_ = is_fade;
        if (is_fade)
            (eraseEffect_, maxColorTimer_, nowColorTimer_) = (effect, sec, sec);
        else
            SetColorBack(backColor.WithAlpha(0));
    }

    /// <returns>Whether the colours have to be applied again.</returns>
    bool StepFades(float time)
    {
        if (!bringFlag_ && !eraseFlag_)
            return false;
        nowColorTimer_ = MathF.Max(0, nowColorTimer_ - time);
        // Rises from 0 to 1, slowing towards the end: halfway it is already 0.71, while the alpha
        // fade is linear.
        float eased = MathF.Cos(MathF.PI / 2 * FadeLeft);

        if (bringFlag_)
        {
            ShownColor = ShownColor.WithAlpha(MathF.Max(ShownColor.A, 1 - FadeLeft));
            bringFlag_ = nowColorTimer_ > 0;
            // A plain fade has no offset of its own, so this zero makes Update return the portrait
            // to rest from wherever an earlier slide out left it.
            if (!bringFlag_)
                Displace(Vector3.Zero);
            // The share runs from -1 to 0, so a slide left starts 100 units to the right and ends
            // at rest; an exit runs from 0 to 1, away from rest.
            Slide(bringEffect_, eased - 1);
        }
        if (eraseFlag_)
        {
            backColor = backColor.WithAlpha(MathF.Min(backColor.A, FadeLeft));
            eraseFlag_ = nowColorTimer_ > 0;
            Slide(eraseEffect_, eased);
        }
        return true;
    }

    void Slide(CharaEffect effect, float share)
    {
        if (effect >= CharaEffect.EFFECT_SLIDE_LEFT)
            Displace(
                SlideDirections[(effect - CharaEffect.EFFECT_SLIDE_LEFT) % SlideDirections.Length]
                    * SlideDistance
                    * share
            );
    }
}
