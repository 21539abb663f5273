namespace Quellmark.Game.App;

/// <summary>
/// Says, on return, what became of what the game was doing when it closed: the runs that the server closed at the sign-in
/// with what they cost given back, and a summon whose seal never broke on the screen, with what it brought.
/// </summary>
public static class CutRunNotice
{
    private const int Priority = 4;

    private static readonly Dictionary<string, string> ModeTexts = new()
    {
        [CutRunModes.Campaign] = "CutRuns_Campaign",
        [CutRunModes.HardCampaign] = "CutRuns_HardCampaign",
        [CutRunModes.InkDungeon] = "CutRuns_InkDungeon",
        [CutRunModes.Festivity] = "CutRuns_Festivity",
        [CutRunModes.Dojo] = "CutRuns_Dojo",
        [CutRunModes.BansheeTower] = "CutRuns_BansheeTower",
    };

    private static DataManager Data => DataManager.instance;

    private static string SummonKey => $"{(long)Data.loginModel.id_user}UnseenSummon";

    /// <summary>
    /// The fight has told the player that the duel it opened is lost: the server, which books it as lost at the next sign-in,
    /// lists it among the runs cut by the game's closing, which the game never did; that line is not said as well. It is the
    /// world's to hold, as all the player's state is: held once for the process, another player's sign-in there forgot it.
    /// </summary>
    public static void DuelToldLost() => Data.DuelToldLostAt = Data.DuelOpenedAt;

    /// <summary>Queues one notice for all of it, if there is anything to say.</summary>
    public static void Tell()
    {
        var duelTold = Data.DuelToldLostAt != default && Data.DuelToldLostAt == Data.DuelOpenedAt;
        Data.DuelToldLostAt = default;
        var lines = Data.loginModel.cut_run_list
            .Where(run => ModeTexts.ContainsKey(run.mode) && !(duelTold && run.mode == CutRunModes.Dojo))
            .Select(run => Loc.Format(ModeTexts[run.mode], run.energy))
            .ToList();
        if (Prefs.GetString(SummonKey) is { Length: > 0 } summoned)
        {
            lines.Add(Loc.Format("CutRuns_Summon", summoned));
            Prefs.DeleteKey(SummonKey);
        }

        if (lines.Count > 0)
        {
            PopUpController.instance.Promise(PopUpType.CutRuns, Priority, string.Join("\n\n", lines), Loc.Text("CutRuns_Title"));
        }
    }

    /// <summary>A summon's reply is in: what it brought is noted until its cards are laid out, in case the game closes first.</summary>
    public static void NoteSummon(IEnumerable<ProductOniLootModel> loot, List<OniModel> demons)
    {
        var names = loot.Select(item => item.id_oni != 0
            ? demons.WithId(item.id_oni).name
            : Loc.Format("CutRuns_Essence", Loc.Number((long)item.black_essence)));
        Prefs.SetString(SummonKey, string.Join(", ", names));
    }

    /// <summary>The summon's cards are on the table: there is nothing left to tell.</summary>
    public static void SummonShown() => Prefs.DeleteKey(SummonKey);
}
