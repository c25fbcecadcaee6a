/*
 * Runs the special windows. Each step shows its window alone through ShowOnly, fills it, binds its
 * buttons with Answers, and waits for result or the back key between the opening and closing
 * animations. The invitation and the card or poster check share ConfirmStep; the other two do
 * their own waiting because their buttons and sounds differ.
 */
namespace KelvApp;

public sealed partial class SimpleDialog
{
    const string CardFrame = "Card/icon_002_charathum/IconButton/imgctl_006";
    const string CardArt = "Card/icon_002_charathum/IconButton/Button/Normal";
    const float RequirementBoxWidth = 570;

    IEnumerator PlayInductionStep()
    {
        ShowOnly("PlayInductionDialog");
        playInductionDialog_.SetInfo(Body);
        playInductionDialog_.SetTitle(title_);
        yield return ConfirmStep(playInductionDialog_);
    }

    IEnumerator CardIconStep()
    {
        var window = new CardIconDialog(ShowOnly("CharaChange_Check"));
        var master = MasterData.Get();
        if (dialogType_ == DialogType.POSTER)
            window.SetIsPoster(true);
        // Must come before the loads below, which take the handle from window.svrAsset.
        window.setSvrAssetManager(svrAssetManager);
        if (dialogType_ != DialogType.POSTER)
        {
            // A card missing from the master data gets rarity 0; a missing poster leaves the
            // thumbnail unloaded, and the dialog still opens.
            window.RareFrame.ShowRarity(master.mCard.Get(DialogCardId)?.rarity ?? 0);
            LoadAddressableCardIcon(window.svrAsset!, window.CardIcon, DialogCardId, DialogImageNo);
        }
        else if (master.mPoster?.Get(DialogCardId) is { } poster)
            LoadAddressableTexture(window.svrAsset!, window.PosterThumbnail, Address.StoryStillThumb(poster.thumb_id));
        yield return ConfirmStep(window);
    }

    IEnumerator ConfirmStep(SpecialWindow window)
    {
        Answers(window.WindowTf, OkButton, Result.OK);
        Answers(window.WindowTf, CancelButton, Result.NG);
        yield return window.InAnim();
        yield return AnswerOrBackKey();
        // CLOSE plays for cancel, for a disabled button and for the back key, which leaves result
        // at NONE.
        PlaySe(result == Result.OK ? Sound.Se.DECISION : Sound.Se.CLOSE);
        yield return window.OutAnim();
    }

    IEnumerator EventEndStep()
    {
        var window = new EventEndDialog(ShowOnly("EventEndDialog"));
        Answers(window.WindowTf, "Btn_OK/button_037_normal", Result.OK);
        window.SetTitle(title_);
        // Joined without breaks, unlike Body: "A" and "B" become "AB".
        window.SetInfo(string.Concat(texts_));
        yield return window.InAnim();
        yield return AnswerOrBackKey();
        PlaySe(Sound.Se.DECISION);
        yield return window.OutAnim();
    }

    IEnumerator ReqOpenStoryStep()
    {
        var window = new ReqOpenStory(ShowOnly("ReqOpenStory"));
        window.SetTitle(title_);
        ArrangeStoryButtons(window.WindowTf);
        yield return window.SetInfo(Body);
        yield return window.InAnim();
        yield return AnswerOrBackKey();
        // The back key is turned into an answer here: NG in NORMAL4, but OK in NORMAL2, whose only
        // button is OK.
        if (Util.IsPressEscape())
            result = dialogType_ == DialogType.NORMAL4 ? Result.NG : Result.OK;
        PlaySe(result is Result.OK or Result.COMMON ? Sound.Se.CHOICE : Sound.Se.CANCEL);
        yield return window.OutAnim();
    }

    /// <summary>
    /// Picks the buttons by type, then by whether a third caption is set: NORMAL2 has OK alone,
    /// NORMAL4 without CommonBtnText_ has cancel and release, and NORMAL4 with it has the three of
    /// the Quest row. An empty caption counts as set.
    /// </summary>
    void ArrangeStoryButtons(Node window)
    {
        if (dialogType_ == DialogType.NORMAL2)
            Offer(OkButton, Result.OK);
        else if (CommonBtnText_ is null)
        {
            Offer(CancelButton, Result.NG);
            Offer("Btn_Release/button_036_normal", Result.OK, okBtnText_, bDisableButton);
        }
        else
        {
            Offer("Quest/" + CancelButton, Result.NG);
            Offer("Quest/Btn_Item/button", Result.COMMON, CommonBtnText_, bCommonButtonDisable);
            Offer("Quest/Btn_Quest/button", Result.OK, okBtnText_, bDisableButton);
        }

        void Offer(string path, Result answer, string? label = null, bool isDisabled = false)
        {
            // A disabled third button reports COMMON_DISABLE, so that the caller can tell it from
            // a disabled OK.
            var button = Answers(
                window,
                path,
                answer,
                answer == Result.COMMON ? Result.COMMON_DISABLE : Result.DISABLE
            );
            // The template hides the holder and not the button inside it, so the parent is
            // switched on.
            button.Node.Parent!.SetActive(true);
            button.SetDisable(isDisabled);
            Relabel(button, label);
        }
    }
}
