/*
 * Names the attribute rules as plain numbers in two runs. Names ending in 1 have the values 1 to
 * 6; the same name ending in 0 is 10 higher, as with ATTR_1011 = 5 and ATTR_1010 = 15.
 */
namespace KelvApp;

/// <summary>The attribute rules for equipping a passive skill.</summary>
public static class PassiveSkillAttr
{
    public const int ATTR_1001 = 1;
    public const int ATTR_0101 = 2;
    public const int ATTR_0011 = 3;
    public const int ATTR_1101 = 4;
    public const int ATTR_1011 = 5;
    public const int ATTR_0111 = 6;
    public const int ATTR_1000 = 11;
    public const int ATTR_0100 = 12;
    public const int ATTR_0010 = 13;
    public const int ATTR_1100 = 14;
    public const int ATTR_1010 = 15;
    public const int ATTR_0110 = 16;
}
