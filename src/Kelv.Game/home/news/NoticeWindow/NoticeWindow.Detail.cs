/*
 * Shows one notice over the screen that owns the panel. Show stores the address, activates the
 * panel, picks what fills it and runs Update, which fades in, opens the web view, waits for a
 * close and fades out. Packaged pictures stay in a dictionary while the panel is open and are
 * released at its end. A page that failed to load is reported last, once the panel has faded.
 */
namespace KelvApp;

public sealed partial class NoticeWindow
{
    /// <summary>The panel that shows one notice as a web page, or a packaged picture in its place.</summary>
    public sealed class Notice_Detail(Node panel)
    {
        /// <summary>
        /// The order is part of the logic: SetDummyImage compares with &lt; and &gt;=, and the
        /// number itself is the key handed to MaterialData. A new picture must stand before text.
        /// </summary>
        public enum DummyType
        {
            notice_dummy_1,
            notice_dummy_2,
            notice_dummy_3,
            scout_detail_dummy,
            scout_detail_dummy_jewel,
            scout_detail_dummy_normal,
            scout_provide_dummy,
            premiumpass_detail_dummy,
            text,
            none,
        }

        readonly Dictionary<DummyType, Texture?> pictures = [];
        string WebUrl = "";
        bool isOk;

        public static Node Template()
        {
            static Node Page(Node page) => page.Inset(32, Kit.TitleHeight + 16, 32, Kit.ButtonBarHeight);

            var picture = Kit.Photo("1", 0, 0).AtTop(0);
            var pictureView = new ScrollView { Content = picture, Horizontal = false };
            return Kit.Window(
                    "Notice_Detail",
                    WindowWidth,
                    WindowHeight,
                    Kit.Title("label/txt_Title", DefaultTitle),
                    Page(WebArea.Template("webview")),
                    Page(Kit.TouchArea("TextPanel_1").Holding(picture).Clipped().With(pictureView)),
                    Page(Kit.Label("TextPanel_2", "詳しい内容は、お知らせをご確認ください。")),
                    Kit.Cancel(label: "閉じる").AsOnlyButton()
                )
                .Hidden();
        }

        /// <summary>Shows the panel until it is closed.</summary>
        public IEnumerator Show(string url, DummyType type)
        {
            WebUrl = url;
            panel.SetActive(true);
            SetDummyImage(type);
            SetScrollMoveMode(ScrollMovement.Elastic);
            yield return Update();
            panel.SetActive(false);
        }

        void SetDummyImage(DummyType type)
        {
            // notice_dummy_2 is 1, below text at 8, so the picture panel shows; text shows the
            // label instead; none is 9 and hides both, which leaves the web area in view.
            panel.Get("TextPanel_1").SetActive(type < DummyType.text);
            panel.Get("TextPanel_2").SetActive(type == DummyType.text);
            if (type >= DummyType.premiumpass_detail_dummy)
                return;
            // A null texture is stored too, so a picture is asked for once per opening and
            // released once in Update.
            if (!pictures.TryGetValue(type, out var texture))
                pictures[type] = texture = MaterialData.Get().GetWebDummy((int)type);
            var picture = panel.Get<RawImage>("TextPanel_1/1");
            picture.Texture = texture;
            picture.SetNativeSize();
        }

        void SetScrollMoveMode(ScrollMovement movement)
        {
            var view = panel.Get<ScrollView>("TextPanel_1");
            (view.Movement, view.VerticalPosition) = (movement, 1);
        }

        IEnumerator Update()
        {
            var animator = panel.Get<Animator>();
            // The panel object is used again for later notices, so a close left from the last one
            // would end this one at once.
            isOk = false;
            panel.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => isOk = true);
            PlaySe(Sound.Se.MENU);
            yield return SetAnimFadeIn(animator);

            if (WebUrl != "")
                yield return WebArea.Open(panel.Get("webview"), WebUrl);
            yield return WebArea.Read(() => isOk);
            yield return SetAnimFadeOut(animator);

            // Released only after the fade, as the picture is on view until then. Clearing the
            // dictionary makes the next Show fetch its picture anew.
            foreach (var type in pictures.Keys)
                MaterialData.Get().ReleaseWebDummy((int)type);
            pictures.Clear();
            yield return WebArea.ReportFailure();
        }
    }
}
