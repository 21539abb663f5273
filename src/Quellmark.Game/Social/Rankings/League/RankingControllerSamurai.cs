namespace Quellmark.Game.Social;

/// <summary>The league lists that the hub draws, built from the replies that the game keeps.</summary>
public sealed class RankingControllerSamurai
{
    /// <summary>The relegation shield: a VIP perk whose value is a division.</summary>
    private const int ShieldPerk = 7;

    public List<RankingSamurai> SamuraiList { get; private set; } = [];

    public int PositionDescending { get; private set; }

    public TypeFinishedRanking TypeFinish { get; private set; } = TypeFinishedRanking.Keeped;

    private static DataManager Data => DataManager.instance;

    public void FillRankingSamurai()
    {
        var built = LeagueStanding.Running(Data.gdivrm ?? new());
        (SamuraiList, PositionDescending) = (built.List, built.PositionDescending);
    }

    public void FillSamuraiRankingFinished()
    {
        var login = Data.loginModel;
        var built = LeagueStanding.Finished(Data.gdivresultsm ?? new(), login.division_type_list, login.id_user, (int)Data.GetValueVIP(ShieldPerk));
        (SamuraiList, PositionDescending) = (built.List, built.PositionDescending);
        TypeFinish = built.Result ?? TypeFinish;
    }

    public DivisionTypeModel GetDivision()
    {
        var reply = Data.gdivrm ?? new();
        return reply.division_type_list.Find(row => row.id == reply.user_id_division_type) ?? new DivisionTypeModel();
    }

    public DivisionTypeModel GetDivisionFinished() =>
        Data.loginModel.division_type_list.Find(row => row.id == (Data.gdivresultsm ?? new()).backup_division_ranking.user_id_division_type)
        ?? new DivisionTypeModel();

    /// <summary>The index of the player's entry, which the results scroll to; 0 when the player is not in the list.</summary>
    public int GetisMyPositionPlayerFinished() => Math.Max(0, SamuraiList.FindIndex(entry => entry.ID == Data.loginModel.id_user));
}
