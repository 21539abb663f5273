namespace Quellmark.Game.Modes;

/// <summary>Runs the fights of the daily events and the banshee tower.</summary>
public partial class EventDungeonManager
{
    public void Show() => Unbuilt.Hook("event dungeons");
    public void SetStateDemonBoss(int state) => Unbuilt.Hook("event dungeons");
    public void SetInkDungeonState(int state) => Unbuilt.Hook("event dungeons");
    public void BarrelCut() => Unbuilt.Hook("event dungeons");
    public void InitBossCombat() => Unbuilt.Hook("event dungeons");
}
