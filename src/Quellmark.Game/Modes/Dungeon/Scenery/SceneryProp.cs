using System.Globalization;

namespace Quellmark.Game.Modes;

/// <summary>A cut-out of <c>content/art/scenery/props/</c> at a point of the canvas. A negative size mirrors it.</summary>
public sealed record SceneryProp(string Name, float X, float Y, float Size)
{
    /// <summary>A prop placed above this height of the canvas hangs from its top; any other stands on the ground.</summary>
    private const float Ceiling = 400;

    private const float HangingDepth = 28;

    /// <summary>Canvas heights at which the haze begins, and at which it would hide a prop wholly.</summary>
    private const float HazeBegins = 1300, HazeHides = 700;

    private const float MostHaze = 0.24f;

    /// <summary>The point of a standing picture that touches the ground; its shadow lies below.</summary>
    public static Vector2 Foot => new(0.5f, 0.94f);

    public string Picture => $"scenery/props/{Name}";

    private bool Hangs => Y < Ceiling;

    /// <summary>Reads "name x y size"; the size may be left out.</summary>
    public static SceneryProp Parse(string text)
    {
        var words = text.Split(' ');
        float Number(int index) => index < words.Length ? float.Parse(words[index], CultureInfo.InvariantCulture) : 1;
        return new SceneryProp(words[0], Number(1), Number(2), Number(3));
    }

    public GameObject Make(SceneryPlan plan, int order) => new GameObject(Name)
    {
        LocalPosition = Hangs ? DuelStage.At(X, Y, HangingDepth) : DuelStage.Floor(X, Y),
        LocalScale = new Vector3(Size, Math.Abs(Size), 1),
    }.With(new Sprite(Picture)
    {
        Order = order,
        Pivot = Hangs ? new(0.5f, 0) : Foot,
        Palette = plan.PropPalette,
        Tint = Rgba.Hex(plan.Light),
        Glow = Rgba.Hex(plan.Haze).WithAlpha(Hangs ? 0 : Math.Clamp((HazeBegins - Y) / (HazeBegins - HazeHides), 0, MostHaze)),
    });
}
