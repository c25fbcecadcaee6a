namespace KelvApp;

public sealed partial class Mypage
{
    /// <summary>
    /// A debug panel over the objects of "UICanvas/safe_area/home/TopRight/wait" that tunes how long a new screen holds
    /// still and whether screens slide. The home screen does not make one.
    /// </summary>
    public sealed class WaitDebug
    {
        public const string Path = Home + "/TopRight/wait";
        const float StepMilliseconds = 100;

        public bool isConnectEffectOn { get; private set; }

        public WaitDebug(Node screen)
        {
            var wait = screen.Get(Path);
            var waitTime = wait.Get<Text>("waitDebug/waitTime");
            var crossText = wait.Get<Text>("Cross/Text");
            wait.Get<QRWCommonButton>("Up").SetOnClick(() => SetWait(ParallelScene.WaitDebugTime + StepMilliseconds));
            wait.Get<QRWCommonButton>("Down")
                .SetOnClick(() => SetWait(Math.Max(0, ParallelScene.WaitDebugTime - StepMilliseconds)));
            wait.Get<QRWCommonButton>("Cross")
                .SetOnClick(() =>
                {
                    ParallelScene.isCross = !ParallelScene.isCross;
                    crossText.Value = "CrossFade\n" + (ParallelScene.isCross ? "ON" : "OFF");
                });
            wait.Get<QRWCommonButton>("ConnectEffect").SetOnClick(() => isConnectEffectOn = true);

            void SetWait(float milliseconds)
            {
                ParallelScene.WaitDebugTime = milliseconds;
                waitTime.Value = $"{milliseconds / 1000}f";
            }
        }
    }
}
