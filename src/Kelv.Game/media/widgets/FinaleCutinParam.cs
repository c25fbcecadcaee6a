namespace KelvApp;

/// <summary>Set on a finale cut-in's template, to ask the battle for the transparent material.</summary>
public sealed class FinaleCutinParam : Component
{
    public bool m_TransparentShader;

    public bool GetTransparentShader() => m_TransparentShader;
}
