/*
 * Covers equipping, presets, breaking down and comparing pieces, and the lists the armory screen
 * reads. The constructor prepares one player for each test, Helmet grants further pieces to work
 * with, and Worn reads from the stored inventory what the first outfit holds. Tests post to an
 * endpoint and then check the reply, the stored state or the reason of a refusal.
 */
namespace Quellmark.Server.Tests.Armory;

public sealed class ArmoryTests : IDisposable
{
    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public ArmoryTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    /// <summary>
    /// Fetched anew at each use, so a value needed from before a post has to be kept in a local
    /// first.
    /// </summary>
    private Dictionary<PieceSlot, long> Worn => _player.Get<Inventory>().Worn;

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void What_breaks_the_armorys_rules_is_refused()
    {
        // Three helmets for three states: one stays free, one is marked as a favourite and one is
        // worn in outfit 2 only.
        var (spare, locked, dojo) = (Helmet(_player), Helmet(_player), Helmet(_player));
        // The shift gives an id that this player does not hold, whatever the ids of his own
        // helmets are.
        var foreign = Helmet(_backend.Prepare(Prepared.Novice)) + 100_000;
        _player.Post<UserReply>("set_equipment_to_favorite.php", new SetEquipmentToFavoritePostModel { id_equipment_to_add_list = [locked] });
        // With type 2 the helmet is worn in the other outfit, and breaking it down must be refused
        // just as for a piece of the first.
        _player.Post<UserReply>("equip.php", new { id_equipment = dojo, id_equipment_type = 1, type = 2 });

        (string Endpoint, object Fields, string Reason)[] cases =
        [
            ("equip.php", new { id_equipment = foreign, id_equipment_type = 1, type = 1 }, "not your piece"),
            ("equip.php", new { id_equipment = spare, id_equipment_type = 2, type = 1 }, "wrong slot"),
            ("equip.php", new { id_equipment = spare, id_equipment_type = 1, type = 3 }, "no such outfit"),
            ("equip_tutorial.php", new { id_equipment = -1, id_equipment_type = 6 }, "weapon"),
            ("equip_all.php", new EquipAllPostModel { type = 1, id_oni = -1, id_equipment_list = [spare, locked] }, "two pieces"),
            ("equip_all.php", new EquipAllPostModel { type = 1, id_oni = 262 }, "not your demon"),
            ("breakdown.php", new BreakdownPostModel { id_equipment_list = [spare, locked] }, "locked"),
            ("breakdown.php", new BreakdownPostModel { id_equipment_list = [spare, spare] }, "not your piece"),
            ("breakdown.php", new BreakdownPostModel { id_equipment_list = [Worn[PieceSlot.Legs]] }, "worn"),
            ("breakdown.php", new BreakdownPostModel { id_equipment_list = [dojo] }, "worn"),
            ("compare_equipment.php", new { equipment_compared_1 = spare, equipment_compared_2 = foreign }, "not your piece"),
        ];
        // The reason needs to be only a part of the refusal's text. The cases run in order on one
        // player, so a refused case must not use up the spare helmet that later ones name.
        Assert.All(cases, it => Assert.Contains(it.Reason, _player.Refused(it.Endpoint, it.Fields), StringComparison.Ordinal));
    }

    [Fact]
    public void A_preset_empties_the_slots_it_leaves_out_but_never_the_weapons()
    {
        // The weapon's id is read before the preset is put on, to show afterwards that the same
        // one stayed.
        var (helmet, weapon) = (Helmet(_player), Worn[PieceSlot.Weapon]);

        var reply = _player.Post<EquipAllModel>("equip_all.php", new EquipAllPostModel { type = 1, id_oni = -1, id_equipment_list = [helmet] });

        // The whole dictionary is compared, so a piece left in any slot but these two fails the
        // test.
        Assert.Equal(new Dictionary<PieceSlot, long> { [PieceSlot.Helmet] = helmet, [PieceSlot.Weapon] = weapon }, Worn);
        // An id_oni of -1 takes the demon off, which shows as 0 in the reply and in the roster.
        Assert.Equal((0, 0), (reply.oni_equipped.id, _player.Get<DemonRoster>().Equipped));
    }

    [Fact]
    public void A_comparison_starts_at_the_higher_tier_and_goes_on_by_family()
    {
        var reply = _player.Post<CompareEquipmentModel>(
            "compare_equipment.php", new { equipment_compared_1 = Worn[PieceSlot.Helmet], equipment_compared_2 = Helmet(_player, tier: 5) });

        // The granted helmet's tier 5 is the higher of the two, so the list starts there and then
        // jumps to 7, 11, 14 and 19.
        Assert.Equal([5, 7, 11, 14, 19], reply.rarity_max_stat_list.Select(row => row.rarity_id));
        // Previews and maximum rows are paired by position: each fused defense must be at least 1
        // and no more than the maximum of the same tier.
        Assert.All(
            reply.equipment_compared_2.preview_equipment_fuse_list.Zip(reply.rarity_max_stat_list),
            pair => Assert.InRange(pair.First.child_defense, 1, pair.Second.max_stat.defense));
    }

    /// <summary>The armory reads these lists by position, so none may lack a row.</summary>
    [Fact]
    public void The_lists_that_the_armory_reads_by_position_are_whole()
    {
        var login = _backend.Prepare(Prepared.Veteran).Login();

        Assert.Equal(
            (20, 20, 6, 8),
            (login.max_stat_list.Count, login.equipment_rarity.Count, login.all_fuse_gem_requirements_list.Count, login.stats_description.Count));
        Assert.All(login.max_stat_list, row => Assert.True(
            new[] { row.strength, row.defense, row.magic_stat, row.vitality, row.extra_vitality, row.extra_strength, row.extra_defense }.All(value => value > 0)));
        // The levels must run from 1 without a gap, with one for each improvement cost.
        Assert.Equal(Enumerable.Range(1, login.improve_cost.Count), login.goro_mastery_level_list.Select(row => (int)row.level));
        Assert.All(login.inventory_equipment, piece =>
        {
            Assert.Equal(2, piece.magic_main_stats.Count);
            Assert.All(piece.magic_main_stats, stat => Assert.NotEmpty(stat.children));
            // The pattern matches a list of exactly one entry with an id above 0. Weapons must
            // match it, and other pieces must not.
            Assert.Equal(piece.equipment_type_name == "Weapon", piece.fullcounter is [{ id: > 0 }]);
        });
    }

    /// <summary>
    /// Each call grants a new piece of base 31, so repeated calls give different ids.
    /// </summary>
    private static long Helmet(TestClient player, int tier = 1) =>
        player.Grant(new Reward { Piece = new PieceOrder { Base = 31, Tier = tier } }).Pieces[0].Id;
}
