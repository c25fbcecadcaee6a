namespace KelvApp;

/// <summary>Stands in for every screen that is still to be made. It ends as if the player had backed out.</summary>
public static class NotBuilt
{
    const string Title = "準備中";

    /// <summary>For a screen that the player asked for: says that it is not ready.</summary>
    public static IEnumerator Show(ScreenHost host, string screen)
    {
        Skip(screen);
        yield return MakeWayForDialog();
        yield return host.ShowNotice(
            new(Title, "この機能はただいま準備中です。", "公開まで今しばらくお待ちください。")
        );
    }

    /// <summary>For a screen that would have opened by itself: the player notices nothing.</summary>
    public static void Skip(string screen) => Util.Tr($"{screen} is not built.");

    /// <summary>
    /// For a screen that the main tutorial cannot go on without: offers to skip the rest of the tutorial. On yes the
    /// player's data is fetched anew and the step never returns. After the tutorial it is <see cref="Show"/>.
    /// </summary>
    public static IEnumerator ShowOrSkipTutorial(ScreenHost host, string screen)
    {
        if (UserData.Get().m_TutorialStep >= Tutorial.Step.END || Tutorial.SealTutorialSkip)
        {
            yield return Show(host, screen);
            yield break;
        }

        Skip(screen);
        yield return MakeWayForDialog();
        bool skips = false;
        yield return host.ShowYesNo(
            new(Title, "この先のチュートリアルはただいま準備中です。", "スキップしてホームへ進みますか？"),
            () => skips = true,
            "スキップする",
            "もどる"
        );
        if (!skips)
            yield break;
        yield return host.SkipMainTutorial();
        yield return Root.Get().FadeOut(Root.FadeSeconds);
        yield return SceneBase.m_CurrentScene!.LeaveFor(Scene.INIT);
    }

    static IEnumerator MakeWayForDialog()
    {
        Root.Get().SetConnectingEffect(false);
        return Root.Get().FadeIn(Root.FadeSeconds);
    }
}
