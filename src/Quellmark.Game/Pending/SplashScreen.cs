/*
 * Passes LoadDungeon to Unbuilt.Hook without reading the dungeon id.
 */
namespace Quellmark.Game.App;

public partial class SplashScreen : Component
{
    public void LoadDungeon(int id) => Unbuilt.Hook("pending");
}
