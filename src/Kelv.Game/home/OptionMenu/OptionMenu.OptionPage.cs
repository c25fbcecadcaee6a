namespace KelvApp;

public sealed partial class OptionMenu
{
    /// <summary>One tab of the options. A tap is only noted; <see cref="Step"/> applies it.</summary>
    public abstract class OptionPage(Node m_Object)
    {
        /// <summary>A setting's row of buttons, whose places are the values that they stand for.</summary>
        protected sealed class ButtonNode(List<QRWCommonButton> m_State, int value)
        {
            public int Value { get; private set; } = value;
            public bool IsOn => Value == 1;

            public void Choose(int chosen) => SetButtonDisable(Value = chosen);

            public void SetButton(int index, SimpleFunc callback) => m_State[index].SetOnClick(callback);

            /// <summary>The chosen button is disabled, so that it stands marked and cannot be chosen again.</summary>
            public void SetButtonDisable(int num) => m_State.MarkChosen(num);
        }

        readonly List<ButtonNode> settings = [];
        (ButtonNode Setting, int Value)? pending;

        public Animator m_Anim => m_Window.Get<Animator>();
        public List<QRWCommonButton> m_Tab => ButtonsOf("tab_1");

        protected static UserData.Config Saved => User.config;
        protected Node m_Window => m_Object.Get("window_011");

        public void SetActive(bool isShown) => m_Object.SetActive(isShown);

        public void Apper() => m_Anim.Play("Appear");

        public void SetTabButton(int index, SimpleFunc callback) => m_Tab[index].SetOnClick(callback);

        public void Step()
        {
            if (pending is not var (setting, value))
                return;
            pending = null;
            setting.Choose(value);
            OnChanged(setting);
        }

        /// <summary>Shows the page's values on its controls.</summary>
        public virtual void InitState() => settings.ForEach(setting => setting.Choose(setting.Value));

        /// <summary>Copies the values that the device keeps.</summary>
        public virtual void Store(UserData.Config config) { }

        protected virtual void OnChanged(ButtonNode setting) { }

        protected ButtonNode Bind(string row, bool isOn) => Bind(row, isOn ? 1 : 0);

        protected ButtonNode Bind(string row, int value)
        {
            var buttons = ButtonsOf(row);
            var setting = new ButtonNode(buttons, value);
            foreach (int index in Enumerable.Range(0, buttons.Count))
            {
                setting.SetButton(index, () =>
                {
                    pending = (setting, index);
                    PlaySe(Sound.Se.CURSOR);
                });
            }
            settings.Add(setting);
            return setting;
        }

        /// <summary>A label as it stands.</summary>
        protected void Write(string path, string text) => m_Window.Get<Text>(path).Value = text;

        /// <summary>A row's explanation, whose "|" are line breaks.</summary>
        protected void WriteInfo(string path, string text) => Write(path, text.WithLineBreaks());

        protected List<QRWCommonButton> ButtonsOf(string row) => [.. m_Window.Get(row).AllBelow<QRWCommonButton>()];
    }
}
