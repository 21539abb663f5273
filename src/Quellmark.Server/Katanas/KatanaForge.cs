/*
 * Answers the client's requests to read, wear and raise katanas and to choose a passive branch,
 * and fills the katana fields of the sign-in and account state. Each request passes KatanaGate
 * first, directly or through Owned, then works on the account's KatanaProgress in place. Replies
 * are rebuilt from that same progress by KatanaRows, so a change has to be made before the rows
 * are read. Raising a level finds the next row of its track, checks the limit, pays, and only then
 * stores the level.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Katanas;

/// <summary>The katanas' own endpoints: reading them, wearing one, and raising them along their three tracks.</summary>
internal static class KatanaForge
{
    /// <summary>
    /// The id_type values of an improve request. They are part of what the client sends, and any
    /// other number is refused as ill formed.
    /// </summary>
    private const int Sharpening = 1, Awakening = 2, Passive = 3;

    private static KatanaTable Table => KatanaTable.Shared;

    [Endpoint("get_tenka_sanken")]
    private static GetTenkaSankenModel Get(Account account)
    {
        KatanaGate.Check(account);

        // The katana hub's first data starts its tutorial from the sign-in's list; it is not due again after.
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.Katanas);
        return new GetTenkaSankenModel
        {
            tenka_sanken_list = KatanaRows.All(account),
            user_reset_tenka_sanken_passive_tree_count = (uint)account.Get<KatanaProgress>().Resets,
            inventory_tenka_sanken_material_list = KatanaRows.Materials(account),
        };
    }

    /// <summary>Wears a katana; 0 takes it off.</summary>
    [Endpoint("equip_tenka_sanken")]
    private static EquipTenkaSankenModel Equip(Account account, int id_tenka_sanken)
    {
        KatanaGate.Check(account);
        var progress = account.Get<KatanaProgress>();
        // Zero passes before the table is asked, so taking a katana off needs neither a row nor
        // ownership.
        Refusal.UnlessWellFormed(id_tenka_sanken == 0 || progress.Owns(Table.Katana(id_tenka_sanken).Id), "not the player's katana");
        progress.Equipped = id_tenka_sanken;
        return new EquipTenkaSankenModel { tenka_sanken_login_list = KatanaRows.All(account) };
    }

    [Endpoint("improve_tenka_sanken")]
    private static ImproveTenkaSankenModel Improve(Account account, int id_type, int id_tenka_sanken, int id_passive)
    {
        var (katana, levels) = Owned(account, id_tenka_sanken);
        // The sharpening level already bought sets how far the other two tracks may go; the
        // sharpening case itself is held back by the player's level instead.
        var cap = Table.SharpeningAt(levels.Sharpening);
        switch (id_type)
        {
            case Sharpening:
                var next = Next(Table.Sharpening, levels.Sharpening);
                Refusal.Unless(account.Level >= next.MinPlayerLevel, ServerReasons.Levels.TooLow);
                Pay(account, next);
                levels.Sharpening = next.Level;
                break;
            case Awakening:
                levels.Awakening = Raise(account, Table.Awakening, levels.Awakening, cap.MaxAwakening);
                break;
            case Passive:
                // Looking the branch up on this katana comes before any payment. It need not be
                // the chosen branch, and one never raised counts as level 1, so its first purchase
                // stores 2.
                var branch = katana.Branch(id_passive).Id;
                levels.BranchLevels[branch] = Raise(account, Table.Passive, levels.LevelOf(branch), cap.MaxPassive);
                break;
            default:
                throw Refusal.IllFormed("no such track");
        }

        return new ImproveTenkaSankenModel
        {
            tenka_sanken_login_list = KatanaRows.All(account),
            inventory_tenka_sanken_material_list = KatanaRows.Materials(account),
        };
    }

    [Endpoint("change_tenka_sanken_passive_tree")]
    private static ChangeTenkaSankenPassiveTreeModel ChangeBranch(Account account, int id_tenka_sanken, int id_tenka_sanken_passive_tree)
    {
        var (katana, levels) = Owned(account, id_tenka_sanken);
        // Only the choice changes. BranchLevels is left alone, so a player who switches back finds
        // the branch at the level it had.
        levels.Branch = katana.Branch(id_tenka_sanken_passive_tree).Id;
        return new ChangeTenkaSankenPassiveTreeModel { tenka_sanken_login_list = KatanaRows.All(account) };
    }

    /// <summary>
    /// The levels come from Of, not Peek: Of stores a new entry when there is none, so what the
    /// caller changes on it stays in the progress.
    /// </summary>
    internal static (KatanaRow Katana, KatanaLevels Levels) Owned(Account account, int id)
    {
        KatanaGate.Check(account);
        var katana = Table.Katana(id);
        var progress = account.Get<KatanaProgress>();
        Refusal.UnlessWellFormed(progress.Owns(katana.Id), "not the player's katana");
        return (katana, progress.Of(katana));
    }

    /// <summary>Buys the level after <paramref name="current"/>, if the sharpening allows it; returns the new level.</summary>
    private static int Raise(Account account, PriceRow[] track, int current, int cap)
    {
        var next = Next(track, current);
        // With a cap of 5, level 4 may buy 5, but level 5 is refused because its next row is 6.
        Refusal.Unless(next.Level <= cap, ServerReasons.Katanas.SharpenFirst);
        Pay(account, next);
        return next.Level;
    }

    /// <summary>
    /// Rows are matched by their Level, not their place in the array, and each holds the price of
    /// reaching its own level. No row for current + 1 means that the track is finished.
    /// </summary>
    private static T Next<T>(T[] track, int current) where T : PriceRow =>
        Array.Find(track, row => row.Level == current + 1) ?? throw new Refusal(ServerReasons.Katanas.TrackComplete);

    private static void Pay(Account account, PriceRow row)
    {
        account.Spend(Goods.KatanaImproveCoin, row.Coins);
        foreach (var (material, amount) in row.Materials)
        {
            account.Spend(Goods.KatanaMaterial, amount, material);
        }
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        state.tenka_sanken_improve_coin = (uint)account.Count(Goods.KatanaImproveCoin);
        state.tenka_sanken_gacha_coin = (uint)account.Count(Goods.KatanaGachaCoin);
    }

    /// <summary>
    /// Describers may only read, and the rows keep to that by using Peek. Before the katanas wake
    /// the list is empty, while materials held are still listed.
    /// </summary>
    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        login.tenka_sanken_login_list = KatanaRows.All(account);
        login.inventory_tenka_sanken_material_list = KatanaRows.Materials(account);
    }
}
