/*
 * Checks that a screen created before the root is up stays disabled and boots the app to the title
 * instead. Calling App.Start on the same host gives the state without a root; four steps then
 * suffice to reach the title scene. Probe is a minimal overlay that records whether its creation
 * hook ran.
 */
namespace KelvApp.Tests;

public sealed class OverlayBootTests : ScreenTest
{
    public sealed class Probe : OverlayScreen
    {
        public bool Bound { get; private set; }

        protected override void OnOverlayCreate() => Bound = true;

        public override IEnumerator Drive()
        {
            yield break;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOverlayBindsItselfOnlyOnceTheRootIsUpAndOtherwiseBootsIt(bool rootUp)
    {
        Templates.Register(ScreenTemplateAttribute.Folder + nameof(Probe), () => Kit.Dialog().With<Probe>());
        if (!rootUp)
            App.Start(App.Host);
        // The depth is measured before the probe exists, so its own camera cannot raise the mark
        // it must pass by more than 1.
        float below = Util.LargestCameraDepth();

        var probe = SubScene.Create<Probe>();

        var camera = probe.Get<Camera>(Kit.UICamera);
        Assert.Equal((rootUp, rootUp, rootUp), (probe.Bound, probe.Enabled, camera.Depth > below + 1));
        if (rootUp)
            return;
        Step(4);
        Assert.Equal("Title", Scenes.Current);
    }

    [Theory]
    [InlineData(nameof(CardTopSub))]
    [InlineData(nameof(CardScene))]
    [InlineData(nameof(StorySelect))]
    [InlineData(nameof(Gacha3))]
    [InlineData(nameof(ShopTop))]
    [InlineData(nameof(BattleResult))]
    [InlineData(nameof(ConcertResult))]
    [InlineData(nameof(LoginBonus2))]
    public void AScreenOpenedBeforeTheRootOnlyBootsIt(string name)
    {
        App.Start(App.Host);

        var screen = Templates.Get(ScreenTemplateAttribute.Folder + name).Instantiate().Get<SubScene>();

        Assert.False(screen.Enabled);
        Step(4);
        Assert.Equal("Title", Scenes.Current);
    }
}
