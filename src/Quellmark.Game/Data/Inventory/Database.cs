namespace Quellmark.Game.Data;

/// <summary>
/// Builds the client's items from the server's rows, and carries the dungeon about to be played from the lobby to its scene.
/// A reply's handler stages its rows in the login model and calls one loader, which takes them out again.
/// </summary>
public partial class Database : Component
{
    /// <summary>The catalogs of pictures and templates.</summary>
    public readonly ScriptableObjectController _SOC = new();

    private int totalDeaths;

    public static Database instance => World.Instance<Database>();

    private static AppController App => AppController.instance;

    private static LoginModel Login => DataManager.instance.loginModel;

    protected override void OnCreate()
    {
        if (ClaimInstance())
        {
            Object.SurviveSceneChanges();
        }
    }

    // Closing the window is a pause too, and the last thing that the game hears.
    protected override void OnAppPause(bool paused)
    {
        if (paused && App.Exists())
        {
            SaveIsNew();
        }
    }

    /// <summary>Builds the player's items and stats from the login reply.</summary>
    public void FillDataServer()
    {
        LoadInventory();
        FillDataPlayer();
    }

    /// <summary>Brings the player's stats, level and price tables up to the login model.</summary>
    public void FillDataPlayer()
    {
        App.PlayerStats.StartLevel();
        FillPlayerEXP();
        DataManager.instance.FillInfo();
    }

    public void FillPlayerEXP()
    {
        var level = DataManager.instance.PlayerExp;
        level.LVL = Login.level;
        level.CURREXP = (int)(Login.total_experience_earned - level.GetTotalEXPCurrent(Login.level - 1));
    }

    public void AddTotalDeaths() => Prefs.SetInt("TotalDeaths", ++totalDeaths);

    /// <summary>Empties a staging list, and hands over the rows that were in it.</summary>
    private static T[] TakeAll<T>(List<T> staged)
    {
        T[] rows = [.. staged];
        staged.Clear();
        return rows;
    }
}
