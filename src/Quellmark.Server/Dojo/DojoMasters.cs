using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Dojo;

/// <summary>
/// The dojo's masters, whom no player stands behind, by difficulty. Each is beaten once; the first difficulty always
/// keeps one undefeated, so that a samurai new to the dojo has somebody to learn on.
/// </summary>
public static class DojoMasters
{
    private const int MasterIds = 2_000_000;
    private const int Lesson = 1;

    [Endpoint("start_dojo_NPC_fight")]
    private static StartDojoNPCFightModel Start(Account account, int id_dojo_npc)
    {
        FeatureGate.Dojo.Require(account);
        var standing = account.Get<DojoStanding>();
        DojoDuels.SettleAbandoned(account, standing);
        var master = MasterOf(id_dojo_npc);
        Refusal.Unless(!IsDefeated(standing, master), DojoRefusals.Masters.Beaten);
        standing.SpendEnergy(account.Now);
        standing.Open = new OpenDuel { Rival = MasterIds + master.Id, IsBot = true, Master = master.Id, Started = account.Now };
        Pace.FightClock.Start(account, Pace.PacedMode.Dojo);

        // The dojo's lesson ends in a master's fight.
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.Dojo);
        return new StartDojoNPCFightModel();
    }

    [Endpoint("finish_dojo_NPC_fight")]
    private static FinishDojoNPCFightModel Finish(Account account, int id_dojo_npc, int is_win)
    {
        Refusal.Unless(is_win is 0 or 1, DojoRefusals.Masters.Flags);
        var standing = account.Get<DojoStanding>();
        var master = MasterOf(id_dojo_npc);
        DojoDuels.Close(account, standing, open => open.Master == master.Id, is_win == 1);
        var difficulty = DifficultyOf(master);
        var coins = is_win == 1 ? difficulty.Win : difficulty.Lose;
        DojoPurse.Pay(account, coins[0], coins[1]);
        if (is_win == 1)
        {
            standing.MastersBeaten.Add(master.Id);
        }

        return new FinishDojoNPCFightModel { get_dojo_list = DojoList.Reply(account) };
    }

    internal static List<UserNPCRivalsModel> Rows(Account account, DojoStanding standing) =>
    [
        .. DojoTable.Shared.Masters.Select(master =>
        {
            var row = DojoBots.Fill(new UserNPCRivalsModel(), master.Id, master.Name, LevelOf(master), master.Set, master.Counter);
            var difficulty = DifficultyOf(master);
            (row.id_dojo_npc, row.id_dojo_npc_difficulty) = ((ushort)master.Id, (byte)difficulty.Id);
            (row.id_difficulty, row.difficulty_name) = (difficulty.Id, difficulty.Name);
            row.is_defeated = IsDefeated(standing, master);
            return row;
        }),
    ];

    internal static DojoMasterRow MasterOf(int id) =>
        Array.Find(DojoTable.Shared.Masters, master => master.Id == id) ?? throw new Refusal(DojoRefusals.Masters.NoSuchMaster);

    private static DojoDifficultyRow DifficultyOf(DojoMasterRow master) =>
        Array.Find(DojoTable.Shared.Difficulties, row => row.Id == master.Difficulty) ?? DojoTable.Shared.Difficulties[0];

    private static DojoMasterRow[] Peers(DojoMasterRow master) =>
        Array.FindAll(DojoTable.Shared.Masters, other => other.Difficulty == master.Difficulty);

    /// <summary>The masters of a difficulty stand evenly over its levels, the first at its least.</summary>
    internal static int LevelOf(DojoMasterRow master)
    {
        var (levels, peers) = (DifficultyOf(master).Levels, Peers(master));
        var place = Array.IndexOf(peers, master);
        return peers.Length < 2 ? levels[0] : levels[0] + ((levels[1] - levels[0]) * place / (peers.Length - 1));
    }

    /// <summary>Beaten, unless it is the first master of the first difficulty and all of that difficulty are beaten.</summary>
    private static bool IsDefeated(DojoStanding standing, DojoMasterRow master)
    {
        var peers = Peers(master);
        var lessonKept = master.Difficulty == Lesson && peers[0] == master && peers.All(peer => standing.MastersBeaten.Contains(peer.Id));
        return standing.MastersBeaten.Contains(master.Id) && !lessonKept;
    }
}
