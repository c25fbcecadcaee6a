namespace KelvApp;

public sealed partial class UserData
{
    public Tutorial.Step m_TutorialStep { get; set; }
}
