namespace KelvApp;

public sealed partial class CardScene
{
    const string SlideMenu = FrontCanvas + "/SlideObj/Slide3/slide_001_normal";

    sealed record SlideEntry(string Name, MainExec Request, CardMode? Mode);

    // The member page is no mode of this screen: its button is never the current one.
    static readonly SlideEntry[] SlideEntries =
    [
        new("slideButton1", MainExec.SIDE_SKILLROAD, CardMode.SKILLRODE),
        new("slideButton2", MainExec.SIDE_PRACTICE, CardMode.PRACTICE),
        new("slideButton3", MainExec.SIDE_BLOOMING, CardMode.BLOOMING),
        new("slideButton4", MainExec.SIDE_MEMBER, null),
    ];

    SlideBar slideBar;

    /// <summary>Clear while the side menu is to be laid out again for the safe area, on the next frame.</summary>
    bool SlideInit;

    void BindSlideButtons()
    {
        var wall = Get(FrontCanvas + "/m_ScreenButton");
        // The panels' camera blurs them, and all screens below, behind the open menu.
        slideBar = new SlideBar(Get(FrontCanvas), wall, Get<BlurEffect>(MiniCharaCamera));
        slideBar.InitButton();
        // Unseen until it comes in with the panels.
        Get(FrontCanvas + "/SlideObj").GetOrAdd<CanvasGroup>().Alpha = 0;
        wall.Get<Button>().Clicked = () =>
        {
            PlaySe(Sound.Se.CANCEL);
            slideBar.SetSlideMode();
        };
        foreach (var (name, request, _) in SlideEntries)
            Get<QRWCommonButton>($"{SlideMenu}/{name}/button_side")
                .SetOnClick(() =>
                {
                    if (mainExec_ != MainExec.NONE)
                        return;
                    PlaySe(
                        request == MainExec.SIDE_SKILLROAD && Tutorial.SealSkillRoad
                            ? Sound.Se.DISABLE
                            : Sound.Se.DECISION
                    );
                    // A mission that brought the player here is done with once another way is taken.
                    JumpData.ResetMission();
                    Request(request);
                });
    }

    /// <summary>Lays the side menu out for the safe area as it is now, as the camera that draws it shows it.</summary>
    void LayOutSlideMenu()
    {
        if (SlideInit)
            return;
        Root.Get().ResetSafeArea();
        slideBar.SetSide(Get(FrontCanvas), frontCamera);
        SetSlideButton(cardMode);
        SlideInit = true;
    }

    /// <summary>A legend's card never blooms, so the menu does not offer it.</summary>
    void SetBloomingMenu(HaveCard card) => Get($"{SlideMenu}/slideButton3").SetActive(!card.Legend());

    /// <summary>Greys the button of the shown mode, which then does nothing.</summary>
    void SetSlideButton(CardMode mode)
    {
        foreach (var (name, _, entryMode) in SlideEntries)
        {
            var holder = Get($"{SlideMenu}/{name}");
            holder.Get<QRWCommonButton>("button_side").SetDisable(entryMode == mode);
        }
    }

    /// <summary>Plays a requested slide of the side menu to its end, then shows the wall while the menu is open.</summary>
    IEnumerator SlideBarAnim()
    {
        if (!slideBar.PlayFlag())
            yield break;
        yield return slideBar.PlayWindow(false);
        Get(FrontCanvas + "/m_ScreenButton").SetActive(slideBar.BlockFlag());
    }

    /// <summary>Closes the open menu beside the loop, as a mode is chosen from it.</summary>
    void CloseSlideMenu()
    {
        slideBar.SetSlideMode();
        StartRoutine(SlideBarAnim());
    }
}
