namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The picture of a performer in a concert scene. A flash covers only the picture's own shape.</summary>
    public sealed class StoryConcertWUManager
    {
        const float FADE_TIME_DEFAULT = 0.8f;

        readonly SubEvent scene_;
        readonly Image picture;
        readonly CommandBatch commands = new();
        readonly PictureQueue queue;
        readonly Fader fader;
        Vector2 pos_;
        Glide? move;

        public StoryConcertWUManager(SubEvent scene)
        {
            scene_ = scene;
            picture = scene.Get<Image>("CharaCanvas2/RectConWu/ConWu");
            fader = new(alpha => picture.Alpha = alpha);
            queue = new(fader, new Veil(picture.Get("Filter")));
        }

        public void CommandDisp(string? fileName, string? effect, string? position)
        {
            if (!string.IsNullOrEmpty(fileName) && PictureChange.Parse(effect, FADE_TIME_DEFAULT) is { } change)
                commands.Add(() => ExecDisp(fileName, change, ScriptValue.DownwardPoint(position)));
        }

        /// <param name="time">In seconds.</param>
        public void CommandMove(string? position, string? time) =>
            commands.Add(() => move = new(pos_, ScriptValue.DownwardPoint(position) + Vector2.UnitX, string.IsNullOrEmpty(time) ? 1 : ScriptValue.Float(time) ?? 0));

        public void CommandErase(string? effect)
        {
            if (PictureChange.Parse(effect, FADE_TIME_DEFAULT) is { } change)
                commands.Add(() => queue.Hide(change.Flash is null ? change : change with { Seconds = FADE_TIME_DEFAULT }, () => picture.Node.SetActive(false)));
        }

        public void Update()
        {
            commands.Update();
            queue.Update(scene_.GetTime());
            if (move is null || !picture.Node.ActiveSelf)
                return;
            picture.Node.AnchoredPosition = pos_ = move.Step(scene_.GetTime());
            move = move.HasArrived ? null : move;
        }

        void ExecDisp(string fileName, PictureChange change, Vector2 position)
        {
            (pos_, move) = (position, null);
            queue.Show(
                change,
                () =>
                {
                    picture.Sprite = scene_.parent_.svrAssetManager_.GetSprite(fileName);
                    picture.SetNativeSize();
                    picture.Node.At(position.X, position.Y).SetActive(true);
                    fader.Alpha = 0;
                }
            );
        }
    }
}
