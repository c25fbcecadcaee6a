using static KelvApp.SubEvent;

namespace KelvApp;

// The balloon, the box, the help window and the how-to dialog.
sealed partial class StoryInterpreter
{
    IEnumerator WaitForTap()
    {
        scene.isPush_ = false;
        yield return null;
        // A skip begun while the page waits ends the wait: no tap counts under a skip, and the story would stand still.
        yield return While(() => !scene.CheckNextButton() && !IsSkipping);
        scene.isPush_ = false;
    }

    IEnumerator ShowBalloon()
    {
        if (PreparePages() is not [var page, ..])
        {
            yield return null;
            yield break;
        }
        if (IsSkipping)
            yield break;
        scene.balloonWindowManager_.SetText(page.Text, Arg("位置"), Arg("全角列数"), Arg("行数"));
        yield return WaitForTap();
        scene.balloonWindowManager_.Close();
        yield return null;
    }

    IEnumerator ShowBox()
    {
        if (LogBox() is not { } text)
        {
            yield return null;
            yield break;
        }
        if (IsSkipping)
            yield break;
        if (Arg("可否選択モード") == "ダイレクト")
        {
            bool is_yes = scene.isPush_ = false;
            yield return Exclusively(scene.YesNoDialogStep(new ConstText.DialogText("", text), () => is_yes = true));
            if (RequiredArg("可否選択結果") is not null)
                scene.SetReferData(Evaluate(Arg("可否選択結果")!), is_yes ? "1" : "0");
        }
        else
        {
            scene.boxWindowManager_.SetText(text, withNextIcon: true);
            scene.activeTagName_ = active_child.Name;
            yield return WaitForTap();
            CloseBox();
        }
        yield return null;
    }

    /// <summary>A box shows only its first page; null when it has none.</summary>
    string? LogBox()
    {
        if (PreparePages() is not [var page, ..])
            return null;
        Host.PushBackLogElem(0, NoSpeaker, page.Text, "", false);
        return page.Text;
    }

    void CloseBox()
    {
        scene.isPush_ = false;
        scene.boxWindowManager_.Close();
    }

    void CloseWindows()
    {
        TalkWindow.SetNonActive(false);
        scene.boxWindowManager_.Close();
        scene.helpWindowManager_.Close();
    }

    IEnumerator CloseWindowsAndWait()
    {
        CloseWindows();
        yield return null;
        yield return While(() => !IsSkipping && TalkWindow.procFlag_);
        yield return FrameUnlessSkipping();
    }

    IEnumerator ShowHelp(bool isLogged)
    {
        var pages = PreparePages();
        if (pages.Count == 0)
            yield break;
        // A skip passes the help by: its pages go to the log, and whatever window is open stays as it is.
        if (IsSkipping)
        {
            foreach (var page in pages)
                PushHelpPage(page);
            yield break;
        }
        foreach (var page in pages)
        {
            scene.helpWindowManager_.Set(Arg("タイトル"), page.Text, Arg("画像"));
            if (isLogged)
                PushHelpPage(page);
            yield return WaitForTap();
        }
        if (ClosesWindow(pages))
            scene.helpWindowManager_.Close();
        yield return FrameUnlessSkipping();
    }

    void PushHelpPage(MessagePage page) =>
        Host.PushBackLogElem(MANID_INVALID, NoSpeaker, page.Text, "", Condition.isEchoFlag_);

    IEnumerator ShowHowTo()
    {
        Util.Tr("========== HowTo 1426 ==========");
        if (IsSkipping)
        {
            yield return RestoreForHowTo();
            yield return LiftSkipCover();
        }
        yield return null;

        var pages = active_child.ChildrenNamed("ページ").ToList();
        var dialog = scene.howToWindowManager_;
        dialog.StartProc(
            pages.ConvertAll(page => page.Argument("見出し") ?? ""),
            pages.ConvertAll(page => page.Argument("画像") ?? ""),
            pages.ConvertAll(page => page.Attribute_.text.Trim())
        );
        yield return Exclusively(dialog.DialogInAnim());
        yield return While(() => dialog.procFlag_);
        yield return Exclusively(dialog.DialogOutAnim());
        yield return null;
    }
}
