namespace KelvApp;

// The screen's own two small dialogs, hidden until a step shows one and waits for its button.
public sealed partial class ShopTop
{
    /// <summary>The dialogs under "DialogCanvas": entry 0 answers with its cancel button, entry 1 with its OK.</summary>
    public sealed class LocalShopDialog(Node DialogRect)
    {
        public sealed class DialogParam(QRWCommonButton DialogButton, CanvasGroup DialogCanvasGroup)
        {
            public bool IsClic;
            public QRWCommonButton DialogButton { get; } = DialogButton;
            public CanvasGroup DialogCanvasGroup { get; } = DialogCanvasGroup;
        }

        public Node DialogRect { get; } = DialogRect;

        public List<DialogParam> dialogParams { get; } =
        [
            new(
                DialogRect.Get<QRWCommonButton>("tuto_shopdialog/btn_cancel"),
                DialogRect.Get<CanvasGroup>("tuto_shopdialog")
            ),
            new(
                DialogRect.Get<QRWCommonButton>("tuto_shopdialog02/btn_ok"),
                DialogRect.Get<CanvasGroup>("tuto_shopdialog02")
            ),
        ];

        public void DialogInit()
        {
            foreach (var param in dialogParams)
            {
                param.IsClic = false;
                param.DialogButton.SetOnClick(() => param.IsClic = true);
                param.DialogCanvasGroup.Node.SetActive(false);
            }
            DialogRect.SetActive(false);
        }
    }

    static Node LocalDialogTemplate() =>
        Kit.Group(
                "DialogCanvas",
                Kit.Backdrop(),
                LocalDialog("tuto_shopdialog", Kit.Button("btn_cancel", "キャンセル", ButtonLook.Quiet)),
                LocalDialog("tuto_shopdialog02", Kit.Button("btn_ok", "OK", ButtonLook.Primary))
            )
            .Hidden();

    /// <summary>A small window that its one button answers.</summary>
    static Node LocalDialog(string name, Node button) =>
        Kit.Window(name, 640, 300, button.Sized(Kit.ButtonWidth, Kit.ButtonHeight).AsOnlyButton())
            .With(new CanvasGroup())
            .Hidden();
}
