/*
 * Passes each roll to one seeded generator under one lock, since System.Random is not thread-safe
 * and simultaneous rolls could corrupt its state. GameServer makes one when its options carry a
 * seed. Rolls repeat only if callers ask in the same order: among simultaneous requests, whichever
 * takes the lock first gets the next number.
 */
namespace Quellmark.Server;

/// <summary>
/// Seeded dice that requests running at once may share: each roll is drawn whole, so a test that sends its requests one
/// after another sees the same rolls on every store.
/// </summary>
internal sealed class SharedRandom(int seed) : Random
{
    /// <summary>
    /// Holds the sequence that the seed fixes; the base class's own state is not seeded.
    /// </summary>
    private readonly Random _dice = new(seed);
    private readonly Lock _turn = new();

    public override int Next()
    {
        lock (_turn)
        {
            return _dice.Next();
        }
    }

    public override int Next(int maxValue)
    {
        lock (_turn)
        {
            return _dice.Next(maxValue);
        }
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (_turn)
        {
            return _dice.Next(minValue, maxValue);
        }
    }

    public override long NextInt64()
    {
        lock (_turn)
        {
            return _dice.NextInt64();
        }
    }

    public override long NextInt64(long maxValue)
    {
        lock (_turn)
        {
            return _dice.NextInt64(maxValue);
        }
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (_turn)
        {
            return _dice.NextInt64(minValue, maxValue);
        }
    }

    public override double NextDouble()
    {
        lock (_turn)
        {
            return _dice.NextDouble();
        }
    }

    public override float NextSingle()
    {
        lock (_turn)
        {
            return _dice.NextSingle();
        }
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (_turn)
        {
            _dice.NextBytes(buffer);
        }
    }

    public override void NextBytes(Span<byte> buffer)
    {
        // Held for the whole buffer, so another request's roll cannot fall between two of its
        // bytes.
        lock (_turn)
        {
            _dice.NextBytes(buffer);
        }
    }

    /// <summary>
    /// Takes no lock itself, as NextDouble already does.
    /// </summary>
    protected override double Sample() => NextDouble();
}
