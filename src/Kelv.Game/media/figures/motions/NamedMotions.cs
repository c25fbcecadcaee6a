/*
 * Gives animation names distinct types, so that a signature can ask for an expression, a mouth
 * shape, an eye movement or a body motion, while each still passes as text. SpineMotion holds the
 * name and compares by it alone, whatever the kind. Each derived class converts a text into
 * itself, which fills the constants and admits names that have none. MotionSet carries plain texts
 * with the settings of one queued step. Body also arranges its instrument motions in a table,
 * which relies on the order in which the static fields are declared.
 */
namespace KelvApp.SpineMotion;

/// <summary>The name of an animation of the mini characters. It can stand wherever a text is asked for.</summary>
public abstract class SpineMotion(string name)
{
    /// <summary>
    /// Returns the constructor's text unchanged. There is no setter, so a motion used as a
    /// dictionary key keeps its hash.
    /// </summary>
    public string m_MotionName => name;

    /// <summary>
    /// A null motion throws here, whereas the comparisons below accept null. Test for null before
    /// passing an optional motion as a text.
    /// </summary>
    public static implicit operator string(SpineMotion motion) => motion.m_MotionName;

    /// <summary>
    /// The right side becomes a string, so this calls the text overload below and not itself. A
    /// null motion turns into a null text: two nulls are equal, and null differs from a motion that
    /// has a name.
    /// </summary>
    public static bool operator ==(SpineMotion? motion, SpineMotion? other) => motion == other?.m_MotionName;

    /// <summary>
    /// C# demands != wherever == is defined. Negating the matching == keeps the two from ever
    /// disagreeing, so a change of rule belongs in == alone.
    /// </summary>
    public static bool operator !=(SpineMotion? motion, SpineMotion? other) => !(motion == other);

    /// <summary>
    /// The other two == operators end here. Both operands are strings by now, so the comparison is
    /// ordinal and case-sensitive, and the kind of motion plays no part: a Face and a Body of the
    /// same name are equal.
    /// </summary>
    public static bool operator ==(SpineMotion? motion, string? text) => motion?.m_MotionName == text;

    public static bool operator !=(SpineMotion? motion, string? text) => !(motion == text);

    /// <summary>
    /// Swaps the operands so that a text on the left follows the same rule, nulls included.
    /// </summary>
    public static bool operator ==(string? text, SpineMotion? motion) => motion == text;

    public static bool operator !=(string? text, SpineMotion? motion) => !(motion == text);

    /// <summary>Equal to a text, or to a motion, of the same animation name.</summary>
    public override bool Equals(object? other) =>
        other switch
        {
            string text => this == text,
            SpineMotion motion => this == motion,
            _ => false,
        };

    /// <summary>
    /// Built from the name alone, as equality is. Adding the kind would break the rule that equal
    /// objects share a hash, since motions of different kinds can be equal. Body.talk and
    /// Body.talk_02, for example, act as one key.
    /// </summary>
    public override int GetHashCode() => name.GetHashCode(StringComparison.Ordinal);

    /// <summary>
    /// Lets a motion stand in an interpolated string and give its bare name instead of the name of
    /// its type.
    /// </summary>
    public override string ToString() => name;
}

/// <summary>A step that waits in a figure's queue until the body motion before it has ended.</summary>
public sealed record MotionSet(
    string m_Body,
    string m_Face,
    bool m_IsLoop,
    bool m_IsEyeAnim,
    bool m_IsMouthAnim,
    float m_MixDuration
);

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
    /// Must stay below the faces it lists, because static fields are filled in the order they are
    /// written and a face further down would still be null here. Faces made from a text elsewhere
    /// do not join it.
    /// </summary>
    internal static readonly Face[] All = [f_default, egao, fuman, odoroki, tere, tojime, wink, hanme, hissatu, down];

    /// <summary>
    /// Also runs for each literal above. A null text gives a Face whose name is null, not a null
    /// Face, so a null check on the result would not notice it.
    /// </summary>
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

    /// <summary>
    /// Makes a new object at each conversion. A mouth made from "011_common_mouth_a" is therefore
    /// not the same reference as mouth_a, but == finds them equal by name.
    /// </summary>
    public static implicit operator Mouth(string name) => new(name);
}

/// <summary>A movement of the eyes alone.</summary>
public sealed class Eye(string name) : SpineMotion(name)
{
    public static readonly Eye mepachi = "011_common_mepachi";

    public static implicit operator Eye(string name) => new(name);
}

/// <summary>A motion of the whole figure.</summary>
public sealed class Body(string name) : SpineMotion(name)
{
    public static readonly Body bow = "012_common_bow";
    public static readonly Body bow_girl = "012_common_bow_girl";
    public static readonly Body dis_01 = "012_common_dis_01";
    public static readonly Body dis_02 = "012_common_dis_02";
    public static readonly Body drink = "012_common_drink";
    public static readonly Body eat = "012_common_eat";
    public static readonly Body happy_01 = "012_common_happy_01";
    public static readonly Body happy_02 = "012_common_happy_02";
    public static readonly Body happy_girl = "012_common_happy_girl";
    public static readonly Body idle = "012_common_idle";
    public static readonly Body sad = "012_common_sad";
    public static readonly Body shy = "012_common_shy";
    public static readonly Body sit = "012_common_sit";
    public static readonly Body surpris_01 = "012_common_surpris_01";
    public static readonly Body surpris_02 = "012_common_surpris_02";
    /// <summary>
    /// Plays the same animation as talk_02, not talk_01. The two fields are separate objects, yet
    /// talk == talk_02 holds, so code that compares motions cannot tell which of them was used.
    /// </summary>
    public static readonly Body talk = "012_common_talk_02";
    public static readonly Body talk_girl = "012_common_talk_girl";
    public static readonly Body walk = "012_common_walk";
    public static readonly Body walk_girl = "012_common_walk_girl";
    public static readonly Body win = "012_common_win";
    public static readonly Body win_girl = "012_common_win_girl";
    public static readonly Body clap = "012_common_clap";
    public static readonly Body start = "012_common_start";
    public static readonly Body talk_01 = "012_common_talk_01";
    public static readonly Body talk_02 = "012_common_talk_02";
    public static readonly Body nod = "012_common_nod";
    public static readonly Body run = "012_common_run";
    public static readonly Body cat_tail = "012_common_tail";

    public static readonly Body closet_idle_01 = "013_closet_idle_01";
    public static readonly Body closet_idle_02 = "013_closet_idle_02";
    public static readonly Body closet_idle_03 = "013_closet_idle_03";

    /// <summary>
    /// The numbers run from 001 to 020, 201 to 207 and 301 to 312. They are not continuous, so a
    /// name built by counting can fall into a gap that has no constant here.
    /// </summary>
    public static readonly Body unique_001 = "022_unique_001";
    public static readonly Body unique_002 = "022_unique_002";
    public static readonly Body unique_003 = "022_unique_003";
    public static readonly Body unique_004 = "022_unique_004";
    public static readonly Body unique_005 = "022_unique_005";
    public static readonly Body unique_006 = "022_unique_006";
    public static readonly Body unique_007 = "022_unique_007";
    public static readonly Body unique_008 = "022_unique_008";
    public static readonly Body unique_009 = "022_unique_009";
    public static readonly Body unique_010 = "022_unique_010";
    public static readonly Body unique_011 = "022_unique_011";
    public static readonly Body unique_012 = "022_unique_012";
    public static readonly Body unique_013 = "022_unique_013";
    public static readonly Body unique_014 = "022_unique_014";
    public static readonly Body unique_015 = "022_unique_015";
    public static readonly Body unique_016 = "022_unique_016";
    public static readonly Body unique_017 = "022_unique_017";
    public static readonly Body unique_018 = "022_unique_018";
    public static readonly Body unique_019 = "022_unique_019";
    public static readonly Body unique_020 = "022_unique_020";
    public static readonly Body unique_201 = "022_unique_201";
    public static readonly Body unique_202 = "022_unique_202";
    public static readonly Body unique_203 = "022_unique_203";
    public static readonly Body unique_204 = "022_unique_204";
    public static readonly Body unique_205 = "022_unique_205";
    public static readonly Body unique_206 = "022_unique_206";
    public static readonly Body unique_207 = "022_unique_207";
    public static readonly Body unique_301 = "022_unique_301";
    public static readonly Body unique_302 = "022_unique_302";
    public static readonly Body unique_303 = "022_unique_303";
    public static readonly Body unique_304 = "022_unique_304";
    public static readonly Body unique_305 = "022_unique_305";
    public static readonly Body unique_306 = "022_unique_306";
    public static readonly Body unique_307 = "022_unique_307";
    public static readonly Body unique_308 = "022_unique_308";
    public static readonly Body unique_309 = "022_unique_309";
    public static readonly Body unique_310 = "022_unique_310";
    public static readonly Body unique_311 = "022_unique_311";
    public static readonly Body unique_312 = "022_unique_312";

    /// <summary>
    /// The instrument fields must stay above InstrumentsList, which copies their references when
    /// the class is initialised. An entry declared below the table would be null in it, and
    /// InstrumentsIdle would then throw for that row.
    /// </summary>
    public static readonly Body bassoon_L = "032_common_bassoon_L";
    public static readonly Body bassoon_R = "032_common_bassoon_R";
    public static readonly Body cello_L = "032_common_cello_L";
    public static readonly Body cello_R = "032_common_cello_R";
    public static readonly Body clarinet_L = "032_common_clarinet_L";
    public static readonly Body clarinet_R = "032_common_clarinet_R";
    public static readonly Body doublebass_L = "032_common_doublebass_L";
    public static readonly Body doublebass_R = "032_common_doublebass_R";
    public static readonly Body flute_L = "032_common_flute_L";
    public static readonly Body flute_R = "032_common_flute_R";
    public static readonly Body horn_L = "032_common_horn_L";
    public static readonly Body horn_R = "032_common_horn_R";
    public static readonly Body oboe_L = "032_common_oboe_L";
    public static readonly Body oboe_R = "032_common_oboe_R";
    public static readonly Body piano_L = "032_common_piano_L";
    public static readonly Body piano_R = "032_common_piano_R";
    public static readonly Body trombone_L = "032_common_trombone_L";
    public static readonly Body trombone_R = "032_common_trombone_R";
    public static readonly Body trumpet_L = "032_common_trumpet_L";
    public static readonly Body trumpet_R = "032_common_trumpet_R";
    public static readonly Body tuba_L = "032_common_tuba_L";
    public static readonly Body tuba_R = "032_common_tuba_R";
    public static readonly Body viola_L = "032_common_viola_L";
    public static readonly Body viola_R = "032_common_viola_R";
    public static readonly Body violin_L = "032_common_violin_L";
    public static readonly Body violin_R = "032_common_violin_R";
    /// <summary>
    /// These last four pairs, the gold, red and blue variants, have no row in InstrumentsList, so
    /// no instrument number leads to them. Their idle motion comes from the InstrumentsIdle
    /// overload that takes a text.
    /// </summary>
    public static readonly Body trumpet_gold_L = "032_common_trumpet_gold_L";
    public static readonly Body trumpet_gold_R = "032_common_trumpet_gold_R";
    public static readonly Body silentviolin_red_L = "032_common_silentviolin_red_L";
    public static readonly Body silentviolin_red_R = "032_common_silentviolin_red_R";
    public static readonly Body silentviolin_blue_L = "032_common_silentviolin_blue_L";
    public static readonly Body silentviolin_blue_R = "032_common_silentviolin_blue_R";
    public static readonly Body cello_gold_L = "032_common_cello_gold_L";
    public static readonly Body cello_gold_R = "032_common_cello_gold_R";

    /// <summary>By instrument number less one, then by side: 0 right, 1 left.</summary>
    public static readonly Body[,] InstrumentsList =
    {
        { violin_R, violin_L },
        { viola_R, viola_L },
        { cello_R, cello_L },
        { doublebass_R, doublebass_L },
        { trumpet_R, trumpet_L },
        { trombone_R, trombone_L },
        { horn_R, horn_L },
        { tuba_R, tuba_L },
        { flute_R, flute_L },
        { clarinet_R, clarinet_L },
        { oboe_R, oboe_L },
        { bassoon_R, bassoon_L },
        { piano_R, piano_L },
    };

    /// <summary>
    /// The row counts from 0, so a caller holding an instrument number subtracts one first. Row 0
    /// and side 1 pick violin_L, which converts to its text and comes back as
    /// "032_common_violin_L_idle". A row outside 0 to 12 or a side other than 0 or 1 throws.
    /// </summary>
    public static string InstrumentsIdle(int row, int side) => InstrumentsIdle(InstrumentsList[row, side]);

    /// <summary>The motion in which the instrument is held but not played.</summary>
    public static string InstrumentsIdle(string motion) => $"{motion}_idle";

    /// <summary>
    /// C# does not chain two conversions of this sort, so a Face cannot slip in as a Body by way of
    /// its text. A plain string can, and it is not checked against the constants or the table.
    /// </summary>
    public static implicit operator Body(string name) => new(name);
}
