namespace Quellmark.Journeys;

/// <summary>Keeps the addresses that the game hands to the system.</summary>
internal sealed class Browser : IAddressOpener
{
    public List<Uri> Addresses { get; } = [];

    public int Opened => Addresses.Count;

    public void Open(Uri address) => Addresses.Add(address);
}
