namespace KelvApp;

/// <summary>Which cards a skill acts on; the row's target_type holds the value to compare.</summary>
public static class SkillTarget
{
    public const int SELF = 0;
    public const int ALL = 1;
    public const int ATTR = 2;
    public const int SCHOOL = 3;
    public const int INST = 4;
}
