/*
 * Passes RedeemCode to Unbuilt.Hook without reading or checking the code.
 */
namespace Quellmark.Game.Net;

public partial class ServerController
{
    public void RedeemCode(string code) => Unbuilt.Hook("pending");
}
