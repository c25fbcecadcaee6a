/*
 * Exercises the still of the style bonus cut-in, taking its skeletons from a fresh copy of the
 * prefab. One test holds a bone at a card's offset over several frames. The other puts a picture
 * into a slot by name and tries a name the skeleton lacks.
 */
namespace KelvApp.Tests;

public sealed class StillCutinTests : ScreenTest
{
    [Fact]
    public void TheStillBoneStandsAtTheCardOffsetEveryFrame_NotFurtherEachFrame()
    {
        var still = Templates.Get("Prefab/Battle/StyleBonusCutin").Instantiate(null);
        const int moveX = 150;
        foreach (string layer in (string[])["Chara", "Front"])
        {
            var skeleton = still.Get<Skeleton>(layer);
            Assert.NotNull(skeleton.FindSlot("cin_bg"));
            Assert.NotNull(skeleton.FindSlot("chara_still"));
            var bone = skeleton.FindBone(still.Get($"{layer}/SkeletonUtility-SkeletonRoot/root/all/chara_still").Name)!;
            var shift = new Battle.SkeletonBoneSet(skeleton, bone, moveX);
            // With moveX at 150 the bone must read 1.5 after each of the five updates. An offset
            // added to the last position would already give 3 on the second.
            for (int frame = 0; frame < 5; frame++)
            {
                App.Step();
                shift.Update();
                Assert.Equal(moveX / 100f, bone.X, 4);
            }
        }
        Assert.Empty(Defects);
    }

    [Fact]
    public void ACardPictureGoesIntoItsSlotAndASlotTheStillLacksIsOnlyTraced()
    {
        var skeleton = Templates.Get("Prefab/Battle/StyleBonusCutin").Instantiate(null).Get<Skeleton>("Chara");
        var battle = new Battle();
        var picture = Util.LoadDefaultSprite();

        battle.SetSpineTexture(skeleton, "no_such_slot", picture, new Material());
        // The unknown slot must leave no material behind, which is what lets Single() below find
        // the one made for the real slot.
        Assert.Empty(battle.m_ChangeMaterials);
        Assert.Empty(Defects);

        battle.SetSpineTexture(skeleton, "chara_still", picture, new Material());
        var slot = skeleton.FindSlot("chara_still")!;
        Assert.Equal((picture, battle.m_ChangeMaterials.Single()), (slot.Sprite, slot.Material));
    }
}
