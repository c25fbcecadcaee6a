/*
 * Runs the duet part of the partner selection: placing the characters, the opening motions, giving
 * items and playing the stories they unlock. OpenDuet fetches the characters' states into
 * charaIDDict_, has the scroll created from its keys and poses the cells, and CharaMotionStep sets
 * them going. SelectItemStep offers a chosen partner's story menu, opens the gift dialog or
 * reports that there are no items. A gift that unlocks stories leads to PlayUnlockedStories, which
 * fetches the states again and moves the cells. SetDuetData has to come before UpdateItemNum has
 * anything to show.
 */
namespace KelvApp;

// The duet of an event: each item given to a character unlocks their next story, and lifts them a step.
public sealed partial class StoryCharaSelect
{
    public enum StoryExec
    {
        NONE,

        /// <summary>The player wants the event's story menu.</summary>
        STORY,
        CANCEL,
    }

    const int LoopingDuetMotion = 22;
    const float OpeningMotionSeconds = 3;
    const float CellFadeSeconds = 0.03f;

    /// <summary>
    /// Indexed by state, which is clamped first: 0 stands at 21, 1 at 50, and 2 or more at 77.
    /// </summary>
    static readonly float[] charaPositionY = [21, 50, 77];

    /// <summary>How many duet stories each character has reached.</summary>
    readonly OrderedDictionary<int, int> charaIDDict_ = [];
    MEventDuet.One? duetOne;
    /// <summary>
    /// Filled by PoseDuetCell and emptied by CharaMotionStep: cells at a last story go here, the
    /// others into stopSpineList.
    /// </summary>
    List<Cell> lastSpineList = [];
    List<Cell> stopSpineList = [];

    /// <summary>How long the opening duet motions have played.</summary>
    float updateTime;

    public StoryExec m_StoryExec { get; private set; }

    public void SetDuetData(string title, string info, MEventDuet.One duet)
    {
        (titleStr_, infoStr_, duetOne) = (title, info, duet);
        mainUI_.Get("Item").SetActive(true);
        foreach (var (index, itemId) in duet.duetItemList.Index())
        {
            ItemPanel(index).Get<Text>("txt_Have").Value = MasterData.Get().mUtility.common_have;
            Root.Get()
                .m_HomeSvrAssetMgr.LoadTexture(
                    m_Reserve,
                    Address.ItemIcon(itemId),
                    ItemPanel(index).Get<RawImage>("item")
                );
        }
        UpdateItemNum();
    }

    public void UpdateItemNum()
    {
        foreach (var (index, itemId) in (duetOne?.duetItemList ?? []).Index())
            ItemPanel(index).Get<Text>("txt_Num").Value = $"{UserData.Get().HaveItemNum(itemId)}";
    }

    /// <summary>What follows a gift that unlocked stories: they are played, and the characters take their new places.</summary>
    /// <param name="itemCounts">What the player has left of the items given.</param>
    public IEnumerator PlayUnlockedStories(
        MEventDuet.One duet,
        IEnumerable<(int Type, int Id)> stories,
        IReadOnlyDictionary<int, int> itemCounts
    )
    {
        // The cells are faded out before the stories run and stay so while they are moved, so the
        // player doesn't see them jump.
        yield return FadeOutCharaSpine();
        foreach (var (type, id) in stories)
            yield return StoryStep(type, id);
        yield return UpdateCharaDict(duet);
        // Places the cells at speed 0, so that the others stay still while the chosen one
        // performs; PlayDefaultMotion starts them at the end.
        UpdateCharaPosition();
        // These are totals that replace the stored numbers, not amounts to take off, and they have
        // to be set before UpdateItemNum reads them.
        foreach (var (itemId, count) in itemCounts)
            UserData.Get().SetItem(itemId, count);
        UpdateItemNum();
        Root.Get().FadeActive(false);
        yield return FadeInCharaSpine();
        if (
            nodeOneList_.Find(cell => cell.CharaId == selectCharaID_) is { } chosen
            && HasReachedLastStory(duet, chosen)
        )
            yield return PlaySpineChara(duet, chosen);
        PlayDefaultMotion();
    }

    Node ItemPanel(int index) => mainUI_.Get($"Item/Item_{index + 1}");

    int StateOf(int charaId) => charaIDDict_.GetValueOrDefault(charaId);

    bool HasReachedLastStory(MEventDuet.One duet, Cell cell) =>
        MasterData.Get().mEventDuetStory?.Get(duet.event_id, StateOf(cell.CharaId)) is { last_episode: > 0 };

    IEnumerator OpenDuet(MEventDuet.One duet)
    {
        var (root, user) = (Root.Get(), UserData.Get());
        mainUI_.Get("Btn_HowtoPlay").SetActive(duet.duet_tutorial > 0);
        mainUI_
            .Get<QRWCommonButton>("Btn_HowtoPlay/button_042_normal")
            .SetLabel(STR_TABLE.BUTTON_HOW_TO_PLAY)
            .SetOnClick(() => m_MainExec = MainExec.HOW_TO_PLAY);
        root.m_HomeSvrAssetMgr.LoadTexture(
            m_Reserve,
            Address.StoryBG(duet.duet_background),
            Get<RawImage>("BGCanvas/RectMask/Block")
        );
        root.m_HomeSvrAssetMgr.LoadTexture(
            m_Reserve,
            Address.StoryBGSky(duet.duet_background),
            Get<RawImage>("BGCanvas/RectMask/Sky")
        );
        // Has to end before the next lines: the list of characters is taken from the keys, and
        // PoseDuetCell reads the states.
        yield return UpdateCharaDict(duet);
        charaIDList_ = [.. charaIDDict_.Keys];
        CreateScroll();
        nodeOneList_.ForEach(cell => PoseDuetCell(duet, cell));
        yield return CharaMotionStep();
        yield return root.FadeIn();

        if (duet.duet_tutorial <= 0 || user.m_OneTimeDuetEventStep == Tutorial.OneTimeStep.END)
            yield break;
        yield return HowToPlayStep(duet.duet_tutorial);
        // Comes after HowToPlayStep, so the tutorial isn't counted as seen before it has been
        // shown.
        yield return SetTutorialStep(
            Tutorial.DUET_EVENT,
            (int)user.CheckOneTimeTutorialNext(ref user.m_OneTimeDuetEventStep)
        );
    }

    IEnumerator UpdateCharaDict(MEventDuet.One duet)
    {
        // Runs at the call, ahead of the reply, so no old state outlives a new request; until the
        // reply is read, StateOf gives 0 for everyone.
        charaIDDict_.Clear();
        return Fetch(DBConnect.Get().GetDuetCharaList(duet.event_id), reply =>
        {
            // An entry without id or state is passed over, and the first of two with the same id
            // wins: states 1 and 2 for id 7 leave 1. The keys keep the reply's order.
            foreach (var chara in reply.objects("charas").Where(chara => chara.has("id") && chara.has("state")))
                charaIDDict_.TryAdd(chara.getInt("id"), chara.getInt("state"));
        });
    }

    void UpdateCharaPosition() => StandInOrder(speed: 0);

    void PlayDefaultMotion() => StandInOrder(speed: 1);

    /// <summary>Each cell takes the step of the entry at its place in the list.</summary>
    void StandInOrder(float speed)
    {
        // Pairs by place, not by CharaId, and stops at the shorter list, so the reply has to keep
        // the order in which the cells stand.
        foreach (var (cell, state) in nodeOneList_.Zip(charaIDDict_.Values))
            Stand(cell, state, speed);
    }

    static void Stand(Cell cell, int state, float speed)
    {
        cell.Node.At(cell.Node.AnchoredPosition.X, charaPositionY[Math.Clamp(state, 0, charaPositionY.Length - 1)]);
        cell.Spine.SetShadowActive(false);
        cell.Spine.Play(SpineMotion.Body.idle, loop: true)
            .SetEyeAnim(false)
            .SetFace(state == 0 ? SpineMotion.Face.f_default : SpineMotion.Face.egao)
            .TimeScale(speed);
    }

    /// <returns>Whether the motion loops.</returns>
    static bool PlayDuetMotion(MEventDuet.One duet, Cell cell)
    {
        var master = MasterData.Get();
        int motion = master.mEventDuet!.GetSpineMotion(duet, cell.CharaId);
        cell.Spine.Play(master.mSpineBodyMotion.GetMotionName(motion), loop: motion == LoopingDuetMotion)
            .SetFace(SpineMotion.Face.egao);
        return motion == LoopingDuetMotion;
    }

    /// <summary>A new cell stands at its step: those at a last story ready to perform, the others to hold still.</summary>
    void PoseDuetCell(MEventDuet.One duet, Cell cell)
    {
        int state = StateOf(cell.CharaId);
        cell.Node.At(cell.Node.AnchoredPosition.X, charaPositionY[Math.Clamp(state, 0, charaPositionY.Length - 1)]);
        cell.Spine.SetShadowActive(false);
        var story = MasterData.Get().mEventDuetStory?.Get(duet.event_id, state);
        if (story is { last_episode: > 0 })
        {
            PlayDuetMotion(duet, cell);
            lastSpineList.Add(cell);
        }
        else
        {
            cell.Spine.Play(SpineMotion.Body.idle, loop: true)
                .SetEyeAnim(false)
                .SetFace(story is null ? SpineMotion.Face.f_default : SpineMotion.Face.egao);
            stopSpineList.Add(cell);
        }
        // Holds both kinds at the start of the motion just set, until CharaMotionStep gives them
        // speed again.
        cell.Spine.TimeScale(0);
    }

    /// <summary>Those who have reached their last story perform while the others hold still.</summary>
    IEnumerator CharaMotionStep()
    {
        if (lastSpineList.Count > 0)
        {
            yield return Wait.Seconds(0.5f);
            lastSpineList.ForEach(cell => cell.Spine.TimeScale(1));
        }
        while (true)
        {
            PollBack();
            if (m_MainExec == MainExec.BACK)
                yield break;
            if (lastSpineList.Count == 0)
            {
                stopSpineList.ForEach(cell => cell.Spine.TimeScale(1));
                stopSpineList.Clear();
                yield break;
            }
            // The opening ends once updateTime passes 3 seconds, or as soon as a partner is
            // chosen. The performers go back to idling, and the lists and the clock start afresh.
            if (updateTime > OpeningMotionSeconds || selectCharaID_ != 0)
            {
                stopSpineList.ForEach(cell => cell.Spine.TimeScale(1));
                lastSpineList.ForEach(cell =>
                    cell.Spine.Play(SpineMotion.Body.idle, loop: true).SetFace(SpineMotion.Face.egao)
                );
                (updateTime, lastSpineList, stopSpineList) = (0, [], []);
                yield break;
            }
            if (!lastSpineList[0].Spine.IsPlayEnd())
                updateTime += App.Time.DeltaTime;
            yield return null;
        }
    }

    static IEnumerator PlaySpineChara(MEventDuet.One duet, Cell cell)
    {
        yield return Wait.Seconds(0.3f);
        // UpdateCharaPosition left the cell at speed 0, where a motion would never reach its end.
        cell.Spine.TimeScale(1);
        // PlayDuetMotion starts the motion inside the condition, and its result picks the wait: a
        // looping motion has no end to wait for, so it gets 2 seconds.
        yield return PlayDuetMotion(duet, cell) ? Wait.Seconds(2) : Wait.Until(cell.Spine.IsPlayEnd);
        yield return Wait.Seconds(0.5f);
    }

    IEnumerator FadeOutCharaSpine() => FadeCells(to: 0);

    IEnumerator FadeInCharaSpine() => FadeCells(to: 1);

    IEnumerator FadeCells(float to)
    {
        // The start is set, not read: a fade to 0 begins at 1 and a fade to 1 begins at 0. Both
        // scroll areas share the alpha.
        var fader = new Fader(alpha =>
            mainUI_.Get<CanvasGroup>("FixScroll").Alpha = mainUI_.Get<CanvasGroup>("ScrollV").Alpha = alpha
        )
        {
            Alpha = 1 - to,
        };
        while (!fader.Approach(to, App.Time.DeltaTime, CellFadeSeconds))
            yield return null;
    }

    IEnumerator SelectItemStep(MEventDuet.One duet)
    {
        var lastStory = MasterData
            .Get()
            .mEventDuetStory?.GetCharaStoryList(duet.event_id, selectCharaID_)
            .Find(story => story.last_episode > 0);
        if (lastStory is null)
            yield break;
        // With a last story at episode 3, state 3 leads to the confirmation. State 2 opens the
        // gift dialog if the player holds at least one item, counted over the whole list, and
        // otherwise shows the error.
        if (StateOf(selectCharaID_) == lastStory.episode)
            yield return RaisedStep(CheckLastStoryDialog(duet));
        else if (duet.duetItemList.Sum(UserData.Get().HaveItemNum) > 0)
            yield return GiveDuetItemStep(duet);
        else
            yield return SimpleDialogStep(
                STR_TABLE.GIFT_HEADING_ERROR1,
                [STR_TABLE.GIFT_CONTENT_ERROR1],
                SimpleDialog.DialogType.NORMAL,
                height: 300
            );
    }

    /// <summary>Hands a duet item to the chosen partner, and takes in what it unlocked.</summary>
    IEnumerator GiveDuetItemStep(MEventDuet.One duet)
    {
        var dialog = CreateSubScene<CharaGiftDialog>();
        dialog.SetDuetChara(selectCharaID_, StateOf(selectCharaID_));
        dialog.gIFTDIALOG_TYPE = CharaGiftDialog.GIFTDIALOG_TYPE.ITEM_SELECT;
        dialog.SetMode(CharaGiftDialog.GiftDialogMode.DUET);
        yield return dialog.Drive();
        // Flattens the ids under each type into pairs: 1 with 10 and 11, and 2 with 20, give (1,
        // 10), (1, 11) and (2, 20). These and the counts are copied before the dialog is released.
        List<(int Type, int Id)> stories =
        [
            .. dialog.unlock_stories.SelectMany(entry => entry.Value.Select(id => (entry.Key, id))),
        ];
        Dictionary<int, int> counts = new(dialog.use_items);
        ReleaseSubScene(dialog);
        if (stories.Count > 0)
            yield return PlayUnlockedStories(duet, stories, counts);
    }

    /// <summary>Runs a dialog above every camera there is now, then puts the front cameras back.</summary>
    IEnumerator RaisedStep(IEnumerator dialog)
    {
        var (blur, front) = (Get<Camera>("Camera/FrontBGCamera"), Get<Camera>("Camera/FrontUICamera"));
        float depth = blur.Depth;
        // Measured before either camera is raised. With 10 as the largest, blur gets 11 and front
        // 12, which keeps front above blur.
        float largest = Util.LargestCameraDepth();
        (blur.Depth, front.Depth) = (largest + 1, largest + 2);
        // The dialog is an iterator, so none of it runs until here, with the cameras already
        // raised. Afterwards front goes to blur's old depth plus 1, not to a depth saved for it.
        yield return dialog;
        (blur.Depth, front.Depth) = (depth, depth + 1);
    }

    IEnumerator CheckLastStoryDialog(MEventDuet.One duet)
    {
        var texts = MasterData.Get().mUtility;
        var window = Get("DialogCanvas/SafeArea/dialog");
        window.Get<Text>("label/txt_Title").Value = texts.common_confirmation;
        // A '|' in the text stands for a line break.
        window.Get<Text>("txt_Info").Value = string.Format(texts.duet_confirmation, duet.duet_item_name)
            .Replace('|', '\n');
        window.Get<QRWCommonButton>("Two_Btn/Btn_OK/button_036_normal").SetLabel(texts.duet_story);
        yield return Ask(window, "Two_Btn/");
        // An answer other than OK counts as a cancel.
        m_StoryExec = m_MainExec == MainExec.OK ? StoryExec.STORY : StoryExec.CANCEL;
        yield return Dismiss(window);
    }
}
