/*
 * Builds the node tree of the name and birthday window: a panel of names on the left, a panel with
 * two drums on the right, and the two buttons. The node names are a contract, because
 * OnOverlayCreate, BindNames and MainStep find the drums, fields and buttons by these paths. A
 * node renamed or moved here must be changed there too.
 */
namespace KelvApp;

public sealed partial class NameEntry
{
    /// <summary>
    /// Shared by NameField, which builds the input under this path, and BindNames, which looks it
    /// up below the field's own name.
    /// </summary>
    const string FieldPath = "label_033_normal/normal/InputField";

    [ScreenTemplate]
    // Only the UI camera, the one raised over the title: no blur falls on the title behind.
    static Node Template() =>
        Kit.Page(
            Kit.Backdrop(),
            Kit.Window(
                "NameChange/window_011",
                1040,
                620,
                Kit.Title("label/txt_Title", "入団届"),
                Kit.Panel(
                        "Name",
                        Section("プレイヤー名", top: 16),
                        NameField("username", 472, "プレイヤー名").AtTopLeft(24, 60),
                        Section("主人公の名前", top: 156),
                        NameField("charalastname", 228, "姓").AtTopLeft(24, 200),
                        NameField("charafirstname", 228, "名").AtTopRight(24, 200)
                    )
                    .Sized(520, 356)
                    .AtTopLeft(40, 140),
                Kit.Panel(
                        "Birthday",
                        Section("主人公の誕生日", top: 16),
                        Kit.Drum("userbirthday/DrumRoll/NumberScroll", 12, 136, 224).AtTopLeft(24, 60),
                        Kit.Label("Month", "月").Bold().Sized(48, 32).AtTopLeft(160, 156),
                        Kit.Drum("userbirthday/DrumRoll/NumberScroll_2", 31, 136, 224).AtTopLeft(224, 60),
                        Kit.Label("Day", "日").Bold().Sized(48, 32).AtTopLeft(360, 156)
                    )
                    .Sized(424, 356)
                    .AtTopRight(40, 140),
                Kit.Cancel().AsCancel(),
                Kit.Ok("btn_OK", "決定").AsOk()
            )
        );

    static Node Section(string title, float top) =>
        Kit.Group("Section", Kit.Subheading("Title", title).Inset(left: 16)).AcrossTop(36, top, sides: 24);

    /// <summary>
    /// Two fields of 228 and a gap of 16 fill the same 472 as the user name's field, so both rows
    /// end flush.
    /// </summary>
    static Node NameField(string name, float width, string placeholder) =>
        Kit.Area(name, width, Kit.ButtonHeight, Kit.Field(FieldPath, width, placeholder));
}
