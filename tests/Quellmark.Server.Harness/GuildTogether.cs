namespace Quellmark.Harness;

/// <summary>
/// Several players in one guild on one server: the first founds it and leads it, the second is its officer, the rest are
/// recruits, and the server's own players join it by the server's own rules, as they join any open guild that a player
/// leads, until there are enough of them to fill a raid's line-up beside the players.
/// </summary>
public static class GuildTogether
{
    public const string Name = "Tide Lanterns";
    public const string Description = "We row out at dawn";

    /// <summary>Seeded members enough that two players and they field the largest line-up of the first island.</summary>
    public const int SeededMembers = 8;

    /// <summary>How long the seeded players are given to join, at most; they join a few a day.</summary>
    public static readonly TimeSpan LongestGathering = TimeSpan.FromDays(30);

    private static readonly TimeSpan Step = TimeSpan.FromDays(1);

    /// <summary>
    /// Founds the guild, brings the other players in, and moves the server's clock on a day at a time until
    /// <see cref="SeededMembers"/> seeded players have joined or <see cref="LongestGathering"/> has passed.
    /// </summary>
    /// <returns>The guild's id.</returns>
    public static int Gather(TestBackend backend, IReadOnlyList<TestClient> players)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(players.Count, 2);
        var leader = players[0];
        var founded = leader.FoundGuild(Name, Description);
        var guild = (int)founded.clan_lobby_info.clan_id;
        if (guild == 0)
        {
            throw new InvalidOperationException($"The guild was not founded: code {founded.code}.");
        }

        foreach (var joining in players.Skip(1))
        {
            Expect("apply_to_clan.php", joining.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        }

        Expect("change_user_clan_rol.php", leader.Post<ChangeUserClanRolModel>(
            "change_user_clan_rol.php", new { id_user_to_change_rol = players[1].Id, id_clan_rol = (int)GuildRole.Officer }).code);

        var real = players.Select(player => player.Id).ToHashSet();
        int Seeded() => leader.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_members_list
            .Count(member => !real.Contains((long)member.id_user));
        for (var waited = TimeSpan.Zero; Seeded() < SeededMembers && waited < LongestGathering; waited += Step)
        {
            backend.Clock.Advance(Step);
        }

        return guild;
    }

    private static void Expect(string endpoint, int code)
    {
        if (code != 1)
        {
            throw new InvalidOperationException($"{endpoint} answered code {code}.");
        }
    }
}
