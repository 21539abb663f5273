namespace Quellmark.Game.Modes;

/// <summary>The in-dungeon shop's keeper: a tap on the figure opens the shop's talk in place of the fight's controls.</summary>
public sealed class Shopkeeper : Component
{
    /// <summary>The figure's tap.</summary>
    public void OnTapped()
    {
        Log.Info("Clickem");
        if (CombatGameController.instance is { OnceShoopKeeper: false })
        {
            // The talk panel would stand in place of the fight's controls here; the talk has no words, and no run puts up a keeper.
            Unbuilt.Hook(UnbuiltFeature.InDungeonShopTalk);
        }
    }

    protected override void OnCreate()
    {
        if (Object is Widget figure)
        {
            figure.Tapped += OnTapped;
        }
    }
}
