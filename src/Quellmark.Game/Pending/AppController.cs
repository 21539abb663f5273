/*
 * App-wide flags and an inventory list that starts empty rather than null, reached through
 * World.Instance.
 */
namespace Quellmark.Game.App;

public partial class AppController : Component
{
    public static AppController instance => World.Instance<AppController>();
    public bool InitGame;
    public bool ComingToSleep;
    public List<Element> _Inventory = [];
}
