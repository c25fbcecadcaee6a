namespace Kelv.Content;

/// <summary>The rows of the item table that derived tables hand out or ask for.</summary>
static class Items
{
    public const int EasyEtudes = 2001;
    public const int MiddleEtudes = 2002;
    public const int Pencil = 3201;
    public const int Cookie = 7001;
    public const int Medal = 8001;
    public const int RainbowBud = 9001;
    public const int MemberBudIcon = 9002;

    public static int Note(int attribute) => 3000 + attribute;

    /// <summary>The four practice tools in turn, starting with the pencil.</summary>
    public static int Tool(int turn) => Pencil + turn % 4;

    public static int BudOf(Person member) => 9100 + member.Id;
}
