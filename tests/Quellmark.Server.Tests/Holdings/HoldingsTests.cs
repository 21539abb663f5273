/*
 * Checks what an account holds and how it changes: energy over time, levels, demons, goods and
 * equipment. Most tests prepare a new player, change the account through Grant, Edit or SetEnergy,
 * and read the result back. The last test needs no account: it rolls pieces straight from the
 * world tables and checks the rows built for the client.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Tests.Holdings;

public sealed class HoldingsTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Energy is set four minutes after the start. 59 seconds reach 4:59 and add nothing, 60 reach
    /// the 5:00 mark and give 11, and 660 reach 15:00, the third mark, and give 13. A day stops at
    /// the cap of 60, while 75, already above it, is neither raised nor cut.
    /// </summary>
    [Theory]
    [InlineData(10, 59, 10)]
    [InlineData(10, 60, 11)]
    [InlineData(10, 660, 13)]
    [InlineData(10, 86_400, 60)]
    [InlineData(75, 86_400, 75)]
    public void Energy_grows_on_five_minute_marks_up_to_the_cap(int atFourPast, int secondsLater, int expected)
    {
        var player = _backend.Prepare();
        _backend.Clock.Advance(TimeSpan.FromMinutes(4));
        player.SetEnergy(atFourPast);
        _backend.Clock.Advance(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(expected, player.UserData.current_energy);
    }

    [Theory]
    [InlineData(65, 1)]
    [InlineData(66, 2)]
    [InlineData(170, 3)]
    [InlineData(1_000_000_000, 100)]
    public void Experience_raises_levels_and_each_pays(long experience, int level)
    {
        var player = _backend.Prepare();
        var receipt = player.Grant(new Reward { Experience = experience });

        // Level 1 makes an empty range, so no level-up is expected; level 3 expects rows 2 and 3,
        // with 90 + 30 = 120 magatamas and 40 + 60 = 100 energy. The largest grant stops at level
        // 100.
        Assert.Equal(Enumerable.Range(2, level - 1), receipt.LevelUps.Select(row => row.level));
        Assert.Equal((90 + 10 * level, 40 + 20 * level), (player.UserData.magatamas, player.UserData.current_energy));
    }

    [Theory]
    [InlineData(6, 4, 40)]
    [InlineData(1001, 5, 2500)]
    public void Duplicate_demons_raise_the_ultimate_and_then_become_black_essence(int demon, int ultimate, int blackEssence)
    {
        var player = _backend.Prepare();
        for (var copy = 0; copy < 6; copy++)
        {
            player.Grant(new Reward { Demon = demon });
        }

        Assert.Equal(
            (ultimate, blackEssence), (player.Get<DemonRoster>().Demon(demon).UltimateLevel, player.Count(Goods.BlackEssence)));
    }

    /// <summary>A purse that is short answers the reason that the game's tables of refusals know it by.</summary>
    [Theory]
    [InlineData(Goods.Magatamas, 0, StoreRefusals.NotEnoughMagatamas)]
    [InlineData(Goods.Mons, 0, StoreRefusals.NotEnoughMons)]
    [InlineData(Goods.AltarTicket, AltarTicketKinds.Normal, StoreRefusals.NotEnoughTickets)]
    [InlineData(Goods.AltarTicket, AltarTicketKinds.FiveStar, StoreRefusals.NotEnoughTickets)]
    public void A_short_purse_is_refused_with_the_reason_the_game_knows(Goods goods, int kind, string reason)
    {
        var player = _backend.Prepare();
        // Asking for one more than the account holds makes the purse short, whatever a new account
        // starts with.
        var refusal = Assert.Throws<Refusal>(() => player.Edit(account => account.Spend(goods, account.Count(goods, kind) + 1, kind)));

        Assert.Equal(reason, refusal.Message);
    }

    [Fact]
    public void Another_players_piece_is_refused_and_takes_the_whole_request_with_it()
    {
        var (player, other) = (_backend.Prepare(), _backend.Prepare());
        var foreign = other.Get<Inventory>().Pieces[0].Id;
        // The dump is taken once both accounts exist. The spend and the grant come before the
        // foreign piece is looked up, so equal dumps prove that neither was kept.
        var stored = _backend.Server.Dump();

        Assert.Throws<Refusal>(() => player.Edit(account =>
        {
            account.Spend(Goods.Mons, 100);
            account.Grant(new Reward { Gem = 1 });
            account.Get<Inventory>().Piece(foreign);
        }));
        Assert.Equal(stored, _backend.Server.Dump());
    }

    [Fact]
    public void Every_piece_of_every_set_is_a_row_that_the_client_can_build()
    {
        var random = new Random(1);
        var world = WorldTables.Shared;
        var bases = world.Sets.Keys.SelectMany(PieceBase.AllOf);
        foreach (var (baseId, tier) in bases.SelectMany(_ => world.Items.Tiers, (id, tier) => (id, tier)))
        {
            // Each base is rolled in each tier and lifted to that tier's top level, so its stats
            // are held against MaxStats at their highest; the fixed seed repeats the rolls.
            var piece = new PieceOrder { Base = baseId, Tier = tier.Id }.Roll(1, random) with { Level = tier.MaxLevel };
            var row = piece.ToWire();
            var (min, max) = EquipmentStats.FactorRange(row.equipment_set_id);
            var most = tier.MaxStats();

            Assert.InRange(row.potential, Math.Round(100 * min), Math.Round(100 * max));
            // Tier 1 has neither magic stat enabled, tiers 2 to 6 have the first, and tier 7 and
            // up have both.
            Assert.Equal([tier.Id >= 2, tier.Id >= 7], row.magic_main_stats.Select(stat => stat.is_enable));
            Assert.All(row.magic_main_stats, stat => Assert.Equal(stat.magic_main_stat_id >= 6 ? 2 : 1, stat.children.Count));
            if (row.equipment_type_name == "Weapon")
            {
                Assert.Contains(Assert.Single(row.fullcounter).id, piece.Set.Counters);
                Assert.InRange(Assert.Single(row.equipment_strength_children).child_stat_quantity, 1, most.strength);
            }
            else
            {
                Assert.InRange(Assert.Single(row.equipment_defense_children).child_stat_quantity, 1, most.defense);
                Assert.InRange(Assert.Single(row.equipment_vitality_children).child_stat_quantity, 1, most.vitality);
            }
        }
    }
}
