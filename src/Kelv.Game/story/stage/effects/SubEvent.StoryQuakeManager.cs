/*
 * Shakes two nodes together by giving them the same random offset. The commands only set a target
 * strength and a duration in ramp; Update, called once a frame, moves the fader towards that
 * target, and the fader passes its value to Shake.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>Shakes the background and the portraits. Times are in tenths of a second; a negative one is ignored.</summary>
    public sealed class StoryQuakeManager
    {
        const float MAX_QUAKE_COORD = 6;

        readonly SubEvent scene_;
        readonly Node[] targetRectTransforms_;
        readonly Fader currentQuakeScale_;
        bool isQuakeEnable_;
        (float Strength, float Seconds) ramp;

        public StoryQuakeManager(SubEvent scene)
        {
            scene_ = scene;
            targetRectTransforms_ = [scene.Get("BackCanvas/RectMask"), scene.Get("CharaCanvas/QuakeTarget")];
            currentQuakeScale_ = new(Shake);
        }

        public void CommandQuakePlay(int toMaxTime)
        {
            if (toMaxTime >= 0)
                (isQuakeEnable_, currentQuakeScale_.Alpha, ramp) = (true, 0, (1, toMaxTime * 0.1f));
        }

        public void CommandQuakeStop(int toStopTime)
        {
            if (toStopTime >= 0)
                ramp = (0, toStopTime * 0.1f);
        }

        public void Update()
        {
            // When the fader reports that it is done, a target of 1 keeps the quake running, while
            // a target of 0 ends it.
            if (isQuakeEnable_ && currentQuakeScale_.Approach(ramp.Strength, scene_.GetTime(), ramp.Seconds))
                isQuakeEnable_ = ramp.Strength > 0;
        }

        void Shake(float share)
        {
            // At full strength the reach is 6, so each axis jumps by 4.8 to 6 units either way and
            // the height grows by 12 units, 6 for each edge.
            float reach = share * MAX_QUAKE_COORD;
            float Jolt() => Util.RandFloat(0.8f * reach, reach) * (Util.RandBool() ? -1 : 1);

            var (x, y) = (Jolt(), Jolt());
            // Enlarged, so that the shaken edges stay off the screen.
            foreach (var target in targetRectTransforms_)
                target.At(x, y).Scaled((2 * reach + Screen.Height) / Screen.Height);
        }
    }
}
