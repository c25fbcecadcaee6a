/*
 * Checks which talk a tap on the mini character picks, using small tables loaded in the
 * constructor in place of the real ones. The zone is given the slot of an owned card, gathers the
 * talks of that card and its character, and each tap leaves the chosen id in miniCharaTalkID_.
 * Chara builds the node tree for this test and for the effect tests.
 */
namespace KelvApp.Tests;

/// <summary>The member's skill-road talks, chosen by taps on the training screen's mini character.</summary>
public sealed class TrainingMiniCharaTalkTests : WidgetTest
{
    public TrainingMiniCharaTalkTests()
    {
        LoadTables(
            new()
            {
                ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type\n10001,1,1,1,1",
                // Talk 12 is listed twice, for the character and for its card; another character's talk is not its.
                // The rows' own ids are not the talks'.
                ["csv/road_message_data"] =
                    "id,chara_id,card_id,talk_id,message_text\n1,1,0,11,a\n2,1,0,12,b\n3,1,10001,13,c\n4,1,10001,12,b\n"
                    + "5,1,10001,14,d\n6,2,0,21,e",
            }
        );
        // The key is the slot, 4, which the test hands to MiniCharaTalkID; the card in it, 10001,
        // leads to character 1.
        Player.haveCard[4] = new HaveCard(10001, 4);
    }

    internal static Node Chara(string name, params Node[] more) =>
        new(
            name,
            [
                new Node(
                    "Chara",
                    new Node(
                        "Spine",
                        new Node(
                            "CharaEmocon",
                            Enumerable.Range(0, MiniChara.Marks).Select(i => new Node(MiniChara.MarkName(i)))
                        )
                    ),
                    new Node("Emocon").With(new Animator())
                ),
                .. more,
            ]
        );

    [Fact]
    public void Taps_on_the_member_say_each_of_its_talks_once_in_any_order_and_then_start_again()
    {
        var tap = new Node("TapButton").With<Button>();
        var zone = new MiniCharaZone(new Node("MiniCharaZone", Chara("LeftChara"), Chara("RightChara", tap)));
        zone.MiniCharaTalkID(4);

        List<int> said = [];
        for (int i = 0; i < 5; i++)
        {
            // Lowered before each tap, so that finding it raised shows that this very tap started
            // a talk.
            zone.isMiniCharaTalkFlag_ = false;
            tap.Get<Button>().Clicked!();
            Assert.True(zone.isMiniCharaTalkFlag_);
            said.Add(zone.miniCharaTalkID_);
        }

        // Sorting allows any order, yet a repeat still fails: 11, 12, 12, 14 would not match. The
        // fifth tap may bring any of the four.
        Assert.Equal([11, 12, 13, 14], said.Take(4).Order());
        Assert.Contains(said[4], new[] { 11, 12, 13, 14 });
    }
}
