/*
 * Runs the story's message windows: the open one and its fade, the speaker's name and face, the
 * typed text and the next-tap icon. Callers state what they want through setWindowType_, SetActive
 * and SetNonActive, and repeated calls of Update bring the screen there. A change of type fades
 * the panels out, swaps the widgets and fades in again, so nowWindowType_ lags behind
 * setWindowType_ meanwhile. Text always goes to the window asked for, while the panels are painted
 * for the current one.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The talk, narration and floating windows, of which one at a time carries the message.</summary>
    public sealed partial class StoryTalkWindowManager
    {
        public enum WindowType
        {
            TALK,
            NARRATION,
            FLOATING,

            /// <summary>The floating window as a page, to which messages are added.</summary>
            NOVEL,
        }

        /// <summary>
        /// Peak opacity of the dark backings, about 0.5; the rim, the ornament and the face go up
        /// to 1.
        /// </summary>
        const float DEFAULT_ALPHA = 128 / 255f;
        const float FADE_TIME = 0.3f;

        /// <summary>
        /// Finds the text and the icon once, as children of the window's node, so both must exist
        /// when the manager is constructed.
        /// </summary>
        sealed class Window(Node node)
        {
            public Node Node => node;
            public TextMessage Text { get; } = node.Get<TextMessage>("TextMessage");
            public Node NextIcon { get; } = node.Get("NextIcon");
        }

        readonly SubEvent scene_;
        readonly Window talk,
            narration,
            floating;
        readonly Window[] windows;
        readonly RawImage talkNamePanel,
            talkMiniFace;
        /// <summary>
        /// One opacity shared by the windows, 0 for closed and 1 for open; a change of type
        /// therefore has to pass through 0.
        /// </summary>
        readonly Fader presence;
        /// <summary>
        /// The type the panels are painted for, which only catches up with setWindowType_ while
        /// nothing is visible.
        /// </summary>
        WindowType nowWindowType_;

        public StoryTalkWindowManager(SubEvent scene)
        {
            scene_ = scene;
            talk = new(scene.Get("FrontCanvas/safe_area/BottomMiddle/MessageWindow"));
            narration = new(scene.Get("FrontCanvas/safe_area/BottomMiddle/NarrationWindow"));
            floating = new(scene.Get("FrontCanvas/RectMask/FloatingWindow/MessagePanel"));
            windows = [talk, narration, floating];
            (talkNamePanel, talkMiniFace) = (
                talk.Node.Get<RawImage>("NamePanel"),
                talk.Node.Get<RawImage>("WindowChara")
            );
            talkNameTextMessage = talkNamePanel.Get<TextMessage>("TextMessage");
            floatingWindow_ = scene.Get<Image>("FilterCanvas/FloatingWindow");
            floatingWindowEffect_ = scene.Get("FrontEffectShrinkCanvas/ef_event_029");
            // PaintPanels uses the windows and the face, so the fader is made after they are
            // bound.
            presence = new(PaintPanels) { Alpha = 0 };
            SwitchWidgets(null);
        }

        /// <summary>
        /// Whether a window is wanted open; it turns true before the fade has begun and false
        /// before it has ended.
        /// </summary>
        public bool activeFlag_ { get; set; }

        /// <summary>A window is still fading; the script waits for it.</summary>
        public bool procFlag_ { get; set; }

        /// <summary>It was the player who closed the windows.</summary>
        public bool userFlag_ { get; set; }

        /// <summary>The name plate may be shown.</summary>
        public bool talkerFlag_ { get; set; }

        /// <summary>The message is complete.</summary>
        public bool nextPageFlag_ { get; set; }
        /// <summary>
        /// Empty when no face is shown.
        /// </summary>
        public string miniFaceID_ { get; private set; } = "";

        /// <summary>The name plate, whose text is written with its colours.</summary>
        public TextMessage talkNameTextMessage { get; }

        /// <summary>The type that the script asked for; the windows switch to it by a fade.</summary>
        public WindowType setWindowType_ { get; set; }

        /// <summary>
        /// Follows the type asked for, not the one on screen, so a message can be put into the next
        /// window while the last one still fades out.
        /// </summary>
        TextMessage CurrentText => WindowOf(setWindowType_).Text;

        public WindowType GetSetWindowType() => setWindowType_;

        public void Update()
        {
            // A tap reopens only what the player closed; windows closed by the script wait for
            // SetActive.
            if (!activeFlag_ && userFlag_ && scene_.isPush_)
                Reopen();

            // Take TALK on screen and NARRATION asked for: opens is false, so the alpha falls to
            // 0; a later call switches the type and the widgets; then opens is true and the alpha
            // rises to 1. Only a call that finds both the alpha and the type settled clears
            // procFlag_.
            bool opens = activeFlag_ && setWindowType_ == nowWindowType_;
            if (presence.Alpha != (opens ? 1 : 0))
                presence.Approach(opens ? 1 : 0, scene_.GetTime(), FADE_TIME);
            else if (setWindowType_ != nowWindowType_)
            {
                nowWindowType_ = setWindowType_;
                SwitchWidgets(WindowOf(nowWindowType_));
            }
            else
                procFlag_ = false;

            WatchGlossary(narration.Text);
            WatchGlossary(talk.Text);
        }

        public void SetActive()
        {
            // After the player closed the windows, this call opens them only if
            // hideTalkWindowFlag_ is set. Otherwise it merely clears userFlag_, and it takes
            // another call to open them. The flag is read before it is cleared for that reason.
            bool staysClosed = userFlag_ && !scene_.hideTalkWindowFlag_;
            userFlag_ = false;
            if (staysClosed)
                return;
            activeFlag_ = procFlag_ = true;
            ShowWidgets(WindowOf(setWindowType_), true);
        }

        /// <summary>
        /// Text, icons and face disappear at once, while the panels fade over the following
        /// updates. A close by the player keeps the face for reopening; a close by the script drops
        /// it.
        /// </summary>
        public void SetNonActive(bool userFlag)
        {
            (activeFlag_, userFlag_, procFlag_) = (false, userFlag, true);
            SwitchWidgets(null);
            if (userFlag)
                PlaySystemSe(Sound.Se.CLOSE);
            else
                InitClearChara();
        }

        public void SetTalkChara(string? charaId, string? name) => SetTalkChara([charaId], name);

        /// <summary>
        /// Prepares a new line of talk: it hides the plate and clears the old message, and the
        /// plate returns only when StartTyping sets talkerFlag_. It also forces the type to TALK,
        /// so a caller that wants another type must set it afterwards.
        /// </summary>
        public void SetTalkChara(IReadOnlyList<string?> charaIds, string? name)
        {
            (talkerFlag_, setWindowType_) = (false, WindowType.TALK);
            talkNamePanel.Node.SetActive(false);
            SetClearMessage();
            // No id, or one that does not convert to a number, counts as speaker 0; several ids
            // share one special value, since no single character owns the name.
            int speaker = charaIds switch
            {
                [] => 0,
                [var id] => ScriptValue.ExchangedInt(id) ?? 0,
                _ => MANID_NOT_APPLICABLE,
            };
            if (speaker < 0)
                talkNameTextMessage.SetText("");
            else
                WriteName(speaker, name ?? "");
            // The face survives only if the single speaker is the character it belongs to, so the
            // previous speaker's face never stays beside a new name.
            if (charaIds.Count != 1 || speaker != StoryCharacter.GetCharaID(miniFaceID_))
                InitClearChara();
            // With nothing visible there is nothing to fade out, so the type is taken over at once
            // and Update can go straight to fading in.
            if (presence.Alpha <= 0)
                nowWindowType_ = setWindowType_;
        }

        public void SetClearMessage()
        {
            // The mark goes too: left set, opening the window would show the icon through the next page's type-out.
            SetClearNextIcon();
            Array.ForEach(windows, window => window.Text.SetText(""));
        }

        /// <summary>
        /// The text is set first because StartTyping reads the glossary words and the line position
        /// back from it.
        /// </summary>
        public void SetTalkText(string text)
        {
            if (setWindowType_ is WindowType.FLOATING or WindowType.NOVEL)
                SetFloatingText(text);
            else
                CurrentText.SetText(text);
            StartTyping(text);
        }

        /// <returns>True while the message is still being typed.</returns>
        public bool UpdateTalkText() => CurrentText.UpdateMask(scene_.GetTime());

        /// <inheritdoc cref="UpdateTalkText"/>
        public bool CheckTalkText() => CurrentText.UpdateMask(0);

        public void FullOpenText() => CurrentText.SetFullOpen();

        /// <summary>How far the message is shown: in characters, but for the floating window in lines.</summary>
        public int GetViewIdx() =>
            CurrentText == floating.Text ? CurrentText.GetViewLineIdx() : CurrentText.GetViewTextIdx();

        public void SetEndText()
        {
            // Recorded even while the windows are closed, so that ShowWidgets can bring the icon
            // up when they open again.
            nextPageFlag_ = true;
            if (activeFlag_)
                WindowOf(nowWindowType_).NextIcon.SetActive(true);
        }

        public void SetClearNextIcon()
        {
            nextPageFlag_ = false;
            HideNextIcons();
        }

        /// <summary>
        /// Leaves nextPageFlag_ alone, so the page still counts as complete; SetClearNextIcon
        /// resets both.
        /// </summary>
        public void HideNextIcons() => Array.ForEach(windows, window => window.NextIcon.SetActive(false));

        /// <inheritdoc cref="TextMessage.SetLineSec"/>
        public void SetLineSec(float seconds) => Array.ForEach(windows, window => window.Text.SetLineSec(seconds));

        /// <summary>Does nothing: how long a finished page stays is the message command's own affair.</summary>
        public void SetWaitSec(float seconds) { }

        public void SetNonActiveDictionary() => Array.ForEach(windows, window => window.Text.NonActiveDictionary());

        /// <summary>
        /// The id is kept without the texture prefix because SetTalkChara derives the character
        /// from it.
        /// </summary>
        public void SetMiniFace(string faceId) =>
            (miniFaceID_, talkMiniFace.Texture) = (faceId, scene_.parent_.svrAssetManager_.GetTexture("wu_" + faceId));

        public void InitClearChara() => (miniFaceID_, talkMiniFace.Texture) = ("", null);

        /// <summary>
        /// Replaces the whole material, so sepia and gray never add up; the tone also outlasts a
        /// change of face until ClearMiniFaceFilter.
        /// </summary>
        public void SetSepiaMiniFace() => talkMiniFace.Material = new() { Tone = ColorTone.Sepia };

        public void SetGrayMiniFace() => talkMiniFace.Material = new() { Tone = ColorTone.Gray };

        public void ClearMiniFaceFilter() => talkMiniFace.Material = null;

        /// <summary>
        /// FLOATING and NOVEL share one window and differ only in how messages are put into it.
        /// </summary>
        Window WindowOf(WindowType type) =>
            type switch
            {
                WindowType.TALK => talk,
                WindowType.NARRATION => narration,
                _ => floating,
            };

        void WriteName(int speaker, string name)
        {
            // Without a master row the name is written uncoloured on plate 0; a negative plate
            // type is raised to 0 as well.
            var row = MasterData.Get().mStoryCharaData.Get(speaker);
            talkNameTextMessage.SetText(
                row is null ? name : $"[文字色 {row.nameColor_} {row.nameFrameColor_}]{name}[/文字色]"
            );
            talkNamePanel.Texture = scene_.GetNameTexture(Math.Max(0, row?.namePlateType_ ?? 0));
        }

        void StartTyping(string text)
        {
            (scene_.lowerTime_, scene_.lowerTimer_, talkerFlag_) = (TextMessage.CheckLine(text), 0, true);
            // talkerFlag_ has to be set by now, or ShowNamePlate would keep the plate hidden.
            if (setWindowType_ == WindowType.TALK)
                ShowNamePlate();
            scene_.parent_.AddDictionaryWord(CurrentText.dictionaryIDs_);
            // Typing starts from the line the text reports as reached, not from a fixed zero.
            CurrentText.SetMask(CurrentText.GetViewLineIdx());
        }

        // Only with the talk text: a page put in while the window is shut, as a skip does, would leave the plate alone.
        void ShowNamePlate() => talkNamePanel.Node.SetActive(talk.Text.Node.ActiveSelf && talkerFlag_);

        /// <summary>Switches one window's widgets on or off; the others' stay as they are.</summary>
        void ShowWidgets(Window window, bool shown)
        {
            // Set before ShowNamePlate, which reads this node's active state to decide on the
            // plate.
            window.Text.Node.SetActive(shown);
            window.NextIcon.SetActive(shown && nextPageFlag_);
            if (window != talk)
                return;
            talkMiniFace.Node.SetActive(shown);
            ShowNamePlate();
        }

        /// <summary>
        /// Exactly the given window's widgets are on afterwards; null matches none and hides them
        /// all.
        /// </summary>
        void SwitchWidgets(Window? shown)
        {
            foreach (var window in windows)
                ShowWidgets(window, window == shown);
        }

        /// <summary>
        /// Paints both panelled windows each time, so the one that is not current is forced to 0.
        /// At a share of 0.5 the backings get about 0.25, the rim and the ornament 0.5. The
        /// floating window has no such layers and is left out.
        /// </summary>
        void PaintPanels(float share)
        {
            foreach (var window in (Window[])[talk, narration])
            {
                float alpha = window == WindowOf(nowWindowType_) ? share : 0;
                var panel = window.Node.Get<Image>("MessagePanel");
                panel.Alpha = panel.Get<Image>("Image").Alpha = alpha * DEFAULT_ALPHA;
                panel.Get<Image>("Image2").Alpha = panel.Get<CanvasGroup>("Image2/Ornament").Alpha = alpha;
            }
            if (nowWindowType_ == WindowType.TALK)
                talkMiniFace.Alpha = share;
        }

        void Reopen()
        {
            // Uses up the tap, so that code reading isPush_ later does not take it as a request
            // for the next page.
            scene_.isPush_ = false;
            PlaySystemSe(Sound.Se.OPEN);
            SetActive();
            // While a choice is in progress it is brought back too, and the icon that SetActive
            // may have just shown is hidden again.
            if (scene_.selectWindowManager_.procFlag_)
            {
                scene_.selectWindowManager_.SetActive();
                HideNextIcons();
            }
            scene_.ShowMenuAgain();
        }

        void WatchGlossary(TextMessage text)
        {
            // A word without an entry is not kept as the open one: nothing would close it, and it would blink on.
            if (
                text.CheckTapDictionary() is >= 0 and int tapped
                && MasterData.Get().mStoryDictionaryWordData.Get(tapped) is { } word
            )
            {
                scene_.dictionaryID_ = tapped;
                scene_.ShowDictionary(word.name_, word.info_.Replace("|", NEW_LINE_STR));
                PlaySystemSe(Sound.Se.OPEN);
            }
            // Runs on every call and after the tap check, so a word just opened is coloured in the
            // same update.
            text.UpdateDictionaryWordColor(scene_.dictionaryID_, scene_.GetTime(skipable: false));
        }
    }
}
