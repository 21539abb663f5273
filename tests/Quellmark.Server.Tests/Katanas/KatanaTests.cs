/*
 * Drives the katana endpoints as a client would: listing, improving, resetting, choosing a branch
 * and wearing. The constructor brings one veteran to the act where katanas unlock and fills the
 * purse, so a refusal in a test comes from the rule under test unless the test empties the purse
 * itself. Tests post a request, then compare the reply with the goods counted on the account or
 * with a fresh sign-in. Where a limit matters, they edit the account or set a count to stand just
 * short of it.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Tests.Katanas;

public sealed class KatanaTests : IDisposable
{
    private const string Improve = "improve_tenka_sanken.php", Reset = "reset_tenka_sanken_passive_tree.php";
    /// <summary>
    /// The first two are katana ids. The last three are the values of id_type, which tells the
    /// improve endpoint which track to raise.
    /// </summary>
    private const int Tsuki = 1, Arashi = 2, Sharpen = 1, Awaken = 2, Passive = 3;
    /// <summary>
    /// Both are branch ids of Arashi. Gale is the first entry in its passive tree and Thunder the
    /// second, which the index lookups below rely on.
    /// </summary>
    private const int Gale = 5, Thunder = 6;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    /// <summary>
    /// Runs before each test, so each starts with Arashi unlocked, all tracks at level 1, 1,000,000
    /// coins and 100 of each listed material.
    /// </summary>
    public KatanaTests()
    {
        _player = _backend.Prepare(Prepared.Veteran);
        _player.Edit(account => account.WinThrough(CampaignTable.Shared.Act(KatanaTable.Shared.UnlockAct).FirstDungeon - 1));
        _player.Grant(new Reward
        {
            KatanaCoins = 1_000_000,
            KatanaMaterials = [.. new[] { 1, 2, 3, 101, 102, 201, 202, 203 }.Select(material => new Lot(material, 100))],
        });
    }

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_katanas_wake_at_act_ten_with_Arashi_owned_and_every_track_at_its_first_level()
    {
        var novice = _backend.Prepare(Prepared.EndOfActOne);
        // Before the unlock act, the sign-in still carries the list, only empty, while asking for
        // the katanas directly is refused.
        Assert.Empty(novice.Login().tenka_sanken_login_list);
        novice.Refused("get_tenka_sanken.php");

        var reply = _player.Post<GetTenkaSankenModel>("get_tenka_sanken.php");
        Assert.Equal([1, 2, 3], reply.tenka_sanken_list.Select(katana => (int)katana.id));
        // Reaching the act is enough to own Arashi; the other two are listed without being owned.
        Assert.Equal([false, true, false], reply.tenka_sanken_list.Select(katana => katana.has_it));
        Assert.All(reply.tenka_sanken_list, katana =>
        {
            Assert.False(katana.is_equipped);
            Assert.Equal((1, 1), (katana.sharpening_level, katana.awakening_level));
            Assert.Equal(4, katana.tenka_sanken_passive_tree.Count);
            Assert.All(katana.tenka_sanken_passive_tree, branch => Assert.Equal(1, branch.user_level));
            // The branch chosen at the start is the first in the tree.
            Assert.Equal(katana.tenka_sanken_passive_tree[0].id, katana.id_tenka_sanken_passive_tree);
        });
        Assert.Equal(0u, reply.user_reset_tenka_sanken_passive_tree_count);
    }

    /// <summary>Each track's second level, as the table prices it.</summary>
    [Theory]
    [InlineData(Sharpen, 0, 2000, 1, 5)]
    [InlineData(Awaken, 0, 1500, 101, 5)]
    [InlineData(Passive, Thunder, 500, 201, 3)]
    public void Improving_charges_the_next_level_once_and_raises_only_that_track(int track, int branch, long coins, int material, int amount)
    {
        // Counted after the constructor's grant, so the checks below compare differences and don't
        // depend on its amounts.
        var (coinsBefore, materialBefore) = (_player.Count(Goods.KatanaImproveCoin), _player.Count(Goods.KatanaMaterial, material));
        // The id_request is the same for both posts. That is what marks the second as a repeat of
        // the first and not as another purchase.
        var request = new { id_type = track, id_tenka_sanken = Arashi, id_passive = branch, id_request = "once" };
        var first = _player.Post<ImproveTenkaSankenModel>(Improve, request);
        var repeat = _player.Post<ImproveTenkaSankenModel>(Improve, request);

        var arashi = first.tenka_sanken_login_list.Single(katana => katana.id == Arashi);
        Assert.Equal(
            (track == Sharpen ? 2 : 1, track == Awaken ? 2 : 1),
            (arashi.sharpening_level, arashi.awakening_level));
        // Thunder is the second branch, so the passive case gives 1, 2, 1, 1 and the other two
        // tracks leave all four at 1.
        Assert.Equal([1, track == Passive ? 2 : 1, 1, 1], arashi.tenka_sanken_passive_tree.Select(tree => (int)tree.user_level));
        // The repeat must answer with exactly the first reply, so a client that sends again after
        // losing an answer sees the same result.
        Assert.Equal(Wire.ToJson(first), Wire.ToJson(repeat));
        // Read after both posts, so a second charge would show. For sharpening, 1,000,000 - 2000
        // leaves 998,000 coins, and 100 - 5 leaves 95 of material 1.
        Assert.Equal(coinsBefore - coins, _player.Count(Goods.KatanaImproveCoin));
        Assert.Equal(materialBefore - amount, _player.Count(Goods.KatanaMaterial, material));
        Assert.Equal(materialBefore - amount, first.inventory_tenka_sanken_material_list.Single(row => row.id_tenka_sanken_material_type == material).quantity);
        // The level in the reply must also be what a new sign-in reports.
        Assert.Equal(_player.Login().tenka_sanken_login_list.Single(katana => katana.id == Arashi).awakening_level, arashi.awakening_level);
    }

    /// <summary>A passive level bought counts towards the hero power that others see, as the player's own game counts it.</summary>
    [Fact]
    public void The_katanas_passives_count_in_the_hero_power_that_others_see()
    {
        var other = _backend.Prepare(Prepared.Veteran);
        // Asks the server again at each call, as another player, so the values before and after
        // the purchase can be compared.
        int Seen() => other.Post<GetPreviewEquipmentUserModel>("get_preview_equipment_user.php", new { id_user_to_preview = _player.Id }).user_to_preview.hero_power;
        var before = Seen();

        _player.Post<ImproveTenkaSankenModel>(Improve, new { id_type = Passive, id_tenka_sanken = Arashi, id_passive = Gale });
        Assert.NotEqual(before, Seen());
        // NotEqual alone would accept any change. This ties the previewed number to the power
        // worked out from the player's own sign-in data.
        Assert.Equal(OwnHeroPower.Of(_player.Login()), Seen());
    }

    [Fact]
    public void What_the_player_cannot_pay_for_or_has_not_unlocked_is_refused()
    {
        // The first sharpening level lets the awakening reach level 2.
        _player.Post<UserReply>(Improve, new { id_type = Awaken, id_tenka_sanken = Arashi, id_passive = 0 });
        (object Fields, string Reason)[] cases =
        [
            (new { id_type = Awaken, id_tenka_sanken = Arashi, id_passive = 0 }, "sharpen the katana first"),
            (new { id_type = Passive, id_tenka_sanken = Arashi, id_passive = 1 }, "not a branch of this katana"),
            (new { id_type = Sharpen, id_tenka_sanken = Tsuki, id_passive = 0 }, "not the player"),
            (new { id_type = 4, id_tenka_sanken = Arashi, id_passive = 0 }, "no such track"),
        ];
        // The purse is still full here, so the refusals come from the rules and not from the
        // price. After the purchase above the awakening is at 2 and the sharpening at 1, which is
        // why the same request now fails.
        Assert.All(cases, test => Assert.Contains(test.Reason, _player.Refused(Improve, test.Fields)));

        // Sharpening level 10 asks for player level 65.
        _player.Edit(account => account.Get<KatanaProgress>().Of(KatanaTable.Shared.Katana(Arashi)).Sharpening = 9);
        // The level being bought is what counts: from 9 the next is 10, which the veteran's player
        // level does not reach.
        Assert.Contains("level is too low", _player.Refused(Improve, new { id_type = Sharpen, id_tenka_sanken = Arashi, id_passive = 0 }));
        // Back at level 1 the next sharpening costs 2000 coins and 5 of material 1, the price that
        // the limits below are set against.
        _player.Edit(account => account.Get<KatanaProgress>().Of(KatanaTable.Shared.Katana(Arashi)).Sharpening = 1);
        // One coin short, with plenty of material.
        _player.SetCount(Goods.KatanaImproveCoin, 1999);
        Assert.Contains("not enough", _player.Refused(Improve, new { id_type = Sharpen, id_tenka_sanken = Arashi, id_passive = 0 }));
        _player.SetCount(Goods.KatanaImproveCoin, 2000);
        // The coins now suffice exactly, so the refusal must come from the material, 4 where 5 are
        // needed.
        _player.SetCount(Goods.KatanaMaterial, 4, kind: 1);
        Assert.Contains("not enough", _player.Refused(Improve, new { id_type = Sharpen, id_tenka_sanken = Arashi, id_passive = 0 }));
    }

    [Fact]
    public void A_reset_gives_back_every_material_and_seventy_percent_of_the_coins_free_once_then_for_magatamas()
    {
        _player.Post<UserReply>(Improve, new { id_type = Sharpen, id_tenka_sanken = Arashi, id_passive = 0 });
        RaiseBranch(Gale, times: 3);
        // Counted after the purchases, so the differences below are the refund alone. The
        // sharpening bought first is not part of it.
        var (coins, souls) = (_player.Count(Goods.KatanaImproveCoin), _player.Count(Goods.KatanaMaterial, 201));
        // With no magatamas at all, the first reset can succeed only if it is free.
        _player.SetCount(Goods.Magatamas, 0);

        var reply = _player.Post<ResetTenkaSankenPassiveTreeModel>(Reset, new { id_tenka_sanken = Arashi, id_passive = Gale });

        // Levels 2 to 4 cost 500 + 800 + 1200 coins and 3 + 5 + 6 faint souls and 2 restless ones.
        Assert.Equal(coins + 1750, _player.Count(Goods.KatanaImproveCoin));
        Assert.Equal(souls + 14, _player.Count(Goods.KatanaMaterial, 201));
        // The refund is summed per material over the levels: 3 + 5 + 6 gives one row of 14 for
        // material 201, and 202 has one row of 2.
        Assert.Equal([(201u, 14u), (202u, 2u)], reply.tenka_sanken_material_improve_passive_list_to_add_collapsed.Select(row => (row.id_tenka_sanken_material_type, row.quantity)));
        Assert.Equal((1750u, 1u), (reply.sum_tenka_sanken_improve_cost_to_add, reply.user_reset_tenka_sanken_passive_tree_count));
        Assert.Equal(1, reply.tenka_sanken_login_list.Single(katana => katana.id == Arashi).tenka_sanken_passive_tree[0].user_level);
        // A branch back at level 1 has nothing to give back, so resetting it again is refused.
        Assert.Contains("first level", _player.Refused(Reset, new { id_tenka_sanken = Arashi, id_passive = Gale }));

        // One level is bought again so that the second reset has something to undo and the price
        // is what decides.
        RaiseBranch(Gale, times: 1);
        _player.SetCount(Goods.Magatamas, 19_999);
        Assert.Contains("not enough", _player.Refused(Reset, new { id_tenka_sanken = Arashi, id_passive = Gale }));
        _player.SetCount(Goods.Magatamas, 20_000);
        _player.Post<ResetTenkaSankenPassiveTreeModel>(Reset, new { id_tenka_sanken = Arashi, id_passive = Gale });
        // A purse of exactly 20,000 is enough and ends at zero, where 19,999 was refused.
        Assert.Equal(0, _player.Count(Goods.Magatamas));
        // Only the two resets that went through are counted; the two refused ones left the count
        // alone.
        Assert.Equal(2u, _player.Post<GetTenkaSankenModel>("get_tenka_sanken.php").user_reset_tenka_sanken_passive_tree_count);
    }

    [Fact]
    public void A_branch_keeps_its_level_when_another_is_chosen_and_only_owned_katanas_are_worn()
    {
        // Thunder is raised from 1 to 3 while Gale is still the chosen branch, so a branch need
        // not be chosen to be improved.
        RaiseBranch(Thunder, times: 2);
        var changed = _player.Post<ChangeTenkaSankenPassiveTreeModel>(
            "change_tenka_sanken_passive_tree.php", new { id_tenka_sanken = Arashi, id_tenka_sanken_passive_tree = Thunder });
        var arashi = changed.tenka_sanken_login_list.Single(katana => katana.id == Arashi);
        Assert.Equal((Thunder, 3), (arashi.id_tenka_sanken_passive_tree, arashi.tenka_sanken_passive_tree[1].user_level));

        _player.Refused("equip_tenka_sanken.php", new { id_tenka_sanken = Tsuki });
        var worn = _player.Post<EquipTenkaSankenModel>("equip_tenka_sanken.php", new { id_tenka_sanken = Arashi });
        Assert.Equal([false, true, false], worn.tenka_sanken_login_list.Select(katana => katana.is_equipped));
        // Katana id 0 takes off whatever is worn.
        Assert.All(_player.Post<EquipTenkaSankenModel>("equip_tenka_sanken.php", new { id_tenka_sanken = 0 }).tenka_sanken_login_list,
            katana => Assert.False(katana.is_equipped));
    }

    [Fact]
    public void Each_level_lists_what_the_branch_gives_in_all_and_the_awakening_follows_its_table()
    {
        var arashi = _player.Login().tenka_sanken_login_list.Single(katana => katana.id == Arashi);
        var gale = arashi.tenka_sanken_passive_tree[0].tenka_sanken_passive_tree_level_list;
        // The list starts at level 1, so index 1 is level 2.
        Assert.Equal([(0, 1f), (3, 1f)], gale[1].tenka_sanken_passive_level_stat_list.Select(stat => ((int)stat.id_stat, stat.quantity)));
        // Level 10 lists the totals up to there, 5 of stats 0 and 3, and not just what that level
        // adds. Stat 51 is listed although its quantity is 0.
        Assert.Equal([(0, 5f), (3, 5f), (51, 0f)], gale[9].tenka_sanken_passive_level_stat_list.Select(stat => ((int)stat.id_stat, stat.quantity)));

        // Arashi's unlock holds up to level 4 and its weak elements take over from level 5.
        var awakening = arashi.tenka_sanken_awakening_level_list;
        Assert.Equal([(0, 1f), (1, 4f), (2, 4f), (20, 4f)], awakening[3].tenka_sanken_awakening_level_stat_list.Select(stat => ((int)stat.id_stat, stat.quantity)));
        // Index 5 is level 6: stat 0 has given way to stat 7, which counts from level 5 and so
        // stands at 2, while the other three have grown with the level to 6.
        Assert.Equal([(7, 2f), (1, 6f), (2, 6f), (20, 6f)], awakening[5].tenka_sanken_awakening_level_stat_list.Select(stat => ((int)stat.id_stat, stat.quantity)));
    }

    /// <summary>
    /// Raises a branch by the given number of levels, one paid request each. No id_request is sent,
    /// since a shared one would turn the later posts into repeats that buy nothing. From level 1,
    /// three times ends at level 4.
    /// </summary>
    private void RaiseBranch(int branch, int times)
    {
        for (var i = 0; i < times; i++)
        {
            _player.Post<UserReply>(Improve, new { id_type = Passive, id_tenka_sanken = Arashi, id_passive = branch });
        }
    }
}
