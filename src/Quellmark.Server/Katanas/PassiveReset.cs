/*
 * Resets one passive branch of an owned katana: it checks that the branch has grown, charges for
 * the reset unless it is the player's first, grants the refund and drops the branch's stored
 * level. Refund works only from the table and a level, so it can be called without an account.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Katanas;

/// <summary>Puts a passive branch back to its first level and gives back what its levels cost.</summary>
internal static class PassiveReset
{
    private static KatanaTable Table => KatanaTable.Shared;

    [Endpoint("reset_tenka_sanken_passive_tree")]
    private static ResetTenkaSankenPassiveTreeModel Reset(Account account, int id_tenka_sanken, int id_passive)
    {
        var (katana, levels) = KatanaForge.Owned(account, id_tenka_sanken);
        var branch = katana.Branch(id_passive).Id;
        var level = levels.LevelOf(branch);
        // Refusing here, before the charge, means a branch with nothing to give back costs no
        // magatamas and does not use up the free reset.
        Refusal.Unless(level > KatanaProgress.StartLevel, ServerReasons.Katanas.BranchAtFirstLevel);
        var progress = account.Get<KatanaProgress>();
        // One counter serves the player's whole katana progress, so only the first reset is free,
        // not the first of each branch.
        if (progress.Resets > 0)
        {
            account.Spend(Goods.Magatamas, Table.ResetPrice);
        }

        var refund = Refund(level);
        account.Grant(refund.Reward);
        levels.BranchLevels.Remove(branch);
        progress.Resets++;
        return new ResetTenkaSankenPassiveTreeModel
        {
            tenka_sanken_material_improve_passive_list_to_add_collapsed =
            [
                .. refund.Materials.Select(material => new TenkaSankenMaterialImprovePassiveCollapsed
                {
                    id_tenka_sanken = (byte)katana.Id,
                    id_tenka_sanken_passive_tree = (ushort)branch,
                    id_tenka_sanken_material_type = (uint)material.Key,
                    quantity = (uint)material.Value,
                }),
            ],
            sum_tenka_sanken_improve_cost_to_add = (uint)refund.Reward.KatanaCoins,
            user_reset_tenka_sanken_passive_tree_count = (uint)progress.Resets,
            tenka_sanken_login_list = KatanaRows.All(account),
            inventory_tenka_sanken_material_list = KatanaRows.Materials(account),
        };
    }

    /// <summary>Every material of levels 2 to <paramref name="level"/>, and the refund share of their coins, rounded down.</summary>
    public static (SortedDictionary<int, int> Materials, Reward Reward) Refund(int level)
    {
        // The starting level is left out because it is never bought: a branch at level 4 refunds
        // rows 2, 3 and 4.
        var bought = Table.Passive.Where(row => row.Level > KatanaProgress.StartLevel && row.Level <= level).ToList();
        var materials = new SortedDictionary<int, int>();
        foreach (var (material, amount) in bought.SelectMany(row => row.Materials))
        {
            // Levels that share a material are added together: 3 at one level and 5 at another
            // return 8, in full, as the percentage applies to coins alone.
            materials[material] = materials.GetValueOrDefault(material) + amount;
        }

        // Rounding happens once, on the sum: costs of 15, 25 and 35 at 50 percent give 37, where
        // rounding each row would give 36.
        var coins = (long)Math.Floor(bought.Sum(row => row.Coins) * Table.RefundPercent / 100);
        return (materials, new Reward { KatanaCoins = coins, KatanaMaterials = [.. materials.Select(pair => new Lot(pair.Key, pair.Value))] });
    }
}
