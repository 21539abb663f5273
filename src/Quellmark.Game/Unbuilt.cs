namespace Quellmark.Game;

/// <summary>The one way to stand in for a feature that is not in this version.</summary>
public static class Unbuilt
{
    /// <summary>Tells the player that the feature is not in this version, and leaves the lobby usable.</summary>
    public static void Screen(UnbuiltFeature feature)
    {
        Log.Info($"Not in this version: {feature}");
        World.Current.SceneRoot.Find(nameof(Unbuilt))?.Destroy();
        Kit.Notice("Unbuilt_Title", Loc.Text("Unbuilt_Text")).Named(nameof(Unbuilt)).Spawn();
    }

    /// <summary>Marks a place where a feature still to come will act. It does nothing.</summary>
    public static void Hook(UnbuiltFeature feature) => _ = feature;

    /// <summary>Marks a question that a feature still to come will answer; until then the answer is <paramref name="meanwhile"/>.</summary>
    public static T Hook<T>(UnbuiltFeature feature, T meanwhile)
    {
        Hook(feature);
        return meanwhile;
    }
}
