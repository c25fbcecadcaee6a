namespace KelvApp;

/// <summary>A full-screen window of the home scene, which keeps the back button and the footer but hides the header.</summary>
public abstract class MenuScreen : OverlayScreen
{
    const string DialogCamera = "Camera/DLGCamera";
    protected const string DialogBlur = "DLGCanvas/Camera/BlurCamera";

    protected static UserData User => UserData.Get();
    protected static MasterData Master => MasterData.Get();

    public override bool IsFullScreen() => true;

    public override bool IsCommonHeaderActive() => false;

    /// <summary>A screen over a blur that takes every tap.</summary>
    protected static Node Page(params IEnumerable<Node?> content) => Kit.Dialog([Kit.TouchArea("Cover"), .. content]);

    /// <summary>The parts for dialogs that lie in the screen's own template and open above the footer.</summary>
    protected static Node[] DialogLayer(params IEnumerable<Node?> dialogs) =>
        [
            Kit.Camera(DialogCamera, 2),
            Kit.Canvas("DLGCanvas", DialogCamera, [DialogBlurCamera("Camera/BlurCamera"), .. DialogContent(dialogs)]),
        ];

    /// <summary>A <see cref="DialogLayer"/> whose two cameras stand at the given paths beside its canvas.</summary>
    /// <remarks>The screen names the same paths in <see cref="DialogCameraPath"/> and <see cref="DialogBlurPath"/>.</remarks>
    protected static Node[] DialogLayer(string camera, string blur, params IEnumerable<Node?> dialogs) =>
        [DialogBlurCamera(blur), Kit.Camera(camera, 2), Kit.Canvas("DLGCanvas", camera, DialogContent(dialogs))];

    static Node DialogBlurCamera(string path) =>
        Kit.BlurCamera(path, 1.5f).Set<BlurEffect>(blur => blur.Enabled = false);

    static Node?[] DialogContent(IEnumerable<Node?> dialogs) => [OverlayDialog.Backdrop(), .. dialogs];

    /// <summary>Where the screen's <see cref="DialogLayer"/> has its camera.</summary>
    protected virtual string DialogCameraPath => DialogCamera;

    /// <summary>Where the screen's <see cref="DialogLayer"/> has its blur.</summary>
    protected virtual string DialogBlurPath => DialogBlur;

    /// <summary>Brings the <see cref="DialogLayer"/> in front of the header and footer.</summary>
    protected virtual void InitDialog()
    {
        float depth = Util.LargestCameraDepth();
        Get<Camera>(DialogBlurPath).Depth = depth;
        Get<Camera>(DialogCameraPath).Depth = depth + 1;
    }

    /// <summary>The blur behind the <see cref="DialogLayer"/>, off in the template.</summary>
    protected BlurEffect BlurCamera_DLG => Get<BlurEffect>(DialogBlurPath);

    /// <param name="blurs">The dialog turns the blur on while it is open; without it, the caller keeps the blur.</param>
    private protected OverlayDialog Dialog(string name, bool blurs = true) =>
        new(Get("DLGCanvas/" + name), Get<Image>("DLGCanvas/Background"), blurs ? BlurCamera_DLG : null);
}
