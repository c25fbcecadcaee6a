namespace KelvApp;

public sealed partial class Sound
{
    /// <summary>The loaded clips of one kind, counted by reference.</summary>
    sealed class AudioControl
    {
        /// <summary>A clip and the references to it.</summary>
        sealed class AudioCount(AudioClip clip)
        {
            public AudioClip audio => clip;
            public int count { get; set; }
        }

        readonly Dictionary<string, AudioCount> dict = [];

        public AudioClip? Find(string? id) => id is null ? null : dict.GetValueOrDefault(id)?.audio;

        public bool Has(string id) => dict.ContainsKey(id);

        public void Add(string id, AudioClip clip) => dict.TryAdd(id, new(clip) { count = 1 });

        /// <summary>Takes one more reference, and says whether the clip was there to take it.</summary>
        public bool Retain(string id) => dict.TryGetValue(id, out var entry) && ++entry.count > 0;

        public void Release(string id)
        {
            if (dict.TryGetValue(id, out var entry) && --entry.count <= 0)
                Remove(id);
        }

        public void Remove(string id)
        {
            if (dict.Remove(id, out var entry))
                Resources.Unload(entry.audio);
        }

        public void ReleaseAll() => dict.Keys.ToList().ForEach(Remove);
    }
}
