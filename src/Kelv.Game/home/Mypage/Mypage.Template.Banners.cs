/*
 * Builds the two swipeable banner carousels of the home screen and its survey button. Both
 * carousels come from Carousel, which lays equal pictures in a clipped window over a gold-edged
 * mount and hangs an arrow outside either side. Sliding supplies the clips that move the pictures;
 * the card backdrop uses it and Swipeable as well. Slot names serve twice, as node names and as
 * the track targets of those clips, so both are taken from the same array.
 */
namespace KelvApp;

public sealed partial class Mypage
{
    const float BannerAspect = 400 / 120f;
    const float BannerSlideSeconds = 0.35f;

    static Node StripTemplate() =>
        Carousel(
                "banner",
                344,
                "banner_mask",
                StripSlots,
                "banner_anime_default",
                "banner_anim_left",
                "banner_anim_right"
            )
            .Holding(new Node("mark_base").AtBottom(-16));

    /// <summary>
    /// Slots are listed by position, not by number, so Banner_1 in the middle is the one seen at
    /// rest. A width of 280 gives a height of 280 / (400 / 120) = 84.
    /// </summary>
    static Node EventBannerTemplate() =>
        Carousel("EventBanner", 280, "Mask", ["Banner_2", "Banner_1", "Banner_3"], "Default", "Left", "Right")
            .Holding(
                Kit.Box("Period", Theme.Pill).Sized(184, 28).AtBottom(-22),
                Kit.Label("txt_EventTIme", size: 17).Bold().Squeezed().Tinted(Theme.Paper).Sized(164, 26).AtBottom(-21)
            );

    static Node SurveyTemplate() =>
        Kit.PlainButton("SurveyButton", Mount(), Kit.Photo("Normal", 0, 0).Fill())
            .Sized(220, 220 / BannerAspect)
            .Hidden();

    static Node Mount() =>
        Kit.Box(
                "Mount",
                Theme.Window with
                {
                    Radius = 12,
                    Stroke = Theme.Gold,
                    StrokeWidth = 1.5f,
                    ShadowBlur = 8,
                    ShadowDrop = 3,
                }
            )
            .Fill(-4);

    /// <param name="slots">The pictures from left to right, of which the middle one is seen.</param>
    static Node Carousel(
        string name,
        float width,
        string window,
        string[] slots,
        string rest,
        string left,
        string right
    )
    {
        float height = width / BannerAspect;
        return Kit.Area(
            name,
            width,
            height,
            Mount(),
            Swipeable(window, slots.Select(slot => Kit.Photo(slot, width, height)))
                .Fill()
                .Clipped(radius: 9)
                .With(Sliding(slots, width, BannerSlideSeconds, rest, left, right)),
            Kit.Group(
                "swipe",
                Arrow("btn_swipe_l", "back", 32).AtLeft(-32),
                Arrow("btn_swipe_r", "next", 32).AtRight(-32)
            )
        );
    }

    static Node Swipeable(string name, params IEnumerable<Node?> content) =>
        new Node(name, content).With(new Image { CatchesPointer = true }, new EventTrigger());

    /// <summary>Lays three parts side by side, and moves them one place to the left or to the right.</summary>
    static Animator Sliding(string[] parts, float pitch, float seconds, string rest, string left, string right)
    {
        // Subtracting 1 from the index centres exactly three parts: with a pitch of 344 they start
        // at -344, 0 and 344, and a shift of -1 ends at -688, -344 and 0, which brings the
        // right-hand part into the middle.
        Clip Shift(string state, int places) =>
            new(
                state,
                [
                    .. parts.Select(
                        (part, i) =>
                            Track.X(part, (0, (i - 1) * pitch), (seconds, (i - 1 + places) * pitch, Ease.InOut))
                    ),
                ]
            );

        // The rest clip starts and ends at the same places, so playing it undoes a finished shift.
        return new(Shift(rest, 0), Shift(left, -1), Shift(right, 1));
    }
}
