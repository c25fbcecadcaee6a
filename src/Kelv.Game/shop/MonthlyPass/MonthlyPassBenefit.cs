namespace KelvApp;

/// <summary>
/// Six icons of the pass's benefits, on the panel that holds them as "Benefit1" to "Benefit6"; a tap opens the benefit's
/// title and words. It runs while the panel is shown.
/// </summary>
public sealed class MonthlyPassBenefit : SubScene
{
    public enum Step
    {
        NONE = 0,
        INFO = 1,
    }

    public const int BENEFIT_COUNT = 6;

    List<Node> BenefitList = [];
    int selectIndex = -1;
    bool isReleased;
    public Step m_Step { get; private set; }

    protected override void OnCreate() =>
        BenefitList = [.. Enumerable.Range(1, BENEFIT_COUNT).Select(i => Get($"Benefit{i}"))];

    /// <summary>Shows the icons of the version in force; without one the panel stays as the template draws it.</summary>
    protected override void OnEnable()
    {
        var icons = MonthlyPassUtils.GetMonthlyPassImagePartsAddress(-1);
        foreach (var (index, benefit) in BenefitList.Index())
        {
            if (icons is not null)
                benefit.Get<Image>("Icon").Sprite = Resources.Load<Sprite>(icons[index]);
            benefit
                .Get<QRWCommonButton>("InfoButton/button_036_normal")
                .SetOnClick(() => (selectIndex, m_Step) = (index, Step.INFO));
        }
        StartRoutine(Drive());
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy() => Release();

    public override void Release()
    {
        if (isReleased)
            return;
        isReleased = true;
        base.Release();
    }

    /// <summary>Runs the request of the last tap; it lasts as long as the panel is shown.</summary>
    public override IEnumerator Drive()
    {
        while (true)
        {
            if (m_Step == Step.INFO)
                yield return InfoStep();
            m_Step = Step.NONE;
            yield return null;
        }
    }

    IEnumerator InfoStep()
    {
        if (selectIndex is < 0 or >= BENEFIT_COUNT)
            yield break;
        var (titles, texts) = (MonthlyPassUtils.GetMonthlyPassTitle(-1), MonthlyPassUtils.GetMonthlyPassInfo(-1));
        if (titles is null || texts is null)
            yield break;
        int index = selectIndex;
        yield return DriveSubScene<MonthlyPassInfoDialog>(dialog =>
        {
            dialog.SetTitle(titles[index]);
            dialog.SetContent(texts[index]);
        });
    }
}

/// <summary>One benefit of the pass: its title and its words.</summary>
public sealed partial class MonthlyPassInfoDialog : OverlayScreen
{
    public enum Step
    {
        NONE = 0,
        CLOSE = 1,
    }

    Step m_Step;

    Animator m_Animator => Get<Animator>("UICanvas/window_011");
    Text m_TitleText => m_Animator.Node.Get<Text>("Info/TitleText");
    Text m_ContentText => m_Animator.Node.Get<Text>("Info/ContentText");

    public override bool IsCommonUpdateDepth() => false;

    public void SetTitle(string text) => m_TitleText.Value = text;

    public void SetContent(string text) => m_ContentText.Value = text.WithLineBreaks();

    public override IEnumerator Drive()
    {
        Get<QRWCommonButton>("UICanvas/window_011/Btn_OK/button_036_normal")
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.DECISION);
                m_Step = Step.CLOSE;
            });
        PlaySe(Sound.Se.OPEN);
        yield return UIHelper.WaitAnimation(m_Animator, "In");
        yield return Wait.Until(() => m_Step == Step.CLOSE);
        yield return UIHelper.WaitAnimation(m_Animator, "Out");
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "window_011",
                640,
                380,
                Kit.Group(
                    "Info",
                    Kit.Title("TitleText"),
                    Kit.Message("ContentText").Inset(40, Kit.TitleHeight + 16, 40, Kit.ButtonBarHeight)
                ),
                Kit.Ok().AsOnlyButton()
            )
        );
}
