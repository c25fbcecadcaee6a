/*
 * Sets up the player's channels and holds the helpers that the other parts of the class share.
 * Template builds the nodes with their audio sources, and OnCreate binds them by name into arrays
 * of channel controls, which everything else relies on. While the component lives, each late
 * update polls the queued downloads. Callers reach the one current instance through Get.
 */
namespace KelvApp;

/// <summary>Plays music, sound effects and voices by id. Volumes run from 0 to 100 and channels count from 0.</summary>
public sealed partial class Sound : Component
{
    public const int MAX_BGM_CHANNEL = 2;
    public const int MAX_SE_CHANNEL = 8;
    public const int MAX_VOICE_CHANNEL = 6;

    const float FullVolume = 100;

    /// <summary>Seconds before an intro starts, so that it and its loop are both scheduled before the device gets there.</summary>
    const float LoopLeadTime = 0.1f;

    /// <summary>
    /// Set by OnCreate and cleared by OnDestroy, so Get returns null before the first and after the
    /// second, although its type does not say so.
    /// </summary>
    static Sound? instance_;

    AudioSourceLoopCtrl[] bgmCtrl_;
    AudioSourceLoopCtrl[] seCtrl_;
    AudioSourceCtrl[] voiceCtrl_;

    public static Sound Get() => instance_!;

    [Template("Root/Sound")]
    static Node Template()
    {
        static Node Source(string name) => new Node(name).With<AudioSource>();
        static IEnumerable<int> UpTo(int count) => Enumerable.Range(1, count);

        // Music and effect channels get two sources each, music on one node and effects on two
        // child nodes; voices get one. The names count from 1 and must match those that OnCreate
        // asks for.
        return new Node("Sound")
            .Holding(UpTo(MAX_BGM_CHANNEL).Select(n => Source($"Bgm{n}").With<AudioSource>()))
            .Holding(UpTo(MAX_SE_CHANNEL).SelectMany(n => new[] { Source($"Se{n}_1"), Source($"Se{n}_2") }))
            .Holding(UpTo(MAX_VOICE_CHANNEL).Select(n => Source($"Voice{n}")))
            .With<Sound>();
    }

    public void Stop()
    {
        StopBgm();
        StopSe();
        StopVoice();
    }

    /// <summary>The ids that can be heard, one a line.</summary>
    public string PlayingSoundList() =>
        string.Join(
            '\n',
            bgmCtrl_
                .Concat(seCtrl_)
                .Where(channel => channel.IsPlaying)
                .Select(channel => channel.sound_id)
                .Concat(
                    voiceCtrl_
                        .Where(channel => channel.IsPlaying)
                        .Select(channel => channel.sound_id.Replace("sys_voice/", ""))
                )
        );

    protected override void OnCreate()
    {
        instance_ = this;
        // Names count from 1 but the arrays from 0, so Bgm1 becomes channel 0 and Voice6 channel
        // 5.
        bgmCtrl_ = Channels(MAX_BGM_CHANNEL, n => new AudioSourceLoopCtrl([.. Get($"Bgm{n}").AllBelow<AudioSource>()]));
        seCtrl_ = Channels(MAX_SE_CHANNEL, n => new AudioSourceLoopCtrl([
            Get<AudioSource>($"Se{n}_1"),
            Get<AudioSource>($"Se{n}_2"),
        ]));
        voiceCtrl_ = Channels(MAX_VOICE_CHANNEL, n => new AudioSourceCtrl(Get<AudioSource>($"Voice{n}")));
        // The filters are flattened into one list, so an index here is not a channel number.
        seEchoFilter_ = [.. seCtrl_.SelectMany(channel => channel.audioSourceArray).Select(source => source.Echo)];
        voiceEchoFilter_ = [.. voiceCtrl_.Select(channel => channel.audioSource.Echo)];

        static T[] Channels<T>(int count, Func<int, T> bind) => [.. Enumerable.Range(1, count).Select(bind)];
    }

    protected override void OnLateUpdate() => m_Reserve.Check();

    protected override void OnDestroy()
    {
        // A newer instance may have taken the place already, and must not be cleared by the older
        // one going away.
        if (instance_ == this)
            instance_ = null;
    }

    static IEnumerable<AudioSourceLoopCtrl> Holding(AudioSourceLoopCtrl[] channels, string id) =>
        channels.Where(channel => Holds(channel, id));

    /// <summary>
    /// An idle channel has the empty string as its id, so without the second test an empty id would
    /// match the idle channels.
    /// </summary>
    static bool Holds(AudioSourceLoopCtrl channel, string id) => channel.sound_id == id && id != "";

    static void Stop(IEnumerable<AudioSourceLoopCtrl> channels)
    {
        foreach (var channel in channels)
            channel.Stop();
    }

    static void SetVolume(IEnumerable<AudioSourceLoopCtrl> channels, float volume)
    {
        foreach (var channel in channels)
            channel.SetVolume(volume);
    }
}
