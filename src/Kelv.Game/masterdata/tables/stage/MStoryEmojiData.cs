namespace KelvApp;

/// <summary>The button symbols that messages can show as pictures.</summary>
public sealed class MStoryEmojiData
{
    public sealed record One(int id_, string triggerText_, int indexID_, string spriteName_ = "fo_smbl");

    public OrderedDictionary<int, One> dict_ { get; } =
        new One[] { new(1, "Ｌ", 0), new(2, "Ｒ", 1), new(3, "△", 19), new(4, "□", 20) }.ToIdMap(one => one.id_);

    public static MStoryEmojiData Create() => new();

    public One? Get(string trigger) =>
        dict_.Values.FirstOrDefault(one => one.triggerText_ == trigger)
        ?? TableMaps.Missing<One>($"trigger = {trigger}", nameof(MStoryEmojiData));

    /// <summary>The message markup that draws the symbol; empty for an unknown one.</summary>
    public string GetExChangeString(string trigger) => Get(trigger) is { } one ? $"[外字]{one.indexID_}[/外字]" : "";
}
