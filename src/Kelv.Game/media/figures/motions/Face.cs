/*
 * Names the expressions, mouth shapes and eye movements of the mini characters as typed constants.
 * Each class wraps one text and inherits from SpineMotion the conversion back to it, so a constant
 * can be passed where a text is wanted, while the conversion from text fills the fields and admits
 * names that have no constant.
 */
namespace KelvApp.SpineMotion;

/// <summary>An expression. Its animations are this name with "_eye" and with "_mouth".</summary>
public sealed class Face(string name) : SpineMotion(name)
{
    public static readonly Face f_default = "011_common_default";
    public static readonly Face egao = "011_common_egao";
    public static readonly Face fuman = "011_common_fuman";
    public static readonly Face odoroki = "011_common_odoroki";
    public static readonly Face tere = "011_common_tere";
    public static readonly Face tojime = "011_common_tojime";
    public static readonly Face wink = "011_common_wink";
    public static readonly Face hanme = "011_common_hanme";
    public static readonly Face hissatu = "011_common_hissatu";
    public static readonly Face down = "011_common_down";

    /// <summary>
    /// Static fields are filled from top to bottom, so this list must stay below the faces, or it
    /// would hold nulls. A new face has to be added here by hand.
    /// </summary>
    internal static readonly Face[] All = [f_default, egao, fuman, odoroki, tere, tojime, wink, hanme, hissatu, down];

    public static implicit operator Face(string name) => new(name);
}

/// <summary>A shape of the talking mouth.</summary>
public sealed class Mouth(string name) : SpineMotion(name)
{
    public static readonly Mouth mouth_a = "011_common_mouth_a";
    public static readonly Mouth mouth_i = "011_common_mouth_i";
    public static readonly Mouth mouth_u = "011_common_mouth_u";
    public static readonly Mouth mouth_n = "011_common_mouth_n";
    public static readonly Mouth cat_mouth = "011_common_mouth";

    public static implicit operator Mouth(string name) => new(name);
}

/// <summary>A movement of the eyes alone.</summary>
public sealed class Eye(string name) : SpineMotion(name)
{
    public static readonly Eye mepachi = "011_common_mepachi";

    public static implicit operator Eye(string name) => new(name);
}
