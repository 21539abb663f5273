namespace Quellmark.Game.App;

/// <summary>
/// The catalogs that turn a thing's id into its picture or its template. A picture is a path under <c>content/art/</c>, given
/// by a naming rule; "" is no picture. The engine loads and evicts the pictures themselves, so there is nothing to release.
/// </summary>
public sealed partial class ScriptableObjectController
{
    public ScriptableIconController _icons { get; } = new();

    public ScriptableDemonController _demons { get; } = new();

    public ScriptableArmoryController _armory { get; } = new();

    public ScriptableEventController _events { get; } = new();

    public ScriptablePrefabController _prefabs { get; } = new();
}
