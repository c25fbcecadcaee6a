/*
 * Holds an EmoconType and an optional node as plain public state; Init, Set and End each throw
 * NotSupportedException when called.
 */
namespace KelvApp;

// PENDING
public sealed class StoryEmocon : Component
{
    public enum EmoconType { EMOCON_FLOWER }

    public EmoconType type_;
    public Node? activeEmocon_;

    public void Init(SubEvent? scene) => throw new NotSupportedException();

    public void Set(EmoconType type, Vector3 charaBasePos, bool loop) => throw new NotSupportedException();

    public void End() => throw new NotSupportedException();
}
