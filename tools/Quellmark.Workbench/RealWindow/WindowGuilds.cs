/*
 * Drives the guild chat twice: first on a twin in this process, which records the spot of each
 * control, then in the real window, which is clicked at those spots. Both accounts are prepared
 * with the same steps, since a spot recorded on one must hold on the other. The proof comes from
 * the stored data, read once the game has closed.
 */
using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The guild chat in the real program, through its own server's chat over a real socket.</summary>
internal static class WindowGuilds
{
    private const string Said = "Lanterns lit at the ford";

    public static void GuildChat(RealGame game)
    {
        string[] controls = ["Close", "GuildBox", "Guild_Chat", "ChatInput"];
        Spot[] way;
        Spot send;
        using (var twin = GameSession.SignedIn(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 200 })))
        {
            Found(twin.Account);
            SignInGreetings.OnlyTheInvitation(twin.Account);
            twin.ShowsInvitations = true;
            WindowPlays.LeaveOneInvitation(twin.Settings, twin.Backend.Clock.GetUtcNow());
            twin.Start().WaitForScene(GameScenes.Lobby);
            way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));
            twin.Type(Said, "ChatInput");
            // Rehearsed only after the twin has typed, so the spot is taken with text in the
            // input, as it will be in the window.
            send = Spot.Rehearse(twin, "Guild_Chat_Send");
        }

        long player;
        // Disposed before the game starts on the same folder; only the player's id is kept, for
        // the check at the end.
        using (var backend = new TestBackend(clock: new FakeTimeProvider(DateTimeOffset.UtcNow), folder: game.Folder))
        {
            var client = backend.Prepare(Prepared.Veteran, GameSession.DeviceId);
            client.Grant(new Reward { Magatamas = 200 });
            Found(client);
            SignInGreetings.OnlyTheInvitation(client);
            player = client.Id;
        }

        game.ChangeSettings(WindowPlays.SignInWithOneInvitation);
        game.Start();
        game.WaitFor(way[0]);
        // Each click waits for the next control, so four controls make three moves, and the last
        // one is clicked after the loop.
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Go(way[step], way[step + 1]);
        }

        game.TryClick(way[^1]);
        game.Type(Said);
        game.TryClick(send);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        game.Settle();
        game.Shot("chat");
        game.Close();
        using var stored = new GameServer(new ServerOptions { DataDirectory = game.Folder });
        // The guild is new, so the one message sent must leave the last id at exactly 1.
        if (stored.WithAccount(player, account => account.UserData().user_clan.id_last_msg) != 1)
        {
            throw new JourneyException("The message typed in the window never reached the guild's chat.");
        }
    }

    /// <summary>A guild founded by the player, with an emblem of its own.</summary>
    internal static CreateClanModel Found(TestClient founder, string name = "Window Watch", string description = "Seen through glass") =>
        founder.FoundGuild(name, description);
}
