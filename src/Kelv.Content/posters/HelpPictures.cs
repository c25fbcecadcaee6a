/*
 * Turns a fixed list of drawing methods into the numbered how-to pictures and checks the help
 * table against that list. A picture's number is its position in Pages plus one, and Jobs, Draw
 * and Check all rest on that order. Jobs makes one JPEG job for each entry, and Draw lays the same
 * drawings out on one contact sheet. Both give every page a new Diagram made from the canvas, the
 * sources and the page's place. Check reads the table's rows and reports those that name no
 * picture or share one with an unrelated page.
 */
using static Kelv.Content.Scenes;

namespace Kelv.Content;

/// <summary>
/// The illustrations of the how-to pages: each shows the part of the game that its page explains, drawn from the
/// game's own members, icons and panels.
/// </summary>
sealed partial class HelpPictures : IProducer, IContactSheet, ICheck
{
    /// <summary>
    /// Only Check reads this table here; the number of pictures comes from Pages, not from its
    /// rows.
    /// </summary>
    const string Table = "tables/help/how_to_play.csv";

    /// <summary>汐田しずく, who keeps the shop on the high street.</summary>
    const int Clerk = 20;

    /// <summary>The reporter of the harbour paper, who comes to listen now and then.</summary>
    const int Reporter = 2000;

    /// <summary>Numbered from 1, as the table's <c>image_id</c> names them.</summary>
    static readonly (Place Place, Action<Diagram> Draw)[] Pages =
    [
        (Place.MusicRoom, Home),
        (Place.Harbour, Map),
        (Place.Dormitory, Formation),
        (Place.Street, Sets),
        (Place.Hall, Concert),
        (Place.MusicRoom, Cards),
        (Place.SeasidePark, SkillRoad),
        (Place.Station, Scout),
        (Place.Lighthouse, Story),
        (Place.Street, Shop),
        (Place.Dormitory, Missions),
        (Place.SeasidePark, Friends),
        (Place.MusicRoom, Menu),
        (Place.Cafe, Profile),
        (Place.Hall, Practice),
        (Place.Hall, PracticeTime),
        (Place.Harbour, Quest),
        (Place.Street, MapPoints),
        (Place.Street, QuestDetail),
        (Place.Street, StreetLive),
        (Place.Street, FinaleGauge),
        (Place.Street, Finale),
        (Place.Station, Passersby),
        (Place.Street, LiveRating),
        (Place.Harbour, Fans),
        (Place.MusicRoom, TownOpen),
        (Place.MusicRoom, MusicAttribute),
        (Place.Street, LiveSkill),
        (Place.Station, QuestMissions),
        (Place.Street, Walk),
        (Place.SeasidePark, BigVenue),
        (Place.Station, CrownsSkip),
        (Place.Street, SwapHand),
        (Place.Street, SoloBonus),
        (Place.Harbour, SkipTicket),
        (Place.Hall, ConcertFormation),
        (Place.Hall, ConcertSkill),
        (Place.Hall, ConcertRating),
        (Place.Lighthouse, NextChapter),
        (Place.Cafe, LinkSkill),
        (Place.Cafe, LinkSkillOn),
        (Place.Harbour, LocalQuests),
        (Place.Dormitory, MissionKinds),
        (Place.MusicRoom, MembersHub),
        (Place.SeasidePark, Blooming),
        (Place.MusicRoom, MemberList),
        (Place.Hall, PracticeLevel),
        (Place.Dormitory, StoryList),
        (Place.Lighthouse, MainStory),
        (Place.Cafe, MemberStory),
        (Place.MusicRoom, CardStory),
        (Place.Street, Trade),
        (Place.Street, Reporting),
        (Place.Harbour, EventReporting),
        (Place.MusicRoom, Troubles),
        (Place.SeasidePark, BloomMaterial),
        (Place.SeasidePark, RainbowBud),
        (Place.Street, Lottery),
        (Place.Cafe, RentalSkill),
        (Place.Lighthouse, EventLanterns),
        (Place.Harbour, EventPoints),
        (Place.Station, EventStart),
        (Place.Harbour, Bingo),
        (Place.Harbour, AutoSpin),
        (Place.Harbour, NextSheet),
        (Place.Cafe, Titles),
        (Place.Lighthouse, Choices),
        (Place.Lighthouse, LanternTotal),
        (Place.Street, Pass),
        (Place.Cafe, Gifts),
        (Place.MusicRoom, Placement),
        (Place.Dormitory, Voices),
    ];

    public string[] Code => [.. Shot.Code, "icons", "posters"];

    public string Name => "help";

    /// <summary>
    /// The index counts from 0 and the names from 1, with six digits: Map, the second entry,
    /// becomes how_to_play_000002. Nothing is painted while the jobs are listed; the drawing runs
    /// when a job's own function is called.
    /// </summary>
    public IEnumerable<Job> Jobs(Sources sources) =>
        Pages.Select(
            (page, index) =>
                new Job(Target.Download($"how_to_play_{index + 1:000000}", "how_to_play"), AssetKind.Picture, () =>
                    Picture.Jpeg(Diagram.Size.Width, Diagram.Size.Height, canvas =>
                        page.Draw(new(canvas, sources, page.Place))
                    )
                )
                {
                    Inputs = [.. Cast.Files, Diagram.Interface],
                }
        );

    /// <summary>
    /// Goes through the same page.Draw as the jobs, so a change to a page shows on the sheet as
    /// well, here without the JPEG encoding.
    /// </summary>
    public SKImage Draw(Sources sources) =>
        Picture.Grid(Pages, 6, Diagram.Size, (canvas, page) => page.Draw(new(canvas, sources, page.Place)));

    /// <summary>
    /// Refuses a page whose picture is not drawn, and two pages that share a picture with neither their title nor their
    /// text in common: each page shows what it explains.
    /// </summary>
    public IEnumerable<Problem> Check(Sources sources, Plan plan)
    {
        // As an iterator, this reads the table only once a caller starts to enumerate the
        // problems.
        var table = sources.Csv(Table);
        // Valid numbers run from 1 to Pages.Length. With 72 entries, 0 and 73 are both reported,
        // and adding a page widens the range by itself.
        foreach (var row in table.Rows.Where(row => row.Int("image_id") < 1 || row.Int("image_id") > Pages.Length))
            yield return row.Problem($"image_id is {row["image_id"]}, which no how-to picture has");
        // Rows outside the range are grouped too, so such a row can be reported a second time
        // here.
        foreach (var shared in table.Rows.GroupBy(row => row.Int("image_id")))
        {
            // The group's first row in table order is the measure for the rest; the others are not
            // compared with one another.
            var first = shared.First();
            // A row is reported only when its title and its text both differ from the first row's.
            // After a first row of title A and text x, the rows A with y and B with x pass, while
            // B with y is reported. Pages that continue under one title can therefore share a
            // picture.
            foreach (
                var row in shared.Skip(1).Where(row => row["title"] != first["title"] && row["text"] != first["text"])
            )
                yield return row.Problem(
                    $"image_id {row["image_id"]} is the picture of 「{first["title"]}」, which explains something else"
                );
        }
    }
}
