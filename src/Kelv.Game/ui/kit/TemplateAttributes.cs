namespace KelvApp;

/// <summary>A template that is named after its class and carries that class as the component of its root.</summary>
public abstract class OwnedTemplateAttribute(string folder) : TemplateAttribute("")
{
    public override string PathFor(Type owner) => folder + owner.Name;

    public override Node Finish(Node draft, Type owner) =>
        draft.Named(owner.Name).With((Component)Activator.CreateInstance(owner)!);
}

/// <summary>Marks the template of a screen or dialog.</summary>
public sealed class ScreenTemplateAttribute() : OwnedTemplateAttribute(Folder)
{
    public const string Folder = "Prefab/SubScene/";
}

/// <summary>Marks the template of the scene that its class controls.</summary>
public sealed class SceneTemplateAttribute() : OwnedTemplateAttribute("Scene/");
