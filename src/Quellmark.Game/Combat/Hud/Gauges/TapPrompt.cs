namespace Quellmark.Game.Combat;

/// <summary>The word that throbs over a power that is ready.</summary>
public static class TapPrompt
{
    public static Widget Over(string key) => new Label(Styles.Figure.In(Theme.PaleGold), key) { IgnoresInput = true }
        .Float(Anchor.Top, 0, -60).With(new NewMovementIcons(MovementType.Low, quantity: 1.15f)).Hidden();
}
