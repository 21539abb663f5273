using Quellmark.Server;
using Quellmark.Server.Missions;

namespace Quellmark.Harness;

public sealed partial class GameSession
{
    /// <summary>A new player who has come as far as that mission and claimed so many rewards, started and in the lobby.</summary>
    public static GameSession AtMission(int id, int claimed = 0, Action<Account>? prepare = null) =>
        InLobby(Prepared.Novice, OnMission(id, claimed, prepare));

    /// <summary>Makes a new player's account come as far as that mission and claim so many rewards.</summary>
    public static Action<Account> OnMission(int id, int claimed = 0, Action<Account>? prepare = null) => account =>
    {
        var log = account.Get<MissionLog>();
        log.LastFinished = id - 1;
        log.Claimed.RemoveWhere(mission => mission > claimed);
        account.EquipDemon(6);
        account.WinThrough(MissionTable.Shared.Missions
            .Where(mission => mission.Type == MissionType.WinDungeon && log.IsFinished(mission))
            .Select(mission => mission.Value).LastOrDefault());
        prepare?.Invoke(account);
    };
}
