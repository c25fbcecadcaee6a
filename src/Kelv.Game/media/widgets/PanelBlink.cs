namespace KelvApp;

/// <summary>A panel that blinks in step with all others, whenever it was shown.</summary>
public sealed class PanelBlink : Component
{
    Animator BlinkAnim;
    RawImage BlinkImg;

    public void Init() => (BlinkAnim, BlinkImg) = (Get<Animator>(), Get<RawImage>());

    public void SetActive(bool bEnable)
    {
        Node.SetActive(bEnable);
        if (bEnable)
            BlinkAnim.Play("AlphaBlink", App.Time.Now);
    }

    protected override void OnCreate() => Init();
}
