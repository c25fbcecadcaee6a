namespace KelvApp;

public sealed partial class CardScene
{
    static Node SkillRoadPanel() => Kit.Group("SkillRoad");

    static Node BloomingPanel() => Kit.Group("Blooming");
}
