/*
 * Lists the pieces that the current order lets through, shows the chosen piece's details beside
 * them and plays it. Taps only store a request in m_MainExec, and a row tap also sets
 * SelectMusicID; Carry then calls PlayMusic, SetOrder or MusicFilterDlg. Rows are drawn from
 * pieces and compared with SelectMusicID, so a new choice needs a repaint, and a new order needs
 * UpdateMusic. InitMusic has to run first, once window is set. The choice reaches User only when
 * the window saves.
 */
namespace KelvApp;

public sealed partial class MyPageSettingWindow
{
    const int DefaultMusic = 0;
    const float MaxTitleWidth = 385;
    const string MusicLeft = "mypage_music/Window/Left";
    const string MusicRight = "mypage_music/Window/Right/";

    /// <summary>How far apart two short lines of the introduction stand.</summary>
    const int LINE_HEIGHT = 52;

    readonly QRWScrollViewWrapper musicList = new();
    List<MGalleryMusic.One> pieces = [];
    MusicOrder order = new();
    /// <summary>
    /// The piece being tried out. An id that the music master does not hold, which DefaultMusic may
    /// be, plays the home screen's own music and hides the introduction.
    /// </summary>
    int SelectMusicID;

    /// <summary>Cuts a title that is too wide for its label, leaving room for the ellipsis.</summary>
    static string Shorten(string title, Text label)
    {
        // Drops one character a pass until the label fits, then one more for the ellipsis: a title
        // of 20 characters that first fits at 15 comes back as its first 14 plus the ellipsis. The
        // label is left holding the measured text, so the caller has to write the result itself.
        int length = title.Length;
        for (label.Value = title; label.PreferredWidth > MaxTitleWidth; )
            label.Value = title[..--length];
        return length == title.Length ? title : title[..Math.Max(length - 1, 0)] + STR_TABLE.SYS_TXT_3POINT_READER;
    }

    void InitMusic()
    {
        SelectMusicID = User.mypageBgmIdx;
        SetOrder(ascending: true);
        Bind("Btn_default/button_036_normal", MainExec.INIT_MUSIC);
        Bind("Btn_Filter/button_005_normal", MainExec.FILTER_MUSIC);
        // Both sort buttons send the same request, which flips the direction, because SetOrder
        // leaves just one of them active.
        Bind("Btn_StoL/button_004_normal", MainExec.SORT_MUSIC);
        Bind("Btn_LtoS/button_003_normal", MainExec.SORT_MUSIC);

        void Bind(string path, MainExec request) =>
            window.Get<QRWCommonButton>(MusicRight + path).SetOnClick(() => m_MainExec = request);
    }

    void SetOrder(bool ascending)
    {
        // The copy made by "with" keeps the sort and filter and leaves an order held elsewhere,
        // such as the one ApplyMusicOrder may restore, untouched.
        order = order with { bAscendingOrder = ascending };
        window.Get(MusicRight + "Btn_StoL").SetActive(ascending);
        window.Get(MusicRight + "Btn_LtoS").SetActive(!ascending);
    }

    /// <returns>False when nothing can be listed; the list then stays as it was.</returns>
    bool UpdateMusic()
    {
        // An empty result is refused only while the default music is chosen; with another id the
        // list is emptied and the method returns true.
        var arranged = order.Arrange(Master.mGalleryMusic, SelectMusicID);
        if (arranged.Count == 0 && SelectMusicID == DefaultMusic)
            return false;
        // Replaced only after the check, because the row callback reads this field at each repaint
        // and a refused order must leave it matching the rows on screen.
        pieces = arranged;
        FillList(musicList, window.Get(MusicRight + "ScrollV/ScrollV"), pieces.Count, (_, index, row) =>
            UpdateMusicRow(row, pieces[index])
        );
        window
            .Get<QRWCommonButton>(MusicRight + "Btn_Filter/button_005_normal")
            .SetLabel(MusicFilterDialog.SortName(order.Sort));
        UpdateMusicIntroduction();
        return true;
    }

    /// <summary>
    /// Rows are reused for other pieces, so each state set here is written both ways and not just
    /// switched on.
    /// </summary>
    void UpdateMusicRow(Node row, MGalleryMusic.One music)
    {
        bool isChosen = music.id == SelectMusicID,
            isObtained = MusicOrder.IsObtained(music);
        var button = row.Get<QRWCommonButton>("titleButton/window_013_a");
        // The width is measured on the normal look's label alone, and the result goes to all three
        // looks.
        string title = isObtained
            ? Shorten(music.Name1Line, button.Get<Text>("Button/Normal/txt_Melody"))
            : STR_TABLE.SYS_TXT_MIKAIHOU;
        foreach (string look in (string[])["Normal/txt_Melody", "Press/txt_Melody_play", "Disable/txt_Melody_none"])
            button.Get<Text>("Button/" + look).Value = title;
        // A piece not yet obtained is disabled, and its tap asks for the error message. The chosen
        // piece is never disabled, even when it is not obtained.
        button
            .SetDragDistance(true)
            .SetOnClick(isChosen ? null : () => (m_MainExec, SelectMusicID) = (MainExec.SELECT_MUSIC, music.id))
            .SetOnDisableClick(() => m_MainExec = MainExec.ERROR_MUSIC)
            .SetDisable(!isObtained && !isChosen);
        button.SetActive(!isChosen);
        if (isChosen)
        {
            // The chosen music is drawn pressed while its button takes no taps.
            button.GetPressObj()?.SetActive(true);
            button.GetDisableObj()?.SetActive(false);
        }
        button.Get("playButton/play").SetActive(isObtained || isChosen);
        button.Get("Button/icon_Settings").SetActive(isChosen);
    }

    /// <summary>What plays after the window has closed is up to its opener.</summary>
    void PlayMusic()
    {
        var sound = Sound.Get();
        sound.StopBgm();
        sound.StopLoad();
        if (Master.mGalleryMusic.dict.Find(SelectMusicID) is { } music)
            sound.LoadAndPlayBgm(SvrAssetMgr, music.file_name, isLoop: true);
        else
            sound.PlayBgm(Sound.Address.MYPAGE);
        UpdateMusicIntroduction();
        // A repaint is enough to move the chosen mark, since the order of the pieces has not
        // changed.
        musicList.Repaint();
    }

    void UpdateMusicIntroduction()
    {
        var music = Master.mGalleryMusic.dict.Find(SelectMusicID);
        var info = window.Get(MusicLeft + "/ScrollV/ScrollV/Scroll/Content/Node_MusicyInfo");
        window.Get(MusicLeft).SetActive(music is not null);
        if (music is null)
        {
            Show("MelodyTitle/txt_MelodyTitleinfo", "");
            Show("Composer/txt_ComposerInfo", "");
            Show("Overview/txt_OverviewInfo", "");
            return;
        }

        // With words the lines are lyricist, composer, arranger. Without them they are composer,
        // then the overview or, when info is empty, the arranger; so two lines never share a
        // place.
        bool isSong = music.lyricist != "";
        Show("MelodyTitle/txt_MelodyTitleinfo", music.name.WithLineBreaks());
        Show("Composer/txt_ComposerInfo", isSong ? "" : music.composer);
        Show("Overview/txt_OverviewInfo", isSong ? "" : music.info.WithLineBreaks());
        Show("Lyricist/txt_LyricistInfo", music.lyricist);
        Show("Composer_1/txt_ComposerInfo", isSong ? music.composer : "");
        Show("Arranger/txt_ArrangerInfo", isSong || music.info == "" ? music.arranger.WithLineBreaks() : "");
        // A piece without words has no second line, so its arranger moves up into that place.
        info.Get("Arranger").SetPosY(ArrangerPlace + (isSong ? 0 : LINE_HEIGHT));

        // The lines stand where they are placed, so the panel reaches down to the lowest one shown.
        Layout.Update();
        // Y falls below zero going down, so -Y + Height is a line's lower edge: one at Y -124 that
        // is 200 high ends at 324. The layout is updated before this to settle the text heights,
        // and after it so that the comparison below sees the new height.
        info.Height = info.Children.Where(part => part.ActiveSelf).Max(part => -part.AnchoredPosition.Y + part.Height);
        Layout.Update();
        var view = info.FindAbove<ScrollView>()!;
        view.Movement = view.Node.Height >= view.Content!.Height ? ScrollMovement.Clamped : ScrollMovement.Elastic;

        void Show(string path, string text)
        {
            var label = info.Get<Text>(path);
            label.Value = text;
            // The parent is the whole line, so an empty text hides its caption too.
            label.Node.Parent!.SetActive(text != "");
        }
    }

    IEnumerator MusicFilterDlg()
    {
        // Starts as the present order, so if the dialog hands nothing back the same order is
        // applied again.
        var chosen = order;
        yield return DriveSubScene<MusicFilterDialog>(
            dialog => dialog.SetData(order.Sort, order.Filter),
            dialog => chosen = order with { Sort = dialog.Sort, Filter = dialog.Filter }
        );
        yield return ApplyMusicOrder(chosen);
    }

    /// <summary>
    /// The order field is set before UpdateMusic, which reads it. On a refusal the list was left
    /// alone, so putting the old order back makes field and list agree again.
    /// </summary>
    IEnumerator ApplyMusicOrder(MusicOrder chosen)
    {
        (var before, order) = (order, chosen);
        if (UpdateMusic())
            yield break;
        yield return Tell(Master.mUtility.not_exist_sort_bgm);
        order = before;
    }
}
