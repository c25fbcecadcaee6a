/*
 * Checks the bus scene of a draw: which bus comes, what each card pretends to be at first, who is
 * seated and where the roof lights sit. The bus is chosen by chance, so Ride repeats the same draw
 * thousands of times; rules that must hold are asserted for every ride and shares only within a
 * range. A ride clears the cards, adds them, decides the bus and then the chance-up, and is read
 * after that. The seat and light tests work on the nodes of a single scene instead.
 */
namespace KelvApp.Tests;

public class DrawGachaEffectTests : ScreenTest
{
    const int Rides = 4000;
    /// <summary>
    /// These are card ids and not rarities: card 3 has rarity 4, card 2 rarity 3 and card 1 rarity
    /// 1. What a ride shows is given in rarities.
    /// </summary>
    const int Ssr = 3;
    const int Sr = 2;
    const int N = 1;

    public DrawGachaEffectTests() =>
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id,sort_other,name\n1,1,0,灯里",
                ["csv/card"] =
                    "card_id,chara_id,rarity,attr,limit_over_type,name\n1,1,1,1,1,朝\n2,1,3,1,1,昼\n3,1,4,1,1,夜",
            }
        );

    /// <summary>The bus type and what each card first shows, over many rides of the same cards.</summary>
    static List<(DrawGachaEffect.EBusType Bus, int[] Shown)> Ride(params int[] cards)
    {
        // One scene serves all the rides, so InitGachaCards must run before each; without it the
        // cards of earlier rides would pile up.
        var bus = SubScene.Create<DrawGachaEffect>();
        List<(DrawGachaEffect.EBusType, int[])> rides = [];
        for (int i = 0; i < Rides; i++)
        {
            bus.InitGachaCards();
            foreach (int card in cards)
                bus.AddGachaCards(card);
            bus.DecideBusType();
            bus.DecideChanceUp();
            // The shown rarities are copied into a new array in the order the cards were added, so
            // the next ride cannot change them.
            rides.Add((bus.busType, [.. bus.GachaCards.Select(card => card.DummyRarity)]));
        }
        return rides;
    }

    static double Share(IEnumerable<bool> outcomes) => outcomes.Average(outcome => outcome ? 1.0 : 0.0);

    [Fact]
    public void AnSsrMostlyRidesTheSsrBusAndIsNeverShownAsSuchOnTheOthers()
    {
        var rides = Ride(Ssr, N, N);
        // Four standard deviations of 4000 rides: 0.029 for 70 %, 0.024 for 18 %.
        Assert.InRange(Share(rides.Select(ride => ride.Bus == DrawGachaEffect.EBusType.SSR)), 0.671, 0.729);
        Assert.InRange(Share(rides.Select(ride => ride.Bus == DrawGachaEffect.EBusType.SR)), 0.156, 0.204);
        Assert.All(rides.Where(ride => ride.Bus != DrawGachaEffect.EBusType.SSR), ride =>
            Assert.True(ride.Shown[0] < CardRarity.SSR)
        );
        // On the SSR bus the card that justifies it shows true.
        Assert.All(rides.Where(ride => ride.Bus == DrawGachaEffect.EBusType.SSR), ride =>
            Assert.Equal(4, ride.Shown[0])
        );
    }

    [Fact]
    public void OnAPlainBusNoSrOrSsrShowsAsSuchAndADrawWithoutThemAlwaysRidesIt()
    {
        // The shown values are joined into a string because arrays inside a tuple are compared by
        // reference and would never be equal.
        Assert.All(Ride(N, N), ride =>
            Assert.Equal((DrawGachaEffect.EBusType.NORMAL, "1 1"), (ride.Bus, string.Join(' ', ride.Shown)))
        );
        var plain = Ride(Ssr, Sr).Where(ride => ride.Bus == DrawGachaEffect.EBusType.NORMAL).ToList();
        // Assert.All passes on an empty list, so it must first be sure that some of the rides took
        // the plain bus.
        Assert.NotEmpty(plain);
        Assert.All(plain, ride => Assert.Equal([2, 2], ride.Shown));
    }

    [Fact]
    public void OnTheSrBusWithoutARealSrTheFirstSsrStandsInForIt()
    {
        var onSr = Ride(Ssr, Ssr).Where(ride => ride.Bus == DrawGachaEffect.EBusType.SR).ToList();
        Assert.NotEmpty(onSr);
        Assert.All(onSr, ride => Assert.Equal(3, ride.Shown[0]));
        // The second SSR need not show as an SR, because the first already accounts for the bus;
        // in some rides it must be seen as rarity 2.
        Assert.Contains(onSr, ride => ride.Shown[1] == 2);
    }

    [Fact]
    public void ADrawOfMoreThanThirtySeatsTheFirstThirtyAndHidesNoSeatOfThem()
    {
        var bus = SubScene.Create<DrawGachaEffect>();
        // The type with thirty seats gets 35 cards: the last five have no seat, and they must
        // neither fail nor empty one that is taken.
        bus.SetGachaType((int)DrawGachaEffect.GACHAS.GACHA30);
        for (int i = 0; i < 35; i++)
            bus.AddGachaCards(N);
        bus.SeatPassengers();
        var seats = Enumerable
            .Range(1, 30)
            .Select(n => bus.Node.Get($"BusCanvas/Bus/InitPos/MiniChara_{n}").ActiveSelf);
        Assert.All(seats, Assert.True);
    }

    // The roof lights ride on the shown bus layer at its own scale: two stand off their bones along the bus, and the
    // first and last keep to their bones' places on the bus as they move.
    [Fact]
    public void TheRoofLightsRideOnTheShownBusLayer()
    {
        var bus = SubScene.Create<DrawGachaEffect>();
        bus.AddGachaCards(1);
        // A single MoveNext runs the routine only to its first pause, which is enough to choose
        // the bus and place its lights.
        bus.Drive().MoveNext();
        var layer = bus.Node.Subtree().Single(node => node.Name.StartsWith("SpineBus") && node.ActiveSelf);
        var lights = new[] { "ef_sy_022", "ef_sy_023", "ef_sy_024" }.Select(name => layer.Get(name)).ToList();
        var bones = new[] { "putpos_ef_sy_022", "putpos_ef_sy_023", "putpos_ef_sy_024" }
            .Select(name => layer.Subtree().Single(node => node.Name == name))
            .ToList();
        Assert.All(lights, light => Assert.Equal(Vector3.One, light.LocalScale));
        Assert.Equal(bones[0].Position, lights[0].Position);
        // The second light stands 210 and the third 59 along the bus from its bone. Both are
        // measured in the layer's own space, so the bus's scale and place do not enter.
        Assert.Equal(210, lights[1].LocalPosition.X - layer.ToLocal(bones[1].Position).X, 2);
        Assert.Equal(59, lights[2].LocalPosition.X - layer.ToLocal(bones[2].Position).X, 2);

        lights.ForEach(light => light.SetActive(true));
        var placed = lights[1].LocalPosition;
        foreach (var bone in bones)
        {
            bone.Get<BoneNode>().Overrides = true;
            bone.LocalPosition += new Vector3(30, 12, 0);
        }
        // After the bones have moved, one step shows who follows: the third light gives up its
        // offset of 59 and sits on its bone, while the second stays where it was first placed.
        Step(1);
        Assert.Equal(bones[0].LocalPosition, lights[0].LocalPosition);
        Assert.Equal(bones[2].LocalPosition, lights[2].LocalPosition);
        Assert.Equal(placed, lights[1].LocalPosition);
    }
}
