/*
 * Works a SlideBar built from its template and measures where the menu stands on screen. A tap on
 * the tab or a call to SetSlideMode only turns the mode; the owner then has to run PlayWindow for
 * the menu to move. PlayFlag tells that a move is due or under way, and BlockFlag that the wall
 * behind an open menu is wanted.
 */
namespace KelvApp.Tests;

public class SlideBarTests : WidgetTest
{
    [Fact]
    public void A_side_menu_laid_out_from_the_screen_waits_at_the_edge_and_slides_in_by_its_tab()
    {
        var area = Show(Kit.Group("Slide", Kit.Group("CardTab", SlideBar.Template("button", ["一", "二", "三", "四"]))))
            .Get("Slide");
        var menu = area.Get("CardTab");
        var bar = new SlideBar(menu, null);
        bar.InitButton();
        // Places the tab against the right edge of the screen and the panel just beyond it, which
        // the first two measurements rely on.
        bar.SetSide(area, Camera.Of(area));
        var tab = menu.Get("SlideObj/Slide3/TabSlide/Tab");
        var arrow = tab.Get("Arrow");
        var panel = menu.Get("SlideObj/Slide3/slide_001_normal");
        // Both edges are taken through the node's own camera, so they can be compared with the
        // width of the screen.
        float RightOf(Node node) => Camera.Of(node).ScreenRectOf(node).XMax;
        float LeftOf(Node node) => Camera.Of(node).ScreenRectOf(node).X;
        Assert.Equal(Screen.Width, RightOf(tab), 0.5f);
        Assert.Equal(Screen.Width, LeftOf(panel), 0.5f);

        Assert.Equal(180, arrow.LocalAngles.Y);
        var tabButton = tab;
        Touch(tabButton);
        Assert.True(bar.PlayFlag() && bar.SlideMode);
        CurrentScene.StartRoutine(bar.PlayWindow(true));
        // A second tap while the menu moves is not taken.
        Touch(tabButton);
        Assert.True(bar.SlideMode);
        Pass(0.5f);
        // The open menu asks its owner for the wall behind it.
        Assert.False(bar.PlayFlag());
        Assert.True(bar.BlockFlag());
        Assert.Equal(Screen.Width, RightOf(panel), 0.5f);
        Assert.Equal(LeftOf(panel), RightOf(tab), 0.5f);
        Assert.Equal(0, arrow.LocalAngles.Y);

        // Turns the open menu towards closing without a tap. The wall is given up at once, before
        // the menu has slid back.
        bar.SetSlideMode();
        Assert.False(bar.BlockFlag());
        CurrentScene.StartRoutine(bar.PlayWindow(true));
        Pass(0.5f);
        Assert.False(bar.BlockFlag());
        Assert.Equal(Screen.Width, RightOf(tab), 0.5f);
        Assert.Equal(Screen.Width, LeftOf(panel), 0.5f);
        Assert.Equal(180, arrow.LocalAngles.Y);
    }

    [Fact]
    public void The_screen_behind_is_blurred_only_while_the_menu_is_open()
    {
        var area = Show(Kit.Group("Slide", Kit.Group("CardTab", SlideBar.Template("button", ["一", "二", "三", "四"]))))
            .Get("Slide");
        var blur = new Node("Back").Add<BlurEffect>();
        // Starts switched off, so if it is on later, the bar has done it.
        blur.Enabled = false;
        var bar = new SlideBar(area.Get("CardTab"), null, blur);

        bar.InitButton();
        Touch(area.Get("CardTab/SlideObj/Slide3/TabSlide/Tab"));
        CurrentScene.StartRoutine(bar.PlayWindow(true));
        // The slide has only just begun here; the blur comes on after it, not with it.
        Assert.False(blur.Enabled);
        Pass(0.5f);
        Assert.True(blur.Enabled);

        bar.SetSlideMode();
        CurrentScene.StartRoutine(bar.PlayWindow(true));
        // Far shorter than the half second allowed for opening, so the blur has to go as the
        // closing starts, not when it is done.
        Pass(0.02f);
        Assert.False(blur.Enabled);
    }
}
