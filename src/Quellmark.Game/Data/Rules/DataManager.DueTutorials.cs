namespace Quellmark.Game.Data;

/// <summary>The one-time tutorials that the server can hold as still due, by their ids.</summary>
public enum DueTutorial
{
    Ranking = 1,
    Dojo = 2,
    Cursed = 3,
    Event = 4,
    Goro = 7,
    Catalyze = 8,
    FirstDemon = 9,
    FirstSummon = 10,
    Reforge = 11,
    HardCampaign = 12,
    SayaStore = 15,
}

public partial class DataManager
{
    public bool IsTutorialDue(DueTutorial tutorial) => loginModel.tutorial_funnel_no_lineal_list.Exists(due => due.id == (int)tutorial);
}
