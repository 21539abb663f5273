/*
 * Checks a timed boost by playing dungeon 9 three times with one player: before the boost, during
 * it and after it has run out. Earned turns each run into the mons and essence it added, so the
 * three results can be compared directly. The order matters, since the plain run is the measure
 * for the other two.
 */
using Quellmark.Server.Boosts;

namespace Quellmark.Server.Tests.Boosts;

/// <summary>A timed boost, as a gift set gives it, multiplies what campaign runs pay of its goods while it lasts.</summary>
public sealed class BoostTests : IDisposable
{
    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public BoostTests()
    {
        _player = _backend.Prepare(Prepared.EndOfActOne);
        // Set once here, and it has to last for the three runs of the test.
        _player.SetEnergy(999);
    }

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_boost_pays_half_as_much_again_of_its_goods_and_none_of_the_others_until_it_runs_out()
    {
        var plain = Earned(() => _player.Play(9));
        _player.Edit(account => account.Get<BoostClock>().Add(Boost.Mons, 2, account.Now));
        Assert.Equal(2 * 3600, _player.UserData.bonus_mons_remaining_seconds);
        var boosted = Earned(() => _player.Play(9));
        // The boost was added for 2 hours, so moving the clock by 2.1 hours puts the third run
        // past its end.
        _backend.Clock.Advance(TimeSpan.FromHours(2.1));
        var after = Earned(() => _player.Play(9));

        Assert.Equal((long)Math.Round(plain.Mons * 1.5), boosted.Mons);
        Assert.Equal(plain.Essence, boosted.Essence);
        Assert.Equal(plain, after);
    }

    private (long Mons, long Essence) Earned(Action run)
    {
        // Balances are read before and after the run, so what the player already held does not
        // count.
        var (mons, essence) = (_player.Count(Goods.Mons), _player.Count(Goods.Essence));
        run();
        return (_player.Count(Goods.Mons) - mons, _player.Count(Goods.Essence) - essence);
    }
}
