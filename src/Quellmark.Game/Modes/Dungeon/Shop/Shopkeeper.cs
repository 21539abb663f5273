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
            // The fight has no talk panel of a shop to show in place of its controls: no run puts up a shop yet.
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
