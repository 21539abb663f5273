/*
 * Lobby view for picking a demon, with a default Widget.
 */
namespace Quellmark.Game.LiveOps;

public partial class PickYourDemonLobby : View
{
    protected override Widget Build() => new();
}
