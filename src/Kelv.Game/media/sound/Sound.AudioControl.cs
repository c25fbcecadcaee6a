namespace KelvApp;

public sealed partial class Sound
{
    /// <summary>The loaded clips of one kind, counted by reference.</summary>
    sealed class AudioControl
    {
        readonly Dictionary<string, CountData<AudioClip>> dict = [];

        public AudioClip? Find(string? id) => id is null ? null : dict.GetValueOrDefault(id)?.data;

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
                Resources.Unload(entry.data);
        }

        public void ReleaseAll() => dict.Keys.ToList().ForEach(Remove);
    }
}
