using Quellmark.Server;
using Quellmark.Server.Dojo;

namespace Quellmark.Workbench;

/// <summary>
/// The dojo between two programs on one server, each in a window of its own: a strong samurai beats a weak one's dojo
/// build; the weak one, signing in later, reads the attack in his lobby and his log, and takes his revenge on the strong
/// one's build, which beats him in turn. Each fought the other's samurai, and each log names the other.
/// </summary>
internal static class WindowDojo
{
    private const string Strong = "Kagemaru", Weak = "Tomoe";

    /// <summary>Far above every seeded player's points, so that the two meet each other first.</summary>
    private const long FarAhead = 20_000;

    /// <summary>A duel lasts 90 seconds at most; swipes go on until its result shows, with time spare for a slow machine.</summary>
    private static readonly TimeSpan LongestDuel = TimeSpan.FromMinutes(2);

    private static readonly TimeSpan BetweenSwipes = TimeSpan.FromSeconds(0.3);
    private static readonly Vector2 Ground = new(400, 900);

    /// <summary>The buttons that a dojo result may end on: a win, the last rival, a loss.</summary>
    private static readonly string[] ResultButtons = ["DojoResultDojo", "DojoResultContinue", "DojoRetry"];

    public static void TwoPlayers(RealGame game)
    {
        var folder = Path.Combine(game.Folder, "server");
        var (strong, weak) = PrepareServer(folder);
        using (var server = new ListeningServer(folder))
        {
            // The strong one's program starts and signs in while the twins learn the way.
            game.ChangeSettings(WindowPlays.SignInWithOneInvitation);
            game.Start("--server", server.Url);
            var (attack, revenge) = Rehearse();
            Fight(game, attack, "attack");

            // Only now does the weak samurai's player sign in, on a machine of his own, and hear of the attack.
            using (var second = new WindowPair(game, "revenge"))
            {
                second.Game.Start("--server", server.Url);
                Fight(second.Game, revenge, "revenge");
                second.Game.Close();
            }

            game.Close();
        }

        using var stored = new GameServer(new ServerOptions { DataDirectory = folder });
        var (weakLog, strongLog) = (Log(stored, weak), Log(stored, strong));
        if (!weakLog.Exists(entry => entry is { AttackerWon: true } && entry.Attacker == strong)
            || !strongLog.Exists(entry => entry is { IsRevenge: true } && entry.Attacker == weak))
        {
            throw new JourneyException($"The two dojo logs do not name the two attacks: {weakLog.Count} and {strongLog.Count} rows.");
        }
    }

    /// <summary>The two samurai on the server that both programs will play against, each among the other's rivals.</summary>
    private static (long Strong, long Weak) PrepareServer(string folder)
    {
        using var backend = new TestBackend(clock: new Microsoft.Extensions.Time.Testing.FakeTimeProvider(DateTimeOffset.UtcNow), folder: folder);
        var (strong, weak) =
            (PrepareStrong(backend.Prepare(Prepared.Veteran, GameSession.DeviceId)), PrepareWeak(backend.Prepare(Prepared.Veteran, WindowPair.SecondDevice)));
        SeatAmongRivals(strong, weak);
        return (strong.Id, weak.Id);
    }

    private static List<DefenceEntry> Log(GameServer server, long player) => server.WithAccount(player, account => account.Get<DojoDefence>().Entries);

    /// <summary>A walk to a duel, the duel's own fight button, and the button that its result ends on.</summary>
    private sealed record Duel(string[] Controls, Spot[] Way, Spot Fighting, Spot Result);

    private static (Duel Attack, Duel Revenge) Rehearse()
    {
        using var strong = WindowPlays.StartTwin(StrongOne, from: Prepared.Veteran);
        DressForTheDojo(strong.Account);
        using var weak = GameSession.NextTo(strong, WindowPair.SecondDevice, Prepared.Veteran, WeakOne);
        SeatAmongRivals(strong.Account, weak.Account);
        var attack = RehearseDuel(strong, ["Close", "Play", "PlayScreenController > Dojo", $"DojoRivalList > {Weak}", "DojoFight"]);

        // The weak one's game starts only after the attack, as the program's will, and meets the same one invitation.
        var revenge = RehearseDuel(
            WindowPlays.StartAsTheProgram(weak), ["Close", "Play", "PlayScreenController > Dojo", "DojoBattleLog", "DojoLogRow0 > DojoRevenge", "DojoFight"]);
        return (attack, revenge);
    }

    private static Duel RehearseDuel(GameSession twin, string[] controls)
    {
        var way = Array.ConvertAll(controls[..^1], control => Spot.Rehearse(twin, control));
        var fighting = Spot.Rehearse(twin, controls[^1]);
        twin.PlayRun(until: () => Array.Exists(ResultButtons, twin.CanTap));
        twin.WaitUntil(() => Array.Exists(ResultButtons, twin.CanTap), 20, "the duel's result");
        return new Duel(controls, way, fighting, WindowPair.Seen(twin, Array.Find(ResultButtons, twin.CanTap)!));
    }

    /// <summary>Walks to the duel, then swipes at the rival until the result shows.</summary>
    private static void Fight(RealGame game, Duel duel, string name)
    {
        WindowPlays.Walk(game, duel.Controls[..^1], duel.Way);
        game.Go(duel.Way[^1], duel.Fighting);
        game.Settle();
        game.Shot($"{name}-fight-view");
        game.TryClick(duel.Fighting);
        var shots = 0;
        for (var until = game.Age + LongestDuel; !game.IsAt(duel.Result); Thread.Sleep(BetweenSwipes))
        {
            if (game.Age > until || game.HasExited)
            {
                throw new JourneyException($"The dojo's {name} never came to its result.");
            }

            game.Swipe(Ground, Vector2.UnitX);
            if (shots++ % 10 == 0)
            {
                game.Shot($"{name}-duel");
            }
        }

        game.Settle();
        game.Shot($"{name}-result");
    }

    /// <summary>
    /// The strong one's set of rivals, with the weak one in it. The server deals a set at random from the dozen nearest
    /// in points; the play needs the two to meet whatever it draws.
    /// </summary>
    private static void SeatAmongRivals(TestClient strong, TestClient weak)
    {
        strong.Post<GetDojoListModel>("get_dojo_list.php", new { reset_rivals = 0, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 });
        var level = weak.Read(account => account.Level);
        strong.Edit(account =>
        {
            var set = account.Get<DojoStanding>().Set;
            if (!set.Exists(seat => seat.Id == weak.Id))
            {
                set[0] = new DojoSeat { Id = weak.Id, Level = level, Points = FarAhead, Name = Weak };
            }
        });
    }

    /// <summary>The strongest set of the plays, and a dojo outfit in his last katana.</summary>
    private static TestClient PrepareStrong(TestClient player)
    {
        player.Edit(WindowPlays.Strengthen);
        player.Edit(StrongOne);
        DressForTheDojo(player);
        SignInGreetings.OnlyTheInvitation(player);
        return player;
    }

    private static TestClient PrepareWeak(TestClient player)
    {
        player.Edit(WeakOne);
        SignInGreetings.OnlyTheInvitation(player);
        return player;
    }

    private static void DressForTheDojo(TestClient player)
    {
        var weapon = player.Read(account => account.Get<Inventory>().Pieces.Last(piece => piece.IsWeapon));
        player.Post<EquipModel>("equip.php", new { id_equipment = weapon.Id, id_equipment_type = (int)PieceSlot.Weapon, type = 2 });
    }

    private static void StrongOne(Account account) => Name(account, Strong);

    /// <summary>The first armour of the game and no demon, against a rival who stands far above him.</summary>
    private static void WeakOne(Account account)
    {
        WindowPlays.Strengthen(account);
        account.WearSet(set: 1, tier: 1, level: 1);
        account.Get<DemonRoster>().Equipped = 0;
        Name(account, Weak);
    }

    private static void Name(Account account, string name)
    {
        account.Get<Server.Profile>().Name = name;
        account.Get<DojoStanding>().Points = FarAhead;
    }
}
