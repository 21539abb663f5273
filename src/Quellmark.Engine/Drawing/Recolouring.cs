namespace Quellmark.Engine;

/// <summary>A renderer's tint, glow and grey, which a colour filter lays on its pixels.</summary>
public readonly record struct Recolouring(Rgba Tint, Rgba Glow, float Grey)
{
    public SKColorFilter? Filter() => Renderer.MakeFilter(Tint, Glow, Grey);
}
