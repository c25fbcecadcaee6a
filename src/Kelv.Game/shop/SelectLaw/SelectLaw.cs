namespace KelvApp;

/// <summary>The legal pages of paid goods: a choice of two notices, or the privacy policy, or a gacha's rates.</summary>
public sealed partial class SelectLaw : OverlayScreen
{
    public enum WEB_SCENE
    {
        NONE = 0,
        SELECT = 1,
        WEB = 2,
        PRIVACY = 3,
        GACHA_INFO = 4,
    }

    /// <summary>The pages of the web window.</summary>
    public enum WebScene
    {
        NONE = 0,
        TOKUTEI = 1,
        SHIKIN = 2,
        PRIVACY = 3,
    }

    /// <summary>The privacy policy's page on the server.</summary>
    const string PrivacyPolicyPage = "/info/privacy.html";

    public string Title = "";
    public int GachaInfo;
    public bool isPrivacyPolicy;
    WEB_SCENE scene;
    WebScene webscene;
    bool isChangeStep_;
    string url = "";

    Node Select => Get("UICanvas/select_law");
    Node Web => Get("UICanvas/dialog_base");

    public void SetTitle(string title) => Title = title;

    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        Select.SetActive(false);
        Web.SetActive(false);
    }

    public override IEnumerator Drive()
    {
        scene =
            GachaInfo >= 1 ? WEB_SCENE.GACHA_INFO
            : isPrivacyPolicy ? WEB_SCENE.PRIVACY
            : WEB_SCENE.SELECT;
        do
        {
            isChangeStep_ = false;
            yield return scene switch
            {
                WEB_SCENE.SELECT => SelectStep(),
                WEB_SCENE.WEB => PageStep(),
                WEB_SCENE.PRIVACY => PrivacyStep(PrivacyPolicyPage),
                WEB_SCENE.GACHA_INFO => GachaInfoStep(),
                _ => null,
            };
        } while (isChangeStep_);
    }

    IEnumerator SelectStep()
    {
        Select.SetActive(true);
        Web.SetActive(false);
        var anim = Select.Get<Animator>();
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(anim, "In");
        var chosen = WebScene.NONE;
        bool isEnd = false;
        var window = Select.Get("window_001");
        window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => isEnd = true);
        window.Get<QRWCommonButton>("Btn_Tokutei/button_038_normal").SetOnClick(() => chosen = WebScene.TOKUTEI);
        window.Get<QRWCommonButton>("Btn_Shikin/button_038_normal").SetOnClick(() => chosen = WebScene.SHIKIN);
        yield return Wait.Until(() => isEnd || chosen != WebScene.NONE || Util.IsPressEscape());
        PlaySe(chosen == WebScene.NONE ? Sound.Se.CANCEL : Sound.Se.CATEGORY_OK);
        yield return UIHelper.WaitAnimation(anim, "Out");
        Select.SetActive(false);
        if (chosen != WebScene.NONE)
            (webscene, isChangeStep_, scene) = (chosen, true, WEB_SCENE.WEB);
    }

    IEnumerator PageStep()
    {
        var texts = MasterData.Get().mUtility;
        (url, string heading) = webscene switch
        {
            WebScene.TOKUTEI => (
                ConstData.GetWebInfoUrl(ConstData.URL_TYPE.SCT),
                texts.SYS_HEADING_SPCFD_CMRCL_TRNSCTN_LAW
            ),
            WebScene.SHIKIN => (ConstData.GetWebInfoUrl(ConstData.URL_TYPE.AOS), texts.SYS_HEADING_FND_STTLMNT_MTHD),
            _ => ("", ""),
        };
        if (heading is "")
            yield break;
        yield return WebStep(heading);
        (isChangeStep_, scene) = (true, WEB_SCENE.SELECT);
    }

    IEnumerator PrivacyStep(string address)
    {
        url = address;
        webscene = WebScene.PRIVACY;
        yield return WebStep("プライバシーポリシー");
        isChangeStep_ = false;
    }

    IEnumerator GachaInfoStep()
    {
        if (MasterData.Get().mGachaCase?.Get(GachaInfo) is not { } gachaCase)
            yield break;
        yield return PrivacyStep(gachaCase.rate_webpage);
    }

    /// <summary>Shows the page in the web window until it is closed; a page that fails to load leaves for the title.</summary>
    IEnumerator WebStep(string heading)
    {
        Select.SetActive(false);
        Web.SetActive(true);
        Web.Get<Text>("basewin/name/dialogTitle").Value = heading;
        var anim = Web.Get<Animator>();
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(anim, "In");
        bool isEnd = false;
        Web.Get<QRWCommonButton>("basewin/Btn_OK/button_036_normal").SetOnClick(() => isEnd = true);
        if (webscene != WebScene.NONE)
            yield return WebArea.Open(Web.Get("basewin/Webrect"), url);
        yield return WebArea.Read(() => isEnd);
        yield return WebArea.ReportFailure();
        yield return UIHelper.WaitAnimation(anim, "Out");
        Web.SetActive(false);
    }
}
