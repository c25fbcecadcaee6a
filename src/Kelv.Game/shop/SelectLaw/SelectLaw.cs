/*
 * Works as a small state machine over two windows, a choice and a web page. MainStep picks the
 * first state from GachaInfo and isPrivacyPolicy, which must be set before Drive is called, and
 * repeats as long as a step asks for another by setting isChangeStep_. SelectStep leads to
 * PageStep and PageStep back to SelectStep, so the player can read both notices in turn and leaves
 * by closing the choice. The privacy policy and a gacha's rates show one page and end.
 */
namespace KelvApp;

/// <summary>The legal pages of paid goods: a choice of two notices, or the privacy policy, or a gacha's rates.</summary>
public sealed partial class SelectLaw : SubScene
{
    public enum WEB_SCENE
    {
        NONE = 0,
        SELECT = 1,
        WEB = 2,
        PRIVACY = 3,
        GACHA_INFO = 4,
    }

    /// <summary>The choice of the two notices.</summary>
    public sealed class WindowDialog(Node tf) : ShopDialog.ShopDialogBase(tf, tf.Get<Animator>())
    {
        public enum SCENE
        {
            NONE = 0,
            TOKUTEI = 1,
            SHIKIN = 2,
        }

        readonly Node window = tf.Get("window_001");
        public QRWCommonButton Btn_Cancel => window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        public QRWCommonButton Btn_Tokutei => window.Get<QRWCommonButton>("Btn_Tokutei/button_038_normal");
        public QRWCommonButton Btn_Shikin => window.Get<QRWCommonButton>("Btn_Shikin/button_038_normal");
        public bool isEnd;

        /// <summary>The page chosen; none when the window was closed.</summary>
        public WebDialog.SCENE local_webscene;

        /// <summary>The last page button tapped.</summary>
        public SCENE scene;

        /// <summary>
        /// Returns when a page is chosen or the window is closed; the caller reads the outcome from
        /// local_webscene. All three fields are reset first, because the same object serves each
        /// return to the choice.
        /// </summary>
        public IEnumerator Update()
        {
            (isEnd, local_webscene, scene) = (false, WebDialog.SCENE.NONE, SCENE.NONE);
            Btn_Cancel.SetOnClick(() => isEnd = true);
            Btn_Tokutei.SetOnClick(() => scene = SCENE.TOKUTEI);
            Btn_Shikin.SetOnClick(() => scene = SCENE.SHIKIN);
            while (true)
            {
                // Does not leave at once: a page tapped in the same frame is still handled below
                // and wins over escape.
                if (Util.IsPressEscape())
                    isEnd = true;
                if (scene != SCENE.NONE)
                {
                    isEnd = true;
                    // NONE is ruled out above, so whatever is not TOKUTEI is SHIKIN.
                    local_webscene = scene == SCENE.TOKUTEI ? WebDialog.SCENE.TOKUTEI : WebDialog.SCENE.SHIKIN;
                    Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
                }
                if (isEnd)
                {
                    // A chosen page has already played its own sound, so the cancel sound is only
                    // for closing without a choice.
                    if (local_webscene == WebDialog.SCENE.NONE)
                        Sound.Get().PlaySe(Sound.Se.CANCEL);
                    yield break;
                }
                yield return null;
            }
        }
    }

    /// <summary>A page in the web view under a heading, until it is closed.</summary>
    public sealed class WebDialog(Node tf) : ShopDialog.ShopDialogBase(tf, tf.Get<Animator>())
    {
        public enum SCENE
        {
            NONE = 0,
            TOKUTEI = 1,
            SHIKIN = 2,
            PRIVACY = 3,
        }

        public Text Title => tf!.Get<Text>("basewin/name/dialogTitle");
        /// <summary>
        /// Despite the property's name, the node is Btn_OK, the single button that closes the page.
        /// </summary>
        public QRWCommonButton Btn_Cancel => tf!.Get<QRWCommonButton>("basewin/Btn_OK/button_036_normal");
        public Node WebRect => tf!.Get("basewin/Webrect");
        public string url = "";
        /// <summary>
        /// Update only compares this with NONE; the address comes from url, so the two have to be
        /// set together.
        /// </summary>
        public SCENE scene;
        public bool isEnd;

        public void SetUrl(string address) => url = address;

        public void SetScene(SCENE page) => scene = page;

        public void SetTitle(string heading) => Title.Value = heading;

        /// <summary>Shows the page until it is closed; a page that fails to load leaves for the title.</summary>
        public IEnumerator Update()
        {
            // The same object shows page after page, so the end of the previous one has to be
            // cleared.
            isEnd = false;
            Btn_Cancel.SetOnClick(() => isEnd = true);
            // With NONE the web area is not opened, but the window still waits to be closed.
            if (scene != SCENE.NONE)
            {
                WebRect.SetActive(true);
                yield return WebArea.Open(WebRect, url, " ");
            }
            // Takes a function and not the value, so that it can see isEnd change when the button
            // is tapped later.
            yield return WebArea.Read(() => isEnd);
            yield return WebArea.ReportFailure();
        }
    }

    /// <summary>The privacy policy's page on the server.</summary>
    const string PrivacyPolicyPage = "/info/privacy.html";

    public string Title = "";
    public int GachaInfo;
    public bool isPrivacyPolicy;
    WEB_SCENE scene;
    WebDialog.SCENE webscene;
    /// <summary>
    /// Cleared before each round and set by a step that wants another, so a step that leaves early
    /// ends the whole screen.
    /// </summary>
    bool isChangeStep_;
    WindowDialog dialog = null!;
    WebDialog web = null!;
    Camera blurCamera_ = null!;
    Camera uiCamera_ = null!;

    public void SetTitle(string title) => Title = title;

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnCreate()
    {
        // When the root is not up, this starts it and returns, leaving the cameras and both
        // dialogs unset.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (blurCamera_, uiCamera_) = (Get<Camera>("Camera/BlurCamera"), Get<Camera>(Kit.UICamera));
        dialog = new WindowDialog(Get("UICanvas/select_law"));
        web = new WebDialog(Get("UICanvas/dialog_base"));
        dialog.SetActive(false);
        web.SetActive(false);
    }

    public override IEnumerator Drive()
    {
        // Read once before either camera moves, so both rise by the same amount and keep their
        // order: with a largest depth of 10, cameras at 1 and 2 go to 11 and 12. Drive is not an
        // iterator itself, so this happens at the call and not at the first step.
        float depth = Util.LargestCameraDepth();
        blurCamera_.Depth += depth;
        uiCamera_.Depth += depth;
        return MainStep();
    }

    IEnumerator MainStep()
    {
        // A gacha number takes precedence: with GachaInfo 3 and isPrivacyPolicy true, the rates
        // are shown. With neither set, the choice of notices opens.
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
                WEB_SCENE.PRIVACY => PrivacyStep(ConstData.OnWebSite(PrivacyPolicyPage)),
                WEB_SCENE.GACHA_INFO => GachaInfoStep(),
                _ => null,
            };
        } while (isChangeStep_);
    }

    IEnumerator SelectStep()
    {
        dialog.SetActive(true);
        web.SetActive(false);
        yield return dialog.SetWindowInAnim();
        yield return dialog.Update();
        yield return dialog.SetWindowOutAnim();
        dialog.SetActive(false);
        // Closing the choice without a page leaves isChangeStep_ false, which ends MainStep's
        // loop.
        if (dialog.local_webscene != WebDialog.SCENE.NONE)
            (webscene, isChangeStep_, scene) = (dialog.local_webscene, true, WEB_SCENE.WEB);
    }

    /// <summary>
    /// Shows the notice picked in SelectStep and, once it is closed, sends MainStep back to the
    /// choice.
    /// </summary>
    IEnumerator PageStep()
    {
        var texts = MasterData.Get().mUtility;
        (string url, string heading) = webscene switch
        {
            WebDialog.SCENE.TOKUTEI => (
                ConstData.GetWebInfoUrl(ConstData.URL_TYPE.SCT),
                texts.SYS_HEADING_SPCFD_CMRCL_TRNSCTN_LAW
            ),
            WebDialog.SCENE.SHIKIN => (
                ConstData.GetWebInfoUrl(ConstData.URL_TYPE.AOS),
                texts.SYS_HEADING_FND_STTLMNT_MTHD
            ),
            _ => ("", ""),
        };
        // Any other value has no address; leaving here keeps isChangeStep_ false, so the screen
        // ends instead of opening an empty page.
        if (webscene is not (WebDialog.SCENE.TOKUTEI or WebDialog.SCENE.SHIKIN))
            yield break;
        web.SetUrl(url);
        web.SetScene(webscene);
        yield return WebStep(heading);
        (isChangeStep_, scene) = (true, WEB_SCENE.SELECT);
    }

    IEnumerator PrivacyStep(string address)
    {
        // Any value but NONE would do here; it makes WebDialog.Update open the address.
        web.SetScene(WebDialog.SCENE.PRIVACY);
        web.SetUrl(address);
        yield return WebStep("プライバシーポリシー");
        isChangeStep_ = false;
    }

    IEnumerator GachaInfoStep()
    {
        // A missing table and an unknown gacha number both end the screen without showing a page.
        if (MasterData.Get().mGachaCase?.Get(GachaInfo) is not { } gachaCase)
            yield break;
        yield return PrivacyStep(gachaCase.rate_webpage);
    }

    /// <summary>
    /// The window is active and titled before it moves in, the page loads only after that
    /// animation, and the window is hidden only after it has moved out.
    /// </summary>
    IEnumerator WebStep(string heading)
    {
        dialog.SetActive(false);
        web.SetActive(true);
        web.SetTitle(heading);
        yield return web.SetWindowInAnim();
        yield return web.Update();
        yield return web.SetWindowOutAnim();
        web.SetActive(false);
    }
}
