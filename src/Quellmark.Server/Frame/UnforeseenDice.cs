using System.Security.Cryptography;

namespace Quellmark.Server;

/// <summary>
/// The dice of a server that was given no seed: every roll comes from the system's cryptographic source, so no number
/// the server tells (a run's seed, a reroll, a summon) says anything of the rolls after it. Seeded dice follow a
/// recurrence that the seeds of a few dozen run starts lay bare, and a client that knew the next roll could spend a cheap
/// request or two until the next summon or run was the one it wanted. Requests running at once share them.
/// </summary>
internal sealed class UnforeseenDice : Random
{
    /// <summary>The bits of a double's fraction, and of a float's.</summary>
    private const int DoubleBits = 53, SingleBits = 24;

    /// <summary>The source is asked for this many bytes at a time: a roll of its own cost twenty times as much.</summary>
    private const int PoolBytes = 4096;

    private readonly Lock _turn = new();
    private readonly byte[] _pool = new byte[PoolBytes];
    private int _used = PoolBytes;

    public override int Next() => (int)NextInt64(0, int.MaxValue);

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)NextInt64(0, maxValue);
    }

    public override int Next(int minValue, int maxValue) => (int)NextInt64(minValue, maxValue);

    public override long NextInt64() => NextInt64(0, long.MaxValue);

    public override long NextInt64(long maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return NextInt64(0, maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (ulong)(maxValue - minValue);
        if (range <= 1)
        {
            return minValue;
        }

        // Draws that fall in the last, partial run of the range are drawn again, so that every value is as likely.
        var limit = ulong.MaxValue - (ulong.MaxValue % range);
        ulong draw;
        do
        {
            draw = Draw();
        }
        while (draw >= limit);

        return (long)((ulong)minValue + (draw % range));
    }

    public override double NextDouble() => (Draw() >> (64 - DoubleBits)) * (1.0 / (1UL << DoubleBits));

    public override float NextSingle() => (Draw() >> (64 - SingleBits)) * (1f / (1 << SingleBits));

    public override void NextBytes(byte[] buffer) => RandomNumberGenerator.Fill(buffer);

    public override void NextBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    protected override double Sample() => NextDouble();

    private ulong Draw()
    {
        lock (_turn)
        {
            if (_used == PoolBytes)
            {
                RandomNumberGenerator.Fill(_pool);
                _used = 0;
            }

            var draw = BitConverter.ToUInt64(_pool, _used);
            _used += sizeof(ulong);
            return draw;
        }
    }
}
