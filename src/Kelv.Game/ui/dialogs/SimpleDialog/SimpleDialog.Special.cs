namespace KelvApp;

public sealed partial class SimpleDialog
{
    const string CardFrame = "Card/icon_002_charathum/IconButton/imgctl_006";
    const string CardArt = "Card/icon_002_charathum/IconButton/Button/Normal";
    const float RequirementBoxWidth = 570;

    /// <summary>The window of a <see cref="DialogType.CHECK2"/> dialog, whose captions its caller may set.</summary>
    public sealed class PlayInductionDialog(Node window)
    {
        public void SetTitle(string title) => window.Get<Text>("label/txt_Title").Value = title;

        public void SetInfo(string info) => window.Get<Text>("Info/txt_Info").Value = info.WithLineBreaks();

        public void SetButtonText(string ok, string cancel)
        {
            window.Get<QRWCommonButton>(OkButton).SetLabel(ok);
            window.Get<QRWCommonButton>(CancelButton).SetLabel(cancel);
        }
    }

    static IEnumerator InAnim(Node window) => UIHelper.WaitAnimation(window.Get<Animator>(), "In");

    static IEnumerator OutAnim(Node window) => UIHelper.WaitAnimation(window.Get<Animator>(), "Out");

    IEnumerator PlayInductionStep()
    {
        var window = ShowOnly("PlayInductionDialog").Get("window_011");
        playInductionDialog_.SetInfo(Body);
        playInductionDialog_.SetTitle(title_);
        yield return ConfirmStep(window);
    }

    IEnumerator CardIconStep()
    {
        var window = ShowOnly("CharaChange_Check").Get("window_001");
        var master = MasterData.Get();
        bool isPoster = dialogType_ == DialogType.POSTER;
        window.Get("Chara").SetActive(!isPoster);
        window.Get("Poster").SetActive(isPoster);
        window.Get<Text>("txt_Info").Value = (isPoster ? master.mUtility.poster_change_check : master.mUtility.card_change_check).WithLineBreaks();

        var assets = svrAssetManager ?? Root.Get().m_CardSvrAssetMgr;
        if (!isPoster)
        {
            var icon = window.Get("Chara/GachaResultIcon");
            icon.Get<ImageControl>(CardFrame).Change(master.mCard.Get(DialogCardId)?.rarity ?? 0);
            LoadAddressableCardIcon(assets, icon.Get<RawImage>(CardArt), DialogCardId, DialogImageNo);
        }
        else if (master.mPoster?.Get(DialogCardId) is { } poster)
            LoadAddressableTexture(assets, window.Get<RawImage>("Poster/Still"), Address.StoryStillThumb(poster.thumb_id));
        yield return ConfirmStep(window);
    }

    IEnumerator ConfirmStep(Node window)
    {
        Answers(window, OkButton, Result.OK);
        Answers(window, CancelButton, Result.NG);
        yield return InAnim(window);
        yield return AnswerOrBackKey();
        PlaySe(result == Result.OK ? Sound.Se.DECISION : Sound.Se.CLOSE);
        yield return OutAnim(window);
    }

    IEnumerator EventEndStep()
    {
        var window = ShowOnly("EventEndDialog").Get("window_011");
        Answers(window, "Btn_OK/button_037_normal", Result.OK);
        window.Get<Text>("label/txt_Title").Value = title_.WithLineBreaks();
        window.Get<Text>("Info/txt_Info").Value = string.Concat(texts_).WithLineBreaks();
        yield return InAnim(window);
        yield return AnswerOrBackKey();
        PlaySe(Sound.Se.DECISION);
        yield return OutAnim(window);
    }

    IEnumerator ReqOpenStoryStep()
    {
        var window = ShowOnly("ReqOpenStory").Get("window_011");
        window.Get<Text>("Episode/txt_Episode").Value = title_.WithLineBreaks();
        ArrangeStoryButtons(window);
        yield return ShowRequirement(window);
        yield return InAnim(window);
        yield return AnswerOrBackKey();
        if (Util.IsPressEscape())
            result = dialogType_ == DialogType.NORMAL4 ? Result.NG : Result.OK;
        PlaySe(result is Result.OK or Result.COMMON ? Sound.Se.CHOICE : Sound.Se.CANCEL);
        yield return OutAnim(window);
    }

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
            var button = Answers(window, path, answer, answer == Result.COMMON ? Result.COMMON_DISABLE : Result.DISABLE);
            button.Node.Parent!.SetActive(true);
            button.SetDisable(isDisabled);
            Relabel(button, label);
        }
    }

    IEnumerator ShowRequirement(Node window)
    {
        var (info, box) = (window.Get<Text>("Requirement/txt_Info2"), window.Get("window_015"));
        info.Value = Body.WithLineBreaks();
        yield return null;
        float needed = info.PreferredWidth + 30;
        box.SetWidth(needed <= box.Width ? RequirementBoxWidth : MathF.Min(needed, window.Width - 50));
    }
}
