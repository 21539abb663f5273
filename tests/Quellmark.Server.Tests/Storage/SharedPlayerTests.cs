using System.Net;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// Two requests of one player never interleave, whichever process of a shared server each reaches, the funnel's steps
/// too, which a game may report before it has an account: a step reported while another request of the player was under
/// way wrote over what that request changed of his tutorials, or that request over the step.
/// </summary>
public sealed class SharedPlayerTests : ServedStore
{
    private const int Lesson = 9_999, Step = 15;
    private static readonly TimeSpan Meanwhile = TimeSpan.FromSeconds(1);

    [PostgresFact]
    public async Task A_funnel_step_reported_while_another_request_holds_the_player_waits_for_it()
    {
        var login = PreparePlayer();
        var id = (long)login.id_user;
        using var first = new GameServer(Options);
        using var second = new GameServer(Options);
        var form = TestClient.Form(new { login.id_user, login.token, id_tutorial_funnel = Step });
        Task<Answer>? step = null;
        first.WithAccount(id, account =>
        {
            account.Get<Tutorials>().Pending.Add(Lesson);
            step = Task.Run(() => second.Handle("", "complete_tutorial_funnel.php", form));
            return step.Wait(Meanwhile);
        });

        Assert.Equal(HttpStatusCode.OK, (await step!).Status);
        var tutorials = first.WithAccount(id, account => account.Get<Tutorials>());
        Assert.Equal((true, Step), (tutorials.Pending.Contains(Lesson), tutorials.Step));
    }
}
