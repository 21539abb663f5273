namespace Quellmark.Game.Modes;

/// <summary>The screens between the floors of the new cursed dungeon.</summary>
public partial class CursedDungeonCanvasScreen
{
    public void SetDefeated() => Unbuilt.Hook("cursed dungeon");
}
