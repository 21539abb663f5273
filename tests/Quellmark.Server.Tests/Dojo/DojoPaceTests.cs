using Quellmark.Server.Dojo;
using Quellmark.Server.Gates;
using Quellmark.Server.Pace;
using static Quellmark.Server.Tests.Dojo.DojoKit;

namespace Quellmark.Server.Tests.Dojo;

/// <summary>How soon the server takes a dojo win: never before the real game can have shown it.</summary>
public sealed class DojoPaceTests : IDisposable
{
    /// <summary>
    /// What every real duel waits, on the clock from the start's answer, before its rival can fall: the loading screen's
    /// second over the lobby, the opening banner's 2.5 s once the scene is up, and the upward slash's 0.14 s into its clip,
    /// less the quarter second left for the game's frames against the server's clock (a real win over a master came at 3.55 s).
    /// </summary>
    private static readonly TimeSpan Floor = TimeSpan.FromSeconds(1 + 2.5 + 0.14 - 0.25);

    /// <summary>Short of the floor by less than a frame.</summary>
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(10);

    private const string TooSoon = "cannot have been won so soon";

    private readonly TestBackend _backend = new();

    private static DojoTable Table => DojoTable.Shared;

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A veteran, in the strong build whose first blow fells his rivals as the pace journey's does, or in his own; at
    /// points far above everyone's he meets the other veteran there, or bots.
    /// </summary>
    private TestClient Veteran(long points, bool strong = true)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account =>
        {
            FastestRealPlay.Strengthen(account, strong ? RealBuild.Veteran : RealBuild.NewSamurai);
            account.Get<DojoStanding>().Points = points;
        });
        return player;
    }

    /// <summary>
    /// Against a player or a master (a computer's rival, as a bot is), the first blow of the strongest samurai falls no sooner than the scene's cover,
    /// the banner and the quickest slash after the start's answer: a win reported a moment before is refused, and pays
    /// nothing, and the same report at the floor is taken. The bound once took such a win a second and more sooner.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("master")]
    public void No_win_is_taken_before_the_scene_has_loaded_the_banner_has_gone_and_a_blow_has_landed(string kind)
    {
        var defender = Veteran(FarAhead, strong: false);
        var attacker = Veteran(FarAhead);
        var list = attacker.Dojo();
        var (start, finish, fields, win) = kind switch
        {
            "player" => (Start, Finish, (object)new { id_user_rival = defender.Id, is_bot = 0, id_dojo_fight_log = 0 },
                (object)new { id_user_rival = defender.Id, is_win = 1, is_bot = 0 }),
            _ => ("start_dojo_NPC_fight.php", "finish_dojo_NPC_fight.php", new { id_dojo_npc = list.users_npc_rivals_list[0].id_dojo_npc },
                new { id_dojo_npc = list.users_npc_rivals_list[0].id_dojo_npc, is_win = 1 }),
        };

        Assert.Equal(System.Net.HttpStatusCode.OK, attacker.Send(start, fields).Status);
        var minor = attacker.Minor();
        _backend.Clock.Advance(Floor - Frame);
        Assert.Contains(TooSoon, attacker.Refused(finish, win));
        Assert.Equal(minor, attacker.Minor());

        _backend.Clock.Advance(Frame);
        Assert.Equal(System.Net.HttpStatusCode.OK, attacker.Send(finish, win).Status);
        Assert.True(attacker.Minor() > minor);
    }

    /// <summary>
    /// A new samurai's blow is as heavy as his kit lets it be. In his own (a katana whose counter strikes once, no demon
    /// with a secondary passive, the katanas still asleep) a master of the third difficulty stands past the floor, and a
    /// win reported a moment after it, which the bound once took from every account, is refused and pays nothing until his
    /// own bound. A stun katana with a demon that improves the stun, or a demon whose passive raises his elements over a
    /// duel, can fell the master by the first blow, and the floor's win is taken.
    /// </summary>
    [Theory]
    [InlineData("his own", false)]
    [InlineData("improved stun", true)]
    [InlineData("growing elements", true)]
    public void A_new_samurais_win_is_taken_no_sooner_than_his_kit_can_fell_his_rival(string kit, bool byTheFloor)
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account =>
        {
            account.Reach(FeatureGate.Dojo.Level);
            Equip(account, kit);
        });
        var master = new { id_dojo_npc = ThirdMaster };
        var win = new { id_dojo_npc = ThirdMaster, is_win = 1 };
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send("start_dojo_NPC_fight.php", master).Status);
        var minor = player.Minor();
        _backend.Clock.Advance(Floor + Frame);
        if (byTheFloor)
        {
            Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(FinishMaster, win).Status);
            return;
        }

        Assert.Contains(TooSoon, player.Refused(FinishMaster, win));
        Assert.Equal(minor, player.Minor());
        var earliest = player.Read(account => DojoPace.EarliestWin(account, account.Get<DojoStanding>(), account.Get<DojoStanding>().Open!));
        _backend.Clock.Advance(earliest - Floor - Frame);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(FinishMaster, win).Status);
        Assert.True(player.Minor() > minor);
    }

    /// <summary>
    /// A veteran in his own build whose katana kisses fells a veteran in the strong build outright with his first kiss,
    /// however much life the rival has: after the scene's cover and the banner, the rival's first blow met with the guard,
    /// the kiss 0.25 s into the full counter's clip and the rival's fall 0.2 s after, less the quarter second left for the
    /// game's frames. That win is taken, and refused a moment sooner; with his katana's own counter the same win at the same
    /// moment is refused.
    /// </summary>
    [Theory]
    [InlineData("dragon's kiss")]
    [InlineData("his own")]
    public void A_kiss_fells_a_rival_outright_and_its_win_is_taken(string kit)
    {
        var kissWin = TimeSpan.FromSeconds(1 + 2.5 + 0.25 + 0.2 - 0.25);
        var defender = Veteran(FarAhead);
        var attacker = Veteran(FarAhead, strong: false);
        attacker.Edit(account =>
        {
            account.ForgoTheKiss();
            Equip(account, kit);
        });
        attacker.Dojo();
        var win = new { id_user_rival = defender.Id, is_win = 1, is_bot = 0 };
        Assert.Equal(
            System.Net.HttpStatusCode.OK,
            attacker.Send(Start, new { id_user_rival = defender.Id, is_bot = 0, id_dojo_fight_log = 0 }).Status);
        _backend.Clock.Advance(kissWin - Frame);
        Assert.Contains(TooSoon, attacker.Refused(Finish, win));
        _backend.Clock.Advance(Frame + TimeSpan.FromMilliseconds(1));
        if (kit == "dragon's kiss")
        {
            Assert.Equal(System.Net.HttpStatusCode.OK, attacker.Send(Finish, win).Status);
        }
        else
        {
            Assert.Contains(TooSoon, attacker.Refused(Finish, win));
        }
    }

    /// <summary>
    /// A rival whose samurai grows stronger after the attacker's list showed him stands in the attacker's game with the
    /// life that the list gave him: his win at the bound of that life is taken, where the bound once counted the stronger
    /// samurai at the finish and refused it.
    /// </summary>
    [Fact]
    public void A_rival_who_grew_stronger_after_the_list_showed_him_is_counted_with_the_life_it_showed()
    {
        var defender = Veteran(FarAhead, strong: false);
        var attacker = Veteran(FarAhead, strong: false);
        attacker.Dojo();
        Assert.Equal(
            System.Net.HttpStatusCode.OK,
            attacker.Send(Start, new { id_user_rival = defender.Id, is_bot = 0, id_dojo_fight_log = 0 }).Status);
        var shown = Earliest(attacker);
        defender.Edit(account => FastestRealPlay.Strengthen(account, RealBuild.Veteran));
        Assert.True(
            defender.Read(account => DojoPace.PlayerLife(account, account.Now)) >
            attacker.Read(account => account.Get<DojoStanding>().Set.Single(seat => seat.Id == defender.Id).LeastLifeShown));

        _backend.Clock.Advance(shown + Frame);
        Assert.Equal(System.Net.HttpStatusCode.OK, attacker.Send(Finish, new { id_user_rival = defender.Id, is_win = 1, is_bot = 0 }).Status);
    }

    /// <summary>
    /// The heaviest blow of a duel, worked by hand for a samurai of strength 100 and no elements: four downward slashes of
    /// 1.35, each his strength's 1.25 spread by 5 %, raised by the extra attack's 1.3 where his kit holds it and by the
    /// improved stun's 2.5 only where his kit improves the stun. The bound once took every samurai's stunned.
    /// </summary>
    [Theory]
    [InlineData("his own", 1.0, false, 708.75)]
    [InlineData("extra attack", 1.3, false, 921.375)]
    [InlineData("improved stun", 1.0, true, 1771.875)]
    [InlineData("both", 1.3, true, 2303.4375)]
    public void A_duels_heaviest_blow_is_raised_only_by_what_the_kit_raises(string kit, double raise, bool stuns, double blow) =>
        Assert.True(
            Math.Abs(DojoDuel.HeaviestBlow(new DuelStriker(100, raise, 0, 1, 0, stuns, AddsToBlows: false)) - blow) < 0.01, kit);

    /// <summary>
    /// What the server reads of a new samurai's kit for his strength in a duel: nothing raises his own, the extra attack's
    /// counter on his katana raises it by 1.3, and the improved stun's demon leaves it as it stands.
    /// </summary>
    [Theory]
    [InlineData("his own", 1.0)]
    [InlineData("extra attack", 1.3)]
    [InlineData("improved stun", 1.0)]
    public void A_new_samurais_strength_in_a_duel_is_raised_by_his_kit_alone(string kit, double raise)
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account => Equip(account, kit));
        Assert.Equal(raise, player.Read(account => Strikers.Of(account).StrengthRaise), 6);
    }

    private static TimeSpan Earliest(TestClient player) =>
        player.Read(account => DojoPace.EarliestWin(account, account.Get<DojoStanding>(), account.Get<DojoStanding>().Open!));

    private const string FinishMaster = "finish_dojo_NPC_fight.php";

    /// <summary>A master whose life a new samurai's own slashes take longer than the floor to cut down, and a kit that adds to them less.</summary>
    private const int ThirdMaster = 3;

    /// <summary>The stun's full counter on his worn katana and a demon that improves it, or a demon that raises his elements.</summary>
    private static void Equip(Account account, string kit)
    {
        var inventory = account.Get<Inventory>();
        switch (kit)
        {
            case "improved stun":
                var katana = inventory.Pieces.FindIndex(piece => piece.IsWeapon && inventory.IsWorn(piece));
                inventory.Pieces[katana] = inventory.Pieces[katana] with { Counter = StunCounter };
                account.EquipDemon(StunImprover);
                break;
            case "growing elements":
                account.EquipDemon(ElementRaiser);
                break;
            case "dragon's kiss":
                var kisser = inventory.Pieces.FindIndex(piece => piece.IsWeapon && inventory.IsWorn(piece));
                inventory.Pieces[kisser] = inventory.Pieces[kisser] with { Counter = DragonKiss.Counter };
                break;
            case "extra attack":
                var worn = inventory.Pieces.FindIndex(piece => piece.IsWeapon && inventory.IsWorn(piece));
                inventory.Pieces[worn] = inventory.Pieces[worn] with { Counter = StrengthRaises.ExtraAttackCounter };
                break;
        }
    }

    /// <summary>The stun's full counter; a demon whose passive improves it, and one whose passive grows the combo's elements.</summary>
    private const int StunCounter = 7, StunImprover = 109, ElementRaiser = 213;

    /// <summary>
    /// One account holds one duel at a time: a second start settles the first as lost, whose win is then refused. So a
    /// forged client's wins follow one another, each at least the floor after its start, however fast it sends: a minute
    /// holds no more than 60 s over the floor of them, where a forged client once took 24.
    /// </summary>
    [Fact]
    public void Duels_of_one_account_never_overlap_and_a_forged_minute_holds_no_more_wins_than_its_floor_allows()
    {
        var player = Veteran(FarAhead);
        var list = player.Dojo();
        var (first, second) = (Undefeated(list)[0], Undefeated(list)[1]);
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = first.Id, is_bot = first.IsBot, id_dojo_fight_log = 0 });
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = second.Id, is_bot = second.IsBot, id_dojo_fight_log = 0 });
        _backend.Clock.Advance(Table.Fight.Reportable);
        Assert.Contains("not the fight that was started", player.Refused(Finish, new { id_user_rival = first.Id, is_win = 1, is_bot = first.IsBot }));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(Finish, new { id_user_rival = second.Id, is_win = 1, is_bot = second.IsBot }).Status);

        var (minute, wins) = (_backend.Clock.GetUtcNow() + TimeSpan.FromMinutes(1), 0);
        while (_backend.Clock.GetUtcNow() < minute)
        {
            var rival = ForgedStart(player);
            Assert.Contains(TooSoon, player.Refused(Finish, rival));
            _backend.Clock.Advance(Floor - Frame);
            Assert.Contains(TooSoon, player.Refused(Finish, rival));

            // From the floor on, a frame at a time, as soon as the server takes it.
            _backend.Clock.Advance(Frame);
            for (var answer = player.Send(Finish, rival); answer.Status != System.Net.HttpStatusCode.OK; answer = player.Send(Finish, rival))
            {
                _backend.Clock.Advance(Frame);
            }

            wins += _backend.Clock.GetUtcNow() <= minute ? 1 : 0;
        }

        Assert.InRange(wins, 1, (int)(TimeSpan.FromMinutes(1) / Floor));
    }

    /// <summary>Starts a duel with the first rival not yet beaten, a new set dealt and the energy filled as often as needed.</summary>
    private static object ForgedStart(TestClient player)
    {
        player.Edit(account => account.Get<DojoStanding>().Energy = Table.Energy.Cap);
        var list = player.Dojo();
        if (Undefeated(list).Count == 0)
        {
            list = player.Dojo(new { reset_rivals = 1, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 });
        }

        var rival = Undefeated(list)[0];
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival.Id, is_bot = rival.IsBot, id_dojo_fight_log = 0 });
        return new { id_user_rival = rival.Id, is_win = 1, is_bot = rival.IsBot };
    }

    private static List<(double Id, int IsBot)> Undefeated(GetDojoListModel list) =>
    [
        .. list.users_rivals_list.Where(rival => !rival.is_defeated).Select(rival => (rival.id_user_rival, 0)),
        .. list.users_bot_rivals_list.Where(bot => !bot.is_defeated).Select(bot => (bot.id, 1)),
    ];
}
