/*
 * Paints the cape from the sea and hills forward to the path, cottage, lighthouse, fence and
 * plants. PathX gives the path's centre at a depth, and the path's fill, its paving stones, the
 * gap in the meadow and the lamp post take their place from it, so a change there moves them
 * together. The cliff's outline is shared too: Build closes it to fill the ground and gives part
 * of it to Fence.
 */
namespace Kelv.Content;

/// <summary>The cape, where a path leads over the grass to the lighthouse and its keeper's cottage.</summary>
static class Lighthouse
{
    public static void Build(Set set)
    {
        set.Sea();
        set.Hill(760, 330, 50, 0.66f);
        set.Hill(-20, 330, 84, 0.45f, houses: 110);
        set.Front(16000).At(-1500, -500).Yacht(StreetFurniture.Red);
        set.Gulls(700, 170);
        var ground = set.Level(0);
        Shape cliff = "M -1000,1000 C -400,1150 -100,1500 300,2600 L 1200,4400 L 4500,4400";
        ground.Fade(cliff + "M 4500,200 L -1000,200", new(0, 200), new(0, 1800), 0xFF4C9048, 0xFF84BE5A, 0xFFA8CE6C);
        for (var patch = 0; patch < 60; patch++)
            ground.Blot(
                set.Between(-300, 1100),
                set.Between(380, 1000),
                130,
                60,
                set.OneOf<SKColor>(0x40C8E07C, 0x30286848)
            );
        // Squaring t crowds the samples towards the viewer: t = 0.5 gives depth 1000, not 1800.
        // The "is var" test only names z, so the default is never taken.
        var path = Shape.Sample(60, t => float.Lerp(200, 3400, t * t) is var z ? new(PathX(z), z) : default);
        // The right edge is reversed so that the outline runs up one side and back down the other
        // without crossing itself.
        ground.Fill(path.Moved(-105, 0) + path.Moved(105, 0).Reversed(), 0xFFE6D4AC);
        for (var z = 230; z < 1700; z += 44)
            foreach (var offset in new[] { -58, 0, 58 })
                ground
                    .At(PathX(z) + offset + set.Between(-9, 9), z + set.Between(-6, 6), 1, set.Between(-12, 12))
                    .Fill(Shape.Box(-24, -16, 24, 16, 12), set.OneOf<SKColor>(0xFFF4ECDA, 0xFFD4C8B4, 0xFFE0D8C8));
        set.Front(3900).At(2900, 0, 1.7f).Tree();
        set.House(1750, 3500, 720, 330, StreetFurniture.Cream, Coast.Roofs[0]);
        set.Front(3400).At(1450, 0, 1.02f).Beacon();
        for (var x = 1750; x < 2900; x += 170)
            set.Front(3200).At(x, 0).Bush(set.Between(70, 120));
        Fence(set, cliff.Part(0, 0.85f));
        // Grass keeps 108 from the centre of a path 105 wide to each side; from depth 1000 on, the
        // second test also holds it to the landward side, x above 150 at depth 1500.
        set.Meadow(5200, 235, 1500, (x, z) => Math.Abs(x - PathX(z)) > 108 && (z < 1000 || x > z * 1.7f - 2400));
        set.LampPost(PathX(1300) + 190, 1300);
        set.Bench(-520, 850, StreetFurniture.Cream);
        foreach (var (x, z) in new[] { (640, 820), (520, 700), (490, 560), (-430, 520) })
            set.Front(z).At(x, 0).Bush(55, set.OneOf<SKColor>(0xFF9CACF0, 0xFFFFF4F0));
    }

    /// <summary>
    /// At depth 2000 this is 500 - 11 - 40, about 449.
    /// </summary>
    static float PathX(float z) => z * z / 8000 + MathF.Sin(z / 330) * 50 - 40;

    static void Fence(Set set, Shape line)
    {
        // Dividing by 29 puts the 30 posts at shares 0 to 1, so both ends get one.
        List<Vector2> posts = [.. Enumerable.Range(0, 30).Select(post => line.At(post / 29f))];
        foreach (var height in new[] { 40, 78 })
            (set.Screen with { Exposure = 0.8f }).Fill(
                new Shape([
                    .. posts.Select(post => set.Project(post.X, height, post.Y)),
                    .. posts.Select(post => set.Project(post.X, height + 8, post.Y)).Reverse(),
                ]),
                StreetFurniture.Cream
            );
        foreach (var post in posts)
            set.Front(post.Y).At(post.X, 0).Round("M -6,0 L 6,0 L 6,98 L 0,106 L -6,98", StreetFurniture.Cream);
    }
}
