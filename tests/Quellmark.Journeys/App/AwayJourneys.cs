using Quellmark.Server;
using Quellmark.Server.DemonBoss;
using Quellmark.Server.Demons;

namespace Quellmark.Journeys;

/// <summary>What the game does with a player who minimised it in the lobby and comes back.</summary>
public sealed class AwayJourneys
{
    private const float DayCheckSeconds = 6;

    [Journey("away-from-the-lobby")]
    public void ALongAbsenceOrANewDaySignsInAgainButNotBoth()
    {
        (int Minutes, bool AcrossSix, bool SignsInAgain, bool AsksForARestart)[] cases =
            [(25, false, true, false), (25, true, false, true), (5, false, false, false), (5, true, true, false)];
        foreach (var (minutes, acrossSix, signsInAgain, asksForARestart) in cases)
        {
            using var game = GameSession.SignedIn(Prepared.Novice);
            var start = game.Backend.Clock.GetUtcNow();
            var tomorrowAtSix = new DateTimeOffset(start.Date.AddDays(1).AddHours(6), TimeSpan.Zero);
            var leaves = acrossSix ? tomorrowAtSix.AddMinutes(-minutes / 2.0) : tomorrowAtSix.AddMinutes(-minutes - 30);
            game.Backend.Clock.SetUtcNow(leaves);
            game.Start().WaitForScene(GameScenes.Lobby);
            var (world, id) = (game.World, DataManager.instance.loginModel.id_user);

            world.SetPaused(true);
            game.Backend.Clock.Advance(TimeSpan.FromMinutes(minutes));
            world.SetPaused(false);

            var context = $"{minutes} minutes away{(acrossSix ? " across 06:00" : "")}";
            Assert.True(signsInAgain == game.Eventually(() => game.Scene == GameScenes.Login, DayCheckSeconds), context);
            Assert.True(asksForARestart == game.Sees("ChangeDay_Text"), context);
            game.WaitForScene(GameScenes.Lobby);
            Assert.Equal((id, $"{(int)LoginType.Guest}"), (DataManager.instance.loginModel.id_user, game.Settings["type_login"]));
        }
    }

    /// <summary>
    /// A Google Play Games player stays signed in across a long absence, but not past a purchase given up to the error
    /// popup: its replies lost, the server had charged it, and the lobby that came back on the state held before showed the
    /// magatamas that the energy had cost.
    /// </summary>
    [Journey("away-after-a-purchase-given-up")]
    public void A_long_absence_after_a_purchase_given_up_signs_in_again_and_shows_what_the_server_charged()
    {
        using var game = SignedInWithGoogle();
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Backend.DropsReply = endpoint => endpoint == "buy_energy.php";
        game.Tap("Energy > Plus");
        game.Tap("BuyEnergy > Buy");
        game.WaitFor("Connection_Retry", seconds: 60);
        game.Backend.DropsReply = _ => false;
        Assert.True(game.Account.Count(Goods.Magatamas) < magatamas);
        AwayLongAndBack(game);
    }

    /// <summary>
    /// Nor past a store's purchase whose redemption was given up to the warning that it comes at the next sign-in, its
    /// replies and the quiet read behind them lost: the redemption was no longer waiting on the error popup, so the lobby
    /// came back on the state held before, the warning gone with the session, and the purse without the set's magatamas.
    /// </summary>
    [Journey("away-after-a-redemption-given-up")]
    public void A_long_absence_after_a_redemption_given_up_signs_in_again_and_shows_what_the_server_paid()
    {
        using var game = SignedInWithGoogle();
        var magatamas = game.Account.Count(Goods.Magatamas);
        GiftStoreJourneys.OpenDaily(game);
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(GiftStoreJourneys.BuySet, StringComparison.Ordinal)
            || endpoint.StartsWith("get_personal_mail", StringComparison.Ordinal);
        GiftStoreJourneys.BuyUntilTheWarning(game);
        game.Wait(2);
        game.Backend.DropsReply = _ => false;
        Assert.NotEqual((double)game.Account.Count(Goods.Magatamas), DataManager.instance.loginModel.magatamas);
        Assert.True(game.Account.Count(Goods.Magatamas) > magatamas);
        AwayLongAndBack(game);
    }

    /// <summary>
    /// A Google Play Games player away across the demon boss season's turn, which falls at midnight inside a game day: the
    /// lobby that comes back on the state held before reads the player again, and the play screen counts down the season
    /// that the server runs, where it counted the minutes since the ended one as minutes left.
    /// </summary>
    [Journey("away-across-a-boss-seasons-turn")]
    public void A_long_absence_across_a_boss_seasons_turn_shows_the_season_that_runs()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var (now, length) = (game.Backend.Clock.GetUtcNow(), TimeSpan.FromDays(DemonBossTable.Shared.Season.Days));
        var turn = new DateTimeOffset(now.Ticks - (now.Ticks % length.Ticks), TimeSpan.Zero) + length;
        turn += turn - now < TimeSpan.FromHours(1) ? length : TimeSpan.Zero;
        game.Backend.Clock.SetUtcNow(turn.AddMinutes(-15));
        game.Start().WaitForScene(GameScenes.Lobby);
        SignInWithGoogle(game);

        AwayLongAndBack(game);
        game.Tap("Play");
        game.Wait(1);
        var countdown = TimeTexts.BossSeason(TimeTexts.Until(game.Account.UserData.current_demon_boss_season.end_timestamp));
        Assert.True(game.Sees($"DemonBoss > {countdown}"), $"the boss card does not count down the season that runs ({countdown})");
    }

    /// <summary>
    /// A player who puts the game down in the lobby for a few minutes across the demon boss season's turn, too short an
    /// absence to sign in again, and so sending nothing: the play screen's boss card stops at nought, where it counted the
    /// minutes since the season's end as minutes left of a season that had ended.
    /// </summary>
    [Journey("lobby-across-a-boss-seasons-turn-stops-at-nought")]
    public void A_short_absence_across_a_boss_seasons_turn_counts_the_ended_season_down_to_nought()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var (now, length) = (game.Backend.Clock.GetUtcNow(), TimeSpan.FromDays(DemonBossTable.Shared.Season.Days));
        var turn = new DateTimeOffset(now.Ticks - (now.Ticks % length.Ticks), TimeSpan.Zero) + length;
        turn += turn - now < TimeSpan.FromHours(1) ? length : TimeSpan.Zero;
        game.Backend.Clock.SetUtcNow(turn.AddMinutes(-2));
        game.Start().WaitForScene(GameScenes.Lobby);
        var ended = DataManager.instance.loginModel.current_demon_boss_season.end_timestamp;

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(7));
        game.World.SetPaused(false);
        game.Tap("Play");
        game.Wait(1);
        Assert.True(TimeTexts.Until(ended) < -TimeSpan.FromMinutes(4), "the season the lobby holds has not ended");
        var nought = TimeTexts.Say((0, TimeTexts.Minutes), (0, TimeTexts.Seconds));
        Assert.True(game.Sees($"DemonBoss >   {nought}"), $"the boss card does not stop at nought ({TimeTexts.BossSeason(TimeTexts.Until(ended))})");
    }

    /// <summary>A Google Play Games player, who stays signed in across a long absence unless something holds him back.</summary>
    private static GameSession SignedInWithGoogle()
    {
        var game = GameSession.SignedIn(Prepared.Veteran);
        BeforeTheDaysTurn(game);
        game.Start().WaitForScene(GameScenes.Lobby);
        SignInWithGoogle(game);
        return game;
    }

    /// <summary>The server's clock 55 minutes before the next day's turn, so that an absence of 25 minutes stays in the day.</summary>
    internal static void BeforeTheDaysTurn(GameSession game)
    {
        var start = game.Backend.Clock.GetUtcNow();
        game.Backend.Clock.SetUtcNow(new DateTimeOffset(start.Date.AddDays(1).AddHours(6), TimeSpan.Zero).AddMinutes(-55));
    }

    /// <summary>From the lobby, links the account to Google Play Games and signs in with it.</summary>
    internal static void SignInWithGoogle(GameSession game)
    {
        game.OpenSettings().Tap("Settings_Link");
        game.Tap("Account_Google");
        game.Answer("Akane");
        game.Dismiss("Warning_LinkGoogle");
        game.Tap("Settings_Logout");
        game.WaitForScene(GameScenes.Login).Tap("Login_Google");
        game.Tap("LocalSignIn_Confirm");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal($"{(int)LoginType.GooglePlayGames}", game.Settings["type_login"]);
    }

    /// <summary>Twenty-five minutes away: the game leaves for the title and comes back to a lobby whose purse is the server's.</summary>
    private static void AwayLongAndBack(GameSession game)
    {
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(25));
        game.World.SetPaused(false);
        Assert.True(game.Eventually(() => game.Scene == GameScenes.Login, DayCheckSeconds));
        game.WaitForScene(GameScenes.Lobby).Wait(2);
        Assert.Equal((double)game.Account.Count(Goods.Magatamas), DataManager.instance.loginModel.magatamas);
    }

    /// <summary>
    /// The player comes back to a lobby that has just opened, after so long that the game signs in again: the sign-out
    /// comes before the opening lobby has done, and the lobby that follows must still sign in, or everything it asks for
    /// is dropped unsaid, the smith's measure among them, and the altar never fills.
    /// </summary>
    [Journey("away-as-the-lobby-opens")]
    public void ALongAbsenceJustAsTheLobbyOpensStillSignsInAgain()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.Get<DemonRoster>().Equipped = 0);
        BeforeTheDaysTurn(game);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar();
        game.Tap("Oni_Preview");
        game.WaitUntil(() => game.Scene == GameScenes.Dungeon);
        game.WaitUntil(() => game.Scene == GameScenes.Lobby);
        var signIns = game.Backend.Requests.Count(request => request.Endpoint.StartsWith("login", StringComparison.Ordinal));

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(25));
        game.World.SetPaused(false);
        Assert.True(game.Eventually(() => game.Scene == GameScenes.Login, DayCheckSeconds));
        game.WaitForScene(GameScenes.Lobby);

        game.OpenAltar();
        Assert.Equal(signIns + 1, game.Backend.Requests.Count(request => request.Endpoint.StartsWith("login", StringComparison.Ordinal)));
    }

    [Journey("away-while-signing-in")]
    public void A_long_absence_while_the_sign_in_loads_signs_in_again_to_a_lobby_that_answers()
    {
        using var game = GameSession.SignedIn(Prepared.Novice).ClearOfMidnight(TimeSpan.FromHours(3)).Start().WaitForScene(GameScenes.Lobby);
        var slow = true;
        game.Network = server => new SlowSignIn(server, game.Backend.Clock, () => slow);
        game.Restart();
        game.WaitUntil(() => game.Backend.Requests.Exists(request => request.Endpoint == SignIn), what: "the sign-in");
        game.Wait(3);
        slow = false;

        // The reply comes while the game is away, and the game comes back to a sign-in that has not finished loading.
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromHours(2));
        game.World.SetPaused(false);
        game.WaitForScene(GameScenes.Lobby);

        // A lobby of the sitting that was left sends nothing, and its mail stays empty.
        game.Tap("Mail");
        game.WaitFor("General_1");
    }

    /// <summary>
    /// The game is put down for a few seconds across the day's turn while its sign-in is on the way, so it leaves for the
    /// title and signs in afresh, after the other device has bought mons. The first sign-in's reply, held up on the line,
    /// comes after the second's: it is the account as it stood before the purchase, and the lobby took it over the second,
    /// its top bar showing magatamas that the server had spent.
    /// </summary>
    [Journey("away-while-signing-in-the-left-sign-in-comes-late")]
    public void A_sign_in_left_behind_whose_reply_comes_after_the_next_changes_nothing()
    {
        var (line, signIns) = (new TaskCompletionSource(), 0);
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var start = game.Backend.Clock.GetUtcNow();
        game.Backend.Clock.SetUtcNow(new DateTimeOffset(start.Date.AddDays(1).AddHours(6), TimeSpan.Zero).AddSeconds(-2));
        game.Network = direct => new LateReply(direct, SignIn, line.Task, _ => signIns++ == 0);
        game.Start();
        game.WaitUntil(() => signIns == 1, what: "the first sign-in");
        game.Account.Post<UserDataModel>("buy_mons.php");

        game.Minimise(TimeSpan.FromSeconds(4));
        Assert.True(game.Eventually(() => game.Scene == GameScenes.Login, DayCheckSeconds), "the game did not leave for the title");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(2, signIns);
        SlowLine.Release(line);
        game.Wait(3);

        var magatamas = game.Account.Count(Goods.Magatamas);
        Assert.Equal(Loc.Number(magatamas), ((CurrencyCounter)game.WaitFor("HeaderRefs > Magatama")).Figure.Text);
        Assert.Equal((double)magatamas, DataManager.instance.loginModel.magatamas);
    }

    private const string SignIn = "loginguest.php";

    /// <summary>Holds the sign-in's replies on the game's clock, as a slow line does, while it says so.</summary>
    private sealed class SlowSignIn(HttpMessageHandler server, TimeProvider clock, Func<bool> isSlow) : DelegatingHandler(server)
    {
        private static readonly TimeSpan Delay = TimeSpan.FromSeconds(19);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (isSlow() && request.RequestUri!.AbsolutePath.EndsWith(SignIn, StringComparison.Ordinal))
            {
                var due = new TaskCompletionSource();
                using var timer = clock.CreateTimer(_ => due.TrySetResult(), null, Delay, Timeout.InfiniteTimeSpan);
                await due.Task.ConfigureAwait(false);
            }

            return response;
        }
    }
}
