using static Quellmark.Protocol.Rules.RaidCodes;

namespace Quellmark.Server.Raid;

/// <summary>What a won raid pays each participant, claimed once.</summary>
internal static class RaidClaims
{
    public static byte Claim(Account account, GuildRaid? raid)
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

        participant.Claimed = true;
        var cluster = RaidTable.Shared.Cluster(raid.Cluster)!.Value.Cluster;
        account.Grant(Prize(cluster, account.Random));
        account.Get<Purse>().Change(Goods.MinorRaidBossCoin, 0, cluster.MinorCoins);
        account.Get<Purse>().Change(Goods.MajorRaidBossCoin, 0, cluster.MajorCoins);
        return Accepted;
    }

    /// <summary>The cluster's forge gem fragments, and its katana material by its chance; the coins go beside it.</summary>
    public static Reward Prize(ClusterRow cluster, Random random) => new()
    {
        Fragments = cluster.Gems > 0 ? new Lot(cluster.GemRarity, cluster.Gems) : null,
        KatanaMaterials = cluster.Material != 0 && random.NextDouble() * 100 < cluster.MaterialPercent ? [new Lot(cluster.Material, 1)] : [],
    };
}
