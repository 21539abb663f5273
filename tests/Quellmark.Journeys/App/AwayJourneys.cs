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
}
