using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The raid's selection of clusters between two members of one guild, each in a game of his own on one server.</summary>
public sealed class RaidSelectionJourneys
{
    /// <summary>
    /// A guild-mate fells a cave's boss by taps in his own game while the other member's selection stands open: heard on
    /// the guild's line, the selection reads the clusters again, and its header and the island's cleansing bar show the
    /// provisions, cleansed corruption and supplies that the server counts, where they stood as the sign-in had them.
    /// </summary>
    [Journey("raid-selection-follows-a-mates-cave")]
    public void The_open_selection_shows_what_a_mates_won_cave_cleansed_and_spent()
    {
        using var member = GameSession.InLobby(Prepared.Veteran);
        using var mate = GameSession.Beside(member, kind: Prepared.Veteran, prepare: account => account.Grant(new Reward { Magatamas = 500 }));
        var mine = RaidJourneys.FieldSmallRaid(mate.Account, mate.Backend.Prepare, out var others);
        RaidJourneys.ClearToTheBoss(others, mine);
        var guild = mate.Account.Login().user_clan.id;
        Assert.Equal(1, member.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        member.RestartInLobby();
        RaidJourneys.OpenRaid(member);
        member.WaitFor($"RaidCluster{RaidJourneys.SmallCave}");
        member.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");
        Assert.True(member.Sees("RaidCorruption > 0"));

        // The mine's supplies pay for the cave; the way cleared by the others, the mate fells its boss himself.
        RaidJourneys.FellTheBossByHand(mate, others, RaidJourneys.StartRaid(mate.Account, others, RaidJourneys.SmallCave));
        var held = member.Account.Post<GetRaidBossIslandModel>("get_raid_boss_island_list.php");
        var (season, island) = (held.clan_raid_boss_island_season, held.raid_boss_island_list.Single(island => island.session.id > 0));
        Assert.True(season.corruption > 0, "the won cave cleansed nothing");

        member.World.Activate();
        member.WaitFor($"RaidCorruption > {Loc.Number(season.corruption)}", seconds: 10);
        Assert.True(member.Sees($"RaidProvisions > {Loc.Number(season.provisions)}"), member.DescribeScreen());
        Assert.True(member.Sees($"RaidSupplies > {Loc.Number(island.session.supplies)}"), member.DescribeScreen());
        Assert.True(member.Sees(Loc.OutOf(island.current_raid_boss_island_corruption_cleaned, island.corruption_to_cleanse_bar)), member.DescribeScreen());
        member.Shot("selection-after-the-mates-cave");
    }
}
