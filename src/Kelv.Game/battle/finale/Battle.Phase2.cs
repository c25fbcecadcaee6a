namespace KelvApp;

public sealed partial class Battle
{
    public bool m_Phase2Update;
    public Phase2Exec m_Phase2Exec;

    /// <summary>The finale is not played yet; the battle goes straight on to its result.</summary>
    public IEnumerator Phase2Step()
    {
        NotBuilt.Skip("Phase2");
        yield break;
    }

    public void Phase2Release() { }

    void Phase2LateUpdate() { }
}
