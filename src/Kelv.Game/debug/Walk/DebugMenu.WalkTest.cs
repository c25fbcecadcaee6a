/*
 * Lets a tester enter a stage id, optionally pick the cast, and play the walk screen with it.
 * WalkStep finds the nodes, wires the buttons to local flags and polls those flags once a frame.
 * The first window edits Dbg_stage_id; the second moves Select_Num through the chapter's character
 * set and stores positions in Select_Chara. WalkTestPlay then runs a WalkScene as a sub scene and
 * returns to the editor. The stage id must not change while positions are held, because they index
 * that chapter's set; the first window is hidden by then.
 */
namespace KelvApp;

// The walk test: the walk screen of any chapter, with its own cast or up to ten chosen characters.
public sealed partial class DebugMenu
{
    /// <summary>
    /// Length of Select_Chara and number of name panels. The panels stand in two columns of five,
    /// so another value also needs a new layout.
    /// </summary>
    public const int MAX_NUM = 10;
    /// <summary>
    /// Marks a free slot. It has to stay negative, as positions from 0 up are valid.
    /// </summary>
    public const int INVALID_VALUE = -1;
    const int WalkStagePlaces = 7;

    Node WalkTestLayer_ = null!;
    Node WalkTestWindow_ = null!;
    Node WalkTestWindow2_ = null!;
    QRWCommonSwitchButton WalkFanToggle_ = null!;
    /// <summary>
    /// Kept between openings, so the editor comes back with the last id. It serves as quest id for
    /// the check and as chapter id for the walk.
    /// </summary>
    int Dbg_stage_id;
    /// <summary>
    /// Position in the character set of the current chapter, not a character id.
    /// </summary>
    int Select_Num;
    /// <summary>
    /// Positions in the same set, filled from the front; free slots hold -1.
    /// </summary>
    readonly int[] Select_Chara = [.. Enumerable.Repeat(INVALID_VALUE, MAX_NUM)];

    static Node WalkEditLayer() =>
        Kit.Group(
                "WalkEdit",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                        "Window",
                        1000,
                        560,
                        [
                            Kit.Title("Title"),
                            .. DigitColumns("", "Stage", Places(WalkStagePlaces), 60),
                            Kit.CheckBox("FanDBG", "ファン達成率100%").Sized(340, 56).At(-200, -160),
                            Kit.Button("NextButton", "キャラを選ぶ", ButtonLook.Quiet).Sized(260, 64).At(200, -160),
                        ]
                    )
                    .At(0, 30),
                Kit.Sheet(
                        "Window2",
                        1000,
                        560,
                        [
                            Kit.Title("Title", "キャラを選ぶ"),
                            Kit.Button("ShiftLeftButton", "◀", ButtonLook.Quiet).Sized(100, 64).At(-330, 170),
                            Kit.Area("CharacterList", 440, 56, Kit.Heading("Text").Fill()).At(0, 170),
                            Kit.Button("ShiftRightButton", "▶", ButtonLook.Quiet).Sized(100, 64).At(330, 170),
                            Kit.Button("SelectButton", "追加", ButtonLook.Quiet).Sized(200, 60).At(-120, 90),
                            Kit.Button("ResetButton", "リセット", ButtonLook.Danger).Sized(200, 60).At(120, 90),
                            Kit.Label("ErrorMessage", size: 22).Tinted(Theme.Warning).Sized(600, 36).At(0, 35),
                            .. Enumerable
                                .Range(0, MAX_NUM)
                                .Select(slot =>
                                    Kit.Panel($"SelectCharacter{slot}", Kit.Label("Text", size: 22).Fill())
                                        .Sized(440, 44)
                                        .At(slot < 5 ? -230 : 230, -30 - slot % 5 * 52)
                                ),
                        ]
                    )
                    .At(0, 30)
                    .Hidden(),
                Kit.Button("OkButton", "歩く", ButtonLook.Primary).Sized(240, 64).AtBottomRight(32, 24),
                ToolBack()
            )
            .Hidden();

    void InitWalkEdit()
    {
        WalkTestLayer_.SetActive(true);
        WalkTestWindow_.SetActive(true);
        WalkTestWindow2_.SetActive(false);
        WalkTestLayer_.Get<Text>("Window/Title").Value = "stage_id";
        foreach (long n in Places(WalkStagePlaces))
        {
            // The value n is both the suffix of the button names and the amount added, so Plus100
            // adds 100 and Minus100 takes 100 away. The local is new in each pass, which gives
            // each handler its own amount.
            int place = (int)n;
            WalkTestWindow_.Get<QRWCommonButton>($"Plus{n}Button").SetOnClick(() => CreateWalkEditButton(place));
            WalkTestWindow_.Get<QRWCommonButton>($"Minus{n}Button").SetOnClick(() => CreateWalkEditButton(-place));
        }
        UpdateWalkEdit();
    }

    void UpdateWalkEdit()
    {
        foreach (long n in Places(WalkStagePlaces))
            // A negative id shows in the ones place alone, with its sign.
            WalkTestWindow_.Get<Text>($"Stage/Text{n}").Value = Digit(Dbg_stage_id, n);
    }

    void CreateWalkEditButton(int value)
    {
        // No limit is applied here; an id that does not exist is caught by the quest lookup when
        // the tester goes on.
        Dbg_stage_id += value;
        UpdateWalkEdit();
    }

    /// <summary>The name of a walk character: its mini character's, from the main list first.</summary>
    string WalkCharaName(MWalkCharaSet.One row) =>
        masterData_.mMiniCharaListMain.dict.Find(row.spine_id)?.name
        ?? masterData_.mMiniCharaList.dict.Find(row.spine_id)?.name
        ?? "";

    void UpdateCharaSelect()
    {
        var set = masterData_.mWalkCharaSet.GetCharaSet(Dbg_stage_id);
        // A chapter without walk characters shows no name rather than reaching past its empty set.
        WalkTestWindow2_.Get<Text>("CharacterList/Text").Value =
            Select_Num >= 0 && Select_Num < set.Count ? WalkCharaName(set[Select_Num]) : "";
        // Free slots and positions outside the set show an empty name, so the panels can be drawn
        // after a reset or for a chapter without characters.
        for (int slot = 0; slot < MAX_NUM; slot++)
            WalkTestLayer_.Get<Text>($"Window2/SelectCharacter{slot}/Text").Value =
                Select_Chara[slot] >= 0 && Select_Chara[slot] < set.Count ? WalkCharaName(set[Select_Chara[slot]]) : "";
    }

    void InitCharacterSelect()
    {
        WalkTestWindow2_.Get<QRWCommonButton>("ShiftRightButton").SetOnClick(() => NumberLoop(1));
        WalkTestWindow2_.Get<QRWCommonButton>("ShiftLeftButton").SetOnClick(() => NumberLoop(-1));
        WalkTestWindow2_.Get<QRWCommonButton>("SelectButton").SetOnClick(CreateSelectList);
        WalkTestWindow2_.Get<QRWCommonButton>("ResetButton").SetOnClick(ResetSelectList);
        UpdateCharaSelect();
    }

    /// <summary>A position moved by a step through a list of this length, coming round at either end.</summary>
    public static int LoopedPosition(int position, int step, int count)
    {
        // With 5 entries, 4 + 1 gives 0 and 0 - 1 gives 4. With none, both directions give 0,
        // which Math.Max ensures for the step back. A longer step lands on the end it comes round
        // to: 4 + 3 gives 0, not 2.
        int moved = position + step;
        return moved >= count ? 0
            : moved < 0 ? Math.Max(count - 1, 0)
            : moved;
    }

    void NumberLoop(int num)
    {
        Select_Num = LoopedPosition(Select_Num, num, masterData_.mWalkCharaSet.GetCharaSet(Dbg_stage_id).Count);
        UpdateCharaSelect();
    }

    /// <summary>Puts a position into the first free slot; the message says why it could not.</summary>
    public static string AddToSelection(int[] slots, int position)
    {
        // One pass is enough to find duplicates: slots fill from the front and are cleared
        // together, so nothing is stored behind the first free one. With [2, -1, ...], adding 2 is
        // refused and adding 0 gives [2, 0, ...].
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot] == position)
                return "Error:Already registered";
            if (slots[slot] == INVALID_VALUE)
            {
                slots[slot] = position;
                Util.Tr($"Chara_id = {position}");
                return "";
            }
        }
        // Reached when no slot was free and none held this position.
        return "Error:The list is full";
    }

    void CreateSelectList()
    {
        var message = WalkTestLayer_.Get<Text>("Window2/ErrorMessage");
        message.Value = "";
        // Success returns an empty text, which also removes the message of an earlier attempt.
        message.Value = AddToSelection(Select_Chara, Select_Num);
    }

    /// <summary>
    /// Clears the array in place. The panels follow at the next UpdateCharaSelect.
    /// </summary>
    void ResetSelectList() => Array.Fill(Select_Chara, INVALID_VALUE);

    IEnumerator WalkStep()
    {
        WalkTestLayer_ = Get("UICanvas/RectMask/WalkEdit");
        WalkTestWindow_ = WalkTestLayer_.Get("Window");
        WalkTestWindow2_ = WalkTestLayer_.Get("Window2");
        WalkFanToggle_ = WalkTestWindow_.Get<QRWCommonSwitchButton>("FanDBG");
        // The button does not flip itself here; the handler writes back the opposite of its flag,
        // which WalkTestPlay reads later.
        WalkFanToggle_.SetOnClick(() => WalkFanToggle_.setSwitchFlag(!WalkFanToggle_.isOnOffFlag));
        InitWalkEdit();
        bool isBack = false,
            isNext = false,
            isOk = false,
            isWindow2 = false;
        WalkTestLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => isBack = true);
        WalkTestWindow_.Get<QRWCommonButton>("NextButton").SetOnClick(() => isNext = true);
        WalkTestLayer_.Get<QRWCommonButton>("OkButton").SetOnClick(() => isOk = true);

        // Common way out. The error is shown first, over the still visible editor, then the layer
        // is hidden and the selection cleared so that no position survives into another chapter.
        IEnumerator EndWith(bool isError)
        {
            if (isError)
                yield return SimpleDialogStep(new("エラー", "stage_idがありません。"));
            WalkTestLayer_.SetActive(false);
            ResetSelectList();
        }

        while (true)
        {
            // Tested first, so Back wins when several buttons were pressed in the same frame. It
            // leaves the whole test from the second window as well.
            if (isBack)
            {
                yield return EndWith(isError: false);
                yield break;
            }
            if (isNext)
            {
                // Opening happens once. Without this guard the selection and Select_Num would be
                // reset in each pass, as isNext stays true.
                if (!isWindow2)
                {
                    // An unknown stage id closes the test after the error dialog; the tester does
                    // not return to the digits.
                    if (masterData_.mMainQuest.dict.Find(Dbg_stage_id) is null)
                    {
                        yield return EndWith(isError: true);
                        yield break;
                    }
                    WalkTestWindow_.SetActive(false);
                    WalkTestWindow2_.SetActive(true);
                    ResetSelectList();
                    Select_Num = 0;
                    isWindow2 = true;
                }
                // Runs in each pass from here on, because isNext is not cleared. That is what
                // redraws the names after an addition or a reset, whose handlers do not refresh
                // the panels themselves.
                InitCharacterSelect();
            }
            if (isOk)
            {
                // Checked again because OK can be pressed from the first window, without passing
                // the check above.
                if (masterData_.mMainQuest.dict.Find(Dbg_stage_id) is null)
                {
                    yield return EndWith(isError: true);
                    yield break;
                }
                yield return WalkTestPlay(isWindow2);
                // Cleared after the walk, or the next pass would start it again. The editor then
                // goes on with the same id and cast.
                isOk = false;
            }
            yield return null;
        }
    }

    IEnumerator WalkTestPlay(bool isChosen)
    {
        var walk = CreateSubScene<WalkScene>();
        Util.Tr("WalkStep_chapter_id=" + Dbg_stage_id);
        walk.chapter_id = Dbg_stage_id;
        bool isFull = WalkFanToggle_.isOnOffFlag;
        // The chosen cast is used once the second window has been opened, even if nothing was
        // added. The array is handed over whole, with free slots still at -1. Otherwise the
        // chapter's own cast walks, with 100 or 0 depending on the switch.
        if (isChosen)
            walk.SetCharaListDBG(Dbg_stage_id, Select_Chara, isFull, true);
        else
            walk.SetCharaList2(Dbg_stage_id, isFull, isFull ? 100 : 0, true);
        // Waits for the walk to end before the sub scene is released and the screen fades in
        // again.
        yield return walk.Drive();
        ReleaseSubScene(walk);
        yield return Root.Get().FadeIn(Root.FadeSeconds);
    }
}
