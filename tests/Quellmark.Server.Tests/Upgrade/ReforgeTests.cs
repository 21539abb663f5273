/*
 * Tests the reforge, a reroll of one stat of a piece in two steps: a start pays and offers
 * options, and a finish names the option to keep, or 0 for the old value. Between the two the
 * account holds a pending reroll, which blocks other starts, is shown by get_reforge.php and
 * outlasts a restart. The tests drive both steps through the endpoints and compare the replies
 * with the account. Start and Armour are their common way in: one sends a start under a chosen
 * request id, the other finds a piece whose four stats can all be rerolled.
 */
using Quellmark.Server.Upgrade;

namespace Quellmark.Server.Tests.Upgrade;

public sealed class ReforgeTests : IDisposable
{
    /// <summary>
    /// How far a potential worked out from the factors on the wire may fall below the one that the
    /// row states.
    /// </summary>
    private const double WireSlack = 1e-3;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public ReforgeTests() => _player = _backend.Prepare(Prepared.Veteran);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_reforge_lists_a_price_and_factors_for_every_piece_and_a_row_for_every_set()
    {
        var reply = _player.Post<GetReforgeModel>("get_reforge.php");
        var pieces = _player.Get<Inventory>().Pieces;

        // Compared as sequences: the rows must come in the order of the inventory, not just cover
        // it. Ids are cast since the wire carries them as doubles.
        Assert.Equal(pieces.Select(it => (double)it.Id), reply.reforge_equipment_price_list.Select(row => row.id_equipment));
        Assert.Equal(pieces.Select(it => (double)it.Id), reply.equipment_inventory_factor_list.Select(row => row.id));
        // The sets' rows are expected in rising order of their ids.
        Assert.Equal(WorldTables.Shared.Sets.Keys.Order(), reply.equipment_set_factor_list.Select(row => row.id));
        Assert.All(reply.reforge_equipment_price_list, row => Assert.True(row.mons_price > 0 && row.magatamas_price > 0));
        // An id of 0 is how the reply says that no reroll waits.
        Assert.Equal(0, reply.last_equipment_unfinished_reforged.id_equipment);
    }

    [Fact]
    public void A_reroll_waits_for_its_choice_keeps_the_old_value_on_zero_and_then_holds_the_piece_to_its_slot()
    {
        var piece = Armour();
        // The price is read before the start, because starting a reroll raises it.
        var before = _player.Post<GetReforgeModel>("get_reforge.php").reforge_equipment_price_list.Single(row => row.id_equipment == piece.Id);
        var monsBefore = _player.Count(Goods.Mons);

        var start = Start(piece.Id, ReforgeRules.BaseLife, withMagatamas: false, "roll-1");
        // The same request id as the line before: it must return the first roll and not draw or
        // charge again.
        var repeat = Start(piece.Id, ReforgeRules.BaseLife, withMagatamas: false, "roll-1");

        // Exactly one price is gone after two sends.
        Assert.Equal(monsBefore - before.mons_price, _player.Count(Goods.Mons));
        // Without magatamas there is a single option, and its number is 1, since 0 is taken by the
        // old value.
        var option = Assert.Single(start.equipment_reforged_stat_possibility_list);
        Assert.Equal((ReforgeRules.BaseLife, (byte)1), (option.id_stat, option.possibility_slot));
        Assert.Equal(option.quantity, Assert.Single(repeat.equipment_reforged_stat_possibility_list).quantity);
        Assert.True(start.reforge_equipment_price.mons_price > before.mons_price);

        // The choice is the server's to keep, so that a new session finds it.
        var pending = _player.Post<GetReforgeModel>("get_reforge.php");
        Assert.Equal((piece.Id, ReforgeRules.BaseLife), (pending.last_equipment_unfinished_reforged.id_equipment, pending.last_equipment_unfinished_reforged.reforged_id_slot));
        Assert.Equal(option.quantity, Assert.Single(pending.last_equipment_unfinished_reforged_stat_possibility_list).quantity);

        // Choice 0 gives up the option that was paid for and keeps the old value.
        var finish = _player.Post<FinishReforgeEquipmentModel>("finish_reforge_equipment.php",
            new { id_equipment = piece.Id, id_slot = ReforgeRules.BaseLife, possibility_slot = 0 });
        Assert.Equal((piece.LifeFactor, ReforgeRules.BaseLife), (Piece(piece.Id).LifeFactor, finish.equipment.reforged_id_slot));
        // Keeping the old value still binds the piece: from here on only its life may be rerolled,
        // and a start on its defense is refused.
        Assert.Contains("only the reforged stat", _player.Refused("start_reforge_equipment.php",
            new { id_equipment = piece.Id, id_slot = ReforgeRules.BaseDefense, is_with_magatama = 0 }), StringComparison.Ordinal);
        Assert.Equal(0, _player.Post<GetReforgeModel>("get_reforge.php").last_equipment_unfinished_reforged.id_equipment);
    }

    /// <summary>
    /// Covers both base stats and both magic stats of an armour, with the first and the second
    /// option kept.
    /// </summary>
    [Theory]
    [InlineData(ReforgeRules.BaseDefense, 1)]
    [InlineData(ReforgeRules.BaseLife, 2)]
    [InlineData(ReforgeRules.FirstMagic, 1)]
    [InlineData(ReforgeRules.SecondMagic, 2)]
    public void A_kept_option_is_what_its_row_promised(byte slot, int keep)
    {
        var piece = Armour();
        // Plenty for the price, so that the start cannot fail on the purse.
        _player.SetCount(Goods.Magatamas, 10_000);
        var start = Start(piece.Id, slot, withMagatamas: true, $"roll-{slot}");
        Assert.Equal(ReforgeRules.MagatamaOptions, start.equipment_reforged_stat_possibility_list.Count);
        // Options are numbered from 1 on the wire and from 0 in the list: keep 2 reads index 1.
        var option = start.equipment_reforged_stat_possibility_list[keep - 1];

        var finish = _player.Post<FinishReforgeEquipmentModel>("finish_reforge_equipment.php",
            new { id_equipment = piece.Id, id_slot = slot, possibility_slot = keep });

        var row = finish.equipment;
        // The row lists the magic stats from the first magic slot on, so that slot is index 0. A
        // base slot has none, and the null also switches off the magic checks below.
        var magic = ReforgeRules.IsMagic(slot) ? row.magic_main_stats[slot - ReforgeRules.FirstMagic] : null;
        // Where the kept value stands depends on the stat: a base stat is the sum of its children,
        // a magic stat up to Strength has it in its only child that counts here, the first, and
        // the other magic stats carry it themselves.
        var kept = slot switch
        {
            ReforgeRules.BaseLife => row.equipment_vitality_children.Sum(child => child.child_stat_quantity),
            ReforgeRules.BaseDefense => row.equipment_defense_children.Sum(child => child.child_stat_quantity),
            _ => magic!.magic_main_stat_id <= EquipmentStats.Strength ? magic.children[0].child_stat_quantity : magic.quantity,
        };
        Assert.Equal((option.quantity, option.preview_potential), (kept, row.potential));
        if (magic is not null)
        {
            // An option names a magic stat by its id plus a shift, which has to come off before it
            // is compared with the id in the row.
            Assert.Equal(option.id_stat - ReforgeRules.MagicStatShift, magic.magic_main_stat_id);
            // Subtracting the slot from the second one reads the other magic stat; for the second
            // slot that is index 0. A reroll must not give a piece the same magic stat twice.
            Assert.NotEqual(row.magic_main_stats[ReforgeRules.SecondMagic - slot].magic_main_stat_id, magic.magic_main_stat_id);
        }

        var factors = finish.equipment_inventory_factor_list.Single(it => it.id == piece.Id);
        // 120 times the mean of the four factors, two base and two magic: four factors of 0.5 make
        // 120 × 2 / 4 = 60.
        var potential = 120 * ((double)factors.vitality_factor + factors.defense_factor + MagicFactors(factors, row).Sum()) / 4;
        // Floored, as the reforge floors its ranges; the slack is the wire's single precision.
        Assert.InRange(potential - row.potential, -WireSlack, 1);
    }

    [Fact]
    public void What_cannot_be_rerolled_is_refused_and_costs_nothing()
    {
        var armour = Armour();
        var weapon = _player.Get<Inventory>().Pieces.First(it => it.IsWeapon && it.Tier >= 7);
        // A piece of too low a tier for its second magic stat, which is the one that slot 5 asks
        // for.
        var sleeper = _player.Get<Inventory>().Pieces.First(it => it.Tier < EquipmentStats.TierOfMagicStat(1));
        // One mons short, for the case that pays in mons. The magatamas are ample, so the cases
        // that pay with them are refused for their own reasons.
        _player.SetCount(Goods.Mons, Reforging.PriceRow(armour).mons_price - 1);
        _player.SetCount(Goods.Magatamas, 10_000);

        (string Endpoint, object Fields, string Reason)[] cases =
        [
            ("start_reforge_equipment.php", new { id_equipment = armour.Id, id_slot = 1, is_with_magatama = 0 }, "not enough"),
            ("start_reforge_equipment.php", new { id_equipment = armour.Id, id_slot = 3, is_with_magatama = 1 }, "no such stat"),
            ("start_reforge_equipment.php", new { id_equipment = weapon.Id, id_slot = 2, is_with_magatama = 1 }, "no such stat"),
            ("start_reforge_equipment.php", new { id_equipment = armour.Id, id_slot = 6, is_with_magatama = 1 }, "no such stat"),
            ("start_reforge_equipment.php", new { id_equipment = sleeper.Id, id_slot = 5, is_with_magatama = 1 }, "asleep"),
            ("start_reforge_equipment.php", new { id_equipment = armour.Id, id_slot = 1, is_with_magatama = 2 }, "is_with_magatama"),
            ("start_reforge_equipment.php", new { id_equipment = 987_654_321d, id_slot = 1, is_with_magatama = 1 }, "not your piece"),
            ("finish_reforge_equipment.php", new { id_equipment = armour.Id, id_slot = 1, possibility_slot = 0 }, "no such reroll"),
        ];
        Assert.All(cases, it => Assert.Contains(it.Reason, _player.Refused(it.Endpoint, it.Fields), StringComparison.Ordinal));
        // No refused start may take magatamas or count as a reforge of the piece.
        Assert.Equal((10_000L, 0), (_player.Count(Goods.Magatamas), Piece(armour.Id).Reforges));

        // Succeeds although the mons are still one short of the price: a reroll for magatamas is
        // not held to it. From here on a choice waits on the armour's defense.
        Start(armour.Id, ReforgeRules.BaseDefense, withMagatamas: true, "roll");
        (string Endpoint, object Fields, string Reason)[] waiting =
        [
            ("start_reforge_equipment.php", new { id_equipment = weapon.Id, id_slot = 3, is_with_magatama = 1 }, "waits for its choice"),
            ("finish_reforge_equipment.php", new { id_equipment = armour.Id, id_slot = 2, possibility_slot = 3 }, "possibility_slot"),
            ("finish_reforge_equipment.php", new { id_equipment = armour.Id, id_slot = 1, possibility_slot = 1 }, "no such reroll"),
            ("finish_reforge_equipment.php", new { id_equipment = weapon.Id, id_slot = 2, possibility_slot = 1 }, "no such reroll"),
        ];
        // While a choice waits, even another piece cannot start a reroll, and a finish must name
        // the waiting piece, its slot and an option that was offered; the right piece with the
        // wrong slot is not enough.
        Assert.All(waiting, it => Assert.Contains(it.Reason, _player.Refused(it.Endpoint, it.Fields), StringComparison.Ordinal));
    }

    [Fact]
    public void A_piece_broken_while_its_reroll_waits_takes_the_choice_with_it()
    {
        // Not worn, because the forge refuses to break a piece that is.
        var piece = _player.Get<Inventory>().Pieces.First(it => it.IsWeapon && !_player.Get<Inventory>().IsWorn(it));
        Start(piece.Id, ReforgeRules.BaseStrength, withMagatamas: false, "roll");
        _backend.Send("break_forge.php", _player.Body(new BreakForgePostModel { id_equipment_list = [piece.Id] }));

        Assert.Equal(0, _player.Post<GetReforgeModel>("get_reforge.php").last_equipment_unfinished_reforged.id_equipment);
        // A new start on another piece goes through, so the lost choice no longer blocks the
        // account.
        Assert.Single(Start(Armour().Id, ReforgeRules.BaseLife, withMagatamas: false, "next").equipment_reforged_stat_possibility_list);
    }

    [Fact]
    public void A_pending_reroll_outlasts_a_restart_of_the_server()
    {
        // Both backends store in this folder, which is all that passes from the first server to
        // the second.
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            double piece;
            EquipmentReforgedStatPossibilityModel option;
            long user;
            // The block disposes the first backend before the second opens the same folder, as a
            // restart would.
            using (var first = new TestBackend(folder: folder))
            {
                var player = first.Prepare(Prepared.Veteran);
                piece = player.Get<Inventory>().Pieces.First(it => it.IsWeapon).Id;
                option = player.Post<StartReforgeEquipmentModel>("start_reforge_equipment.php",
                    new { id_equipment = piece, id_slot = 3, is_with_magatama = 0 }).equipment_reforged_stat_possibility_list[0];
                user = player.Id;
            }

            using var second = new TestBackend(folder: folder);
            // Read from the account by its id, without a login, so what is checked is what was
            // stored.
            var pending = second.Server.WithAccount(user, account => account.Get<PendingReforge>());
            Assert.Equal((piece, ReforgeRules.BaseStrength), ((double)pending.Piece, pending.Slot));
            // The account keeps the factor in finer units; dividing by the wire's unit and casting
            // to float repeats the step that made the option's value.
            Assert.Equal(option.factor, (float)(pending.Options[0].Factor / ReforgeRules.WireUnit));
        }
        finally
        {
            // The second backend is disposed at the end of the try block, so it has let go of its
            // files by the time the folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Gives one factor for each magic stat of the row, in the row's order. The factors' model has
    /// a field per stat rather than a list, so the stat's id chooses the field; ids outside 1 to 7
    /// read the block factor.
    /// </summary>
    private static IEnumerable<double> MagicFactors(EquipmentInventoryFactorModel factors, EquipmentModel row) =>
        row.magic_main_stats.Select(magic => (double)(magic.magic_main_stat_id switch
        {
            1 => factors.extra_vitality_factor,
            2 => factors.extra_defense_factor,
            3 => factors.extra_strength_factor,
            4 => factors.precision_factor,
            5 => factors.dexterity_factor,
            6 => factors.luck_factor,
            7 => factors.power_factor,
            _ => factors.block_factor,
        }));

    /// <summary>
    /// The caller chooses the request id, since sending one again repeats the request, while a new
    /// one asks for a new reroll.
    /// </summary>
    private StartReforgeEquipmentModel Start(long id, byte slot, bool withMagatamas, string request) =>
        _player.Post<StartReforgeEquipmentModel>("start_reforge_equipment.php",
            new { id_equipment = id, id_slot = slot, is_with_magatama = withMagatamas ? 1 : 0, id_request = request });

    private Piece Piece(long id) => _player.Get<Inventory>().Piece(id);

    /// <summary>
    /// The first armour whose tier wakes the second magic stat, so no slot of it is asleep. First
    /// throws if the veteran has none, which fails the test at once.
    /// </summary>
    private Piece Armour() => _player.Get<Inventory>().Pieces.First(it => !it.IsWeapon && it.Tier >= EquipmentStats.TierOfMagicStat(1));
}
