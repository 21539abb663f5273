namespace Quellmark.Game.App;

/// <summary>Ready-made objects. Every call makes a new one, which is in no scene until its caller puts it there.</summary>
public sealed partial class ScriptablePrefabController
{
    private const float BehindTheFighter = 0.05f;

    /// <summary>Where the pole's foot is in a banner's picture.</summary>
    private static readonly Vector2 PoleFoot = new(0.9f, 0.98f);

    /// <summary>The banner that the demon flag's holder, or a member of the holder's guild, wears on the back.</summary>
    public GameObject GetDemonFlag(DemonFlagType _demon)
    {
        var flag = new GameObject(_demon.ToString()) { LocalPosition = new(0, 0, BehindTheFighter) };
        return _demon == DemonFlagType.None
            ? flag
            : flag.With(new Sprite(_demon == DemonFlagType.FlagWinner ? "flags/winner" : "flags/guild") { Pivot = PoleFoot });
    }
}
