/*
 * Checks that the flag a screen raises before it inspects a player is used up by the answer to
 * that inspection. The flags live on the connection's shared data, so one left standing would
 * affect requests from other screens. One test looks at the flags themselves after a hidden
 * ranking's request, the other at the order of events that four requests raise.
 */
using System.Net;
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Social;

public sealed class RankingInspectTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so flags and recorded events do not carry over
    /// from one case to the next.
    /// </summary>
    private readonly Connection _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// A flag left set would pick this ranking's event for every later inspection, from any screen, and none would open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_inspection_answered_while_the_ranking_is_hidden_leaves_no_flag_behind(bool slayer)
    {
        // The ranking is hidden before the flag is raised and the answer comes, so clearing the
        // flag cannot depend on the screen being active.
        var ranking = _net.Show(new RankingDemonBoss(slayer) { GetData = true });
        ranking.SetActive(false);
        (_net.Data.GetPreviewdemonboss, _net.Data.GetPreviewdemonslayer) = (!slayer, slayer);

        _net.Ask(server => server.GetPreviewEquipmentUser(7, 1), Inspected);

        Assert.False(_net.Data.GetPreviewdemonboss || _net.Data.GetPreviewdemonslayer);
        Assert.False(ranking.FromPreviewDemonBoss);
    }

    /// <summary>
    /// Each screen's flag chooses the answer's event once; whether the answer came, or was refused, the next inspection
    /// from anywhere else is heard as the plain one.
    /// </summary>
    [Theory]
    [InlineData("dojo", "GetPreviewDojo")]
    [InlineData("demon boss", "GetPreviewDemonBoss")]
    [InlineData("demon slayer", "GetPreviewDemonSlayer")]
    [InlineData("katanas", "GetPreviewTenka")]
    [InlineData("rift week", "GetPreviewRiftWeekly")]
    [InlineData("rift season", "GetPreviewRiftSeason")]
    public void A_screens_flag_picks_only_the_answer_to_its_own_inspection(string screen, string answer)
    {
        // Both the screen's event and the plain one are watched, so an answer heard as the wrong
        // one shows up in the list.
        _net.Watch(new EventName(answer), GameEvents.GetPreviewEquipmentUserWS);

        Raise(screen);
        _net.Ask(server => server.GetPreviewEquipmentUser(7, 1), Inspected);
        _net.Ask(server => server.GetPreviewEquipmentUser(8, 1), Inspected);
        Raise(screen);
        // The refused request is sent with the flag up and raises neither watched event. The plain
        // request after it shows that the refusal used the flag up as well.
        _net.Peer.Answer = () => Peer.Text("""{"error":"no such player"}""", HttpStatusCode.BadRequest);
        _net.Server.GetPreviewEquipmentUser(9, 1);
        _net.Wait();
        _net.Ask(server => server.GetPreviewEquipmentUser(8, 1), Inspected);

        // Four requests give three events: the flagged answer, the plain one after it, nothing for
        // the refusal, and the plain one after that.
        Assert.Equal([answer, GameEvents.GetPreviewEquipmentUserWS.Name, GameEvents.GetPreviewEquipmentUserWS.Name], _net.Events);
    }

    private static GetPreviewEquipmentUserModel Inspected => new() { user_data = Connection.GoodPlayer };

    /// <summary>
    /// The rift season is the default branch, so a new screen needs a case of its own above it or
    /// it would raise that flag.
    /// </summary>
    private void Raise(string screen)
    {
        var data = _net.Data;
        switch (screen)
        {
            case "dojo": data.GetPreviewdojo = true; break;
            case "demon boss": data.GetPreviewdemonboss = true; break;
            case "demon slayer": data.GetPreviewdemonslayer = true; break;
            case "katanas": data.GetPreviewTenka = true; break;
            case "rift week": data.GetPreviewRiftWeekly = true; break;
            default: data.GetPreviewRiftSeason = true; break;
        }
    }
}
