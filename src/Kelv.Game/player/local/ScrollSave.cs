namespace KelvApp;

/// <summary>How far each story list was scrolled, from 1 at the top to 0 at the bottom.</summary>
public sealed class ScrollSave
{
    public const int STORY_MAIN = 1;
    public const int STORY_CHARA = 2;
    public const int STORY_CARD = 3;

    const float Top = 1;

    public readonly OrderedDictionary<int, float> scr_ = [];

    public void setVal(int key, float position) => scr_[key] = position;

    public float getVal(int key) => scr_.GetValueOrDefault(key, Top);
}
