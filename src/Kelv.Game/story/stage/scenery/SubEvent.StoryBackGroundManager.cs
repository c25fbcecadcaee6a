namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The background of the scene. A new one is built on the hidden layer and faded in over the old one.</summary>
    public sealed class StoryBackGroundManager(SubEvent scene)
    {
        const float FADE_TIME_DEFAULT = 0.5f;

        BackgroundLayer front = new(scene.Get("BackCanvas/RectMask/BG2"));
        BackgroundLayer back = new(scene.Get("BackCanvas/RectMask/BG1"));
        float waitLeft;

        public int currnetBackGroundId { get; set; } = -1;
        public bool isCurrnetBackGroundMC { get; set; }

        /// <summary>The wait that the script asked for with a background is not over.</summary>
        public bool isWaitNow_ => waitLeft > 0;

        public static string GetCloudName(int timeOfDay, int season) => FileName.CloudName(timeOfDay, season);

        public bool GetProc() => front.Queue.IsBusy || back.Queue.IsBusy;

        public bool ShouldWait() => isWaitNow_;

        public void Release()
        {
            front.Unset();
            back.Unset();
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
            if (waitTime > 0)
                waitLeft = waitTime / 10f;
            back.Reset();
            if (PictureChange.Parse(effect, FADE_TIME_DEFAULT) is not { } change)
                return;

            (front, back) = (back, front);
            var (layer, host) = (front, scene.parent_);
            layer.BringToFront(isMC, new(x, y), ScriptValue.PictureBrightness(brightness));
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
            if (change is { Seconds: 0, Flash: null })
                front.Queue.Then(front.Unset);
            else
                front.Queue.Hide(change, front.Unset, fadesUnderFlash: false, fading: front.Whiten);
        }

        public void CommandMoveBackGround(float x, float y, float seconds) => front.Slide(new(x, y), seconds);

        public void Update()
        {
            float seconds = scene.GetTime();
            waitLeft = MathF.Max(0, waitLeft - seconds);
            back.Update(seconds, scene.GetTime(skipable: false));
            front.Update(seconds, scene.GetTime(skipable: false));
            if (front.IsShown && back.IsShown)
                back.GiveWay(front.Alpha);
            if (front.Alpha >= 1)
                scene.charaManager_.SetBackGroundColor(currnetBackGroundId, isCurrnetBackGroundMC);
        }
    }
}
