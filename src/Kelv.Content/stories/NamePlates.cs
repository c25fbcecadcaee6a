namespace Kelv.Content;

/// <summary>The talk window's name plates, in the order of their numbers.</summary>
static class NamePlates
{
    static readonly SKColor[] Colours =
    [
        new(0xB0, 0x8A, 0x4A), // gold
        new(0x3F, 0x7F, 0xD0), // navy
        new(0x60, 0x68, 0x7C), // gray
        new(0xF0, 0xB0, 0x30), // yellow
        new(0x8F, 0x70, 0xD0), // purple
        new(0xD0, 0x48, 0x50), // scarlet
        new(0xF2, 0x7D, 0xB0), // pink
        new(0x78, 0xB0, 0x50), // lime
        new(0x28, 0xA0, 0x90), // green
    ];

    public static int Nearest(SKColor colour) =>
        Colours.Index().MinBy(plate => Vector3.Distance(Point(plate.Item), Point(colour))).Index;

    static Vector3 Point(SKColor colour) => new(colour.Red, colour.Green, colour.Blue);
}
