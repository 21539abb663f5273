namespace Quellmark.Game.Social;

/// <summary>The player's result in a closed league week, in the numbering the server and the panels share.</summary>
public enum TypeFinishedRanking { Keeped, Promoted, Relegated }

/// <summary>One entry of a league list: a player, a bot, or the line under the promoted or above the relegated places.</summary>
public sealed class RankingSamurai
{
    public double ID;
    public int Position;
    public string Username = "";
    public double Mons;
    public bool isYourPosition;
    public bool isPromoted;
    public bool isRelegation;
    public bool HaveChest;
    public List<DivisionSayaRewardsModel> _list_rewards = [];
    public int TierReward;
}
