namespace Quellmark.Game.Tests;

/// <summary>A row of the guild's member rankings, whose figures were bare numbers that said nothing of what they count.</summary>
public sealed class MemberRowTests
{
    private static readonly string[] FigureIcons = ["kit/katana", "raid/sand-clock", "kit/banner", "kit/omamori", "rewards/provisions", "kit/mask"];

    /// <summary>Each ranking, and the icons its figures stand beside, in their order.</summary>
    public static TheoryData<int, string[]> Rankings => new()
    {
        { 0, ["kit/katana"] },
        { 1, ["raid/sand-clock", "kit/banner", "kit/omamori"] },
        { 2, ["rewards/provisions"] },
        { 3, ["kit/mask"] },
    };

    [Theory]
    [MemberData(nameof(Rankings))]
    public void Each_figure_stands_beside_the_icon_of_what_it_counts_and_no_place_is_made_up(int ranking, string[] icons)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var member = new ClanMembersModel
        {
            id_user = 77,
            user_name = "Tomoe",
            raid_boss_weekly_count = 2,
            raid_boss_count = 9,
            raid_boss_omamori = 5,
            provisions_donated = 40,
            demon_boss_season_points = 1200,
        };
        var row = new ButtonMembersGuild();
        _ = ranking switch
        {
            0 => row.SetMemberGuildFromRanking(member, 0, 1),
            1 => row.SetMemberGuildFromRanking(member, 0, 2),
            2 => row.SetMemberGuildFromRankingProvisions(member, 0),
            _ => row.SetMemberGuildFromRankingDemonBoss(member, 0),
        };
        row.Root.Spawn();
        game.Wait(0.5f);

        var shown = row.Root.Descendants().OfType<Picture>().Where(picture => picture.ActiveInHierarchy).Select(picture => picture.Source);
        Assert.Equal(icons, shown.Where(FigureIcons.Contains));
        // A member with no place in the season's ranking yet is not written as its place nought.
        Assert.DoesNotContain(row.Root.Descendants().OfType<Label>(), label => label.ActiveInHierarchy && label.PlainText == "#0");
    }
}
