using KelvApp;

namespace Tolvane.KX.Random;

/// <summary>The xorshift128 generator. Without a seed it takes the time of day.</summary>
public sealed class XorShift128
{
    const int WarmUpDraws = 4;

    uint x_ = 123456789;
    uint y_ = 362436069;
    uint z_ = 521288629;
    uint w_;

    public XorShift128()
        : this((uint)Date.NowMillSecond()) { }

    public XorShift128(uint seed)
    {
        w_ = seed;
        for (int i = 0; i < WarmUpDraws; i++)
            Next();
    }

    public uint Next()
    {
        uint t = x_ ^ (x_ << 11);
        (x_, y_, z_) = (y_, z_, w_);
        return w_ ^= (w_ >> 19) ^ t ^ (t >> 8);
    }
}

/// <summary>The xorshift128+ generator. Without a seed it takes the time of day.</summary>
public sealed class XorShift128Plus
{
    const int WarmUpDraws = 2;

    (ulong, ulong) s_;

    public XorShift128Plus()
        : this((ulong)Date.NowMillSecond()) { }

    public XorShift128Plus(ulong seed)
    {
        s_ = (1, seed);
        for (int i = 0; i < WarmUpDraws; i++)
            Next();
    }

    public ulong Next()
    {
        var (a, b) = s_;
        a ^= a << 23;
        ulong mixed = a ^ b ^ (a >> 17) ^ (b >> 26);
        s_ = (b, mixed);
        return mixed + b;
    }
}
