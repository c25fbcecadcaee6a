/*
 * Cross-fades the scene's background between two layers that take turns. A show command resets the
 * layer whose turn it is, swaps the two indices, brings that layer to the front and queues the
 * picture change on it; a delete or a move acts on the layer shown last. Update steps both layers
 * and lets the rear one give way to the front one's alpha. The wait that a script asks for runs on
 * its own clock, apart from the fades.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The background of the scene. A new one is built on the hidden layer and faded in over the old one.</summary>
    public sealed class StoryBackGroundManager(SubEvent scene)
    {
        const float FADE_TIME_DEFAULT = 0.5f;

        readonly BackgroundLayer[] layers =
        [
            new(scene.Get("BackCanvas/RectMask/BG1")),
            new(scene.Get("BackCanvas/RectMask/BG2")),
        ];
        /// <summary>
        /// Both indices start at 0 and part at the first show, which leaves latest at 0 and next at
        /// 1; the second leaves them at 1 and 0. From the first show on, the front layer and the
        /// latest one are the same.
        /// </summary>
        int nextUsableLayerIdx_;
        int latestLayerIdx_;
        float waitLeft;

        public int currnetBackGroundId { get; set; } = -1;
        public bool isCurrnetBackGroundMC { get; set; }

        /// <summary>The wait that the script asked for with a background is not over.</summary>
        public bool isWaitNow_ => waitLeft > 0;

        public static string GetCloudName(int timeOfDay, int season) => FileName.CloudName(timeOfDay, season);

        /// <summary>The layer the script last showed a background on; before the first, the first layer.</summary>
        BackgroundLayer Latest => layers[latestLayerIdx_];

        /// <summary>The layer in front of the one that the next background goes to.</summary>
        BackgroundLayer BeforeNextUsable => layers[1 - nextUsableLayerIdx_];

        public bool GetProc() => layers.Any(layer => layer.Queue.IsBusy);

        public bool ShouldWait() => isWaitNow_;

        public void Release()
        {
            foreach (var layer in layers)
                layer.Unset();
        }

        /// <param name="waitTime">In tenths of a second.</param>
        public void CommandDispBackGround(
            string? id,
            string? effect,
            string? brightness,
            int waitTime,
            float x,
            float y,
            bool isMC
        )
        {
            if (id is null)
                return;
            // A value of 15 waits 1.5 seconds. Zero leaves a wait already running as it is, and
            // the wait starts even when the effect turns out to be unknown.
            if (waitTime > 0)
                waitLeft = waitTime / 10f;
            var layer = layers[nextUsableLayerIdx_];
            // Done before the effect is read, so an unknown effect still resets this layer, while
            // the indices and the recorded id stay as they were.
            layer.Reset();
            if (PictureChange.Parse(effect, FADE_TIME_DEFAULT) is not { } change)
                return;

            (latestLayerIdx_, nextUsableLayerIdx_) = (nextUsableLayerIdx_, 1 - nextUsableLayerIdx_);
            var host = scene.parent_;
            layer.BringToFront(isMC, new(x, y), ScriptValue.PictureBrightness(brightness));
            // The season is read when the queued step runs, not when the command is given, so a
            // change of season while a flash rises still counts. An id that is not a number goes
            // to the layer all the same, but is recorded as -1.
            layer.Queue.Show(
                change,
                isMC
                    ? () => layer.SetMini(id, host.svrAssetManager_)
                    : () => layer.SetTalk(id, host.svrAssetManager_, host.conditionData_.nowSeasonID_)
            );
            (currnetBackGroundId, isCurrnetBackGroundMC) = id.AsInt() is { } number ? (number, isMC) : (-1, false);
        }

        public void CommandDelBackGround(string? effect)
        {
            if (PictureChange.Parse(effect, FADE_TIME_DEFAULT) is not { } change)
                return;
            var layer = Latest;
            // With neither time nor flash there is nothing to fade, so one step unsets the layer.
            if (change is { Seconds: 0, Flash: null })
                layer.Queue.Then(layer.Unset);
            else
                layer.Queue.Hide(change, layer.Unset, fadesUnderFlash: false, fading: layer.Whiten);
        }

        public void CommandMoveBackGround(float x, float y, float seconds) => Latest.Slide(new(x, y), seconds);

        public void Update()
        {
            float seconds = scene.GetTime();
            waitLeft = MathF.Max(0, waitLeft - seconds);
            // Both layers step first, so that the rear one is matched to the front one's state in
            // this frame.
            foreach (var layer in layers)
                layer.Update(seconds, scene.GetTime(skipable: false));
            var front = BeforeNextUsable;
            foreach (var layer in layers)
            {
                if (layer == front)
                    continue;
                if (front.IsShown)
                    layer.GiveWay(front.Alpha);
                if (front.Alpha >= 1)
                    layer.Withdraw();
            }
            // The recorded id changes with the command, but the portraits are given it only once
            // the front layer is opaque.
            if (front.Alpha >= 1)
                scene.charaManager_.SetBackGroundColor(currnetBackGroundId, isCurrnetBackGroundMC);
        }
    }
}
