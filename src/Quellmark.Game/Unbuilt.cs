namespace Quellmark.Game;

/// <summary>Marks the places where a feature that this version does not have would act.</summary>
public static class Unbuilt
{
    /// <summary>Marks a place where the feature would act. It does nothing.</summary>
    public static void Hook(UnbuiltFeature feature) => _ = feature;
}
