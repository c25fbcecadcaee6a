namespace Kelv.Engine.Tests;

/// <summary>
/// A running engine with one canvas whose pictures, as under GL, keep their files and are drawn from copies in a fake
/// graphics' memory.
/// </summary>
public abstract class StreamedUiTest : UiTest
{
    protected StreamedUiTest()
    {
        Texture.KeepsFiles = true;
        Streamed = new StreamedTextures(Gpu);
    }

    private protected StreamedTexturesTests.FakeGpu Gpu { get; } = new();

    private protected StreamedTextures Streamed { get; }

    public override void Dispose()
    {
        Texture.KeepsFiles = false;
        Streamed.Dispose();
        base.Dispose();
    }

    /// <summary>A step, and its frame drawn as the presenter draws it.</summary>
    protected void DrawFrame()
    {
        Step();
        App.Record(Screen.Size, Streamed).Dispose();
    }
}
