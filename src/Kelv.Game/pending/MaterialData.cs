/*
 * Declares access to story list backgrounds; Get throws NotSupportedException, so callers obtain
 * no instance from it.
 */
namespace KelvApp;

// PENDING
public sealed class MaterialData
{
    public static MaterialData Get() => throw new NotSupportedException();

    public Texture? GetStoryListBack(int id) => throw new NotSupportedException();

    public void ReleaseStoryListBack(int id, int count) => throw new NotSupportedException();
}
