namespace Quellmark.Game.Testbed;

/// <summary>Moves an armour's mesh onto the figure's own skeleton, re-indexing its bone weights by bone name.</summary>
public sealed class TestSkinnedMesh : Component
{
    protected override void OnStart() => Unbuilt.Hook(UnbuiltFeature.SkinnedMeshEditing);
}

/// <summary>Pushes every vertex of a private copy of its mesh along its normal, once, on the first frame.</summary>
public sealed class Scriptdeprova : Component
{
    protected override void OnStart() => Unbuilt.Hook(UnbuiltFeature.SkinnedMeshEditing);
}
