/*
 * Fills the same ten icon slots again for each page of a large draw. MultiPageStep runs the first
 * showing as a coroutine: it builds the page hidden, opens the window, lets the icons appear and
 * only then shows the buttons. Back and next go through TurnPage to OnDialogPageChanged, which
 * refills the slots in one go. The page range, the buttons and the label are worked out from
 * pageCount, so a change to it must be followed by a rebuild. The result lists are indexed by
 * result number, the icons by slot, which is that number modulo ten.
 */
namespace KelvApp;

// Results other than one or ten, ten to a page, with back and next buttons and OK on the last page.
public sealed partial class GachaResultDialog
{
    /// <summary>The page layout; icon k shows result 10 × (page − 1) + k.</summary>
    public sealed class GachaResult_Count : ResultPanel
    {
        public QRWCommonButton OK;
        public QRWCommonButton Back;
        /// <summary>
        /// Next1 serves the first page, where it stands alone; Next2 stands beside Back on the
        /// pages between first and last.
        /// </summary>
        public QRWCommonButton Next1;
        public QRWCommonButton Next2;
        public Text LabelCount;
        public int maxPageCount;
        public int pageCount = 1;

        public GachaResult_Count(Node tf)
            : base(tf)
        {
            var texts = MasterData.Get().mUtility;
            OK = Button("Btn_OK/button_036_normal", "txt_OK_{0}", texts.common_ok);
            Back = Button("Btn_Back/button_037_normal", "txt_Back_{0}", texts.common_prev);
            Next1 = Button("Btn_Next_1/button_036_normal", "txt_Next_1_{0}", texts.common_next);
            Next2 = Button("Btn_Next_2/button_036_normal", "txt_Next_2_{0}", texts.common_next);
            LabelCount = Part<Text>("label/txt_Count");
            for (int i = 1; i <= 10; i++)
                gachaIcons.Add(new GachaIcon(Part($"GachaRsultIList/GachaResultIcon_{i}")));
            HideButtons();
            // Rounds up, so 20 results give 29 / 10 = 2 pages and 23 give 32 / 10 = 3. It is
            // worked out once, so resultCount must be set before the panel is built.
            maxPageCount = (resultCount + 9) / 10;
            UpdateLabelCount();
        }

        QRWCommonButton Button(string path, string label, string text)
        {
            var button = Part<QRWCommonButton>(path);
            SetTexts(button.Node, "Button/" + label, text);
            return button;
        }

        /// <summary>
        /// The label does not follow pageCount by itself; call this after each change.
        /// </summary>
        public void UpdateLabelCount() => LabelCount.Value = $"{pageCount}／{maxPageCount}";

        public override void HideButtons()
        {
            foreach (var button in new[] { OK, Back, Next1, Next2 })
                button.Node.Parent!.SetActive(false);
        }

        /// <summary>OK on the last page, Back after the first, Next before the last.</summary>
        public void ShowButtons()
        {
            HideButtons();
            // Tested before the first-page case, so that a single page, first and last at once,
            // gets OK and not Next1.
            if (pageCount == maxPageCount)
            {
                OK.Node.Parent!.SetActive(true);
                Back.Node.Parent!.SetActive(pageCount > 1);
            }
            else if (pageCount == 1)
                Next1.Node.Parent!.SetActive(true);
            else if (pageCount >= 2 && pageCount < maxPageCount)
            {
                Back.Node.Parent!.SetActive(true);
                Next2.Node.Parent!.SetActive(true);
            }
        }

        public void SetOkButton(SimpleFunc? func) => Bind(OK, func);

        public void SetBackButton(SimpleFunc? func) => Bind(Back, func);

        public void SetNext1Button(SimpleFunc? func) => Bind(Next1, func);

        public void SetNext2Button(SimpleFunc? func) => Bind(Next2, func);

        /// <summary>Every mark of every icon hidden, before a page is built.</summary>
        public void InitGachaIconStatus()
        {
            // Covers all the slots, not only those the page fills, so that a short page keeps no
            // marks from a full one before it.
            for (int k = 0; k < gachaIcons.Count; k++)
            {
                SetDrawItemFlag(k, false, null);
                SetDrawItemCnt(k, false);
                SetCardNumFlag(k, false);
                SetIsNewFlag(k, false);
                SetBloomingStarFlag(k, false);
            }
        }

        public int GetCardCnt(int cardId) => cardIDs.Count(id => id == cardId);

        /// <summary>
        /// Counts over the whole draw, where the hidden base method counts only the icons on show.
        /// The call is bound by the variable's type: through a ResultPanel variable the base count
        /// would run.
        /// </summary>
        public new int GetItemCnt(int itemId) => itemIds.Count(id => id == itemId);

        /// <summary>The results on the current page: from 10 × (page − 1), at most ten, up to the last.</summary>
        public (int From, int To) PageRange => (10 * (pageCount - 1), Math.Min(resultCount, 10 * pageCount));
    }

    void GachaResultMultiPage()
    {
        var panel = gachaResult_Count;
        panel.InitGachaIconStatus();
        // With 23 results, page 3 gives 20 to 23, with 23 left out, and fills slots 0 to 2.
        var (from, to) = panel.PageRange;
        for (int i = from; i < to; i++)
        {
            int k = i % 10;
            SetIconStatus(panel, k, i);
            panel.gachaIcons[k].CardIcon.Texture = imgs[i];
            panel.SetIconActive(k, false);
            ApplyMarks(i, panel, k, panel.GetItemCnt);
        }
        for (int k = 0; k < panel.gachaIcons.Count; k++)
        {
            // The marks must be remembered before they are hidden; the other way round, all four
            // would be remembered as off and never come back.
            panel.SaveCardInfoFlag(k);
            panel.SetCardInfoFlag(k, false, defaultSprite_);
        }
    }

    IEnumerator MultiPageStep()
    {
        var panel = gachaResult_Count;
        GachaResultMultiPage();
        onChangeForceStoryIDs();
        panel.SetOkButton(() => result = Result.NG);
        panel.SetBackButton(() => TurnPage(-1));
        panel.SetNext1Button(() => TurnPage(1));
        panel.SetNext2Button(() => TurnPage(1));
        panel.HideButtons();
        panel.HideInfoText();
        result = Result.NONE;
        panel.SetActive(true);
        yield return panel.SetWindowInAnim();
        ShowParticles(panel, !isPushedInstantlyShowThumnails_);
        yield return AppearIcons(panel, AppearMultiPageCardThumbnail);
        HideEmptySlots();
        ShowParticles(panel, false);
        fullScreenRect2.SetActive(false);
        // Shown only after the icons have appeared, so that no page turn refills the slots while
        // they are still coming in.
        panel.ShowButtons();
        panel.SetInfoText(SummaryText(resultCount));
        panel.ShowInfoText();
        yield return LinkSkillLevelUps();
        yield return ClosingLoop(panel, Layout.Pages);
    }

    IEnumerator AppearMultiPageCardThumbnail(int iconIdx) => AppearIcon(gachaResult_Count, iconIdx);

    void TurnPage(int by)
    {
        // No bounds are checked here: ShowButtons keeps the page in range by offering Back only
        // after page 1 and Next only before the last.
        gachaResult_Count.pageCount += by;
        OnDialogPageChanged();
    }

    /// <summary>A page turn shows the new page at once, without the icons' flight.</summary>
    void OnDialogPageChanged()
    {
        var panel = gachaResult_Count;
        panel.HideButtons();
        sound_.PlaySe(Sound.Se.TAB);
        GachaResultMultiPage();
        // Puts the default picture back in every slot, so that those the loop below passes over do
        // not keep an earlier page's card.
        foreach (var icon in panel.gachaIcons)
            icon.CardIcon.Texture = defaultSprite_.Texture;
        var (from, to) = panel.PageRange;
        for (int i = from; i < to; i++)
        {
            int k = i % 10,
                index = i;
            // The handler needs its own copy of the number: a lambda over the loop variable i
            // would see its final value when tapped.
            panel.SetIconButton(k, () => onPushThumbButton(index));
            panel.SetId(k, cardIDs[i], itemIds[i], itemCnts[i]);
            // A result for which SetIconStatus returns false keeps the default picture, but its
            // button and ids are already set.
            if (!SetIconStatus(panel, k, i))
                continue;
            panel.gachaIcons[k].CardIcon.Texture = imgs[i];
        }
        panel.UpdateLabelCount();
        panel.ShowButtons();
        // Slots past the last result are shown too, with the default picture and no marks, since
        // theirs were remembered as hidden.
        for (int k = 0; k < panel.gachaIcons.Count; k++)
        {
            panel.SetIconActive(k, true);
            panel.SetCardInfoFlag(k, true, defaultSprite_);
        }
    }

    /// <summary>The slots past the last result of a short page, on its first showing.</summary>
    void HideEmptySlots()
    {
        var panel = gachaResult_Count;
        // With 7 results, slots 7 to 9 are hidden; on a full page the loop does not run.
        var (from, to) = panel.PageRange;
        // What the slots past the last result show at first is left open; empty, they show no earlier draw's card.
        for (int k = to - from; k < panel.gachaIcons.Count; k++)
            panel.SetIconActive(k, false);
    }
}
