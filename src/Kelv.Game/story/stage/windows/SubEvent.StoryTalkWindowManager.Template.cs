/*
 * Builds the node trees of the talk, narration and floating windows, which StoryTalkWindowManager
 * looks up by node name and then drives. Talk and narration both come from Panel, which stacks a
 * backing, a rimmed layer, the message text and the next-tap icon; talk adds a face and a name
 * plate. The names and the nesting are a contract with the manager's lookups, so renaming or
 * moving a node here breaks them there.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    public sealed partial class StoryTalkWindowManager
    {
        const float FontSize = 30;
        const float LineHeight = 53;
        /// <summary>
        /// Shared by the backing, the rim and the floating shade; the inner ornament line takes 6
        /// less, 18, because it runs inside the rim.
        /// </summary>
        const float CornerRadius = 24;

        /// <summary>
        /// The name's TextMessage sits inside NamePanel, so it does not clash with the window's own
        /// TextMessage: the manager reaches it through the plate.
        /// </summary>
        public static Node TalkTemplate() =>
            Panel(
                "MessageWindow",
                Kit.Photo("WindowChara", 136, 136).AtLeft(24),
                Kit.Photo("NamePanel", 280, 56)
                    .AtTopLeft(132, -36)
                    .Holding(
                        TextMessage
                            .Template("TextMessage", 26, 40)
                            .Sized(224, 56)
                            .At(0, 1)
                            .Set<TextMessage>(name => name.cardinalType_ = TextMessage.CardinalType.CARDINAL_CENTER)
                    )
            );

        public static Node NarrationTemplate() => Panel("NarrationWindow");

        /// <summary>
        /// MessagePanel is the window node itself here, with text and icon directly inside, whereas
        /// in Panel it is only the backing beside them.
        /// </summary>
        public static Node FloatingTemplate() =>
            Kit.Area(
                "RectMask/FloatingWindow/MessagePanel",
                640,
                100,
                TextMessage
                    .Template("TextMessage", 28, FloatingLineHeight)
                    .Sized(640, 100)
                    .Holding(
                        Kit.Box("Shade", Theme.Flat(Color.Black.WithAlpha(0.5f), CornerRadius))
                            .Inset(-72, -24, -72, -24)
                    ),
                NextIcon()
            );

        /// <summary>The mark that asks for the next tap.</summary>
        public static Node NextIcon() =>
            Kit.Picture("NextIcon", null, 40, 40).Holding(Kit.Picture("Mark", "Story/ui/next", 40, 40));

        static Node Panel(string name, params IEnumerable<Node?> extras)
        {
            var ink = Theme.Band with { Radius = CornerRadius };
            var rim = Theme.Flat(Theme.Ink.WithAlpha(0.4f), CornerRadius) with { Stroke = Theme.Gold, StrokeWidth = 2 };
            // The CanvasGroup is what PaintPanels uses to fade the line and the corner together.
            var ornament = Kit.Group(
                    "Ornament",
                    Kit.Box(
                            "Line",
                            new()
                            {
                                Fill = Color.Clear,
                                Radius = CornerRadius - 6,
                                Stroke = Theme.Gold.WithAlpha(0.35f),
                                StrokeWidth = 1,
                            }
                        )
                        .Fill(7),
                    Kit.Picture("CornerLeft", "ui/ornament/corner", 56, 56).AtBottomLeft(14, 14)
                )
                .With<CanvasGroup>();
            // The text keeps 1286 - 176 - 176 = 934 of the width, and three lines of 53 below the
            // top inset of 20 end at 179 of 200.
            return Kit.Area(
                    name,
                    1286,
                    200,
                    [
                        Kit.Box(
                                "MessagePanel",
                                ink,
                                Kit.Box("Image", ink).Fill(),
                                Kit.Box("Image2", rim, ornament).Fill()
                            )
                            .Fill(),
                        TextMessage.Template("TextMessage", FontSize, LineHeight).Inset(left: 176, top: 20, right: 176),
                        .. extras,
                        NextIcon().AtBottomRight(112, 20),
                    ]
                )
                .AtBottom(12);
        }
    }
}
