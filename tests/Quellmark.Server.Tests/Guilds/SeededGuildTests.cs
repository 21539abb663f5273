/*
 * Moves the virtual clock and then sends a guild request, whose answer shows what the seeded
 * members did in the time gone by. One test follows a player and an applicant through three days;
 * the other checks that catching up after a long absence is capped. The turn length, the cap and
 * the full list of guild names are read from SeededWorld.Table.
 */
using Quellmark.Server.Gates;

namespace Quellmark.Server.Tests.Guilds;

/// <summary>The guilds that the server plays, over days on the virtual clock.</summary>
public sealed class SeededGuildTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_player_alone_finds_guilds_joins_one_and_sees_its_members_come_go_and_talk_over_days()
    {
        var player = _backend.Prepare().Reaching(FeatureGate.Guilds);
        var table = SeededWorld.Table;
        var listed = player.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "" }).clan_list;
        Assert.Equal(table.Guilds.Select(guild => guild.Name).Order(), listed.Select(guild => guild.clan_name).Order());
        var open = listed.First(guild => guild.clan_is_open && guild.clan_name == "Lantern Watch");
        Assert.Equal(1, player.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = open.clan_id }).code);
        var closed = listed.First(guild => !guild.clan_is_open);
        var applicant = _backend.Prepare().Reaching(FeatureGate.Guilds);
        // An open guild answers 1 and takes the player at once; a closed one answers 2, and the
        // applicant must have one mail three days later.
        Assert.Equal(2, applicant.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = closed.clan_id }).code);

        _backend.Clock.Advance(TimeSpan.FromDays(3));
        var lobby = player.Post<GetClanLobbyModel>("get_clan_lobby.php");

        var news = lobby.clan_lobby_info.clan_notification_list;
        // The player's own name is ruled out, so only news about somebody else passes.
        Assert.Contains(news, entry => entry.id_clan_notification_type is 4 or 5 && entry.value_1 != player.Get<Profile>().Name);
        Assert.True(lobby.user_data.user_clan.id_last_msg > 0);
        Assert.Contains(lobby.clan_lobby_info.clan_members_list, member => member.id_user == player.Id);
        Assert.Single(applicant.UserData.mail_box_list);

        // The clock has not moved since the last request, so asking again must add no news.
        var again = player.Post<GetClanLobbyModel>("get_clan_lobby.php");
        Assert.Equal(news.Count, again.clan_lobby_info.clan_notification_list.Count);
    }

    [Fact]
    public void Turns_are_played_at_their_own_times_and_a_long_absence_plays_only_the_last_few()
    {
        var player = _backend.Prepare().Reaching(FeatureGate.Guilds);
        player.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "" });
        var table = SeededWorld.Table;

        _backend.Clock.Advance(table.Turn * (table.MaxTurnsAtOnce * 10));
        var guilds = player.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "" }).clan_list;

        var stamps = guilds.SelectMany(guild => player.Post<GetPublicGuildInfoModel>("get_public_guild_info.php", new { id_clan = guild.clan_id })
            .clan_lobby_info.clan_members_list).Select(member => DateTime.Parse(member.last_session, System.Globalization.CultureInfo.InvariantCulture));
        // With a cap of n, 10n turns have passed and only the last n may leave stamps, so none is
        // older than n turn lengths.
        var earliestPlayed = _backend.Clock.GetUtcNow().UtcDateTime - (table.Turn * table.MaxTurnsAtOnce);
        Assert.All(stamps.Where(stamp => stamp > TestBackend.DefaultStart.UtcDateTime), stamp => Assert.True(stamp >= earliestPlayed));
        // Assert.All passes on an empty list, so this proves that some member was played at all.
        Assert.Contains(stamps, stamp => stamp > TestBackend.DefaultStart.UtcDateTime);
    }
}
