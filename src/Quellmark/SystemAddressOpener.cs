using Quellmark.Game.Services;
using SDL;

namespace Quellmark;

/// <summary>Opens an address with the desktop's own browser or mail program, never through a shell.</summary>
internal sealed class SystemAddressOpener : IAddressOpener
{
    public void Open(Uri address) => SDL3.SDL_OpenURL(address.AbsoluteUri);
}
