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
            for (int frame = 0; frame < 5; frame++)
            {
                App.Step();
                shift.Update();
                Assert.Equal(moveX / 100f, bone.X, 4);
            }
        }
        Assert.Empty(Defects);
    }
}
