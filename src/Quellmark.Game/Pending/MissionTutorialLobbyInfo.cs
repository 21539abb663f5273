/*
 * Tutorial mission view for the lobby, built from a new default Widget.
 */
namespace Quellmark.Game.LiveOps;

public partial class MissionTutorialLobbyInfo : View
{
    protected override Widget Build() => new();
}
