/*
 * Oni details view with plain and banner variants, each taking an id or an OniModel.
 */
namespace Quellmark.Game.Progression;

public partial class InfoOniController : View
{
    protected override Widget Build() => new();
    public void SetInfoOni(int id) => Unbuilt.Hook("pending");
    /// <summary>
    /// A literal null binds to this overload, since int cannot hold it.
    /// </summary>
    public void SetInfoOni(OniModel oni) => Unbuilt.Hook("pending");
    public void SetInfoOniBanner(int id) => Unbuilt.Hook("pending");
    public void SetInfoOniBanner(OniModel oni) => Unbuilt.Hook("pending");
}
