using Quellmark.Server.DemonBoss;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Tests.DemonBoss;

/// <summary>
/// What a hunter's requests read as his hunts pile up: a boss that is over for him (felled and claimed, felled while he
/// never struck it, or escaped) leaves his lists, so neither its finder nor a guildmate it called reads it again.
/// </summary>
public sealed class HuntHistoryTests
{
    private const string List = "get_demon_boss.php", Start = "start_demon_boss.php", Finish = "finish_demon_boss.php";
    private const string Claim = "claim_demon_boss_reward.php";
    private static readonly BossRow Kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);

    [Fact]
    public void A_finder_and_a_guildmate_read_as_much_after_five_hunts_over_as_after_two()
    {
        Assert.Equal(Reads(hunts: 2), Reads(hunts: 5));
    }

    /// <summary>
    /// A share calls the guildmates, who read their calls and forget them once the hunt is over for them, and the
    /// server's hunters, who read none: the boss names them, and a call of theirs would stay for good.
    /// </summary>
    [Fact]
    public void A_share_leaves_no_call_with_the_servers_hunters()
    {
        using var backend = new TestBackend();
        var (finder, mate, fight) = Shared(backend);

        var called = finder.Read(account => BossVault.Read(account, account.Id, fight)!.Invited.ToList());
        var seeded = called.Where(id => id != mate.Id).ToList();
        Assert.Equal(DemonBossTable.Shared.Seeded.JoinPerShare, seeded.Count);
        Assert.All(seeded, hunter => Assert.Empty(backend.Server.WithAccount(hunter, BossVault.Inviting)));
        Assert.Equal([(finder.Id, fight)], mate.Read(BossVault.Inviting));
    }

    /// <summary>
    /// A boss that one of its hunters may still claim stays for him; once it is over for the finder and every player it
    /// called, it goes from the store, calls and all. Nobody waits for the server's hunters, who claim nothing, nor for a
    /// hunter who has left the game.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boss_over_for_every_hunter_leaves_the_store(bool strikerLeaves)
    {
        using var backend = new TestBackend();
        var (finder, striker, fight) = Shared(backend);
        finder.Edit(account =>
        {
            var kept = new BossVault.Kept(account.Id, BossVault.Read(account, account.Id, fight)!);
            kept.Fight.Hit(kept.Fight.Invited.First(id => id != striker.Id), 100);
            BossVault.Write(account, kept);
        });
        Fight(striker, fight, damage: 1000);
        Fight(finder, fight, damage: uint.MaxValue);
        BossFight? Stored() => finder.Read(account => BossVault.Read(account, account.Id, fight));
        if (strikerLeaves)
        {
            striker.Post<UserReply>("delete_account.php");
        }

        finder.Post<ClaimDemonBossRewardModel>(Claim, Ids(fight));
        finder.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
        Assert.Empty(finder.Get<Hunt>().Bosses);
        if (!strikerLeaves)
        {
            Assert.NotNull(Stored());
            Assert.Equal(1, striker.Post<ClaimDemonBossRewardModel>(Claim, Ids(fight)).error_code);
            striker.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
            Assert.Empty(striker.Read(BossVault.Inviting));
        }

        Assert.Null(Stored());
    }

    /// <summary>
    /// A share calls the finder's guild: a member who goes from it, expelled or of his own will, before he struck the boss
    /// is no longer called by it, on its list, at its start or on the home page; one who struck it keeps it to fight.
    /// </summary>
    [Theory]
    [InlineData(false, "kick_user_clan.php")]
    [InlineData(true, "kick_user_clan.php")]
    [InlineData(false, "exit_clan.php")]
    public void A_member_gone_from_the_guild_keeps_only_the_shared_bosses_he_struck(bool struck, string gone)
    {
        using var backend = new TestBackend();
        var (finder, mate, fight) = Shared(backend);
        if (struck)
        {
            Fight(mate, fight, damage: 1000);
        }

        Assert.Equal(1, gone == "exit_clan.php"
            ? mate.Post<ExitClanModel>(gone).code
            : finder.Post<KickUserClanModel>(gone, new { id_user_to_kick = mate.Id }).code);

        var called = mate.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_invited_list
            .SelectMany(boss => boss.progress_list).Select(row => (long)row.id_user_demon_boss);
        Assert.Equal(struck ? [fight] : [], called);
        Assert.Equal(struck ? fight : 0, (long)mate.Login().last_demon_boss_invitation.id_user_demon_boss);
        mate.Edit(account => account.Get<Hunt>().Energy = DemonBossTable.Shared.Energy.Cap);
        Assert.Equal(struck ? 1 : 4, mate.Post<StartDemonBossModel>(Start, Ids(fight)).error_code);
    }

    /// <summary>
    /// A finder who goes from his guild, expelled or of his own will, takes his bosses with him: a guildmate who had not
    /// struck one is no longer called by it, on his list or at its start; one who struck it keeps it to fight.
    /// </summary>
    [Theory]
    [InlineData(false, "kick_user_clan.php")]
    [InlineData(true, "kick_user_clan.php")]
    [InlineData(false, "exit_clan.php")]
    public void A_finder_gone_from_the_guild_leaves_his_bosses_only_with_the_mates_who_struck_them(bool struck, string gone)
    {
        using var backend = new TestBackend();
        var (leader, finder, fight) = Shared(backend, byTheMate: true);
        if (struck)
        {
            Fight(leader, fight, damage: 1000);
        }

        Assert.Equal(1, gone == "exit_clan.php"
            ? finder.Post<ExitClanModel>(gone).code
            : leader.Post<KickUserClanModel>(gone, new { id_user_to_kick = finder.Id }).code);

        var called = leader.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_invited_list
            .SelectMany(boss => boss.progress_list).Select(row => (long)row.id_user_demon_boss);
        Assert.Equal(struck ? [fight] : [], called);
        leader.Edit(account => account.Get<Hunt>().Energy = DemonBossTable.Shared.Energy.Cap);
        Assert.Equal(struck ? 1 : 4, leader.Post<StartDemonBossModel>(Start, Ids(fight)).error_code);
    }

    /// <summary>A boss found, struck and shared by its finder with the guild of the two of them, and the server's hunters.</summary>
    /// <remarks>The guild's leader finds it, or <paramref name="byTheMate"/> the member who joined him.</remarks>
    private static (TestClient Leader, TestClient Mate, long Fight) Shared(TestBackend backend, bool byTheMate = false)
    {
        var leader = backend.Prepare(Prepared.EndOfActOne);
        var mate = backend.Prepare(Prepared.EndOfActOne);
        var guild = leader.FoundGuild("Shared Hunt").clan_lobby_info.clan_id;
        mate.Reaching(FeatureGate.Guilds);
        mate.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        var finder = byTheMate ? mate : leader;
        var fight = finder.Read(account => Hunting.Find(account, Kind).Id);
        Fight(finder, fight, damage: 1000);
        Assert.Equal(1, finder.Post<InviteDemonBossModel>("invite_demon_boss.php", Ids(fight)).error_code);
        return (leader, mate, fight);
    }

    /// <summary>
    /// The documents that the finder's look at his bosses, his sign-in and a guildmate's look read, once so many bosses
    /// were shared with the guild, felled and claimed by the finder; one guildmate struck each and never claimed it, the
    /// other never struck one. A boss still to hunt stands beside them, read by all.
    /// </summary>
    private static long[] Reads(int hunts)
    {
        using var backend = new TestBackend();
        var finder = backend.Prepare(Prepared.EndOfActOne);
        var (striker, watcher) = (backend.Prepare(Prepared.EndOfActOne), backend.Prepare(Prepared.EndOfActOne));
        var guild = finder.FoundGuild("Long Hunt").clan_lobby_info.clan_id;
        foreach (var mate in new[] { striker, watcher })
        {
            mate.Reaching(FeatureGate.Guilds);
            mate.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        }

        for (var hunt = 0; hunt <= hunts; hunt++)
        {
            var fight = finder.Read(account => Hunting.Find(account, Kind).Id);
            Fight(finder, fight, damage: 1000);
            Assert.Equal(1, finder.Post<InviteDemonBossModel>("invite_demon_boss.php", Ids(fight)).error_code);
            if (hunt < hunts)
            {
                Fight(striker, fight, damage: 1000);
                Fight(finder, fight, damage: uint.MaxValue);
                finder.Post<ClaimDemonBossRewardModel>(Claim, Ids(fight));
            }
        }

        long Read(TestClient player, Action act)
        {
            player.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
            var before = backend.Server.DocumentsRead;
            act();
            return backend.Server.DocumentsRead - before;
        }

        return
        [
            Read(finder, () => finder.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 })),
            Read(finder, () => finder.Login()),
            Read(watcher, () => watcher.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 })),
        ];
    }

    private static object Ids(long fight) => new { id_demon_boss = Kind.Id, id_user_demon_boss = fight };

    private static void Fight(TestClient player, long fight, uint damage)
    {
        player.Edit(account => account.Get<Hunt>().Energy = DemonBossTable.Shared.Energy.Cap);
        Assert.Equal(1, player.Post<StartDemonBossModel>(Start, Ids(fight)).error_code);
        player.PlayFight();
        Assert.Equal(1, player.Post<FinishDemonBossModel>(Finish, new FinishDemonBossPostModel
        {
            id_demon_boss = Kind.Id,
            id_user_demon_boss = fight,
            damage_done = damage,
        }).error_code);
    }
}
