namespace Quellmark.Game;

/// <summary>
/// The features not in this version, one a line in the order of the alphabet. Each is named by the <see cref="Unbuilt"/>
/// markers where it would act; when the last marker of one goes, so does its entry.
/// </summary>
public enum UnbuiltFeature
{
    /// <summary>
    /// The shopkeeper's talk inside a dungeon. A tap on the keeper would put up the fight's talk panel in place of the
    /// fight's controls, but the talk has no words, and no run puts up a keeper.
    /// </summary>
    InDungeonShopTalk,

    /// <summary>
    /// The test objects that move an armour mesh onto another skeleton and push a mesh's vertices along their normals. They
    /// cannot be built here: the figures are cut-out puppets of jointed drawings, with no skinned mesh, vertices, bone
    /// weights or normals to edit.
    /// </summary>
    SkinnedMeshEditing,
}
