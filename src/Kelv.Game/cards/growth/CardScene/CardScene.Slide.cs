namespace KelvApp;

public sealed partial class CardScene
{
    const string SlideMenu = "UICanvas/SlideObj";

    static readonly (string Name, MainExec Request, CardMode Mode)[] SlideEntries =
    [
        ("SkillRoadButton", MainExec.SIDE_SKILLROAD, CardMode.SKILLRODE),
        ("PracticeButton", MainExec.SIDE_PRACTICE, CardMode.PRACTICE),
        ("BloomingButton", MainExec.SIDE_BLOOMING, CardMode.BLOOMING),
        ("MemberButton", MainExec.SIDE_MEMBER, CardMode.NONE),
    ];

    void BindSlideButtons()
    {
        foreach (var (name, request, _) in SlideEntries)
            Get<QRWCommonButton>($"{SlideMenu}/{name}/button_side")
                .SetOnClick(() =>
                {
                    if (mainExec_ == MainExec.NONE)
                        Request(request);
                });
    }

    /// <summary>Marks the button of the shown mode, which then does nothing.</summary>
    void SetSlideButton(CardMode mode)
    {
        foreach (var (name, _, entryMode) in SlideEntries)
        {
            var holder = Get($"{SlideMenu}/{name}");
            holder.Get("Current").SetActive(entryMode == mode);
            holder.Get<QRWCommonButton>("button_side").SetDisable(entryMode == mode);
        }
    }
}
