/*
 * Tests the forge, which breaks spare pieces into fragments and fuses fragments into gems of the
 * next rarity. Requests go through the endpoints on a prepared veteran, and the account's own
 * counts are compared before and after. Fragments are kept per rarity family under the family's
 * first tier, so the helper Fragments gives one count per family, with the family as its index.
 * Spares picks pieces that nothing else holds on to, so that a refusal comes from the rule under
 * test.
 */
using Quellmark.Server.Armory;
using Quellmark.Server.Upgrade;

namespace Quellmark.Server.Tests.Upgrade;

public sealed class ForgeTests : IDisposable
{
    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public ForgeTests() => _player = _backend.Prepare(Prepared.Veteran);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Breaking_gives_each_piece_its_tiers_fragments_once()
    {
        var spares = Spares().Where(piece => piece.Tier <= ForgeRules.HighestBreakableTier).Take(4).ToList();
        var before = Fragments();
        // The body is built once and sent twice below, so the second send is the same request and
        // not a new one.
        var body = _player.Body(new BreakForgePostModel { id_equipment_list = [.. spares.Select(piece => (double)piece.Id)] });

        var answer = _backend.Send("break_forge.php", body);
        var again = _backend.Send("break_forge.php", body);
        var reply = Wire.Read<BreakForgeModel>(answer.Text);

        var expected = before.ToArray();
        // A piece pays into its family's count one fragment and one more for each step within the
        // family: step 0 gives 1, step 2 gives 3.
        spares.ForEach(piece => expected[RarityTiers.FamilyOf(piece.Tier)] += 1 + RarityTiers.StepOf(piece.Tier));
        // Read after both sends, so a second payment for the repeated request would show here.
        Assert.Equal(expected, Fragments());
        Assert.Equal(expected.Take(6), reply.inventory_gem_forge.Take(6).Select(row => (long)row.quantity));
        Assert.DoesNotContain(_player.Get<Inventory>().Pieces, piece => spares.Exists(spare => spare.Id == piece.Id));
        // The repeat is answered with the first answer, although the pieces it names are gone by
        // then.
        Assert.Equal(answer.Text, again.Text);
    }

    /// <summary>
    /// 1.5 × 3 = 4.5 is cut to 4; 0.3 × 1 would be cut to 0 and is raised to 1; a vip of 0.5 lifts
    /// 1 × 3 from 3 to 4; 1.1 × 3 is cut to 3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3f, 0f, 4)]
    [InlineData(0.3f, 1f, 0f, 1)]
    [InlineData(1f, 3f, 0.5f, 4)]
    [InlineData(1.1f, 3f, 0f, 3)]
    public void Fragments_are_multiplied_in_single_precision_cut_toward_zero_and_at_least_one(float set, float tier, float vip, int fragments) =>
        Assert.Equal(fragments, ForgeRules.FragmentsOf(set, tier, vip));

    [Fact]
    public void What_the_forge_must_not_break_or_fuse_is_refused_and_costs_nothing()
    {
        var inventory = _player.Get<Inventory>();
        var worn = inventory.Worn[PieceSlot.Helmet];
        // May be null: the veteran need not own a spare piece above the breakable tiers, and the
        // demon case below is then left out.
        var demon = Spares().FirstOrDefault(piece => piece.Tier > ForgeRules.HighestBreakableTier);
        // One short of the 300 fragments that a gem of the next family takes.
        _player.SetCount(Goods.Fragments, 299, RarityTiers.FirstTierOf(0));
        // Taken after the fragments are set, since these are the counts that must still hold at
        // the end.
        var (fragments, magatamas, pieces) = (Fragments(), _player.Count(Goods.Magatamas), inventory.Pieces.Count);

        (string Endpoint, object Fields, string Reason)[] cases =
        [
            ("break_forge.php", new BreakForgePostModel(), "nothing"),
            ("break_forge.php", new BreakForgePostModel { id_equipment_list = [worn] }, "worn"),
            ("break_forge.php", new BreakForgePostModel { id_equipment_list = [Spares()[0].Id, Spares()[0].Id] }, "not your piece"),
            ("fuse_gem_forge.php", new { id_rarity_gem_wanted = RarityTiers.FirstTierOf(1), quantity_wanted = 1 }, "not enough Fragments"),
            ("fuse_gem_forge.php", new { id_rarity_gem_wanted = 3, quantity_wanted = 1 }, "no such forge gem"),
            ("fuse_gem_forge.php", new { id_rarity_gem_wanted = 1, quantity_wanted = 1 }, "no such forge gem"),
            ("fuse_gem_forge.php", new { id_rarity_gem_wanted = RarityTiers.FirstTierOf(1), quantity_wanted = 0 }, "quantity"),
        ];
        // Matching the reason keeps a case from passing on some other refusal. The list that names
        // one piece twice is refused as a whole: the unchanged count of pieces below shows that
        // not even its first mention is broken.
        Assert.All(cases, it => Assert.Contains(it.Reason, _player.Refused(it.Endpoint, it.Fields), StringComparison.Ordinal));
        if (demon is not null)
        {
            Assert.Contains("demon", _player.Refused("break_forge.php", new BreakForgePostModel { id_equipment_list = [demon.Id] }), StringComparison.Ordinal);
        }

        Assert.Equal(fragments, Fragments());
        Assert.Equal((magatamas, pieces), (_player.Count(Goods.Magatamas), _player.Get<Inventory>().Pieces.Count));
    }

    [Fact]
    public void Three_gems_and_their_magatamas_make_one_gem_of_the_next_rarity()
    {
        // A gem is 100 fragments, so three gems take 300 of the 350 and leave 50, and the one gem
        // made is 100 in the next family. The fusion's price is 40 of the 45 magatamas.
        _player.SetCount(Goods.Fragments, 350, RarityTiers.FirstTierOf(1));
        _player.SetCount(Goods.Fragments, 0, RarityTiers.FirstTierOf(2));
        _player.SetCount(Goods.Magatamas, 45);

        var reply = _player.Post<FuseGemForgeModel>("fuse_gem_forge.php", new { id_rarity_gem_wanted = RarityTiers.FirstTierOf(2), quantity_wanted = 1 });

        Assert.Equal((50L, 100L, 5L), (Fragments()[1], Fragments()[2], _player.Count(Goods.Magatamas)));
        // The reply's rows run in the order of the families, so skipping one leaves the source and
        // the target of the fusion.
        Assert.Equal([50, 100], reply.inventory_gem_forge.Skip(1).Take(2).Select(row => row.quantity));
        Assert.Equal(2 * Forging.FusionMagatamasPerFamily, _player.Login().all_fuse_gem_requirements_list[1].price_magatamas);
    }

    /// <summary>
    /// Pieces that are not locked, not worn and not in the dojo outfit, which is kept apart from
    /// the inventory's worn pieces and has to be asked separately. They are read from the account
    /// at each call, so pieces broken since are missing.
    /// </summary>
    private List<Piece> Spares()
    {
        var inventory = _player.Get<Inventory>();
        var dojo = _player.Get<DojoOutfit>().Worn.Values.ToHashSet();
        return inventory.Pieces.FindAll(piece => !piece.IsLocked && !inventory.IsWorn(piece) && !dojo.Contains(piece.Id));
    }

    /// <summary>
    /// Builds a new array at each call, so a result kept from before a request stays as it was.
    /// </summary>
    private long[] Fragments() =>
        [.. Enumerable.Range(0, RarityTiers.FamilyCount).Select(family => _player.Count(Goods.Fragments, RarityTiers.FirstTierOf(family)))];
}
