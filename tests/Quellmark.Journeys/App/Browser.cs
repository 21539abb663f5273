namespace Quellmark.Journeys;

/// <summary>Counts the addresses that the game hands to the system.</summary>
internal sealed class Browser : IAddressOpener
{
    public int Opened { get; private set; }

    public void Open(Uri address) => Opened++;
}
