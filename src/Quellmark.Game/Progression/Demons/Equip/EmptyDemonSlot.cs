/*
 * Draws an empty card 1.42 times as tall as it is wide, so width 232 gives about 329; the plus
 * appears only when a press action is passed.
 */
namespace Quellmark.Game.Progression;

/// <summary>The outline of a demon's card, waiting for one.</summary>
public sealed class EmptyDemonSlot : Button
{
    public EmptyDemonSlot(float width, Action? onPress)
        : base(onPress)
    {
        this.Size(width, width * 1.42f).Skinned(new FlatSkin(Theme.Night.WithAlpha(0.85f), 20, Theme.Blue, 6));
        AddChild(new Picture("kit/mask") { Alpha = 0.3f }.Size(width * 0.66f));
        if (onPress is not null)
        {
            AddChild(new Picture("kit/plus").Size(72).Float(Anchor.Bottom, y: 20));
        }
    }
}
