namespace Quellmark.Game.Data;

public partial class DataManager
{
    /// <summary>Sets the chosen rival up and loads the fight.</summary>
    public void InitFightDojo() => Unbuilt.Screen("dojo");

    /// <summary>Rebuilds the rival list from the held dojo reply.</summary>
    public void UpdateListPlayers() => Unbuilt.Hook("dojo rivals");
}
