/*
 * Turns the viewer's state fields into the captions shown under m_Ui. The methods only read those
 * fields, so a caller changes the state first and then calls the matching method. A name turns red
 * when the selected index is also the loaded or playing one. UpdateText does more than write a
 * caption: it also replaces the talk background.
 */
namespace KelvApp;

public sealed partial class DebugSpine
{
    Text Label(string path) => m_Ui.Get<Text>(path);

    void Write(string button, string text) => SetLabel(m_Ui.Get(button), text);

    void UpdateSpineName()
    {
        if (m_SpineList.Count == 0)
            return;
        var entry = Selected;
        int number = m_SpineIndex + 1;
        // A member's number is chara * 10000 + costume padded to seven digits, so chara 12 in
        // costume 3 reads [0120003].
        string text =
            entry.m_Type == Type.MiniChara
                ? $"{number:000}/{m_SpineList.Count:000} : [{entry.m_Chara * 10000 + entry.m_Costume:0000000}]{entry.m_Name}"
                : $"{number:000}/{m_SpineList.Count:000} : {entry.m_Name}";
        Label("Spine/Name").Value = m_SpineIndex == m_LoadSpineIndex ? Red(text) : text;
    }

    void UpdateAnimationName()
    {
        // The names list is empty until a character is loaded, and the placeholder then stands in.
        string text =
            m_AnimationIndex < m_SpineAnimationNames.Count
                ? $"{m_AnimationIndex + 1:00}/{m_SpineAnimationNames.Count:00} : {m_SpineAnimationNames[m_AnimationIndex]}"
                : "Spineアニメーション名";
        Label("Animation/Name").Value = m_AnimationIndex == m_PlayAnimationIndex ? Red(text) : text;
    }

    void UpdateFaceName() =>
        Label("Face/Name").Value =
            $"{m_FaceIndex + 1:00}/{m_FaceName.Length:00} : {m_FaceName[m_FaceIndex].m_MotionName}";

    void UpdateBackName()
    {
        // The number counts from zero and the right side is the last index: black reads 00/01,
        // white 01/01.
        Label("BackGround/Name").Value = $"{(int)m_BackNumber:00}/{1:00} : {m_BackName[(int)m_BackNumber]}";
        m_BgImage.Color = m_BackNumber == BACKNAME.BLACK ? Color.Black : Color.White;
    }

    void UpdateLoop() => Write("LoopButton", "ループ:" + OnOff(m_AnimationLoop));

    void UpdateMouth() => Write("MouthButton", "口パク:" + OnOff(m_MouthAnimation));

    void UpdateEye() => Write("EyeButton", "目パチ:" + OnOff(m_EyeAnimation));

    void UpdatePause() => Write("PauseButton", m_AnimationPause ? "再開" : "一時停止");

    void UpdateBackGround() => Write("BackGroundButton", "背景:" + (m_BackGroundBW ? "白黒" : "画像"));

    void UpdateScale() => Label("Scale/Text").Value = "x" + m_SpineScale.ToString("F2");

    void UpdateText()
    {
        if (m_Pairs.Count == 0)
            return;
        var (id, row) = m_Pairs[m_Index];
        Label("BackNumber/Text").Value = $"({m_Index}/{m_Pairs.Count}) {id} : {row.name_}";
        // The previous background is cleared before the row's three layers are requested.
        m_SeparateBg.Clear();
        m_SeparateBg.LoadSky(m_SvrAssetMgr, m_Reserve, row.sky_);
        m_SeparateBg.LoadLiveTop(m_SvrAssetMgr, m_Reserve, row.top_);
        m_SeparateBg.LoadLiveBot(m_SvrAssetMgr, m_Reserve, row.bot_);
    }
}
