/*
 * Builds the full-screen card backdrop: three screen-sized canvases side by side, each with a
 * story background, a character layer and an SSR layer that can hold a movie. CardsTemplate moves
 * them by one screen width with the same Sliding clips as the banners, so Canvas2 rests in view
 * and its neighbours wait off either side. Canvas2 alone has a dark box around its movie and the
 * layer from CardEffects.
 */
namespace KelvApp;

public sealed partial class Mypage
{
    const float CardSlideSeconds = 0.4f;
    const float FlashSeconds = 0.4f;

    static Node CardsTemplate() =>
        Kit.Canvas(
                "Background",
                "Camera/BgCamera",
                CanvasTemplate("Canvas1", MovieScreen().Hidden()),
                CanvasTemplate("Canvas2", Kit.Box("Video", Theme.Flat(Theme.Ink), MovieScreen()).Fill().Hidden())
                    .Holding(CardEffects()),
                CanvasTemplate("Canvas3", MovieScreen().Hidden())
            )
            .With(
                Sliding(
                    ["Canvas1", "Canvas2", "Canvas3"],
                    Screen.Width,
                    CardSlideSeconds,
                    "bg_default",
                    "bg_left",
                    "bg_right"
                )
            );

    static Node CanvasTemplate(string name, Node movie) =>
        Swipeable(
                name,
                StoryBg.Template("BGCanvas/BG/StoryBG").Hidden(),
                Kit.Group("NCanvas/Chara", FullPhoto("Pattern"), FullPhoto("Chara").With(FigureEntrance())),
                Kit.Group(
                    "SSRCanvas",
                    Kit.Group("Chara", FullPhoto("Bg"), FullPhoto("Chara"), FullPhoto("Front"), FullPhoto("effect")),
                    movie
                )
            )
            .Sized(Screen.Width, Screen.Height)
            .Clipped();

    static Node FullPhoto(string name) => Kit.Photo(name, Screen.Width, Screen.Height);

    static Node MovieScreen() => FullPhoto("movie").With<VideoPlayer>();

    /// <summary>
    /// The fade ends at 0.2 s and the move from 64 to 0 at 0.3 s, so the figure is already opaque
    /// while it settles. Default holds that finished pose.
    /// </summary>
    static Animator FigureEntrance() =>
        new(
            new Clip("Default", Track.Alpha("", (0, 1)), Track.X("", (0, 0))),
            new Clip("In", Track.Alpha("", (0, 0), (0.2f, 1)), Track.X("", (0, 64), (0.3f, 0, Ease.Out)))
        );

    static Node CardEffects()
    {
        // Five glints a second, living 2.5 to 4.5 seconds each, keep roughly 12 to 22 alive at
        // once. Alpha is 0 at both ends of a life, so none pops in or out.
        var glints = Theme.Glints with
        {
            PerSecond = 5,
            Area = Screen.Size,
            Lifetime = (2.5f, 4.5f),
            Speed = (10, 28),
            Direction = (70, 110),
            Sway = 10,
            Size = (10, 26),
            AlphaOverLife = [(0, 0), (0.4f, 0.9f), (1, 0)],
        };
        // The clips are named for the scene, not for the white sheet: bg_white_out raises the
        // white from 0 to 1, and bg_white_in takes it away again.
        return Kit.Group(
                "EffectCanvas/Effect",
                new Node("ef_gacha_SSR_BG/Particle System").With(new ParticleEmitter { Style = glints }).Hidden(),
                Kit.Solid("white", Color.White).Fill().Hidden()
            )
            .With(
                new Animator(
                    new("bg_white_default", Track.Alpha("white", (0, 0))),
                    new("bg_white_out", Track.Alpha("white", (0, 0), (FlashSeconds, 1))),
                    new("bg_white_in", Track.Alpha("white", (0, 1), (FlashSeconds, 0)))
                )
            );
    }
}
