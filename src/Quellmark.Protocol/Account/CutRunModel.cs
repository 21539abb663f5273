namespace Quellmark.Protocol;

/// <summary>A run that was paid for and never reported, closed at the next sign-in with what it cost given back.</summary>
public class CutRunModel
{
    /// <summary>One of <see cref="CutRunModes"/>.</summary>
    public string mode = "";
    public int energy;
}

/// <summary>The modes whose cut runs the server closes and pays back at a sign-in.</summary>
public static class CutRunModes
{
    public const string Campaign = "campaign", HardCampaign = "hard_campaign", InkDungeon = "ink_dungeon", Festivity = "festivity", Dojo = "dojo";
    public const string BansheeTower = "banshee_tower";
}
