/*
 * Pays a participant for a won raid. Claim asks Refusal first, marks the participant as claimed,
 * draws the prize from the raid's cluster, grants it with the coins, and hands back what was paid,
 * which Into copies to the reply. The claimed mark lives in the guild's raids, so the caller must
 * hold and save them.
 */
using static Quellmark.Protocol.Rules.RaidCodes;

namespace Quellmark.Server.Raid;

/// <summary>What a won raid pays each participant, claimed once.</summary>
internal static class RaidClaims
{
    /// <summary>The claim's answer, and what it paid: nothing unless it was accepted.</summary>
    public static byte Claim(Account account, GuildRaid? raid, out RaidClaimPaid paid)
    {
        paid = RaidClaimPaid.Nothing;
        var code = Refusal(account, raid);
        if (code != Accepted)
        {
            return code;
        }

        // Refusal accepts only an existing raid with this player in its line-up, which makes both
        // null-forgiving marks hold.
        raid!.Participant(account.Id)!.Claimed = true;
        // The raid keeps just its cluster's id, so the table must contain that cluster or this
        // throws.
        var cluster = RaidTable.Shared.Cluster(raid.Cluster)!.Value.Cluster;
        // Drawn once and kept, since the material is a roll: a percentage of 25 wins on 0.2 (20)
        // and loses on 0.25 (25). The grant and the answer must share one result.
        var prize = Prize(cluster, account.Random);
        account.Grant(prize);
        account.Get<Purse>().Change(Goods.MinorRaidBossCoin, 0, cluster.MinorCoins);
        account.Get<Purse>().Change(Goods.MajorRaidBossCoin, 0, cluster.MajorCoins);
        paid = new RaidClaimPaid(prize, cluster.MinorCoins, cluster.MajorCoins);
        return Accepted;
    }

    /// <summary>
    /// The order matters: IsWon starts out false, so asking it before IsFinished would answer a
    /// running raid as lost.
    /// </summary>
    private static byte Refusal(Account account, GuildRaid? raid)
    {
        if (raid is null)
        {
            return Protocol.Rules.RaidCodes.Claim.NoSuchRaid;
        }

        if (raid.Participant(account.Id) is not { } participant)
        {
            return Protocol.Rules.RaidCodes.Claim.NotParticipant;
        }

        if (!raid.IsFinished)
        {
            return Protocol.Rules.RaidCodes.Claim.NotOver;
        }

        if (participant.Claimed)
        {
            return Protocol.Rules.RaidCodes.Claim.AlreadyClaimed;
        }

        if (!raid.IsWon)
        {
            return Protocol.Rules.RaidCodes.Claim.Lost;
        }

        return Accepted;
    }

    /// <summary>The cluster's forge gem fragments, and its katana material by its chance; the coins go beside it.</summary>
    public static Reward Prize(ClusterRow cluster, Random random) => new()
    {
        Fragments = cluster.Gems > 0 ? new Lot(cluster.GemRarity, cluster.Gems) : null,
        KatanaMaterials = cluster.Material != 0 && random.NextDouble() * 100 < cluster.MaterialPercent ? [new Lot(cluster.Material, 1)] : [],
    };
}

/// <summary>What one claim paid, as its answer names it.</summary>
internal sealed record RaidClaimPaid(Reward Prize, uint MinorCoins, uint MajorCoins)
{
    public static readonly RaidClaimPaid Nothing = new(new Reward(), 0, 0);

    /// <summary>Writes it into the claim's answer.</summary>
    public void Into(ReclaimRaidBossRewardsModel reply)
    {
        // Prize adds at most one material, so the first is the whole list; with none, kind and
        // count are sent as 0.
        var material = Prize.KatanaMaterials.FirstOrDefault();
        reply.reward_minor_raid_boss_coin = MinorCoins;
        reply.reward_major_raid_boss_coin = MajorCoins;
        reply.reward_gem_forge_id_rarity = (byte)(Prize.Fragments?.Kind ?? 0);
        reply.reward_gem_forge_quantity = Prize.Fragments?.Count ?? 0;
        reply.reward_id_tenka_sanken_material_type = (ushort)(material?.Kind ?? 0);
        reply.reward_tenka_sanken_material_type_quantity = (ushort)(material?.Count ?? 0);
    }
}
