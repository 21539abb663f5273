using Quellmark.Server.Dojo;

namespace Quellmark.Server.Tests.Dojo;

/// <summary>Samurai set up for the dojo, and the fights they report.</summary>
internal static class DojoKit
{
    public const string List = "get_dojo_list.php", Start = "start_dojo_fight.php", Finish = "finish_dojo_fight.php";

    /// <summary>Points far above every seeded player's, so that two samurai who hold them meet each other first.</summary>
    public const long FarAhead = 20_000;

    /// <summary>The fields of a list that deals a new set of rivals.</summary>
    public static readonly object NewSet = new { reset_rivals = 1, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 };

    public static GetDojoListModel Dojo(this TestClient player, object? fields = null) =>
        player.Post<GetDojoListModel>(List, fields ?? new { reset_rivals = 0, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 });

    public static void SetDojoPoints(this TestClient player, long points) =>
        player.Edit(account => account.Get<DojoStanding>().Points = points);

    public static (double Rival, int IsBot) FirstRival(this GetDojoListModel list) =>
        list.users_rivals_list.Count > 0 ? (list.users_rivals_list[0].id_user_rival, 0) : (list.users_bot_rivals_list[0].id, 1);

    /// <summary>How long a fight of these tests lasts: a duel fought to its end, well within its time.</summary>
    public static readonly TimeSpan Fought = TimeSpan.FromSeconds(30);

    public static FinishDojoFightModel Fight(this TestClient player, double rival, int isBot, bool win, double log = 0)
    {
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = log });
        player.Backend.Clock.Advance(Fought);
        return player.Post<FinishDojoFightModel>(Finish, new { id_user_rival = rival, is_win = win ? 1 : 0, is_bot = isBot });
    }

    public static long Minor(this TestClient player) => player.Count(Goods.MinorPvpCoin);
}
