namespace Quellmark.Game.Net;

public sealed partial class ServerController
{
    public void PreviewImprove(double idequipment) => Unbuilt.Hook("request");
    public void PreviewFuse(double idequipment) => Unbuilt.Hook("request");
    public void ReclaimCursed() => Unbuilt.Hook("request");
}
