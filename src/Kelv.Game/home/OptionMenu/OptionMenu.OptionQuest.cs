namespace KelvApp;

public sealed partial class OptionMenu
{
    /// <summary>The page for how battles and concerts are played.</summary>
    public sealed class OptionQuest : OptionPage
    {
        readonly ButtonNode cutin, autoSpeed, concertSkip, harmony;

        public OptionQuest(Node page)
            : base(page)
        {
            cutin = Bind("cut_in", Saved.cutin);
            autoSpeed = Bind("auto_speed", Saved.auto_speed_inheriting);
            concertSkip = Bind("concert", Saved.concert_skip);
            harmony = Bind("HMS", Saved.enable_harmony_make);
        }

        public override void Store(UserData.Config config)
        {
            config.cutin = cutin.Value;
            config.auto_speed_inheriting = autoSpeed.IsOn;
            config.concert_skip = concertSkip.IsOn;
            config.enable_harmony_make = harmony.IsOn;
        }
    }
}
