using Quellmark.Server;
using Quellmark.Server.Cursed;
using Quellmark.Server.Gates;

namespace Quellmark.Harness;

// The accounts that a seed may start on to reach what a new player takes weeks to: a guild to run, a guild to found, an
// island to open, an expedition of the cursed dungeon.
public sealed partial class Monkey
{
    private const string Guild = "guild", FoundAGuild = "found a guild", Islands = "raid islands", Expedition = "cursed expedition";

    /// <summary>The floor that the expedition sets out from, deep enough for every step of it.</summary>
    private const int ExpeditionFloor = 12;

    private const int Members = 3, Applicants = 3, Omamoris = 5;

    private static readonly (string Mode, string[] Steps)[] LateRoads =
    [
        (Guild,
        [
            "Guild_Confirm", "Accept", "Reject", "Rank", "Guild_Rank", "Guild_Kick", "Guild_Promote", "Member_", "Guild_Members",
            "Guild_Inbox", "GuildBox",
        ]),
        (FoundAGuild, ["Guild_Design_Accept", "Base", "Icon", "Guild_Create", "Input_Description", "Input_Name", "Guild_Design_Open", "Guild_Found", "GuildBox"]),
        (Islands,
        [
            "RaidConfirmCloseIsland", "RaidConfirmOpenIsland", "RaidOpenIsland", "RaidIsland", "RaidCreate", "RaidCluster", "RaidCloseIsland",
            "RaidBoss",
        ]),
        (Expedition,
        [
            "IdleClaimTop", "IdleClaim", "IdleRevive", "IdleDeeper", "IdleSkipNow", "IdleSkip", "IdleStart", "Idle", "ClassicCursed", "CursedDungeon",
        ]),
    ];

    /// <summary>Leads a closed guild of three other members, one of them an officer, and three more players wait on its answer.</summary>
    private static void LeadingAGuild(GameSession game)
    {
        var leader = game.Account;
        var guild = leader.FoundGuild("Herons of the Ford").clan_lobby_info.clan_id;
        var players = Enumerable.Range(0, Members + Applicants).Select(_ => game.Backend.Prepare().Reaching(FeatureGate.Guilds)).ToList();
        players.Take(Members).ToList().ForEach(member => member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        leader.Post<ChangeUserClanRolModel>("change_user_clan_rol.php", new { id_user_to_change_rol = players[0].Id, id_clan_rol = (int)GuildRole.Officer });
        leader.ChangeGuild("We keep the ford", isOpen: false);
        players.Skip(Members).ToList().ForEach(applicant => applicant.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
    }

    /// <summary>Leads a guild of five, with none of its islands open.</summary>
    private static void LeadingRaiders(GameSession game)
    {
        var guild = game.Account.FoundGuild("Lanterns at Dusk").clan_lobby_info.clan_id;
        foreach (var _ in Enumerable.Range(0, Members + 1))
        {
            game.Backend.Prepare().Reaching(FeatureGate.Guilds, FeatureGate.Raid).Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        }
    }

    private static void RichEnoughToFound(Account account) => account.Grant(new Reward { Magatamas = 500 });

    private static void Explorer(Account account)
    {
        account.Get<CursedRun>().BestFloor = ExpeditionFloor;
        account.Grant(new Reward { Omamoris = Omamoris });
    }
}
