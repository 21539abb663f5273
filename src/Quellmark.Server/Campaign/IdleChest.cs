/*
 * Pays a player for the time since the lobby chest was last emptied. Only the moment of emptying
 * is stored; the contents are worked out on collection from the whole minutes passed and the rates
 * of the current dungeon. Creating an account starts the clock, and each collection starts it
 * again. The same rates go to the client at login and with every collection, so what it shows
 * agrees with what is paid.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Campaign;

/// <summary>The lobby's chest, which fills by the minute at the rates of the dungeon that the player has reached.</summary>
[Document("idle-chest")]
public sealed class IdleChest
{
    public DateTime EmptiedAt { get; set; }

    [Endpoint("reclaim_idle_chest")]
    private static ReclaimIdleChestModel Collect(Account account)
    {
        var table = account.World.Player.IdleChest;
        // Drops the unfinished minute and stops at the table's maximum: 90 minutes and 40 seconds
        // count as 90.
        var minutes = (int)Math.Min((account.Now - account.Get<IdleChest>().EmptiedAt).TotalMinutes, table.MaxMinutes);
        // Refusing before the chest is emptied keeps the seconds already gathered.
        Refusal.Unless(minutes >= 1, ServerReasons.Campaign.NothingToCollect);
        // Has to follow the count of minutes, which reads the old time. Whatever was not counted,
        // a part of a minute or time past the maximum, is lost here.
        Empty(account);

        var rates = Rates(account);
        // The fragments are of the first tier in the family of the lowest tier that the current
        // act drops.
        var family = RarityTiers.FamilyOf(account.Get<CampaignProgress>().Current.Act.Drops.Keys.Min());
        // Whole division: at 60 minutes a fragment, 150 minutes give 2, and the other 30 are not
        // carried over.
        var fragments = new Lot(RarityTiers.FirstTierOf(family), minutes / table.MinutesPerFragment);
        // The casts cut off fractions, so 90 minutes at 1.25 a minute pay 112, not 112.5.
        var reward = new Reward
        {
            Mons = (long)(minutes * rates.total_mon_per_min),
            Essence = (long)(minutes * rates.total_essence_per_min),
            Experience = (long)(minutes * rates.total_exp_per_min),
            Fragments = fragments,
        };
        account.Grant(reward);
        account.Announce(new IdleChestCollected());
        return new ReclaimIdleChestModel
        {
            reward_mons = reward.Mons,
            reward_essence = reward.Essence,
            reward_exp = reward.Experience,
            reward_gem_forge_list = fragments.Count == 0 ? [] : [new() { id_rarity = fragments.Kind, quantity = fragments.Count }],
            inventory_gem_forge = account.FragmentRows(),
            level_up_list = account.Granted.LevelUps,
            idle_chest = rates,
        };
    }

    /// <summary>Whole seconds, as the client is told them, so that both sides count the same minutes.</summary>
    private static void Empty(Account account) =>
        account.Get<IdleChest>().EmptiedAt = account.Now.AddTicks(-(account.Now.Ticks % TimeSpan.TicksPerSecond));

    /// <summary>
    /// Rounds to two places before any multiplication, so the payout uses the very rate that the
    /// client is shown. The campaign is the only source counted, which is why each total equals its
    /// campaign part.
    /// </summary>
    private static IdleChestModel Rates(Account account)
    {
        var table = account.World.Player.IdleChest;
        var level = account.Get<CampaignProgress>().Current.Level;
        var rates = new IdleChestModel();
        rates.total_mon_per_min = rates.add_campaing_mon_per_min = Math.Round(table.Mons.At(level), 2);
        rates.total_essence_per_min = rates.add_campaing_essence_per_min = Math.Round(table.Essence.At(level), 2);
        rates.total_exp_per_min = rates.add_campaing_exp_per_min = Math.Round(table.Experience.At(level), 2);
        return rates;
    }

    /// <summary>
    /// Without this a new account would keep the default date of year 1 and find its chest full at
    /// once.
    /// </summary>
    [Hears]
    private static void OnCreated(Account account, AccountCreated _) => Empty(account);

    [Describes]
    private static void Describe(Account account, AccountState state) =>
        state.last_reclaim_idle_chest_timestamp = account.Get<IdleChest>().EmptiedAt.ToTimestamp();

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.idle_chest = Rates(account);
}
