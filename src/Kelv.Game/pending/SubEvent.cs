/*
 * Links to its StorySubEvent parent; GetTime and LoadAddressableBalloonFace throw
 * NotSupportedException on every call.
 */
namespace KelvApp;

// PENDING
public sealed class SubEvent
{
    public StorySubEvent parent_;

    public float GetTime(float val = 1, bool skipable = true) => throw new NotSupportedException();

    public void LoadAddressableBalloonFace(int faceId, SvrAssetManager.D_TextureLoader loader) => throw new NotSupportedException();
}
