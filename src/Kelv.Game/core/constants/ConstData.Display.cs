/*
 * Holds the tags, colours and layer names that display code shares. The colours are built once,
 * when ConstData is initialised, through Util.GetColor, which needs no running host. The layer
 * names are plain text, and the Layer_ properties turn some of them into numbers through Layers.
 */
namespace KelvApp;

public static partial class ConstData
{
    public const string TAG_NONE = "Untagged";
    public const string TAG_CHARA = "Chara";
    public const string TAG_OBJECT = "Object";

    public const float CHARA_COLOR_RATE = 0.33f;
    /// <summary>
    /// A dark grey, 50/255 or about 0.2 in each channel, not pure black; COLOR_DARK is the one with
    /// zero channels.
    /// </summary>
    public static readonly Color COLOR_BLACK = Util.GetColor(50, 50, 50, 255);
    public static readonly Color COLOR_WHITE = Util.GetColor(255, 255, 255, 255);
    public static readonly Color COLOR_RED = Util.GetColor(255, 50, 50, 255);
    /// <summary>
    /// Alpha 128/255 makes this black about half opaque.
    /// </summary>
    public static readonly Color COLOR_DARK = Util.GetColor(0, 0, 0, 128);
    public static readonly Color COLOR_GRAY = Util.GetColor(128, 128, 128, 255);
    /// <summary>
    /// Alpha 102/255 is 0.4, here and in NIGHT_COLOR, so drawn with alpha blending either one tints
    /// what lies beneath and does not cover it.
    /// </summary>
    public static readonly Color EVENING_COLOR = Util.GetColor(195, 70, 8, 102);
    public static readonly Color NIGHT_COLOR = Util.GetColor(25, 50, 118, 102);
    public static readonly Color COLOR_DAMEGE = Util.GetColor(255, 255, 32, 255);
    public static readonly Color COLOR_CRITICAL = Util.GetColor(255, 96, 0, 255);
    public static readonly Color COLOR_MELODY = Util.GetColor(116, 200, 240, 255);
    public static readonly Color COLOR_RHYTHM = Util.GetColor(235, 119, 150, 255);
    public static readonly Color COLOR_HARMONY = Util.GetColor(175, 233, 55, 255);

    public const string defaultLayerName = "Default";
    /// <summary>
    /// This name has no Layer_ property below, nor do the wall, floor, After2DEffect, AvatarEdit,
    /// story and swipe names; code that wants their numbers has to ask Layers itself.
    /// </summary>
    public const string WorldEffectLayerName = "WorldEffect";
    public const string WallColliderLayerName = "WallCollider";
    public const string FloorColliderLayerName = "FloorCollider";
    public const string After2DEffectLayerName = "After2DEffect";
    public const string AvatarEditLayerName = "AvatarEdit";
    public const string clientLayerName = "Client";
    public const string storyLayerName = "Story";
    public const string emoteLayerName = "Emote";
    public const string orderLayerName = "Order";
    public const string swipeLayerName = "Swipe";
    public const string staffLayerName = "Staff";
    public const string effectLayerName = "Effect";
    public const string effect3DLayerName = "Effect3D";
    public const string uiLayerName = "UI";
    public const string jewelLayerName = "Jewel";
    public const string profileLayerName = "Profile";
    /// <summary>
    /// Stands among the layer names, but no property here looks it up as a layer.
    /// </summary>
    public const string LiveResultEffectName = "Water";

    /// <summary>
    /// A property and not a stored field, so Layers is asked at each read and is not called while
    /// ConstData initialises.
    /// </summary>
    public static int Layer_Default => Layers.Number(defaultLayerName);
    public static int Layer_Client => Layers.Number(clientLayerName);
    public static int Layer_Staff => Layers.Number(staffLayerName);
    public static int Layer_Effect => Layers.Number(effectLayerName);
    public static int Layer_Effect3D => Layers.Number(effect3DLayerName);
    public static int Layer_UI => Layers.Number(uiLayerName);
    public static int Layer_Jewel => Layers.Number(jewelLayerName);
    public static int Layer_Order => Layers.Number(orderLayerName);
    public static int Layer_Emote => Layers.Number(emoteLayerName);
    public static int Layer_Profile => Layers.Number(profileLayerName);
}
