namespace KelvApp;

public sealed partial class CardScene
{
    int add_blooming = 0;
    readonly List<int> selectPanelIDs_ = [];

    void BindSkillRoad() { }

    void BindBlooming() { }

    void InitSkillRoad() { }

    void InitBlooming() { }

    (int Melody, int Rhythm, int Harmony) SkillRoadChosenGain() => (0, 0, 0);

    int SkillRoadChosenLevels() => 0;

    void SkillRoadPanelClick() { }

    void UpdateDisplayUseNum() { }

    IEnumerator SkillRoadPanelInfoOpen() => NotBuilt.Show(this, "SkillRoadPanelInfo");

    void SkillRoadPanelClear(bool playSe) { }

    IEnumerator SkillRoadPanelOpen() => NotBuilt.Show(this, "SkillRoad");

    IEnumerator BloomingRun() => NotBuilt.Show(this, "Blooming");
}
