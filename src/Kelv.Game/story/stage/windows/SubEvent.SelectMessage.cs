/*
 * Passes one text, alignment or default colour on to the TextMessages below a choice's button, so
 * that its looks stay alike; they are gathered once, on construction, so one added below the
 * button later is not reached.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The text of a choice's button, once for each of the button's looks.</summary>
    sealed class SelectMessage(Node button)
    {
        readonly List<TextMessage> textMessages_ = [.. button.AllBelow<TextMessage>()];

        public void SetText(string text)
        {
            Util.Tr($"SelectMessage#SetText count={textMessages_.Count}");
            foreach (var message in textMessages_)
            {
                Util.Tr($"SelectMessage#SetText text={text}");
                message.SetText(text);
            }
        }

        public void SetCardinalType(TextMessage.CardinalType type) =>
            textMessages_.ForEach(message => message.SetCardinalType(type));

        public void SetDefaultColor(Color text, Color outline) =>
            textMessages_.ForEach(message => message.SetDefaultColor(text, outline));
    }
}
