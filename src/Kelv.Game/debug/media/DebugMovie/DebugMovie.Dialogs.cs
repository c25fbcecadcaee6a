/*
 * Holds the three dialogs of the movie viewer: the list, which also plays the chosen movie, and
 * two number pickers that find a movie in that list. Their Drive methods are coroutines that nest:
 * the list waits for a picker or for playback to end before it goes on. Buttons leave a request in
 * m_Exec, and the next pass of the loop acts on it. A picker hands its result back by writing the
 * list's m_Index. Playback works on the player, texture and flags of the parent viewer, whose
 * event handlers end the waits here.
 */
namespace KelvApp;

public sealed partial class DebugMovie
{
    /// <summary>The list of the movie table, stepped through one or ten at a time.</summary>
    public sealed class UIDialog(DebugMovie parent, Node transform)
    {
        /// <summary>
        /// One request is held at a time, so a later button in the same frame replaces an earlier
        /// one.
        /// </summary>
        public enum Exec
        {
            NONE,
            PLUS1,
            PLUS10,
            MINUS1,
            MINUS10,
            INPUT_ID,
            INPUT_FILE_NAME,
            CLOSE,
            PLAY,
        }

        /// <summary>One row of the movie table.</summary>
        public sealed record Movie(int ID, string Name, string FileName);

        const string MovieTable = "csv/movie";

        public Node m_Transform { get; } = transform;
        /// <summary>
        /// Filled and sorted by id in Initialize. The pickers search this same list, so the
        /// positions they find are valid for m_Index.
        /// </summary>
        public List<Movie> m_MovieList { get; } = [];
        /// <summary>
        /// Zero-based position in m_MovieList. It can be set from outside because a picker's OK
        /// button writes it; a value outside the list would make UpdateDialog and PlayStep throw.
        /// </summary>
        public int m_Index { get; set; }
        /// <summary>
        /// No position equals -1, so the first UpdateDialog after Initialize writes the texts.
        /// </summary>
        int m_PrevIndex = -1;
        Exec m_Exec;
        readonly Node dialog = transform.Get("Dialog");

        public IEnumerator Drive()
        {
            yield return Initialize();
            while (true)
            {
                // Tested after the buttons have had their say, so Escape wins over a button
                // pressed in the same frame.
                if (Util.IsPressEscape())
                    m_Exec = Exec.CLOSE;
                switch (m_Exec)
                {
                    case Exec.PLUS1:
                        AddIndex(1);
                        break;
                    case Exec.PLUS10:
                        AddIndex(10);
                        break;
                    case Exec.MINUS1:
                        AddIndex(-1);
                        break;
                    case Exec.MINUS10:
                        AddIndex(-10);
                        break;
                    case Exec.INPUT_ID:
                        // The picker runs to its end here, so the UpdateDialog after the switch
                        // already shows the movie it chose.
                        yield return parent.m_InputIDDialog.Drive();
                        break;
                    case Exec.INPUT_FILE_NAME:
                        yield return parent.m_InputFileNameDialog.Drive();
                        break;
                    // An empty table has nothing to play.
                    case Exec.PLAY when m_MovieList.Count > 0:
                        yield return PlayStep();
                        break;
                    case Exec.CLOSE:
                        yield return Terminate();
                        yield break;
                }
                UpdateDialog();
                // Cleared after the work, which also drops requests raised while a picker or a
                // movie was running. The yield then puts a frame between the end of that work and
                // the next look at Escape.
                m_Exec = Exec.NONE;
                yield return null;
            }
        }

        /// <summary>Closing the list leaves nothing to put away.</summary>
        IEnumerator Terminate()
        {
            yield break;
        }

        IEnumerator Initialize()
        {
            var queue = new ReserveFuncGroup();
            bool failed = false;
            queue.Add(
                parent.m_SvrAssetMgr.ReserveLoadBinary(
                    MovieTable,
                    bytes =>
                        m_MovieList.AddRange(
                            CsvRow.ReadAll(bytes, row => new Movie(
                                row.Int("id"),
                                row.Text("name"),
                                row.Text("file_name")
                            ))
                        ),
                    () => failed = true
                )
            );
            // The load moves on through Check, so the queue has to be polled each frame until it
            // is empty.
            while (queue.Any())
            {
                queue.Check();
                yield return null;
            }
            // ToList must come before Clear: OrderBy reads its source late and would find the list
            // already emptied. Equal ids keep their order in the table.
            var ordered = m_MovieList.OrderBy(movie => movie.ID).ToList();
            m_MovieList.Clear();
            m_MovieList.AddRange(ordered);
            // A failure is reported but does not end the dialog. The buttons are still bound, and
            // the checks for an empty list keep stepping and playing idle.
            if (failed)
                yield return parent.ConnectErrorDialogStep();
            foreach (
                var (name, exec) in new[]
                {
                    ("Plus1Button", Exec.PLUS1),
                    ("Plus10Button", Exec.PLUS10),
                    ("Minus1Button", Exec.MINUS1),
                    ("Minus10Button", Exec.MINUS10),
                }
            )
                dialog.Get<QRWCommonButton>(name).SetOnKeepHold(() => m_Exec = exec);
            dialog.Get<QRWCommonButton>("IDText/Button").SetOnClick(() => m_Exec = Exec.INPUT_ID);
            dialog.Get<QRWCommonButton>("FileNameText/Button").SetOnClick(() => m_Exec = Exec.INPUT_FILE_NAME);
            dialog.Get<QRWCommonButton>("CloseButton").SetOnClick(() => m_Exec = Exec.CLOSE);
            dialog.Get<QRWCommonButton>("PlayButton").SetOnClick(() => m_Exec = Exec.PLAY);
            (m_Index, m_PrevIndex, m_Exec) = (0, -1, Exec.NONE);
            UpdateDialog();
        }

        /// <summary>
        /// Steps round the ends of the list. In C# the remainder keeps the sign of the step, so
        /// count is added before the last remainder: with 4 movies, index 1 and step -10, -10 % 4
        /// is -2, then -2 + 4 + 1 = 3, and 3 % 4 = 3.
        /// </summary>
        void AddIndex(int step)
        {
            int count = m_MovieList.Count;
            // An empty table leaves nothing to step through.
            if (count > 0)
                m_Index = (step % count + count + m_Index) % count;
        }

        void UpdateDialog()
        {
            // An empty table has no movie to name.
            if (m_Index == m_PrevIndex || m_MovieList.Count == 0)
                return;
            var movie = m_MovieList[m_Index];
            dialog.Get<Text>("NameText/Text").Value = movie.Name;
            // The position is shown counting from 1. The widths 3, 3 and 9 align the numbers to
            // the right, so that the text keeps its length while stepping.
            dialog.Get<Text>("IDText/Text").Value = string.Format(
                "({0, 3}/{1, 3}) ID : {2, 9}",
                m_Index + 1,
                m_MovieList.Count,
                movie.ID
            );
            dialog.Get<Text>("FileNameText/Text").Value = $"ファイル名 : {movie.FileName}";
            m_PrevIndex = m_Index;
        }

        /// <summary>The movie number of a movie: ten digits after "mv_ev_", or -1 for a file name of another form.</summary>
        public static long GetMovieID(Movie movie)
        {
            // "mv_ev_0000000012" leaves ten digits and gives 12. Characters after the first ten
            // are ignored, so a suffix does not change the number.
            string digits = movie.FileName.Replace("mv_ev_", "");
            if (digits.Length < 10)
            {
                Util.Tr($"GetMovieID : the file name {movie.FileName} is too short");
                return -1;
            }
            // TryParse also accepts a sign, so the test for a negative number turns "-000000012"
            // into the same -1 as unreadable text. PlayStep relies on this and tests for less than
            // 0.
            return long.TryParse(digits[..10], out long number) && number >= 0 ? number : -1;
        }

        /// <summary>
        /// The opening movie has an address of its own; the other numbers use the story movie
        /// label. FileOf makes no such difference, so the saved name follows from the number alone.
        /// </summary>
        internal static string AddressOf(long number) =>
            number == OP_MOVIE_ID ? Address.OP_Movie : Address.Label.StoryMovie(number);

        static string FileOf(long number) => Address.Label.StoryMovie(number) + ".mp4";

        /// <summary>
        /// Checks the file name, gets the file, then plays it. A bad name ends here with a message,
        /// before the connecting effect is turned on.
        /// </summary>
        IEnumerator PlayStep()
        {
            var movie = m_MovieList[m_Index];
            long number = GetMovieID(movie);
            if (number < 0)
            {
                Util.Err($"Invalid file name: filename={movie.FileName}");
                yield return parent.ShowSimpleDialog(
                    new("確認", "ファイル名が不正です。"),
                    SimpleDialog.DialogType.NORMAL,
                    true
                );
                yield break;
            }
            var root = Root.Get();
            root.SetConnectingEffect(true);
            string address = AddressOf(number),
                file = FileOf(number);
            // An iterator cannot return a value or take a ref parameter, so the steps report
            // through callbacks: SearchFile sets this, and PlayMovie clears it if the file will
            // not open. Both failures then share the message below.
            bool found = false;
            yield return SearchFile(address, file, () => found = true);
            if (found)
            {
                PrepareMovie(file);
                root.SetConnectingEffect(false);
                yield return PlayMovie(() => found = false);
            }
            // Needed for the route where no file was found; before playback the effect has already
            // been turned off.
            root.SetConnectingEffect(false);
            if (!found)
            {
                Util.Err($"Movie not found: address={address} filename={file}");
                yield return parent.ShowSimpleDialog(
                    new("確認", "ファイルが存在しません。"),
                    SimpleDialog.DialogType.NORMAL,
                    true
                );
            }
        }

        /// <summary>
        /// A file saved earlier is used without loading. Otherwise the load is queued on the parent
        /// and waited for, and the file is looked for again: if it is still missing, onFound is not
        /// called and the caller's flag stays false.
        /// </summary>
        IEnumerator SearchFile(string address, string file, SimpleFunc onFound)
        {
            if (!Util.IsExistTempFile(file))
            {
                yield return ServerAssetManager.ShortLoad(address);
                parent.m_Reserve.Add(parent.m_SvrAssetMgr.ReserveLoadMovie(address, file));
                yield return Wait.While(() => parent.m_Reserve.Any());
                if (!Util.IsExistTempFile(file))
                    yield break;
            }
            onFound();
        }

        void PrepareMovie(string file)
        {
            var player = parent.m_MoviePlayer;
            // The old texture is disposed before its field is overwritten, since this field is
            // what Release later disposes.
            parent.m_MovieTexture?.Dispose();
            parent.m_Movie.SetActive(true);
            // No depth buffer: the engine's textures have none, and a movie needs none.
            parent.m_MovieTexture = new Texture(1334, 750);
            (parent.m_MovieImage.Texture, player.Target) = (parent.m_MovieTexture, parent.m_MovieTexture);
            player.Url = Util.TempFilePath(file);
            // Cleared before Prepare, because the Failed handler may set it from then on; an old
            // true would end PlayMovie's wait at once.
            parent.m_MovieBroken = false;
            player.Prepare();
            (player.Loop, player.Frame) = (false, 0);
            parent.m_MovieCover.SetActive(true);
            player.Volume = parent.m_Sound.bgmVolume / 100;
        }

        /// <param name="onBroken">Called when the saved file cannot be opened, so that the caller reports it as not found.</param>
        IEnumerator PlayMovie(SimpleFunc onBroken)
        {
            var player = parent.m_MoviePlayer;
            // The name is read before the music stops, as it is needed to start the same music
            // again at the end.
            string music = parent.m_Sound.GetPlayBgm();
            parent.m_Sound.StopBgm();
            m_Transform.SetActive(false);
            yield return Wait.Seconds(0.1f);
            // Waits for either outcome. With IsPrepared alone, a file that fails to open would
            // hold the coroutine here for good.
            yield return Wait.Until(() => player.IsPrepared || parent.m_MovieBroken);
            if (player.IsPrepared)
            {
                // OnPause does nothing while the state is NONE, so this is what makes the pause
                // button work.
                parent.m_MainExec = MainExec.PLAY;
                player.Play();
                yield return Wait.Seconds(1);
                // The end of the movie and the stop button both call StopMovie, which stops the
                // player; the wait ends once it is no longer prepared, or on Escape.
                yield return Wait.Until(() => !player.IsPrepared || Util.IsPressEscape());
            }
            else
                onBroken();
            // From here on both routes, played or broken, put the viewer back: the list returns
            // and the music resumes. The texture itself stays in m_MovieTexture until the next
            // PrepareMovie or Release.
            parent.m_MainExec = MainExec.NONE;
            parent.m_MovieImage.Texture = null;
            // Leaving while paused takes the pause overlay away with the movie.
            parent.m_Overlay.SetActive(false);
            parent.m_Movie.SetActive(false);
            parent.m_MovieCover.SetActive(false);
            m_Transform.SetActive(true);
            parent.m_Sound.PlayBgm(music, isLoop: true);
        }
    }

    /// <summary>
    /// What the two number dialogs share: a number set digit by digit, and the movie that it finds. Each twin keeps
    /// its own number, its digits, its start and what it compares.
    /// </summary>
    public abstract class InputDialog(DebugMovie parent, Node transform, int digits, string notFound)
    {
        public enum Exec
        {
            NONE,
            CLOSE,
        }

        Exec m_Exec;
        readonly Node window = transform.Get("Window");

        /// <summary>
        /// Read through the parent at each use, so it is the list that UIDialog loaded and not a
        /// copy.
        /// </summary>
        List<UIDialog.Movie> Movies => parent.m_UIDialog.m_MovieList;

        /// <summary>The number entered, and the one that the name was last shown for.</summary>
        protected abstract long Value { get; set; }
        protected abstract long PrevValue { get; set; }

        /// <summary>The number that the dialog opens with.</summary>
        protected abstract long Start { get; }

        /// <summary>
        /// Compares with the number now entered. The name shown and the OK button use the same
        /// test, so OK picks the first match, the one that was named.
        /// </summary>
        protected abstract bool Matches(UIDialog.Movie movie);

        public IEnumerator Drive()
        {
            Initialize();
            while (true)
            {
                if (Util.IsPressEscape())
                    m_Exec = Exec.CLOSE;
                if (m_Exec == Exec.CLOSE)
                {
                    yield return Terminate();
                    yield break;
                }
                UpdateDialog();
                m_Exec = Exec.NONE;
                yield return null;
            }
        }

        IEnumerator Terminate()
        {
            transform.SetActive(false);
            yield break;
        }

        /// <summary>
        /// Runs at each opening, so the number goes back to Start. PrevValue becomes -1, which the
        /// digits cannot form, and so the first UpdateDialog looks the number up.
        /// </summary>
        void Initialize()
        {
            transform.SetActive(true);
            (Value, PrevValue) = (Start, -1);
            // The place value: 1, 10, 100 and so on. It is a long because ten digits take scale *
            // 10 up to 10,000,000,000, beyond an int.
            long scale = 1;
            for (int place = 0; place < digits; place++, scale *= 10)
            {
                var digit = window.Get($"NumberPicker/Digit{DigitNames[place]}");
                var text = digit.Get<Text>("Text");
                // Cuts out one digit: for 1234 at scale 100, 1234 % 1000 is 234, and 234 / 100 is
                // 2.
                text.Value = $"{Value % (scale * 10) / scale}";
                // The handlers need this copy. A for loop has one scale variable for all passes,
                // so they would otherwise see its final value.
                long step = scale;
                digit.Get<QRWCommonButton>("PlusButton").SetOnKeepHold(() => Value = UpdateDigit(text, Value, 1, step));
                digit
                    .Get<QRWCommonButton>("MinusButton")
                    .SetOnKeepHold(() => Value = UpdateDigit(text, Value, -1, step));
            }
            window.Get<QRWCommonButton>("CancelButton").SetOnClick(() => m_Exec = Exec.CLOSE);
            window
                .Get<QRWCommonButton>("OKButton")
                .SetOnClick(() =>
                {
                    // FindIndex gives -1 when nothing matches; UpdateDialog disables the button
                    // for a number without a movie.
                    parent.m_UIDialog.m_Index = Movies.FindIndex(Matches);
                    m_Exec = Exec.CLOSE;
                });
            m_Exec = Exec.NONE;
        }

        /// <summary>Turns one digit round without carrying into its neighbour, and returns the new number.</summary>
        public static long UpdateDigit(Text text, long value, int step, long scale)
        {
            // The digit is read back from the text, which must therefore agree with value. For
            // 1290 at scale 10, a step of 1 turns 9 into (1 + 9 + 10) % 10 = 0, and 1290 + 0 - 90
            // = 1200. The added 10 lets 0 step down to 9.
            int shown = int.Parse(text.Value);
            int next = (step + shown + 10) % 10;
            text.Value = $"{next}";
            return value + scale * next - scale * shown;
        }

        void UpdateDialog()
        {
            // The search and the texts are redone when the number changes, not on each frame.
            if (Value == PrevValue)
                return;
            var found = Movies.Find(Matches);
            window.Get<Text>("NameText/Text").Value = found?.Name ?? notFound;
            window.Get<QRWCommonButton>("OKButton").SetDisable(found is null);
            PrevValue = Value;
        }
    }

    /// <summary>Finds a movie by its id, four digits.</summary>
    public sealed class InputIDDialog(DebugMovie parent, Node transform)
        : InputDialog(parent, transform, digits: 4, "このIDのムービーは存在しません")
    {
        int m_ID;
        int m_PrevID = -1;

        protected override long Value
        {
            get => m_ID;
            // Four digits reach 9999 at most, so the cast loses nothing.
            set => m_ID = (int)value;
        }

        protected override long PrevValue
        {
            get => m_PrevID;
            set => m_PrevID = (int)value;
        }

        protected override long Start => 0;

        protected override bool Matches(UIDialog.Movie movie) => movie.ID == m_ID;
    }

    /// <summary>Finds a movie by the ten-digit number of its file name.</summary>
    public sealed class InputFileNameDialog(DebugMovie parent, Node transform)
        : InputDialog(parent, transform, digits: 10, "このファイル名のムービーは存在しません")
    {
        /// <summary>
        /// A long, since ten digits go up to 9,999,999,999.
        /// </summary>
        long m_MovieID = 1;
        long m_PrevMovieID = -1;

        protected override long Value
        {
            get => m_MovieID;
            set => m_MovieID = value;
        }

        protected override long PrevValue
        {
            get => m_PrevMovieID;
            set => m_PrevMovieID = value;
        }

        protected override long Start => 1;

        /// <summary>
        /// D10 pads with zeros, so 12 looks for "mv_ev_0000000012". The whole file name has to be
        /// equal.
        /// </summary>
        protected override bool Matches(UIDialog.Movie movie) => movie.FileName == $"mv_ev_{m_MovieID:D10}";
    }
}
