namespace Quellmark.Game.Economy;

public static class Sunburst
{
    /// <summary>Slowly turning rays, to float behind a prize.</summary>
    public static Picture Of(float size) => new Picture("kit/rays").Size(size).Float().With(new DoTweenLibrary(LibraryTween.Rotate));
}
