namespace Quellmark.Game.Economy;

/// <summary>The festival's store on a screen of its own, opened from the festival's screen.</summary>
public sealed class FestivityStoreScreen : View
{
    private readonly ChristhmasStoreController _store = new();

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Screen("FestivityStore_Title", Close, new Widget(_store.Root.Fill()).FillWidth().Grow()).Over("rewards/backdrop").OnLayer(Layers.FullScreens);
}
