/*
 * Upgrades pieces of equipment through the server's endpoints and compares the outcome with the
 * previews, with the expected refusals and, for LevelLadder, with worked numbers. The test class
 * is built anew for each test case, so every case starts with its own backend and a Novice player.
 * Give puts pieces into that player's hands, Pour, Fuse and Sacrifice shape the request bodies,
 * and Stats turns a piece or a preview row into one comparable line.
 */
namespace Quellmark.Server.Tests.Upgrade;

public sealed class UpgradeTests : IDisposable
{
    private const int Helmet = 11, Breastplate = 12;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    /// <summary>
    /// Field initialisers run before the constructor body, so the backend already exists when it
    /// prepares the player.
    /// </summary>
    public UpgradeTests() => _player = _backend.Prepare(Prepared.Novice);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Previews_of_random_pieces_come_true()
    {
        // The seed is fixed so that a failing mix of piece, tier and level comes up again on the
        // next run.
        var random = new Random(7);
        _player.Grant(new Reward { Essence = 1_000_000_000, Mons = 100_000_000 });
        // Each round ends with a piece of tier + 1, so the loop has to stop one tier short of the
        // last.
        for (var tier = 1; tier < RarityTiers.Count; tier++)
        {
            var baseId = random.Pick(PieceBase.AllOf(random.Pick(WorldTables.Shared.Sets.Keys.ToArray())));
            var id_equipment = Give(baseId, tier);
            // Pour leaves the experience at 0, so the row has to match a piece that has just
            // reached that level.
            var row = random.Pick(_player.Post<PreviewImproveModel>("preview_improve.php", new { id_equipment }).preview_equipment_improve_list);
            var improved = _player.Post<ImproveModel>("improve.php", Pour(id_equipment, row.level)).equipment;
            Assert.Equal(Stats(row.level, row.child_strength, row.child_defense, row.equipment_vitality, row.magic_main_stats), Stats(improved));

            // Asked only after the improvement, because the fused piece is compared with a preview
            // made from the improved level. Entry 1 is the one that describes the next tier.
            var next = _player.Post<PreviewFuseModel>("preview_fuse.php", new { id_equipment })
                .preview_equipment_with_current_level.preview_equipment_fuse_list[1];
            // Where a tier does not take two pieces, -1 fills the second field as "none".
            var second = RarityTiers.PiecesToFuse(tier) == 2 ? Give(baseId, tier) : -1;
            var fused = _player.Post<FuseModel>("fuse.php", Fuse(id_equipment, Give(baseId, tier), second)).equipment;
            Assert.Equal(Stats(next.level, next.child_strength, next.child_defense, next.equipment_vitality, next.magic_main_stats), Stats(fused));
            Assert.Equal(tier + 1, fused.equipment_rarity_id);
        }
    }

    [Fact]
    public void What_breaks_the_smithys_rules_is_refused()
    {
        // Piece and twin share base and tier, so they can be fused; rare is of tier 4 and has a
        // socket, which tier 1 lacks.
        var (piece, twin, locked, rare) = (Give(Helmet, 1), Give(Helmet, 1), Give(Helmet, 1), Give(Helmet, 4));
        var (gem, loose) = (_player.Grant(new Reward { Gem = 1 }).Gems[0].Id, _player.Grant(new Reward { Gem = 2 }).Gems[0].Id);
        _player.Edit(account => account.Get<Inventory>().Piece(locked).IsLocked = true);
        // The gem has to be set before the table runs: the "already set" case and the last engrave
        // case depend on it.
        _player.Post<AddGemModel>("add_gem.php", new { id_equipment = rare, id_gem = gem });
        // The purse is set last, after the setup's own requests, and low enough that the "not
        // enough" cases fail for want of goods.
        _player.SetCount(Goods.Mons, 1000);
        _player.SetCount(Goods.Essence, 23);
        _player.SetCount(Goods.Magatamas, 0);
        _player.SetCount(Goods.EssenceItem, 1, kind: 13);

        (string Endpoint, object Fields, string Reason)[] cases =
        [
            ("improve.php", Pour(piece, 2), "not enough Essence"),
            ("improve.php", Pour(piece, 6), "level out of range"),
            ("improve.php", Pour(piece, 1, experience: 25), "experience out of range"),
            ("improve.php", Pour(piece, 2, is_with_magatama: 1), "not enough Magatamas"),
            ("improve_with_sacrifice_equipment.php", Sacrifice(piece, [piece]), "cannot feed itself"),
            ("improve_with_sacrifice_equipment.php", Sacrifice(piece, [twin, twin]), "not your piece"),
            ("improve_with_sacrifice_equipment.php", Sacrifice(piece, [], item: 2), "another slot"),
            ("improve_with_sacrifice_equipment.php", Sacrifice(piece, [], item: 13), "talismans stop"),
            ("fuse.php", Fuse(piece, twin, -1), "wrong number"),
            ("fuse.php", Fuse(piece, twin, -1, is_with_gem_forge: 1), "not enough Fragments"),
            ("fuse.php", Fuse(piece, twin, locked), "locked"),
            ("fuse.php", Fuse(piece, twin, piece), "not a twin"),
            ("fuse.php", Fuse(piece, twin, rare), "not a twin"),
            ("fuse.php", Fuse(piece, twin, Give(Breastplate, 1)), "not a twin"),
            ("fuse.php", Fuse(Give(Helmet, 20), Give(Helmet, 20), -1), "no such tier"),
            ("add_gem.php", new { id_equipment = piece, id_gem = loose }, "no free socket"),
            ("add_gem.php", new { id_equipment = Give(Helmet, 4), id_gem = gem }, "already set"),
            ("engrave.php", new { id_equipment = rare, id_gem = loose, level_desired = 2 }, "not in that piece"),
            ("engrave.php", new { id_equipment = rare, id_gem = gem, level_desired = 3 }, "one level"),
        ];
        // All cases share one player, so a refusal must leave the pieces and goods as they were or
        // later rows would fail for another reason. Reasons are matched as fragments of the reply.
        Assert.All(cases, it => Assert.Contains(it.Reason, _player.Refused(it.Endpoint, it.Fields)));
    }

    /// <summary>Every level costs 500, the cap is 6, and essence counts 1.5 times below level 3.</summary>
    [Theory]
    [InlineData(1, 400, 2, 100)]
    [InlineData(1, 1200, 4, 33)]
    [InlineData(3, 400, 3, 400)]
    [InlineData(3, 9000, 6, 0)]
    public void A_sacrifice_is_boosted_up_to_the_mastery_level(int level, int essence, int reachedLevel, int reachedExperience)
    {
        // Essence is boosted first and then spent on levels. From level 1, 1200 essence needs
        // 666.7 to fill the 1000 up to level 3; the other 533.3 count singly, which makes 1533:
        // three levels and 33 over. At the cap the surplus is dropped, so 9000 ends at level 6
        // with 0.
        var ladder = new LevelLadder(level, Experience: 0, Cap: 6, Mastery: 3, Boost: 1.5f, Price: _ => 500);
        var reached = ladder.Gaining(ladder.ModifyEssenceWithBonus(essence));
        Assert.Equal((reachedLevel, reachedExperience), (reached.Level, reached.Experience));
    }

    private static string Stats(EquipmentModel piece) =>
        Stats(piece.equipment_level, piece.equipment_strength, piece.equipment_defense, piece.equipment_vitality, piece.magic_main_stats);

    /// <summary>
    /// Comparing text shows every value at once when an assertion fails. Both sides pass through
    /// the same double parameters, so equal numbers print alike, and the magic stats must also
    /// agree in order.
    /// </summary>
    private static string Stats(int level, double strength, double defense, double life, List<MagicMainStatsModel> magic) =>
        $"{level} {strength} {defense} {life} {string.Join(' ', magic.Select(stat => (stat.is_enable, stat.quantity)))}";

    /// <summary>
    /// The property names are the request's field names, so renaming a parameter here changes what
    /// is sent.
    /// </summary>
    private static object Pour(long id_equipment, int level_desired, int experience = 0, int is_with_magatama = 0) =>
        new { id_equipment, level_desired, current_experience_desired = experience, is_with_magatama };

    private static object Fuse(long id_equipment_to_fuse, long first, long second, int is_with_gem_forge = 0) =>
        new { id_equipment_to_fuse, id_equipment_to_sacrifice_1 = first, id_equipment_to_sacrifice_2 = second, is_with_gem_forge };

    /// <summary>
    /// Item 0 means that no consumable is offered; any other id is offered once.
    /// </summary>
    private static ImproveWithSacrificeEquipmentPostModel Sacrifice(long piece, List<double> pieces, ushort item = 0) => new()
    {
        id_equipment_to_improve = piece,
        id_equipment_list = pieces,
        essence_consumable_list = item == 0 ? [] : [new() { id_essence_consumable = item, quantity = 1 }],
    };

    /// <summary>
    /// Every call grants a new piece, so two calls with the same arguments make twins with
    /// different ids.
    /// </summary>
    private long Give(int baseId, int tier) => _player.Grant(new Reward { Piece = new() { Base = baseId, Tier = tier } }).Pieces[0].Id;
}
