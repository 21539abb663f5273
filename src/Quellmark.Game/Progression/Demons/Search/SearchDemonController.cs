namespace Quellmark.Game.Progression;

/// <summary>The demon packs of one element for sale.</summary>
public sealed class SearchDemonController
{
    public void SetPurchase(int element) => Unbuilt.Screen(UnbuiltFeature.DemonPacks);
}
