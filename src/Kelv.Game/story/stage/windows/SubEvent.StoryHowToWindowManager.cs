/*
 * Runs a paged help dialog whose page list, current index and close request are kept between
 * clicks and frames. StartProc fills the pages, raises procFlag_ and draws the first page, but
 * does not show the dialog; DialogInAnim activates and animates it, and DialogOutAnim plays it
 * out. The buttons are wired once, in the constructor. Closing only records a request, which the
 * next Update turns into a lowered procFlag_, so a caller that waits on the flag must keep calling
 * Update.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The how-to-play dialog within a story: pages of a title, a picture and a description.</summary>
    public sealed class StoryHowToWindowManager
    {
        const string Path = "dialog/MiddleMiddle/HowToPlayDialog";

        sealed record PageInfo(string title_, string imageFileName_, string scription_);

        readonly SubEvent scene_;
        readonly Node dialog,
            window;
        List<PageInfo> pageInfos_ = [];
        int currentPage_;
        /// <summary>
        /// Set by the close button and read by Update. StartProc clears it, else a second showing
        /// would end at its first Update.
        /// </summary>
        bool isPushedClose_;

        public StoryHowToWindowManager(SubEvent scene)
        {
            scene_ = scene;
            dialog = scene.Get("FrontCanvas/" + Path);
            window = dialog.Get("win_var9_004_2");
            window.Get<QRWCommonButton>("btn_ok").SetOnClick(() => Turn(1));
            window.Get<QRWCommonButton>("btn_cancel1").SetOnClick(() => Turn(-1));
            window.Get<QRWCommonButton>("btn_cancel2").SetOnClick(Close);
        }

        public bool procFlag_ { get; private set; }

        /// <summary>
        /// The next and the last page's close button take the same place, so ShowPage must show
        /// only one of them at a time.
        /// </summary>
        public static Node Template() =>
            Kit.Group(
                    Path,
                    Kit.Backdrop(),
                    Kit.Sheet(
                            "win_var9_004_2",
                            920,
                            688,
                            Kit.Title("TutoTitlewin/TutoTitle"),
                            Kit.Photo("how_to_play", 640, 360).AtTop(88),
                            Kit.Label("Tutotxt").AcrossBottom(120, Kit.ButtonBarHeight, 48),
                            Kit.Label("Page").Tinted(Theme.Quiet).Sized(120, Kit.ButtonHeight).AtBottom(32),
                            Kit.Button("btn_cancel1", "もどる", ButtonLook.Quiet).AtBottom(32, -220),
                            Kit.Button("btn_ok", "つぎへ", ButtonLook.Primary).AtBottom(32, 220),
                            Kit.Button("btn_cancel2", "閉じる", ButtonLook.Primary).AtBottom(32, 220)
                        )
                        .Opening(DialogStates)
                )
                .Hidden();

        /// <summary>A window's coming in and going, with "Default" as the pose it rests in once it has come in.</summary>
        static readonly Clip[] DialogStates =
        [
            new("Default", Motions.Presence((0, 1))) { Length = 1 },
            .. Motions.Window.Where(state => state.Name != "Default"),
        ];

        public void StartProc(List<string> titles, List<string> pictures, List<string> descriptions)
        {
            // The shortest list decides how many pages there are: three titles, two pictures and
            // three descriptions give two pages.
            pageInfos_ =
            [
                .. titles
                    .Zip(pictures, descriptions)
                    .Select(page => new PageInfo(page.First, page.Second, page.Third))
                    // A how-to without pages shows one empty page rather than failing on the first.
                    .DefaultIfEmpty(new("", "", "")),
            ];
            (procFlag_, isPushedClose_) = (true, false);
            ShowPage(0);
            PlaySystemSe(Sound.Se.OPEN);
        }

        public IEnumerator DialogInAnim()
        {
            dialog.SetActive(true);
            var animator = window.Get<Animator>();
            yield return animator.PlayToEnd("In");
            animator.Play("Default");
        }

        public IEnumerator DialogOutAnim()
        {
            yield return window.Get<Animator>().PlayToEnd("Out");
            // Hidden only after the closing clip has ended, else its motion would not be seen.
            dialog.SetActive(false);
        }

        /// <summary>
        /// This can only lower the flag: without a close request it stays as it is, and StartProc
        /// alone raises it.
        /// </summary>
        public void Update() => procFlag_ &= !isPushedClose_;

        void Turn(int pages)
        {
            PlaySystemSe(Sound.Se.SLIDE);
            // The clamp keeps the index on an existing page, so a step past either end draws the
            // same page again.
            ShowPage(Math.Clamp(currentPage_ + pages, 0, pageInfos_.Count - 1));
        }

        void Close()
        {
            PlaySystemSe(Sound.Se.CLOSE);
            isPushedClose_ = true;
        }

        void ShowPage(int index)
        {
            // The index is stored before the picture is requested, because the callback below
            // compares it with currentPage_. It must lie within the list; page 0 exists after
            // StartProc even when the lists were empty.
            var page = pageInfos_[currentPage_ = index];
            bool isLast = index == pageInfos_.Count - 1;
            window.Get<Text>("TutoTitlewin/TutoTitle").Value = page.title_;
            window.Get<Text>("Page").Value = $"{index + 1}/{pageInfos_.Count}";
            // The last page trades next for close, and the first has no way back. The second of
            // three pages reads 2/3 with back and next; a single page reads 1/1 with close alone.
            window.Get("btn_ok").SetActive(!isLast);
            window.Get("btn_cancel1").SetActive(index > 0);
            window.Get("btn_cancel2").SetActive(isLast);

            window.Get<Text>("Tutotxt").Value = page.scription_;
            var picture = window.Get<RawImage>("how_to_play");
            // A name that is not a number names no picture, like an empty one.
            if (page.imageFileName_.AsInt() is not { } id)
            {
                // Without this the picture of the page shown before would stay beside the new
                // text.
                picture.Texture = null;
                picture.Node.SetActive(false);
                return;
            }
            scene_.LoadAddressableHowTo(id, texture =>
            {
                // Else a picture that arrives after the player turned the page would show on another page.
                if (currentPage_ != index)
                    return;
                picture.Texture = texture;
                picture.Node.SetActive(true);
            });
        }
    }
}
