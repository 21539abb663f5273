/*
 * Sound switches for the lobby, covering music and effects.
 */
namespace Quellmark.Game.App;

public partial class FmodLobbyController : Component
{
    /// <summary>
    /// A new object per access, so values set on one are not seen on the next.
    /// </summary>
    public static FmodLobbyController instance => new();
    public void ToggleSFX(bool on) => Unbuilt.Hook("pending");
    public void ToggleMusic(bool on) => Unbuilt.Hook("pending");
    public bool LoadPrefSFX() => true;
    public bool LoadPrefMusic() => true;
}
