namespace Quellmark.Game.App;

// Watches for a new game day, and for a return after a long time away. Both make the client's copy of the player stale.
public partial class AppController
{
    private const float DayCheckInterval = 5;
    private const float ExitDelay = 1;

    /// <summary>A time away after which the game is not taken up where it was left.</summary>
    public static readonly TimeSpan LongAbsence = TimeSpan.FromMinutes(20);

    /// <summary>The app is going back to the login scene after a long absence.</summary>
    public bool ComingToSleep;

    /// <summary>
    /// The sitting was kept across a long absence, as a Google Play Games player's is: the next lobby opens on the player
    /// held from before it, which the server's clock has moved on since.
    /// </summary>
    public bool KeptAcrossAbsence;

    /// <summary>An exit to the login scene is under way, so the next day check is skipped.</summary>
    public bool Exiting;

    /// <summary>A day check is pending.</summary>
    public bool ChangeDay;

    private int daybeforeMinUpdate;

    /// <summary>The game day that the last day check saw.</summary>
    private int? daySeen;

    /// <summary>When the app went to the background in the lobby.</summary>
    private DateTime? dateTime_paused;

    private static bool InLobby => Scenes.ActiveName == GameScenes.Lobby;

    private static bool IsBeingGuided =>
        OnboardingController.instance is { NDC.Conversating: true } or { OBState: OnBoardingState.SenseiCombat }
        || DataManager.instance.IsForcedActualTutorial();

    /// <summary>The game day, as its number in the year.</summary>
    public int GetDayOfGame() => GameCalendar.DayOf(DataManager.UtcNow).DayOfYear;

    protected override void OnAppPause(bool paused)
    {
        if (!InLobby)
        {
            return;
        }

        if (paused)
        {
            dateTime_paused = DataManager.UtcNow;
        }
        else if (dateTime_paused is { } left)
        {
            dateTime_paused = null;
            ComeBack(left, DataManager.UtcNow);
        }
    }

    private void ArmDayCheck()
    {
        if (!ChangeDay)
        {
            ChangeDay = true;

            // The day is the one that the last check saw, not the one at arming: taken at arming, a day that turned in the
            // step between a check and the next went by unseen, and with it the day's popup or the sign-in it asks.
            daybeforeMinUpdate = daySeen ?? GetDayOfGame();
            After(DayCheckInterval, CheckchangeDay);
        }
    }

    private void CheckchangeDay()
    {
        ChangeDay = false;
        daySeen = GetDayOfGame();
        if (Exiting || daySeen == daybeforeMinUpdate)
        {
            Exiting = false;
        }
        else if (InLobby)
        {
            CanvasLobbyController.instance.ChangeDayPopUp.SetActive(true);
        }
        else
        {
            InitGame = false;
        }
    }

    /// <summary>A long absence that also crossed into a new day is left to the day check and its popup.</summary>
    private void ComeBack(DateTime left, DateTime now)
    {
        var wasLong = now - left >= LongAbsence;
        var isNewDay = GameCalendar.DayOf(now) != GameCalendar.DayOf(left);
        if (wasLong == isNewDay || IsBeingGuided)
        {
            return;
        }

        PermanentCanvasController.instance.LoadingScreen.SetActive(true);
        if (wasLong)
        {
            ComingToSleep = true;
        }
        else
        {
            SignOut();
        }

        Exiting = true;
        After(ExitDelay, CDExit);
    }

    private void SignOut()
    {
        InitGame = false;
        var loginType = WebServiceController.instance.loginType;
        if (loginType != LoginType.GooglePlayGames)
        {
            GPSController.instance.Logout();
        }

        if (loginType != LoginType.Guest)
        {
            Prefs.DeleteKey(LoginKind.TypeKey);
            Prefs.Save();
        }
    }

    private void CDExit()
    {
        try
        {
            PermanentCanvasController.instance.ExitSleep();
        }
        catch
        {
            // Never leave the player stuck behind the loading screen.
            PermanentCanvasController.instance.LoadingScreen.SetActive(false);
            throw;
        }
    }
}
