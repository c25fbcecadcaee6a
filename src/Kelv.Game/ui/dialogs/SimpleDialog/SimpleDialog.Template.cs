/*
 * Builds the message window and the four special windows side by side under QRW_Dialog, where
 * ShowOnly switches on the one whose name it is given. The node names are thus a contract: the
 * steps and the window classes look up titles, texts and buttons by these exact paths. Buttons
 * that depend on the dialog's type start hidden, and ArrangeButtons or Offer shows those needed.
 */
namespace KelvApp;

public sealed partial class SimpleDialog
{
    const float WindowWidth = 780;

    /// <summary>
    /// The group carries these states, not the sheet in it, so MessageStep takes its animator from
    /// dialog_base. "Appear" is added because the step plays it after "In".
    /// </summary>
    static readonly Clip[] MessageStates = [.. Motions.Window, new("Appear", Motions.Presence((0, 1)))];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group("QRW_Dialog", Message(), InductionWindow(), RequirementWindow(), EventEndWindow(), CardWindow())
        );

    /// <summary>
    /// The three buttons start hidden in the same place; ArrangeButtons spreads out those the type
    /// needs.
    /// </summary>
    static Node Message() =>
        Kit.Group(
                "dialog_base",
                Kit.Sheet(
                    "basewin",
                    WindowWidth,
                    420,
                    Kit.Title("name/dialogTitle"),
                    Kit.Message("thissentence"),
                    Cancel().AsOnlyButton().Hidden(),
                    Ok().AsOnlyButton().Hidden(),
                    Kit.Button("CommonButton", "", ButtonLook.Quiet, "cardbtn/btnName1").AsOnlyButton().Hidden()
                )
            )
            .Opening(MessageStates);

    static Node InductionWindow() =>
        Special(
            "PlayInductionDialog",
            "window_011",
            420,
            Kit.Title("label/txt_Title"),
            Kit.Message("Info/txt_Info"),
            Cancel().AsCancel(),
            Ok().AsOk()
        );

    /// <summary>
    /// Its OK sits under button_037_normal, so EventEndStep binds that path instead of OkButton.
    /// </summary>
    static Node EventEndWindow() =>
        Special(
            "EventEndDialog",
            "window_011",
            420,
            Kit.Title("label/txt_Title"),
            Kit.Message("Info/txt_Info"),
            Kit.Button("Btn_OK/button_037_normal", "OK", ButtonLook.Primary).AsOnlyButton()
        );

    /// <summary>
    /// Holds the three button sets of ArrangeStoryButtons. The text, 700 wide (780 - 80), is a
    /// sibling of the box and not its child, so ReqOpenStory.SetInfo can widen the box from 570
    /// without touching it.
    /// </summary>
    static Node RequirementWindow() =>
        Special(
            "ReqOpenStory",
            "window_011",
            480,
            Kit.Title("Heading", "解放条件"),
            Kit.Label("Episode/txt_Episode", size: 26).Bold().AcrossTop(76, 84, 40),
            Kit.Panel("window_015").Sized(RequirementBoxWidth, 184).At(0, -20),
            Kit.Label("Requirement/txt_Info2").Sized(WindowWidth - 80, 168).At(0, -20),
            Kit.Ok().AsOnlyButton().Hidden(),
            Kit.Cancel().AsCancel().Hidden(),
            Kit.Ok("Btn_Release", "解放する").AsOk().Hidden(),
            Kit.Row(
                    "Quest",
                    16,
                    Kit.Cancel().SetWidth(PairButtonWidth).Hidden(),
                    QuestButton("Btn_Item", "アイテムで解放", ButtonLook.Quiet),
                    QuestButton("Btn_Quest", "クエストへ", ButtonLook.Primary)
                )
                .AcrossBottom(Kit.ButtonHeight, 32)
        );

    /// <summary>
    /// Holds card and poster in one window, of which SetIsPoster shows one. The heading is fixed
    /// and the question comes from the master data, so title_ and texts_ play no part.
    /// </summary>
    static Node CardWindow() =>
        Special(
            "CharaChange_Check",
            "window_001",
            500,
            Kit.Title("Heading", "確認"),
            Kit.CardIcon("Chara/GachaResultIcon", CardArt, CardFrame, 168).AtTop(100),
            Kit.Card("Poster", Kit.Photo("Still", 0, 0).Fill(6)).Sized(300, 174).AtTop(98),
            Kit.Label("txt_Info").AcrossBottom(96, Kit.ButtonBarHeight, 48),
            Kit.Cancel().AsCancel(),
            Kit.Ok().AsOk()
        );

    static Node Special(string name, string window, float height, params IEnumerable<Node?> content) =>
        Kit.Group(name, Kit.Window(window, WindowWidth, height, content)).Hidden();

    /// <summary>
    /// Hides the holder, which Offer switches on as the button's parent.
    /// </summary>
    static Node QuestButton(string holder, string label, ButtonLook look) =>
        Kit.ButtonArea(holder, PairButtonWidth, Kit.ButtonHeight, "button", label, look).Hidden();

    static Node Ok() => Kit.Ok(labelName: "txt_OK_{0}");

    static Node Cancel() => Kit.Cancel(labelName: "txt_Cancel_{0}");
}
