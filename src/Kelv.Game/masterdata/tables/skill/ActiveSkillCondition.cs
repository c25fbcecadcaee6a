namespace KelvApp;

/// <summary>What the style condition of an active skill compares.</summary>
public static class ActiveSkillCondition
{
    public const int SCHOOL = 1;
    public const int INST = 2;
    public const int INST_TYPE = 3;
}
