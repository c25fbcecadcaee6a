/*
 * Checks the catalogue by writing the Bundles table with AssetIndex.Write and reading the bytes
 * back with Catalog.Read. Lookups by address and kind, and by label, are then compared with the
 * table. The last test alters the written JSON to see which inputs are refused and with which
 * exception. The table is static and shared, so a change to its entries or their order shifts the
 * expected results of all the tests.
 */
using System.Text;
using System.Text.Json;

namespace Kelv.Engine.Tests;

public class CatalogTests
{
    static readonly SpriteShape Framed = SpriteShape.Sliced(6);

    // Two bundles that both hold "hall/door" as a picture: the later one serves it.
    static readonly BundleEntry[] Bundles =
    [
        new(
            "early",
            "aaaa",
            10,
            ["hall"],
            [
                new("hall/door", AssetKind.Picture, "f1"),
                new("hall/door", AssetKind.Data, "f2"),
                new("hall/lamp", AssetKind.Picture, "f3", "atlas1", Framed),
            ]
        ),
        new(
            "late",
            "bbbb",
            20,
            ["hall", "stage"],
            [
                new("hall/door", AssetKind.Picture, "f4"),
                new("舞台/幕\uFFFD", AssetKind.Audio, "f1"),
                new("stage/bell", AssetKind.Audio, "f5", "atlas1"),
            ]
        ),
    ];

    [Fact]
    public void AnAddressIsFoundAsTheFirstKindItHas_FromTheLastBundleThatHoldsIt()
    {
        var catalog = Catalog.Read(AssetIndex.Write(Bundles));
        (string Address, AssetKind[] Kinds, string? Bundle, AssetEntry? Asset)[] cases =
        [
            ("hall/door", [AssetKind.Picture], "late", new("hall/door", AssetKind.Picture, "f4")),
            ("hall/door", [AssetKind.Data, AssetKind.Picture], "early", new("hall/door", AssetKind.Data, "f2")),
            ("hall/lamp", [AssetKind.Audio, AssetKind.Picture], "early", Bundles[0].Assets[2]),
            ("stage/bell", [AssetKind.Audio], "late", Bundles[1].Assets[2]),
            ("舞台/幕\uFFFD", [AssetKind.Audio], "late", Bundles[1].Assets[1]),
            ("舞台/幕\uD800", [AssetKind.Audio], null, null),
            ("hall/Door", [AssetKind.Picture], null, null),
            ("hall/doo", [AssetKind.Picture], null, null),
            ("stage/bell", [AssetKind.Picture, AssetKind.Data], null, null),
            ("", [AssetKind.Picture], null, null),
        ];
        foreach (var (address, kinds, bundle, asset) in cases)
        {
            var found = catalog.Find(address, kinds);
            // An address that is not found gives null for both bundle and asset, which matches the
            // pairs of nulls in the table.
            Assert.Equal((bundle, asset), (found?.Bundle.Name, found?.Asset));
            Assert.Equal(bundle is not null, catalog.Has(address, kinds));
        }
    }

    [Fact]
    public void AKeyBringsTheBundlesOfItsLabelOrOfItsAddress_AndTheirAddresses()
    {
        var catalog = Catalog.Read(AssetIndex.Write(Bundles));
        Assert.Equal(["early", "late"], catalog.BundlesOf("hall").Select(bundle => bundle.Name));
        // For an address the bundles come last first, so the one that serves it leads; for a label
        // they keep the catalogue's order.
        Assert.Equal(["late", "early"], catalog.BundlesOf("hall/door").Select(bundle => bundle.Name));
        Assert.Equal(["late"], catalog.BundlesOf("stage").Select(bundle => bundle.Name));
        Assert.Equal(20, catalog.BundlesOf("stage").Single().Size);
        Assert.Empty(catalog.BundlesOf("nothing"));
        Assert.Equal(["hall/door", "舞台/幕\uFFFD", "stage/bell"], catalog.AddressesOf("stage"));
        // "hall/door" stands in three entries over the two bundles but is listed once, at its
        // first place.
        Assert.Equal(["hall/door", "hall/lamp", "舞台/幕\uFFFD", "stage/bell"], catalog.AddressesOf("hall"));
    }

    [Fact]
    public void ACatalogueThatIsNotAListOfSafeBundlesIsRefused()
    {
        var written = Encoding.UTF8.GetString(AssetIndex.Write(Bundles));
        // In turn: a second value after the list, a list cut short, an empty entry, an object in
        // place of a list, a name leading out of its folder, and a misnamed property. The checks
        // below pick from these by index, so the order matters.
        string[] refused =
        [
            written + "[]",
            written[..^1],
            "[null]",
            "{}",
            written.Replace("\"early\"", "\"../early\""),
            written.Replace("\"file\":\"f1\"", "\"files\":\"f1\""),
        ];
        Assert.All(refused, json => Assert.ThrowsAny<Exception>(() => Catalog.Read(Encoding.UTF8.GetBytes(json))));
        // A JSON null reads as an empty catalogue, just as an empty list does.
        Assert.Empty(Catalog.Read("null"u8.ToArray()).BundlesOf("hall"));
        Assert.Empty(Catalog.Read("[]"u8.ToArray()).AddressesOf("hall"));
        // Well-formed JSON with an unacceptable name is invalid data, whereas text after the list
        // is already an error of the JSON itself.
        Assert.IsType<InvalidDataException>(Record.Exception(() => Catalog.Read(Encoding.UTF8.GetBytes(refused[4]))));
        Assert.IsAssignableFrom<JsonException>(
            Record.Exception(() => Catalog.Read(Encoding.UTF8.GetBytes(refused[0])))
        );
    }
}
