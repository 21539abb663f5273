namespace Quellmark.Game.Data;

// The state of a run in the new cursed dungeon.
public partial class DataManager
{
    public void SetDataStartNCD(StartCurDungeonModel reply, int cluster) => Unbuilt.Hook("start a new cursed dungeon run");

    public void SetDataGetNCD(GetCurDungeonModel reply, int cluster) => Unbuilt.Hook("resume a new cursed dungeon run");

    public void SetResurrectAttempts(int attempts) => resurrect_attemps_ncd = attempts;

    public void NextFloorCursed() => Unbuilt.Hook("the next floor of a new cursed dungeon run");

    public void LoadDemonsSaved() => Unbuilt.Hook("the demons chosen for the cursed floors");
}
