using Quellmark.Server;
using Quellmark.Server.DailyGifts;

namespace Quellmark.Journeys;

/// <summary>An account that speaks another language than the device it signs in on.</summary>
public sealed class AccountLanguageJourneys
{
    /// <summary>
    /// A device in one language signs in to an account that the server knows in another: the pick-a-demon event that opens
    /// with the sign-in speaks the account's language throughout. It was made before the sign-in took up the server's
    /// language, and its demons' passives stayed in the device's ("Improved Extra Velocity" under French titles).
    /// </summary>
    [Journey("sign-in-popups-in-the-accounts-language")]
    public void The_popups_that_open_with_a_sign_in_speak_the_accounts_language()
    {
        var spoken = DeviceLanguage.Folder == Languages.FolderOf(GameLanguage.French) ? GameLanguage.Italian : GameLanguage.French;
        using var game = GameSession.InLobby(Prepared.Novice, account =>
        {
            account.Get<DemonPick>().DaysPaid = 0;
            account.Get<Profile>().Locale = Languages.LocaleOf(spoken);
        });
        game.WaitFor("ChooseFujin");
        Assert.Equal(spoken, AppController.instance.lang);
        var english = LanguageLint.Problems(game).ToList();
        Assert.True(english.Count == 0, string.Join("; ", english));
    }

    /// <summary>
    /// A language chosen on the other device is the one that this device speaks at its next start, as the server holds it.
    /// The device took up its own last pick again as the loading screen rose: its lobby spoke French beside the server's
    /// names in Russian, until it chose again.
    /// </summary>
    [Journey("language-chosen-on-the-other-device")]
    public void A_language_chosen_on_the_other_device_is_spoken_at_the_next_start()
    {
        using var first = GameSession.InLobby();
        Choose(first, GameLanguage.French);
        using (var second = GameSession.SecondDevice(first))
        {
            Choose(second, GameLanguage.Russian);
        }

        first.World.Activate();
        first.RestartInLobby();
        first.Wait(3);
        Assert.True(
            (AppController.instance.lang, Loc.Language) == (GameLanguage.Russian, Languages.FolderOf(GameLanguage.Russian)),
            $"The lobby speaks {AppController.instance.lang} where the server holds Russian.");
    }

    private static void Choose(GameSession game, GameLanguage language) => game.SpeakIn($"{language}");

    /// <summary>
    /// The daily gifts that open with the sign-in of an account held in another language than the device's name their days
    /// in the account's language: the days were named as the calendar was made, in the device's, and stayed "Day 2" and
    /// "Week 1" under the calendar's Russian title.
    /// </summary>
    [Journey("sign-in-calendar-in-the-accounts-language")]
    public void The_calendar_that_opens_with_a_sign_in_names_its_days_in_the_accounts_language()
    {
        var spoken = DeviceLanguage.Folder == Languages.FolderOf(GameLanguage.Russian) ? GameLanguage.Italian : GameLanguage.Russian;
        using var game = GameSession.InLobby(Prepared.Novice, account =>
        {
            account.Get<LoginCalendar>().DaysPaid = 1;
            account.Get<Profile>().Locale = Languages.LocaleOf(spoken);
        });
        game.WaitFor("Day2 > Calendar_Collect");
        var named = game.Shown.OfType<Label>().Select(label => label.PlainText).ToList();
        Assert.Contains($"{Loc.Text("Calendar_Text2")} 2", named);
        Assert.DoesNotContain("Day 2", named);
    }
}
