namespace KelvApp;

// Floating lines that name what a skill raised, over a member or the middle of the stage, and the icon of a live
// skill.
public partial class Battle
{
    /// <summary>Where a line that belongs to no member stands on the stage, in metres.</summary>
    static readonly Vector3 SkillFactorMiddle = new(0, 1, 0.2f);

    /// <summary>How far above a member's feet its line stands, in metres.</summary>
    static readonly Vector3 SkillFactorRise = new(0, 1, 0);

    public Template r_SkillFactorTextBaseObj = Templates.Get(Parts + "SkillFactorText");

    public void CreateSkillFactorText(int index, string text) => CreateSkillFactorText(m_CharaObj[index], text);

    public void CreateSkillFactorText(SpineChara chara, string text) =>
        CreateSkillFactorText(chara.WorldPosition + SkillFactorRise, text);

    public void CreateSkillFactorText(string text) => CreateSkillFactorText(SkillFactorMiddle, text);

    void CreateSkillFactorText(Vector3 worldPos, string text)
    {
        var obj = r_SkillFactorTextBaseObj.Instantiate(m_SkillFactorRect);
        var screen = m_3DCamera.WorldToScreen(worldPos).AsVector2();
        obj.AnchoredPosition = m_UICamera.ScreenToLocal(m_SkillFactorRect, screen) ?? Vector2.Zero;
        obj.Get<Text>("Text").Value = text;
        var anim = obj.Get<Animator>();
        anim.Play("Play");
        m_Effect.Add(new AnimationObject(obj, anim, DamageLife));
    }

    /// <summary>The lines one after another, a second of battle time apart, after the skill's sound.</summary>
    public IEnumerator SkillFactorPlay(List<string> texts)
    {
        if (texts.Count == 0)
            yield break;
        PlaySe(Sound.Se.SKILL);
        for (int i = 0; i < texts.Count; i++)
        {
            if (i > 0)
                yield return WaitForSeconds(1, true);
            CreateSkillFactorText(texts[i]);
        }
    }

    /// <summary>Puts a live skill's icon into an image; a skill without a row leaves the image as it is.</summary>
    public void RequestActiveSkillIcon(int skillId, RawImage image)
    {
        if (m_MasterData.mActiveSkill.Get(skillId) is { } skill)
            LoadAddressableSkillIconID(m_SvrAssetMgr!, image, skill.icon);
    }
}
