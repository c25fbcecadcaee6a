namespace KelvApp;

/// <summary>A panel that blinks in step with all others, whenever it was shown.</summary>
public sealed class PanelBlink : Component
{
    public void SetActive(bool bEnable)
    {
        Node.SetActive(bEnable);
        if (bEnable)
            Get<Animator>().Play("AlphaBlink", App.Time.Now);
    }
}
