namespace KelvApp;

/// <summary>Says that the pass was bought; the words come with the template.</summary>
public sealed partial class MonthlyPassResultDialog : OverlayScreen
{
    public enum LScene
    {
        NONE = -1,
        OK = 0,
    }

    LScene scene = LScene.NONE;

    Animator anim => Get<Animator>("UICanvas/Move");
    Node Panel => Get("UICanvas/Move/monthlyPassResult");
    QRWCommonButton button => Panel.Get<QRWCommonButton>("btn_Close/button_036_normal");

    public override bool IsCommonUpdateDepth() => false;

    /// <summary>The callers pass no text of their own, and the template's stays.</summary>
    public void SetText(string text) { }

    public override void Release()
    {
        Sound.Get().StopVoice();
        base.Release();
    }

    public override IEnumerator Drive()
    {
        button.SetOnClick(() => scene = LScene.OK);
        scene = LScene.NONE;
        PlaySe(Sound.Se.OPEN);
        yield return UIHelper.WaitAnimation(anim, "In");
        yield return Wait.Until(() => Util.IsPressEscape() || scene == LScene.OK);
        PlaySe(Sound.Se.DECISION);
        yield return UIHelper.WaitAnimation(anim, "Out");
    }
}
