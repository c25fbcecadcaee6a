namespace KelvApp;

// From a script's address to its tree.
public sealed partial class SubEvent
{
    /// <summary>Prepared script texts by address. The host empties it when a playback ends.</summary>
    public static Dictionary<string, string> m_CutStrDict { get; } = [];

    public IEnumerator LoadText(StoryData story)
    {
        if (story.isLoadedFlag_)
            yield break;
        story.scene_ = this;
        var assets = parent_.svrAssetManager_;
        if (story.fileName_ != "" && !m_CutStrDict.ContainsKey(story.fileName_))
        {
            assets.RequestBinary(story.fileName_);
            yield return Wait.While(() => assets.GetBinaryStatus(story.fileName_) == SeverAsset.Status.REQUEST);
        }
        tag_segment(story);
        story.SetLoadedFlag();
    }

    /// <summary>Reads the story's fetched script into its tags and starts to load the music that it plays.</summary>
    public void tag_segment(StoryData story)
    {
        string text = PreparedText(story);
        // An empty or missing file reads as nothing at all: not even the music that other stories registered is loaded.
        if (text == "")
            return;
        if (text.StartsWith(SubEvent.PreparedError, StringComparison.Ordinal))
        {
            ScriptError($"ERR:{text}\n");
            return;
        }
        long parseStart = Util.CurrentTimeMillis();
        story.tags_.AddRange(ScriptParser.Parse(text, story));
        Util.Tr($"tag_segment {story.fileName_}/{story.eventName_}   {Util.CurrentTimeMillis() - parseStart}ms");

        foreach (var node in story.tags_.SelectMany(tag => tag.child_))
            node.SearchLoadMaterial();
        foreach (int id in parent_.bgmIDList_)
        {
            if (MasterData.Get().mStoryMemorialBgmConstData.getElem(id) is { } music)
                Sound.Get().LoadBgm(m_SoundSvrAssetMgr, music.filename_);
        }
    }

    string PreparedText(StoryData story)
    {
        if (m_CutStrDict.TryGetValue(story.fileName_, out var prepared))
            return prepared;
        var bytes = parent_.svrAssetManager_.GetBinary(story.fileName_);
        if (bytes is null)
            ScriptError($"LOAD TEXT ERROR TAG_SEGMENT:{story.fileName_}/{story.eventName_}");
        string source = Util.BytesToUTF8(bytes);
        return source == "" ? "" : m_CutStrDict[story.fileName_] = SubEvent.Prepare(source);
    }
}
