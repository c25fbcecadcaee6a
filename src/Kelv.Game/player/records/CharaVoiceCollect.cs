namespace KelvApp;

/// <summary>A collected voice of a character.</summary>
public sealed class CharaVoiceCollect(bool isRead, bool isNew, int masterId)
{
    public bool read_ = isRead;
    public bool new_ = isNew;
    public int master_id = masterId;
}
