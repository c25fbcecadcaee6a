/*
 * Builds the node tree for the reward card dialog: three groups under one backdrop, one for
 * showing cards, one for picking a card and one for confirming the pick. The dialog classes look
 * nodes up by the names given here, so a renamed node must be renamed in their paths too. The
 * small builders below are shared between the windows, which gives every card the same inner names
 * whichever window it stands in.
 */
namespace KelvApp;

public sealed partial class RewardCardDialog
{
    /// <summary>
    /// The art is 16:9. Two images at x -220 and 220 leave a gap of 440 - 400 = 40 between them.
    /// </summary>
    const float ArtWidth = 400;
    const float ArtHeight = 225;

    /// <summary>
    /// The first group holds two windows, and DisplayRewardCardDialog switches one of them off.
    /// Btn_Close is the only button in "window", but the cancel button in "window_1".
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "RewardCardDialog",
                Kit.Window(
                    "window",
                    620,
                    520,
                    Kit.Title("label/txt_Title"),
                    CardImage("Card").AtTop(92),
                    Kit.Ok("Btn_Close", "閉じる").AsOnlyButton()
                ),
                Kit.Window(
                    "window_1",
                    1000,
                    540,
                    Kit.Title("label/txt_Title"),
                    CardImage("Card").AtTop(92, x: -220),
                    CardImage("Card_2").AtTop(92, x: 220),
                    Kit.Ok("Btn_Close", "閉じる", ButtonLook.Quiet).AsCancel(),
                    Kit.ButtonArea("Btn_Select", Kit.ButtonWidth, Kit.ButtonHeight, "button", "", ButtonLook.Primary)
                        .AsOk()
                )
            ),
            Kit.Group(
                "SelectRewardCardDialog",
                Kit.Window(
                    "window",
                    860,
                    520,
                    Kit.Title("label/txt_Title"),
                    Kit.Message("txt_Info").AcrossTop(64, 84, 40),
                    CardIcon("Card", true).AtTop(168, x: -200),
                    CardIcon("Card_1", true).AtTop(168, x: 200),
                    Kit.Cancel().AsCancel(),
                    Kit.ButtonArea("Btn_Decide", Kit.ButtonWidth, Kit.ButtonHeight, "button", "", ButtonLook.Primary)
                        .AsOk()
                )
            ),
            Kit.Group(
                "ConfirmRewardCardDialog",
                Kit.Window(
                    "window",
                    640,
                    500,
                    Kit.Title("label/txt_Title"),
                    Kit.Message("txt_Info").AcrossTop(64, 84, 40),
                    CardIcon("Card", false).AtTop(168),
                    Kit.Ok().AsOnlyButton()
                )
            )
        );

    /// <summary>Rarity less 1, as the cards' frames are numbered here.</summary>
    static Node Frame(string name) =>
        Kit.Switcher(name, 0, 0, [.. Enumerable.Range(1, CardRarity.SSR).Select(rarity => $"ui/frame/rarity_{rarity}")])
            .Fill();

    /// <summary>
    /// The left inset of 40 keeps the name clear of the 32 wide attribute icon.
    /// </summary>
    static Node CardName() =>
        Kit.Group(
            "CardName",
            Kit.AttributeIcon("Icon", 32).AtBottomLeft(0, 0),
            Kit.Label("Name", size: 22).Bold().Squeezed().Aligned(Alignment.Left).Inset(40, 0, 0, 0)
        );

    /// <summary>
    /// Heights add up to 225 + 96 = 321: the caption takes 0 to 28, the art 32 to 257 and the name
    /// the last 32. The rarity icon's top of 40 therefore lies 8 inside the art. RewardCardImage
    /// fills the four photo layers separately, and a card may leave some of them empty.
    /// </summary>
    static Node CardImage(string name) =>
        Kit.Area(
            name,
            ArtWidth,
            ArtHeight + 96,
            Kit.Caption("txt_Info").Tinted(Theme.Accent).Sized(ArtWidth, 28).AtTop(0),
            Kit.Box(
                    "CardImage",
                    Theme.Panel,
                    Kit.Photo("Bg", ArtWidth, ArtHeight).Fill(),
                    Kit.Photo("Chara", ArtWidth, ArtHeight).Fill(),
                    Kit.Photo("Front", ArtWidth, ArtHeight).Fill(),
                    Kit.Photo("Effect", ArtWidth, ArtHeight).Fill()
                )
                .Clipped(12)
                .Sized(ArtWidth, ArtHeight)
                .AtTop(32),
            Kit.Switcher(
                    "imgctl_RarityIcon",
                    120,
                    24,
                    [.. Enumerable.Range(1, CardRarity.SSR).Select(rarity => $"ui/card/rarity_{rarity}")]
                )
                .AtTopLeft(8, 40),
            CardName().Sized(ArtWidth, 32).AtBottom(0)
        );

    /// <summary>
    /// Without tickable there is no "Check" node, which is why RewardCardIcon looks it up with Find
    /// and accepts null. The icon is 140 wide in an area of 300, so the tick box, 60 in from the
    /// right, overlaps the icon's top right corner.
    /// </summary>
    static Node CardIcon(string name, bool tickable) =>
        Kit.Area(
            name,
            300,
            220,
            Kit.Box("CardIcon", Theme.Glossy(Theme.Inset, 14), Kit.Photo("icon_card", 0, 0).Fill(6), Frame("card_waku"))
                .Sized(140, 140)
                .AtTop(0),
            CardName().Sized(300, 32).AtTop(148),
            tickable
                ? Kit.Switch("Check", false, on => [Kit.TickBox("Check", on)]).Sized(48, 48).AtTopRight(60, 0)
                : null
        );
}
