namespace Kelv.Engine.Tests;

/// <summary>A fresh engine for each test. A failure or defect that the test does not take from the list fails it.</summary>
public abstract class StageTest : IDisposable
{
    readonly Host host = Host.Virtual();

    protected StageTest()
    {
        App.Start(host);
        Diagnostics.Failed += OnFailure;
        Diagnostics.DefectFound += Problems.Add;
    }

    protected List<string> Problems { get; } = [];

    public virtual void Dispose()
    {
        App.Stop();
        host.Dispose();
        Diagnostics.Failed -= OnFailure;
        Diagnostics.DefectFound -= Problems.Add;
        Assert.Empty(Problems);
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            App.Step();
    }

    protected static Texture Solid(Color color)
    {
        var texture = new Texture(1, 1);
        texture.SetPixels([(byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), 255]);
        return texture;
    }

    /// <summary>Checks the drawn pixel at an offset from the screen's centre, y up.</summary>
    protected static void AssertPixel(Color expected, int x, int y, float tolerance = 0.02f)
    {
        using var shot = App.Screenshot();
        var actual = shot.GetPixel(Screen.Width / 2 + x, Screen.Height / 2 - y);
        var error = Vector3.Abs(new(actual.R - expected.R, actual.G - expected.G, actual.B - expected.B));
        Assert.True(
            error.LengthSquared() <= 3 * tolerance * tolerance,
            $"At ({x}, {y}): {actual}, expected {expected}."
        );
    }

    void OnFailure(Failure failure) => Problems.Add(failure.ToString());
}
