namespace KelvApp;

/// <summary>Asked every frame by a quest screen, with its own kind: true when the hub's slide bar wants another kind.</summary>
public delegate bool PressSlideBarFunc(QuestSelect.SlideBarExec kind);
