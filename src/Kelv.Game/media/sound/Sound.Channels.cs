namespace KelvApp;

public sealed partial class Sound
{
    /// <summary>A channel for music or an effect: one source for the sound or its intro, and one for its loop.</summary>
    sealed class AudioSourceLoopCtrl(AudioSource[] sources)
    {
        public AudioSource[] audioSourceArray => sources;

        /// <summary>Stays after the sound has ended by itself; only a stop clears it.</summary>
        public string sound_id { get; private set; } = "";

        public bool IsPlaying => sound_id != "" && (Intro.IsPlaying || Loop.IsPlaying);
        public float Position => Lasting.Position;

        AudioSource Intro => sources[0];
        AudioSource Loop => sources[1];
        AudioSource Lasting => Loop.Clip is null ? Intro : Loop;

        /// <returns>False when the sound was there already and only took the volume.</returns>
        public bool Play(string id, AudioClip clip, float volume, bool isLoop, bool alwaysPlay) =>
            Start(id, clip, volume, isLoop, null, alwaysPlay);

        /// <param name="time">On the audio clock.</param>
        /// <returns>False when the sound was there already and only took the volume.</returns>
        public bool PlayScheduled(string id, AudioClip clip, float volume, bool isLoop, double time, bool alwaysPlay) =>
            Start(id, clip, volume, isLoop, time, alwaysPlay);

        /// <summary>Plays the intro and, from the very next sample, its loop.</summary>
        public bool PlayLoop(string id, AudioClip intro, AudioClip? loop, float volume, double time, bool alwaysPlay)
        {
            SetVolume(volume);
            if (!alwaysPlay && sound_id == id)
                return false;
            PlayScheduled(id, intro, volume, isLoop: false, time, alwaysPlay: true);
            (Loop.Clip, Loop.Loop) = (loop, true);
            Loop.PlayAt(time + intro.Length);
            return true;
        }

        bool Start(string id, AudioClip clip, float volume, bool isLoop, double? time, bool alwaysPlay)
        {
            SetVolume(volume);
            if (!alwaysPlay && sound_id == id && Intro.Loop == isLoop)
                return false;
            Stop();
            (sound_id, Intro.Clip, Intro.Loop) = (id, clip, isLoop);
            if (time is { } start)
                Intro.PlayAt(start);
            else
                Intro.Play();
            return true;
        }

        public void SetVolume(float volume) => Intro.Volume = Loop.Volume = volume / FullVolume;

        public void Stop() => (sound_id, Intro.Clip, Loop.Clip) = ("", null, null);

        public void Pause()
        {
            Intro.Stop();
            Loop.Stop();
        }

        public void UnPause(float time)
        {
            Lasting.Play();
            Lasting.Position = MathF.Max(0, time);
        }
    }

    /// <summary>A channel for one voice at a time.</summary>
    internal sealed class AudioSourceCtrl(AudioSource source)
    {
        public AudioSource audioSource => source;
        public string sound_id { get; private set; } = "";
        public bool IsPlaying => sound_id != "" && source.IsPlaying;

        /// <summary>Seconds into the clip.</summary>
        public float Position => source.Position;

        public void Play(string id, AudioClip clip, float volume, bool isLoop) => Start(id, clip, volume, isLoop, null);

        /// <param name="time">On the audio clock.</param>
        public void PlayScheduled(string id, AudioClip clip, float volume, bool isLoop, double time) =>
            Start(id, clip, volume, isLoop, time);

        /// <summary>Keeps its place, where a stop rewinds.</summary>
        public void Pause() => source.Pause();

        public void Resume() => source.Resume();

        public void SetVolume(float volume) => source.Volume = volume / FullVolume;

        public void Stop() => (sound_id, source.Clip) = ("", null);

        void Start(string id, AudioClip clip, float volume, bool isLoop, double? time)
        {
            (sound_id, source.Clip, source.Loop) = (id, clip, isLoop);
            SetVolume(volume);
            if (time is { } start)
                source.PlayAt(start);
            else
                source.Play();
        }
    }
}
