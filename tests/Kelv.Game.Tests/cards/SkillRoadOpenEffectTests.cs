/*
 * Checks which effect name OpenEffectName gives a skill road panel, using a four-row table built
 * in memory.
 */
using SkillRoadUi = KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi;

namespace KelvApp.Tests;

public class SkillRoadOpenEffectTests : CardTest
{
    [Fact]
    public void A_panel_opens_with_the_spark_of_what_it_gives_raised_values_before_the_maestro_road()
    {
        // Panel 21 raises a value, 31 lies on the master road, and 41 does both yet takes the name
        // of 21, so the raised value is what decides first.
        var road = MSkillRoad.Create(
            1,
            Csv(
                "panel_id,parent,bp,param1_plus,param2_plus,param3_plus,level,master_road",
                "11,0,100,0,0,0,1,0",
                "21,11,100,0,0,40,1,0",
                "31,21,100,0,0,0,1,1",
                "41,31,100,0,25,0,1,1"
            )
        );

        Assert.Equal(
            ["System/ef_sy_015", "System/ef_sy_014", "System/ef_sy_013", "System/ef_sy_014"],
            new[] { 11, 21, 31, 41 }.Select(id => SkillRoadUi.OpenEffectName(road!.dict[id]))
        );
    }
}
