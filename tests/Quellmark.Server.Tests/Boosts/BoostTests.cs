namespace Quellmark.Server.Tests.Boosts;

/// <summary>A boost bought for magatamas multiplies what campaign runs pay of its goods while it lasts.</summary>
public sealed class BoostTests : IDisposable
{
    private const string Buy = "buy_boost.php";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public BoostTests()
    {
        _player = _backend.Prepare(Prepared.EndOfActOne);
        _player.SetCount(Goods.Magatamas, 1000);
        _player.SetEnergy(999);
    }

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Each_boost_of_a_day_costs_more_and_adds_its_hours_to_what_is_left()
    {
        var first = _player.Post<BuyBoostModel>(Buy, new { id_boost = 1 });
        var second = _player.Post<BuyBoostModel>(Buy, new { id_boost = 1 });
        _player.Post<BuyBoostModel>(Buy, new { id_boost = 3 });

        Assert.Equal(1000 - 40 - 60 - 40, _player.Count(Goods.Magatamas));
        Assert.Equal((1, 2, 0), (first.buy_boost_mons_attemps, second.buy_boost_mons_attemps, second.buy_boost_essence_attemps));
        Assert.Equal(4 * 3600, second.user_data.bonus_mons_remaining_seconds);
        Assert.Equal(2 * 3600, _player.UserData.bonus_exp_remaining_seconds);
        Assert.Equal(0, _player.UserData.bonus_essence_remaining_seconds);

        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var login = _player.Login();
        Assert.Equal((0, 0f), (login.buy_boost_mons_attemps, login.bonus_mons_remaining_seconds));
        Assert.Equal([40, 60, 80, 100, 120], login.buy_boost_price_list.Select(row => row.boost_mons_price));
    }

    [Fact]
    public void A_boost_pays_half_as_much_again_of_its_goods_and_none_of_the_others_until_it_runs_out()
    {
        var plain = Earned(() => _player.Play(9));
        _player.Post<BuyBoostModel>(Buy, new { id_boost = 1 });
        var boosted = Earned(() => _player.Play(9));
        _backend.Clock.Advance(TimeSpan.FromHours(2.1));
        var after = Earned(() => _player.Play(9));

        Assert.Equal((long)Math.Round(plain.Mons * 1.5), boosted.Mons);
        Assert.Equal(plain.Essence, boosted.Essence);
        Assert.Equal(plain, after);
    }

    [Fact]
    public void A_sixth_boost_of_a_kind_in_a_day_and_an_unknown_boost_are_refused()
    {
        for (var n = 0; n < 5; n++)
        {
            _player.Post<BuyBoostModel>(Buy, new { id_boost = 2 });
        }

        Assert.Contains("no more today", _player.Refused(Buy, new { id_boost = 2 }));
        Assert.Contains("no such boost", _player.Refused(Buy, new { id_boost = 4 }));
        _player.SetCount(Goods.Magatamas, 10);
        Assert.Contains("not enough", _player.Refused(Buy, new { id_boost = 1 }));
    }

    private (long Mons, long Essence) Earned(Action run)
    {
        var (mons, essence) = (_player.Count(Goods.Mons), _player.Count(Goods.Essence));
        run();
        return (_player.Count(Goods.Mons) - mons, _player.Count(Goods.Essence) - essence);
    }
}
