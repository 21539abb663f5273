using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Screens that wait for their reading under a wheel of their own, each reading turned down by the server.</summary>
public sealed class RefusedWheelJourneys
{
    /// <summary>Past act 11, where the modes of the late game open.</summary>
    private const int PastActEleven = 430;

    /// <summary>The demon worn, and one that the veteran owns beside it.</summary>
    private const int Suzaku = 203, Mizuchi = 201;

    /// <summary>The smallest mine of the first island.</summary>
    private const int SmallMine = 11;

    private static readonly TimeSpan ToGuildFestival = TimeSpan.FromDays(26);

    /// <summary>
    /// Each reading refused says why with its way back, and its screen's wheel comes down with the refusal, where it once
    /// turned until the screen was left; asked again on a good line, the reading goes out.
    /// </summary>
    [Journey("wheels-refused")]
    public void Each_refused_reading_takes_its_screens_wheel_down() => GameSession.Refusing(
        new("get_demon_boss.php", Veteran, _ => { }, game => game.OpenMode("DemonBoss"))
        {
            Again = game => game.Tap("RefreshDemonBoss"),
        },
        new("get_public_guild_info.php", InAGuild, game => game.Tap("GuildBox"), game => game.Tap("Guild_Profile"))
        {
            Again = game =>
            {
                game.Tap("ClanProfileController > Back");
                game.Tap("Guild_Profile");
            },
        },
        new("get_raid_boss_ranking.php", AtTheGuildFestival, _ => { }, game => game.OpenMode("Festivity"))
        {
            Again = game =>
            {
                game.Tap("EventFestivityController > Back");
                game.OpenMode("Festivity");
            },
        },
        new("get_weekly_quest.php", AtTheGuildFestival, game => game.OpenMode("Festivity"), game => game.Tap("TournamentQuests"))
        {
            Again = game =>
            {
                game.Tap("QuestRaidBossController > Close");
                game.Tap("TournamentQuests");
            },
        });

    /// <summary>
    /// A demon's equip refused, on the altar's equip tab and from the armoury's demon slot: the wheel that a slow answer
    /// puts up comes down, the demon shown worn is the one that the server holds, and a demon may be equipped again.
    /// </summary>
    [Journey("demon-equip-refused")]
    public void A_refused_equip_takes_its_wheel_down_and_shows_the_demon_worn() => GameSession.Refusing(
        new("equip_oni.php", () => Wearing(Suzaku), game =>
        {
            game.OpenAltar().Tap("Oni_Tab_Equip");
            game.Tap("ChooseDemon");
            game.Tap("Mizuchi");
        }, game => game.Tap("ButtonEquip"))
        {
            After = game => ShowsWorn(game, Suzaku),
            Again = game =>
            {
                game.Tap("ChooseDemon");
                game.Tap("Mizuchi");
                game.Tap("ButtonEquip");
            },
        },
        new("equip_oni.php", () => Wearing(Mizuchi), game =>
        {
            game.Tap("Footer > Armory");
            game.Tap("DemonSlot");
            game.Tap("Suzaku");
        }, game => game.Tap("EquipButton"))
        {
            After = game =>
            {
                Assert.Equal(Mizuchi, DataManager.instance.loginModel.oni_equipped.id);
                game.Tap("EquipDemonEasyController > Close");
                game.WaitFor("DemonSlot > Mizuchi");
            },
            Again = game =>
            {
                game.Tap("DemonSlot");
                game.Tap("Suzaku");
                game.Tap("EquipButton");
            },
        });

    private static GameSession Wearing(int demon) => GameSession.InLobby(Prepared.Veteran, account => account.Get<DemonRoster>().Equipped = demon);

    private static void ShowsWorn(GameSession game, int demon)
    {
        Assert.Equal(demon, DataManager.instance.loginModel.oni_equipped.id);
        Assert.True(game.Sees($"PortraitOniElement > {DemonLists.All.WithId(demon).name}"), "The demon shown worn is not the one the server holds.");
    }

    /// <summary>
    /// A raid's line-up refused, while the raid recruits: the popup's wheel comes down with the refusal, and its next
    /// opening asks again.
    /// </summary>
    [Journey("raid-line-up-refused")]
    public void A_refused_line_up_takes_the_raids_wheel_down()
    {
        var raid = 0;
        GameSession.Refusing(new RefusalCase("get_pending_clan_raid_boss.php", () =>
        {
            var game = GameSession.InLobby(Prepared.Veteran);
            raid = RecruitingBeside(game);
            return game;
        }, OpenSmallMine, game => game.Tap($"Raid{raid}"))
        {
            Again = game =>
            {
                game.Tap("InitRaidBossController > Close");
                game.Tap($"RaidCluster{SmallMine}");
                game.Tap($"Raid{raid}");
            },
        });
    }

    /// <summary>
    /// The participants of a raid in progress refused, to a member who is not among them: the popup's wheel comes down
    /// with the refusal, and its next opening asks again.
    /// </summary>
    [Journey("raid-participants-refused")]
    public void Refused_participants_take_the_raids_wheel_down()
    {
        var raid = 0;
        GameSession.Refusing(new RefusalCase("get_raid_boss_status.php", () =>
        {
            var game = GameSession.InLobby(Prepared.Veteran);
            raid = InProgressBeside(game);
            return game;
        }, OpenSmallMine, game => game.Tap($"Raid{raid}"))
        {
            Again = game =>
            {
                game.Tap("InitRaidBossController > Close");
                game.Tap($"RaidCluster{SmallMine}");
                game.Tap($"Raid{raid}");
            },
        });
    }

    /// <summary>As <see cref="RecruitingBeside"/>, and four more members of the guild register and the leader starts the raid with them.</summary>
    private static int InProgressBeside(GameSession game)
    {
        var (raid, leader, guild) = Recruiting(game);
        var members = Enumerable.Range(0, 4).Select(_ => game.Backend.Prepare(Prepared.Veteran)).ToList();
        foreach (var member in members)
        {
            member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
            member.Post<ApplyClanRaidBossToPendingModel>("apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 });
        }

        leader.Post<StartRaidBossModel>("start_raid_boss.php", new StartRaidBossPostModel
        {
            id_raid_boss = raid,
            id_user_to_participate_list = [.. members.Select(member => (double)member.Id)],
        });
        game.RestartInLobby();
        return raid;
    }

    /// <summary>Another veteran founds a guild that the player joins, opens its first island and starts a raid in its smallest mine.</summary>
    private static int RecruitingBeside(GameSession game)
    {
        var (raid, _, _) = Recruiting(game);
        game.RestartInLobby();
        return raid;
    }

    private static (int Raid, TestClient Leader, double Guild) Recruiting(GameSession game)
    {
        var leader = game.Backend.Prepare(Prepared.Veteran);
        var guild = leader.FoundGuild("Tide Lanterns", "We row out at dawn").clan_lobby_info.clan_id;
        game.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        leader.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        var raid = leader.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine })
            .raid_boss_list.Last().id;
        return (raid, leader, guild);
    }

    private static void OpenSmallMine(GameSession game)
    {
        game.OpenMode("RaidBoss");
        game.Tap($"RaidCluster{SmallMine}");
    }

    /// <summary>A veteran who has founded a guild of his own.</summary>
    private static GameSession InAGuild()
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.FoundGuild("Tide Lanterns", "We row out at dawn");
        return game.RestartInLobby();
    }

    /// <summary>A veteran in the lobby on a day of the guilds' festival, whose quests run by the raid's week.</summary>
    private static GameSession AtTheGuildFestival()
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToGuildFestival);
        return game;
    }

    private static GameSession Veteran() => GameSession.InLobby(Prepared.Veteran, account => account.WinThrough(PastActEleven));
}
