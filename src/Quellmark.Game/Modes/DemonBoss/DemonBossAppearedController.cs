namespace Quellmark.Game.Modes;

/// <summary>The window that announces a demon boss found in a run.</summary>
public partial class DemonBossAppearedController
{
    public static void SetAppear(bool isNew, bool FromLobby) => Unbuilt.Hook("demon boss appearance");
}
