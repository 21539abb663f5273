using System.Security.Cryptography;

namespace Quellmark.Server;

/// <summary>
/// The dice of a server that was given no seed: every roll comes from the system's cryptographic source, so no number
/// the server tells (a run's seed, a reroll, a summon) says anything of the rolls after it. Seeded dice follow a
/// recurrence that the seeds of a few dozen run starts lay bare, and a client that knew the next roll could spend a cheap
/// request or two until the next summon or run was the one it wanted.
/// </summary>
internal sealed class UnforeseenDice : Random
{
    /// <summary>The bits of a double's fraction, and of a float's.</summary>
    private const int DoubleBits = 53, SingleBits = 24;

    public override int Next() => RandomNumberGenerator.GetInt32(int.MaxValue);

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return maxValue <= 1 ? 0 : RandomNumberGenerator.GetInt32(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        return maxValue - (long)minValue <= 1 ? minValue : RandomNumberGenerator.GetInt32(minValue, maxValue);
    }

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

    private static ulong Draw()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        RandomNumberGenerator.Fill(bytes);
        return BitConverter.ToUInt64(bytes);
    }
}
