/*
 * Lobby footer that handles tab presses and new-item icons.
 */
namespace Quellmark.Game.Ui;

public partial class FooterController : Component
{
    public static FooterController instance => World.Instance<FooterController>();
    public bool cooldownPress;
    public void PressAction(int id) => Unbuilt.Hook("footer");
    /// <summary>
    /// PressAction(3) picks the overload above, because C# prefers a match without defaults; pass a
    /// page to get here.
    /// </summary>
    public void PressAction(int tab, int page = 0) => Unbuilt.Hook("pending");
    public void CheckNewIcons() => Unbuilt.Hook("footer");
}
