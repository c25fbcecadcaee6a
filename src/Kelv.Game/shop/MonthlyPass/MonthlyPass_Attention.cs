/*
 * Runs the notes window as a loop that polls once per frame. The button handlers only store a
 * Scene value; Drive reads it, acts on it and sets it back to NONE. The privacy policy, the
 * benefits and the rules open through Aside, which plays this window out, waits for the other to
 * finish and plays this one in again. The store page opens without that detour, so the window
 * stays up behind it. The loop ends on escape or on the cancel button.
 */
namespace KelvApp;

/// <summary>The notes for buyers of the pass, with the ways to its privacy policy, benefits, rules and store page.</summary>
public sealed partial class MonthlyPass_Attention : OverlayScreen
{
    /// <summary>
    /// What the player has chosen and the loop has still to carry out; NONE means that nothing is
    /// waiting.
    /// </summary>
    public enum Scene
    {
        NONE = 0,
        END = 1,
        WEB = 2,
        HELP = 3,
        RULE = 4,
        SUBSC = 5,
    }

    Scene scene;
    /// <summary>
    /// Set together with Scene.END. It outlives the reset of scene at the end of each pass, and so
    /// it is what ends the loop.
    /// </summary>
    bool isEnd;

    Node Window => Get("UICanvas/MonthlyPass_Attention");
    Animator anim => Window.Get<Animator>();
    QRWCommonButton Btn_Cancel => Window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
    QRWCommonButton Btn_PrivacyPolicy => Window.Get<QRWCommonButton>("Btn_privacypolicy/button_036_normal");
    QRWCommonButton Btn_MemberDetail => Window.Get<QRWCommonButton>("Btn_MemberDetail/button_036_normal");
    QRWCommonButton Btn_Rule => Window.Get<QRWCommonButton>("Btn_Rule/button_005_normal");
    QRWCommonButton Btn_SubscCheck => Window.Get<QRWCommonButton>("Btn_SubscCheck/button_005_normal");

    public override bool IsCommonUpdateDepth() => false;

    /// <summary>
    /// Left empty, so a call through this method does not change the window; hiding and showing are
    /// done by the Out and In animations.
    /// </summary>
    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnOverlayCreate()
    {
        var texts = MasterData.Get().mUtility;
        (QRWCommonButton Button, string Label)[] labels =
        [
            (Btn_PrivacyPolicy, texts.subscription_check_button_1),
            (Btn_MemberDetail, texts.subscription_check_button_2),
            (Btn_Rule, texts.subscription_check_button_3),
            (Btn_SubscCheck, texts.subscription_check_button_4),
        ];
        // Writes the label into every Text below the button, not just the first, so that whichever
        // of them is visible has the same words.
        foreach (var (button, label) in labels)
        foreach (var text in button.Node.AllBelow<Text>())
            text.Value = label;
        Window.Get("Btn_SubscCheck").SetActive(true);
        var note = Window.Get("ScrollV/ScrollV/Scroll/Content/Node_MonthlyPass_Attention");
        note.Get<Text>("txt_Title").Value = texts.PremiumPass_title_07.WithLineBreaks();
        note.Get<Text>("txt_Info_Android").Value = texts.PremiumPass_info_07_android.WithLineBreaks();
        note.Get<Text>("txt_Info_iOS").Value = texts.PremiumPass_info_07_ios.WithLineBreaks();
    }

    public override IEnumerator Drive()
    {
        // A handler runs no window of its own; it leaves the choice for the next pass of the loop,
        // where a later choice has replaced an earlier one.
        Btn_Cancel.SetOnClick(() => (isEnd, scene) = (true, Scene.END));
        Btn_PrivacyPolicy.SetOnClick(() => scene = Scene.WEB);
        Btn_MemberDetail.SetOnClick(() => scene = Scene.HELP);
        Btn_Rule.SetOnClick(() => scene = Scene.RULE);
        Btn_SubscCheck.SetOnClick(() => scene = Scene.SUBSC);
        (isEnd, scene) = (false, Scene.NONE);
        yield return In();
        while (true)
        {
            // Escape is tested before the chosen scene, so it wins over a button tapped in the
            // same frame, and it leaves at once without needing isEnd.
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CANCEL);
                yield return UIHelper.WaitAnimation(anim, "Out");
                yield break;
            }
            switch (scene)
            {
                case Scene.END:
                    PlaySe(Sound.Se.CANCEL);
                    yield return UIHelper.WaitAnimation(anim, "Out");
                    // Leaves only the switch; the test of isEnd below ends the loop.
                    break;
                case Scene.WEB:
                    yield return Aside(PrivacyWeb());
                    break;
                case Scene.HELP:
                    yield return Aside(DriveSubScene<MonthlyPassMemberDetailWindow>());
                    break;
                case Scene.RULE:
                    yield return Aside(StepJumpRule());
                    break;
                case Scene.SUBSC:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    OpenGooglePlaySubsc();
                    break;
            }
            // Without this reset the same window would open again on the next pass. It also drops
            // a choice recorded while the other window was up.
            scene = Scene.NONE;
            if (isEnd)
                yield break;
            yield return null;
        }
    }

    /// <summary>
    /// Used for the first opening and again by Aside, so coming back looks and sounds like opening.
    /// </summary>
    IEnumerator In()
    {
        PlaySe(Sound.Se.OPEN);
        yield return UIHelper.WaitAnimation(anim, "In");
    }

    /// <summary>Steps aside for another window and comes back when it closes.</summary>
    IEnumerator Aside(IEnumerator other)
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return UIHelper.WaitAnimation(anim, "Out");
        yield return other;
        yield return In();
    }

    /// <summary>
    /// Sets isPrivacyPolicy before the scene runs, so SelectLaw starts on the policy page and not
    /// on its choice of two notices; GachaInfo stays 0, which would otherwise take precedence.
    /// </summary>
    IEnumerator PrivacyWeb() => DriveSubScene<SelectLaw>(law => (law.isPrivacyPolicy, law.Title) = (true, ""));

    IEnumerator StepJumpRule()
    {
        // An iterator's body starts only when it is first advanced, so this sound and the web
        // dialog come after Aside's Out animation, not at the moment of the call.
        PlaySe(Sound.Se.MENU);
        yield return DriveSubScene<SimpleWebDialog>(dialog =>
        {
            dialog.SetTitle(STR_TABLE.SYS_HEADING_RULE);
            dialog.SetBlurActive(false);
            dialog.setUrl(ConstData.GetWebInfoUrl(ConstData.URL_TYPE.LICENSE));
        });
    }

    /// <summary>The store's own page opens outside the game; the address comes from a table, so only a web page opens.</summary>
    static void OpenGooglePlaySubsc() =>
        Util.OpenURL(ConstData.OnWebSite(MasterData.Get().mUtility.subscription_check_button_4_link));
}
