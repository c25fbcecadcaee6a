/*
 * Shows messages page by page, with typing, voices, faces and the backlog. ShowMessage prepares
 * the pages, then either gives them to SkipPages or opens the first one and passes all to
 * ReadPages, which runs ReadPage for each and finishes with EndMessage. The floating messages use
 * ReadPages too. The button press and auto timer live in the scene and are cleared by ResetAdvance
 * between pages, while bNovelNext carries an open sheet from one message to the next.
 */
using static KelvApp.SubEvent;

namespace KelvApp;

// Messages, page by page.
sealed partial class StoryInterpreter
{
    const string NovelTag = "ノベル";

    /// <summary>A novel's sheet is open, and the next message continues on it.</summary>
    bool bNovelNext;

    /// <summary>The pages of a novel message after which its sheet is closed.</summary>
    List<int> novelPageChangeIndices = [];

    StoryTalkWindowManager TalkWindow => scene.talkWindowManager_;

    IEnumerator TalkWindowSettles() => While(() => TalkWindow.procFlag_);

    IEnumerator ShowMessage(bool quotesVoice)
    {
        Util.Tr("メッセージ：" + RawText);
        yield return TalkWindowSettles();
        var pages = PrepareSpokenPages(quotesVoice);
        if (pages.Count == 0)
        {
            yield return null;
            yield break;
        }
        if (IsSkipping)
        {
            SkipPages(pages);
            yield break;
        }

        bool isNovel = active_child.parentChild?.Name == NovelTag;
        if (isNovel)
        {
            // Must be set before ReadPages, which looks up there whether the sheet is cleared
            // after a page.
            novelPageChangeIndices = GetNovelPageChangeIndex(RawText);
            OpenNovelPage(pages);
        }
        else
            OpenTalkPage(pages[0]);
        Log(pages[0]);
        ResetAdvance();
        // Also sets the window's line and wait seconds, even when it returns null.
        var timing = ReadTiming();
        yield return TalkWindowSettles();
        yield return Speak(pages[0], followsVoice: FollowsVoice(quotesVoice));
        yield return ReadPages(pages, isNovel, timing, next => Speak(next, FollowsVoice(quotesVoice)));
    }

    /// <summary>Lets the player read the open first page, then turns to the others.</summary>
    IEnumerator ReadPages(
        List<MessagePage> pages,
        bool isNovel,
        PageTiming? timing,
        Func<MessagePage, IEnumerator>? speak
    )
    {
        var face = new FaceCues(this, pages, isNovel);
        // The index moves on in the call to Relax, so below that call it is both the number of
        // pages read and the index of the next page.
        for (int idx = 0; ; )
        {
            yield return ReadPage(idx, pages[idx], face, timing);
            ResetAdvance();
            face.Relax(idx++);
            if (IsSkipping)
            {
                // Pages not reached still go to the backlog: a skip during the first of three logs
                // the second and third here, the first being logged already.
                pages.Skip(idx).ToList().ForEach(Log);
                TalkWindow.SetNonActive(false);
                yield return null;
                yield break;
            }
            Sound.Get().StopVoice();
            if (idx == pages.Count)
                break;

            // Adds the next page to the same sheet without calling speak. With a change index of
            // 1, pages 0 and 1 share a sheet and page 2 starts on a cleared one. A timed message
            // clears the window for each new page.
            if (isNovel && timing is null && !novelPageChangeIndices.Contains(idx - 1))
            {
                story.TagNovelNext(idx, pages);
                Log(pages[idx]);
                continue;
            }
            TalkWindow.SetClearMessage();
            Log(pages[idx]);
            if (speak is not null)
                yield return speak(pages[idx]);
            TalkWindow.SetTalkText(pages[idx].Text);
        }
        yield return EndMessage(pages);
    }

    IEnumerator ReadPage(int idx, MessagePage page, FaceCues face, PageTiming? timing)
    {
        // The scene knows the command's name just while the page is being read; it is emptied
        // again below.
        for (scene.activeTagName_ = active_child.Name; ; )
        {
            bool isTyping = TalkWindow.UpdateTalkText();
            face.Apply(idx, isTyping ? TalkWindow.GetViewIdx() : FaceCues.FullText);
            if (timing is not null)
            {
                // IsOver is asked only once typing has ended, because its first call may start the
                // clock of the stay. The player's button is not consulted for timed pages.
                if (!isTyping && timing.IsOver(this))
                    break;
            }
            else if (!isTyping)
            {
                TalkWindow.SetEndText();
                scene.UpdateAutoTimer();
                if (scene.CheckNextButton(page.AdvancesByItself) || IsSkipping)
                {
                    TalkWindow.SetNonActiveDictionary();
                    break;
                }
            }
            else if (scene.CheckNextButton() || IsRushing)
            {
                // The press that completes the typing is used up here; otherwise it would also
                // turn the page in the next frame.
                ResetAdvance();
                TalkWindow.FullOpenText();
                face.Apply(idx, FaceCues.FullText);
            }
            yield return null;
        }
        scene.activeTagName_ = "";
    }

    IEnumerator EndMessage(List<MessagePage> pages)
    {
        // One closing page anywhere in the message is enough; otherwise the window stays up for
        // what follows.
        if (ClosesWindow(pages))
            TalkWindow.SetNonActive(false);
        scene.StopLipSync();
        yield return null;
    }

    static bool ClosesWindow(List<MessagePage> pages) => pages.Exists(page => page.Closes);

    /// <param name="isConcert">A concert line leaves the talkers' eyes as its pages end them, and has no mouth marks.</param>
    void SkipPages(List<MessagePage> pages, bool isConcert = false)
    {
        // Runs through the pages without waiting, so that the window's text, the faces and the
        // backlog end up as after reading.
        ResetAdvance();
        var face = new FaceCues(this, pages, isNovel: false);
        foreach (var (idx, page) in pages.Index())
        {
            TalkWindow.SetTalkText(page.Text);
            if (isConcert)
                face.ApplyToAllTalkers(idx, FaceCues.FullText);
            else
                face.OpenIfLeftOpen(idx);
            Log(page);
        }
    }

    void OpenTalkPage(MessagePage page)
    {
        TalkWindow.SetClearMessage();
        TalkWindow.SetActive();
        TalkWindow.SetTalkText(page.Text);
    }

    void OpenNovelPage(List<MessagePage> pages)
    {
        // Goes on with the sheet left open by the previous message, or clears the window and
        // starts a new one. ShowMessage comes here only under a novel parent, so parentChild is
        // not null.
        if (bNovelNext)
            story.TagNovelNext(0, pages);
        else
        {
            TalkWindow.SetClearMessage();
            story.TagNovelFirst(active_child.parentChild!, pages);
        }
        bNovelNext = !ClosesWindow(pages);
    }

    void ResetAdvance() => (scene.isPush_, scene.autoTimer_) = (false, 0);

    void Log(MessagePage page) =>
        Host.PushBackLogElem(
            scene.FirstTalkerID,
            scene.GetTalkCharaNameForBackLog(),
            page.Text,
            MessageVoiceIDForString(page.VoiceID),
            Condition.isEchoFlag_
        );

    /// <summary>Null when the pages wait for the player.</summary>
    PageTiming? ReadTiming()
    {
        // A missing or unreadable argument counts as 0, which means not set.
        float Seconds(string key)
        {
            float? seconds = RawArg(key).AsFloat();
            if (seconds is not null)
                Util.Tr($"==========【{key}】設定有り==========");
            return seconds ?? 0;
        }

        TalkWindow.SetLineSec(Seconds("表示時間"));
        float stay = Seconds("待機時間");
        TalkWindow.SetWaitSec(stay);
        var timing = new PageTiming(stay, Seconds("BGM待ち"), Seconds("コンサート時間待ち"));
        return timing.IsSet ? timing : null;
    }

    /// <summary>
    /// When the pages of a message end by themselves. The stay counts in seconds of the device's clock from the end of
    /// the first page's typing, however slowly the frames come.
    /// </summary>
    sealed class PageTiming(float stay, float music, float clock)
    {
        long? shownAt;

        public bool IsSet => stay > 0 || music > 0 || clock > 0;

        /// <summary>
        /// Music goes before the concert clock, and either makes the stay irrelevant. The stay's
        /// start is taken once for the whole message: with a stay of 2, a second page whose typing
        /// ends 3 seconds after the first page's is over at once.
        /// </summary>
        public bool IsOver(StoryInterpreter runner) =>
            music > 0 ? runner.Sounds.GetPlayTimeBGM() >= music
            : clock > 0 ? runner.Condition.concertTime_ >= clock
            : (Util.CurrentTimeMillis() - (shownAt ??= Util.CurrentTimeMillis())) / 1000.0 >= stay;
    }
}
