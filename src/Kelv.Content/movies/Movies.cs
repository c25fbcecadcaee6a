/*
 * Lists the jobs that make these movies, each pairing a target with a function that builds a film
 * and encodes it. Silent jobs encode the pictures alone, while scored ones also mix a piece of
 * music to the film's length. The films come from the camera moves and joins in Cuts and from
 * Loops, over scenes and cards taken from one cast.
 */
namespace Kelv.Content;

/// <summary>
/// The title's loop, the movie of a first start, the opening, the story menu's and the quest hub's loops, and the loops
/// of the cards that have one.
/// </summary>
sealed class Movies : IProducer
{
    const string PreludeMusic = "story_bgm_memory",
        OpeningMusic = "HMS002";

    public string[] Code => [.. Shot.Code, "sound", "movies"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var cast = Cast.Of(sources);
        var scenes = new Scenes(cast);
        yield return Silent(Target.Packaged("Movie/title"), () => Loops.Title(scenes.Title));
        yield return Scored(Target.Packaged("Movie/Tutorial/mv_ev_0100000000"), sources, PreludeMusic, () =>
            Prelude(scenes)
        );
        yield return Scored(Target.Download("tutorial/op", "op_movie"), sources, OpeningMusic, () =>
            Opening(scenes, cast)
        );
        // Behind the story menu: the lighthouse that the story is heading for, as the evening comes.
        yield return Silent(Target.Download("progress_movie_1", "progress_movie_1"), () =>
            Cuts.PushIn(Empty(Place.Lighthouse, TimeOfDay.Evening), 8)
        );
        yield return Silent(Target.Download("progress_movie_2", "progress_movie_2"), () =>
            Cuts.PushIn(Empty(Place.Harbour, TimeOfDay.Evening), 6)
        );
        // Only cards with a positive loop_movie get a film. The file name pads the id to seven
        // digits and the label does not: 1234 gives card_0001234_LP and card_1234_movie.
        foreach (var row in TableSet.Of(sources)["card"].Rows.Where(row => row.Int("loop_movie") > 0))
        {
            var card = cast.Cards[row.Int("card_id")];
            yield return Silent(Target.Download($"card_{card.Id:0000000}_LP", $"card_{card.Id}_movie"), () =>
                Loops.Card(new(card, isBloomed: true))
            );
        }
    }

    /// <summary>
    /// Takes a function rather than a film because building one already draws its cels; this way
    /// that waits until the job runs.
    /// </summary>
    static Job Silent(Target target, Func<Film> film) =>
        new(target, AssetKind.Movie, () => film().ToMp4()) { Inputs = Cast.Files };

    static Job Scored(Target target, Sources sources, string piece, Func<Film> shoot) =>
        new(target, AssetKind.Movie, () =>
        {
            // The film comes first, since its length sets that of the soundtrack.
            var film = shoot();
            return film.ToMp4(Music.Soundtrack(sources, piece, film.Seconds).ToOgg());
        }) { Inputs = [.. Cast.Files, "sound"] };

    static Film Prelude(Scenes scenes) =>
        Cuts.Join(
            Cuts.PushIn(Empty(Place.Harbour, TimeOfDay.Day), 3.5f).Captioned("坂と運河と、白い灯台の町。"),
            Cuts.PushIn(Empty(Place.Hall, TimeOfDay.Night), 3.5f)
                .Captioned("この町のオーケストラは、十年前から眠っている。"),
            Cuts.PushIn(Empty(Place.Station, TimeOfDay.Evening), 4).Captioned("その夏、わたしは灯ノ浦へ帰ってきた。")
        );

    static Film Opening(Scenes scenes, Cast cast)
    {
        Place[] backdrops = [Place.MusicRoom, Place.Street, Place.SeasidePark];
        // Members appear in groups of four, 3 seconds a group, and the last group may be smaller,
        // which widens its bands. Backdrops repeat from the fourth group on. The rest takes 12
        // seconds, so ten members make three groups and a film of 21 seconds.
        return Cuts.Join([
            Cuts.PushIn(scenes.OnTheQuay, 3).Captioned("はじまりは、たったひとつの音。"),
            .. cast
                .Members.Chunk(4)
                .Select((members, turn) => Cuts.Introduce(scenes, backdrops[turn % backdrops.Length], members, 3)),
            Cuts.PushIn(scenes.FirstEnsemble, 2.5f),
            Cuts.PushIn(scenes.Concert, 2.5f),
            Cuts.PushIn(Empty(Place.Lighthouse, TimeOfDay.Night), 4).Captioned("もう一度、この町に灯をともそう。"),
        ]);
    }

    static Shot Empty(Place place, TimeOfDay time) => new(place, time) { Blur = 0.3f };
}
